namespace Wyrmspin.Engine;

/// <summary>
/// The screen as the game sees it, whatever the window's size: the host letterboxes it. The origin is bottom left.
/// </summary>
public static class Screen
{
    public const int Width = 540;
    public const int Height = 960;
    public const float Dpi = 96;

    public static Vec2 Size => new(Width, Height);

    public static Rect SafeArea => new(Vec2.Zero, Size);
}
