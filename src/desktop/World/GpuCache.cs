namespace Wyrmspin.Desktop.World;

/// <summary>Keeps the graphics card's copies of assets, and frees those that have not been drawn for a while.</summary>
internal sealed class GpuCache<TAsset, TCopy> : IDisposable where TAsset : Asset where TCopy : class, IDisposable
{
    private const long IdleFrames = 20 * GameLoop.FramesPerSecond;

    private readonly Dictionary<TAsset, (TCopy Copy, long LastUse)> copies = [];

    /// <summary>The asset's copy, made anew when there is none or <paramref name="fits"/> refuses it.</summary>
    public TCopy Get<TNeed>(TAsset asset, TNeed need, Func<TCopy, TNeed, bool> fits, Func<TAsset, TNeed, TCopy> make)
    {
        var copy = copies.GetValueOrDefault(asset).Copy;
        if (copy is not null && !fits(copy, need))
        {
            Free(asset);
            copy = null;
        }

        copy ??= make(asset, need);
        copies[asset] = (copy, Time.Frame);
        return copy;
    }

    /// <summary>
    /// As <see cref="Get{TNeed}"/>, but an asset without a copy first takes over one that fits and that has not been drawn
    /// since the frame before last, which spares making it. Only for copies that each use fills anew.
    /// </summary>
    public TCopy GetOrAdopt<TNeed>(TAsset asset, TNeed need, Func<TCopy, TNeed, bool> fits, Func<TAsset, TNeed, TCopy> make)
    {
        if (!copies.ContainsKey(asset))
        {
            foreach (var (other, entry) in copies)
            {
                if (Time.Frame - entry.LastUse > 1 && fits(entry.Copy, need))
                {
                    copies.Remove(other);
                    copies[asset] = (entry.Copy, Time.Frame);
                    return entry.Copy;
                }
            }
        }

        return Get(asset, need, fits, make);
    }

    /// <summary>The asset's copy whatever its fit, which counts as a use; none if it has none.</summary>
    public TCopy? Any(TAsset asset)
    {
        if (!copies.TryGetValue(asset, out var entry))
            return null;

        copies[asset] = (entry.Copy, Time.Frame);
        return entry.Copy;
    }

    /// <summary>Whether the asset has a copy, whatever its fit.</summary>
    public bool Has(TAsset asset) => copies.ContainsKey(asset);

    /// <summary>Whether the asset has a copy that <paramref name="fits"/> takes.</summary>
    public bool Has<TNeed>(TAsset asset, TNeed need, Func<TCopy, TNeed, bool> fits) =>
        copies.TryGetValue(asset, out var entry) && fits(entry.Copy, need);

    public void FreeIdle()
    {
        foreach (var (asset, entry) in copies)
        {
            if (Time.Frame - entry.LastUse > IdleFrames)
                Free(asset);
        }
    }

    public void Dispose()
    {
        foreach (var asset in copies.Keys)
            Free(asset);
    }

    private void Free(TAsset asset)
    {
        copies.Remove(asset, out var entry);
        entry.Copy.Dispose();
    }
}
