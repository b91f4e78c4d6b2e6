using Raylib_cs;

namespace Wyrmspin.Desktop.Windowing;

/// <summary>Puts the window's mouse and keyboard into the engine's input queue. The left button is the finger.</summary>
internal sealed class WindowInput(Window window)
{
    private const uint SetGestureEvent = 17;
    private const Gesture Untouched = Gesture.PinchIn;

    private static readonly MouseButton[] OtherButtons =
        [MouseButton.Right, MouseButton.Middle, MouseButton.Side, MouseButton.Extra];

    private static readonly KeyboardKey[] ShortcutKeys = OperatingSystem.IsMacOS()
        ? [KeyboardKey.LeftSuper, KeyboardKey.RightSuper]
        : [KeyboardKey.LeftControl, KeyboardKey.RightControl];

    private static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
    };

    private static readonly Dictionary<KeyboardKey, Key> Shortcuts = new()
    {
        [KeyboardKey.A] = Key.SelectAll,
        [KeyboardKey.C] = Key.Copy,
        [KeyboardKey.X] = Key.Cut,
        [KeyboardKey.V] = Key.Paste,
    };

    private Vec2 position;
    private bool wasFocused;

    /// <summary>Whether the last poll brought a press of the button or of a key.</summary>
    public bool AnyPress { get; private set; }

    public void Poll()
    {
        AnyPress = false;
        bool wasClicked = PollEvents();
        bool isFocused = Raylib.IsWindowFocused() && !window.IsMinimised;

        // Before the button: the system reports a release of its own then, which must not count as a click.
        if (wasFocused && !isFocused)
            InputQueue.LoseFocus();
        wasFocused = isFocused;

        ReadMouse(wasClicked);
        ReadKeys();
    }

    // Raylib keeps only a button's last state, so a press and release between two polls, as a touchpad sends them, would be
    // lost. Every button event does overwrite its current gesture, though, so a mark left there tells that one came,
    // if not of which button.
    private static unsafe bool PollEvents()
    {
        var mark = new AutomationEvent { Type = SetGestureEvent };
        mark.Params[0] = (int)Untouched;
        Raylib.PlayAutomationEvent(mark);
        Raylib.PollInputEvents();
        return Raylib.GetGestureDetected() != Untouched && !IsBusy(MouseButton.Left) && !Array.Exists(OtherButtons, IsBusy);

        static bool IsBusy(MouseButton button) => Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button);
    }

    private void ReadMouse(bool wasClicked)
    {
        // The mouse counts in points from the top, and a point can be several pixels.
        var share = Raylib.GetMousePosition() / new Vec2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var now = window.Viewport.ToScreen(new Vec2(share.X * Raylib.GetRenderWidth(), (1 - share.Y) * Raylib.GetRenderHeight()));
        if (!Vec2.AllWhereAllBitsSet(Vec2.IsFinite(now)))
            return;

        if (now != position)
            InputQueue.MovePointer(position = now);

        // The bars beside the screen hide what lies there, such as the lobby's next page.
        bool isInside = Screen.SafeArea.Contains(position);
        if (isInside && (wasClicked || Raylib.IsMouseButtonPressed(MouseButton.Left)))
        {
            AnyPress = true;
            InputQueue.Press(position);
        }

        if (wasClicked || Raylib.IsMouseButtonReleased(MouseButton.Left))
            InputQueue.Release(position);
        if (isInside && Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            InputQueue.Wheel(position, notches);
    }

    private void ReadKeys()
    {
        while (Raylib.GetCharPressed() is not 0 and var character)
            InputQueue.Type(char.ConvertFromUtf32(character));

        bool isShortcut = Array.Exists(ShortcutKeys, static key => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key));
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            AnyPress = true;
            isShortcut |= Array.IndexOf(ShortcutKeys, pressed) >= 0;
            if (Keys.TryGetValue(pressed, out var key))
                InputQueue.PressKey(key, shift);
            else if (isShortcut && Shortcuts.TryGetValue(pressed, out var shortcut))
                InputQueue.PressKey(shortcut);
        }

        foreach (var (held, key) in Keys)
        {
            if (key is not (Key.Escape or Key.Enter) && Raylib.IsKeyPressedRepeat(held))
                InputQueue.PressKey(key, shift);
        }
    }
}
