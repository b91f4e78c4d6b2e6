using System.Numerics;
using System.Runtime.CompilerServices;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Modelling;

/// <summary>Draws a mesh in the toon look without a window, seen along z with no perspective, on a clear background.</summary>
public sealed class Snapshot
{
    private const int SamplesAcross = 2;
    private const int Nothing = -1;
    private const int Outline = -2;

    private readonly Mesh mesh;
    private readonly Bitmap texture;
    private readonly Matrix4x4 view;
    private readonly Vec3 rimLight;
    private readonly int width, height;
    private readonly Sample[] samples;

    private Snapshot(Mesh mesh, Bitmap texture, Matrix4x4 view, Color rim, int width, int height)
    {
        (this.mesh, this.texture, this.view, rimLight) = (mesh, texture, view, Rgb(rim) * rim.A);
        (this.width, this.height) = (width * SamplesAcross, height * SamplesAcross);
        samples = new Sample[this.width * this.height];
        Array.Fill(samples, new Sample(float.MaxValue, Nothing, default));
    }

    /// <summary>
    /// <paramref name="view"/> turns and scales the mesh so that -1..1 in x and y fills the picture. <paramref name="texture"/>
    /// stands for the material's own, at the resolution that the picture needs.
    /// </summary>
    public static Bitmap Take(Mesh mesh, Material material, Bitmap texture, Matrix4x4 view, int width, int height)
    {
        var shot = new Snapshot(mesh, texture, view, material.Rim, width, height);
        shot.Cover(shot.Project(outline: 0), isOutline: false);
        shot.Cover(shot.Project(material.GetFloat(Material.OutlineWidth)), isOutline: true);

        var pixels = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            var color = shot.Resolve(i % width, i / width) * 255 + new Vector4(0.5f);
            for (int channel = 0; channel < 4; channel++)
                pixels[i * 4 + channel] = (byte)color[channel];
        }

        return new Bitmap(width, height, pixels);
    }

    private static Vec3 Rgb(Color color) => new(color.R, color.G, color.B);

    private Vec3[] Project(float outline)
    {
        var points = new Vec3[mesh.Vertices.Length];
        for (int i = 0; i < points.Length; i++)
        {
            ref readonly var vertex = ref mesh.Vertices[i];
            var shift = Toon.OutlineShift(Vec3.TransformNormal(vertex.Outline * outline, view));
            var seen = Vec3.Transform(vertex.Position, view) + shift;
            points[i] = new Vec3((1 + seen.X) * width / 2 - 0.5f, (1 - seen.Y) * height / 2 - 0.5f, seen.Z);
        }

        return points;
    }

    // The surface is made of the triangles that face the viewer, and the outline of those that face away.
    private void Cover(Vec3[] points, bool isOutline)
    {
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
            float area = Vec2.Cross(b.XY - a.XY, c.XY - a.XY);
            if (isOutline ? area < 0 : area > 0)
                Cover(a, b, c, area, isOutline ? Outline : i);
        }
    }

    // Portraits are drawn in one burst when a list opens, before the runtime would get round to optimising these.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cover(Vec3 a, Vec3 b, Vec3 c, float area, int source)
    {
        var (min, max) = (Vec3.Min(a, Vec3.Min(b, c)), Vec3.Max(a, Vec3.Max(b, c)));
        int left = Math.Max(0, (int)MathF.Ceiling(min.X)), right = Math.Min(width - 1, (int)MathF.Floor(max.X));
        int top = Math.Max(0, (int)MathF.Ceiling(min.Y)), bottom = Math.Min(height - 1, (int)MathF.Floor(max.Y));
        var perColumn = new Vec3(b.Y - c.Y, c.Y - a.Y, a.Y - b.Y) / area;
        var depths = new Vec3(a.Z, b.Z, c.Z);
        for (int y = top; y <= bottom; y++)
        {
            var (toA, toB, toC) = (a.XY - new Vec2(left, y), b.XY - new Vec2(left, y), c.XY - new Vec2(left, y));
            var weights = new Vec3(Vec2.Cross(toB, toC), Vec2.Cross(toC, toA), Vec2.Cross(toA, toB)) / area;
            for (int at = y * width + left; at <= y * width + right; at++, weights += perColumn)
            {
                // The slack closes hairline cracks between neighbours.
                if (Vec3.GreaterThanAll(weights, new Vec3(-1e-4f)) && Vec3.Dot(weights, depths) < samples[at].Depth)
                    samples[at] = new Sample(Vec3.Dot(weights, depths), source, weights.XY);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector4 Resolve(int x, int y)
    {
        var sum = Vector4.Zero;
        for (int i = 0; i < SamplesAcross * SamplesAcross; i++)
        {
            var sample = samples[(y * SamplesAcross + i / SamplesAcross) * width + x * SamplesAcross + i % SamplesAcross];
            if (sample.Source != Nothing)
                sum += new Vector4(sample.Source == Outline ? Toon.Ink : Shade(sample), 1);
        }

        return sum / (SamplesAcross * SamplesAcross);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vec3 Shade(Sample sample)
    {
        var (ofA, ofB, ofC) = (sample.Weights.X, sample.Weights.Y, 1 - sample.Weights.X - sample.Weights.Y);
        ref readonly var a = ref mesh.Vertices[mesh.Indices[sample.Source]];
        ref readonly var b = ref mesh.Vertices[mesh.Indices[sample.Source + 1]];
        ref readonly var c = ref mesh.Vertices[mesh.Indices[sample.Source + 2]];
        var color = (Rgb(a.Color) * ofA + Rgb(b.Color) * ofB + Rgb(c.Color) * ofC) * Texel(a.Uv * ofA + b.Uv * ofB + c.Uv * ofC);
        var normal = Vec3.Normalize(Vec3.TransformNormal(a.Normal * ofA + b.Normal * ofB + c.Normal * ofC, view));
        return Vec3.Min(Toon.Shade(color, normal, a.Glow, a.Gloss, rimLight), Vec3.One);
    }

    // The nearest texel is enough, since several samples make one pixel.
    private Vec3 Texel(Vec2 uv)
    {
        int x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        int y = Math.Clamp((int)((1 - uv.Y) * texture.Height), 0, texture.Height - 1);
        int at = (y * texture.Width + x) * 4;
        return new Vec3(texture.Pixels[at], texture.Pixels[at + 1], texture.Pixels[at + 2]) / 255;
    }

    /// <summary>The nearest thing so far: a triangle by its first index with the shares of two corners, or the outline.</summary>
    private readonly record struct Sample(float Depth, int Source, Vec2 Weights);
}
