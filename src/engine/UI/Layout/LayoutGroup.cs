namespace Wyrmspin.Engine.UI;

/// <summary>Places its entity's active children, in their order, from the top left.</summary>
public abstract class LayoutGroup : LayoutComponent, IMeasurable
{
    private readonly List<Entity> members = [];

    [Authored] public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children sit when they leave room.</summary>
    [Authored] public Align Align { get; set => Change(ref field, value); }

    public Extent Measure(Axis axis)
    {
        var extent = Measure(Members(), axis);
        members.Clear();
        return extent;
    }

    protected internal void Arrange(Axis axis)
    {
        Arrange(Members(), axis);
        members.Clear();
    }

    /// <param name="members">The active children that take part, in their order; only lent for the call.</param>
    protected abstract Extent Measure(List<Entity> members, Axis axis);

    /// <inheritdoc cref="Measure(List{Entity}, Axis)"/>
    protected abstract void Arrange(List<Entity> members, Axis axis);

    protected override void OnChildrenChanged() => Layout.MarkDirty(Entity);

    // The list is emptied after each use. Kept, it held the children of the last layout after they had been destroyed: a
    // hidden panel whose rows were made anew, as the mailbox's are at each fetch, kept every old row until it was shown again.
    private List<Entity> Members()
    {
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
