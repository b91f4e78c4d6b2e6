using SkiaSharp;

namespace Wyrmspin.Content.Art;

public static class Raster
{
    /// <summary>Paints on a clear canvas that counts in pixels from its top left.</summary>
    public static Bitmap Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        draw(canvas);
        return new Bitmap(width, height, pixels.Bytes);
    }
}
