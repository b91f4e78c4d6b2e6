using System.Diagnostics.CodeAnalysis;

namespace Wyrmspin.UI;

/// <summary>Reads one value from an element's data as it is at the moment of the call.</summary>
public delegate TValue GetValueEvent<out TValue>();

/// <summary>
/// A piece of UI whose widgets each show one of its values. A widget asks once for the getter of its key and keeps it, so a
/// getter must read the element's present data and never capture it:
/// <code>GetTextLong(Enum type) => type switch { TextType.Level => () => Data?.Level ?? 0, _ => null };</code>
/// </summary>
public abstract class BaseUIElement : BaseUI
{
    /// <summary>Refreshes at every fixed step, for values that no code pushes.</summary>
    [Authored] public bool RefreshWhenUpdate;

    /// <summary>The panel that holds it.</summary>
    public BasicUIPanel? ParnetPanel => Entity.GetAbove<BasicUIPanel>();

    /// <summary>References that the template gives its owner, who reads them by position.</summary>
    [Authored] public List<EngineObject> EctObjects { get; } = [];

    /// <summary>Free storage for its owner.</summary>
    public List<object?> CustomValues { get; } = [];

    [Authored] public string DataUIName { get; set; } = "";

    [Authored] public List<BaseDataUIBehaviour> ChildeUIs { get; } = [];

    /// <summary>The data changed, or a refresh was forced, since the element's last fixed step.</summary>
    public bool DataChanged { get; protected set; }

    public virtual GetValueEvent<float>? GetTextFloat(Enum type) => null;

    public virtual GetValueEvent<Texture?>? GetImageSprite(Enum type) => null;

    public virtual GetValueEvent<long>? GetObjectActivateLong(Enum type) => null;

    public virtual GetValueEvent<int>? GetTextInt(Enum type) => null;

    public virtual GetValueEvent<long>? GetTextLong(Enum type) => null;

    public virtual GetValueEvent<int>? GetObjectOnOffStateValue(Enum type) => null;

    public virtual GetValueEvent<float>? GetSliderValue(Enum type) => null;

    public virtual GetValueEvent<string?>? GetTextString(Enum type) => null;

    /// <summary>Puts a new widget on an entity of the template, to show this element's value for a key.</summary>
    public T AddWidget<T>(Entity on, Enum key) where T : BaseDataUIBehaviour, new()
    {
        var widget = on.Add(new T { DataUI = this, EnumValue = key });
        ChildeUIs.Add(widget);
        return widget;
    }

    /// <summary>
    /// One of <see cref="EctObjects"/> as the kind wanted: the entry itself, its entity, or a component of that.
    /// </summary>
    public T Extra<T>(int index) where T : EngineObject
    {
        var entry = EctObjects[index];
        var entity = entry as Entity ?? (entry as Component)?.Entity;
        return entry as T ?? entity as T ?? entity?.Get<T>()
            ?? throw new InvalidOperationException($"Extra {index} of {this} is no {typeof(T).Name}.");
    }

    /// <summary>The first widget of a kind with the key, or with any key when none is given.</summary>
    public bool GetChildeUI<T>([NotNullWhen(true)] out T? childeUI, Enum? enumValue = null) where T : BaseDataUIBehaviour =>
        (childeUI = Widgets<T>(enumValue).FirstOrDefault()) is not null;

    public bool GetChildeUIs<T>(out List<T> childeUIList, Enum? enumValue = null) where T : BaseDataUIBehaviour =>
        (childeUIList = [.. Widgets<T>(enumValue)]).Count > 0;

    private IEnumerable<T> Widgets<T>(Enum? key) where T : BaseDataUIBehaviour =>
        ChildeUIs.OfType<T>().Where(widget => widget.Exists() && (key is null || key.Equals(widget.EnumValue)));
}
