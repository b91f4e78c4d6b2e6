using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Modelling;

public sealed partial record Chisel
{
    /// <summary>
    /// A flat shape in the xy plane that swells towards its hub. A patch covers the contour's extent, and the coat's root is at
    /// the hub. <paramref name="cup"/> bends both sides forward, by the square of x.
    /// </summary>
    public void Plate(Coat coat, Contour contour, float thickness, float cup = 0)
    {
        var edge = contour.Polygon(Tolerance);
        var outward = Outward(edge);
        float[] rings = contour.Extent.Size.Length() > Tolerance * 130 ? [0, 0.6f, 1] : [0, 1];
        foreach (int face in (ReadOnlySpan<int>)[1, -1])
        {
            var grid = new MeshVertex[rings.Length * (edge.Count + 1)];
            for (int i = 0; i < grid.Length; i++)
            {
                var (ring, corner) = (rings[i / (edge.Count + 1)], i % (edge.Count + 1) % edge.Count);
                var at = Vec2.Lerp(contour.Hub, edge[corner], ring);
                var flat = new Vec3(-2 * cup * at.X, 0, 1).Normalized * face;
                var sideways = outward[corner].WithZ(2 * cup * at.X * outward[corner].X);
                grid[i] = Vertex(
                    at.WithZ(face * thickness * (1 - ring * ring) + cup * at.X * at.X),
                    flat + (at - contour.Hub).WithZ(0).Normalized * ring * MathF.Min(thickness * 4, 0.9f),
                    ring < 1 ? flat * 0.7f : sideways,
                    coat,
                    ring,
                    (at - contour.Extent.Min) / contour.Extent.Size);
            }

            Add(grid, edge.Count + 1);
        }
    }

    /// <summary>A cut stone that stands on the origin, widest at <paramref name="shoulder"/> of its height.</summary>
    public void Crystal(Coat coat, float radius, float height, float foot = 0.6f, float shoulder = 0.68f, int facets = 5)
    {
        (float Radius, float Y)[] profile = [(radius * foot, 0), (radius, height * shoulder), (0, height)];
        for (int facet = 0; facet < facets; facet++)
        {
            for (int row = 0; row < 2; row++)
            {
                Vec3[] corners = [Corner(row, facet), Corner(row, facet + 1), Corner(row + 1, facet), Corner(row + 1, facet + 1)];
                var normal = Vec3.Cross(corners[3] - corners[0], corners[2] - corners[1]).Normalized;
                float shine = facet % 2 * 0.25f + row * 0.2f;
                Add([.. corners.Select(at => Vertex(at, normal, OutlineAt(at), coat, at.Y / height * 0.6f + shine, default))], 2);
            }
        }

        Vec3 Corner(int row, int step) =>
            new(Turn(step, facets).Sin * profile[row].Radius, profile[row].Y, Turn(step, facets).Cos * profile[row].Radius);

        Vec3 OutlineAt(Vec3 at) =>
            at is { X: 0, Z: 0 } ? Vec3.Up * (at.Y > 0 ? 1.5f : -1.5f) : (at with { Y = 0 }).Normalized * 1.1f;
    }

    // Mitred, so that the outline keeps its width round a corner, but cut short at sharp tips.
    private static Vec2[] Outward(List<Vec2> edge)
    {
        float winding = MathF.Sign(edge.Select((point, i) => Vec2.Cross(point, edge[(i + 1) % edge.Count])).Sum());
        return [.. edge.Select((point, i) =>
        {
            var (before, after) =
                (Normal(edge[(i + edge.Count - 1) % edge.Count], point), Normal(point, edge[(i + 1) % edge.Count]));
            var middle = Vec2.Normalize(before + after);
            return middle / MathF.Max(Vec2.Dot(middle, before), 0.5f);
        })];

        Vec2 Normal(Vec2 from, Vec2 to) => Vec2.Normalize(new Vec2(to.Y - from.Y, from.X - to.X)) * winding;
    }
}
