using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Modelling;

/// <summary>A point that a <see cref="Spine"/> passes through, with the thickness there and perhaps a bone of its own.</summary>
public readonly record struct Knot(float X, float Y, float Z, float Radius, byte? Bone = null)
{
    /// <summary>Degrees by which the surface is turned round the spine here.</summary>
    public float Roll { get; init; }

    public static implicit operator Knot((float X, float Y, float Z, float Radius) knot) =>
        new(knot.X, knot.Y, knot.Z, knot.Radius);
}

/// <summary>A cut through a spine. <paramref name="Distance"/> is measured along it from the first knot.</summary>
public readonly record struct Station(Vec3 Centre, float Radius, Vec3 Along, Vec3 Across, float Distance, BoneBlend? Bones)
{
    /// <summary>For a spine that runs backwards or downwards this is the back, opposite the belly.</summary>
    public Vec3 Top => Vec3.Cross(Across, Along);
}

/// <summary>
/// A smooth curve with a thickness. A place on it is counted in knots: 1.5 lies between the second and the third.
/// </summary>
public sealed class Spine
{
    private const int MarksPerKnot = 6;

    private readonly Knot[] knots;
    private readonly (Vec3 Across, float Distance)[] marks;

    public Spine(params Knot[] knots)
    {
        this.knots = knots;
        marks = new (Vec3, float)[End * MarksPerKnot + 1];

        // Carrying the sideways direction from mark to mark keeps the surface from twisting.
        var (across, distance) = (MathF.Abs(Direction(0).X) < 0.95f ? Vec3.Right : -Vec3.Up, 0f);
        for (int i = 0; i < marks.Length; i++)
        {
            float place = (float)i / MarksPerKnot;
            across = Square(across, Direction(place));
            distance += i == 0 ? 0 : Vec3.Distance(Sample(place).Centre, Sample(place - 1f / MarksPerKnot).Centre);
            marks[i] = (across, distance);
        }
    }

    /// <summary>The place of the last knot.</summary>
    public int End => knots.Length - 1;

    public float Length => marks[^1].Distance;

    public float Thickest => knots.Max(knot => knot.Radius);

    public Station At(float place)
    {
        var (centre, radius) = Sample(place);
        var along = Direction(place);
        int mark = Math.Min((int)(place * MarksPerKnot), marks.Length - 2), knot = Math.Min((int)place, End - 1);
        float distance = Maths.Lerp(marks[mark].Distance, marks[mark + 1].Distance, place * MarksPerKnot - mark);
        BoneBlend? bones = (knots[knot].Bone, knots[knot + 1].Bone) is ({ } first, { } second)
            ? new BoneBlend(first, second, first == second ? 0 : place - knot)
            : null;
        var roll = Quat.AroundAxis(along, Maths.Lerp(knots[knot].Roll, knots[knot + 1].Roll, place - knot));
        return new Station(centre, radius, along, roll.Rotate(Square(marks[mark].Across, along)), distance, bones);
    }

    /// <summary>As few cuts as keep straight pieces between them within the tolerance.</summary>
    public List<Station> Cuts(float tolerance)
    {
        List<Station> cuts = [At(0)];
        for (int knot = 0; knot < End; knot++)
        {
            var (from, middle, to) = (Sample(knot), Sample(knot + 0.5f), Sample(knot + 1));
            var chord = (to.Centre - from.Centre).Normalized;
            float sag = Vec3.Cross(middle.Centre - from.Centre, chord)
                .Length() + MathF.Abs(middle.Radius - (from.Radius + to.Radius) / 2);
            int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(sag / tolerance) - 0.2f));
            for (int step = 1; step <= steps; step++)
                cuts.Add(At(knot + (float)step / steps));
        }

        return cuts;
    }

    private static Vec3 Square(Vec3 across, Vec3 along) => (across - along * Vec3.Dot(across, along)).Normalized;

    private Vec3 Direction(float place) =>
        Vec3.Normalize(Sample(MathF.Min(place + 0.02f, End)).Centre - Sample(MathF.Max(place - 0.02f, 0)).Centre);

    private (Vec3 Centre, float Radius) Sample(float place)
    {
        int knot = Math.Clamp((int)place, 0, End - 1);
        float t = place - knot;
        var (b, c) = (Point(knot), Point(knot + 1));
        var (a, d) = (knot > 0 ? Point(knot - 1) : 2 * b - c, knot + 1 < End ? Point(knot + 2) : 2 * c - b);
        var at = t == 1 ? c : b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        return (new Vec3(at.X, at.Y, at.Z), MathF.Max(at.W, 0));

        System.Numerics.Vector4 Point(int i) => new(knots[i].X, knots[i].Y, knots[i].Z, knots[i].Radius);
    }
}
