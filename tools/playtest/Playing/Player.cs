using System.Diagnostics;
using System.Runtime.CompilerServices;
using Wyrmspin.Content;
using Wyrmspin.Desktop.Hosting;
using Wyrmspin.Desktop.Windowing;
using Wyrmspin.Engine.Net;
using Wyrmspin.Shell;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Playing;

/// <summary>
/// Plays the real game against the real server. It owns the clock of both and holds it while a request is in flight, so a run
/// is fast and repeats exactly. All times are on that clock. A process has one player, since the game lives in statics.
/// </summary>
public sealed partial class Player : IDisposable
{
    /// <summary>How many seconds a wait lasts unless it says otherwise.</summary>
    public const double Patience = 20;

    private const string EventIntroductionClose = "EventGo";

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / GameLoop.FramesPerSecond);
    private static readonly TimeSpan Instant = TimeSpan.FromMicroseconds(1);
    private static readonly TimeSpan LongestRequest = TimeSpan.FromSeconds(60);

    private readonly ErrorWatch errors = new();
    private readonly long began = Stopwatch.GetTimestamp();
    private readonly Install install;
    private Provoked? provoked;
    private bool isInTutorial;

    /// <summary>Starts the engine and the server. The game itself starts with <see cref="Boot"/>.</summary>
    public Player(Setup setup)
    {
        NativeHeap.Tune();
        if (setup.WindowSize is not null)
            GameContent.WarmUp();

        (Setup, DrawsEveryFrame, LeavesTutorials) = (setup, setup.Watched, setup.IsNewPlayer);
        Clock = new ManualClock(setup.Start);
        install = new Install(setup.DataFolder ?? Directory.CreateTempSubdirectory("wyrmspin-playtest-").FullName);
        var host = new Host(install.Folders)
        {
            Clock = Clock,
            Seed = setup.Seed,
            Platform = setup.Platform,
            Language = setup.Language,
            OpenLink = (_, failed) =>
            {
                if (!CanOpenLinks)
                    failed();
            },
        };
        if (setup.Faults != LineFaults.None)
        {
            int? seed = setup.Faults == LineFaults.Drawn ? setup.Seed : null;
            Faults = new FaultyLine(seed, Clock, () => SavedAccount.ServerFacts());
        }

        Window? opened = null;
        Action<Action>? openWindow = setup.WindowSize is { } size ? ready => opened = new Window(size, whenOpen: ready) : null;
        Run = new GameRun(
            host, settings: setup.Server, region: $"{setup.Region}", reach: Faults is null ? null : Faults.Open, beside: openWindow);
        Window = opened;
        if (Faults is not null)
            Faults.Restart = () => Run.WithServerDown(() => { });
    }

    /// <summary>Tells the real time that a frame took, without the wait for the server.</summary>
    public event Action<TimeSpan>? Stepped;

    public Setup Setup { get; }

    /// <summary>Whether waits leave tutorials to the caller, rather than playing them through. The set-up gives the first value.</summary>
    public bool LeavesTutorials { get; set; }

    /// <summary>Whether waits close a new event's introduction that comes over the page, as a player busy elsewhere does.</summary>
    public bool ClosesIntroductions { get; set; }

    /// <summary>Otherwise a run in a window draws only for its pictures, which is many times faster.</summary>
    public bool DrawsEveryFrame { get; set; }

    public ManualClock Clock { get; }

    /// <summary>Whether the system has a browser and a mail program for the links that the game opens.</summary>
    public bool CanOpenLinks { get; set; } = true;

    /// <summary>The real time after which the run fails, saying what it was waiting for; none for no limit.</summary>
    public TimeSpan? RealTimeLimit { get; set; }

    /// <summary>Gives the server, with its live settings, and a way to take it down for a while.</summary>
    public GameRun Run { get; }

    public Window? Window { get; }

    /// <summary>The line between the game and its server, when the set-up wants one that breaks requests.</summary>
    public FaultyLine? Faults { get; }

    /// <summary>The log so far, for a failure's report.</summary>
    public string LogFile => install.Log.FilePath;

    public static void Expect(bool holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        if (!holds)
            throw new PlaytestFailure($"Expected {what}.");
    }

    public void Boot()
    {
        Run.Boot();
        Step();
    }

    /// <summary>Runs one frame, and fails if it logged an error or the game gave up.</summary>
    /// <param name="draw">What to do when everything has its place, before the frame is shown.</param>
    public void Step(Action? draw = null) => Step(FrameLength, draw);

    public void WaitUntil(Func<bool> isSo, double limit = Patience, [CallerArgumentExpression(nameof(isSo))] string what = "") =>
        WaitOut(() => isSo() ? null : $"this never came true: {what}", limit);

    /// <summary>Lets time pass without a frame, as it does while the window is minimised.</summary>
    public void StayAway(TimeSpan span)
    {
        Step();
        WaitForNetwork();
        Clock.Advance(span);
        Faults?.Tick();
        Step();
    }

    /// <summary>Runs steps that must log an error containing <paramref name="text"/>. Any other error still fails.</summary>
    public void Provoke(string text, Action steps)
    {
        var expected = provoked = new Provoked(text, provoked);
        try
        {
            steps();
            FailOnErrors();
        }
        finally
        {
            provoked = expected.Outer;
        }

        Expect(expected.WasSeen, $"an error that says \"{text}\"");
    }

    /// <summary>The errors logged since the last frame, which then no longer fail the run.</summary>
    public string[] TakeErrors() => errors.Take();

    /// <summary>Fails for what was logged since the last frame.</summary>
    public void FailOnErrors()
    {
        foreach (string error in errors.Take())
        {
            if (provoked?.Accepts(error) != true && Faults?.Excuses(error) != true)
                throw new PlaytestFailure($"Frame {Time.Frame} logged an error: {error}");
        }
    }

    public void Dispose()
    {
        Run.Dispose();
        if (Setup.DataFolder is not null)
            SavedMoment.Write(install.Folders, Clock.GetUtcNow());
        Faults?.Dispose();
        Window?.Dispose();
        errors.Dispose();
        install.Dispose();
        if (Setup.DataFolder is null)
            Directory.Delete(install.Folders.Root, recursive: true);
    }

    private void Step(TimeSpan length, Action? draw)
    {
        if (!WaitForNetwork())
            throw new PlaytestFailure($"The server left a request unanswered for {LongestRequest.TotalSeconds} real seconds.");
        if (Stopwatch.GetElapsedTime(began) is var spent && spent > RealTimeLimit)
        {
            throw new PlaytestFailure(
                $"Stopped after {spent.TotalSeconds:0} real seconds, at {Clock.GetUtcNow():u} in scene {Scenes.Current}, "
                + $"waiting for {WaitingFor}");
        }

        long stepBegan = Stopwatch.GetTimestamp();
        draw ??= DrawsEveryFrame ? Window!.Draw : null;
        Clock.Advance(length);
        Faults?.Tick();
        GameLoop.Step(draw);
        if (draw is not null)
            Show();
        Stepped?.Invoke(Stopwatch.GetElapsedTime(stepBegan));

        FailOnErrors();
        if (GameLoop.Failure is { } failure)
            throw new PlaytestFailure($"The game gave up: {failure}");
    }

    /// <summary>
    /// Runs frames until <paramref name="obstacle"/> names none. Unless the set-up wants a new player, a tutorial that comes
    /// meanwhile is played through as a newcomer would, and the wait begins anew after it.
    /// </summary>
    /// <param name="jumps">Whether the clock may jump where nothing is due, for a wait on what comes with time.</param>
    private void WaitOut(Func<string?> obstacle, double limit, bool jumps = false)
    {
        for (double end = Time.Unscaled + limit; ;)
        {
            if (PlaysTutorial())
                end = Time.Unscaled + limit;
            if (obstacle() is not { } why)
                return;
            if (ClosesAnIntroduction())
            {
                end = Time.Unscaled + limit;
                continue;
            }

            WaitingFor = why;
            if (Time.Unscaled >= end)
                throw new PlaytestFailure($"After {limit} seconds in scene {Scenes.Current}, {why}");
            if (jumps)
                StepOrJump(end);
            else
                Step();
        }
    }

    /// <summary>
    /// A new event is introduced when the lobby hears of it, over whatever page is open. A player who wants something else
    /// closes it, and so does the script whose wait it stands in.
    /// </summary>
    private bool ClosesAnIntroduction()
    {
        if (!ClosesIntroductions || Sight.All(EventIntroductionClose) is not [var close, ..] || Sight.Obstacle(close) is not null
            || Sight.PointOn(close) is not { } point)
        {
            return false;
        }

        PressAt(point);
        return true;
    }

    private bool PlaysTutorial()
    {
        bool isFirst = Scenes.Current == SceneNumber.Lobby && NUserManager.sm_Instance.TutorialState;
        if (LeavesTutorials || isInTutorial || !(isFirst || TutorialSteps.Tap() is not null))
            return false;

        isInTutorial = true;
        try
        {
            if (isFirst)
                this.PlayFirstTutorial();
            this.PlayTutorials();
        }
        finally
        {
            isInTutorial = false;
        }

        return true;
    }

    // A reply that the line holds back on purpose arrives only as the game's time goes on.
    private bool WaitForNetwork() =>
        Faults?.WaitUntilIdleOrHeld(LongestRequest) ?? Transfers.WaitUntilIdle(LongestRequest);

    private void Show()
    {
        Window!.Present();
        Window.IgnoreInput();
        if (Setup.Watched)
            Window.WaitForNextFrame();
    }

    private sealed record Provoked(string Text, Provoked? Outer)
    {
        public bool WasSeen { get; private set; }

        public bool Accepts(string error)
        {
            WasSeen |= error.Contains(Text);
            return Outer?.Accepts(error) == true || error.Contains(Text);
        }
    }
}
