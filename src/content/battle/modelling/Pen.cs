using SkiaSharp;

namespace Wyrmspin.Content.Battle.Modelling;

/// <summary>Paints a model's texture with y up. Shapes are SVG path data.</summary>
public sealed class Pen(SKCanvas canvas)
{
    public static string OvalPath(float x, float y, float width, float height) =>
        $"M{x - width},{y}a{width},{height} 0 1 0 {2 * width},0a{width},{height} 0 1 0 {-2 * width},0Z";

    /// <summary>Covers all that it may reach.</summary>
    public void Flood(Color color) => canvas.DrawColor(ToSkia(color), SKBlendMode.SrcOver);

    /// <summary>Covers all that it may reach with colours that pass evenly from one point to another.</summary>
    public void Flood(Vec2 from, Vec2 to, params Color[] colors) => Flood(SKShader.CreateLinearGradient(
        new SKPoint(from.X, from.Y), new SKPoint(to.X, to.Y), Array.ConvertAll(colors, ToSkia), SKShaderTileMode.Clamp));

    /// <summary>A soft round spot that fades to nothing at its radius.</summary>
    public void Haze(float x, float y, float radius, Color color) => Flood(SKShader.CreateRadialGradient(
        new SKPoint(x, y), radius, [ToSkia(color), ToSkia(color), ToSkia(color with { A = 0 })],
        [0, 0.35f, 1], SKShaderTileMode.Clamp));

    public void Fill(string shape, Color color) => Draw(shape, color, SKPaintStyle.Fill, 0);

    public void Stroke(string shape, Color color, float width) => Draw(shape, color, SKPaintStyle.Stroke, width);

    /// <summary>A filled shape with a line round it.</summary>
    public void Inked(string shape, Color color, Color line, float width)
    {
        Stroke(shape, line, width * 2);
        Fill(shape, color);
    }

    /// <summary>An ellipse by its centre and radii.</summary>
    public void Oval(float x, float y, float width, float height, Color color)
    {
        using var paint = new SKPaint { Color = ToSkia(color), IsAntialias = true };
        canvas.DrawOval(x, y, width, height, paint);
    }

    public void Inside(string shape, Action draw)
    {
        using var path = Parse(shape);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        draw();
        canvas.Restore();
    }

    public void At(float x, float y, float scale, Action draw) => At(x, y, new Vec2(scale), 0, draw);

    public void At(float x, float y, Vec2 scale, float degrees, Action draw)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale.X, scale.Y);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws once as given and once mirrored in x.</summary>
    public void BothSides(Action draw)
    {
        draw();
        At(0, 0, new Vec2(-1, 1), 0, draw);
    }

    private static SKPath Parse(string shape) =>
        SKPath.ParseSvgPathData(shape) ?? throw new FormatException($"\"{shape}\" is no path.");

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private void Flood(SKShader shader)
    {
        using (shader)
        using (var paint = new SKPaint { Shader = shader })
            canvas.DrawPaint(paint);
    }

    private void Draw(string shape, Color color, SKPaintStyle style, float width)
    {
        using var path = Parse(shape);
        using var paint = new SKPaint { Color = ToSkia(color), IsAntialias = true, Style = style, StrokeWidth = width };
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        canvas.DrawPath(path, paint);
    }
}
