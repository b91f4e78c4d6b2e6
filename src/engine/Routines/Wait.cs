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

    private sealed record Deadline(double At, bool IsReal) : IWait
    {
        public bool IsDone => (IsReal ? Time.Unscaled : Time.Scaled) >= At;
    }
}

internal enum Phase
{
    Frame,
    FixedStep,
    EndOfFrame,
}
