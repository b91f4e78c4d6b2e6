namespace Wyrmspin.Engine.Input;

/// <summary>The one pointer: turns its moves, presses and releases into the events of the controls below it.</summary>
public static class Pointer
{
    private const int DefaultDragThreshold = 10;

    // The receivers are remembered, not looked up again: a release or a drag's end that got lost would leave a hold running.
    private static InputReceiver[] hovered = [];
    private static InputReceiver[] pressed = [];
    private static InputReceiver[] dragged = [];
    private static Entity? clickable;
    private static Vec2 pressPosition;

    public static Vec2 Position { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>
    /// How many presses there have been, and where the last came: a press and its release can come between two looks at
    /// <see cref="IsDown"/>, in one frame, and a control that watches for any touch must still see it.
    /// </summary>
    public static int Presses { get; private set; }

    public static Vec2 LastPress => pressPosition;

    public static bool IsDragging { get; private set; }

    /// <summary>How far, in screen units, a press must travel to become a drag.</summary>
    public static int DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The topmost graphic at a point that takes hits and is not masked out, even if it is transparent.</summary>
    public static Graphic? HitTest(Vec2 point)
    {
        for (int i = Canvas.Shown.Count - 1; i >= 0; i--)
        {
            if (HitTest(Canvas.Shown[i].Entity, point) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The entity that an event of this kind would go to at a point.</summary>
    public static Entity? ReceiverAt(Vec2 point, InputKind kind) => EntityOf(Nearest(HitTest(point), kind));

    internal static void Move(Vec2 to)
    {
        bool moved = to != Position;
        Position = to;
        if (!IsDragging)
            Hover(Nearest(HitTest(to), InputKind.Enter, InputKind.Exit));
        if (!IsDown || !moved)
            return;

        if (!IsDragging && Vec2.Distance(to, pressPosition) >= DragThreshold)
            BeginDrag();
        if (IsDragging)
            Send(dragged, InputKind.Drag);
    }

    internal static void Press(Vec2 at)
    {
        LetGo();
        Move(at);
        var hit = HitTest(at);
        (IsDown, pressPosition) = (true, at);
        Presses++;
        pressed = Nearest(hit, InputKind.Press, InputKind.Release);
        clickable = EntityOf(Nearest(hit, InputKind.Click));
        dragged = Nearest(hit, InputKind.DragPrepare, InputKind.DragBegin, InputKind.Drag, InputKind.DragEnd);

        if (TextInput.Focused is { } input && input.Entity != EntityOf(pressed))
            input.EndEditing();
        Send(pressed, InputKind.Press);
        Send(dragged, InputKind.DragPrepare);
    }

    internal static void Release(Vec2 at)
    {
        Move(at);
        if (!IsDown)
            return;

        // Judged before the release, whose handler may bring back a control that the press had swapped out.
        var hit = HitTest(at);
        var clicked = Nearest(hit, InputKind.Click);
        bool isClick = clickable is not null && EntityOf(clicked) == clickable;
        if (IsDragging)
            Send(Nearest(hit, InputKind.Drop), InputKind.Drop);

        LetGo();
        if (isClick)
            Send(Array.FindAll(clicked, receiver => receiver.IsRunning), InputKind.Click);
    }

    internal static void Wheel(Vec2 at, float notches)
    {
        Move(at);
        if (!IsDragging)
            Send(Nearest(HitTest(at), InputKind.Wheel), InputKind.Wheel, notches);
    }

    internal static void Abandon()
    {
        LetGo();
        Hover([]);
    }

    internal static void Reset()
    {
        hovered = pressed = dragged = [];
        (clickable, Position, IsDown, IsDragging, DragThreshold) = (null, default, false, false, DefaultDragThreshold);
    }

    private static void BeginDrag()
    {
        dragged = Array.FindAll(dragged, receiver => receiver.IsRunning);
        if (EntityOf(dragged) is not { } target)
            return;

        IsDragging = true;
        Hover([]);
        if (clickable != target)
            clickable = null;
        if (EntityOf(pressed) != target)
            ReleasePressed();
        Send(dragged, InputKind.DragBegin);
    }

    private static void LetGo()
    {
        var ending = IsDragging ? dragged : [];
        (IsDown, IsDragging, clickable, dragged) = (false, false, null, []);
        ReleasePressed();
        Send(ending, InputKind.DragEnd);
    }

    private static void ReleasePressed()
    {
        var receivers = pressed;
        pressed = [];
        Send(receivers, InputKind.Release);
    }

    private static void Hover(InputReceiver[] receivers)
    {
        if (EntityOf(receivers) == EntityOf(hovered))
            return;

        Send(hovered, InputKind.Exit);
        Send(hovered = receivers, InputKind.Enter);
    }

    private static void Send(InputReceiver[] receivers, InputKind kind, float wheel = 0)
    {
        foreach (var receiver in receivers)
        {
            try
            {
                if (receiver.Exists())
                    receiver.Receive(kind, new PointerEvent(Position, pressPosition, wheel));
            }
            catch (Exception error)
            {
                Log.Exception(error, receiver);
            }
        }
    }

    private static Entity? EntityOf(InputReceiver[] receivers) => receivers is [var first, ..] ? first.Entity : null;

    private static InputReceiver[] Nearest(Graphic? hit, params InputKind[] kinds)
    {
        for (var entity = hit?.Entity; entity is not null; entity = entity.Parent)
        {
            InputReceiver[] takers = [.. entity.Components.OfType<InputReceiver>().Where(r => r.IsRunning && kinds.Any(r.Takes))];
            if (takers.Length > 0)
                return takers;
        }

        return [];
    }

    private static Graphic? HitTest(Entity entity, Vec2 point)
    {
        if (!entity.ActiveSelf || entity.Get<GraphicGroup>() is { IsRunning: true, TakesHits: false }
            || (entity.Get<Mask>() is { IsRunning: true } && !entity.Box.WorldRect.Contains(point)))
        {
            return null;
        }

        for (int i = entity.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(entity.Children[i], point) is { } hit)
                return hit;
        }

        return entity.Get<Graphic>() is { IsRunning: true, TakesHits: true } graphic && graphic.Covers(point) ? graphic : null;
    }
}
