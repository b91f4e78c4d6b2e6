using Wyrmspin.Playtest;

namespace Wyrmspin.Scenarios.Tests;

/// <summary>
/// A short soak through the faulty line, in several lives that end hard. It runs beside the scenarios, in processes of its own.
/// </summary>
public sealed class FaultSoakTests
{
    [Fact]
    public async Task A_short_soak_with_faults_and_hard_ends_passes()
    {
        var ended = await Ended.RunAsync("soak --faults", Verbs.Command("soak", "--faults", "--hours", "0.2", "--seed", "1"));

        Assert.True(ended.ExitCode == 0 && ended.Output.Contains("result: passed") && ended.Output.Contains("lives: "), $"{ended}");
    }
}
