using Wyrmspin.Content.Fonts;

namespace Wyrmspin.Desktop.Graphics;

/// <summary>
/// Moves a quad, given in pixels, onto the pixel grid, so that its bitmap is copied and not blurred. What is turned or in the
/// middle of a scale animation stays where it is and moves smoothly.
/// </summary>
internal static class PixelFit
{
    private const float Slack = 0.02f;
    private const float BigSide = 512;

    // Whole pixels alone would space small text unevenly.
    private const float PenStepsPerPixel = 3;

    public static bool IsUpright(in Quad quad) =>
        MathF.Abs(quad.BottomLeft.Position.X - quad.TopLeft.Position.X) < Slack
        && MathF.Abs(quad.BottomRight.Position.X - quad.TopRight.Position.X) < Slack
        && MathF.Abs(quad.BottomLeft.Position.Y - quad.BottomRight.Position.Y) < Slack
        && MathF.Abs(quad.TopLeft.Position.Y - quad.TopRight.Position.Y) < Slack;

    public static Placed FitSprite(ref Quad quad, Sprite sprite, SpriteCache cache)
    {
        float resolution = cache.Resolution(sprite, quad.Detail);
        if (sprite is ContourGlyph glyph)
            return FitGlyph(ref quad, glyph, resolution, cache);

        var placed = cache.Get(sprite, resolution * Thrift(quad, sprite, resolution));
        if (!IsUpright(quad))
            return placed;

        if (!ShowsWholeTexture(quad))
            RoundCorners(ref quad);
        else if (HasSize(quad, sprite.Size * resolution, tolerance: 0.4f) && HasSize(quad, placed.Pixels, tolerance: 2))
            Place(ref quad, Round(quad.BottomLeft.Position), placed.Pixels * Vec2.UnitX, placed.Pixels * Vec2.UnitY);
        return placed;
    }

    // Not to even, which would move the two sides of a quad in opposite directions.
    public static Vec2 Round(Vec2 point) => Vec2.Round(point + new Vec2(0.501f), MidpointRounding.ToNegativeInfinity);

    private static Placed FitGlyph(ref Quad quad, ContourGlyph glyph, float resolution, SpriteCache cache)
    {
        var size = glyph.Size * resolution;
        var right = (quad.BottomRight.Position - quad.BottomLeft.Position) / size.X;
        var up = (quad.TopLeft.Position - quad.BottomLeft.Position) / size.Y;
        var pen = quad.BottomLeft.Position - (right * glyph.Offset.X + up * glyph.Offset.Y) * resolution;
        float shift = 0;
        if (IsUpright(quad) && HasSize(quad, size, tolerance: 0.1f))
        {
            var steps = Round(pen with { X = pen.X * PenStepsPerPixel });
            (pen, right, up) = (steps with { X = MathF.Floor(steps.X / PenStepsPerPixel) }, Vec2.UnitX, Vec2.UnitY);
            shift = (steps.X - pen.X * PenStepsPerPixel) / PenStepsPerPixel;
        }

        var area = SpriteCache.PixelArea(glyph, resolution, shift);
        Place(ref quad, pen + right * area.Min.X + up * area.Min.Y, right * area.Width, up * area.Height);
        return cache.Get(glyph, resolution, shift);
    }

    // A quad's detail is that of its more stretched axis. Along the other a big sprite is halved for as long as that
    // loses nothing.
    private static Vec2 Thrift(in Quad quad, Sprite sprite, float resolution)
    {
        var corner = quad.BottomLeft.Position;
        var shown = new Vec2(Vec2.Distance(corner, quad.BottomRight.Position), Vec2.Distance(corner, quad.TopLeft.Position));
        var zoom = shown / sprite.Size;
        if (!ShowsWholeTexture(quad) || MathF.Max(sprite.Size.X, sprite.Size.Y) * resolution < BigSide || !(zoom.X * zoom.Y > 0))
            return Vec2.One;

        var share = zoom / MathF.Max(zoom.X, zoom.Y);
        return new Vec2(PowerOfTwoAbove(share.X), PowerOfTwoAbove(share.Y));

        static float PowerOfTwoAbove(float value) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(value) - 0.01f));
    }

    private static bool ShowsWholeTexture(in Quad quad) => Vec2.Distance(quad.TopRight.Uv - quad.BottomLeft.Uv, Vec2.One) < 1e-4f;

    private static bool HasSize(in Quad quad, Vec2 size, float tolerance) =>
        Vec2.Distance(quad.TopRight.Position - quad.BottomLeft.Position, size) < tolerance;

    private static void Place(ref Quad quad, Vec2 corner, Vec2 across, Vec2 up)
    {
        (quad.BottomLeft.Position, quad.BottomRight.Position) = (corner, corner + across);
        (quad.TopLeft.Position, quad.TopRight.Position) = (corner + up, corner + across + up);
    }

    private static void RoundCorners(ref Quad quad)
    {
        var corner = Round(quad.BottomLeft.Position);
        var size = Round(quad.TopRight.Position) - corner;
        Place(ref quad, corner, size * Vec2.UnitX, size * Vec2.UnitY);
    }
}
