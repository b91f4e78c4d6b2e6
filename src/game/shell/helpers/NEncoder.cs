using System.Globalization;
using System.Numerics;
using System.Text;
using Wyrmspin.Tables;

namespace Wyrmspin.Shell;

/// <summary>Texts to values and durations to texts. The <c>StrTo</c> converters never fail: what they cannot read is 0.</summary>
public static class NEncoder
{
    private const int DayLabel = 4913;
    private const int HourLabel = 4914;
    private const int MinuteLabel = 4915;
    private const int SecondLabel = 4916;

    public static int StrToInt32(string? str) => Read<int>(str);

    public static byte StrToByte(string? str) => Read<byte>(str);

    public static uint StrToUInt(string? str) => Read<uint>(str);

    public static short StrToShort(string? str) => Read<short>(str);

    public static long StrToLong(string? str) => Read<long>(str);

    public static ulong StrToULong(string? str) => Read<ulong>(str);

    public static float StrToSingle(string? str) => Read<float>(str, NumberStyles.Float);

    public static bool StrToBool(string? str) => str is "True" or "true" || StrToInt32(str) != 0;

    public static Vec3 StrToVector3(string? str)
    {
        float[] parts = [.. (str ?? "").Split(' ').Select(StrToSingle), 0, 0];
        return new Vec3(parts);
    }

    public static T ParseEnum<T>(string value) where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    /// <summary>A duration in the current language, in at most <paramref name="unit"/> parts: "2d 3h".</summary>
    public static string TimeToStringDefault(TimeSpan span, int unit = 2, bool allowMinus = false)
    {
        if (unit <= 0)
        {
            Log.Error($"Invalid parameter. value:{unit}");
            return "";
        }

        var text = new StringBuilder(span < TimeSpan.Zero && allowMinus ? "-" : "");
        if (span < TimeSpan.Zero)
            span = allowMinus ? -span : TimeSpan.Zero;

        ReadOnlySpan<(int Count, int Label)> parts =
            [(span.Days, DayLabel), (span.Hours, HourLabel), (span.Minutes, MinuteLabel), (span.Seconds, SecondLabel)];
        foreach (var (count, label) in parts)
        {
            if (count == 0 && (label != SecondLabel || span.TotalSeconds >= 1))
                continue;
            if (CDT_StringManager.Instance.GetInfo(label) is not { } row)
                return "";

            text.Append(count).Append(row.GetString());
            if (--unit == 0 || label == SecondLabel)
                break;
            // A no-break space, so that a wait is never set as "13m" on one line and "57s" on the next.
            text.Append('\u00A0');
        }

        return text.ToString();
    }

    /// <summary>A compact duration with the caller's units, "1h05m"; a part without a unit text is left out.</summary>
    public static string TimeToString(TimeSpan span, string? sString, string? mString, string? hString, string? dString, int unit)
    {
        var text = new StringBuilder();
        ReadOnlySpan<(int Count, int Above, string? Label)> parts =
            [(span.Days, 0, dString), (span.Hours, span.Days, hString), (span.Minutes, span.Hours, mString)];
        foreach (var (count, above, label) in parts)
        {
            if (label is null || count <= 0)
                continue;

            text.Append(Part(count, above, label));
            if (--unit == 0)
                return text.ToString();
        }

        return sString is null ? text.ToString() : text + Part(span.Seconds, span.Minutes, sString);

        static string Part(int count, int above, string label) => above > 0 ? $"{count:00}{label}" : $"{count}{label}";
    }

    /// <summary>The day of the month and the time of day with the caller's units.</summary>
    public static string TimeToString(DateTime time, string? sString, string? mString, string? hString, string? dString)
    {
        return Part(time.Day, dString) + Part(time.Hour, hString) + Part(time.Minute, mString)
            + (sString is null ? "" : time.Second + sString);

        static string Part(int count, string? label) => label is not null && count > 0 ? count + label : "";
    }

    private static T Read<T>(string? text, NumberStyles style = NumberStyles.Integer) where T : struct, INumber<T> =>
        T.TryParse(text, style, CultureInfo.InvariantCulture, out var value) ? value : T.Zero;
}
