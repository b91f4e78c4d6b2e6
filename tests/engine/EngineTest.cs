using Wyrmspin.Engine.Storage;

namespace Wyrmspin.Engine.Tests;

/// <summary>Gives a test an empty world on a manual clock, and fails it for any logged error that it did not take.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<string> errors = [];

    protected EngineTest()
    {
        Log.Written += Record;
        Restart();
    }

    protected ManualClock Clock { get; } = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));

    protected InstallFolders Folders { get; } = new(Directory.CreateTempSubdirectory("wyrmspin-").FullName);

    public void Dispose()
    {
        Log.Written -= Record;
        // A save may still be on its way to the folder.
        Settings.Save();
        Directory.Delete(Folders.Root, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>Starts the engine anew on the same install.</summary>
    protected void Restart() => GameLoop.Start(new Host(Folders) { Clock = Clock, Seed = 1 });

    /// <summary>Runs frames; at the default length each holds exactly one fixed step.</summary>
    protected void Step(int frames = 1, double seconds = 0.02)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            GameLoop.Step();
        }
    }

    /// <summary>The errors logged so far, which the test thereby owns up to.</summary>
    protected string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    private void Record(LogLine line)
    {
        if (line.Level is LogLevel.Error or LogLevel.Lapse)
            errors.Add(line.Text);
    }
}
