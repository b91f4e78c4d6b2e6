using System.CommandLine;
using System.Diagnostics;
using Raylib_cs;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Tour;

namespace Wyrmspin.Playtest.Bench;

/// <summary>Times new processes from their start to their first picture.</summary>
internal static class StartUpBench
{
    private const string Verb = "first-picture";
    private const string Shown = "shown";
    private const int Starts = 3;

    private static readonly Option<bool> Bare = new("--bare");

    /// <summary>What the timed process runs.</summary>
    public static Command Command()
    {
        var command = new Command(Verb) { Bare };
        command.Hidden = true;
        command.SetAction(given => given.GetValue(Bare)
            ? ShowBareWindow()
            : Verbs.Play(new Setup { WindowSize = (Screen.Width, Screen.Height) }, ShowFirstStop));
        return command;
    }

    /// <summary>To the tour's first stop on a new install. Animations take no time, since the clock is the script's.</summary>
    public static double FirstScreenMs() => MedianMs(Verb);

    public static double BareWindowMs() => MedianMs(Verb, Bare.Name);

    private static double MedianMs(params string[] arguments) => Enumerable.Range(0, Starts).Select(_ =>
    {
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(Verbs.Command(arguments))!;
        string? first = process.StandardOutput.ReadLine();
        watch.Stop();
        string rest = process.StandardOutput.ReadToEnd();
        Player.Expect(first == Shown, $"a first picture, not: {first}\n{rest}");
        return watch.Elapsed.TotalMilliseconds;
    }).Median();

    private static void ShowFirstStop(Player player) => TourVerb.Walk(player, Stops.All.Take(1).Contains, _ =>
    {
        player.Step(player.Window!.Draw);
        Console.WriteLine(Shown);
    });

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
