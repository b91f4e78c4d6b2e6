namespace Wyrmspin.UI;

/// <summary>An element that can be refreshed and clicked, and that hands itself to its owner's callbacks.</summary>
public abstract class BaseUIElement<TThis> : BaseUIElement where TThis : BaseUIElement<TThis>
{
    /// <summary>A resource load has begun, which keeps the element stepping.</summary>
    public bool isLoadState;

    public delegate void UIEvent(TThis ui, string? command);

    public delegate bool UiBoolEvent(TThis ui);

    /// <summary>Runs before each refresh, and stops it by answering false.</summary>
    public UiBoolEvent? RefreshAction { get; private set; }

    public UIEvent? OnEventAction { get; private set; }

    public UIEvent? OnClickAction { get; private set; }

    public void SetRefreshEvent(UiBoolEvent? refreshAction) => RefreshAction = refreshAction;

    public void SetEvent(UIEvent? onEventAction) => OnEventAction = onEventAction;

    public void SetOnClickEvent(UIEvent? onClickAction) => OnClickAction = onClickAction;

    /// <summary>What the element's buttons call. It is dropped while <see cref="BaseUI.TryClick"/> refuses.</summary>
    public void OnClick(string? command = null)
    {
        if (TryClick(command))
            OnClickAction?.Invoke((TThis)this, command);
    }

    /// <summary>What its other controls call; always passed on.</summary>
    public void OnEvent(string? command = null) => OnEventAction?.Invoke((TThis)this, command);

    /// <summary>
    /// Has every widget show its value. Images follow only changed data, unless it is <paramref name="forced"/>.
    /// </summary>
    public virtual void Refresh(bool forced = false)
    {
        DataChanged |= forced;
        if (RefreshAction?.Invoke((TThis)this) == false)
            return;

        LoadResourceIfDue();
        for (int i = 0; i < ChildeUIs.Count; i++)
            ChildeUIs[i].IfExists()?.Refresh();
    }

    /// <summary>Whether <see cref="LoadResource"/> must run now.</summary>
    public virtual bool RunResourceLoad() => false;

    public virtual void LoadResource()
    {
    }

    protected override void OnFixedStep()
    {
        if (RefreshWhenUpdate)
            Refresh(forced: false);
        else if (!isLoadState)
            Enabled = false;
        DataChanged = false;
    }

    private protected void LoadResourceIfDue()
    {
        if (!RunResourceLoad())
            return;

        isLoadState = Enabled = true;
        LoadResource();
    }
}
