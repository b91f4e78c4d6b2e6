using System.CommandLine;
using System.Globalization;
using Wyrmspin.Content;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;

namespace Wyrmspin.Playtest.Bench;

/// <summary>
/// Plays the soak's activities for hours in a process of its own, and weighs what is still alive after a full collection. A
/// game that holds on to what it no longer shows grows from one hour to the next.
/// </summary>
internal static class HeapBench
{
    private const string Verb = "live-heap";
    private const string Reading = "live_heap_mb";
    private const int FirstHour = 1;
    private const int LastHour = 8;

    /// <summary>What the weighed process runs.</summary>
    public static Command Command()
    {
        var command = SetupOptions.Verb(Verb, "");
        command.Hidden = true;
        command.SetAction(given =>
        {
            // What only a window uses, painted hides and parsed drawings, stays out: play builds the models alone.
            GameContent.SculptModels();
            return Verbs.Play(SetupOptions.Read(given), player => SoakVerb.Run(
                player, TimeSpan.FromHours(LastHour), _ => true, atRest: hours => Report.Line($"{Reading}_{hours}", LiveHeapMb())));
        });
        return command;
    }

    /// <summary>The live heap after the last hour against after the first.</summary>
    public static double Growth(Setup setup)
    {
        using var process = System.Diagnostics.Process.Start(Verbs.Command([Verb, "--seed", $"{setup.Seed}"]))!;
        var readings = new Dictionary<int, double>();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (line.StartsWith(Reading + "_", StringComparison.Ordinal) && line.Split(':') is [var name, var value])
                readings[int.Parse(name[(Reading.Length + 1)..], CultureInfo.InvariantCulture)] = double.Parse(value, CultureInfo.InvariantCulture);
        }

        process.WaitForExit();
        Player.Expect(
            process.ExitCode == 0 && readings.ContainsKey(FirstHour) && readings.ContainsKey(LastHour),
            $"readings after {FirstHour} and {LastHour} hours of play, not:\n{string.Join('\n', lines)}");
        Report.Line($"{Reading}_after_{FirstHour}_hour", readings[FirstHour]);
        Report.Line($"{Reading}_after_{LastHour}_hours", readings[LastHour]);
        return readings[LastHour] / readings[FirstHour];
    }

    // Twice, since finalisers may let go of more.
    private static double LiveHeapMb()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false) / 1e6;
    }
}
