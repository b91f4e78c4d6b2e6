using Wyrmspin.Content;
using Wyrmspin.Engine.Storage;
using Wyrmspin.Shell;

namespace Wyrmspin.Game.Tests;

/// <summary>
/// Gives a test the one game that all tests of this project share, with the shipped content and the generator seeded anew, and
/// fails it for any logged error that it did not take. A test leaves the game as it found it.
/// </summary>
public abstract class GameTest : IDisposable
{
    private const int Seed = 1;

    private readonly List<string> errors = [];

    static GameTest()
    {
        var folders = new InstallFolders(Directory.CreateTempSubdirectory("wyrmspin-").FullName);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            // A save may still be on its way to the folder.
            Settings.Save();
            Directory.Delete(folders.Root, recursive: true);
        };
        GameLoop.Start(new Host(folders) { Clock = Clock, Seed = Seed });
        GameContent.Register();
        Entity.Spawn("Boot").Add<InitManager>();
        NConstants.Ensure();
        Step(2);
    }

    protected GameTest()
    {
        // So that a test's draws are the same whichever tests ran before it.
        Rng.Source = new Random(Seed);
        Log.Written += Record;
    }

    protected static ManualClock Clock { get; } = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));

    public void Dispose()
    {
        Log.Written -= Record;
        CleanUp();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>Runs frames; at the default length each holds exactly one fixed step.</summary>
    protected static void Step(int frames = 1, double seconds = 0.02)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            GameLoop.Step();
        }
    }

    /// <summary>Undoes what the test did to the shared game.</summary>
    protected virtual void CleanUp()
    {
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
