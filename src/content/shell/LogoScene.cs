/*
 * Builds the boot entity with its InitManager, and a logo canvas whose animation LogoManager
 * steers. The emblem and the rating plate are children of the canvas, and the animator's clips
 * find them by name. Controller runs appear, then rating if it is asked for, then a looping wait
 * until the finish trigger, then finish. Clip events call back into LogoManager on the same
 * canvas.
 */
using Wyrmspin.Content.Fonts;
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Shell;

/// <summary>The boot scene: the logo pops in, waits for the title, and fades. It is built before the tables are read.</summary>
internal static class LogoScene
{
    /// <summary>
    /// These names both create the groups and address them in the clips, so the two uses must
    /// agree.
    /// </summary>
    private const string Emblem = "Emblem";
    private const string Rating = "Rating";

    public static void Build(Entity scene)
    {
        // The boot component has an entity of its own, apart from the canvas that carries the
        // logo.
        scene.AddChild("Boot").Add<InitManager>();

        var canvas = scene.AddChild("Logo");
        canvas.Box.ExtraSize = Screen.Size;
        canvas.Add<Canvas>();
        Kit.Blocker(canvas).Tinted(Palette.Night);
        BuildEmblem(Kit.Group(canvas, Emblem));
        BuildRating(Kit.Group(canvas, Rating).Hidden());

        // The inner Add runs first and returns the animator, which LogoManager then receives.
        // Unscaled keeps the logo moving whatever the time scale is.
        canvas.Add(new LogoManager { LogoAnimator = canvas.Add(new Animator { Controller = Controller(), Unscaled = true }) });
    }

    private static void BuildEmblem(Entity emblem)
    {
        // Alpha starts at zero so that the emblem does not show before the appear clip drives it.
        emblem.Add(new GraphicGroup { Alpha = 0 });
        emblem.Add(new NPlaySound
        {
            trigger = NPlaySound.Trigger.Enable,
            m_DelayTime = 0.15f,
            audioClipRandom = [GameSounds.LogoJingle]
        });
        Kit.Glow(emblem, Palette.Plum, 900).Centred(y: 40);
        Kit.Rays(emblem, Palette.Gold with { A = 0.22f }, 700).Centred(y: 40);
        Kit.Picture(emblem, Sprites.Icon("gui/title/logo")).Sized(460, 267).Centred(y: 40);
        // The differing phases keep the three sparkles from twinkling together.
        foreach (var (x, y, size, phase) in (ReadOnlySpan<(float, float, float, float)>)[(-190, 170, 40, 0),
            (205, 140, 30, 0.3f), (150, -90, 36, 0.6f)])
            Kit.Sparkle(emblem, size, phase).Centred(x, y);
    }

    // Only the Korean edition shows it, so its words are not in the string table.
    private static void BuildRating(Entity rating)
    {
        var plate = Kit.Plate(rating).Centred().Sized(300, 132).AtBottom(120);
        Words("전체 이용가", 34).AcrossTop(50, 20);
        Words("확률형 아이템 포함", 18).AcrossBottom(30, 28);

        // Takes text and not a string id, and loads the Korean font by name for it.
        Label Words(string text, float size) =>
            plate.AddChild("Words").Add(new Label
            {
                Text = text,
                Size = size,
                Color = Palette.Prose,
                Font = Resources.Load<Font>(GameFonts.Korean),
                Align = Align.Centre
            });
    }

    private static AnimatorController Controller()
    {
        // Curve times are fractions of the clip: in 1.3 seconds the peak of 1.07 comes at 0.3 ×
        // 1.3 = 0.39 seconds, and the scale settles at 0.78.
        var pop = new Curve((0, 0.6f), (0.3f, 1.07f), (0.45f, 0.98f), (0.6f, 1));
        var controller = new AnimatorController().Bool("ContentRating").Trigger("finish");
        // The fade-in is complete at t = 0.2, or 0.26 seconds.
        var appear = controller.State("appear", Fading(new Clip(1.3f).Scale(Emblem, pop.At), t => t * 5));
        var rating = controller.State("rating", new Clip(2).Show(Rating));
        // The loop raises OnWaitLogo again each 0.2 seconds, so that method must bear repeated
        // calls.
        var wait = controller.State("wait", new Clip(0.2f, loops: true).Event(0, nameof(LogoManager.OnWaitLogo)));
        var finish = controller.State("finish",
            Fading(new Clip(0.3f).Hide(Rating).Scale(Emblem, t => 1 + 0.08f * t * t), t => 1 - t)
                .Event(1, nameof(LogoManager.OnFinishLogo)));

        // The conditional way out stands before the plain one, since both fall due at the end of
        // appear. The wait thus begins after 1.3 seconds, or 3.3 with the rating.
        appear.To(rating).AtEnd().When("ContentRating");
        appear.To(wait).AtEnd();
        rating.To(wait).AtEnd();
        wait.To(finish).When("finish");
        return controller;

        // The emblem must carry a GraphicGroup, as there is no null check. The clamp holds values
        // such as 5 × 1 at full alpha.
        static Clip Fading(Clip clip, Func<float, float> alpha) =>
            clip.Drive(Emblem, (emblem, t) => emblem.Get<GraphicGroup>()!.Alpha = Maths.Clamp01(alpha(t)));
    }
}
