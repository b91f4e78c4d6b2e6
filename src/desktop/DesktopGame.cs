using System.Runtime.InteropServices;
using Wyrmspin.Content;
using Wyrmspin.Desktop.Hosting;
using Wyrmspin.Desktop.Sound;
using Wyrmspin.Desktop.Windowing;
using Wyrmspin.Server;

namespace Wyrmspin.Desktop;

/// <summary>The game as a player runs it: in a window, on the real clock, with the mouse and with sound.</summary>
public static class DesktopGame
{
    /// <summary>Plays until the window is closed or the game ends, and gives the process's exit code.</summary>
    /// <param name="clock">In place of the real clock, for the game and the built-in server alike.</param>
    public static int Run(string dataFolder, string? serverAddress, DevicePlatform platform, TimeProvider? clock = null)
    {
        NativeHeap.Tune();
        try
        {
            using var install = new Install(dataFolder);
            AppDomain.CurrentDomain.UnhandledException +=
                (_, crash) => Exits.Abort(Exits.ReportCrash(crash.ExceptionObject, install.Folders.Logs));
            GameContent.WarmUp();

            var host = new Host(install.Folders)
            {
                Clock = clock ?? TimeProvider.System,
                Platform = platform,
                Language = SystemLanguage.Read(),
                OpenLink = LinkOpener.Open,
                ReadClipboard = Window.ReadClipboard,
                WriteClipboard = Window.WriteClipboard,
            };
            Log.Info($"Wyrmspin {Device.AppVersion} on {Device.SystemDescription}, as {platform}, in {host.Language}.");
            Window? opened = null;
            using var run = new GameRun(
                host, serverAddress, beside: ready => opened = new Window(followsDisplay: true, whenOpen: ready));
            using var window = opened!;
            run.Boot();
            Play(window);
            return GameLoop.Failure is { } failure ? Fail(window, failure) : 0;
        }
        catch (Exception error) when (error is SurroundingsException or ServerStartException)
        {
            return Exits.Tell(error.Message);
        }
    }

    private static void Play(Window window)
    {
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var speaker = new Speaker();
        var input = new WindowInput(window);
        Action draw = window.Draw;
        while (!GameLoop.QuitRequested && !window.CloseRequested)
        {
            window.WaitForNextFrame();
            input.Poll();
            if (window.IsMinimised)
            {
                speaker.Silence();
                continue;
            }

            GameLoop.Step(draw);
            speaker.PlayFrame();
            window.Present();
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal ends a game that no longer answers.
        context.Cancel = !GameLoop.QuitRequested;
        GameLoop.Quit();
    });

    private static int Fail(Window window, string failure)
    {
        Log.Error(failure);
        int code = Exits.Tell(failure);
        FailureNotice.Show(window, failure);
        return code;
    }
}
