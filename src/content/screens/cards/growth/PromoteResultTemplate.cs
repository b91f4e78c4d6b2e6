/*
 * Builds the screen that celebrates a promotion and times it around the moment the star lands. Two
 * hidden-purpose views, `before` and `now`, feed the old and new values to the labels, while one
 * clip drives `Play`, which poses the star, flash and rows of stars from the elapsed seconds. The
 * other pieces pop in by delays counted from the same `Landing`, so changing that constant moves
 * them all together. `AddUnlocks` adds the plates for a new skill and for runes.
 */
using Wyrmspin.Content.BattleView;
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using static Wyrmspin.Content.Screens.Cards.GrowthParts;
using static Wyrmspin.Screens.Cards.CardInsToPlayerDataUI;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>A star spirals down onto the dragon, and in its flash the new row of stars and the new stats appear.</summary>
internal static class PromoteResultTemplate
{
    /// <summary>When the star lands, in step with <see cref="GameSounds.DragonStar"/>.</summary>
    private const float Landing = 0.9f;

    private const float Afterglow = 0.6f;
    private const float StarsY = 92;

    public static Entity Build()
    {
        var panel = Kit.Overlay<PromoteResultPanel>();
        var (body, before, now) = (panel.Body, Details(panel.Entity, "Before"), Details(panel.Entity, "Now"));
        (panel.reviewPlayerDataUI, panel.nowPlayerDataUI) = (before, now);
        panel.Entity.Get<NPlaySound>()!.audioClipRandom = [GameSounds.DragonStar];
        // The body already exists by now, so the backdrop has to be moved to the front of the
        // sibling order to lie behind it.
        Kit.Backdrop(panel.Entity).Tinted(Palette.Night, 0.9f).Entity.SiblingIndex = 0;

        Kit.Glow(body, Palette.Dark, 620).Centred(y: 240);
        Kit.Rays(Kit.Group(body, "Light").Sized(0).Centred(y: 250).PoppingIn(Landing), Palette.Gold with { A = 0.6f }, 620);
        panel.modelPlayer = Dragon(Kit.Group(body, "Dragon").Sized(500, 320).Centred(y: 262));
        Kit.Sparkles(Kit.Ribbon(body, Text.NewStar).Wide(380).AtTop(8).PoppingIn(Landing).Entity, 210, 36);

        var banner = Kit.Banner(body, 420).Centred(y: -146);
        panel.unlockBackgroundImage = Kit.Glow(banner, Palette.Gold with { A = 0.3f }).AcrossBottom(190).PoppingIn(Landing + 1);
        var column = Kit.Column(banner, 10, Align.Centre).Fill(36, 10, 36, 14);
        Kit.Label(column, style: TextStyle.Title).Showing(now, TextType.Name);
        // The five rows pop in 0.12 seconds apart, from 0.9 + 0.3 = 1.2 to 1.68 seconds, so the
        // last number is out before the unlock plates follow at 1.9.
        Comparison(Kit.Group(column, "Stats").High(196), before, now, after: Landing + 0.3f);
        AddUnlocks(panel, column);

        // `Play` finds these children by position: old stars, new stars, flash, star, confetti. A
        // child added between them or a changed order would animate the wrong piece.
        var show = Kit.Group(body, "Show");
        Kit.Icon(show, "img_gradeStar_2").Named("Old").Sized(270, 60).Centred(y: StarsY).Showing(before, ImageType.Star);
        Kit.Icon(show, "img_gradeStar_2").Named("New").Sized(270, 60).Centred(y: StarsY).Showing(now, ImageType.Star);
        Kit.Glow(show, Color.White, 900).Centred(y: StarsY + 60);
        Kit.Icon(show, "star_gold", 96).Named("Star").Centred();
        Shower.Confetti(show).Hidden();
        // The clip hands over progress from 0 to 1, which is scaled back to seconds, up to 0.9 +
        // 0.6 = 1.5.
        var clip = new Clip(Landing + Afterglow).Drive("", (root, t) => Play(root, t * (Landing + Afterglow)));
        show.Add(new Animator { Controller = AnimatorController.Of(clip), Unscaled = true });
        // Sets the opening pose at once, so that the new stars and the white flash are not visible
        // before the animator's first step.
        Play(show, 0);

        Kit.Button(body, Text.Ok, Tone.Green, panel.ClosePanel).Named("OK").Tagged("NewStar").Wide(240).AtBottom(34);
        return panel.Entity;
    }

    private static void Play(Entity show, float seconds)
    {
        var (old, fresh, flash, star, confetti) =
            (show.Children[0], show.Children[1], show.Children[2], show.Children[3], show.Children[4]);
        bool hasLanded = seconds >= Landing;
        // Falls from 1 at the start to 0 at the landing, slowly at first and faster towards the
        // end. The clamp keeps it at 0 afterwards.
        float away = 1 - MathF.Pow(Maths.Clamp01(seconds / Landing), 1.6f);
        // Jumps to 1 at the landing and fades to 0 by 1.5 seconds. At 1.2 it is 0.5, which gives
        // the flash an alpha of 0.25 and the new stars a scale of 1.125.
        float glow = hasLanded ? 1 - (seconds - Landing) / Afterglow : 0;
        old.SetActive(!hasLanded);
        star.SetActive(!hasLanded);
        fresh.SetActive(hasLanded);
        confetti.SetActive(hasLanded);

        // The sideways swing shrinks with the height, which makes the spiral. The star starts at
        // (210, 422) and ends at (0, 92), exactly where the rows of stars are centred.
        star.LocalPosition = new Vec3(MathF.Sin(away * 2.5f * MathF.PI) * 210 * away, StarsY + 330 * away, 0);
        (star.LocalScale, star.LocalEulerAngles) = (new Vec3(0.6f + MathF.Sin(away * MathF.PI)), new Vec3(0, 0, 720 * away));
        fresh.LocalScale = new Vec3(1 + 0.5f * glow * glow);
        flash.Get<Image>()!.Color = Color.White with { A = glow * glow };
    }

    private static void AddUnlocks(PromoteResultPanel panel, Entity column)
    {
        var plate = Kit.Plate(column, 128).Named("Skill").PoppingIn(Landing + 1);
        var skill = panel.achiveSkillDataUI = plate.Add<SkillDataUI>();
        Kit.Icon(plate, "star_gold", 80).AtLeft(14, 3).Showing(skill, SkillDataUI.ImageType.Icon);
        Kit.Label(plate, style: TextStyle.Prose.Left with { Size = 22 }).Fill(106, 16, 14, 82)
            .Showing(skill, SkillDataUI.TextType.Name);
        Kit.Label(plate, style: TextStyle.Prose with { Size = 16, Align = Align.TopLeft }).Fill(106, 48, 14, 14)
            .Showing(skill, SkillDataUI.TextType.Descript);
        Kit.Badge(plate, Text.NewSkill, Tone.Green).Sized(170, 26).At(Align.TopRight, 12, -8);

        var runes = panel.unlockRunObject = Kit.Plate(column, 96).Named("RunesAwake").PoppingIn(Landing + 1);
        Kit.Icon(runes, "tablet_blue", 68).AtLeft(18, 3);
        Kit.Label(runes, Text.RunesAwake, TextStyle.Prose.Left with { Size = 22 }).Fill(106, 8, 14, 14);
    }
}
