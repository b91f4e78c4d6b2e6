namespace Wyrmspin.Slot;

/// <summary>Runs one action once a frame until it reports that it is done.</summary>
public sealed class CutsceneManager : Component
{
    public CutSceneDelegate? CutSceneAction;
    public TryClickDelegate? TryClickAction;

    /// <summary>True when done.</summary>
    public delegate bool CutSceneDelegate();

    public delegate void TryClickDelegate(Action action);

    public static CutsceneManager? Instance { get; private set; }

    /// <summary>Replaces whatever is running, which is never called again.</summary>
    public void SetCutcsene(CutSceneDelegate? CutSceneAction, TryClickDelegate? TryClickAction) =>
        (this.CutSceneAction, this.TryClickAction) = (CutSceneAction, TryClickAction);

    public void Clear() => SetCutcsene(null, null);

    protected override void OnCreated() => Instance = this;

    protected override void OnFrame()
    {
        // An action may set its own successor as it ends.
        var running = CutSceneAction;
        if (running?.Invoke() != false && ReferenceEquals(running, CutSceneAction))
            Clear();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
