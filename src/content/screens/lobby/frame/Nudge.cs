/*
 * Builds a hidden speech bubble and hand over the spin button, and the one clip that animates
 * both. Presence scales the two in and out, while Pressure shifts and shrinks the hand twice per
 * run. At its end the clip deactivates the nudge, so it must be activated again to be seen.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The hand that now and then shows how to hold the spin button. It takes no touches and hides itself.</summary>
internal static class Nudge
{
    private const float Seconds = 4;
    /// <summary>
    /// Share of the clip spent popping in, and again popping out: 0.08 of 4 seconds is 0.32 seconds
    /// each.
    /// </summary>
    private const float PopShare = 0.08f;
    private const float SpinButtonFromTop = 818;

    public static Animator Build(Entity parent)
    {
        var nudge = parent.AddChild("Nudge").Sized(200, 92).Centred(y: Screen.Height / 2f - SpinButtonFromTop).Hidden();
        var bubble = Kit.Picture(nudge, Sprites.Icon("gui/lobby/bubble")).Named("Bubble").AtBottom(86);
        Kit.Label(bubble.Entity, Text.AutoSpinNudge, TextStyle.Prose with { Size = 19 }).Fill(14, 6, 14, 20).Wrap = false;
        Kit.Icon(nudge, "hand", 60).Named("Hand").Centred();

        // Tracks find their targets by the names given above, so a renamed child needs its track
        // renamed too.
        var clip = new Clip(Seconds)
            .Scale("Bubble", Presence)
            .Scale("Hand", t => Presence(t) * (1 - 0.16f * Pressure(t)))
            .Slide("Hand", t => new Vec2(78, -26) + new Vec2(-8, 10) * Pressure(t))
            .At(1, animator => animator.Entity.SetActive(false));
        return nudge.Add(new Animator { Controller = AnimatorController.Of(clip).Bool(BasicUIPanel.CloseTrigger) });
    }

    private static float Presence(float t) => Motions.Overshoot(MathF.Min(t, 1 - t) / PopShare);

    // Two long presses.
    private static float Pressure(float t) => Maths.Clamp01(1.6f - 3 * MathF.Cos(t * 2 * MathF.Tau));
}
