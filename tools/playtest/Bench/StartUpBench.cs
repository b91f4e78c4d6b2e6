using System.CommandLine;
using System.Diagnostics;
using Raylib_cs;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Shell;

namespace Wyrmspin.Playtest.Bench;

/// <summary>Times new processes from their start to their first picture.</summary>
internal static class StartUpBench
{
    private const string Verb = "first-picture";
    private const string Shown = "shown";
    private const int Starts = 5;

    private static readonly Option<bool> Bare = new("--bare");

    /// <summary>What the timed process runs.</summary>
    public static Command Command()
    {
        var command = SetupOptions.Verb(Verb, "", Bare);
        command.Hidden = true;
        command.SetAction(given =>
        {
            var steps = new StartSteps();
            return given.GetValue(Bare)
                ? ShowBareWindow(steps)
                : Verbs.Play(SetupOptions.Read(given, needsWindow: true), player => ShowLobby(player, steps));
        });
        return command;
    }

    /// <summary>
    /// To the lobby of a returning player, against a bare window's first picture. The logo takes no time, since the clock is
    /// the script's. The two kinds of start take turns, so that whatever the machine is doing meanwhile falls on both alike;
    /// a bare window's start alone varies by half from one to the next, and the medians of several of each stand still.
    /// </summary>
    public static double LobbyToBareWindow()
    {
        var install = Directory.CreateTempSubdirectory("wyrmspin-playtest-");
        try
        {
            // The first start makes the account.
            var setup = new Setup { DataFolder = install.FullName };
            string[] Lobby(int day) => [Verb, .. SetupOptions.SameInstall(setup with { Start = setup.Start.AddDays(day) })];
            TimeMs([], [], Lobby(0));
            var lobby = new List<double>();
            var bare = new List<double>();
            var lobbySteps = new List<IReadOnlyList<(string, double)>>();
            var lobbyWithin = new List<IReadOnlyList<(string, double)>>();
            var bareSteps = new List<IReadOnlyList<(string, double)>>();
            for (int day = 1; day <= Starts; day++)
            {
                bare.Add(TimeMs(bareSteps, [], Verb, Bare.Name));
                lobby.Add(TimeMs(lobbySteps, lobbyWithin, Lobby(day)));
            }

            Report.Line("startup_ms", lobby.Median());
            Report.Line("startup_steps_ms", StartSteps.Medians(lobbySteps));
            Report.Line("startup_within_ms", StartSteps.Medians(lobbyWithin));
            Report.Line("bare_window_ms", bare.Median());
            Report.Line("bare_window_steps_ms", StartSteps.Medians(bareSteps));
            return lobby.Median() / bare.Median();
        }
        finally
        {
            install.Delete(recursive: true);
        }
    }

    /// <param name="steps">Gets the times of the start's steps, which the process prints after its first picture.</param>
    /// <param name="within">Gets what was timed within the steps.</param>
    private static double TimeMs(
        List<IReadOnlyList<(string, double)>> steps, List<IReadOnlyList<(string, double)>> within, params string[] arguments)
    {
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(Verbs.Command(arguments))!;
        string? first = process.StandardOutput.ReadLine();
        watch.Stop();
        string rest = process.StandardOutput.ReadToEnd();
        Player.Expect(first == Shown, $"a first picture, not: {first}\n{rest}");
        steps.Add(StartSteps.Read(rest));
        within.Add(StartSteps.Read(rest, apart: true));
        return watch.Elapsed.TotalMilliseconds;
    }

    private static void ShowLobby(Player player, StartSteps steps)
    {
        steps.Mark("window_and_server");
        player.Boot();
        steps.Mark("boot");
        player.WaitForScene(SceneNumber.Title);
        steps.Mark("logo_and_tables");
        using (steps.CountServer(player))
            player.WaitForScene(SceneNumber.Lobby);
        steps.Mark("title_and_login");
        player.Step(player.Window!.Draw);
        steps.Mark("lobby_first_frame");

        // Usable once all of it shows: new pictures come over a few frames.
        while (player.Window.IsPainting)
            player.Step(player.Window.Draw);
        steps.Mark("pictures");
        Console.WriteLine(Shown);
        steps.Print();
    }

    private static int ShowBareWindow(StartSteps steps)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Screen.Width, Screen.Height, "Bare");
        steps.Mark("window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        steps.Mark("picture");
        Console.WriteLine(Shown);
        steps.Print();
        Raylib.CloseWindow();
        return 0;
    }
}
