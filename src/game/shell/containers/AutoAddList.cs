namespace Wyrmspin.Shell;

/// <summary>A list that grows with default elements when an index beyond its end is read or written.</summary>
public class AutoAddList<T>(AutoAddList<T>.GetDefault? getDefault = null) : List<T>
{
    /// <summary>Makes the element for the position that equals the list's current count.</summary>
    public delegate T GetDefault(AutoAddList<T> list);

    public new T this[int index]
    {
        get
        {
            AddToIndex(index);
            return base[index];
        }
        set
        {
            AddToIndex(index);
            base[index] = value;
        }
    }

    private void AddToIndex(int index)
    {
        while (index >= Count)
            Add(getDefault is null ? default! : getDefault(this));
    }
}
