using System.Diagnostics;
using Wyrmspin.Content.Fonts;

namespace Wyrmspin.Desktop.Windowing;

/// <summary>Shows why the game cannot go on, for a player who started it from an icon and so sees no terminal.</summary>
internal static class FailureNotice
{
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(20);

    /// <summary>Returns at the first press, or after a while. The game's own frames no longer run.</summary>
    public static void Show(Window window, string sentence)
    {
        Build(sentence);
        var input = new WindowInput(window);
        var shown = Stopwatch.StartNew();
        while (shown.Elapsed < Longest && !input.AnyPress && !window.CloseRequested)
        {
            window.Draw();
            window.Present();
            window.WaitForNextFrame();
            input.Poll();
        }
    }

    private static void Build(string sentence)
    {
        var page = Entity.Spawn("Failure");
        page.Add<Canvas>();
        page.Add(new Image { Color = Color.Hex(0x2e2158) });
        var text = page.AddChild("Text");
        text.Box.Fill(new Insets(40));
        var font = Resources.Load<Font>(GameFonts.Main);
        text.Add(new Label { Text = sentence, Font = font, Size = 24, MinSize = 13, Markup = false });
    }
}
