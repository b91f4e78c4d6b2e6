using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Engine.Particles;

/// <summary>Where particles are born and which way they set out, in their system's own space.</summary>
public abstract record EmitShape
{
    internal abstract (Vec3 Position, Vec3 Direction) Draw(Random random);

    private static Vec3 Around(Random random, float up = 0)
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        float across = MathF.Sqrt(1 - up * up);
        return new Vec3(cos * across, up, sin * across);
    }

    /// <summary>Inside a ball, outward.</summary>
    public sealed record Sphere(float Radius = 0) : EmitShape
    {
        internal override (Vec3, Vec3) Draw(Random random)
        {
            var direction = Around(random, up: random.NextSingle() * 2 - 1);
            return (direction * Radius * MathF.Cbrt(random.NextSingle()), direction);
        }
    }

    /// <summary>On a ring in the plane of the screen, outward, within an arc (in degrees) whose middle points up.</summary>
    public sealed record Ring(float Radius = 0, float Arc = 360) : EmitShape
    {
        internal override (Vec3, Vec3) Draw(Random random)
        {
            var (sin, cos) = MathF.SinCos((random.NextSingle() - 0.5f) * Arc * Maths.DegToRad);
            return (new Vec3(sin, cos, 0) * Radius, new Vec3(sin, cos, 0));
        }
    }

    /// <summary>On a level circle, outward, and upward by a share from 0 to 1.</summary>
    public sealed record Circle(float Radius, float Up = 0) : EmitShape
    {
        internal override (Vec3, Vec3) Draw(Random random)
        {
            var direction = Around(random, Up);
            return ((direction with { Y = 0 }).Normalized * Radius, direction);
        }
    }

    /// <summary>On a level disc, upward, leaning by up to an angle in degrees.</summary>
    public sealed record Cone(float Angle, float Radius = 0) : EmitShape
    {
        internal override (Vec3, Vec3) Draw(Random random) => (
            Around(random) * Radius * MathF.Sqrt(random.NextSingle()),
            Around(random, up: Maths.Lerp(1, MathF.Cos(Angle * Maths.DegToRad), random.NextSingle())));
    }

    /// <summary>Inside a box around the origin, upward.</summary>
    public sealed record Block(Vec3 Size) : EmitShape
    {
        internal override (Vec3, Vec3) Draw(Random random) =>
            (Size * (new Vec3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vec3(0.5f)), Vec3.Up);
    }

    /// <summary>At the vertices of a mesh, along their normals.</summary>
    public sealed record Surface(Mesh Mesh) : EmitShape
    {
        internal override (Vec3, Vec3) Draw(Random random)
        {
            if (Mesh.Vertices.Length == 0)
                return (Vec3.Zero, Vec3.Up);

            var vertex = Mesh.Vertices[random.Next(Mesh.Vertices.Length)];
            return (vertex.Position, vertex.Normal);
        }
    }
}
