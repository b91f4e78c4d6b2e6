namespace Wyrmspin.Engine.UI;

/// <summary>Places its entity's active children, in their order, from the top left.</summary>
public abstract class LayoutGroup : LayoutComponent, IMeasurable
{
    private readonly List<Entity> members = [];

    [Authored] public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children sit when they leave room.</summary>
    [Authored] public Align Align { get; set => Change(ref field, value); }

    public abstract Extent Measure(Axis axis);

    protected internal abstract void Arrange(Axis axis);

    protected override void OnChildrenChanged() => Layout.MarkDirty(Entity);

    protected List<Entity> Members()
    {
        members.Clear();
        for (int i = 0; i < Entity.Children.Count; i++)
        {
            var child = Entity.Children[i];
            if (child.ActiveSelf && child.Get<LayoutElement>() is not { Enabled: true, Ignored: true })
                members.Add(child);
        }

        return members;
    }

    protected float PaddingAlong(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    /// <summary>The length inside the padding.</summary>
    protected float Room(Axis axis) => Entity.Box.Size.Along(axis) - PaddingAlong(axis);

    /// <summary>How far from the left or top edge something of this length begins.</summary>
    protected float StartOf(float length, Axis axis) => axis == Axis.Horizontal
        ? Padding.Left + (Room(axis) - length) * Align.Point.X
        : Padding.Top + (Room(axis) - length) * (1 - Align.Point.Y);

    /// <summary>Puts a child <paramref name="start"/> away from the left or top edge.</summary>
    protected static void Place(Entity child, Axis axis, float start, float length)
    {
        var box = child.Box;
        float offset = axis == Axis.Horizontal ? start + length * box.Pivot.X : -start - length * (1 - box.Pivot.Y);
        box.Set(Vec2.UnitY, Vec2.UnitY, box.Pivot, box.AnchoredPosition.With(axis, offset), box.Size.With(axis, length));
    }
}
