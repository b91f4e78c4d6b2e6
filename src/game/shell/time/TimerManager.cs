using Wyrmspin.Tables;
using Wyrmspin.User;
using Wyrmspin.Util;

namespace Wyrmspin.Shell;

/// <summary>The server's clock as the client keeps it between replies, and the countdowns that run on it.</summary>
public sealed class TimerManager
{
    public static bool isSynced;

    public readonly List<Timer> FinishTimers = [];

    private static readonly TimeSpan OverdueDelay = TimeSpan.FromSeconds(0.3);

    private static DateTime serverUTCTimeWhenGameStart;
    private static DateTime nowServerUTC;
    private static double gameTime;
    private static TimerManager instance = null!;

    // Latest first, so the next to fire is the last entry.
    private readonly List<Timer> Timers = [];

    public TimerManager() => instance = this;

    public enum TimerType
    {
        Unknown = -1,
        Spin,
        Event,
        DailyRullete,
        Raid,
        ArenaSeason,
        ArenaTicket,
        CoinDungeon,
        TokenStore,
        DailyStore,
        DailyQuest,
        HeartbeatToken,
        RefreshToken,
        ProductItemExpire,
        Attendance,
        ServerNoticeStart,
        MainVideoRewardTimer,
        CoinBuff,
        DailyGemProduct,
        ProductStartTime,
        ProductEndTime,
    }

    public static TimerManager Instance => instance;

    /// <summary>One value per frame. Before the first sync it reads a time in year 1.</summary>
    public static DateTime NowServerUTCTime
    {
        get
        {
            if (gameTime != Time.Unscaled)
                (gameTime, nowServerUTC) = (Time.Unscaled, serverUTCTimeWhenGameStart + Uptime);
            return nowServerUTC;
        }
    }

    private static TimeSpan Uptime => TimeSpan.FromMilliseconds(Math.Round(Time.Unscaled * 1000));

    /// <summary>Sets the clock. A time without a zone is taken as the device's.</summary>
    public static void SetSync(DateTime nowServerTime)
    {
        var utc = nowServerTime.Kind == DateTimeKind.Unspecified
            ? TimeZoneInfo.ConvertTimeToUtc(nowServerTime, Time.Zone)
            : nowServerTime.ToUniversalTime();
        serverUTCTimeWhenGameStart = utc - Uptime;
        isSynced = true;
    }

    /// <summary>
    /// The finish action of the spin timer: adds one charge per interval that has passed, and arms it for the next.
    /// </summary>
    public static void SpinTimerSet(Timer timer)
    {
        var user = NUserManager.sm_Instance;
        if (user.Spin >= CDT_ConstantManager.SpinCharge.ConstSPIN_CHARGE_MAX)
            return;

        // The server stops at the cap too, however long the window was minimised.
        while (timer.TargetTime < NowServerUTCTime && user.Spin < CDT_ConstantManager.SpinCharge.ConstSPIN_CHARGE_MAX)
        {
            timer.TargetTime += CDT_ConstantManager.SpinCharge.ConstSPIN_CHARGE_TIME;
            user.Spin += (short)CDT_ConstantManager.SpinCharge.ConstSPIN_CHARGE_COUNT;
        }

        Instance.FinishTimers.Remove(timer);
        if (user.Spin < CDT_ConstantManager.SpinCharge.ConstSPIN_CHARGE_MAX)
            Instance.AddTimer(timer);
    }

    public static int TimerComparer(Timer x, Timer y) => y.TargetTime.CompareTo(x.TargetTime);

    /// <summary>Starts a timer, also one that has fired before. A target in the past fires shortly.</summary>
    public void AddTimer(Timer timer)
    {
        if (timer.TargetTime < NowServerUTCTime)
            timer.TargetTime = NowServerUTCTime + OverdueDelay;
        timer.Finished = false;
        Timers.Add(timer);
        Sort();
    }

    /// <summary>For a caller that has changed a running timer's target.</summary>
    public void Sort() => Timers.Sort(TimerComparer);

    public void RemoveTimer(Timer timer, bool withFinished = false)
    {
        if (!timer.Finished)
            Timers.Remove(timer);
        if (withFinished)
            FinishTimers.Remove(timer);
    }

    public void RemoveTimer(TimerType type, bool withFinished = false)
    {
        Timers.RemoveAll(timer => timer.Type == type);
        if (withFinished)
            FinishTimers.RemoveAll(timer => timer.Type == type);
    }

    /// <summary>The running timer of the type that fires soonest; else, if asked for, the one that fired last.</summary>
    public Timer? GetTimer(TimerType type, bool withFinished = false) =>
        Timers.FindLast(timer => timer.Type == type) ?? (withFinished ? GetTimerFromFinish(type) : null);

    /// <summary>The running timers of the type, soonest first; then, if asked for, the fired ones, latest first.</summary>
    public List<Timer> GetTimers(TimerType type, bool withFinished = false) =>
        [.. (withFinished ? FinishTimers.Concat(Timers) : Timers).Where(timer => timer.Type == type).Reverse()];

    public Timer? GetTimerFromFinish(TimerType type) => FinishTimers.FindLast(timer => timer.Type == type);

    public void Clear()
    {
        Timers.Clear();
        FinishTimers.Clear();
    }

    /// <summary>Fires the timers that are due, soonest first.</summary>
    public void Update()
    {
        for (int i = Timers.Count - 1; i >= 0 && Timers[i].TargetTime <= NowServerUTCTime;)
        {
            int left = Timers.Count - 1;
            Fire(i);

            // After an addition the soonest timer, which may be the new one, waits a frame: one that re-arms itself must not spin
            // here.
            if (Timers.Count > left)
                Sort();
            i = Timers.Count > left ? Timers.Count - 2 : i - 1 - (left - Timers.Count);
        }
    }

    /// <summary>The expedition has no countdown of its own.</summary>
    public void AddRaidTimer(DateTime startTime) { }

    private void Fire(int index)
    {
        var timer = Timers[index];
        Debug.Log($"TimerFinish \nType:{timer.Type}\nCaster:{timer.Caster}");
        Timers.RemoveAt(index);
        if (timer.AddFinishList)
            FinishTimers.Add(timer);
        timer.Finished = true;
        timer.FinishAction?.Invoke(timer);
    }
}
