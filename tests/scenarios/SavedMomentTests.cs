using Wyrmspin.Playtest;
using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Scenarios.Tests;

/// <summary>A save that the scripted player leaves, played on in the window.</summary>
public sealed class SavedMomentTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("wyrmspin-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    // A save of pace, whose days begin in 2030, was thrown back years when opened on the real clock.
    [Fact]
    public async Task TheWindowOpensOnASaveAtTheTimeAtWhichItsScriptedRunEnded()
    {
        var ended = await Ended.RunAsync("wheel", Verbs.Command("scenario", "wheel", "--data", data));
        Assert.True(ended.ExitCode == 0, $"{ended}");

        var start = new Setup().Start;
        Assert.InRange(PlayVerb.StartOf(data), start.AddSeconds(1), start.AddDays(7));
        var given = new DateTimeOffset(2031, 2, 3, 4, 5, 6, TimeSpan.Zero);
        Assert.Equal(given, PlayVerb.StartOf(data, given));
    }
}
