namespace Wyrmspin.Content.Battle;

/// <summary>
/// The measures of the battlefield, which every battle type and every ground shares. The origin is its middle on the floor;
/// x runs to the right, towards the enemy, and z away from the viewer.
/// </summary>
public static class Field
{
    public const int PlayerLayer = 8;
    public const int GroundLayer = 9;
    public const int ObstacleLayer = 10;

    /// <summary>How far in front of a slot its attacker stands.</summary>
    public const float Reach = 1.45f;

    /// <summary>Holds every dragon, wherever it stands. The camera looks at its middle.</summary>
    public static readonly Bounds Extent = Bounds.Between(new Vec3(-4.6f, -0.2f, -5), new Vec3(4.6f, 2.4f, 5));

    /// <summary>
    /// The enemy's slots above the slot machine, by deck position; the player's mirror them. Nearer ones stand further in, to
    /// stay
    /// on the screen.
    /// </summary>
    public static readonly IReadOnlyList<Vec3> Slots =
    [
        new(1.5f, 0, -1.3f), new(1.5f, 0, 1.5f), new(3.35f, 0, -2.7f), new(3.6f, 0, 0.1f), new(3.5f, 0, 2.9f),
    ];

    /// <summary>The same with the whole screen to stand on, so far apart that no gauge covers the dragon behind it.</summary>
    public static readonly IReadOnlyList<Vec3> SpreadSlots =
    [
        new(1.4f, 0, -2.5f), new(1.45f, 0, 1.3f), new(3.1f, 0, -4.3f), new(3.5f, 0, -0.6f), new(3.55f, 0, 3.2f),
    ];

    internal static void NameLayers()
    {
        Layers.Name(PlayerLayer, "Player");
        Layers.Name(GroundLayer, "BattleGround");
        Layers.Name(ObstacleLayer, "Obstacle");
    }
}
