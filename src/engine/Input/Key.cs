namespace Wyrmspin.Engine.Input;

/// <summary>The keys that mean something to the game. The host maps the system's shortcut to <see cref="Paste"/>.</summary>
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
    Paste,
}
