using Wyrmspin.BattleView;
using Wyrmspin.Engine.Animation;
using static Wyrmspin.UI.BasicUIPanel;

namespace Wyrmspin.Content.UI;

/// <summary>The parts of a popup or sheet, and the way it comes and goes.</summary>
public sealed class PanelFrame : Component
{
    private const float OpenSeconds = 0.24f;
    private const float CloseSeconds = 0.14f;

    /// <summary>The panels' shared animator: it reports "opened", takes "close" and then reports "closed".</summary>
    public static AnimatorController Controller { get; } = MakeController();

    /// <summary>What scales in and out.</summary>
    [Authored] public Entity Window { get; set; } = null!;

    [Authored] public Entity Body { get; set; } = null!;

    [Authored] public Label? Title { get; set; }

    /// <summary>Lies over the controls while the panel closes, so that nothing is started or claimed twice.</summary>
    [Authored] internal Entity Cover { get; set; } = null!;

    [Authored] internal float SmallestScale { get; set; }

    private static AnimatorController MakeController()
    {
        var controller = new AnimatorController().Bool(OpenedParameter).Bool(ClosedParameter).Trigger(CloseTrigger);
        var opening = controller.State("opening", Motion(OpenSeconds, (frame, t) => frame.Open(t)));
        var open = controller.State("open").With(ParamChangeBehaviour.OnEntering(OpenedParameter));
        var closing = controller.State("closing", Motion(CloseSeconds, (frame, t) => frame.Close(t)));
        var closed = controller.State("closed").With(ParamChangeBehaviour.OnEntering(ClosedParameter));

        // Not from any state: a panel that is told to close at every step would begin to close again and again.
        opening.To(closing).When(CloseTrigger);
        open.To(closing).When(CloseTrigger);
        opening.To(open).AtEnd();
        closing.To(closed).AtEnd();
        return controller;
    }

    private static Clip Motion(float seconds, Action<PanelFrame, float> pose) =>
        new Clip(seconds).Drive("", (root, t) => pose(root.Get<PanelFrame>()!, t));

    private void Open(float t)
    {
        Cover.SetActive(false);
        Pose(Motions.Overshoot(t), t * 2.5f);
    }

    private void Close(float t)
    {
        Cover.MoveToFront();
        Cover.SetActive(true);
        Pose(1 - t * t * 0.6f, 1 - t * t);
    }

    private void Pose(float growth, float alpha)
    {
        Window.LocalScale = new Vec3(1 + (growth - 1) * (1 - SmallestScale));
        Entity.Get<GraphicGroup>()!.Alpha = alpha;
    }
}
