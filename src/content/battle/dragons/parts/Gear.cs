/*
 * Dresses the dragon in things worn at the neck, shoulders, chest and head or held in the hands.
 * Each part starts from the workshop's frame for that place, so that it follows the body's
 * proportions, and builds solid pieces with Lathe, Limb, Ring and Plate or grows a motif. Neck
 * pieces share Band, which lays the ring that the rest hangs from. The shield also paints a patch
 * of the hide texture and wraps it on its plate. Some pieces depend on the dragon's grade as well
 * as its colours.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons.Parts;

/// <summary>What a dragon wears or carries, mostly in its trim colour.</summary>
internal static class Gear
{
    private static readonly Contour Kerchief = Contour.Mirrored(-0.3f, "0,0.1 0.4,0.1 0.75,0.1 0.5,-0.5 0,-0.8");
    /// <summary>
    /// Only the right half is listed, and Mirrored adds the left. Breastplate and Shield both use
    /// this outline, so a change reshapes both.
    /// </summary>
    private static readonly Contour Heater = Contour.Mirrored(0, "0,1 0.4,0.78 0.82,0.8 0.92,-0.5 0,-1.05");

    public static void Neckerchief(Workshop shop)
    {
        Band(shop, shop.Colors.Trim, 0.17f);
        shop.Collar.At(0, -0.08f, 1.13f).Turned(-26, 0, 0).Plate(shop.Colors.Trim, Kerchief, 0.12f, cup: -0.4f);
    }

    public static void Scarf(Workshop shop)
    {
        Band(shop, shop.Colors.Trim, 0.36f);
        // With two places the fan puts both at the same depth, since each is an outermost one. The
        // index therefore shifts the second by 0.08 along z, so that the ends don't coincide, and
        // shortens it to 0.8.
        foreach (var end in Stuff.Fan(shop.Collar.At(-0.8f, 0, -0.6f).Turned(0, -35, 108).Scaled(2.3f), 2, 17, 1).Index())
            shop.Grow(
                end.Item.At(0, 0, end.Index * 0.08f).Scaled(0.7f, 1 - 0.2f * end.Index, 1),
                Motif.Petal,
                shop.Colors.Trim,
                shop.Colors.Trim.Lighter(0.2f));
    }

    /// <summary>A collar of down, leaves or petals.</summary>
    public static Part Ruff(Motif motif) => shop =>
    {
        // Seven pieces 40 degrees apart run from -120 to 120, leaving the back of the neck open.
        for (int i = -3; i <= 3; i++)
        {
            // Odd places stand out at 0.78 and even ones at 0.72, so that neighbours overlap in
            // two layers. The bit test also gives 1 for negative odd numbers, where a remainder
            // would give -1.
            var at =
                shop.Collar.Turned(0, i * 40, 0).At(0, 0.22f, 0.72f + 0.06f * (i & 1)).Turned(136, 0, 0).Scaled(1.35f, 1.15f, 1);
            shop.Grow(at, motif, shop.Colors.Trim);
        }
    };

    public static void Amulet(Workshop shop)
    {
        Band(shop, Stuff.Metal(Palette.Gold), 0.16f);
        // Dividing by the collar's Unit takes the neck's scale out, so the stone doesn't grow with
        // a thicker neck.
        Stuff.Jewel(shop.Collar.At(0, -0.26f, 1.16f).Turned(-16, 0, 0).Scaled(0.075f / shop.Collar.Unit), shop.Colors.Eye);
    }

    public static void Pauldrons(Workshop shop)
    {
        foreach (var at in shop.Shoulders.Select(shoulder => shoulder.At(0.45f, 0.1f, 0).Turned(0, 0, -38)))
        {
            at.Lathe(Stuff.Metal(shop.Colors.Trim), (0, -0.1f), (1.5f, -0.1f), (1.4f, 0.45f), (0.9f, 1), (0, 1.2f));
            // From grade 4 each cap gains a spike. It starts at height 1, inside the cap that
            // closes at 1.2, so its base is hidden.
            if (shop.Dragon.Grade >= 4)
                at.Limb(Stuff.Metal(shop.Colors.Horn), (0, 1, 0, 0.5f), (0, 2.2f, 0, 0));
        }
    }

    public static void CrystalShoulders(Workshop shop)
    {
        // Three crystals fan out on each shoulder, the outer two at 0.7 of the middle one's size.
        foreach (var at in shop.Shoulders.SelectMany(top => Stuff.Fan(top.At(0.5f, 0.2f, 0).Turned(0, 0, -52), 3, 34, 0.7f)))
            at.Crystal(Stuff.Gem(shop.Colors.Accent), 0.7f, 2.9f, facets: 4);
    }

    public static void Breastplate(Workshop shop)
    {
        var plate = shop.Breast.At(0, -0.3f, 0.25f).Turned(-6, 0, 0).Scaled(2.6f, 1.7f, 2);
        plate.Plate(
            new Coat(shop.Colors.Trim.Lighter(0.25f), shop.Colors.Trim.Darker(0.3f)) { Gloss = 0.5f }, Heater, 0.2f, cup: -0.45f);
        // Placed from the breast and not from the plate, whose unequal scale of 2.6 by 1.7 would
        // stretch the stone.
        Stuff.Jewel(shop.Breast.At(0, -0.2f, 0.65f).Scaled(0.7f), shop.Colors.Eye);
    }

    /// <summary>A shield with a motif as its badge.</summary>
    public static Part Shield(Motif badge, Color field) => shop =>
    {
        var colors = shop.Colors;
        // The patch is painted in the outline's own coordinates and extent, so the picture fits
        // the plate that is cut from the same outline below.
        var patch = shop.Hide.AddSmall(Heater, Heater.Extent, pen =>
        {
            // The trim fills everything first; the field is then drawn at 0.76 of the size, and
            // what remains round it forms the rim.
            pen.Flood(colors.Trim);
            pen.At(0, 0, 0.76f, () => pen.Inked(Heater.ToString(), field, Palette.Ink, 0.05f));
            // Fits any badge to a height of 1.05. A motif 2 units tall gets 0.525, and dividing
            // the line width by that scale keeps the ink 0.04 wide on the shield. The offset
            // centres the badge vertically only.
            float scale = 1.05f / badge.Shape.Extent.Height;
            pen.At(
                0,
                -badge.Shape.Extent.Centre.Y * scale,
                scale,
                () => pen.Inked(badge.Shape.ToString(), colors.Accent, Palette.Ink, 0.04f / scale));
        });
        // Uses the other hand from Staff, so the two can be carried together.
        shop.Hands[1].At(0.07f, 0, 0.17f).Turned(0, 24, 0).Scaled(0.27f)
            .Plate(Coat.Painted(patch) with { Glow = 0.3f }, Heater, 0.16f, cup: -0.2f);
    };

    /// <summary>A staff in the right hand; the given part makes its head, about one unit across.</summary>
    public static Part Staff(Action<Workshop, Chisel> head) => shop =>
    {
        var grip = shop.Hands[0].At(0.03f, 0, 0.04f).Turned(2, 0, -19);
        // The shaft is gold from grade 4 and wood below that.
        grip.Tube(
            Stuff.Metal(shop.Dragon.Grade >= 4 ? Palette.Gold : Palette.Wood), (0, -0.42f, 0, 0.02f), (0, 0.44f, 0, 0.026f));
        // The head is built just above the shaft's end at 0.44, in a frame scaled to 0.3, so that
        // its maker can work in whole units.
        head(shop, grip.At(0, 0.46f, 0).Scaled(0.3f));
    };

    public static void Goggles(Workshop shop)
    {
        shop.Head.At(0, 0.42f, -0.06f).Turned(-24, 0, 0).Scaled(1, 1, 0.93f)
            .Lathe(Palette.Wood.Darker(), (0.84f, -0.12f), (0.94f, -0.08f), (0.85f, 0.13f), (0.7f, 0.16f));
        foreach (var lens in shop.Head.Sides.Select(side => shop.OnHead(side, 30, 50)))
        {
            lens.Lathe(Stuff.Metal(Palette.Gold), (0.3f, -0.05f), (0.3f, 0.17f), (0.22f, 0.19f));
            // The glass begins at radius 0.23, a little under the rim's inner edge of 0.22, so
            // that no gap shows, and bulges out past the rim. It has no outline of its own.
            lens.Lathe(Stuff.Light(shop.Colors.Trim) with { Outline = 0 }, (0.23f, 0.17f), (0.14f, 0.24f), (0, 0.26f));
        }
    }

    public static void Crown(Workshop shop)
    {
        var crown = shop.Head.At(0, 0.8f, 0.14f).Turned(6, 0, 0);
        crown.Lathe(Stuff.Metal(Palette.Gold), (0.4f, -0.06f), (0.46f, 0.2f), (0, 0.2f));
        // Five points 62 degrees apart, from -124 to 124, with the tallest in front and none
        // straight behind.
        for (int i = -2; i <= 2; i++)
            crown.Turned(0, i * 62, 0).At(0, 0.14f, 0.36f).Turned(14, 0, 0)
                .Limb(Stuff.Metal(Palette.Gold), (0, 0, 0, 0.14f), (0, i == 0 ? 0.56f : 0.4f, 0, 0));
        Stuff.Jewel(crown.At(0, 0.11f, 0.46f).Scaled(0.12f), shop.Colors.Eye);
    }

    public static void WitchHat(Workshop shop)
    {
        var (hat, felt) = (shop.Head.At(0, 0.68f, -0.04f).Turned(-14, 0, 10), shop.Colors.Trim);
        hat.Lathe(felt, (0, 0), (1.16f, -0.06f), (1.24f, 0), (1.14f, 0.06f), (0.6f, 0.14f));
        hat.Lathe(shop.Colors.Accent, (0.68f, 0.1f), (0.58f, 0.34f), (0.4f, 0.36f));
        // The tip hangs from the crest bone while brim and band stay with the head. Its base,
        // radius 0.6 at height 0.1, starts inside the band and hides the seam.
        shop.Joint(hat, Bone.Crest)
            .Limb(felt, (0, 0.1f, 0, 0.6f), (0, 0.62f, -0.02f, 0.38f), (-0.14f, 1.04f, -0.08f, 0.2f), (-0.62f, 1.14f, -0.12f, 0));
    }

    public static void AcornCap(Workshop shop)
    {
        var cap = shop.Head.At(0, 0.56f, -0.04f).Turned(-14, 0, 0);
        cap.Lathe(
            new Coat(Palette.Wood.Darker(), Palette.Wood.Lighter(0.2f)), (0.7f, -0.04f), (0.93f, 0), (0.9f, 0.2f), (0.62f, 0.46f),
            (0, 0.6f));
        cap.Limb(Palette.Wood.Darker(), (0, 0.54f, 0, 0.1f), (0.03f, 0.74f, 0, 0.075f), (0.14f, 0.88f, 0, 0.08f));
    }

    public static void Helmet(Workshop shop)
    {
        var helmet = shop.Head.At(0, 0.42f, -0.06f).Turned(-20, 0, 0);
        helmet.Lathe(
            Stuff.Metal(shop.Colors.Trim), (0.8f, -0.06f), (1.02f, -0.04f), (0.98f, 0.12f), (0.88f, 0.16f), (0.66f, 0.5f),
            (0, 0.7f));
        shop.Grow(helmet.At(0, -0.3f, 1.04f).Turned(-4, 0, 0).Scaled(1.3f, 0.9f, 1.5f), Motif.Shard, shop.Colors.Trim);
        // The plume gets the crest bone, apart from the rigid helmet, and is narrowed to 0.7
        // across so that it reads as a flat comb.
        shop.Joint(helmet.At(0, 0.62f, 0), Bone.Crest).Scaled(0.7f, 1, 1)
            .Limb(
                new Coat(shop.Colors.Eye, shop.Colors.Eye.Lighter(0.3f)), (0, 0, 0.2f, 0.14f), (0, 0.46f, 0.14f, 0.32f),
                (0, 0.62f, -0.4f, 0.3f), (0, 0.2f, -1.05f, 0));
    }

    /// <summary>
    /// The radius of 1 is in collar units, so the ring follows the neck's girth; thickness is in
    /// the same units.
    /// </summary>
    private static void Band(Workshop shop, Coat coat, float thickness) => shop.Collar.Ring(coat, 1, thickness);
}
