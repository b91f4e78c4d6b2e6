namespace Wyrmspin.Util;

public static class Mathf
{
    public static long Min(long a, long b) => Math.Min(a, b);

    public static long Max(long a, long b) => Math.Max(a, b);

    /// <summary>When the bounds cross, the upper one wins.</summary>
    public static long Clamp(long val, long minVal, long maxVal) => Math.Min(Math.Max(val, minVal), maxVal);

    /// <inheritdoc cref="Clamp(long, long, long)"/>
    public static double Clamp(double val, double minVal, double maxVal) => Math.Min(Math.Max(val, minVal), maxVal);
}
