namespace Wyrmspin.Engine.Objects;

/// <summary>
/// A scene that waits for its turn. Scenes are built by code at the swap, so there is nothing to wait for but that.
/// </summary>
public sealed class SceneLoad : IWait
{
    internal SceneLoad(int number) => Number = number;

    public int Number { get; }
    public bool MayActivate { get; set; }
    public bool IsDone { get; internal set; }

    /// <summary>0.9 while it is held back, 1 after the swap.</summary>
    public float Progress => IsDone ? 1 : 0.9f;
}
