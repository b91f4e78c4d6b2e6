namespace Wyrmspin.Engine.UI;

/// <summary>A choice among texts. A click opens its menu over everything else; a click anywhere closes it.</summary>
public sealed class Dropdown : Control
{
    [Authored] private readonly List<string> options = [];
    [Authored] private int chosen;
    private Entity? overlay;

    [Authored] public Signal<int> Changed { get; } = new();

    /// <summary>Shows the chosen option.</summary>
    [Authored] public Label? Caption { get; set; }

    /// <summary>
    /// An inactive child, placed where the open menu belongs. It holds one toggle with a label, which is copied for each option,
    /// so that toggle's parent wants a layout group.
    /// </summary>
    [Authored] public Entity? Menu { get; set; }

    public IReadOnlyList<string> Options => options;

    public bool IsOpen => overlay is not null;

    /// <summary>The number of the chosen option. A change raises <see cref="Changed"/>.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            int before = chosen;
            SetSilently(value);
            if (chosen != before)
                Changed.Raise(chosen);
        }
    }

    /// <summary>A choice made before there are options is kept for them.</summary>
    public void SetSilently(int value)
    {
        chosen = Math.Clamp(value, 0, options.Count > 0 ? options.Count - 1 : int.MaxValue);
        Caption?.Text = options.ElementAtOrDefault(chosen);
    }

    public void SetOptions(IEnumerable<string> texts)
    {
        string[] given = [.. texts];
        options.Clear();
        options.AddRange(given);
        SetSilently(chosen);
    }

    public void Close()
    {
        overlay?.SetActive(false);
        overlay?.Destroy();
        overlay = null;
    }

    protected override void OnEnabled() => SetSilently(chosen);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    protected override void OnClick(PointerEvent pointer)
    {
        if (!CanBeUsed || IsOpen || Menu is null || Entity.GetAbove<Canvas>() is not { } canvas)
            return;

        overlay = canvas.Entity.AddChild($"{Entity.Name} menu");
        overlay.Box.Fill();
        overlay.Add(new Image { Color = Color.Clear });
        overlay.Add<Button>().Clicked.Listen(Close);

        var menu = Menu.Copy(Menu.Parent);
        var (position, size) = (menu.LocalPosition, menu.Box.Size);
        menu.Box.Set(Vec2.Zero, Vec2.Zero, menu.Box.Pivot, Vec2.Zero, size);
        menu.LocalPosition = position;
        menu.SetParent(overlay);
        AddItems(menu.GetBelow<Toggle>(includeInactive: true) ?? throw new InvalidOperationException($"{Menu} holds no toggle."));
        menu.SetActive(true);

        Layout.Rebuild(menu);
        var area = menu.Box.WorldRect;
        menu.Position += (Vec2.Max(-area.Min, Vec2.Zero) + Vec2.Min(Screen.Size - area.Max, Vec2.Zero)).WithZ(0);
    }

    private void AddItems(Toggle template)
    {
        template.Entity.SetActive(false);
        foreach (var (index, text) in options.Index())
        {
            var item = template.Copy(template.Entity.Parent);
            item.Entity.Name = $"Option {index}";
            item.Entity.GetBelow<Label>()?.Text = text;
            item.SetSilently(index == chosen);
            item.Changed.Listen(() =>
            {
                Close();
                Value = index;
            });
            item.Entity.SetActive(true);
        }
    }
}
