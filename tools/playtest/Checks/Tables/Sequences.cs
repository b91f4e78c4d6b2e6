namespace Wyrmspin.Playtest.Checks.Tables;

internal static class Sequences
{
    /// <summary>Each entry is larger than the one before it.</summary>
    public static bool Rises<T>(this IReadOnlyList<T> values) where T : IComparable<T> =>
        values.Zip(values.Skip(1)).All(pair => pair.First.CompareTo(pair.Second) < 0);

    public static bool HasNoRepeat<T>(this IReadOnlyList<T> values) => values.Distinct().Count() == values.Count;
}
