/*
 * Plays each listed scenario as a command through Ended.RunAsync and passes it on exit code 0 and
 * a printed result. The Runs fixture starts them together before the first case, and each case
 * then only awaits the task stored under its name.
 */
using Wyrmspin.Playtest;
using Wyrmspin.Playtest.Scenarios;

namespace Wyrmspin.Scenarios.Tests;

public sealed class ScenarioTests(ScenarioTests.Runs runs) : IClassFixture<ScenarioTests.Runs>
{
    public static TheoryData<string> Names => [.. AllScenarios.List.Select(scenario => scenario.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Passes(string scenario)
    {
        var ended = await runs.ByName[scenario];

        Assert.True(ended.ExitCode == 0 && ended.Output.Contains("result: passed"), $"{ended}");
    }

    /// <summary>The cases of a theory run one after another, so all scenarios are started here, to run side by side.</summary>
    public sealed class Runs : IAsyncLifetime
    {
        /// <summary>
        /// Bounds how many scenarios run at once to the number of processors; the others wait for a
        /// place.
        /// </summary>
        private readonly SemaphoreSlim places = new(Environment.ProcessorCount);

        public Dictionary<string, Task<Ended>> ByName { get; } = [];

        /// <summary>
        /// Returns without awaiting the runs, or the first case would wait for the slowest.
        /// </summary>
        public Task InitializeAsync()
        {
            foreach (var scenario in AllScenarios.List)
                ByName[scenario.Name] = PlayAsync(scenario.Name);
            return Task.CompletedTask;
        }

        /// <summary>
        /// Waits for runs that no case awaited, as when the tests are filtered.
        /// </summary>
        public Task DisposeAsync() => Task.WhenAll(ByName.Values);

        private async Task<Ended> PlayAsync(string scenario)
        {
            await places.WaitAsync();
            try
            {
                return await Ended.RunAsync(scenario, Verbs.Command("scenario", scenario));
            }
            finally
            {
                places.Release();
            }
        }
    }
}
