namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The lid of a chest's model, with its origin on the hinge.</summary>
public sealed class ChestLid : Component
{
    private const float WideOpen = 104;

    /// <summary>From 0 for shut to 1 for wide open.</summary>
    public void Lift(float share) => Entity.LocalEulerAngles = new Vec3(-WideOpen * share, 0, 0);
}
