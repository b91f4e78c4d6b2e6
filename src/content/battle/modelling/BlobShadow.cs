/*
 * Lays a flat, see-through disc under a model, as a child entity that shares one mesh and one
 * material with all other such shadows.
 */
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Modelling;

/// <summary>The round shadow that ties a model to the ground.</summary>
public static class BlobShadow
{
    /// <summary>A battle unit leaves the layer of a child with this name as it is.</summary>
    public const string Name = "shadowQuad";

    private const int Sides = 16;

    private static readonly Mesh Disc = MakeDisc();
    private static readonly Material Shade = new(ModelShaders.Blended) { Color = Color.White };

    public static void Add(Entity model, float width, float depth)
    {
        // The disc's radius is 1, so half of each size is the scale: a width of 3 gives 1.5. The
        // slight lift keeps it from lying in the ground's own plane.
        var shadow = model.AddChild(Name);
        (shadow.LocalPosition, shadow.LocalScale) = (Vec3.Up * 0.015f, new Vec3(width / 2, 1, depth / 2));
        shadow.Add(new MeshRenderer { Mesh = Disc, SharedMaterial = Shade });
    }

    private static Mesh MakeDisc()
    {
        (float Radius, float Alpha)[] rings = [(0, 0.32f), (0.86f, 0.28f), (1, 0)];
        var sculpt = new Sculpt(0);
        // Each ring repeats its first point at 360 degrees to close the circle, hence 17 columns
        // for 16 sides.
        sculpt.AddGrid(
            [.. rings.SelectMany(ring => Enumerable.Range(0, Sides + 1).Select(side => Vertex(ring, side)))], Sides + 1);
        return sculpt.ToMesh();

        static MeshVertex Vertex((float Radius, float Alpha) ring, int side) => new(
            Quat.Euler(0, 360f * side / Sides, 0)
                .Rotate(Vec3.Forward * ring.Radius), Vec3.Up, default, new Color(0.06f, 0.02f, 0.16f, ring.Alpha));
    }
}
