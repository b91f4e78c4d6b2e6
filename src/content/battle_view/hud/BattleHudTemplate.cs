/*
 * Registers a builder for the battle HUD under its resource path. Build creates the panel
 * component first, because the header, footer and result builders receive it to fill in its
 * fields. The animator then finds the blocks by name, so the names in the groups, clips and
 * triggers have to agree.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.BattleView;

/// <summary>
/// The HUD: the two teams along the top, the turn order and the controls along the bottom, and nothing between.
/// </summary>
public static class BattleHudTemplate
{
    public const string Path = "canvas/prefab/SceneBattleMainPanel";

    private const string Top = "Top", Bottom = "Bottom";
    private const float SlideSeconds = 0.45f;
    private const float SlideDistance = 240;

    internal static void Register() => Resources.AddTemplate(Loader.ResourcePath(Path), Build);

    private static Entity Build()
    {
        var root = new Entity(nameof(SceneBattleMainPanel)).Fill();
        var hud = root.Add(new SceneBattleMainPanel { UIStack = false });
        var display = Kit.Group(root, "Display");
        HudHeader.AddTo(Kit.Group(display, Top).Hidden(), hud);
        HudFooter.AddTo(Kit.Group(display, Bottom).Hidden(), hud);
        ResultTemplate.AddTo(root, hud);

        display.Add<GraphicGroup>();
        // Has to follow ResultTemplate, since resultPanel is read here. The component also needs
        // the GraphicGroup on the same entity.
        display.Add(new FadesUnder { Cover = hud.resultPanel });
        hud.PanelAnimator = root.Add(new Animator { Controller = Controller(), Unscaled = true });
        return root;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController().Trigger("finished");
        var hidden = controller.State("hidden", new Clip(0).Hide(Top).Hide(Bottom));

        // The result has faded the display out by then.
        controller.FromAny(hidden).When("finished");
        foreach (string mode in HudHeader.Modes)
            controller.Trigger(mode).FromAny(controller.State(mode, SlideIn(mode))).When(mode);
        return controller;
    }

    private static Clip SlideIn(string mode)
    {
        var clip = new Clip(SlideSeconds).Show(Top).Show(Bottom).Slide(Top, Away).Slide(Bottom, t => -Away(t));
        // Each step ignores the running result and acts on the one clip, so Show and Hide have to
        // change it in place. For Boss, that block is shown and the other three are hidden.
        return HudHeader.Modes.Aggregate(clip, (_, block) => block == mode ? clip.Show(block) : clip.Hide(block));

        // Gives 240 at t = 0, 30 at 0.5 and 0 at 1, so the slide slows down as it ends.
        static Vec2 Away(float t) => new(0, SlideDistance * MathF.Pow(1 - t, 3));
    }
}
