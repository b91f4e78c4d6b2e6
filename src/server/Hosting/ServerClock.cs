namespace Wyrmspin.Server.Hosting;

/// <summary>
/// The server's now, which never runs backwards. It starts at the later of the system clock and the latest moment that the
/// database holds, and runs on by the time that passes. A system clock set forward, or one that fell behind while the
/// machine slept, takes it along; one set back leaves it running on where it was. So no moment that the server has counted
/// from or promised ever lies ahead of it: a clock set back, and set forward again, pays nothing twice and holds no wait for
/// longer than its own length, and a save of a later date plays on from its own time.
/// </summary>
/// <param name="system">The system clock, and the measure of the time that passes.</param>
/// <param name="shift">Moves the system clock's reading at the start, as <see cref="ServerSettings.ClockShift"/> does.</param>
/// <param name="latestHeld">The latest moment that the database holds.</param>
internal sealed class ServerClock(TimeProvider system, TimeSpan shift, DateTimeOffset latestHeld)
{
    private readonly Lock guard = new();
    private DateTimeOffset last = Later(system.GetUtcNow() + shift, latestHeld);
    private long lastStamp = system.GetTimestamp();

    /// <summary>The server's now, in whole milliseconds, so the client is told exactly the moments that it counts from.</summary>
    /// <param name="shift">Moves the system clock's reading, as if it had been set forward or back.</param>
    public DateTimeOffset Now(TimeSpan shift)
    {
        lock (guard)
        {
            var stamp = system.GetTimestamp();
            last = Later(last + system.GetElapsedTime(lastStamp, stamp), system.GetUtcNow() + shift);
            lastStamp = stamp;
            return DateTimeOffset.FromUnixTimeMilliseconds(last.ToUnixTimeMilliseconds());
        }
    }

    private static DateTimeOffset Later(DateTimeOffset one, DateTimeOffset other) => one > other ? one : other;
}
