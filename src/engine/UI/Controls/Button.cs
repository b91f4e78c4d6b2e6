/*
 * Turns a click into a signal, unless the control cannot be used.
 */
namespace Wyrmspin.Engine.UI;

public class Button : Control
{
    [Authored] public Signal Clicked { get; } = new();

    protected override void OnClick(PointerEvent pointer)
    {
        if (CanBeUsed)
            Clicked.Raise();
    }
}
