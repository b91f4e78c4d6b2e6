/*
 * Builds the notice banner: a masked lane inside a plum row, a one-line label in the lane, and an
 * animator on the root that moves the label from right to left. Build wires label and animator
 * into the EmergencyNotice panel, Scrolling makes the looping clip, and Scroll places the label
 * for a moment of it.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Net;

/// <summary>The banner through which the server's emergency notice scrolls. It takes no touches.</summary>
internal static class EmergencyNoticeTemplate
{
    // The banner runs its animator at about a twentieth of full speed, so a pass takes ten seconds or more.
    private const float PassLength = 0.5f;
    private const float SpeedUntilOpened = 0.05f;

    public static EmergencyNotice Build()
    {
        var root = new Entity(nameof(EmergencyNotice)).AcrossTop(52, margin: 112, sides: 10);
        root.Add(new TransformSiblingSetTop { TopSiblingLevel = 1 });
        Kit.Picture(root, Sprites.Piece("row_plum")).Fill();
        Kit.Icon(root, "bell", 38).AtLeft(10, 2).Pulsing(0.9f, 0.12f);

        var lane = Kit.Group(root, "Lane").Fill(56, 4, 12, 10).Add<Mask>().Entity;
        // The clip finds this label by the name "Text", so the two must change together.
        var text = Kit.Label(lane, style: TextStyle.Number.Left with { Color = Palette.Gold }).Named("Text");
        (text.Wrap, text.MinSize) = (false, text.Size);
        // It waits a screen's width to the right, out of the lane, until the clip moves it.
        // Fitting the box to the words gives Scroll the true length of the text.
        text.AtLeft(Screen.Size.X).Entity.Add(new FitToContent { Width = true, Height = true });

        var animator = root.Add(new Animator { Controller = Scrolling(), Unscaled = true, Speed = SpeedUntilOpened });
        return root.Add(new EmergencyNotice { noticeText = text, PanelAnimator = animator, UIStack = false });
    }

    private static AnimatorController Scrolling()
    {
        var controller = new AnimatorController().Bool(BasicUIPanel.OpenedParameter);
        var pass = new Clip(PassLength, loops: true).Drive("Text", Scroll).Event(1, nameof(EmergencyNotice.OnAnimEvent));
        controller.State("scrolling", pass).With(ParamChangeBehaviour.OnEntering(BasicUIPanel.OpenedParameter));
        return controller;
    }

    /// <summary>
    /// At t = 0 the text starts at the lane's right edge, and at 1 it has wholly left on the other
    /// side. In a lane of 400, a text 600 wide goes from 400 to -600, and is at -100 halfway.
    /// </summary>
    private static void Scroll(Entity text, float t) =>
        text.Box.AnchoredPosition = new Vec2(float.Lerp(text.Parent!.Box.Size.X, -text.Box.Size.X, t), 0);
}
