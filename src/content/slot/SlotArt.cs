using Wyrmspin.Content.UI;

namespace Wyrmspin.Content.Slot;

/// <summary>
/// What the machine, its page and its effects share: their pictures, and the places on the screen that they agree on.
/// </summary>
internal static class SlotArt
{
    /// <summary>How far below the top of the screen the machine's drawings begin.</summary>
    public const float MachineTop = 410;

    // From the middle of the screen.
    public static readonly Vec2 WindowCentre = FromTopLeft(270, 641);
    public static readonly Vec2 PlaqueCentre = FromTopLeft(270, 452);
    public static readonly Vec2 SpinGauge = FromTopLeft(116, 759);
    public static readonly Vec2 CoinCounter = FromTopLeft(96, 32);
    public static readonly Vec2 LevelBadge = FromTopLeft(36, 32);

    public static Image Picture(Entity parent, string name) => Kit.Picture(parent, Sprites.Icon($"gui/slot/{name}"));

    public static Vec2 FromTopLeft(float x, float y) => new(x - Screen.Width / 2f, Screen.Height / 2f - y);

    /// <summary>Puts its middle at a point that counts from its parent's middle.</summary>
    public static T CentredOn<T>(this T piece, Vec2 point) where T : EngineObject => piece.Centred(point.X, point.Y);

    /// <summary>Rises from 0, past 1, and settles there.</summary>
    public static float Spring(float t) => t >= 1 ? 1 : t <= 0 ? 0 : 1 + (t - 1) * (t - 1) * (3.4f * (t - 1) + 2.4f);
}
