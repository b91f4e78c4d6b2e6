namespace Wyrmspin.Engine.Geometry;

/// <summary>Directions and moves in the engine's space: x right, y up, z forward.</summary>
public static class Vectors
{
    private const float Tiny = 1e-10f;

    extension(Vec2 vector)
    {
        public Vec3 WithZ(float z) => new(vector, z);

        /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
        public Vec2 LerpTo(Vec2 to, float t) => Vec2.Lerp(vector, to, Maths.Clamp01(t));
    }

    extension(Vec3 vector)
    {
        public static Vec3 Right => Vec3.UnitX;
        public static Vec3 Up => Vec3.UnitY;
        public static Vec3 Forward => Vec3.UnitZ;

        public Vec2 XY => new(vector.X, vector.Y);

        /// <summary>The unit vector of the same direction, or zero for a vector without one.</summary>
        public Vec3 Normalized => vector.LengthSquared() > Tiny ? Vec3.Normalize(vector) : Vec3.Zero;

        /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
        public Vec3 LerpTo(Vec3 to, float t) => Vec3.Lerp(vector, to, Maths.Clamp01(t));

        public Vec3 MoveTowards(Vec3 to, float maxStep) =>
            Vec3.Distance(vector, to) <= maxStep ? to : vector + (to - vector).Normalized * maxStep;

        /// <summary>The angle to another direction in degrees; 0 when either is zero.</summary>
        public float AngleTo(Vec3 other) =>
            MathF.Atan2(Vec3.Cross(vector, other).Length(), Vec3.Dot(vector, other)) * Maths.RadToDeg;
    }
}
