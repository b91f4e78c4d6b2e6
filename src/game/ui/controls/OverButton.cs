namespace Wyrmspin.UI;

/// <summary>A button that lies over other controls and lets them act, and look, as if they had been pressed.</summary>
public sealed class OverButton : Button
{
    [Authored] public Toggle? baseToggle;
    [Authored] public Button? baseButton;

    public override void Receive(InputKind kind, PointerEvent pointer)
    {
        baseToggle.IfExists()?.Receive(kind, pointer);
        baseButton.IfExists()?.Receive(kind, pointer);
        if (kind is InputKind.Click or InputKind.Submit)
            base.Receive(kind, pointer);
    }
}
