namespace Wyrmspin.Engine.Input;

/// <summary>
/// Where a host puts what the player did, between two frames. Positions are in screen units from the bottom left. Everything
/// arrives in the next frame in the order given, so a press and its release within one frame make a click.
/// </summary>
public static class InputQueue
{
    private static readonly Queue<Action> Waiting = [];
    private static bool acted;

    public static void MovePointer(Vec2 position) => Waiting.Enqueue(() => Pointer.Move(position));

    public static void Press(Vec2 position) => Act(() => Pointer.Press(position));

    public static void Release(Vec2 position) => Act(() => Pointer.Release(position));

    /// <summary>Turns the wheel; notches away from the player are positive.</summary>
    public static void Wheel(Vec2 position, float notches) => Act(() => Pointer.Wheel(position, notches));

    /// <summary>The window lost the focus: what is held is released, without a click.</summary>
    public static void LoseFocus() => Waiting.Enqueue(Pointer.Abandon);

    public static void Type(string text) => Act(() => TextInput.Focused?.Type(text));

    /// <param name="shift">Whether shift was held, which makes the caret's moves select.</param>
    public static void PressKey(Key key, bool shift = false)
    {
        if (key == Key.Escape)
            BackKey.Latch();
        Act(() => TextInput.Focused?.PressKey(key, shift));
    }

    internal static void Deliver()
    {
        if (acted)
            Collector.Acted();
        acted = false;
        for (int count = Waiting.Count; count > 0; count--)
            Log.Guard(Waiting.Dequeue());
    }

    // What the player does on purpose, as against the pointer's wandering.
    private static void Act(Action action)
    {
        acted = true;
        Waiting.Enqueue(action);
    }

    internal static void Reset()
    {
        Waiting.Clear();
        acted = false;
        Pointer.Reset();
        BackKey.Reset();
        Clipboard.Reset();
    }
}
