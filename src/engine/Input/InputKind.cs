namespace Wyrmspin.Engine.Input;

/// <summary>What can happen to a control.</summary>
public enum InputKind
{
    Enter,
    Exit,
    Press,
    Release,
    Click,

    /// <summary>A press that would become this receiver's drag if the pointer moved on.</summary>
    DragPrepare,
    DragBegin,
    Drag,
    DragEnd,
    Drop,
    Wheel,

    // The game is played with the pointer alone, so nothing raises the following.
    Select,
    Deselect,
    UpdateSelected,
    Navigate,
    Submit,
    Cancel,
}
