namespace Wyrmspin.Engine.Animation;

/// <summary>Plays one clip's tracks on its tree in game time, from the start each time it is enabled. It fires no events.</summary>
public sealed class ClipPlayer : Component
{
    private float elapsed;
    private long drivenInFrame = -1;

    [Authored] public Clip? Clip { get; set; }

    /// <summary>Poses the tree by hand, some seconds into the clip. It then leaves out its own step of this frame.</summary>
    public void ShowAt(float seconds)
    {
        (elapsed, drivenInFrame) = (seconds, Time.Frame);
        if (Clip is { Length: > 0 })
            Clip.Sample(Entity, Clip.Loops ? seconds / Clip.Length % 1 : Maths.Clamp01(seconds / Clip.Length));
    }

    internal override void OnAnimate()
    {
        if (drivenInFrame != Time.Frame)
            ShowAt(elapsed + Time.Delta);
    }

    protected override void OnEnabled() => elapsed = 0;
}
