using System.Diagnostics;
using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Scenarios;

internal static class ScenarioVerb
{
    // Short of the limit of the tests, which can only kill the process, so that the report says what the run waited for.
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(4.75);

    /// <summary>Gives the exit code.</summary>
    public static int Run(Scenario scenario, Setup given)
    {
        var setup = scenario.Arrange(given);
        Action<Player> play = player =>
        {
            player.RealTimeLimit = Longest;
            scenario.Play(player);
        };
        return scenario.After is { } earlier ? PlayAfter(earlier, setup, play) : Verbs.Play(setup, play);
    }

    /// <summary>Has another process play a scenario on the install a day earlier, and then plays the script on it.</summary>
    public static int PlayAfter(string earlier, Setup setup, Action<Player> script)
    {
        string folder = setup.DataFolder ?? Directory.CreateTempSubdirectory("wyrmspin-playtest-").FullName;
        try
        {
            var dayBefore = setup with { DataFolder = folder, Start = setup.Start.AddDays(-1) };
            using var process = Process.Start(Verbs.Command(["scenario", earlier, .. SetupOptions.SameInstall(dayBefore)]))!;
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0
                ? Verbs.Play(setup with { DataFolder = folder }, script)
                : Verbs.Fail($"The earlier scenario \"{earlier}\" failed:\n{output}");
        }
        finally
        {
            if (setup.DataFolder is null)
                Directory.Delete(folder, recursive: true);
        }
    }
}
