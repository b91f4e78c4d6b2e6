using Wyrmspin.Playtest;

namespace Wyrmspin.Scenarios.Tests;

/// <summary>A short run of random battles of every type against the server, in a process of its own.</summary>
public sealed class BattleRunTests
{
    [Fact]
    public async Task A_short_run_of_random_battles_of_every_type_passes()
    {
        var ended = await Ended.RunAsync("battles", Verbs.Command("battles", "--count", "21", "--seed", "1"));

        Assert.True(ended.ExitCode == 0 && ended.Output.Contains("result: passed"), $"{ended}");
    }
}
