using System.Numerics;

namespace Wyrmspin.Engine.Geometry;

/// <summary>An upright box in space.</summary>
public readonly record struct Bounds(Vec3 Centre, Vec3 Size)
{
    public Vec3 Min => Centre - Size / 2;
    public Vec3 Max => Centre + Size / 2;

    public static Bounds Between(Vec3 a, Vec3 b) => new((a + b) / 2, Vec3.Abs(b - a));

    public Bounds Including(Vec3 point) => Between(Vec3.Min(Min, point), Vec3.Max(Max, point));

    public Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    /// <summary>The box with its size increased by <paramref name="amount"/> on every axis.</summary>
    public Bounds Grown(float amount) => this with { Size = Size + new Vec3(amount) };

    /// <summary>The smallest upright box around this one after a move.</summary>
    public Bounds Transformed(Matrix4x4 move) => new(
        Vec3.Transform(Centre, move),
        Vec3.Abs(move.X.AsVector3()) * Size.X + Vec3.Abs(move.Y.AsVector3()) * Size.Y + Vec3.Abs(move.Z.AsVector3()) * Size.Z);
}
