using System.Globalization;

namespace Wyrmspin.Content.Battle.Modelling;

/// <summary>The closed edge of a flat shape, made of curves between corners. All of it must be in sight of its hub.</summary>
public sealed class Contour
{
    private readonly Vec2[] points;

    /// <summary>The points are by turns a corner and the point that the edge to the next corner bends towards.</summary>
    public Contour(Vec2 hub, IEnumerable<Vec2> points)
    {
        (Hub, this.points) = (hub, [.. points]);
        Extent = Rect.Between(this.points.Aggregate(Vec2.Min), this.points.Aggregate(Vec2.Max));
    }

    public Vec2 Hub { get; }

    public Rect Extent { get; }

    /// <summary>A contour from "x,y" pairs between blanks.</summary>
    public static Contour Of(float hubX, float hubY, string points) => new(new Vec2(hubX, hubY), Parse(points));

    /// <summary>A contour from its right half, which begins and ends with a corner on the y axis.</summary>
    public static Contour Mirrored(float hubY, string rightHalf)
    {
        var half = Parse(rightHalf);
        return new Contour(new Vec2(0, hubY), [.. half, .. half[1..^1].Reverse().Select(point => point with { X = -point.X })]);
    }

    /// <summary>
    /// Corners on a circle round the origin, with edges that bend towards another radius: a star, a sun or a flower.
    /// </summary>
    public static Contour Round(int corners, float cornerRadius, float bendRadius) =>
        new(Vec2.Zero, Enumerable.Range(0, corners * 2)
        .Select(i => Quat.Euler(0, 0, -180f * i / corners).Rotate(Vec3.Up).XY * (i % 2 == 0 ? cornerRadius : bendRadius)));

    /// <summary>The edge as a polygon that stays within the tolerance.</summary>
    public List<Vec2> Polygon(float tolerance)
    {
        List<Vec2> polygon = [];
        for (int i = 0; i < points.Length; i += 2)
        {
            var (from, bend, to) = (points[i], points[i + 1], points[(i + 2) % points.Length]);
            float sag = MathF.Abs(Vec2.Cross(bend - from, Vec2.Normalize(to - from))) / 2;
            int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(sag / tolerance)));
            for (int step = 0; step < steps; step++)
            {
                float t = (float)step / steps;
                polygon.Add(Vec2.Lerp(Vec2.Lerp(from, bend, t), Vec2.Lerp(bend, to, t), t));
            }
        }

        return polygon;
    }

    /// <summary>The edge as path data for a <see cref="Pen"/>.</summary>
    public override string ToString() => $"M{Text(0)}{string.Concat(Enumerable.Range(0, points.Length / 2).Select(Curve))}Z";

    private static Vec2[] Parse(string points) => [.. points.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
        .Select(number => float.Parse(number, CultureInfo.InvariantCulture)).Chunk(2).Select(pair => new Vec2(pair[0], pair[1]))];

    private string Curve(int number) => $"Q{Text(number * 2 + 1)} {Text((number * 2 + 2) % points.Length)}";

    private string Text(int point) => FormattableString.Invariant($"{points[point].X:F3},{points[point].Y:F3}");
}
