/*
 * Registers two templates, a full-screen scene with a countdown for StandInVideo and a page frame
 * with three buttons for WebViewManager. In both, the component is added to the root before the
 * controls, since these call its methods, and it is then given the parts that it has to update.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Platform;

namespace Wyrmspin.Content.Platform;

/// <summary>What the game shows in place of a phone's own screens.</summary>
internal static class PlatformTemplates
{
    public static void Register()
    {
        Resources.AddTemplate(StandInVideo.TemplatePath, Video);
        Resources.AddTemplate(WebViewManager.TemplatePath, WebPage);
    }

    private static Entity Video()
    {
        var root = new Entity("StandInVideo").Sized(Screen.Width, Screen.Height);
        root.Add<Canvas>();
        var video = root.Add<StandInVideo>();
        // The solid sheet comes first, so that it lies behind all that follows.
        Kit.Picture(root, Sprites.Piece("sheet")).Solid().Fill();
        Treasure(root.AddChild("Treasure").Centred(y: -20));
        Kit.Picture(root, Sprites.Icon("gui/title/logo")).Sized(380, 220).AtTop(76);
        Kit.Label(root, Text.VideoComing, TextStyle.Display with { Size = 34 }).AcrossBottom(92, 168, sides: 30);
        Kit.Label(root, Text.VideoWatchToEnd).AcrossBottom(52, 120, sides: 30);
        video.progress = Kit.Bar(root, Tone.Gold, height: 30).Wide(440).AtBottom(70);

        var clock = Kit.Picture(root, Sprites.Piece("pill")).Named("Countdown").Sized(104, 44).At(Align.TopLeft, 20, 22).Entity;
        Kit.Icon(clock, "video", 52).AtLeft(-4);
        video.countdown = Kit.Label(clock, style: TextStyle.Heading).Fill(50, 2, 10, 4);
        Kit.CloseButton(root, video.Close).At(Align.TopRight, 14, 14);
        return root;
    }

    /// <summary>
    /// Rays, glow and chest are added before the prizes, which therefore lie on top.
    /// </summary>
    private static void Treasure(Entity stage)
    {
        Kit.Rays(stage, Palette.Gold with { A = 0.4f }, 620);
        Kit.Glow(stage, Palette.Gold, 400);
        Kit.Icon(stage, "chest_gold", 230).Pulsing(seconds: 0.75f);

        string[] prizes = ["item_1010", "item_1003", "item_1001", "item_1007", "item_3010"];
        foreach (var (number, prize) in prizes.Index())
        {
            // Spreads five prizes evenly over an arc. Number 2 gives π × 1.7 / 3.4, a right angle,
            // so it stands at (0, 160); numbers 0 and 4 come to about -16 and 196 degrees, mirror
            // images of each other.
            var (sin, cos) = MathF.SinCos(MathF.PI * (number - 0.3f) / 3.4f);
            // The radii of 190 and 160 make the arc an ellipse. The pulse lasts from 0.9 to 1.42
            // seconds depending on the number, so the prizes do not beat in step.
            Kit.Icon(stage, prize, 66).Centred(cos * 190, sin * 160).Pulsing(seconds: 0.9f + number * 0.13f, growth: 0.2f);
            Kit.Sparkle(stage, 36, phase: number * 0.23f).Centred(cos * 132 + 14, sin * 116 - 40);
        }
    }

    private static Entity WebPage()
    {
        var root = new Entity("WebView").Fill();
        var manager = root.Add<WebViewManager>();
        // Only the backdrop is hidden. The root with its manager stays active, and the buttons,
        // being children of the backdrop, appear along with it.
        var back = manager.kBackground = Kit.Backdrop(root).Hidden().Entity;
        manager.backButton = Corner(Kit.Button(back, "<", Tone.Blue, manager.GoBack), Align.TopLeft, 50);
        // The first button covers 50 to 140, so this one starts 10 further on.
        manager.forwardButton = Corner(Kit.Button(back, ">", Tone.Blue, manager.GoForward), Align.TopLeft, 150);
        Corner(Kit.Button(back, "X", Tone.Red, manager.Close), Align.TopRight, 50);
        return root;

        static Button Corner(Button button, Align corner, float x) => button.Sized(90).At(corner, x, 5);
    }
}
