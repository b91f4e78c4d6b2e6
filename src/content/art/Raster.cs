using SkiaSharp;

namespace Wyrmspin.Content.Art;

public static class Raster
{
    // Below this a band's own overhead outweighs what it saves.
    private const int PixelsPerBand = 64 * 1024;

    /// <summary>
    /// Lets the drawing library drop what it keeps from one drawing to the next. The results of the SVG filters stayed in its
    /// cache, tens of megabytes of them by the end of a tour, while each sprite is drawn once at a size and its pixels kept.
    /// </summary>
    public static void EmptyCaches() => SKGraphics.PurgeAllCaches();

    /// <summary>Paints on a clear canvas that counts in pixels from its top left.</summary>
    public static Bitmap Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        draw(canvas);
        return new Bitmap(width, height, pixels.Bytes);
    }

    /// <summary>
    /// Paints as <see cref="Paint"/> does, a big bitmap in bands on several cores at once; one alone kept a frame waiting for
    /// tens of milliseconds. <paramref name="draw"/> paints the whole, and is called on several threads together.
    /// </summary>
    public static Bitmap PaintInBands(int width, int height, Action<SKCanvas> draw)
    {
        int bands = Math.Clamp(width * height / PixelsPerBand, 1, Math.Min(Environment.ProcessorCount, height));
        if (bands == 1)
            return Paint(width, height, draw);

        var pixels = new byte[width * height * 4];
        int rows = (height + bands - 1) / bands;
        Parallel.For(0, (height + rows - 1) / rows, band =>
        {
            int top = band * rows;
            var part = Paint(width, Math.Min(rows, height - top), canvas =>
            {
                canvas.Translate(0, -top);
                draw(canvas);
            });
            part.Pixels.CopyTo(pixels, top * width * 4);
        });
        return new Bitmap(width, height, pixels);
    }
}
