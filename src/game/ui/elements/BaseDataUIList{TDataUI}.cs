using System.Diagnostics.CodeAnalysis;

namespace Wyrmspin.UI;

/// <summary>
/// Shows a list of data as rows, filtered and sorted. Rows are pooled: spare ones are hidden and bound anew later. A row gets
/// the list's callbacks when it joins, so set them before the first refresh.
/// </summary>
public abstract class BaseDataUIList<TDataUI, TData, TSouruceEnum> : BaseDataUIList
    where TDataUI : BaseDataUI<TDataUI, TData>
    where TData : class
    where TSouruceEnum : struct, Enum
{
    /// <summary>The source to take the data from.</summary>
    [Authored] public TSouruceEnum ListTypeEnum;

    /// <summary>Where new rows go.</summary>
    [Authored] public Entity? parent;

    /// <summary>The row template.</summary>
    [Authored] public TDataUI Prefeb = null!;

    /// <summary>The data of the last refresh. The owner fills it when the source is none.</summary>
    public List<TData> DataList = [];

    private readonly HashSet<TDataUI> announced = [];
    private GetDataListEvent? source;
    private TSouruceEnum lastListTypeEnum;

    public delegate List<TData> GetDataListEvent();

    /// <summary>Every row of the pool, in the order of joining.</summary>
    [Authored] public List<TDataUI> UIList { get; } = [];

    /// <summary>The rows that passed the filter in the last refresh, in the data's order.</summary>
    public List<TDataUI> ActivedUIList { get; } = [];

    /// <summary>The bound rows of the last refresh, hidden ones too, in display order.</summary>
    public List<TDataUI> SortedUIList { get; } = [];

    [Authored] public List<EngineObject> EctObject { get; } = [];

    public BaseUIElement<TDataUI>.UiBoolEvent? IsActiveAction { get; private set; }

    public Action<TDataUI>? CreateAction { get; private set; }

    public BaseUIElement<TDataUI>.UiBoolEvent? RefreshAction { get; private set; }

    public BaseUIElement<TDataUI>.UIEvent? OnClickAction { get; private set; }

    /// <summary>The sort keys, the weightiest first. Rows that tie under all of them keep the data's order.</summary>
    public List<Enum> SortOrder { get; protected set; } = [];

    public SortedList<Enum, Comparison<TDataUI>> SortComparisons { get; protected set; } = [];

    public bool IsReverse { get; private set; }

    public void SetIsActiveEvent(BaseUIElement<TDataUI>.UiBoolEvent? filter) => IsActiveAction = filter;

    public void SetCreateEvent(Action<TDataUI>? createAction) => CreateAction = createAction;

    public void SetRefreshEvent(BaseUIElement<TDataUI>.UiBoolEvent? refreshAction) => RefreshAction = refreshAction;

    public void SetOnClickEvent(BaseUIElement<TDataUI>.UIEvent? onClickAction) => OnClickAction = onClickAction;

    public void SetSortOrder(List<Enum> sortOrder, bool isReverse) => (SortOrder, IsReverse) = (sortOrder, isReverse);

    public void AddSortComparision(Enum sortType, Comparison<TDataUI> comparison) => SortComparisons.Add(sortType, comparison);

    /// <summary>The filter: whether a bound row is shown.</summary>
    public virtual bool IsActive(TDataUI ui) => IsActiveAction?.Invoke(ui) ?? true;

    /// <summary>What collects the data of a source; none when the owner fills <see cref="DataList"/>.</summary>
    public abstract GetDataListEvent? GetListDataEvent(TSouruceEnum type);

    public bool TryGetDataUI(TData? data, [NotNullWhen(true)] out TDataUI? ui) =>
        (ui = UIList.Find(row => row.Shows(data))) is not null;

    /// <summary>Adds a row to the pool, neither bound nor shown.</summary>
    public TDataUI AddUIToList(Entity? rowParent = null)
    {
        var row = SceneGUIManager.Instantiate(Prefeb, rowParent ?? parent);
        GiveCallbacks(row);
        Announce(row);
        UIList.Add(row);
        return row;
    }

    public void ActiveUI(TDataUI ui)
    {
        ActivedUIList.Add(ui);
        ui.Entity.SetActive(true);
    }

    public int Comparison(TDataUI x, TDataUI y)
    {
        foreach (var key in SortOrder)
        {
            if (SortComparisons.TryGetValue(key, out var compare) && compare(x, y) is not 0 and var order)
                return order;
        }

        return 0;
    }

    /// <summary>Fetches the data, binds it to the rows and puts them in order.</summary>
    public virtual void RefreshList()
    {
        if (source is null || !ListTypeEnum.Equals(lastListTypeEnum))
            (source, lastListTypeEnum) = (GetListDataEvent(ListTypeEnum), ListTypeEnum);
        if (source is not null)
            DataList = source();

        ActivedUIList.Clear();
        SortedUIList.Clear();
        for (int i = 0, count = Math.Max(DataList.Count, UIList.Count); i < count; i++)
        {
            var row = i < UIList.Count ? UIList[i] : Does(RefreshOptionType.Add) ? AddUIToList() : null;
            if (!row.Exists())
                continue;

            if (i >= DataList.Count && Does(RefreshOptionType.Remove))
                row.Entity.SetActive(false);
            else
                Bind(row, DataList.ElementAtOrDefault(i));
        }

        SortRows();
    }

    protected override void OnFirstStep()
    {
        foreach (var row in UIList.FindAll(row => row.Exists()))
        {
            Announce(row);
            GiveCallbacks(row);
        }
    }

    private bool Does(RefreshOptionType step) => RefreshOption.HasFlag(step);

    private void GiveCallbacks(TDataUI row)
    {
        row.SetRefreshEvent(RefreshAction);
        row.SetOnClickEvent(OnClickAction);
    }

    // Owners usually refresh before the list's first step, which must not announce those rows a second time.
    private void Announce(TDataUI row)
    {
        if (CreateAction is not null && announced.Add(row))
            CreateAction(row);
    }

    private void Bind(TDataUI row, TData? data)
    {
        SortedUIList.Add(row);
        if (!row.Shows(data))
            row.Init(data);

        if (Does(RefreshOptionType.Active))
        {
            if (IsActive(row))
                ActiveUI(row);
            else
                row.Entity.SetActive(false);
        }

        if (Does(RefreshOptionType.Refresh))
            row.Refresh(forced: false);
    }

    private void SortRows()
    {
        TDataUI[] sorted = [.. SortedUIList.Order(Comparer<TDataUI>.Create(Comparison))];
        SortedUIList.Clear();
        SortedUIList.AddRange(sorted);
        if (IsReverse)
            SortedUIList.Reverse();

        for (int i = 0; i < SortedUIList.Count; i++)
            SortedUIList[i].Entity.SiblingIndex = i;
    }
}
