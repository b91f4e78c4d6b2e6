using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Grounds;

/// <summary>
/// Paints a floor or a sky with coloured triangles, each shape a hair above the last. Unlike a texture it is sharp at any
/// size of the window and costs nothing to prepare.
/// </summary>
internal sealed class Flat(Vec3 origin, Vec3 up, float layerGap)
{
    /// <summary>Far more than the camera sees to either side.</summary>
    public const float Reach = 14;

    private readonly List<(MeshVertex[] Grid, int Columns)> shapes = [];
    private readonly Vec3 towardsViewer = Vec3.Cross(up, Vec3.Right);

    /// <summary>Covers the whole width, passing from one colour to the next.</summary>
    public void Band(params (float Y, Color Color)[] stops) =>
        Add(2, stops.SelectMany(stop => ((float, float, Color)[])[(-Reach, stop.Y, stop.Color), (Reach, stop.Y, stop.Color)]));

    /// <summary>What lies between a line and a level, fading from the crest's colour to the foot's.</summary>
    public void Ridge(Func<float, float> height, float foot, Color atCrest, Color atFoot, float step = 0.25f) =>
        Add(2, Enumerable.Range(0, (int)(2 * Reach / step) + 1).Select(i => i * step - Reach)
            .SelectMany(x => ((float, float, Color)[])[(x, foot, atFoot), (x, height(x), atCrest)]));

    public void Oval(float x, float y, float width, float height, Color color) =>
        Rings(x, y, width, height, 0, (0, color), (1, color));

    /// <summary>
    /// Rings of colour round a point, by their share of the radii. <paramref name="wobble"/> roughens the edge.
    /// </summary>
    public void Rings(float x, float y, float width, float height, float wobble, params (float Share, Color Color)[] rings)
    {
        int sides = Math.Clamp((int)(MathF.Sqrt(MathF.Max(width, height)) * 22), 6, 56);
        Add(sides + 1, rings.SelectMany(ring => Enumerable.Range(0, sides + 1).Select(side =>
        {
            float angle = side % sides * MathF.Tau / sides;
            float radius = ring.Share * (1 + wobble * (MathF.Sin(angle * 5 + x) + 0.7f * MathF.Sin(angle * 9 + y + 1)));
            return (x + MathF.Cos(angle) * width * radius, y + MathF.Sin(angle) * height * radius, ring.Color);
        })));
    }

    /// <summary>A shape whose corners, given from a place and in units of a size, are all in sight of the first.</summary>
    public void Shape(float x, float y, float size, Color color, params (float X, float Y)[] corners) =>
        Add(2, corners.Skip(1).SelectMany(corner => ((float X, float Y)[])[corners[0], corner])
            .Select(corner => (x + corner.X * size, y + corner.Y * size, color)));

    /// <summary>A line that tapers towards its end.</summary>
    public void Streak(Color color, float width, params Vec2[] points) => Add(2, points.Index().SelectMany(point =>
    {
        var along = points[Math.Min(point.Index + 1, points.Length - 1)] - points[Math.Max(point.Index - 1, 0)];
        var aside = Vec2.Normalize(new Vec2(-along.Y, along.X)) * width / 2 * (1 - 0.85f * point.Index / (points.Length - 1));
        return ((Vec2[])[point.Item - aside, point.Item + aside]).Select(at => (at.X, at.Y, color));
    }));

    /// <summary>
    /// Adds the shapes with the last on the plane itself, and top first, so that what they cover is never shaded.
    /// </summary>
    public void AddTo(Sculpt sculpt)
    {
        foreach (var (depth, (grid, columns)) in Enumerable.Reverse(shapes).Index())
            sculpt.AddGrid([.. grid.Select(
                vertex => vertex with { Position = vertex.Position - towardsViewer * layerGap * depth })], columns);
    }

    private void Add(int columns, IEnumerable<(float X, float Y, Color Color)> points) => shapes.Add(
        ([.. points.Select(at => new MeshVertex(origin + Vec3.Right * at.X + up * at.Y, towardsViewer, default, at.Color))],
            columns));
}
