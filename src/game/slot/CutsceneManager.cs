namespace Wyrmspin.Slot;

/// <summary>Holds the one action that plays between spins.</summary>
public sealed class CutsceneManager : Component
{
    public static CutsceneManager? Instance;

    // TODO: run the action each frame until it is done, and drop it here.
    public void Clear() { }

    protected override void OnCreated() => Instance = this;
}
