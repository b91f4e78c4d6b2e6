using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons.Parts;

/// <summary>Coats and small pieces that several parts are made of.</summary>
internal static class Stuff
{
    public static readonly Color FlameOuter = Color.Hex(0xff6a26);
    public static readonly Color FlameInner = Color.Hex(0xffe55c);

    public static Coat Gem(Color color) => new(color.Darker(0.3f), color.Lighter(0.6f)) { Glow = 0.55f, Gloss = 0.5f };

    public static Coat Metal(Color color) => new(color.Darker(0.35f), color.Lighter(0.2f)) { Gloss = 0.8f };

    public static Coat Light(Color color) => new(color, color.Lighter(0.6f)) { Glow = 1, Gloss = 0.9f };

    /// <summary>A fire one unit tall that reads from every side.</summary>
    public static void Fire(Chisel at, bool withTongues = true)
    {
        var coat = new Coat(FlameInner.Lighter(0.2f), Color.Hex(0xff4a1f)) { Glow = 1 };
        at.Tube(
            coat, (0, 0.22f, 0, 0.25f), (0.03f, 0.48f, -0.02f, 0.2f), (-0.05f, 0.74f, -0.06f, 0.1f), (0.06f, 1.02f, -0.14f, 0));
        if (!withTongues)
            return;

        foreach (var side in at.Turned(0, 25, 0).Sides)
            side.Limb(
                coat, (0.05f, 0.08f, 0, 0.16f), (0.26f, 0.32f, -0.02f, 0.13f), (0.34f, side.IsMirrored ? 0.7f : 0.6f, -0.08f, 0));
    }

    /// <summary>A crescent of radius 1 that opens upward.</summary>
    public static void Crescent(Chisel at, Color color) => at.Scaled(1, 1, 0.5f).Tube(
        (Coat)color with { Glow = 0.85f, Gloss = 0.6f },
        (-0.56f, 0.76f, 0, 0),
        (-0.82f, 0.1f, 0, 0.17f),
        (-0.52f, -0.52f, 0, 0.27f),
        (0, -0.7f, 0, 0.3f),
        (0.52f, -0.52f, 0, 0.27f),
        (0.82f, 0.1f, 0, 0.17f),
        (0.56f, 0.76f, 0, 0));

    /// <summary>A cut stone of about radius 1 that faces along z.</summary>
    public static void Jewel(Chisel at, Color color) =>
        at.Scaled(1, 1.3f, 1).Turned(90, 0, 0).At(0, -0.3f, 0).Crystal(Gem(color), 1, 1, 1, 0.4f, facets: 4);

    /// <summary>Places fanned out about z between two angles, each a little behind the one nearer the middle.</summary>
    public static IEnumerable<Chisel> Fan(Chisel at, int count, float degrees, float outerSize = 0.75f) =>
        Enumerable.Range(0, count)
        .Select(i => 2f * i / (count - 1) - 1)
        .Select(off => at.At(0, 0, -0.09f * MathF.Abs(off)).Turned(0, 0, off * degrees)
            .Scaled(Maths.Lerp(1, outerSize, MathF.Abs(off))));
}
