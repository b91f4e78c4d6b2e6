namespace Wyrmspin.Engine.Particles;

/// <summary>One live particle. Its system gives the size and colour that it has at its present age.</summary>
public struct Particle
{
    /// <summary>In the system's own space, or in the world for a system that lives there.</summary>
    public Vec3 Position;

    public Vec3 Velocity;

    /// <summary>Euler angles in degrees.</summary>
    public Vec3 Rotation;

    /// <summary>Degrees a second about z.</summary>
    public float Spin;

    public Vec3 StartSize;
    public Color StartColor;
    public float Lifetime;
    public float Age;

    /// <summary>For choices that must stay the same throughout its life.</summary>
    public int Seed;

    /// <summary>0 at its birth, 1 at its end.</summary>
    public readonly float Life => Maths.InverseLerp(0, Lifetime, Age);
}
