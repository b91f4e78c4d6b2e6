/*
 * Runs a playtest script against a player and turns the outcome into report lines and an exit
 * code. Play builds the player, runs the script, and hands whatever it throws to the private Fail,
 * which reports the end of the player's log and passes the error text to the other Fail for the
 * closing lines.
 */
using System.Diagnostics;
using Wyrmspin.Desktop.Hosting;
using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest;

/// <summary>Runs a verb, here or in another process, and reports how it ended.</summary>
public static class Verbs
{
    private const int LogLinesInReport = 15;
    private const int LongestLogLine = 200;

    /// <summary>How to start this tool anew, with its output redirected.</summary>
    public static ProcessStartInfo Command(params string[] arguments) =>
        new(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [typeof(Verbs).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        };

    /// <summary>Gives the exit code.</summary>
    internal static int Play(Setup setup, Action<Player> script)
    {
        Player player;
        // Built outside the using block, so a SurroundingsException ends here, before there is a
        // player to dispose or a log to quote.
        try
        {
            player = new Player(setup);
        }
        catch (SurroundingsException error)
        {
            return Exits.Tell(error.Message);
        }

        using (player)
        {
            try
            {
                script(player);
                // Must precede the "passed" line: what it throws is caught below and reported as a
                // failure.
                player.FailOnErrors();
                Report.Line("result", "passed");
                return 0;
            }
            catch (Exception error)
            {
                return Fail(error, player.LogFile);
            }
        }
    }

    internal static int Fail(string why)
    {
        // The first argument is the program's own path; words with a space get their quotes back,
        // which the shell had removed.
        var arguments = Environment.GetCommandLineArgs().Skip(1).Select(word => word.Contains(' ') ? $"\"{word}\"" : word);
        Report.Line("failure", why);
        Report.Line("repeat", $"dotnet run --project tools/playtest -c Release -- {string.Join(' ', arguments)}");
        Report.Line("result", "failed");
        return Exits.Failed;
    }

    private static int Fail(Exception error, string logFile)
    {
        // The player is not yet disposed here, so the log is opened in a mode that tolerates
        // another handle still writing to it.
        using var log = new StreamReader(new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        foreach (string line in log.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(LogLinesInReport))
            Report.Line("log", line[..Math.Min(line.Length, LongestLogLine)]);
        return Fail(error is PlaytestFailure ? $"{error.Message}\n{error.StackTrace}" : $"{error}");
    }
}
