using System.Numerics;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Modelling;

/// <summary>
/// Adds pieces to a sculpt at one place, and on one bone. Moving it gives a new chisel whose steps count in its own space, so a
/// part is described once and then put anywhere, at any size, on either side.
/// </summary>
public sealed partial record Chisel(Sculpt Sculpt)
{
    private Matrix4x4 Place { get; init; } = Matrix4x4.Identity;

    private Func<Vec3, BoneBlend> Skin { get; init; } = _ => default;

    /// <summary>Its origin in the mesh's space.</summary>
    public Vec3 Origin => Place.Translation;

    /// <summary>The length of one of its units in the mesh's space.</summary>
    public float Unit => MathF.Cbrt(MathF.Abs(Place.GetDeterminant()));

    public bool IsMirrored => Place.GetDeterminant() < 0;

    /// <summary>Itself and its mirror image.</summary>
    public Chisel[] Sides => [this, Scaled(-1, 1, 1)];

    private float Tolerance => Sculpt.Tolerance / Unit;

    public Chisel At(float x, float y, float z) => At(new Vec3(x, y, z));

    public Chisel At(Vec3 point) => Moved(Matrix4x4.CreateTranslation(point));

    public Chisel Turned(float x, float y, float z) => Moved(Matrix4x4.CreateFromQuaternion(Quat.Euler(x, y, z)));

    /// <summary>
    /// Turned so that its y axis points along <paramref name="up"/>, and its z axis as near the other direction as it can.
    /// </summary>
    public Chisel Aimed(Vec3 up, Vec3 forward) =>
        Moved(Matrix4x4.CreateFromQuaternion(Quat.Look(forward - up.Normalized * Vec3.Dot(forward, up.Normalized), up)));

    public Chisel Scaled(float factor) => Scaled(factor, factor, factor);

    public Chisel Scaled(float x, float y, float z) => Moved(Matrix4x4.CreateScale(x, y, z));

    public Chisel On(BoneBlend bones) => this with { Skin = _ => bones };

    /// <summary>Shares what it adds between two bones, by how far a point lies along a line in its present space.</summary>
    public Chisel Between(byte first, Vec3 from, byte second, Vec3 to)
    {
        var (start, span) = (Vec3.Transform(from, Place), Vec3.TransformNormal(to - from, Place));
        return this with { Skin = point => new BoneBlend(first, second, Share(point)) };

        float Share(Vec3 point) => Maths.SmoothStep(0, 1, Vec3.Dot(point - start, span) / span.LengthSquared());
    }

    private static Vec2 Within(Rect patch, Vec2 share) => patch.Min + patch.Size * share;

    private static (float Sin, float Cos) Turn(int step, int steps) => MathF.SinCos(step % steps * MathF.Tau / steps);

    private Chisel Moved(Matrix4x4 move) => this with { Place = move * Place };

    private int SidesFor(float radius) => Math.Max(4, (int)MathF.Round(MathF.PI * MathF.Sqrt(radius / (2 * Tolerance))));

    private MeshVertex Vertex(Vec3 position, Vec3 normal, Vec3 outline, in Coat coat, float towardsTip, Vec2 inPatch) =>
        new(
            position,
            normal,
            coat.Patch is { } patch ? Within(patch, inPatch) : Sculpt.Blank,
            coat.Root.LerpTo(coat.Tip, towardsTip))
        {
            Outline = outline * coat.Outline,
            Glow = coat.Glow,
            Gloss = coat.Gloss,
        };

    private void Add(MeshVertex[] grid, int columns, Func<int, BoneBlend?>? bonesOfRow = null)
    {
        Matrix4x4.Invert(Place, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < grid.Length; i++)
        {
            ref var vertex = ref grid[i];
            vertex.Position = Vec3.Transform(vertex.Position, Place);
            vertex.Normal = Vec3.TransformNormal(vertex.Normal, forNormals).Normalized;
            vertex.Outline = Vec3.TransformNormal(vertex.Outline, forNormals).Normalized * vertex.Outline.Length();
            vertex.Bones = bonesOfRow?.Invoke(i / columns) ?? Skin(vertex.Position);
        }

        Sculpt.AddGrid(grid, columns);
    }
}
