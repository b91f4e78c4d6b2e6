namespace Wyrmspin.Battle.Script;

// TODO: register the scripts and hand them the events.
/// <summary>Tells the scripts what happens in a battle.</summary>
public sealed class VEZManager : Component
{
    public static VEZManager? Instance { get; private set; }

    public void VEZEventCast(Enum kind, object? data) { }

    protected override void OnCreated() => Instance = this;
}
