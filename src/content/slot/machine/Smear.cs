/*
 * Draws a sprite as a streak by averaging its raster, column by column, over a sliding run of
 * rows, and keeps one streak per sprite in a weak table that does not keep the sprite alive.
 */
using System.Runtime.CompilerServices;

namespace Wyrmspin.Content.Slot;

/// <summary>A sprite as it looks when it rushes past from top to bottom.</summary>
internal sealed class Smear(Sprite sharp) : Sprite
{
    /// <summary>How much larger it is than the sharp sprite.</summary>
    public static readonly Vec2 Stretch = new(1, 1.5f);

    private const int Channels = 4;

    private static readonly ConditionalWeakTable<Sprite, Smear> Made = [];

    public override Vec2 Size => sharp.Size * Stretch;

    public static Smear Of(Sprite sharp) => Made.GetValue(sharp, static sprite => new Smear(sprite));

    public override Bitmap Rasterise(int width, int height)
    {
        int rows = Math.Max(1, (int)(height / Stretch.Y)), trail = height - rows + 1, stride = width * Channels;
        var source = sharp.Rasterise(width, rows).Pixels;
        var smeared = new byte[stride * height];
        for (int x = 0; x < stride; x++)
        {
            for (int y = 0, sum = 0; y < height; y++)
            {
                // The sum holds the last trail source rows, with zero beyond the ends. Height 90
                // gives 60 rows and a trail of 31, so output row 89 is source row 59 over 31.
                sum += (y < rows ? source[y * stride + x] : 0) - (y >= trail ? source[(y - trail) * stride + x] : 0);
                smeared[y * stride + x] = (byte)(sum / trail);
            }
        }

        return new Bitmap(width, height, smeared);
    }
}
