namespace Wyrmspin.Engine.UI;

/// <summary>
/// Moves its content inside its viewport by drag, fling and wheel. It needs a graphic that takes hits, and a <see cref="Mask"/>
/// on the viewport. Content smaller than the view rests at the side that its pivot names.
/// </summary>
public class ScrollView : InputReceiver
{
    private const float UnitsPerNotch = 90;
    private const float Friction = 2.5f;
    private const float Spring = 14;
    private const float SlowestSpeed = 5;
    private const float Negligible = 0.01f;

    private bool dragging;
    private Vec2 dragFrom;
    private Vec2 cornerAtDragBegin;
    private Vec2 lastCorner;
    private Vec2 wheelLeft;

    [Authored] public Entity? Content { get; set; }

    /// <summary>None for the view's own entity.</summary>
    [Authored] public Entity? Viewport { get; set; }

    [Authored] public bool Horizontal { get; set; }

    [Authored] public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, and springs back.</summary>
    [Authored] public bool Elastic { get; set; } = true;

    [Authored] public bool Inertia { get; set; } = true;

    /// <summary>A bar is hidden while there is nothing to scroll.</summary>
    [Authored] public Scrollbar? HorizontalBar { get; set; }

    [Authored] public Scrollbar? VerticalBar { get; set; }

    /// <summary>Of the content, in units a second.</summary>
    public Vec2 Velocity { get; set; }

    /// <summary>0 shows the left end, 1 the right. See <see cref="SetPosition"/>.</summary>
    public float HorizontalPosition { get => GetPosition(Axis.Horizontal); set => SetPosition(Axis.Horizontal, value); }

    /// <summary>1 shows the top, 0 the bottom. See <see cref="SetPosition"/>.</summary>
    public float VerticalPosition { get => GetPosition(Axis.Vertical); set => SetPosition(Axis.Vertical, value); }

    /// <summary>The rectangle through which the content is seen.</summary>
    public Box View => (Viewport ?? Entity).Box;

    /// <summary>By how much the content is larger than the view.</summary>
    private Vec2 Excess => Content.Exists() ? Content.Box.Size * Content.LocalScale.XY - View.Size : Vec2.Zero;

    private Vec2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Axis? WheelAxis =>
        Vertical && Excess.Y > Negligible ? Axis.Vertical : Horizontal && Excess.X > Negligible ? Axis.Horizontal : null;

    /// <summary>From the view's bottom left corner to the content's.</summary>
    private Vec2 Corner
    {
        get
        {
            // Added up from local placements, since a popup that scales in from nothing has no usable world space.
            var view = Viewport ?? Entity;
            var point = Content!.Box.Rect.Min;
            var at = Content;
            for (; at is not null && at != view; at = at.Parent)
                point = at.LocalPosition.XY + point * at.LocalScale.XY;
            return (at is null ? view.ToLocal(point.WithZ(0)).XY : point) - View.Rect.Min;
        }

        set
        {
            var move = value - Corner;
            if (move.Length() > Negligible / 10)
                Content!.Box.AnchoredPosition += move;
        }
    }

    public float GetPosition(Axis axis)
    {
        float excess = Excess.Along(axis);
        return excess > Negligible ? Maths.Clamp01(-Corner.Along(axis) / excess) : axis == Axis.Vertical ? 1 : 0;
    }

    /// <summary>
    /// Moves the content at once, clamped to 0..1, and stops its glide. An axis with nothing to scroll ignores it.
    /// </summary>
    public void SetPosition(Axis axis, float position)
    {
        Layout.RebuildAll();
        (Velocity, wheelLeft) = (Velocity.With(axis, 0), wheelLeft.With(axis, 0));
        float excess = Excess.Along(axis);
        if (excess > Negligible && !float.IsNaN(position))
            Corner = Corner.With(axis, -Maths.Clamp01(position) * excess);
    }

