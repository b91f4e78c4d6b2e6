using System.Numerics;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Engine.Particles;

/// <summary>
/// How the particles of the system beside it look. Cameras draw them after all meshes, hidden only by solid ones.
/// </summary>
public sealed class ParticleRenderer : MaterialRenderer
{
    private static readonly List<ParticleRenderer> Running = [];
    private static readonly List<(float Depth, long Order, ParticleRenderer Renderer)> Seen = [];

    private ParticleSystem? system;

    /// <summary>Turns the top of each particle along its velocity and lengthens it.</summary>
    [Authored] public bool Stretched { get; set; }

    /// <summary>The length that a stretched particle gains for each unit of speed.</summary>
    [Authored] public float LengthPerSpeed { get; set; }

    /// <summary>Lays the particles level with the ground in place of facing the camera.</summary>
    [Authored] public bool LiesFlat { get; set; }

    /// <summary>The part of the texture to show, unless the system has a sheet.</summary>
    [Authored] public Rect Tile { get; set; } = new(0, 0, 1, 1);

    /// <summary>Factors on a particle's width and height.</summary>
    [Authored] public Vec2 Proportions { get; set; } = Vec2.One;

    /// <summary>Moves the picture up by parts of its height: at 0.5 it stands on the particle's position.</summary>
    [Authored] public float Lift { get; set; }

    /// <summary>Counts as so many units nearer to the camera and looks the same, so that a burst inside a model shows.</summary>
    [Authored] public float Nearer { get; set; }

    /// <summary>
    /// Adds the particles that a camera sees: systems from far to near, and those of one place in creation order.
    /// </summary>
    internal static void Collect(Camera camera, List<Billboard> list)
    {
        Running.RemoveAll(static renderer => renderer.IsDestroyed);
        var view = camera.View;
        foreach (var renderer in Running)
        {
            if (renderer.system is { Particles.Length: > 0 } && camera.Sees(renderer.Entity))
                Seen.Add((Vec3.Transform(renderer.Entity.Position, view).Z - renderer.Nearer, renderer.Order, renderer));
        }

        Seen.Sort(static (a, b) => (-a.Depth, a.Order).CompareTo((-b.Depth, b.Order)));
        foreach (var (_, _, renderer) in Seen)
            renderer.AddBillboards(renderer.system!, camera, view, list);
        Seen.Clear();
    }

    protected override void OnEnabled()
    {
        system = Entity.Get<ParticleSystem>();
        Running.Add(this);
    }

    protected override void OnDisabled() => Running.Remove(this);

    private void AddBillboards(ParticleSystem source, Camera camera, Matrix4x4 view, List<Billboard> list)
    {
        if (SharedMaterial is not { } material)
            return;

        var toCamera = source.WorldSpace ? view : Entity.LocalToWorld * view;
        var (tint, halves) = (material.Tint, Proportions * MathF.Abs(Entity.WorldScale.Y) / 2);
        foreach (ref readonly var particle in source.Particles)
        {
            var (right, up) = Reach(source, particle, source.SizeOf(particle).XY * halves, toCamera, view);
            var centre = Vec3.Transform(particle.Position, toCamera) + up * 2 * Lift;
            if (centre.Z - Nearer < camera.Near)
                continue;

            // Sliding along the line of sight, and shrinking to match, changes nothing but the depth.
            float kept = camera.IsOrthographic ? 1 : 1 - Nearer / centre.Z;
            list.Add(new Billboard(
                (centre.XY * kept).WithZ(centre.Z - Nearer), right * kept, up * kept, material.Texture,
                source.Sheet?.TileOf(particle) ?? Tile, source.ColorOf(particle) * tint, material.Shader.Look == Look.Additive));
        }
    }

    private (Vec3 Right, Vec3 Up) Reach(
        ParticleSystem source, in Particle particle, Vec2 half, in Matrix4x4 toCamera, in Matrix4x4 view)
    {
        var (sin, cos) = MathF.SinCos(particle.Rotation.Z * Maths.DegToRad);
        if (LiesFlat)
            return (Vec3.TransformNormal(new Vec3(cos, 0, sin) * half.X, view),
                Vec3.TransformNormal(new Vec3(-sin, 0, cos) * half.Y, view));

        if (Stretched && Vec3.TransformNormal(source.VelocityOf(particle), toCamera).XY is var motion
            && motion.Length() is > 0 and var speed)
        {
            (sin, cos) = (-motion.X / speed, motion.Y / speed);
            half.Y += speed * LengthPerSpeed / 2;
        }

        return (new Vec3(cos, sin, 0) * half.X, new Vec3(-sin, cos, 0) * half.Y);
    }
}
