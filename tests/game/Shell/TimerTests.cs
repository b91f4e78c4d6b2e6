/*
 * Checks the server clock and the timers that hang on it. The constructor syncs the clock to one
 * minute before midnight UTC and steps one second, so each test starts at 23:59:01. Tests add
 * timers through Add, which logs names as they fire, then step a single long frame so that several
 * fall due together. The timer manager, time scale and spin count are shared, so CleanUp resets
 * them.
 */
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Shell.TimerManager;
using Timer = Wyrmspin.Shell.Timer;

namespace Wyrmspin.Game.Tests.Shell;

public sealed class TimerTests : GameTest
{
    private static readonly DateTime Evening = new(2031, 5, 6, 23, 59, 0, DateTimeKind.Utc);

    private readonly List<string> fired = [];

    public TimerTests()
    {
        SetSync(Evening);
        Step(1, 1);
    }

    [Fact]
    public void The_clock_runs_on_real_time_and_hide_dates_turn_at_its_midnight()
    {
        // With the scale at zero, only a clock that runs on real time can move on. 1 + 58.5 leaves
        // it half a second before midnight, and the next step crosses it.
        Time.Scale = 0;
        SettingManager.SetHideToday("Popup");
        Step(1, 58.5);
        Assert.Equal(Evening.AddSeconds(59.5), NowServerUTCTime);
        Assert.True(SettingManager.IsHideToday("Popup"));

        Step(1, 1);
        Assert.False(SettingManager.IsHideToday("Popup"));
    }

    [Fact]
    public void Due_timers_fire_soonest_first_whatever_their_callbacks_add_or_remove()
    {
        var (second, third) = (Add("second", 2), Add("third", 3));
        // This timer is already nine seconds late when added from inside a callback. It must wait
        // for the next update, or a callback that keeps adding late timers could hold up the
        // frame.
        Add("fifth", 5, () => Add("overdue", -9));
        Add("fourth", 4);
        Add("first", 1, () =>
        {
            // Both are due in this same step, so removal has to work on timers already waiting
            // their turn.
            Instance.RemoveTimer(second);
            Instance.RemoveTimer(third);
        });

        Step(1, 10);
        Assert.Equal(["first", "fourth", "fifth"], fired);

        Step(1, 0.3);
        Assert.Equal("overdue", fired[^1]);
    }

    [Fact]
    public void A_fired_timer_that_is_added_again_can_be_removed()
    {
        var timer = Add("once", 1);
        Step(1, 2);

        // Its target is already past, so it would fire again on the next step if the removal
        // failed.
        Instance.AddTimer(timer);
        Instance.RemoveTimer(timer);
        Step(1, 2);

        Assert.Equal(["once"], fired);
    }

    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(49, 1, false)]
    [InlineData(50, 0, false)]
    public void A_late_spin_timer_adds_the_missed_charges_until_one_passes_the_cap(long spins, int charges, bool rearmed)
    {
        var interval = CDT_ConstantManager.SpinCharge.ConstSPIN_CHARGE_TIME;
        NUserManager.sm_Instance.Spin = spins;
        Instance.AddTimer(new Timer(TimerType.Spin, NowServerUTCTime, SpinTimerSet, addFinishList: true));

        // The timer is due at once, so charges fall at 0, 1, 2 and 3 intervals, four in all, and
        // the next is half an interval away. From 49 a single charge ends it, and from 50 none is
        // added; in both cases no timer is left.
        Step(1, interval.TotalSeconds * 3.5);

        Assert.Equal(spins + charges * CDT_ConstantManager.SpinCharge.ConstSPIN_CHARGE_COUNT, NUserManager.sm_Instance.Spin);
        Assert.Equal(rearmed ? NowServerUTCTime + interval / 2 : null, Instance.GetTimer(TimerType.Spin)?.TargetTime);
    }

    protected override void CleanUp()
    {
        Time.Scale = 1;
        NUserManager.sm_Instance.Spin = 0;
        Instance.Clear();
    }

    private Timer Add(string name, double seconds, Action? then = null)
    {
        var timer = new Timer(TimerType.Event, NowServerUTCTime.AddSeconds(seconds), _ =>
        {
            fired.Add(name);
            then?.Invoke();
        });
        Instance.AddTimer(timer);
        return timer;
    }
}
