using System.Text;

namespace Wyrmspin.Desktop.Hosting;

/// <summary>Writes the engine log to "game.log". What came before, in this run or the last, is in "previous.log".</summary>
public sealed class LogFile : IDisposable
{
    // An error that repeats in every frame must not fill the disk.
    private const long LargestSize = 4_000_000;

    private readonly Lock gate = new();
    private FileStream stream;

    public LogFile(string folder)
    {
        FilePath = Path.Combine(folder, "game.log");
        stream = StartAnew();
        Log.Written += Write;
    }

    public string FilePath { get; }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
            stream.Dispose();
    }

    private FileStream StartAnew()
    {
        if (File.Exists(FilePath))
            File.Move(FilePath, Path.Combine(Path.GetDirectoryName(FilePath)!, "previous.log"), overwrite: true);
        return new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void Write(LogLine line)
    {
        // What the game forgives would only alarm a player who reads the log.
        if (line.Level == LogLevel.Lapse)
            return;

        lock (gate)
        {
            if (!stream.CanWrite)
                return;

            try
            {
                stream.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line.Level}: {line.Text}\n"));
                if (stream.Position < LargestSize)
                    return;

                stream.Dispose();
                stream = StartAnew();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                stream.Dispose();
                Console.Error.WriteLine($"Wyrmspin plays on without a log: {error.Message}");
            }
        }
    }
}
