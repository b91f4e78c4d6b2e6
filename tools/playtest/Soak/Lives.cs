using System.Diagnostics;
using System.Globalization;
using System.Text;
using Wyrmspin.Engine.Storage;
using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Soak;

/// <summary>
/// A faults soak in several lives. The game keeps its state in statics, so each life is a process of its own on the same data
/// folder, and it is ended hard at a moment drawn from the seed. The next life signs in on what the last one left, and finds
/// everything that the server had committed.
/// </summary>
internal static class Lives
{
    /// <summary>Beside the install's own folders; a table download empties only those.</summary>
    private const string ProgressFile = "soak-progress.txt";

    private const string ServerAtKill = "server-at-kill";

    private const double LongestLifeMinutes = 30;

    /// <summary>A frame after the last written moment, and more than any request of the killed life was stamped with.</summary>
    private static readonly TimeSpan Restart = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(20);

    /// <summary>Plays lives until one has played to the end. Gives the exit code.</summary>
    public static int Run(Setup setup, double hours, string? only)
    {
        string folder = setup.DataFolder ?? Directory.CreateTempSubdirectory("wyrmspin-playtest-").FullName;
        var root = new InstallFolders(folder).Root;
        var random = new Random(setup.Seed);
        var start = setup.Start;
        double played = 0;
        File.Delete(Path.Combine(root, ProgressFile));
        if (Directory.Exists(Path.Combine(root, ServerAtKill)))
            Directory.Delete(Path.Combine(root, ServerAtKill), recursive: true);
        for (int life = 1; ; life++)
        {
            long killAt = (long)(Math.Pow(random.NextDouble(), 2) * LongestLifeMinutes * 60 * GameLoop.FramesPerSecond) + 1;
            var lifeSetup = setup with { DataFolder = folder, Start = start, Seed = setup.Seed * 1000 + life };
            string[] arguments =
            [
                "soak", "--faults", "--life", $"{life}", "--hours", $"{Math.Max(0, hours - played).ToString(CultureInfo.InvariantCulture)}",
                .. only is null ? [] : (string[])["--only", only], .. SetupOptions.SameInstall(lifeSetup),
            ];
            var (ended, output) = Live(arguments, root, killAt);
            if (ended is { } exitCode)
            {
                Console.Write(output);
                Report.Line("lives", life);
                if (exitCode == 0 && setup.DataFolder is null)
                    Directory.Delete(folder, recursive: true);
                else if (exitCode != 0)
                    Report.Line("data", folder);
                return exitCode;
            }

            var (at, frames) = ReadProgress(root) ?? (start, 0);
            File.Delete(Path.Combine(root, ProgressFile));
            played += frames / (double)GameLoop.FramesPerSecond / 3600;
            start = at + Restart;
            KeepServerAsKilled(root);
        }
    }

    /// <summary>In a life: notes the clock as it goes, so that a killed life tells the next where its time stood.</summary>
    public static void Note(Player player)
    {
        string file = Path.Combine(Device.Folders.Root, ProgressFile);
        var noted = DateTimeOffset.MinValue;
        long firstFrame = Time.Frame;
        player.Stepped += _ =>
        {
            var now = player.Clock.GetUtcNow();
            if (now - noted < TimeSpan.FromSeconds(1))
                return;

            noted = now;
            File.WriteAllText(file + ".new", $"{now:O} {Time.Frame - firstFrame}");
            File.Move(file + ".new", file, overwrite: true);
        };
    }

    /// <summary>
    /// In a life after a kill: the server must hold at least what it held when the last life was ended, for the same account.
    /// The login may have paid since (the day's attendance, a tutorial's claim), but it spends nothing.
    /// </summary>
    public static void ExpectNothingLost()
    {
        string kept = Path.Combine(Device.Folders.Root, ServerAtKill);
        if (!Directory.Exists(kept))
            return;

        var now = Held(SavedAccount.ServerFacts());
        string[] lost =
        [
            .. Held(SavedAccount.ServerFacts(kept))
                .Where(fact => !now.TryGetValue(fact.Key, out var amount) || amount < fact.Value)
                .Select(fact => $"{fact.Key} {fact.Value}"),
        ];
        Directory.Delete(kept, recursive: true);
        Player.Expect(lost.Length == 0, $"the server to keep over the kill {string.Join(", ", lost)}");
    }

    /// <summary>The facts that only grow while nothing is spent: the account and its level, items, and owned cards.</summary>
    private static Dictionary<string, long> Held(string[] facts)
    {
        var held = new Dictionary<string, long>();
        foreach (string fact in facts)
        {
            string[] parts = fact.Split(' ', 2);
            string[] values = parts.Length == 2 ? parts[1].Trim('(', ')').Split(", ") : [];
            switch (parts[0])
            {
                case "player":
                    // The first tutorial names the player.
                    held[$"account {values[0]}"] = 0;
                    held["level"] = long.Parse(values[^2], CultureInfo.InvariantCulture);
                    break;
                case "item":
                    held[$"item {values[0]}"] = long.Parse(values[1], CultureInfo.InvariantCulture);
                    break;
                case "card":
                    held[$"card {values[0]}"] = 0;
                    break;
            }
        }

        return held;
    }

    // Gives the exit code, or none when the life was ended at the drawn frame.
    private static (int?, string) Live(string[] arguments, string root, long killAt)
    {
        var output = new StringBuilder();
        using var process = Process.Start(Verbs.Command(arguments))!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                lock (output)
                    output.AppendLine(text);
            }
        };
        process.BeginOutputReadLine();
        while (!process.WaitForExit(Poll))
        {
            if (ReadProgress(root) is not (_, var frames) || frames < killAt)
                continue;

            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (null, "");
        }

        process.WaitForExit();
        lock (output)
            return (process.ExitCode, output.ToString());
    }

    private static (DateTimeOffset At, long Frames)? ReadProgress(string root)
    {
        try
        {
            return File.ReadAllText(Path.Combine(root, ProgressFile)).Split(' ') is [var at, var frames]
                ? (DateTimeOffset.Parse(at, CultureInfo.InvariantCulture), long.Parse(frames, CultureInfo.InvariantCulture))
                : null;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    // The database with its journal, as the hard end left it.
    private static void KeepServerAsKilled(string root)
    {
        string kept = Path.Combine(root, ServerAtKill);
        if (Directory.Exists(kept))
            Directory.Delete(kept, recursive: true);
        Directory.CreateDirectory(kept);
        foreach (string file in Directory.GetFiles(new InstallFolders(root).Server))
            File.Copy(file, Path.Combine(kept, Path.GetFileName(file)));
    }
}
