namespace Wyrmspin.Engine;

/// <summary>The real clock set to read <paramref name="start"/> now, so that it goes on from there at the real pace.</summary>
public sealed class ShiftedClock(DateTimeOffset start) : TimeProvider
{
    private readonly TimeSpan shift = start - System.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + shift;
}
