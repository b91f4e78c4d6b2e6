using System.Globalization;
using Wyrmspin.UI;

namespace Wyrmspin.Shell;

/// <summary>Shows one timer: the one it was given, or else a running one that is named by type and position.</summary>
public sealed class TimerDataUI : BaseDataUI<TimerDataUI, TimerDataUI.TimerData>
{
    [Authored] public TimerData timerData;

    private Timer? timer;

    public enum TextType
    {
        Non,
        StartTime,
        TargetTime,
        RemaindTime,
        RemaindTimeOverDay,
        HaveTimer,
    }

    public enum ImageType
    {
        Non,
    }

    /// <summary>Binds a timer, which it goes on showing after it has fired. The owner refreshes it afterwards.</summary>
    public void Init(Timer timer)
    {
        this.timer = timer;
        timerData = new TimerData(timer.Type, TimerManager.Instance.GetTimers(timer.Type).IndexOf(timer));
    }

    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.TargetTime => () => GetTimer() is { } shown
            ? TimeZoneInfo.ConvertTimeFromUtc(shown.TargetTime, Time.Zone).ToString(CultureInfo.InvariantCulture)
            : "",
        TextType.RemaindTime or TextType.RemaindTimeOverDay => () =>
            GetTimer() is { } shown ? NEncoder.TimeToStringDefault(shown.TargetTime - TimerManager.NowServerUTCTime) : "",
        _ => null,
    };

    public override GetValueEvent<long> GetObjectActivateLong(Enum type) => () =>
        type is TextType.HaveTimer && GetTimer() is not null ? 1 : 0;

    private Timer? GetTimer()
    {
        if (timerData.Type == TimerManager.TimerType.Unknown)
            return timer = null;

        return timer ?? (timerData.index == 0
            ? TimerManager.Instance.GetTimer(timerData.Type)
            : TimerManager.Instance.GetTimers(timerData.Type).ElementAtOrDefault(timerData.index));
    }

    /// <param name="Type">The kind of timer.</param>
    /// <param name="index">Its position among the running timers of that kind, soonest first.</param>
    public record struct TimerData(TimerManager.TimerType Type, int index = 0);
}
