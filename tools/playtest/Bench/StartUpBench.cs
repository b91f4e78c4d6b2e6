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
            given.GetValue(Bare) ? ShowBareWindow() : Verbs.Play(SetupOptions.Read(given, needsWindow: true), ShowLobby));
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
            TimeMs(Lobby(0));
            var lobby = new List<double>();
            var bare = new List<double>();
            for (int day = 1; day <= Starts; day++)
            {
                bare.Add(TimeMs(Verb, Bare.Name));
                lobby.Add(TimeMs(Lobby(day)));
            }

            Report.Line("startup_ms", lobby.Median());
            Report.Line("bare_window_ms", bare.Median());
            return lobby.Median() / bare.Median();
        }
        finally
        {
            install.Delete(recursive: true);
        }
    }

    private static double TimeMs(params string[] arguments)
    {
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(Verbs.Command(arguments))!;
        string? first = process.StandardOutput.ReadLine();
        watch.Stop();
        string rest = process.StandardOutput.ReadToEnd();
        Player.Expect(first == Shown, $"a first picture, not: {first}\n{rest}");
        return watch.Elapsed.TotalMilliseconds;
    }

    private static void ShowLobby(Player player)
    {
        player.Boot();
        player.WaitForScene(SceneNumber.Lobby);
        // Usable once all of it shows: new pictures come over a few frames.
        do
            player.Step(player.Window!.Draw);
        while (player.Window.IsPainting);
        Console.WriteLine(Shown);
    }

    private static int ShowBareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Screen.Width, Screen.Height, "Bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        Console.WriteLine(Shown);
        Raylib.CloseWindow();
        return 0;
    }
}
