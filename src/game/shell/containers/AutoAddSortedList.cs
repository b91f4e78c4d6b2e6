namespace Wyrmspin.Shell;

/// <summary>A sorted map that makes and keeps a default value when a missing key is read or written.</summary>
public class AutoAddSortedList<TKey, TValue>(AutoAddSortedList<TKey, TValue>.GetDefault? getDefault = null) : SortedList<TKey,
    TValue>
    where TKey : notnull
{
    public delegate TValue GetDefault(TKey key);

    public new TValue this[TKey key]
    {
        get
        {
            AddIfMissing(key);
            return base[key];
        }
        set
        {
            AddIfMissing(key);
            base[key] = value;
        }
    }

    private void AddIfMissing(TKey key)
    {
        if (!ContainsKey(key))
            Add(key, getDefault is null ? default! : getDefault(key));
    }
}
