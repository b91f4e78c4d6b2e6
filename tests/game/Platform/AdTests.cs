/*
 * Checks how ADManager handles rewarded videos: when a reward is paid, what a video does to the
 * sound, what the player is told without one, and how failed loads are retried. The manager talks
 * to a fake network that reports nothing by itself, so the tests raise the events through the
 * listener interface, mostly as words given to Play. Rewards paid and loads asked for are counted
 * in fields and compared at the end.
 */
using System.Runtime.CompilerServices;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Game.Tests.Net;
using Wyrmspin.Platform;
using Wyrmspin.Shell;

namespace Wyrmspin.Game.Tests.Platform;

public sealed class AdTests : SessionTest
{
    private const string Placement = "Main_FreeItem";
    private const string Unit = "video_main_freeitem";

    private static readonly AdInfo Info = new("test");
    private static readonly AdError Error = new("no fill", "");

    private readonly ADManager shared;
    private readonly Network network = new();
    private readonly ADManager ads;
    private int rewards;

    public AdTests()
    {
        // Kept because the new manager takes over Instance; CleanUp puts it back.
        shared = ADManager.Instance;
        ads = Entity.Spawn("Ads").Add(new ADManager { Client = network });
        Step();
        // Starts the first load, so Loads stands at 1 when a test begins.
        Events.OnInitialized();
    }

    private IAdListener Events => ads;

    /// <summary>
    /// Reward and close may come in either order, even with the next load between them. A new show
    /// gives up the earlier claim: in "show hidden loaded show reward" the reward counts towards
    /// the second video, which isn't closed yet, so nothing is paid.
    /// </summary>
    [Theory]
    [InlineData("show reward hidden loaded", 1)]
    [InlineData("show hidden reward", 1)]
    [InlineData("show hidden loaded reward", 1)]
    [InlineData("show reward hidden reward hidden", 1)]
    [InlineData("show hidden loaded reward show hidden", 1)]
    [InlineData("show hidden loaded show reward", 0)]
    [InlineData("show failed loaded", 0)]
    public void AVideoPaysOnceWhenItIsBothEarnedAndClosed(string events, int expected)
    {
        Play(events);

        Assert.Equal(expected, rewards);
    }

    [Fact]
    public void BackAtTheTitleAVideoClosedBeforeItsRewardHoldsItsScreenNoLonger()
    {
        var screen = ShowAndCloseEarly();

        Session.Return(changeAccount: false);
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Read before the late reward is played, so that it tells what the return to the title let
        // go, not what paying out would.
        bool isHeld = screen.IsAlive;
        Play("reward");

        Assert.Equal((false, 0), (isHeld, rewards));
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("failed")]
    public void AVideoSilencesTheGameWithoutStoringItAndItsEndLoadsTheNext(string end)
    {
        float volume = SettingManager.VolumeMusic;
        Play("show");
        Assert.Equal((true, volume), (Sounds.Muted, SettingManager.VolumeMusic));

        Play(end);

        // One load came from the set-up and the second from the video's end.
        Assert.Equal((false, 2), (Sounds.Muted, network.Loads));
    }

    /// <summary>
    /// One row has a known placement but no video ready, the other a ready network but an unknown
    /// placement.
    /// </summary>
    [Theory]
    [InlineData(Placement, false)]
    [InlineData("Nowhere", true)]
    public void WithoutAVideoThePlayerIsTold(string placement, bool isReady)
    {
        network.Ready = isReady;

        ads.ShowRewaedVideo(placement, _ => rewards++);

        Assert.Equal((Say(4549), false), (Popup, Sounds.Muted));
    }

    [Fact]
    public void FailedLoadsWaitLongerEachTimeUntilOneSucceeds()
    {
        // The wait doubles from 2 s and is capped at 64 s, so the sixth and seventh failures wait
        // equally long. A successful load starts it again at 2 s.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Enumerable.Range(0, 7).Select(_ => SecondsUntilRetry()));

        Play("loaded");

        Assert.Equal(2, SecondsUntilRetry());
    }

    protected override void CleanUp()
    {
        ads.Entity.Destroy();
        (ADManager.Instance, Sounds.Muted) = (shared, false);
        base.CleanUp();
    }

    /// <summary>
    /// Reports a failed load and counts game time until the manager asks for another. Steps of 0.2
    /// s may overshoot slightly, which the rounding takes out. The limit of 200 s, well above the
    /// longest wait, ends the loop if no retry comes.
    /// </summary>
    private int SecondsUntilRetry()
    {
        var (loads, start) = (network.Loads, Time.Scaled);
        Events.OnLoadFailed(Unit, Error);
        while (network.Loads == loads && Time.Scaled < start + 200)
            Step(seconds: 0.2);
        return (int)Math.Round(Time.Scaled - start);
    }

    // Apart, so that nothing but the video's callback holds what it reaches.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ShowAndCloseEarly()
    {
        var screen = new object();
        ads.ShowRewaedVideo(Placement, _ =>
        {
            GC.KeepAlive(screen);
            rewards++;
        });
        // Closed but not yet rewarded, the video's callback stays pending, and with it the screen
        // it captures.
        Play("hidden");
        return new WeakReference(screen);
    }

    /// <summary>
    /// Plays the words in order on the one placement. An unknown word throws, so that a misspelt
    /// row can't pass as an event that did nothing.
    /// </summary>
    private void Play(string events)
    {
        foreach (string step in events.Split(' '))
        {
            switch (step)
            {
                case "show": ads.ShowRewaedVideo(Placement, _ => rewards++); break;
                case "reward": Events.OnRewarded(Unit, Info); break;
                case "hidden": Events.OnHidden(Unit, Info); break;
                case "loaded": Events.OnLoaded(Unit, Info); break;
                case "failed": Events.OnDisplayFailed(Unit, Error); break;
                default: throw new ArgumentException(step);
            }
        }
    }

    private sealed class Network : IAdClient
    {
        public int Loads { get; private set; }

        public bool Ready { get; set; } = true;

        public void Initialize(string sdkKey, IAdListener listener) { }

        public void SetUserId(string userId) { }

        public void HideDebugOverlay() { }

        /// <summary>
        /// Loads of other ad units are left out, as they would upset the counts and the retry
        /// timing.
        /// </summary>
        public void Load(string adUnitId) => Loads += adUnitId == Unit ? 1 : 0;

        public bool IsReady(string adUnitId) => Ready;

        public void Show(string adUnitId) { }
    }
}
