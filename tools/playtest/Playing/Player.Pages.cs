using SkiaSharp;

namespace Wyrmspin.Playtest.Playing;

public sealed partial class Player
{
    private const int PageScene = 100;

    // What is drawn into a texture is first shown a frame later.
    private const int FramesBeforePicture = 2;

    // A screen full of new pictures shows them over a few frames.
    private const int LongestPainting = 60;

    /// <summary>Replaces the scene with one of the tool's own, built under a canvas.</summary>
    public void ShowPage(Action<Entity> build)
    {
        Scenes.Add(PageScene, scene =>
        {
            var root = scene.AddChild("Page");
            root.Add<Canvas>();
            root.Box.ExtraSize = Screen.Size;
            build(root);
        });
        Scenes.Load(PageScene);
        Step();
        Step();
    }

    /// <summary>Saves what the window shows as a PNG.</summary>
    public void SavePicture(string file)
    {
        var window = Window ?? throw new InvalidOperationException("A headless run has no picture.");
        for (int i = 0; i < FramesBeforePicture || (window.IsPainting && i < LongestPainting); i++)
            Step(window.Draw);

        Step(() =>
        {
            window.Draw();
            var shot = window.Capture();
            var format = new SKImageInfo(shot.Width, shot.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var image = SKImage.FromPixelCopy(format, shot.Pixels);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, png.ToArray());
        });
    }
}
