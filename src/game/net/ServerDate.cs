using System.Globalization;

namespace Wyrmspin.Net;

public static class ServerDate
{
    /// <summary>Reads a reply's date as universal time. One without a zone counts as the device's local time.</summary>
    public static DateTime Parse(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal | DateTimeStyles.AdjustToUniversal);
}
