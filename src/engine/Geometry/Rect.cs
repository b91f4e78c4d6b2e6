/*
 * Keeps a corner and a size, and derives the far corner, centre and overlap from them on demand.
 */
namespace Wyrmspin.Engine.Geometry;

/// <summary>An upright rectangle given by its bottom left corner and its size.</summary>
public readonly record struct Rect(Vec2 Min, Vec2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new Vec2(x, y), new Vec2(width, height))
    {
    }

    public Vec2 Max => Min + Size;
    public Vec2 Centre => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;
    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public static Rect Between(Vec2 a, Vec2 b) => new(Vec2.Min(a, b), Vec2.Abs(b - a));

    /// <summary>
    /// The right and top edges are excluded, so rectangles that share an edge never both contain a
    /// point on it.
    /// </summary>
    public bool Contains(Vec2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    public Rect Intersect(Rect other)
    {
        var min = Vec2.Max(Min, other.Min);
        // Disjoint spans 0..2 and 5..6 would give 2 - 5 = -3; clamping makes that size 0, so
        // IsEmpty holds.
        return new Rect(min, Vec2.Max(Vec2.Min(Max, other.Max) - min, Vec2.Zero));
    }
}
