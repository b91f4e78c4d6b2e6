namespace Wyrmspin.Util.Generic;

public readonly record struct Pair<TKey, TValue>(TKey Key, TValue Value);

/// <summary>A sorted map whose authored form is a plain list of pairs. The lookup is built from that list on first use.</summary>
public sealed class SrialedSortedList<TKey, TValue> where TKey : notnull
{
    public SortedList<TKey, TValue>? SortedList;

    [Authored] public List<Pair<TKey, TValue>> List = [];

    public int Count => List.Count;

    public IComparer<TKey> Comparer => Lookup.Comparer;

    private SortedList<TKey, TValue> Lookup => SortedList ??= new(List.ToDictionary(pair => pair.Key, pair => pair.Value));

    /// <summary>A write changes only the lookup, not the authored list.</summary>
    public TValue this[TKey key] { get => Lookup[key]; set => Lookup[key] = value; }

    public void Add(TKey key, TValue value)
    {
        Lookup.Add(key, value);
        List.Add(new(key, value));
    }

    /// <summary>Adds or replaces.</summary>
    public void OverAdd(TKey key, TValue value)
    {
        if (!ContainsKey(key))
        {
            Add(key, value);
        }
        else if (GetListIndexByKey(key) is >= 0 and int index)
        {
            List[index] = new(key, value);
            Lookup[key] = value;
        }
    }

    public int GetListIndexByKey(TKey key) => List.FindIndex(pair => pair.Key.Equals(key));

    public void Clear()
    {
        List.Clear();
        Lookup.Clear();
    }

    public bool ContainsKey(TKey key) => Lookup.ContainsKey(key);

    public bool ContainsValue(TValue value) => Lookup.ContainsValue(value);

    public bool Remove(TKey key)
    {
        bool present = Lookup.Remove(key);
        List.RemoveAll(pair => pair.Key.Equals(key));
        return present;
    }

    /// <summary>Removes by position in <see cref="List"/>.</summary>
    public void RemoveAt(int index) => Remove(List[index].Key);

    public TValue? TryGetValue(TKey key) => Lookup.GetValueOrDefault(key);
}
