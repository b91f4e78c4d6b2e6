namespace Wyrmspin.Desktop.Graphics;

/// <summary>The part of the window that shows the game's screen, in pixels from the window's bottom left.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    /// <summary>Pixels per canvas unit.</summary>
    public float Scale => (float)Height / Screen.Height;

    public Vec2 Size => new(Width, Height);

    /// <summary>The largest centred area of the screen's shape.</summary>
    public static Viewport Letterbox(int windowWidth, int windowHeight)
    {
        int height = Math.Max(Math.Min(windowHeight, (int)MathF.Round((float)windowWidth * Screen.Height / Screen.Width)), 2);
        int width = (int)PixelFit.Round(Screen.Size * height / Screen.Height).X;
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A pixel of the window as a point of the game's screen.</summary>
    public Vec2 ToScreen(Vec2 pixel) => (pixel - new Vec2(X, Y)) / Size * Screen.Size;

    public Vec2 ToPixel(Vec2 point) => point / Screen.Size * Size + new Vec2(X, Y);
}
