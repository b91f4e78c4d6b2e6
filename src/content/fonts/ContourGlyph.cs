using SkiaSharp;
using Wyrmspin.Content.Art;

namespace Wyrmspin.Content.Fonts;

/// <summary>A character drawn from its contour, grown all round by a round-joined stroke.</summary>
public sealed class ContourGlyph : Glyph
{
    private readonly SKPath contour;
    private readonly float fontSize;
    private readonly float outline;

    internal ContourGlyph(SKPath contour, float fontSize, float outline)
    {
        (this.contour, this.fontSize, this.outline) = (contour, fontSize, outline);
        var ems = contour.TightBounds;
        Offset = new Vec2(ems.Left, -ems.Bottom) * fontSize - new Vec2(outline);
        Size = new Vec2(ems.Width, ems.Height) * fontSize + new Vec2(2 * outline);
    }

    public override Vec2 Offset { get; }

    public override Vec2 Size { get; }

    public override Bitmap Rasterise(int width, int height) => Rasterise(new Rect(Offset, Size), width, height);

    /// <summary>Draws an area around the pen. With one that ends on whole pixels, a line's glyphs share their baseline.</summary>
    public Bitmap Rasterise(Rect area, int width, int height) => Raster.Paint(width, height, canvas =>
    {
        canvas.Scale(width / area.Width, height / area.Height);
        canvas.Translate(-area.Min.X, area.Max.Y);

        // The stroker's tolerances suit pixels, not ems.
        using var shape = new SKPath();
        contour.Transform(SKMatrix.CreateScale(fontSize, fontSize), shape);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(shape, paint);
        if (outline <= 0)
            return;

        (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, 2 * outline, SKStrokeJoin.Round);
        canvas.DrawPath(shape, paint);
    });
}
