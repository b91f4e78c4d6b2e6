/*
 * Lays out the title screen and hands the pieces that change to a TitleManager, which takes over
 * once Build returns. The UI root comes first, because it must be the scene's first object, and it
 * gives the canvas on which the helpers draw. The touch area and the scenery go in first and the
 * account panels last. Helpers return the label that TitleManager keeps, while Scenery returns
 * nothing.
 */
using Wyrmspin.Content.Platform;
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Shell;

internal static class TitleScene
{
    private static readonly TextStyle SmallPrint = TextStyle.Caption with { Size = 14, Color = Palette.Cream with { A = 0.8f } };

    public static void Build(Entity scene)
    {
        var canvas = UiRoot.Build(scene);
        scene.AddChild("Music").Add(new SceneMusic { Tune = GameSounds.LobbyMusic });
        var title = scene.AddChild("Title").Add<TitleManager>();

        Kit.HitArea(canvas, title.TouchScreen);
        Scenery(canvas);
        // The prompt takes up 166 to 222 units from the bottom, across both the progress bar (154
        // to 184) and the status line (190 to 218). Prompt and bar therefore start hidden, and
        // they should not be seen together.
        title.m_Touch = Prompt(canvas);
        title.m_Info = Kit.Label(canvas, style: TextStyle.Tag with { Size = 17 })
            .Named("Status").AcrossBottom(28, 190, sides: 24);
        title.progressBar = Kit.Bar(canvas, Tone.Gold, height: 30).Named("Progress").Wide(420).AtBottom(154).Hidden();
        title.txTip = Tip(canvas);
        title.m_Version = Kit.Label(canvas, style: SmallPrint.Left).Named("Version").Sized(160, 22).At(Align.BottomLeft, 34, 9);
        title.userLastUITextUI = LastUser(canvas);
        title.IDFAImage = Kit.Group(canvas, "IDFAImage");
        title.m_Auth = SignInChoice.Build(canvas).Entity;
        title._sanctionPanel = AccountPanels.Sanction(canvas);
        title.agreementPopupObject = AccountPanels.Agreement(canvas).Entity;
    }

    private static void Scenery(Entity canvas)
    {
        Kit.Picture(canvas, Sprites.Icon("gui/title/backdrop")).Fill();
        Battle.Dragons.DragonGroup.AddMascots(canvas.AddChild("Dragons").Centred(y: -10).Sized(540, 380));
        Kit.Picture(canvas, Sprites.Piece("shade")).Tinted(Color.White, 0.75f).AcrossBottom(290);

        var logo = Kit.Picture(canvas, Sprites.Icon("gui/title/logo")).AtTop(16).Pulsing(seconds: 4, growth: 0.015f).Entity;
        // The sparkles are children of the logo, so they swell with its pulse. Their different
        // phases keep them from twinkling in step.
        Kit.Sparkle(logo, 40).Centred(-196, -14);
        Kit.Sparkle(logo, 30, phase: 0.35f).Centred(204, -70);
        Kit.Sparkle(logo, 26, phase: 0.7f).Centred(96, 70);
    }

    private static Label Prompt(Entity canvas) =>
        Kit.Label(canvas, Text.TitleTouch, TextStyle.Title with { Size = 36 })
            .Named("TouchPrompt").AcrossBottom(56, 166, sides: 36).Pulsing(seconds: 1.6f, growth: 0.06f).Hidden();

    private static Label Tip(Entity canvas)
    {
        var card = Kit.Picture(canvas, Sprites.Piece("round"))
            .Named("TipCard").Tinted(Palette.Night, 0.55f).Sized(476, 78).AtBottom(42).Entity;
        // The icon ends 62 units from the card's left edge (12 + 50), so the tip's margin of 68
        // leaves a gap of 6.
        Kit.Icon(card, "lantern", 50).AtLeft(12);
        Kit.Badge(card, Text.TitleTip, Tone.Gold).Wide(84).AtTop(-14);
        return Kit.Label(card, style: TextStyle.Body with { Size = 18 }).Named("Tip").Fill(68, 14, 20, 8);
    }

    // The caption is the key's child, so that it hides with it.
    private static Label LastUser(Entity canvas)
    {
        var key = Kit.Label(canvas, style: SmallPrint.Right)
            .Named("LastUser").Sized(76, 22).At(Align.BottomRight, 34, 9).Hidden();
        // Counted from the key's right edge, 78 puts the caption 2 units clear of the key, which
        // is 76 wide.
        Kit.Label(key.Entity, Text.TitlePlayerId, SmallPrint.Right).Sized(160, 22).AtRight(78);
        return key;
    }
}
