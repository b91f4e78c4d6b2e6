namespace Wyrmspin.Engine.Objects;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// An entity's rectangle in the UI, held to its parent's rectangle by two anchors (0..1 of the parent, from its bottom left).
/// Every value reads back at once after a write, and so does the entity's position.
/// </summary>
public sealed class Box
{
    private static readonly Vec2 Middle = new(0.5f);

    private Entity entity;
    private Vec2 anchorMin = Middle;
    private Vec2 anchorMax = Middle;
    private Vec2 pivot = Middle;
    private Vec2 extraSize = new(100);
    private Vec2 anchoredPosition;

    internal Box(Entity entity)
    {
        this.entity = entity;
        Size = extraSize;
        FollowPosition();
    }

    public Vec2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }
    public Vec2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point of the rectangle (0..1) that lies at the entity's position.</summary>
    public Vec2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>The size beyond the span of the anchors: the whole size when they lie together.</summary>
    public Vec2 ExtraSize { get => extraSize; set => Change(ref extraSize, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vec2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    public Vec2 Size { get; private set; }

    /// <summary>The part of its size that it takes from its parent.</summary>
    public Vec2 AnchorSpan => Outer.Size * (anchorMax - anchorMin);

    /// <summary>The rectangle in the entity's own space.</summary>
    public Rect Rect => new(-Size * pivot, Size);

    /// <summary>The upright rectangle between its bottom left and top right corners in the world.</summary>
    public Rect WorldRect => Rect.Between(entity.ToWorld(Rect.Min.WithZ(0)).XY, entity.ToWorld(Rect.Max.WithZ(0)).XY);

    private Rect Outer => entity.Parent is { HasBox: true } parent ? parent.Box.Rect : default;

    private Vec2 AnchorPoint => Outer.Min + Outer.Size * Vec2.Lerp(anchorMin, anchorMax, pivot);

    /// <summary>Sets all values in one move, so that nothing sees a size in between.</summary>
    public void Set(Vec2 anchorMin, Vec2 anchorMax, Vec2 pivot, Vec2 anchoredPosition, Vec2 extraSize)
    {
        (this.anchorMin, this.anchorMax, this.pivot) = (anchorMin, anchorMax, pivot);
        (this.anchoredPosition, this.extraSize) = (anchoredPosition, extraSize);
        Refresh();
    }

    /// <summary>Sets the length of one side, keeping the anchors.</summary>
    public void SetSize(Axis axis, float length) => ExtraSize = extraSize.With(axis, length - AnchorSpan.Along(axis));

    /// <summary>Stretches it over its parent, less a margin.</summary>
    public void Fill(Insets margin = default)
    {
        var shrink = new Vec2(margin.Horizontal, margin.Vertical);
        Set(Vec2.Zero, Vec2.One, pivot, new Vec2(margin.Left, margin.Bottom) - shrink * pivot, -shrink);
    }

    internal Box CopyFor(Entity owner)
    {
        var copy = (Box)MemberwiseClone();
        copy.entity = owner;
        return copy;
    }

    internal void FollowPosition() => anchoredPosition = entity.LocalPosition.XY - AnchorPoint;

    internal void Refresh() => Refresh(moveChildren: true);

    private void Change(ref Vec2 value, Vec2 to)
    {
        if (value == to)
            return;

        var before = pivot;
        value = to;
        Refresh(moveChildren: pivot != before);
    }

    private void Refresh(bool moveChildren)
    {
        var before = Size;
        Size = AnchorSpan + extraSize;
        entity.Place((AnchorPoint + anchoredPosition).WithZ(entity.LocalPosition.Z));
        if (moveChildren || Size != before)
            RefreshChildren();
        if (Size == before)
            return;

        Layout.MarkDirty(entity);
        entity.Notify(Hook.Resized);
    }

    private void RefreshChildren()
    {
        for (int i = 0; i < entity.Children.Count; i++)
        {
            if (entity.Children[i].HasBox)
                entity.Children[i].Box.Refresh(moveChildren: false);
        }
    }
}
