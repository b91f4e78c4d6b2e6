namespace Wyrmspin.Slot;

/// <summary>The lobby's slot machine.</summary>
public sealed class NSlotGameManager : Component
{
    public static NSlotGameManager? sm_Instance;

    // TODO: show the machine of the current stage, and spin it.
    public void ChangeModel() { }

    protected override void OnCreated() => sm_Instance = this;
}
