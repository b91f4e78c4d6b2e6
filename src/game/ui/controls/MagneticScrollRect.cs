namespace Wyrmspin.UI;

/// <summary>
/// A scroll view that always comes to rest with one child of its content in the middle. The viewport and the items have centred
/// pivots, the content a top left one. Items hear of a move through named messages: <see cref="LeaveMessage"/> and the rest.
/// </summary>
public sealed class MagneticScrollRect : ScrollView
{
    /// <summary>To the item that is left, with the one that is moved to.</summary>
    public const string LeaveMessage = "OnScrollLeave";

    /// <summary>To the item that is moved to, with the one that is left.</summary>
    public const string MoveStartMessage = "OnScrollMoveStart";

    /// <summary>To the middle item when the view eases back to it.</summary>
    public const string ReturnMessage = "OnScrollReturn";

    /// <summary>To an item when it has arrived in the middle.</summary>
    public const string ReachedMessage = "OnScrollReached";

    // The items get their places from the first frame's layout, so the start waits for the second.
    private const int LateFramesBeforeStart = 2;

    /// <summary>Also gets the leave, move-start and return messages.</summary>
    [Authored] public Entity? moveEvencReciveObject;

    /// <summary>Whether the content follows the pointer during a drag.</summary>
    [Authored] public bool LiveUpdate = true;

    /// <summary>The share of an item that a drag must cover to move on.</summary>
    [Authored] public float magnetMoveRate = 0.05f;

    /// <summary>The length of an ease, counted as one fixed step per frame.</summary>
    [Authored] public float time = 0.5f;

    /// <summary>A drag moves on to the next item whose number is a multiple of this; with 0 it always returns.</summary>
    [Authored] public int moveCntOfOnce = 1;

    /// <summary>The child, counting hidden ones, that starts in the middle; -1 for none.</summary>
    [Authored] public int startIndex = 1;

    /// <summary>Refuses drags by answering false.</summary>
    public CanScrollDelegate? CanScroll;

    private float timer = float.PositiveInfinity;
    private int framesToStart = LateFramesBeforeStart;
    private Vec2 easeStart;
    private Vec2 easeTarget;
    private Vec2 startPos;
    private Vec2 nowPos;
    private Entity? lastCenter;
    private Entity? begineCenter;
    private Entity? target;

    public MagneticScrollRect() => (Horizontal, Vertical) = (true, false);

    public delegate bool CanScrollDelegate();

    public bool Draging { get; private set; }

    /// <summary>Whether it is easing to an item.</summary>
    public bool IsScroll => !Draging && timer < time;

    private bool IsVetoed => CanScroll?.Invoke() == false;

    private IReadOnlyList<Entity> Items => Content?.Children ?? [];

    private int GetActiveChildeCount() => Items.Count(item => item.ActiveSelf);

    private Vec2 Position
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    /// <summary>From the pointer back to where the drag began; zero when there is no drag.</summary>
    public Vec2 GetScroll() => Draging ? startPos - nowPos : Vec2.Zero;

    /// <summary>Has the child of that number put in the middle two frames from now.</summary>
    public void SetStartIndex(int index) => (startIndex, target, framesToStart) = (index, null, LateFramesBeforeStart);

    /// <summary>Eases to the item of that number among the active ones, unless the view is disabled.</summary>
    public void MoveToTargetIndex(int index)
    {
        if (Enabled)
            MovetoTarget(GetIndexTransform(index));
    }

    public void MovetoTarget(Entity? item)
    {
        if (!item.Exists())
            return;

        Layout.RebuildAll();
        var left = lastCenter.IfExists();
        if (left != item)
            Tell(left, LeaveMessage, item);

        (target, timer, easeStart) = (item, 0, Position);
        easeTarget = PositionOf(item, Content!.Box.Size - View.Size);
        if (left != item)
            Tell(item, MoveStartMessage, left);
        else
            Tell(item, ReturnMessage, null);
    }

    /// <summary>Puts the item of that number among the active ones in the middle at once, in place of the start item.</summary>
    public void SetCenterByIndex(int index)
    {
        Layout.RebuildAll();
        (framesToStart, target, timer) = (0, GetIndexTransform(index), time);
        if (target is not { } item)
            return;

        if (lastCenter != item)
            lastCenter?.Send(LeaveMessage, item);
        Arrive(PageOf(item));
    }

    /// <summary>The active item nearest to the middle of the view.</summary>
    public Entity? GetCenter() =>
        Content is null ? null : Nearest(Items.Where(item => item.ActiveSelf), CentreAt(Content.LocalPosition));

