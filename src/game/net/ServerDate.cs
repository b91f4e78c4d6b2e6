using System.Globalization;
using Wyrmspin.Shell;

namespace Wyrmspin.Net;

public static class ServerDate
{
    /// <summary>
    /// Reads a reply's date as universal time. One without a zone counts as the device's local time. The server's now never
    /// runs backwards, so a date is taken as sent, whatever the device's clock says.
    /// </summary>
    public static DateTime Parse(string text)
    {
        var date = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        return date.Kind == DateTimeKind.Utc ? date : TimeZoneInfo.ConvertTimeToUtc(date, Time.Zone);
    }
}
