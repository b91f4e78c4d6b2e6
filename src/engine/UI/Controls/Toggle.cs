namespace Wyrmspin.Engine.UI;

/// <summary>A switch: a check box, or a tab when it is in an exclusive group.</summary>
public sealed class Toggle : Control
{
    [Authored] private bool isOn;

    /// <summary>Raised inside the write that changed <see cref="IsOn"/>, also while the toggle is inactive.</summary>
    [Authored] public Signal<bool> Changed { get; } = new();

    /// <summary>Active while the toggle is on.</summary>
    [Authored] public Entity? OnMark { get; set => (field = value)?.SetActive(isOn); }

    /// <summary>Active while the toggle is off.</summary>
    [Authored] public Entity? OffMark { get; set => (field = value)?.SetActive(!isOn); }

    [Authored]
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            (field = value)?.Join(this);
        }
    }

    /// <summary>
    /// The one that is on in an exclusive group goes off only when another goes on, unless the group allows none.
    /// </summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value || Group?.Needs(this) != true)
                Set(value, notify: true);
        }
    }

    /// <summary>Changes it, and in an exclusive group the others, without raising anything.</summary>
    public void SetSilently(bool on) => Set(on, notify: false);

    internal void Set(bool on, bool notify)
    {
        if (isOn == on)
            return;

        isOn = on;
        OnMark?.SetActive(on);
        OffMark?.SetActive(!on);
        Group?.Join(this);
        if (on)
            Group?.SwitchOthersOff(this, notify);

        // A listener of the other toggle may have switched this one back, and has then told of that itself.
        if (notify && isOn == on)
            Changed.Raise(on);
    }

    // A copied row points at the same group as its template, which has not heard of it yet.
    protected override void OnCreated() => Group?.Join(this);

    protected override void OnClick(PointerEvent pointer)
    {
        if (CanBeUsed)
            IsOn = !IsOn;
    }
}
