namespace Wyrmspin.Engine.Routines;

/// <summary>Something that a routine can yield to sleep until it is done.</summary>
public interface IWait
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine yields. Beside these: null for the next frame, an <see cref="IEnumerator"/> to run it as a part of this
/// routine, and any <see cref="IWait"/>, such as another routine or a transfer.
/// </summary>
public static class Wait
{
    public static readonly object EndOfFrame = Phase.EndOfFrame;
    public static readonly object FixedStep = Phase.FixedStep;

    /// <summary>Game seconds from now, which stall at time scale 0.</summary>
    public static IWait Seconds(float seconds) => new Deadline(Time.Scaled + seconds, IsReal: false);

    public static IWait RealSeconds(float seconds) => new Deadline(Time.Unscaled + seconds, IsReal: true);

    /// <summary>
    /// When the waits for time of the running routines end, in real time from the start as <see cref="Time.Unscaled"/> counts
    /// it. A wait for game seconds is counted at the present time scale, and one that stalls at scale 0 is left out.
    /// </summary>
    public static IEnumerable<double> Deadlines() => Scheduler.Awaited().OfType<Deadline>().Select(deadline => deadline.RealAt)
        .Where(double.IsFinite);

    private sealed record Deadline(double At, bool IsReal) : IWait
    {
        public bool IsDone => (IsReal ? Time.Unscaled : Time.Scaled) >= At;

        public double RealAt =>
            IsReal ? At : Time.Scale > 0 ? Time.Unscaled + (At - Time.Scaled) / Time.Scale : double.PositiveInfinity;
    }
}

internal enum Phase
{
    Frame,
    FixedStep,
    EndOfFrame,
}
