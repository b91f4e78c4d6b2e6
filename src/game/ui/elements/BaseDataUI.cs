namespace Wyrmspin.UI;

/// <summary>An element that shows one data object: a card cell, a mail row, a timer.</summary>
public abstract class BaseDataUI<TThis, TData> : BaseUIElement<TThis> where TThis : BaseDataUI<TThis, TData>
{
    public TData? Data { get; protected set; }

    /// <summary>Binds the data. Nothing shows it until the next refresh.</summary>
    public virtual void Init(TData? data)
    {
        DataChanged |= !Shows(data);
        Data = data;
        LoadResourceIfDue();
    }

    /// <summary>Whether it has data, and that equals the given.</summary>
    public bool Shows(TData? data) => Data is not null && EqualityComparer<TData>.Default.Equals(Data, data);
}
