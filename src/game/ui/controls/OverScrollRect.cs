namespace Wyrmspin.Util;

/// <summary>A scroll view inside another. A drag that sets out along <see cref="BaseAxis"/> moves the outer one.</summary>
public sealed class OverScrollRect : ScrollView
{
    [Authored] public ScrollView? BaseScrollRect;
    [Authored] public Axis BaseAxis;

    private Axis nowAxis;

    public override void Receive(InputKind kind, PointerEvent pointer)
    {
        if (kind == InputKind.DragBegin)
        {
            var travelled = Vec2.Abs(pointer.PressPosition - pointer.Position);
            nowAxis = travelled.X < travelled.Y ? Axis.Vertical : Axis.Horizontal;
        }

        if (kind is InputKind.DragBegin or InputKind.Drag or InputKind.DragEnd && nowAxis == BaseAxis && BaseScrollRect.Exists())
            BaseScrollRect.Receive(kind, pointer);
        else
            base.Receive(kind, pointer);
    }
}
