using System.Diagnostics;
using Raylib_cs;
using Wyrmspin.Content.Art;
using Wyrmspin.Desktop.Graphics;

namespace Wyrmspin.Desktop.Windowing;

/// <summary>The game's resizable window. A process has one at most, and uses it from one thread.</summary>
public sealed unsafe class Window : IDisposable
{
    private const int IconSize = 128;
    private const int SmallestHeight = 320;
    private const double SecondsPerMinimisedFrame = 0.1;

    // What is left is for the title bar and the desktop's panels.
    private const float ShareOfDisplay = 0.88f;

    private static readonly TimeSpan LongestResize = TimeSpan.FromSeconds(1);

    private readonly DrawList drawList = new();
    private readonly Renderer renderer;
    private double nextFrame;
    private bool hasIcon;

    /// <summary>Opens it. Without a display to open it on, the process ends with a sentence that says so.</summary>
    /// <param name="size">In pixels; without one it is made to fit the display.</param>
    /// <param name="followsDisplay">Whether <see cref="Present"/> waits for the display's refresh.</param>
    /// <param name="whenOpen">What must be done between the opening and the first drawing; the window closes when it fails.</param>
    public Window((int Width, int Height)? size = null, bool followsDisplay = false, Action? whenOpen = null)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow;
        flags |= (followsDisplay ? ConfigFlags.VSyncHint : 0) | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0);
        Raylib.SetConfigFlags(flags);
        RaylibGuard.Open(WidthFor(SmallestHeight), SmallestHeight, "Wyrmspin");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WidthFor(SmallestHeight), SmallestHeight);
        Show(size);
        try
        {
            whenOpen?.Invoke();
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }

        renderer = new Renderer();
    }

    /// <summary>Whether the processor does the graphics card's work.</summary>
    public static bool IsSoftware => RaylibGuard.IsSoftware;

    public Viewport Viewport => Viewport.Letterbox(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public static string ReadClipboard() => Raylib.GetClipboardText_() ?? "";

    public static void WriteClipboard(string text) => Raylib.SetClipboardText(text);

    /// <summary>Draws the scene as it stands. Nothing of it is seen before <see cref="Present"/>.</summary>
    public void Draw() => renderer.Draw(Viewport, drawList.Collect());

    /// <summary>Whether some of what was drawn is still being painted, and shows in a later frame.</summary>
    public bool IsPainting => renderer.IsPainting;

    public void Present()
    {
        Raylib.SwapScreenBuffer();
        hasIcon = hasIcon || SetIcon();
    }

    /// <summary>Lets the system know that the window is alive, for a caller that takes no input from it.</summary>
    public void IgnoreInput() => Raylib.PollInputEvents();

    /// <summary>Sleeps for the rest of this frame's time, and longer while minimised.</summary>
    public void WaitForNextFrame()
    {
        double now = Raylib.GetTime();
        nextFrame = Math.Max(nextFrame + (IsMinimised ? SecondsPerMinimisedFrame : 1.0 / GameLoop.FramesPerSecond), now);
        Thread.Sleep(TimeSpan.FromSeconds(nextFrame - now));
    }

    /// <summary>The whole window as it has been drawn and not yet presented.</summary>
    public Bitmap Capture()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        var picture = new Bitmap(width, height, new Span<byte>(pixels, width * height * 4).ToArray());
        Raylib.MemFree(pixels);
        return picture;
    }

    public void Dispose() => Raylib.CloseWindow();

    private static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    private static void Show((int Width, int Height)? size)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var display = new Vec2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var room = Viewport.Letterbox((int)display.X, (int)(display.Y * ShareOfDisplay));

        // Both sides are whole pixels only at every sixteenth height.
        int fitting = Math.Max(room.Height / 16 * 16, SmallestHeight);
        var (width, height) = size ?? (WidthFor(fitting), fitting);
        var corner = Raylib.GetMonitorPosition(monitor) + Vec2.Max((display - new Vec2(width, height)) / 2, Vec2.Zero);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        // The system answers in its own time, and a tiling window manager never with the size that was asked for.
        var waited = Stopwatch.StartNew();
        do
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
        }
        while (Raylib.GetRenderHeight() == SmallestHeight && height != SmallestHeight && waited.Elapsed < LongestResize);

        // The back buffer takes its new size at the next swap.
        Raylib.SwapScreenBuffer();
    }

    // The first drawing to be parsed costs a fifth of a second, which the start need not wait for: the icon comes once the
    // background has parsed it. Gives whether that has happened, or never will.
    private static bool SetIcon()
    {
        if (OperatingSystem.IsMacOS() || Resources.Load<Sprite>(SvgArt.Icon) is not { } icon)
            return true;
        if (icon is SvgSprite { IsParsed: false })
            return false;

        fixed (byte* pixels = icon.Rasterise(IconSize, IconSize).Pixels)
        {
            const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
            Raylib.SetWindowIcon(new() { Data = pixels, Width = IconSize, Height = IconSize, Mipmaps = 1, Format = Format });
        }

        return true;
    }
}
