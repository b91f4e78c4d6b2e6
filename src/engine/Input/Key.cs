namespace Wyrmspin.Engine.Input;

/// <summary>
/// The keys that mean something to the game. The host maps the system's shortcuts to <see cref="SelectAll"/>, <see cref="Copy"/>,
/// <see cref="Cut"/> and <see cref="Paste"/>.
/// </summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
