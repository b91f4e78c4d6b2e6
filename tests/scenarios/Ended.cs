/*
 * Runs a child process to its end and records its exit code, duration and output for the scenario
 * tests. Its text form puts all of this into the message of a failed assertion.
 */
using System.Diagnostics;

namespace Wyrmspin.Scenarios.Tests;

/// <summary>How a process ended, and what it printed.</summary>
public sealed record Ended(string Name, int ExitCode, TimeSpan Took, bool WasKilled, string Output, string Errors)
{
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(5);

    /// <summary>Runs a process to its end. One that hangs is killed, and so ends badly.</summary>
    public static async Task<Ended> RunAsync(string name, ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        long began = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        using var limit = new CancellationTokenSource(Longest);
        // Killing the whole tree also ends grandchildren, which could otherwise hold the output
        // pipes open and keep the reads from finishing.
        await using var killing = limit.Token.Register(() => process.Kill(entireProcessTree: true));
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        Task<string> output = process.StandardOutput.ReadToEndAsync(), errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return new Ended(
            name, process.ExitCode, Stopwatch.GetElapsedTime(began), limit.IsCancellationRequested, await output, await errors);
    }

    public override string ToString() => WasKilled
        ? $"{Name} was stopped at the limit after {Took.TotalSeconds:0} s, with exit code {ExitCode}\n{Output}{Errors}"
        : $"{Name} ended with exit code {ExitCode} after {Took.TotalSeconds:0} s\n{Output}{Errors}";
}
