namespace Wyrmspin.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A fault that the shipped game passes over, and that its tests and the scripted player hold for an error.</summary>
    Lapse,
}

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>The engine log. The host decides where its lines go.</summary>
public static class Log
{
    public static event Action<LogLine>? Written;

    public static void Info(string text) => Written?.Invoke(new LogLine(LogLevel.Info, text));

    public static void Warning(string text) => Written?.Invoke(new LogLine(LogLevel.Warning, text));

    public static void Error(string text) => Written?.Invoke(new LogLine(LogLevel.Error, text));

    /// <inheritdoc cref="LogLevel.Lapse"/>
    public static void Lapse(string text) => Written?.Invoke(new LogLine(LogLevel.Lapse, text));

    public static void Exception(Exception error, object? source = null) =>
        Error(source is null ? $"{error}" : $"{source}: {error}");

    /// <summary>Runs a call whose failure is logged and must not end the caller.</summary>
    public static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception error)
        {
            Exception(error, call.Target);
        }
    }
}
