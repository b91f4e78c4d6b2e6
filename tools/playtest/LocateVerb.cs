using Wyrmspin.Desktop.Graphics;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;

namespace Wyrmspin.Playtest;

/// <summary>Tells a script that drives the real program's window where to click, so that it knows nothing of layouts.</summary>
internal static class LocateVerb
{
    public static void Run(Player player, string[] controls, (int Width, int Height) window, bool thenFirstTutorial)
    {
        var letterbox = Viewport.Letterbox(window.Width, window.Height);
        string Pixel(Vec2 point)
        {
            var pixel = letterbox.ToPixel(point);
            return $"{pixel.X:0} {window.Height - pixel.Y:0}";
        }

        player.Boot();
        foreach (string control in controls)
        {
            var point = player.Reach(control);
            Report.Line("pixel", Pixel(point));
            player.PressAt(point);
        }

        if (thenFirstTutorial)
            PlayFirstTutorial(player, Pixel);
    }

    /// <summary>
    /// Plays the first tutorial to the free lobby as a newcomer would, and prints each tap with the number of tutorial steps that
    /// the log held when it came. A script that waits for as many before each tap can repeat the play in a real window.
    /// </summary>
    private static void PlayFirstTutorial(Player player, Func<Vec2, string> pixel)
    {
        int steps = 0;
        void Count(LogLine line) => steps += line.Text.StartsWith(Tutorial.StepLog, StringComparison.Ordinal) ? 1 : 0;
        void Print(Vec2 from, Vec2 to)
        {
            Player.Expect(from == to, $"the first tutorial to need only taps, but it drags from {from} to {to}");
            Report.Line("tap", $"{steps} {pixel(from)}");
        }

        Log.Written += Count;
        player.Pressed += Print;
        try
        {
            // The wait plays whatever tutorial comes, as any wait of the scripted player does.
            player.WaitForScene(SceneNumber.Lobby);
            player.PlayFirstTutorial();
            player.EnterLobby();
        }
        finally
        {
            player.Pressed -= Print;
            Log.Written -= Count;
        }

        Report.Line("steps", $"{steps}");
    }
}
