using System.Diagnostics;
using System.Globalization;
using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Bench;

/// <summary>
/// The times of a start's steps in one process, from the process's own start: the runtime's share comes before the first
/// mark. Apart from them, and within them, come the waits for the server's answers during the login and the collector's
/// pauses and the compiler's work, up to the first picture.
/// </summary>
internal sealed class StartSteps
{
    private const string Prefix = "step ", WithinPrefix = "within ";

    private readonly List<(string Name, double Ms)> steps = [];
    private readonly List<(string Name, double Ms)> within = [];
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double last;

    public StartSteps()
    {
        using var process = Process.GetCurrentProcess();
        double sinceStart = (DateTime.Now - process.StartTime).TotalMilliseconds;
        steps.Add(("runtime", sinceStart));
    }

    /// <summary>Ends a step with this name.</summary>
    public void Mark(string name)
    {
        double now = watch.Elapsed.TotalMilliseconds;
        steps.Add((name, now - last));
        last = now;
    }

    /// <summary>Counts the time that the player waits for the server, as a step of its own, until disposed.</summary>
    public IDisposable CountServer(Player player)
    {
        double framesMs = 0;
        long began = Stopwatch.GetTimestamp();
        void Took(TimeSpan frame) => framesMs += frame.TotalMilliseconds;
        player.Stepped += Took;
        return new Ending(() =>
        {
            player.Stepped -= Took;
            within.Add(("server_answers", Stopwatch.GetElapsedTime(began).TotalMilliseconds - framesMs));
        });
    }

    public void Print()
    {
        within.Add(("gc_pauses", GC.GetTotalPauseDuration().TotalMilliseconds));
        // Compiling what no image held beforehand: generic code over the game's own types, and reflection's stubs.
        within.Add(("jit_main_thread", System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds));
        within.Add(("jit_all_threads", System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds));
        foreach (var (name, ms) in steps)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{name} {ms:0.#}"));
        foreach (var (name, ms) in within)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{WithinPrefix}{name} {ms:0.#}"));
    }

    /// <summary>The steps, or with <paramref name="apart"/> what was timed within them, as a process printed them.</summary>
    public static IReadOnlyList<(string, double)> Read(string output, bool apart = false)
    {
        string prefix = apart ? WithinPrefix : Prefix;
        return
        [
            .. output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(line => line.StartsWith(prefix, StringComparison.Ordinal))
                .Select(line => line[prefix.Length..].Split(' '))
                .Select(parts => (parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture))),
        ];
    }

    /// <summary>The median of each step over several starts, in the order of the steps.</summary>
    public static string Medians(IEnumerable<IReadOnlyList<(string Name, double Ms)>> starts)
    {
        var all = starts.SelectMany(start => start).ToList();
        return string.Join(", ", all.Select(step => step.Name).Distinct()
            .Select(name => string.Create(
                CultureInfo.InvariantCulture, $"{name} {all.Where(step => step.Name == name).Select(step => step.Ms).Median():0}")));
    }

    private sealed class Ending(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
