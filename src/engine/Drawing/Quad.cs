namespace Wyrmspin.Engine.Drawing;

/// <summary>A corner of a quad. Texture coordinates run 0..1 over the quad's own texture, from its bottom left.</summary>
public record struct Vertex(Vec2 Position, Vec2 Uv, Color Color)
{
    /// <summary>Second texture coordinates, which only mesh effects write.</summary>
    public Vec2 Uv1 { get; set; }
}

/// <summary>How a quad's colours meet the picture below.</summary>
public enum Paint
{
    Normal,
    Additive,
    Gray,
    FaintGray,
}

/// <summary>One piece of the UI as the renderer gets it: in screen units, origin bottom left.</summary>
public struct Quad
{
    public Vertex BottomLeft;
    public Vertex TopLeft;
    public Vertex TopRight;
    public Vertex BottomRight;

    /// <summary>None for plain colour.</summary>
    public Texture? Texture;

    /// <summary>
    /// How far the texture is enlarged at rest. It leaves out animated scale, so a pop is rasterised only once.
    /// </summary>
    public float Detail;

    public Paint Paint;

    /// <summary>Nothing is drawn outside this part of the screen.</summary>
    public Rect Clip;
}
