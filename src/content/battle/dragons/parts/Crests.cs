/*
 * Builds head ornaments as parts: functions that take the workshop and add shapes to it. Methods
 * with options return a closure, while the plain ones take the workshop directly, so both kinds
 * can be used as parts. Each starts from the head or crown frame, moves it by chained At, Turned
 * and Scaled calls, then cuts a shape on the spot or hands the frame to Grow with a motif. The
 * order in a chain matters, because each step works in the frame the last one left. Pieces that
 * hover or flicker go through Joint first, so that they hang from a bone of their own.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons.Parts;

/// <summary>What grows on top of the head, or floats above it.</summary>
internal static class Crests
{
    public static Part Fire(float size) => shop => Stuff.Fire(shop.Crown.At(0, -0.04f, 0.1f).Scaled(size));

    /// <summary>A row from the brow to the nape, seen from the side.</summary>
    public static Part Comb(Motif motif, float size) => shop =>
    {
        // Three pieces at rising angles over the head; the middle one at 86 keeps the full size
        // and its neighbours shrink to 0.75 and 0.85.
        foreach (var (up, scale) in (ReadOnlySpan<(float, float)>)[(58, 0.75f), (86, 1), (118, 0.85f)])
            shop.Grow(
                shop.OnHead(shop.Head, 0, up).At(0, -0.08f, 0).Turned(-18, 0, 0).Turned(0, 90, 0).Scaled(size * scale),
                motif,
                shop.Colors.Accent);
    };

    /// <summary>A fan that stands on the crown, seen from the front.</summary>
    public static Part Plume(Motif motif, int count, float size) => shop =>
    {
        // The spread widens with the count, so that the gaps stay alike: 3 pieces reach 36 degrees
        // each way with gaps of 36, and 5 reach 64 with gaps of 32. The count must be at least 2,
        // since Fan divides by count - 1.
        foreach (var at in Stuff.Fan(shop.Crown.At(0, -0.06f, 0.16f).Turned(-14, 0, 0).Scaled(size), count, 14 * count - 6))
            shop.Grow(at, motif, shop.Colors.Wing, shop.Colors.Accent);
    };

    /// <summary>A wide fan behind the head.</summary>
    public static Part Mane(Motif motif, int count, float size) => shop =>
    {
        // The fan is already scaled by size, so dividing 0.62 by size keeps the ring of roots
        // equally wide for any size; only the fan's own shrinking to 0.85 draws the outer roots
        // in. At 108 degrees each way the ends point below the horizontal.
        foreach (var at in Stuff.Fan(shop.Head.At(0, 0, -0.36f).Turned(-12, 0, 0).Scaled(size), count, 108, 0.85f))
            shop.Grow(at.At(0, 0.62f / size, 0), motif, shop.Colors.Wing, shop.Colors.Accent);
    };

    /// <summary>One long blade that sweeps back from the brow.</summary>
    public static void Sail(Workshop shop) => shop.Head.Scaled(0.45f, 1, 1).Limb(
        new Coat(shop.Colors.Skin, shop.Colors.Accent),
        (0, 0.45f, 0.4f, 0.3f), (0, 0.98f, 0.05f, 0.42f), (0, 1.46f, -0.5f, 0.27f), (0, 1.7f, -1.25f, 0));

    public static void Candle(Workshop shop)
    {
        var wax = shop.Head.At(0, 0.74f, 0.06f).Turned(0, 0, 6);
        // The profile is radius and height pairs. It closes on the axis at 0.58, below the rim at
        // 0.62, which leaves a hollow for the flame.
        wax.Lathe(shop.Colors.Horn, (0.52f, -0.04f), (0.46f, 0.14f), (0.29f, 0.22f), (0.28f, 0.56f), (0.2f, 0.62f), (0, 0.58f));
        // A run of wax: its start lies 0.24 from the axis with radius 0.08, so it reaches 0.32 and
        // stands out from the wall at 0.28.
        wax.Tube(shop.Colors.Horn, (0.1f, 0.54f, 0.22f, 0.08f), (0.11f, 0.36f, 0.26f, 0.07f));
        // Only the flame hangs from the crest bone; the wax stays with the head.
        Stuff.Fire(shop.Joint(wax.At(0, 0.6f, 0), Bone.Crest).Scaled(0.75f), withTongues: false);
    }

    public static void Cloud(Workshop shop)
    {
        var cloud = Floating(shop, 1.62f).At(-0.2f, 0, 0).Scaled(1.15f, 0.9f, 1);
        (float, float, float)[] puffs = [(-0.58f, 0, 0.22f), (-0.22f, 0.14f, 0.36f), (0.2f, 0.06f, 0.3f), (0.52f, 0, 0.2f)];
        foreach (var (x, y, radius) in puffs)
            cloud.At(x, y, 0).Ball(new Coat(Color.Hex(0x8fa4dc), Color.Hex(0xf4f8ff)) { Glow = 0.4f }, radius);
        // The two drops are uneven on purpose of the numbers: the plain side sits at 0.2, and the
        // mirrored one at 0.6 lands on the other side and hangs lower. Each tapers to a point at
        // its upper end.
        foreach (var side in cloud.Sides)
            side.At(side.IsMirrored ? 0.6f : 0.2f, side.IsMirrored ? -0.7f : -0.56f, 0.2f)
                .Tube(Stuff.Light(shop.Colors.Accent), (0, 0, 0, 0.085f), (0, 0.24f, 0, 0));
    }

    public static void Pearl(Workshop shop)
    {
        shop.Grow(shop.Crown.At(0, -0.05f, -0.06f).Turned(-16, 0, 0).Scaled(0.95f), Motif.Shell, shop.Colors.Trim);
        shop.Crown.At(0, 0.17f, 0.24f).Ball(new Coat(Color.Hex(0xd9e6ff), Color.White) { Gloss = 1, Glow = 0.4f }, 0.23f);
    }

    /// <summary>
    /// The stones overlap, so that no gap shows. The lowest reaches up to about 0.40 (0.16 + 0.44 *
    /// 0.55), while the next begins near 0.31 (0.5 - 0.31 * 0.6).
    /// </summary>
    public static void Cairn(Workshop shop)
    {
        var stone = shop.Colors.Horn;
        shop.Crown.At(0, 0.16f, 0).Scaled(1, 0.55f, 0.9f).Ball(stone.Darker(0.4f), 0.44f);
        shop.Crown.At(0.04f, 0.5f, 0).Turned(0, 0, 10).Scaled(1, 0.6f, 0.9f).Ball(stone, 0.31f);
        shop.Crown.At(-0.02f, 0.76f, 0).Scaled(1, 0.75f, 1).Ball(shop.Colors.Accent, 0.18f);
    }

    public static void Sprout(Workshop shop)
    {
        shop.Crown.Limb(shop.Colors.Wing.Darker(), (0, 0, 0, 0.08f), (0.04f, 0.24f, 0, 0.06f), (0, 0.44f, 0, 0.055f));
        // Different angles and scales for the mirrored side give one larger, more upright leaf and
        // one smaller, flatter leaf.
        foreach (var side in shop.Crown.At(0, 0.42f, 0).Sides)
            shop.Grow(
                side.Turned(14, 0, side.IsMirrored ? -44 : -66).Scaled(side.IsMirrored ? 0.9f : 0.7f),
                Motif.Leaf,
                shop.Colors.Wing);
    }

    public static void Clover(Workshop shop)
    {
        shop.Crown.Limb(shop.Colors.Trim.Darker(), (0, 0, 0, 0.06f), (0.06f, 0.3f, -0.04f, 0.05f), (0, 0.6f, 0, 0.05f));
        // The leaves stand at 55, 145, 235 and 325 degrees, so the stem, straight down at 180,
        // runs between two of them.
        for (int leaf = 0; leaf < 4; leaf++)
            shop.Grow(shop.Crown.At(0, 0.62f, 0.08f).Turned(-14, 0, 55 + 90 * leaf).Scaled(0.5f), Motif.Heart, shop.Colors.Trim);
    }

    /// <summary>A flower behind one ear.</summary>
    public static void Flower(Workshop shop) =>
        shop.Grow(
            shop.OnHead(shop.Head, -42, 48).At(0, 0.12f, 0).Turned(-65, 0, 0).Scaled(0.4f),
            Motif.Blossom,
            shop.Colors.Accent,
            Palette.Gold);

    public static void Halo(Workshop shop) =>
        Floating(shop, 1.42f).Turned(-20, 0, 0).Ring(Stuff.Light(Palette.Gold), 0.56f, 0.075f);

    public static void Moon(Workshop shop) =>
        Stuff.Crescent(Floating(shop, 1.5f).Turned(0, 0, 28).Scaled(0.5f), shop.Colors.Horn);

    /// <summary>A crescent worn on the brow like a pair of horns.</summary>
    public static void MoonHorn(Workshop shop) =>
        Stuff.Crescent(shop.Head.At(0, 1.3f, 0.4f).Turned(-12, 0, 0).Scaled(0.72f), shop.Colors.Horn);

    /// <summary>
    /// Uses the halo bone like Floating does, but sits farther behind the head, so that the disc
    /// frames it.
    /// </summary>
    public static Part Sun(float radius, float height) => shop =>
        shop.Grow(
            shop.Joint(shop.Head.At(0, height, -0.62f), Bone.Halo).Scaled(radius),
            Motif.Sun,
            shop.Colors.Accent,
            Color.Hex(0xfff3b0));

    public static void Prisms(Workshop shop)
    {
        // The loop below treats index 2 as the middle, so another number of colours needs new
        // constants there too.
        uint[] rainbow = [0xff7aa8, 0xffc94d, 0x6ef0b0, 0x62c8ff, 0xb58cff];
        // An outer size of 1 turns off the fan's own shrinking, so only the formula sets the
        // lengths: 0.7, 0.9, 1.1, 0.9, 0.7 at -62, -31, 0, 31 and 62 degrees.
        foreach (var (i, at) in Stuff.Fan(shop.Head.At(0, 0.1f, 0.2f), rainbow.Length, 62, 1).Index())
            at.At(0, 0.66f, 0)
                .Crystal(Stuff.Gem(Color.Hex(rainbow[i])), i == 2 ? 0.22f : 0.18f, 1.1f - 0.2f * Math.Abs(i - 2), facets: 4);
    }

    /// <summary>A stone set in the forehead.</summary>
    public static void Jewel(Workshop shop) =>
        Stuff.Jewel(shop.OnHead(shop.Head, 0, 36).Turned(-90, 0, 0).Scaled(0.17f), shop.Colors.Eye);

    /// <summary>
    /// Places a piece above the head, slightly behind its middle, on the halo bone instead of
    /// fixing it to the head.
    /// </summary>
    private static Chisel Floating(Workshop shop, float height) => shop.Joint(shop.Head.At(0, height, -0.05f), Bone.Halo);
}
