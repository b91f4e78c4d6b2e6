namespace Wyrmspin.Playtest.Playing;

/// <summary>Collects the errors that the game and its server log, from any thread.</summary>
public sealed class ErrorWatch : IDisposable
{
    private readonly List<string> errors = [];

    public ErrorWatch() => Log.Written += Record;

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

    private void Record(LogLine line)
    {
        if (line.Level != LogLevel.Error)
            return;

        lock (errors)
            errors.Add(line.Text);
    }
}
