namespace Wyrmspin.Util;

/// <summary>
/// Hands out reusable objects, oldest free one first. Showing, hiding and resetting them is the owner's business.
/// </summary>
public sealed class ObjectPool<T>(ObjectPool<T>.GetNewObjectDelegate? CreateNewObj) where T : class
{
    private readonly Queue<T> objectPool = [];
    private readonly List<T> usePool = [];

    public delegate T GetNewObjectDelegate();

    /// <summary>The number of objects in use.</summary>
    public int Count => usePool.Count;

    /// <summary>The objects in use, in the order in which they were handed out.</summary>
    public T this[int index] => usePool[index];

    /// <summary>Makes objects until so many are free.</summary>
    public void SetDefultPool(int size)
    {
        while (objectPool.Count < size)
            objectPool.Enqueue(CreaateNew());
    }

    public T GetObject()
    {
        var item = objectPool.Count > 0 ? objectPool.Dequeue() : CreaateNew();
        usePool.Add(item);
        return item;
    }

    public void ReturnToPool(T? item)
    {
        usePool.Remove(item!);
        if (item is not null)
            objectPool.Enqueue(item);
    }

    /// <summary>Drops the free objects, then those in use.</summary>
    public void ClearPool(Action<T>? onRemove = null)
    {
        while (objectPool.TryDequeue(out var free))
            onRemove?.Invoke(free);

        while (usePool.Count > 0)
        {
            var used = usePool[0];
            onRemove?.Invoke(used);
            usePool.Remove(used);
        }
    }

    private T CreaateNew() => CreateNewObj?.Invoke()!;
}
