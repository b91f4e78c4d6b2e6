namespace Wyrmspin.Engine.UI;

/// <summary>
/// A control whose handle is dragged along its parent's box, from the left or the bottom. Without a handle it only shows.
/// </summary>
public abstract class Track : Control
{
    [Authored] public Axis Axis { get; set; }

    /// <summary>The control moves it by its anchors.</summary>
    [Authored] public Entity? Handle { get; set; }

    public override bool Takes(InputKind kind) => Handle is not null && (base.Takes(kind) || IsPartOfDrag(kind));

    protected override void OnEnabled() => Show();

    protected override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (CanBeUsed)
            Grab(ShareAt(pointer));
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        if (CanBeUsed)
            MoveTo(ShareAt(pointer));
    }

    /// <summary>The track was pressed at this share of its length.</summary>
    protected virtual void Grab(float share) => MoveTo(share);

    protected abstract void MoveTo(float share);

    protected abstract void Show();

    /// <summary>Anchors a part to a stretch of its parent's length.</summary>
    protected void Span(Entity? part, float from, float to)
    {
        if (part?.Box is { } box)
            box.Set(box.AnchorMin.With(Axis, from), box.AnchorMax.With(Axis, to), box.Pivot, box.AnchoredPosition, box.ExtraSize);
    }

    private float ShareAt(PointerEvent pointer)
    {
        var track = (Handle?.Parent ?? Entity).Box.WorldRect;
        return Maths.InverseLerp(track.Min.Along(Axis), track.Max.Along(Axis), pointer.Position.Along(Axis));
    }
}
