using Wyrmspin.Desktop.Graphics;
using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest;

/// <summary>Tells a script that drives the real program's window where to click, so that it knows nothing of layouts.</summary>
internal static class LocateVerb
{
    public static void Run(Player player, string[] controls, (int Width, int Height) window)
    {
        player.Boot();
        foreach (string control in controls)
        {
            var point = player.Reach(control);
            var pixel = Viewport.Letterbox(window.Width, window.Height).ToPixel(point);
            Report.Line("pixel", $"{pixel.X:0} {window.Height - pixel.Y:0}");
            player.PressAt(point);
        }
    }
}
