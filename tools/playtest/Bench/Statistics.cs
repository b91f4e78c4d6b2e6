/*
 * Sorts a copy and takes the middle: 1, 2, 3, 10 gives 3.
 */
namespace Wyrmspin.Playtest.Bench;

internal static class Statistics
{
    public static double Median(this IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }
}
