using System.Numerics;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Modelling;

/// <summary>Draws a mesh in the toon look without a window, seen along z with no perspective, on a clear background.</summary>
public sealed class Snapshot
{
    private readonly int width, height, samples;
    private readonly float[] depths;
    private readonly Vec3[] colors;

    private Snapshot(int width, int height)
    {
        samples = Math.Max(width, height) > 200 ? 2 : 3;
        (this.width, this.height) = (width * samples, height * samples);
        depths = new float[this.width * this.height];
        colors = new Vec3[depths.Length];
        Array.Fill(depths, float.MaxValue);
    }

    private delegate Vec3 Shading(int a, int b, int c, Vec3 weights);

    /// <summary>
    /// <paramref name="view"/> turns and scales the mesh so that -1..1 in x and y fills the picture. <paramref name="texture"/> stands
    /// for the material's own, at the resolution that the picture needs.
    /// </summary>
    public static Bitmap Take(Mesh mesh, Material material, Bitmap texture, Matrix4x4 view, int width, int height)
    {
        var shot = new Snapshot(width, height);
        var vertices = mesh.Vertices.ToArray();
        var normals = Array.ConvertAll(vertices, vertex => Vec3.TransformNormal(vertex.Normal, view).Normalized);
        var rim = material.Has(Material.RimColor) ? material.GetColor(Material.RimColor) : Color.Clear;
        var rimLight = Rgb(rim) * rim.A;
        float outline = material.GetFloat(Material.OutlineWidth);

        shot.Draw(mesh, Array.ConvertAll(vertices, vertex => shot.Project(vertex, view, 0)), facing: 1, Shade);
        shot.Draw(mesh, Array.ConvertAll(vertices, vertex => shot.Project(vertex, view, outline)), facing: -1, Ink);
        return shot.Resolve();

        static Vec3 Ink(int a, int b, int c, Vec3 weights) => Toon.Ink;

        Vec3 Shade(int a, int b, int c, Vec3 weights)
        {
            ref var first = ref vertices[a];
            var uv = first.Uv * weights.X + vertices[b].Uv * weights.Y + vertices[c].Uv * weights.Z;
            var color = Rgb(first.Color) * weights.X + Rgb(vertices[b].Color) * weights.Y + Rgb(vertices[c].Color) * weights.Z;
            var normal = Vec3.Normalize(normals[a] * weights.X + normals[b] * weights.Y + normals[c] * weights.Z);
            return Vec3.Min(Toon.Shade(color * Texel(texture, uv), normal, first.Glow, first.Gloss, rimLight), Vec3.One);
        }
    }

    private static Vec3 Rgb(Color color) => new(color.R, color.G, color.B);

    // The nearest texel is enough, since several samples make one pixel.
    private static Vec3 Texel(Bitmap texture, Vec2 uv)
    {
        int x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        int y = Math.Clamp((int)((1 - uv.Y) * texture.Height), 0, texture.Height - 1);
        int at = (y * texture.Width + x) * 4;
        return new Vec3(texture.Pixels[at], texture.Pixels[at + 1], texture.Pixels[at + 2]) / 255;
    }

    private Vec3 Project(MeshVertex vertex, Matrix4x4 view, float outline)
    {
        var seen = Vec3.Transform(vertex.Position, view) + Toon.OutlineShift(Vec3.TransformNormal(vertex.Outline * outline, view));
        return new Vec3((1 + seen.X) * width / 2, (1 - seen.Y) * height / 2, seen.Z);
    }

    private void Draw(Mesh mesh, Vec3[] points, int facing, Shading shade)
    {
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
            float area = Vec2.Cross(b.XY - a.XY, c.XY - a.XY);
            if (area * facing <= 0)
                continue;

            var (min, max) = (Vec3.Min(a, Vec3.Min(b, c)), Vec3.Max(a, Vec3.Max(b, c)));
            var perColumn = new Vec3(b.Y - c.Y, c.Y - a.Y, a.Y - b.Y) / area;
            var cornerDepths = new Vec3(a.Z, b.Z, c.Z);
            int left = Math.Max(0, (int)min.X), right = Math.Min(width - 1, (int)max.X);
            for (int y = Math.Max(0, (int)min.Y); y <= Math.Min(height - 1, (int)max.Y); y++)
            {
                var start = new Vec2(left + 0.5f, y + 0.5f);
                var (toA, toB, toC) = (a.XY - start, b.XY - start, c.XY - start);
                var weights = new Vec3(Vec2.Cross(toB, toC), Vec2.Cross(toC, toA), Vec2.Cross(toA, toB)) / area;
                for (int at = y * width + left; at <= y * width + right; at++, weights += perColumn)
                {
                    // The slack closes hairline cracks between neighbours.
                    if (Vec3.GreaterThanAll(weights, new Vec3(-1e-4f)) && Vec3.Dot(weights, cornerDepths) is var depth && depth < depths[at])
                        (depths[at], colors[at]) = (depth, shade(indices[i], indices[i + 1], indices[i + 2], weights));
                }
            }
        }
    }

    private Bitmap Resolve()
    {
        var (columns, rows) = (width / samples, height / samples);
        var sums = new Vector4[columns * rows];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (depths[y * width + x] < float.MaxValue)
                    sums[y / samples * columns + x / samples] += new Vector4(colors[y * width + x], 1);
            }
        }

        var pixels = new byte[sums.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(sums[i / 4][i % 4] * 255 / (samples * samples) + 0.5f);
        return new Bitmap(columns, rows, pixels);
    }
}
