namespace Wyrmspin.Content.Battle.Modelling;

/// <summary>
/// Ellipsoids, mirrored left and right, that melt into one shape. All of its surface must be in sight of the origin.
/// </summary>
/// <param name="melt">The width of the fillet where two of them meet.</param>
public sealed class Blob(float melt, params (Vec3 Centre, Vec3 Radii)[] lumps)
{
    private readonly float reach = lumps.Max(lump => lump.Centre.Length() + lump.Radii.Length());

    /// <summary>Where a ray from the origin leaves the shape.</summary>
    public Vec3 Surface(Vec3 direction)
    {
        var (inside, outside) = (0f, reach);
        for (int i = 0; i < 14; i++)
        {
            float middle = (inside + outside) / 2;
            (inside, outside) = Distance(direction * middle) < 0 ? (middle, outside) : (inside, middle);
        }

        return direction * inside;
    }

    /// <summary>The field's gradient, taken over a wide step so that small bumps throw no ragged shade.</summary>
    public Vec3 Normal(Vec3 point)
    {
        return new Vec3(Slope(Vec3.Right), Slope(Vec3.Up), Slope(Vec3.Forward)).Normalized;

        float Slope(Vec3 axis) => Distance(point + axis * melt / 2) - Distance(point - axis * melt / 2);
    }

    private float Distance(Vec3 point)
    {
        point.X = MathF.Abs(point.X);
        float nearest = reach;
        foreach (var (centre, radii) in lumps)
        {
            float distance = (((point - centre) / radii).Length() - 1) * MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));
            float overlap = MathF.Max(melt - MathF.Abs(nearest - distance), 0) / melt;
            nearest = MathF.Min(nearest, distance) - overlap * overlap * melt / 4;
        }

        return nearest;
    }
}
