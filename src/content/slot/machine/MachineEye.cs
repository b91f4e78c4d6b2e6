namespace Wyrmspin.Content.Slot;

/// <summary>
/// An eye of the machine: it watches the battle, squints at the turning reels, blinks, and smiles at a big win.
/// </summary>
public sealed class MachineEye : Component
{
    private const float BlinkEvery = 4.3f;
    private const float BlinkSeconds = 0.22f;
    private const float Quickness = 14;

    [Authored] public Entity Iris = null!;
    [Authored] public Image Lid = null!;
    [Authored] public Entity Smile = null!;

    /// <summary>-1 for the left eye, 1 for the right.</summary>
    [Authored] public int Side;

    private float age;

    protected override void OnFrame()
    {
        if (Entity.GetAbove<MachineShow>() is not { } show)
            return;

        age += Time.UnscaledDelta;
        var gaze = show.IsRolling || show.MatchedReels > 0
            ? new Vec2(-Side * 11, -5)
            : new Vec2(-Side * 3 + 10 * Math.Clamp(3 * MathF.Sin(age * 0.8f), -1, 1), 2);
        Iris.Box.AnchoredPosition = Vec2.Lerp(Iris.Box.AnchoredPosition, gaze, MathF.Min(Quickness * Time.UnscaledDelta, 1));
        Iris.LocalScale = new Vec3(show.IsInSuspense ? 0.78f : 1);

        bool glad = show.MatchedReels == 3;
        float blink = MathF.Max(0, 1 - MathF.Abs((age % BlinkEvery - BlinkEvery + BlinkSeconds) / BlinkSeconds));
        Lid.FillAmount = glad ? 1 : show.IsRolling ? 0 : blink * 1.3f;
        Smile.SetActive(glad);
    }
}
