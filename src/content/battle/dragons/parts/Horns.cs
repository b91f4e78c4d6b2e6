/*
 * Builds horns from lists of knots, each a position and a radius, read from the root outward. Pair
 * turns such lists into a part that draws them on both sides of the head, starting from the frames
 * that Roots gives. Roots also scales by the dragon's Age, so whatever starts there keeps its
 * proportions as it grows. Feelers start from the crown and don't scale with Age, while Nose has a
 * scale of its own.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons.Parts;

/// <summary>Horns and antlers. Pairs grow with the dragon's grade.</summary>
internal static class Horns
{
    /// <summary>
    /// Ends at radius 0.07 instead of 0, so the tip is blunt.
    /// </summary>
    public static readonly Part Nubs = Pair([(0, 0, 0, 0.23f), (0.1f, 0.3f, -0.02f, 0.18f), (0.12f, 0.54f, -0.08f, 0.07f)]);

    public static readonly Part Curved =
        Pair([(0, 0, 0, 0.22f), (0.2f, 0.36f, -0.08f, 0.18f), (0.24f, 0.72f, -0.14f, 0.1f), (0.12f, 1, -0.14f, 0)]);

    public static readonly Part Swept =
        Pair([(0, 0, 0.05f, 0.2f), (0.14f, 0.34f, -0.24f, 0.16f), (0.24f, 0.56f, -0.66f, 0.1f), (0.3f, 0.88f, -0.98f, 0)]);

    public static readonly Part Bull =
        Pair([(0.1f, -0.14f, 0, 0.28f), (0.56f, 0.04f, 0.02f, 0.24f), (0.82f, 0.42f, 0.12f, 0.16f), (0.7f, 0.9f, 0.24f, 0)]);

    /// <summary>
    /// The knots rise, swing back and down, then come forward again, which makes the curl; their
    /// order is the path.
    /// </summary>
    public static readonly Part Ram = Pair([
        (-0.04f, -0.06f, 0.16f, 0.25f), (0.26f, 0.24f, -0.04f, 0.26f), (0.6f, 0.06f, -0.3f, 0.23f), (0.7f, -0.36f, -0.2f, 0.18f),
        (0.74f, -0.48f, 0.16f, 0.12f), (0.84f, -0.22f, 0.36f, 0)]);

    /// <summary>
    /// The first list is the main beam. The other two start close to its line, with radii no
    /// greater than the beam's there, so that they seem to branch out of it.
    /// </summary>
    public static readonly Part Antlers = Pair(
        [(0, 0, 0, 0.14f), (0.16f, 0.4f, -0.1f, 0.11f), (0.44f, 0.72f, -0.2f, 0.09f), (0.5f, 1.12f, -0.24f, 0)],
        [(0.14f, 0.36f, -0.1f, 0.09f), (0.02f, 0.6f, 0, 0.07f), (-0.02f, 0.84f, 0.02f, 0)],
        [(0.36f, 0.64f, -0.18f, 0.08f), (0.66f, 0.68f, -0.16f, 0.065f), (0.88f, 0.86f, -0.16f, 0)]);

    public static readonly Part Coral = Pair(
        [(0, 0, 0, 0.17f), (0.22f, 0.4f, -0.04f, 0.13f), (0.26f, 0.82f, -0.06f, 0.12f)],
        [(0.16f, 0.28f, -0.04f, 0.11f), (0.5f, 0.36f, 0, 0.1f), (0.66f, 0.58f, 0, 0.1f)],
        [(0.2f, 0.46f, -0.04f, 0.09f), (-0.04f, 0.66f, 0, 0.09f)]);

    /// <summary>
    /// Scales with Age at a rate of its own: an Age of 0.5 gives 1.15.
    /// </summary>
    public static void Nose(Workshop shop) => shop.OnHead(shop.Head, 0, -4).Turned(-14, 0, 0).Scaled(1 + 0.3f * shop.Dragon.Age)
        .Limb(Shiny(shop), (0, -0.06f, 0, 0.17f), (0, 0.16f, 0, 0.12f), (0, 0.38f, -0.08f, 0));

    public static void Crystals(Workshop shop)
    {
        foreach (var root in Roots(shop))
        {
            // The main crystal leans out by 20 degrees; a shorter one beside it leans by 58, so
            // the two spread from one root.
            root.Turned(-8, 0, -20).Crystal(Stuff.Gem(shop.Colors.Accent), 0.25f, 1);
            root.At(0.16f, -0.14f, 0.04f).Turned(6, 20, -58).Crystal(Stuff.Gem(shop.Colors.Accent), 0.17f, 0.62f);
        }
    }

    /// <summary>Feelers that end in a light.</summary>
    public static void Feelers(Workshop shop)
    {
        foreach (var side in shop.Crown.Sides)
        {
            side.Limb(shop.Colors.Horn, (0.25f, -0.05f, 0.2f, 0.06f), (0.34f, 0.45f, 0.2f, 0.045f), (0.58f, 0.72f, 0.36f, 0.04f));
            side.At(0.64f, 0.76f, 0.4f).Ball(Stuff.Light(shop.Colors.Accent), 0.18f);
        }
    }

    /// <summary>Leaves or blossoms on the tips of <see cref="Antlers"/>.</summary>
    public static Part InBloom(Motif motif, float size) => shop =>
    {
        // Uses the same root frames as the antlers, so the blossoms stay on them at any Age. The
        // offsets match the antlers' knots by hand and must move with them. The antlers themselves
        // aren't drawn here.
        foreach (var root in Roots(shop))
        {
            shop.Grow(root.At(0.46f, 0.86f, -0.1f).Turned(0, 0, -20).Scaled(size), motif, shop.Colors.Accent, shop.Colors.Belly);
            shop.Grow(
                root.At(0.2f, 0.2f, 0.14f).Turned(0, 14, -64).Scaled(size * 1.15f), motif, shop.Colors.Accent, shop.Colors.Belly);
        }
    };

    private static Coat Shiny(Workshop shop) =>
        new(shop.Colors.Horn.Darker(0.45f), shop.Colors.Horn.Lighter(0.25f)) { Gloss = 0.5f };

    /// <summary>
    /// An Age of 0 gives a scale of 0.92, and an Age of 1 gives 1.18.
    /// </summary>
    private static IEnumerable<Chisel> Roots(Workshop shop) =>
        shop.Head.Sides.Select(side => side.At(0.5f, 0.64f, -0.02f).Scaled(0.92f + 0.26f * shop.Dragon.Age));

    private static Part Pair(params Knot[][] branches) => shop =>
    {
        foreach (var root in Roots(shop))
        {
            // A single branch gets the glossy dark-to-light coat; with several, all share plain
            // horn with less gloss.
            foreach (var branch in branches)
                root.Limb(branches.Length > 1 ? (Coat)shop.Colors.Horn with { Gloss = 0.3f } : Shiny(shop), branch);
        }
    };
}
