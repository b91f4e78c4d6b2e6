namespace Wyrmspin.Engine.Input;

/// <summary>The system's clipboard, or one of the game's own under a host that has none.</summary>
public static class Clipboard
{
    private static string own = "";

    public static string Text
    {
        get => GameLoop.Host.ReadClipboard?.Invoke() ?? own;
        set
        {
            own = value;
            GameLoop.Host.WriteClipboard?.Invoke(value);
        }
    }

    internal static void Reset() => own = "";
}
