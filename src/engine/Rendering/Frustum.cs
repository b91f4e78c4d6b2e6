using System.Numerics;

namespace Wyrmspin.Engine.Rendering;

internal static class Frustum
{
    /// <summary>False only when the box lies wholly outside one of the six sides of the view.</summary>
    public static bool Touches(Matrix4x4 viewProjection, Bounds box)
    {
        var rows = Matrix4x4.Transpose(viewProjection);
        foreach (var side in (ReadOnlySpan<Vector4>)[rows.X, -rows.X, rows.Y, -rows.Y, rows.Z, -rows.Z])
        {
            var plane = rows.W + side;
            var inward = plane.AsVector3();
            if (Vec3.Dot(inward, box.Centre) + Vec3.Dot(Vec3.Abs(inward), box.Size / 2) + plane.W < 0)
                return false;
        }

        return true;
    }
}
