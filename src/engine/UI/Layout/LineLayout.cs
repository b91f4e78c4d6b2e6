namespace Wyrmspin.Engine.UI;

/// <summary>
/// Who decides how large the children of a row or column are. A child's own <see cref="LayoutElement"/> always counts.
/// </summary>
public enum ChildSize
{
    /// <summary>They keep the size of their boxes.</summary>
    Own,

    /// <summary>Labels and groups get what they ask for, or less when room is short; other children keep their size.</summary>
    Preferred,

    /// <summary>They also share the spare room, or span the group across its direction.</summary>
    Fill,
}

/// <summary>Children side by side, from the left.</summary>
public sealed class HorizontalLayout() : LineLayout(Axis.Horizontal);

/// <summary>Children below each other, from the top.</summary>
public sealed class VerticalLayout() : LineLayout(Axis.Vertical);

public abstract class LineLayout(Axis direction) : LayoutGroup
{
    [Authored] public float Spacing { get; set => Change(ref field, value); }

    [Authored] public ChildSize Widths { get; set => Change(ref field, value); }

    [Authored] public ChildSize Heights { get; set => Change(ref field, value); }

    protected override Extent Measure(List<Entity> members, Axis axis)
    {
        var total = Total(members, axis);
        return new Extent(total.Min + PaddingAlong(axis), total.Preferred + PaddingAlong(axis));
    }

    protected override void Arrange(List<Entity> children, Axis axis)
    {
        if (axis == direction)
            ArrangeAlong(children, axis);
        else
            ArrangeAcross(children, axis);
    }

    private void ArrangeAlong(List<Entity> children, Axis axis)
    {
        var total = Total(children, axis);
        float room = Room(axis);
        float granted = Maths.InverseLerp(total.Min, total.Preferred, room);
        float perWeight = total.Flexible > 0 ? MathF.Max(room - total.Preferred, 0) / total.Flexible : 0;
        float used = Maths.Lerp(total.Min, total.Preferred, granted) + perWeight * total.Flexible;
        float start = StartOf(used, axis);
        for (int i = 0; i < children.Count; i++)
        {
            var wish = WishOf(children[i], axis);
            float length = Maths.Lerp(wish.Min, wish.Preferred, granted) + wish.Flexible * perWeight;
            Place(children[i], axis, start, length);
            start += length + Spacing;
        }
    }

    private void ArrangeAcross(List<Entity> children, Axis axis)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var wish = WishOf(children[i], axis);
            float length = MathF.Max(wish.Min, wish.Flexible > 0 ? Room(axis) : MathF.Min(Room(axis), wish.Preferred));
            Place(children[i], axis, StartOf(length, axis), length);
        }
    }

    private Extent Total(List<Entity> children, Axis axis)
    {
        float gaps = axis == direction ? Spacing * Math.Max(children.Count - 1, 0) : 0;
        var total = new Extent(gaps, gaps);
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            total = axis == direction
                ? new Extent(total.Min + wish.Min, total.Preferred + wish.Preferred, total.Flexible + wish.Flexible)
                : new Extent(MathF.Max(total.Min, wish.Min), MathF.Max(total.Preferred, wish.Preferred));
        }

        return total;
    }

    private Extent WishOf(Entity child, Axis axis)
    {
        var sizing = axis == Axis.Horizontal ? Widths : Heights;
        var own = new Extent(child.Box.Size.Along(axis), child.Box.Size.Along(axis));
        if (child.Get<SelfSizing>() is { Enabled: true } self && self.Fits(axis))
            return own;
        if (child.Get<LayoutElement>() is { Enabled: true } element && element.Speaks(axis))
            return Layout.Measure(child, axis) ?? own;

        return sizing switch
        {
            ChildSize.Own => own,
            ChildSize.Preferred => Layout.Measure(child, axis) ?? own,
            _ => (Layout.Measure(child, axis) ?? default) with { Flexible = 1 },
        };
    }
}
