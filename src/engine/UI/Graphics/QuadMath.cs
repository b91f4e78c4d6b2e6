namespace Wyrmspin.Engine.UI;

/// <summary>Makes and measures the quads of graphics.</summary>
public static class QuadMath
{
    public static readonly Rect WholeTexture = new(Vec2.Zero, Vec2.One);

    /// <summary>An upright quad that shows the part <paramref name="uv"/> of a texture.</summary>
    public static Quad Upright(Rect area, Color color, Texture? texture, Rect uv, float detail = 1)
    {
        return new Quad
        {
            BottomLeft = Corner(0, 0),
            TopLeft = Corner(0, 1),
            TopRight = Corner(1, 1),
            BottomRight = Corner(1, 0),
            Texture = texture,
            Detail = detail,
        };

        Vertex Corner(float x, float y) => new(area.Min + area.Size * new Vec2(x, y), uv.Min + uv.Size * new Vec2(x, y), color);
    }

    /// <summary>A quad's corner by number: bottom left, top left, top right, bottom right.</summary>
    public static ref Vertex Corner(this ref Quad quad, int number) =>
        ref number == 0 ? ref quad.BottomLeft
        : ref number == 1 ? ref quad.TopLeft
        : ref number == 2 ? ref quad.TopRight
        : ref quad.BottomRight;

    public static Rect BoundsOf(Span<Quad> quads)
    {
        if (quads.IsEmpty)
            return default;

        Vec2 min = quads[0].BottomLeft.Position, max = min;
        for (int i = 0; i < quads.Length * 4; i++)
        {
            var position = quads[i / 4].Corner(i % 4).Position;
            (min, max) = (Vec2.Min(min, position), Vec2.Max(max, position));
        }

        return Rect.Between(min, max);
    }
}
