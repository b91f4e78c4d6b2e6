using Wyrmspin.Util;

namespace Wyrmspin.Playtest.Playing;

/// <summary>Collects the errors that the game and its server log, from any thread.</summary>
public sealed class ErrorWatch : IDisposable
{
    private readonly List<string> errors = [];

    public ErrorWatch()
    {
        Log.Written += Record;
        HearSwitchableLog();
    }

    /// <summary>Gives the errors since the last call.</summary>
    public string[] Take()
    {
        lock (errors)
        {
            string[] taken = [.. errors];
            errors.Clear();
            return taken;
        }
    }

    public void Dispose() => Log.Written -= Record;

    // A shipped build discards the switchable log, and with it every refusal and every error in a reply's callback.
    private static void HearSwitchableLog()
    {
        Debug.Log = _ => { };
        Debug.LogContext = (_, _) => { };
        Debug.LogError = message => Log.Error($"{message}");
        Debug.LogErrorContext = (message, context) => Log.Error($"{context}: {message}");
    }

    private void Record(LogLine line)
    {
        if (line.Level is not (LogLevel.Error or LogLevel.Lapse))
            return;

        lock (errors)
            errors.Add(line.Text);
    }
}
