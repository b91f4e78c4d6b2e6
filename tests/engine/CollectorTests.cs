/*
 * Checks when the engine's Collector reports quiet after an act, and how it holds garbage
 * collection off for a scene that is about to show. Count tallies reports from the static Settled
 * event while Step moves the manual clock on. The constructor subscribes once the base has started
 * the engine, and Dispose must unsubscribe.
 */
namespace Wyrmspin.Engine.Tests;

/// <summary>
/// Naming IDisposable again maps the interface to the Dispose below; otherwise a call through the
/// interface would reach the base one and leave Count subscribed.
/// </summary>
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

    [Fact]
    public void HoldsTheCollectorOffUntilTheSceneHasRunAWholeFrameAndThenCollectsThere()
    {
        const int Lobby = 7;
        Scenes.Add(Lobby, _ => { });
        Collector.HoldOffUntilShown(Lobby, budget: 64_000_000);
        int collections = GC.CollectionCount(0);

        Step(3);
        Scenes.Load(Lobby);
        // The scenes swap within this step, so the lobby has not yet run a whole frame and the
        // hold stands.
        Step();
        Assert.True(Collector.IsHeldOff);
        Assert.Equal(collections, GC.CollectionCount(0));

        Step();
        Assert.False(Collector.IsHeldOff);
        Assert.True(GC.CollectionCount(0) > collections);
    }

    [Fact]
    public void AHoldThatOutgrowsItsBudgetEndsOfItselfAndTheSceneFindsItGone()
    {
        const int Lobby = 7;
        Scenes.Add(Lobby, _ => { });
        Collector.HoldOffUntilShown(Lobby, budget: 16_000_000);
        // Forty arrays of 1,000,000 bytes, kept alive together, overrun the budget of 16,000,000.
        var kept = Enumerable.Range(0, 40).Select(_ => new byte[1_000_000]).ToList();
        Assert.False(Collector.IsHeldOff);

        Scenes.Load(Lobby);
        Step(2);
        Assert.False(Collector.IsHeldOff);
        GC.KeepAlive(kept);
    }

    // Ahead of the engine's own tidying, so that no later test counts here.
    public new void Dispose()
    {
        // Comes first because base.Dispose throws if an error was logged, which would skip it.
        Collector.Settled -= Count;
        base.Dispose();
    }

    private void Count() => settled++;
}
