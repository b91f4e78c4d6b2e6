/*
 * Decorates the end of the tail and the row of places along the back. Tip ornaments start from the
 * tail tip's frame, mostly shifted a little so that their base meets the tail, and either cut
 * shapes directly or grow motifs, often through Stuff.Fan. Ridge parts repeat one piece at each
 * place the workshop lists.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons.Parts;

/// <summary>The tail's ornament, and the ridge that leads down to it.</summary>
internal static class Tails
{
    public static void Fire(Workshop shop) => Stuff.Fire(shop.TailTip.At(0, -0.1f, 0));

    public static void Lantern(Workshop shop) =>
        shop.TailTip.Tube(Stuff.Light(shop.Colors.Accent), (0, 0.2f, 0, 0.28f), (0, 0.7f, 0, 0));

    public static void Crescent(Workshop shop) => Stuff.Crescent(shop.TailTip.At(0, 0.36f, 0).Scaled(0.48f), shop.Colors.Horn);

    public static void Club(Workshop shop)
    {
        var club = shop.TailTip.At(0, 0.2f, 0);
        club.Ball(shop.Colors.Horn.Darker(0.4f), 0.36f);
        // Spikes at -80, 0 and 80 degrees start 0.26 from the centre, inside the ball of radius
        // 0.36, so their roots are covered.
        foreach (var at in Stuff.Fan(club, 3, 80, 1))
            at.Limb(shop.Colors.Horn, (0, 0.26f, 0, 0.15f), (0, 0.62f, 0, 0));
    }

    public static void Crystals(Workshop shop)
    {
        foreach (var at in Stuff.Fan(shop.TailTip.At(0, -0.08f, 0), 3, 42, 0.65f))
            at.Crystal(Stuff.Gem(shop.Colors.Accent), 0.2f, 0.85f, facets: 4);
    }

    public static Part Of(Motif motif, float size = 1) =>
        shop => shop.Grow(shop.TailTip.At(0, -0.14f, 0).Scaled(size), motif, shop.Colors.Wing, shop.Colors.Accent);

    public static Part Fan(Motif motif, int count, float size = 1) => shop =>
    {
        // The spread grows with the count: 3 pieces reach 43 degrees each way, 5 reach 69. The
        // count must be at least 2 for Fan's division.
        foreach (var at in Stuff.Fan(shop.TailTip.At(0, -0.1f, 0).Scaled(size), count, 13 * count + 4, 0.85f))
            shop.Grow(at, motif, shop.Colors.Wing, shop.Colors.Accent);
    };

    public static Part Ridge(Motif motif, float size = 1) =>
        shop => shop.Ridge.ForEach(at => shop.Grow(at.Scaled(size), motif, shop.Colors.Accent));

    /// <summary>
    /// Sinks each crystal by 0.2, so that its base sits in the back.
    /// </summary>
    public static void CrystalRidge(Workshop shop) =>
        shop.Ridge.ForEach(at => at.At(0, -0.2f, 0).Crystal(Stuff.Gem(shop.Colors.Accent), 0.45f, 1.6f, facets: 4));
}
