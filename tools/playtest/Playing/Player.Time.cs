using System.Runtime.CompilerServices;
using Wyrmspin.Engine.Net;
using Wyrmspin.Engine.Routines;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Playing;

/// <summary>
/// Waits for what comes with time. Where nothing is due the clock jumps, as if the window were minimised, up to just before
/// the next thing that is: a timer of the game, a routine's wait, the heartbeat, the wheel's countdown, the server's day
/// change. The frames around each run one by one, as they would in a wait that stepped every frame.
/// </summary>
public sealed partial class Player
{
    // The frames that run one by one before what is due, and after anything has happened, so that its requests, replies and
    // panels play out as they would. A heartbeat comes every minute, so these are most of a long wait's frames.
    private const double Lead = 0.1, Settle = 0.1;

    private const double ShortestJump = 1;

    private static readonly TimerManager.TimerType[] TimerTypes = Enum.GetValues<TimerManager.TimerType>();

    private double restsSince;

    /// <summary>What the current wait waits for, for a report when the run is stopped from outside.</summary>
    public string WaitingFor { get; private set; } = "nothing yet";

    /// <summary>Runs every frame of a span of game time, as a player who watches does.</summary>
    public void Wait(double seconds)
    {
        WaitingFor = $"a wait of {seconds:0.##} seconds";
        for (int frames = (int)Math.Ceiling(seconds * GameLoop.FramesPerSecond); frames > 0; frames--)
            Step();
    }

    /// <summary>
    /// Lets a span of time pass for what comes with it, such as a new day, jumping where nothing is due. Animations and
    /// battles run on game time, which a jump does not give, so a script that watches them uses <see cref="Wait"/>.
    /// </summary>
    public void PassTime(double seconds)
    {
        WaitingFor = $"{seconds:0.##} seconds to pass";
        restsSince = Time.Unscaled;
        for (double end = Time.Unscaled + seconds; Time.Unscaled < end;)
            StepOrJump(end);
    }

    /// <summary>
    /// Waits for what comes with time rather than with play, such as a heartbeat's answer or a countdown's end, and jumps the
    /// clock where nothing is due.
    /// </summary>
    public void WaitOver(Func<bool> isSo, double limit, [CallerArgumentExpression(nameof(isSo))] string what = "")
    {
        restsSince = Time.Unscaled;
        WaitOut(() => isSo() ? null : $"this never came true: {what}", limit, jumps: true);
    }

    /// <summary>The moments at which something is due, in the game's unscaled time.</summary>
    private static IEnumerable<double> Due()
    {
        double now = Time.Unscaled;
        var serverNow = TimerManager.NowServerUTCTime;
        double AtServer(DateTime moment) => now + (moment - serverNow).TotalSeconds;

        if (TimerManager.Instance is { } timers)
        {
            foreach (var type in TimerTypes)
            {
                foreach (var timer in timers.GetTimers(type, withFinished: false))
                    yield return AtServer(timer.TargetTime);
            }
        }

        foreach (double deadline in Engine.Routines.Wait.Deadlines())
            yield return deadline;

        if (NSession.sm_Instance.IfExists() is { } session)
            yield return now + session.NextHeartbeatIn;

        if (NUserManager.sm_Instance is { Roulette.Step: not 0 } user && TimerManager.isSynced)
        {
            var rest = CDT_ConstantManager.Get(ConstantType.DAILYBONUS_TIME).StringValues[0].TimeSpanParse();
            yield return AtServer(user.Roulette.Playtime + rest);
        }

        if (TimerManager.isSynced)
            yield return AtServer(serverNow.Date.AddDays(1));
    }

    // A countdown that adds up the frames' real lengths would take a jump in one frame, ahead of what is due beside it; the
    // emergency banner looks at its end only after each pass of its animation, which runs on game time.
    private static bool CountsDown() =>
        BattleReadyPanel.Instance.IfExists() is { Entity.ActiveInScene: true }
        || Ticket_ArenaPanel.Instance.IfExists() is { Entity.ActiveInScene: true, timer: > 0 }
        || EmergencyNotice.Instance.IfExists() is { Entity.ActiveInScene: true }
        || Sight.All(nameof(StandInVideo)).Count > 0;

    private bool IsAtRest() =>
        Faults is null && !Transfers.AnyOpen && NSession.sm_Instance.IfExists()?.IsSendSendWebRequest() != true && !CountsDown();

    /// <summary>Runs one frame, or jumps towards <paramref name="end"/> when the game has been at rest for a while.</summary>
    private void StepOrJump(double end)
    {
        double now = Time.Unscaled;
        double next = Due().Where(moment => moment > now).DefaultIfEmpty(double.PositiveInfinity).Min();
        if (!IsAtRest() || next - now <= Lead)
            restsSince = now;

        double target = Math.Min(next - Lead, end);
        if (now - restsSince < Settle || target - now < ShortestJump)
        {
            Step();
            return;
        }

        Clock.Advance(TimeSpan.FromSeconds(target - now) - FrameLength);
        Step();
    }
}
