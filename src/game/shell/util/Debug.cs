/*
 * Routes log lines through four replaceable delegates. Each starts as a stub that hands its line
 * to Decided, where SetLogs swaps all four for engine writers or for Discard. Later calls reach
 * the chosen delegate directly, so a change to the symbols takes effect only when SetLogs runs
 * again.
 */
using Wyrmspin.Shell;
using EngineLog = Wyrmspin.Engine.Log;

namespace Wyrmspin.Util;

/// <summary>
/// The log for lines that only a build with the symbol "debug" writes. The first line decides that for all four entries.
/// </summary>
public static class Debug
{
    public static LogDel Log = message => Decided(() => Log!(message));
    public static LogCoDel LogContext = (message, context) => Decided(() => LogContext!(message, context));
    public static LogDel LogError = message => Decided(() => LogError!(message));
    public static LogCoDel LogErrorContext = (message, context) => Decided(() => LogErrorContext!(message, context));

    public delegate void LogDel(object? message);

    public delegate void LogCoDel(object? message, EngineObject? context);

    public static void SetLogs()
    {
        bool on = ConfigManager.Config.plagSymbols.Contains("debug");
        Log = on ? message => EngineLog.Info($"{message}") : Discard;
        LogContext = on ? (message, context) => EngineLog.Info($"{context}: {message}") : Discard;
        LogError = on ? message => EngineLog.Error($"{message}") : Discard;
        LogErrorContext = on ? (message, context) => EngineLog.Error($"{context}: {message}") : Discard;
    }

    private static void Decided(Action write)
    {
        // Must come before the write: the lambda reads the field when it runs, and would otherwise
        // find the stub again and recurse without end.
        SetLogs();
        write();
    }

    private static void Discard(object? message) { }

    private static void Discard(object? message, EngineObject? context) { }
}
