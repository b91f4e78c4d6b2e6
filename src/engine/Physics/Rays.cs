namespace Wyrmspin.Engine.Physics;

public readonly record struct RayHit(Vec3 Point, Entity Entity);

public static class Rays
{
    /// <summary>The nearest hit on the layers of the mask, or none. A collider around the origin is hit at the origin.</summary>
    public static RayHit? Cast(Vec3 origin, Vec3 direction, float length, int mask)
    {
        direction = direction.Normalized;
        var (nearest, shortest) = (default(Collider), float.PositiveInfinity);
        foreach (var collider in Collider.All)
        {
            if (!Layers.IsIn(collider.Entity.Layer, mask))
                continue;

            float distance = collider.Solid.DistanceAlong(origin, direction);
            if (distance <= length && distance < shortest)
                (nearest, shortest) = (collider, distance);
        }

        return nearest is null ? null : new RayHit(origin + direction * shortest, nearest.Entity);
    }
}
