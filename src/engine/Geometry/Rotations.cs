/*
 * Builds quaternions from angles, axes or directions, and reads angles back from them. Callers
 * work in degrees, and radians appear only at the calls into the maths library. Limited turning
 * measures the angle between two rotations first, then interpolates by the share of it that the
 * step allows.
 */
using System.Numerics;

namespace Wyrmspin.Engine.Geometry;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y.</summary>
public static class Rotations
{
    extension(Quat rotation)
    {
        // The library takes yaw, pitch, roll, so y is passed before x.
        public static Quat Euler(float x, float y, float z) =>
            Quat.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quat Euler(Vec3 angles) => Quat.Euler(angles.X, angles.Y, angles.Z);

        public static Quat AroundAxis(Vec3 axis, float degrees) =>
            Quat.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        /// <summary>The rotation that faces along a direction; no rotation for a zero direction.</summary>
        public static Quat Look(Vec3 direction, Vec3? up = null)
        {
            var forward = direction.Normalized;
            if (forward == Vec3.Zero)
                return Quat.Identity;

            var right = Vec3.Cross(up ?? Vec3.Up, forward).Normalized;
            // The cross product vanishes when up and forward are parallel. Looking straight up
            // takes world right, less its part along forward, as the side axis.
            if (right == Vec3.Zero)
                right = MathF.Abs(forward.X) < 0.9f ? (Vec3.Right - forward * forward.X).Normalized : Vec3.Forward;

            var top = Vec3.Cross(forward, right);
            // The rows are where the x, y and z axes end up, as the library's row vectors need.
            return Quat.Normalize(Quat.CreateFromRotationMatrix(
                new Matrix4x4(
                    right.X, right.Y, right.Z, 0, top.X, top.Y, top.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1)));
        }

        /// <summary>The Euler angles, each in 0..360.</summary>
        public Vec3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                // The third row is the turned z axis, whose y part is minus the sine of pitch.
                // Pitch lies in -90..90 before wrapping, so -30 reads as 330.
                float pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
                bool straightUpOrDown = MathF.Abs(m.M32) > 0.999999f;
                // At a pitch of ±90 yaw and roll turn about the same line, and M31 and M33 vanish.
                // Yaw then takes the whole turn from the first row and roll is 0.
                float yaw = straightUpOrDown ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
                float roll = straightUpOrDown ? 0 : MathF.Atan2(m.M12, m.M22);
                return new Vec3(Wrap(pitch), Wrap(yaw), Wrap(roll));
            }
        }

        public Vec3 Rotate(Vec3 vector) => Vec3.Transform(vector, rotation);

        public float AngleTo(Quat other)
        {
            var between = Quat.Conjugate(rotation) * other;
            // A quaternion and its negative are the same rotation, so the absolute W keeps the
            // result in 0..180.
            return 2 * MathF.Atan2(new Vec3(between.X, between.Y, between.Z).Length(), MathF.Abs(between.W)) * Maths.RadToDeg;
        }

        /// <summary>Interpolates along the shorter arc with <paramref name="t"/> clamped to 0..1.</summary>
        public Quat LerpTo(Quat to, float t) => Quat.Normalize(Quat.Slerp(rotation, to, Maths.Clamp01(t)));

        public Quat RotateTowards(Quat to, float maxDegrees)
        {
            float angle = rotation.AngleTo(to);
            // With 90 degrees to go and a step of 30, t is 1/3. Equal rotations return early,
            // before a division by zero.
            return angle <= maxDegrees ? to : rotation.LerpTo(to, maxDegrees / angle);
        }
    }

    // Rounding leaves "no turn" a hair below zero, which must not read as 359.9999.
    private static float Wrap(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Maths.Repeat(radians * Maths.RadToDeg, 360);
}
