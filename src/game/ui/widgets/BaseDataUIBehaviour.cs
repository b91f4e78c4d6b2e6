namespace Wyrmspin.UI;

/// <summary>A widget: shows one value of an element. Templates make them with <see cref="BaseUIElement.AddWidget"/>.</summary>
public abstract class BaseDataUIBehaviour : Component
{
    [Authored] public BaseUIElement DataUI = null!;

    /// <summary>The key: a member of one of the element's own enumerations.</summary>
    [Authored] public Enum EnumValue { get; set; } = null!;

    public abstract void Refresh();

    /// <summary>
    /// Why this widget would never show anything, or none. At run time such a widget stays silent, so content checks ask.
    /// </summary>
    public abstract string? FindFault();
}

public abstract class BaseDataUIBehaviour<TValue> : BaseDataUIBehaviour
{
    private GetValueEvent<TValue>? getValue;

    /// <summary>Whether a refresh has anything to do now.</summary>
    protected virtual bool IsDue => true;

    /// <summary>A failure is logged, so that the element's other widgets still show their values.</summary>
    public override void Refresh()
    {
        try
        {
            if (IsDue && (getValue ??= AskForGetter()) is { } read)
                SetUI(read());
        }
        catch (Exception error)
        {
            Log.Error($"path : {PathOf(Entity)}\n\n{error}");
        }

        static string PathOf(Entity entity) => entity.Parent is null ? entity.Name : $"{PathOf(entity.Parent)}\\{entity.Name}";
    }

    public override string? FindFault() =>
        DataUI is null || EnumValue is null ? "it has no element or no key"
        : !DataUI.ChildeUIs.Contains(this) ? $"{DataUI} does not list it"
        : AskForGetter() is null ? $"{DataUI.GetType().Name} serves no {EnumValue.GetType().Name}.{EnumValue} for it"
        : null;

    /// <summary>Asks the element for the getter of this widget's key and kind of value.</summary>
    protected abstract GetValueEvent<TValue>? AskForGetter();

    protected abstract void SetUI(TValue value);
}

/// <summary>A widget that shows its value on a <typeparamref name="TUI"/>.</summary>
public abstract class BaseDataUIBehaviour<TUI, TValue> : BaseDataUIBehaviour<TValue> where TUI : Component
{
    [Authored] private TUI? uiComponent;

    /// <summary>Unless the template names another, the one on the widget's own entity.</summary>
    public TUI UIComponent
    {
        get => uiComponent ??= Entity.Get<TUI>() ?? throw new InvalidOperationException($"{this} has no {typeof(TUI).Name}.");
        set => uiComponent = value;
    }

    public override string? FindFault() =>
        (uiComponent ?? Entity.Get<TUI>()) is null ? $"it has no {typeof(TUI).Name} to show its value on" : base.FindFault();
}

/// <summary>A widget for one of its element's numbers.</summary>
public abstract class LongWidget<TUI> : BaseDataUIBehaviour<TUI, long> where TUI : Component
{
    protected override GetValueEvent<long>? AskForGetter() => DataUI.GetTextLong(EnumValue);
}

/// <summary>A widget for one of its element's texts.</summary>
public abstract class StringWidget<TUI> : BaseDataUIBehaviour<TUI, string?> where TUI : Component
{
    protected override GetValueEvent<string?>? AskForGetter() => DataUI.GetTextString(EnumValue);
}
