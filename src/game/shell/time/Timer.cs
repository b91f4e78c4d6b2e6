namespace Wyrmspin.Shell;

/// <summary>A moment on the server's UTC clock, and what happens then.</summary>
public sealed class Timer
{
    public TimerManager.TimerType Type;
    public DateTime TargetTime;
    public Action<Timer>? FinishAction;

    /// <summary>Keeps it in <see cref="TimerManager.FinishTimers"/> after it has fired.</summary>
    public bool AddFinishList;

    /// <summary>The owner, for the callback and the log.</summary>
    public object? Caster;

    public bool Finished;

    public Timer()
    {
    }

    public Timer(TimerManager.TimerType type, DateTime targetLocalTime, Action<Timer>? finishAction, bool addFinishList = false)
        : this(type, targetLocalTime, null, finishAction, addFinishList)
    {
    }

    public Timer(TimerManager.TimerType type, DateTime targetLocalTime, object? caster, bool addFinishList = false)
        : this(type, targetLocalTime, caster, null, addFinishList)
    {
    }

    public Timer(TimerManager.TimerType type, DateTime targetLocalTime, object? caster, Action<Timer>? finishAction,
        bool addFinishList = false) =>
        (Type, TargetTime, Caster, FinishAction, AddFinishList) = (type, targetLocalTime, caster, finishAction, addFinishList);
}
