/*
 * Grows matching pieces on both sides of the head. The ear parts take their places from Roots,
 * which hangs each side on an ear bone, then tilt and scale that frame before growing a motif.
 * Whiskers are limbs cut straight from the head's sides, without a joint.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons.Parts;

/// <summary>What grows from the sides of the head.</summary>
internal static class Ears
{
    /// <summary>
    /// The second number is the tilt away from upright: 30 stands almost straight, 122 hangs below
    /// the horizontal.
    /// </summary>
    public static readonly Part Small = Skin(0.75f, 62);
    public static readonly Part Tall = Skin(1.45f, 30, height: 0.42f);
    public static readonly Part Wide = Skin(1.4f, 56, height: 0.25f);
    public static readonly Part Drooping = Skin(1.15f, 122, height: 0.34f);

    /// <summary>One motif on each side, in the colour of the wings.</summary>
    public static Part Of(Motif motif, float size = 1) => shop =>
    {
        foreach (var root in Roots(shop, 0.05f))
            shop.Grow(root.Turned(0, 0, -68).Scaled(size), motif, shop.Colors.Wing);
    };

    /// <summary>Three of a motif on each side, like gills.</summary>
    public static Part Tufts(Motif motif, float size = 0.85f) => shop =>
    {
        // The fan spreads 36 degrees about a tilt of 72, which puts the three pieces at 36, 72 and
        // 108.
        foreach (var at in Roots(shop, 0.05f).SelectMany(root => Stuff.Fan(root.Turned(0, 0, -72).Scaled(size), 3, 36, 0.85f)))
            shop.Grow(at, motif, shop.Colors.Wing, shop.Colors.Accent);
    };

    public static void Whiskers(Workshop shop)
    {
        var coat = (Coat)shop.Colors.Horn with { Outline = 0.6f };
        foreach (var side in shop.Head.Sides)
            side.Limb(
                coat, (0.36f, -0.32f, 1.1f, 0.05f), (0.84f, -0.36f, 1.1f, 0.045f), (1.14f, -0.72f, 0.92f, 0.04f),
                (1.5f, -0.66f, 0.8f, 0));
    }

    /// <summary>
    /// Higher roots move inward to follow the skull: height 0.15 gives x 0.75, and 0.42 gives about
    /// 0.59. The sequence is lazy and calls Joint as it is read, so read it once.
    /// </summary>
    private static IEnumerable<Chisel> Roots(Workshop shop, float height) =>
        shop.Head.Sides.Select(
            side => shop.Joint(side.At(0.84f - height * 0.6f, height, -0.14f).Turned(0, 20, 0), Bone.EarRight));

    private static Part Skin(float size, float droop, float height = 0.15f) => shop =>
    {
        foreach (var root in Roots(shop, height))
            shop.Grow(root.At(0.06f, 0.1f, 0).Turned(0, 0, -droop).Scaled(size), Motif.Ear, shop.Colors.Skin, shop.Colors.Wing);
    };
}