    public void StopMoving() => Velocity = wheelLeft = Vec2.Zero;

    public override bool Takes(InputKind kind) => IsPartOfDrag(kind) || (kind == InputKind.Wheel && WheelAxis is not null);

    protected override void OnCreated()
    {
        HorizontalBar?.Changed.Listen(value => HorizontalPosition = value);
        VerticalBar?.Changed.Listen(value => VerticalPosition = value);
    }

    protected override void OnDisabled()
    {
        dragging = false;
        StopMoving();
    }

    protected override void OnDragPrepare(PointerEvent pointer) => StopMoving();

    protected override void OnDragBegin(PointerEvent pointer)
    {
        dragging = IsRunning && Content.Exists();
        if (dragging)
            (dragFrom, cornerAtDragBegin, lastCorner) = (pointer.Position, Corner, Corner);
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        var scale = Entity.WorldScale.XY;
        if (!dragging || !Content.Exists() || scale.X * scale.Y == 0)
            return;

        var wanted = cornerAtDragBegin + (pointer.Position - dragFrom) / scale * FreeAxes;
        var over = Overshoot(wanted);

        // Past the end it follows ever less, and never by more than a third of the view.
        var limit = Vec2.Max(View.Size / 3, Vec2.One);
        Corner = wanted - over + (Elastic ? over * limit / (limit + Vec2.Abs(over)) : Vec2.Zero);
    }

    protected override void OnDragEnd(PointerEvent pointer) => dragging = false;

    protected override void OnWheel(PointerEvent pointer)
    {
        if (WheelAxis is { } axis)
            wheelLeft += (axis == Axis.Vertical ? -Vec2.UnitY : Vec2.UnitX) * pointer.Wheel * UnitsPerNotch;
    }

    protected override void OnLateFrame()
    {
        if (!Content.Exists())
            return;

        float elapsed = MathF.Min(Time.UnscaledDelta, 0.1f);
        if (!dragging)
            Glide(elapsed);
        else if (Inertia && elapsed > 0)
            Velocity = Velocity.LerpTo((Corner - lastCorner) / elapsed, elapsed * 20);

        lastCorner = Corner;
        Show(HorizontalBar, Axis.Horizontal);
        Show(VerticalBar, Axis.Vertical);
    }

    private void Glide(float elapsed)
    {
        float pull = 1 - MathF.Exp(-Spring * elapsed);
        var corner = Corner;
        if (wheelLeft != Vec2.Zero)
        {
            var step = wheelLeft.Length() < 1 ? wheelLeft : wheelLeft * pull;
            var blocked = Overshoot(corner + step);
            corner += step - blocked;
            wheelLeft = blocked == Vec2.Zero ? wheelLeft - step : Vec2.Zero;
        }

        corner += Velocity * FreeAxes * elapsed;
        var over = Overshoot(corner);
        Velocity *= MathF.Exp(-(over == Vec2.Zero ? Friction : 2 * Spring) * elapsed);
        if (Velocity.Length() < SlowestSpeed)
            Velocity = Vec2.Zero;
        Corner = corner - (Elastic && over.Length() > 0.5f ? over * pull : over);
    }

    /// <summary>How far a place of the content lies beyond where it may rest, on the axes that scroll.</summary>
    private Vec2 Overshoot(Vec2 corner)
    {
        var spare = Vec2.Max(-Excess, Vec2.Zero) * Content!.Box.Pivot;
        return (corner - Vec2.Clamp(corner, spare - Vec2.Max(Excess, Vec2.Zero), spare)) * FreeAxes;
    }

    private void Show(Scrollbar? bar, Axis axis)
    {
        if (!bar.Exists())
            return;

        float view = View.Size.Along(axis), excess = Excess.Along(axis);
        bar.Entity.SetActive(excess > Negligible);
        if (excess > Negligible)
            bar.Follow(GetPosition(axis), view / (view + excess));
    }
}