    /// <summary>
    /// The nearest active item against a direction (-1 in x looks to the right), or <paramref name="center"/> itself.
    /// </summary>
    public Entity GetNear(Entity center, Vec3 direction)
    {
        var candidates = Items
            .Where(item => item != center && item.ActiveInScene && LiesAhead(center.LocalPosition - item.LocalPosition));
        return direction == Vec3.Zero ? center : Nearest(candidates, center.LocalPosition) ?? center;

        bool LiesAhead(Vec3 gap) => (gap.X == 0 || gap.X * direction.X > 0) && (gap.Y == 0 || gap.Y * direction.Y > 0);
    }

    // The wheel would leave it between two items.
    public override bool Takes(InputKind kind) => IsPartOfDrag(kind);

    protected override void OnFirstStep()
    {
        Layout.RebuildAll();
        lastCenter = GetCenter();
    }

    protected override void OnDragBegin(PointerEvent pointer)
    {
        if (!IsRunning || IsVetoed)
            return;

        (Draging, begineCenter, startPos, nowPos) = (true, GetCenter(), pointer.Position, pointer.Position);
        base.OnDragBegin(pointer);
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        if (!Draging || IsVetoed)
            return;

        nowPos = pointer.Position;
        if (LiveUpdate)
            base.OnDrag(pointer);
    }

    protected override void OnDragEnd(PointerEvent pointer)
    {
        if (!Draging)
            return;

        base.OnDragEnd(pointer);
        Draging = false;
        if (begineCenter.Exists())
            MovetoTarget(IsVetoed ? begineCenter : ItemAfterDrag(begineCenter, pointer.Position - startPos));
    }

    protected override void OnLateFrame()
    {
        if (framesToStart > 0 && --framesToStart == 0)
            PlaceAtStart();
        if (IsScroll)
            Ease();

        // Positions read clamped, so writing them back keeps the content from being pulled or flung past its ends.
        var clamped = Position;
        Position = clamped;
        base.OnLateFrame();
    }

    // Of two at the same distance the later wins.
    private static Entity? Nearest(IEnumerable<Entity> items, Vec3 point) =>
        items.Reverse().MinBy(item => Vec3.DistanceSquared(item.LocalPosition, point));

    private Entity? GetIndexTransform(int index) =>
        Items.Where(item => item.ActiveSelf).ElementAtOrDefault(Math.Max(index, 0)) ?? Items.LastOrDefault();

    /// <summary>The middle of the view in the content's space, were the content at that place.</summary>
    private Vec3 CentreAt(Vec3 contentPosition) => (View.Rect.Centre * new Vec2(1, -1)).WithZ(0) - contentPosition;

    /// <summary>The scroll position that centres an item. An axis without room to scroll keeps its present one.</summary>
    private Vec2 PositionOf(Entity item, Vec2 room) => new(
        room.X > 0 ? (item.LocalPosition.X - View.Size.X / 2) / room.X : HorizontalPosition,
        room.Y > 0 ? (item.LocalPosition.Y + View.Size.Y / 2) / room.Y + 1 : VerticalPosition);

    private Vec2 PageOf(Entity item) => PositionOf(item, View.Size * (GetActiveChildeCount() - 1));

    private Entity? ItemAfterDrag(Entity from, Vec2 travelled)
    {
        var gap = from.LocalPosition - CentreAt(Content!.LocalPosition + travelled.WithZ(0));
        var steps = gap.XY / from.Box.Size / magnetMoveRate;
        var direction = new Vec3(Way(steps.X), Way(steps.Y), 0);
        if (direction == Vec3.Zero)
            return GetCenter();

        // Two items at one place would hand the walk back and forth for ever, hence the limit.
        var item = from;
        for (int walked = 0; moveCntOfOnce != 0 && walked < Items.Count; walked++)
        {
            var next = GetNear(item, direction);
            int index = next.SiblingIndex;
            if (next == item || index < 1 || index >= GetActiveChildeCount() - 1 || index % moveCntOfOnce == 0)
                return next;
            item = next;
        }

        return item;

        static int Way(float steps) => steps >= 1 ? 1 : steps <= -1 ? -1 : 0;
    }

    private void PlaceAtStart()
    {
        if (Items.ElementAtOrDefault(startIndex) is not { } start)
            return;

        lastCenter = start;
        if (target.Exists())
        {
            MovetoTarget(target);
            return;
        }

        Layout.RebuildAll();
        (Position, timer) = (PageOf(start), time);
    }

    private void Ease()
    {
        timer += Time.FixedDelta;
        if (timer >= time)
            Arrive(easeTarget);
        else
            (Position, lastCenter) = (easeStart.LerpTo(easeTarget, MathF.Sqrt(timer / time)), target);
    }

    private void Arrive(Vec2 position)
    {
        Position = position;
        target?.Send(ReachedMessage);
    }

    private void Tell(Entity? item, string message, Entity? other)
    {
        item?.Send(message, other);
        moveEvencReciveObject?.Send(message, other);
    }
}
