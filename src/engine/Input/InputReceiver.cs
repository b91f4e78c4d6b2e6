namespace Wyrmspin.Engine.Input;

/// <summary>
/// A component that answers the pointer. An event goes to the nearest entity, from the graphic that was hit upward, with a
/// running receiver that <see cref="Takes"/> it.
/// </summary>
public abstract class InputReceiver : Component
{
    public abstract bool Takes(InputKind kind);

    /// <summary>The one way in for every event, also for a receiver that passes its events on to this one.</summary>
    public virtual void Receive(InputKind kind, PointerEvent pointer)
    {
        switch (kind)
        {
            case InputKind.Enter: OnEnter(pointer); break;
            case InputKind.Exit: OnExit(pointer); break;
            case InputKind.Press: OnPress(pointer); break;
            case InputKind.Release: OnRelease(pointer); break;
            case InputKind.Click: OnClick(pointer); break;
            case InputKind.DragPrepare: OnDragPrepare(pointer); break;
            case InputKind.DragBegin: OnDragBegin(pointer); break;
            case InputKind.Drag: OnDrag(pointer); break;
            case InputKind.DragEnd: OnDragEnd(pointer); break;
            case InputKind.Wheel: OnWheel(pointer); break;
        }
    }

    protected static bool IsPartOfDrag(InputKind kind) => kind is >= InputKind.DragPrepare and <= InputKind.DragEnd;

    protected virtual void OnEnter(PointerEvent pointer) { }

    protected virtual void OnExit(PointerEvent pointer) { }

    protected virtual void OnPress(PointerEvent pointer) { }

    /// <summary>Follows every press, wherever the pointer is by then and even if this receiver was hidden meanwhile.</summary>
    protected virtual void OnRelease(PointerEvent pointer) { }

    protected virtual void OnClick(PointerEvent pointer) { }

    protected virtual void OnDragPrepare(PointerEvent pointer) { }

    protected virtual void OnDragBegin(PointerEvent pointer) { }

    protected virtual void OnDrag(PointerEvent pointer) { }

    /// <summary>Follows every drag's begin, even if this receiver was hidden meanwhile.</summary>
    protected virtual void OnDragEnd(PointerEvent pointer) { }

    protected virtual void OnWheel(PointerEvent pointer) { }
}
