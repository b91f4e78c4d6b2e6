namespace Wyrmspin.Battle.Script;

// TODO: register the scripts and hand them the events.
/// <summary>Tells the scripts what happens in a battle.</summary>
public sealed class VEZManager : Component
{
    public static VEZManager? Instance { get; private set; }

    public static void VEZEventCast(Enum kind, object? data) { }

    public static void ShareUnits(List<NPlayer> all, List<NPlayer> dead) { }

    public static void ShareRound(int round) { }

    protected override void OnCreated() => Instance = this;
}
