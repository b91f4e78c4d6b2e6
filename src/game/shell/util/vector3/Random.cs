/*
 * Draws each axis separately, so points fill a box.
 */
namespace Wyrmspin.Util.Vector3;

public static class Random
{
    public static Vec3 Range(Vec3 min, Vec3 max) =>
        new(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), Rng.Range(min.Z, max.Z));
}
