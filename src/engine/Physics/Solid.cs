namespace Wyrmspin.Engine.Physics;

/// <summary>A collider's shape in the world: a sphere when it has a radius, else a turned box.</summary>
internal readonly record struct Solid(Vec3 Centre, Quat Rotation, Vec3 HalfSize, float Radius)
{
    private bool IsSphere => Radius > 0;

    /// <summary>How far a ray with a unit direction runs before it is inside; infinity when it misses.</summary>
    public float DistanceAlong(Vec3 origin, Vec3 direction) =>
        IsSphere ? EnterSphere(origin - Centre, direction) : EnterBox(Unturned(origin - Centre), Unturned(direction));

    public bool Overlaps(in Solid other) =>
        IsSphere ? other.DistanceTo(Centre) <= Radius
        : other.IsSphere ? DistanceTo(other.Centre) <= other.Radius
        : OverlapsBox(other);

    private Vec3 Unturned(Vec3 vector) => Quat.Conjugate(Rotation).Rotate(vector);

    private float DistanceTo(Vec3 point) => Vec3.Max(Vec3.Abs(Unturned(point - Centre)) - HalfSize, Vec3.Zero).Length() - Radius;

    private float EnterSphere(Vec3 from, Vec3 direction)
    {
        float outside = from.LengthSquared() - Radius * Radius;
        if (outside <= 0)
            return 0;

        float ahead = -Vec3.Dot(from, direction);
        float depth = ahead * ahead - outside;
        return ahead < 0 || depth < 0 ? float.PositiveInfinity : ahead - MathF.Sqrt(depth);
    }

    private float EnterBox(Vec3 from, Vec3 direction)
    {
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (int axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(from[axis]) > HalfSize[axis])
                    return float.PositiveInfinity;
                continue;
            }

            float near = (-HalfSize[axis] - from[axis]) / direction[axis];
            float far = (HalfSize[axis] - from[axis]) / direction[axis];
            enter = MathF.Max(enter, MathF.Min(near, far));
            leave = MathF.Min(leave, MathF.Max(near, far));
        }

        return enter <= leave ? enter : float.PositiveInfinity;
    }

    // Two boxes are apart only if there is a gap along an edge of either, or across a pair of their edges.
    private bool OverlapsBox(in Solid other)
    {
        ReadOnlySpan<Vec3> edges = [Vec3.UnitX, Vec3.UnitY, Vec3.UnitZ];
        foreach (var edge in edges)
        {
            var own = Rotation.Rotate(edge);
            if (HasGap(other, own) || HasGap(other, other.Rotation.Rotate(edge)))
                return false;

            foreach (var otherEdge in edges)
            {
                if (HasGap(other, Vec3.Cross(own, other.Rotation.Rotate(otherEdge))))
                    return false;
            }
        }

        return true;
    }

    private bool HasGap(in Solid other, Vec3 axis) =>
        MathF.Abs(Vec3.Dot(other.Centre - Centre, axis)) > Reach(axis) + other.Reach(axis);

    private float Reach(Vec3 axis) => Vec3.Dot(Vec3.Abs(Unturned(axis)), HalfSize);
}
