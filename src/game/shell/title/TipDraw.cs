namespace Wyrmspin.Shell;

/// <summary>Draws loading tips at random, leaving out the latest few.</summary>
/// <param name="tips">String ids.</param>
/// <param name="window">How many of the latest tips to leave out; fewer when the list is short.</param>
public sealed class TipDraw(IReadOnlyList<int> tips, int window)
{
    private readonly int leftOut = Math.Min(Math.Min(window, Math.Max(2, tips.Count - 2)), tips.Count - 1);
    private readonly Queue<int> lastTip = [];

    /// <summary>None when there are no tips.</summary>
    public int? Next()
    {
        if (tips.Count == 0)
            return null;

        int[] open = [.. Enumerable.Range(0, tips.Count).Except(lastTip)];
        int drawn = open[Rng.Range(0, open.Length)];
        lastTip.Enqueue(drawn);
        if (lastTip.Count > leftOut)
            lastTip.Dequeue();
        return tips[drawn];
    }
}
