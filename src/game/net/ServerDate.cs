using System.Globalization;
using Wyrmspin.Shell;

namespace Wyrmspin.Net;

public static class ServerDate
{
    private static readonly TimeSpan ReckoningLag = TimeSpan.FromSeconds(2);

    /// <summary>How long the reply that last set the reckoning had been under way, since its request first went out.</summary>
    private static TimeSpan syncedWay;

    /// <summary>How long the request whose reply is being delivered has been under way; zero outside a delivery.</summary>
    internal static TimeSpan DeliveredWay { get; set; }

    /// <summary>Reads a reply's date as universal time. One without a zone counts as the device's local time.</summary>
    public static DateTime Parse(string text)
    {
        var date = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        return date.Kind == DateTimeKind.Utc ? date : TimeZoneInfo.ConvertTimeToUtc(date, Time.Zone);
    }

    /// <summary>
    /// Sets the reckoning of the server's clock from the time that a reply names as the server's now. The server named it
    /// at some moment while the request was under way, so the reckoning may lag the server by up to that long.
    /// </summary>
    public static void Sync(string text)
    {
        TimerManager.SetSync(Parse(text));
        syncedWay = DeliveredWay;
    }

    /// <summary>
    /// Reads when something was last done, such as a refill or a spin of the wheel, from which a wait is timed. A clock that
    /// has been set back finds it ahead, and then it counts as done now, so that no wait lasts longer than its own length.
    /// </summary>
    public static DateTime ParseDone(string text) => Within(Parse(text), TimerManager.NowServerUTCTime);

    /// <summary>
    /// Reads when a wait of <paramref name="length"/> ends. One that a clock set back finds further ahead ends one length
    /// from now.
    /// </summary>
    public static DateTime ParseDue(string text, TimeSpan length) => Within(Parse(text), TimerManager.NowServerUTCTime + length);

    // The reckoning of the server's time lags the server by the way that the reply which set it took, so a later reply on a
    // quicker way names the server's own now ahead of it, by as much as that way at most. That moment is as sent; only a
    // clock set back finds more.
    private static DateTime Within(DateTime date, DateTime latest) =>
        date <= latest + ReckoningLag + syncedWay ? date : latest;
}
