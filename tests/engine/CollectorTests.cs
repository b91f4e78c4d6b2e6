namespace Wyrmspin.Engine.Tests;

public sealed class CollectorTests : EngineTest, IDisposable
{
    private int settled;

    public CollectorTests() => Collector.Settled += Count;

    [Fact]
    public void SettlesOnlyAfterHalfASecondOfQuietAndThenOnceASecond()
    {
        Step(3 * GameLoop.FramesPerSecond);
        Assert.Equal(0, settled);

        Collector.Acted();
        Step(GameLoop.FramesPerSecond / 2 - 1);
        Assert.Equal(0, settled);
        Step(2);
        Assert.Equal(1, settled);

        Step(GameLoop.FramesPerSecond - 2);
        Assert.Equal(1, settled);
        Step(2);
        Assert.Equal(2, settled);
    }

    [Fact]
    public void AnActPutsTheQuietOffAgain()
    {
        Collector.Acted();
        for (int i = 0; i < 10; i++)
        {
            Step(GameLoop.FramesPerSecond / 4);
            Collector.Acted();
        }

        Assert.Equal(0, settled);
        Step(GameLoop.FramesPerSecond / 2 + 1);
        Assert.Equal(1, settled);
    }

    [Fact]
    public void ARestartedGameWaitsForItsFirstAct()
    {
        Collector.Acted();
        Restart();
        Step(3 * GameLoop.FramesPerSecond);
        Assert.Equal(0, settled);
    }

    // Ahead of the engine's own tidying, so that no later test counts here.
    public new void Dispose()
    {
        Collector.Settled -= Count;
        base.Dispose();
    }

    private void Count() => settled++;
}
