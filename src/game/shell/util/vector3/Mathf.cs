/*
 * Forwards to Vec3; MoveTo places its object with Lerp.
 */
namespace Wyrmspin.Util.Vector3;

public static class Mathf
{
    public static Vec3 Lerp(Vec3 a, Vec3 b, float t) => a.LerpTo(b, t);

    public static Vec3 Abs(Vec3 vector) => Vec3.Abs(vector);
}
