namespace Wyrmspin.Content.UI;

public static partial class Kit
{
    private const float Gap = 8;

    /// <summary>The room at each side of a list's rows; the scroll bar runs in the right one.</summary>
    public const float ListSide = 10;

    /// <summary>Fills its parent and puts its children side by side at their own sizes, unless they are flexible.</summary>
    public static Entity Row(Entity parent, float spacing = Gap, Align align = Align.Centre) =>
        Group(parent, "Row").Add(new HorizontalLayout { Spacing = spacing, Align = align }).Entity;

    /// <summary>Fills its parent and stacks its children, each at the whole width and its own height.</summary>
    public static Entity Column(Entity parent, float spacing = Gap, Align align = Align.Top) =>
        Group(parent, "Column").Add(new VerticalLayout { Spacing = spacing, Align = align, Widths = ChildSize.Fill }).Entity;

    /// <summary>Fills its parent and puts its children in cells, as many to a row as fit.</summary>
    public static Entity Grid(Entity parent, Vec2 cell, float spacing = Gap) =>
        Group(parent, "Grid").Add(Cells(cell, spacing)).Entity;

    /// <summary>
    /// Fills its parent with a column that scrolls, or with a <paramref name="cell"/> size a grid. While it has no active row it
    /// says <paramref name="empty"/>, if given, in a style for plum.
    /// </summary>
    public static ScrollList ScrollList(Entity parent, Wording? empty = null, Vec2? cell = null, float spacing = Gap) =>
        ScrollList<ScrollView>(parent, empty, cell, spacing);

    /// <inheritdoc cref="ScrollList(Entity, Wording?, Vec2?, float)"/>
    /// <param name="fitter">What gives the content its height, where the plain one will not do.</param>
    public static ScrollList ScrollList<TView>(
        Entity parent, Wording? empty = null, Vec2? cell = null, float spacing = Gap, SelfSizing? fitter = null)
        where TView : ScrollView, new()
    {
        var list = Scroller<TView>(parent);
        list.Content.AcrossTop(0).Add(fitter ?? new FitToContent { Height = true });
        LayoutGroup layout = cell is { } size
            ? Cells(size, spacing)
            : new VerticalLayout { Spacing = spacing, Widths = ChildSize.Fill };
        list.Content.Add(layout).Padding = new Insets(ListSide, Gap, ListSide, Gap);
        list.View.VerticalBar = Scrollbar(list.Entity);
        if (empty is { } wording)
            list.EmptyState = EmptyState(list.Entity, wording);
        return list;
    }

    /// <summary>Fills its parent with a row that scrolls sideways.</summary>
    public static ScrollList ScrollRow(Entity parent, float spacing = Gap)
    {
        var list = Scroller<ScrollView>(parent);
        (list.View.Horizontal, list.View.Vertical) = (true, false);
        list.Content.Box.Set(Vec2.Zero, Vec2.UnitY, Align.Left.Point, Vec2.Zero, Vec2.Zero);
        list.Content.Add(new HorizontalLayout { Spacing = spacing, Align = Align.Left, Padding = new Insets(Gap, 0, Gap, 0) });
        list.Content.Add(new FitToContent { Width = true });
        return list;
    }

    /// <summary>An empty nest over a sentence.</summary>
    public static Entity EmptyState(Entity parent, Wording wording)
    {
        var state = Group(parent, "Empty");
        Glow(state, Palette.Lilac with { A = 0.2f }, 170).Centred(y: 24);
        Icon(state, "nest", 88).Centred(y: 28);
        Label(state, wording, TextStyle.Caption with { Size = 18, Align = Align.Top }).Centred(y: -48).Sized(300, 52);
        return state;
    }

    private static GridLayout Cells(Vec2 cell, float spacing) =>
        new() { CellSize = cell, Spacing = new Vec2(spacing), Align = Align.Top };

    private static ScrollList Scroller<TView>(Entity parent) where TView : ScrollView, new()
    {
        var view = Blocker(parent).Named("List").Entity.Add<TView>();
        view.Viewport = Group(view.Entity, "Viewport").Add<Mask>().Entity;
        view.Content = Group(view.Viewport, "Content");
        return view.Entity.Add(new ScrollList { View = view });
    }

    private static Scrollbar Scrollbar(Entity list)
    {
        var bar = Control<Scrollbar>(list, "Scrollbar");
        bar.Entity.Box.Set(Vec2.UnitX, Vec2.One, Align.Right.Point, Vec2.Zero, new Vec2(ListSide, -2 * Gap));
        bar.Axis = Axis.Vertical;
        bar.Handle = Piece(bar.Entity, "scrollbar").Tinted(Palette.Lilac, 0.7f).Fill(left: 2, right: 2).Entity;
        return bar;
    }
}
