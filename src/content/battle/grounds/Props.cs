/*
 * Builds scenery for battle grounds from lathed, swept and flat pieces, as extension methods on a
 * chisel. Every piece goes straight into that chisel's sculpt, so a caller places, turns or sizes
 * a prop by moving the chisel before the call. Moves return a new chisel and leave the old one as
 * it was, so the pieces of a prop are placed independently. Paint makes the coats, and the
 * contours shared by the flat pieces are parsed once.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Grounds;

/// <summary>What stands about in the worlds. Each is made at the origin, about as tall in units as its summary says.</summary>
internal static class Props
{
    /// <summary>
    /// Corners and bend points alternate, so a right half needs an odd number of points. These five
    /// become eight once mirrored, which gives four curved edges.
    /// </summary>
    private static readonly Contour Frond = Contour.Mirrored(0.8f, "0,0 0.45,0.4 0.32,0.85 0.3,1.3 0,1.7");
    /// <summary>
    /// The bend points lie on or close to the straight line between their corners, so the edges
    /// look straight. The middle of the hem ends at -1.1 and its corners at -1.4, which cuts a
    /// notch.
    /// </summary>
    private static readonly Contour Pennant = Contour.Mirrored(-0.6f, "0,0 0.2,0 0.42,0 0.42,-0.7 0.42,-1.4 0.2,-1.25 0,-1.1");
    private static readonly Contour Flame = Contour.Mirrored(0.3f, "0,0 0.36,0.02 0.33,0.36 0.26,0.62 0,1");

    extension(Chisel at)
    {
        /// <summary>3.</summary>
        public void Tree(uint leaves, uint tips)
        {
            var crown = Paint(leaves, tips);
            // The profile never reaches radius 0, so the trunk is open at both ends. Its top at
            // 1.5 is hidden in the large ball, which reaches down to 2.15 - 0.92 = 1.23.
            at.Lathe(Paint(0x7a4a2b, 0xa06a3a), (0.34f, 0), (0.2f, 0.3f), (0.17f, 1.5f));
            at.At(0, 2.15f, 0).Ball(crown, 0.92f);
            at.At(-0.68f, 1.62f, -0.2f).Ball(crown, 0.62f);
            at.At(0.66f, 1.66f, -0.25f).Ball(crown, 0.66f);
        }

        /// <summary>0.8.</summary>
        public void Bush(uint leaves, uint tips)
        {
            at.At(0, 0.32f, 0).Ball(Paint(leaves, tips), 0.52f);
            foreach (var side in at.Sides)
                side.At(0.5f, 0.18f, -0.1f).Ball(Paint(leaves, tips), 0.36f);
        }

        /// <summary>0.6.</summary>
        public void Mushroom(uint cap)
        {
            at.Lathe(Paint(0xe8d5b5, 0xfffaf0), (0.14f, 0), (0.11f, 0.32f));
            // Starting at radius 0 and going out at the same height closes the cap underneath; the
            // stem ends just inside it.
            at.Lathe(Paint(cap, cap) with { Gloss = 0.8f }, (0, 0.28f), (0.38f, 0.28f), (0.3f, 0.5f), (0, 0.62f));
        }

        /// <summary>0.7.</summary>
        public void Rock(uint low, uint high)
        {
            // A foot above 1 makes the base wider than the shoulder: 0.62 * 1.08 is about 0.67.
            at.Turned(0, 20, 6).Crystal(Paint(low, high), 0.62f, 0.75f, foot: 1.08f, shoulder: 0.66f, facets: 6);
            at.At(0.6f, 0, -0.3f).Crystal(Paint(low, high), 0.3f, 0.36f, foot: 1.1f, shoulder: 0.62f);
        }

        /// <summary>1.6.</summary>
        public void Crystals(uint low, uint high, float glow = 0.45f)
        {
            var coat = Paint(low, high) with { Glow = glow };
            at.Crystal(coat, 0.32f, 1.6f);
            // Turning after moving makes the shard lean about its own foot, not about the middle
            // of the cluster.
            at.At(-0.22f, 0, -0.1f).Turned(0, 0, 28).Crystal(coat, 0.22f, 1);
            at.At(0.22f, 0, -0.15f).Turned(0, 30, -32).Crystal(coat, 0.2f, 0.8f);
        }

        /// <summary>3.5, leaning to the right.</summary>
        public void Palm()
        {
            at.Tube(Paint(0x9a6a3c, 0xd2a066), (0, 0, 0, 0.22f), (0.15f, 1.4f, 0, 0.16f), (0.7f, 2.7f, 0, 0.13f));
            var top = at.At(0.7f, 2.7f, 0);
            // The angles mirror each other, and the outer pair is past 90 degrees, so those fronds
            // hang down.
            foreach (float angle in (ReadOnlySpan<float>)[-118, -72, -25, 25, 72, 118])
                top.At(0, 0, -0.05f).Turned(24, angle * 0.2f, angle).Scaled(0.85f)
                    .Plate(Paint(0x6fdc5a, 0x2fa14e), Frond, 0.04f, cup: 0.6f);
            // The mirror plane runs through the trunk's end, so the balls sit at x 0.85 and 0.55.
            foreach (var side in top.Sides)
                side.At(0.15f, -0.15f, -0.25f).Ball(Paint(0x5d3a22, 0x8a5a33), 0.17f);
        }

        /// <summary>2.</summary>
        public void Cactus()
        {
            var skin = Paint(0x3e9b55, 0x7fd36a);
            // The round end adds its radius to the last knot, so the top is at 1.7 + 0.3 = 2,
            // where the flower sits.
            at.Tube(skin, (0, 0, 0, 0.28f), (0, 1.7f, 0, 0.3f));
            // Each arm starts on the trunk's axis, which hides its open end.
            at.Limb(skin, (0, 0.7f, 0, 0.18f), (-0.62f, 0.8f, 0, 0.19f), (-0.7f, 1.35f, 0, 0.19f));
            at.Limb(skin, (0, 0.45f, 0, 0.17f), (0.6f, 0.55f, 0, 0.18f), (0.68f, 1, 0, 0.18f));
            at.At(0.08f, 2, -0.1f).Ball(Paint(0xff5e9a, 0xffb3d1), 0.15f);
        }

        /// <summary>3, under snow.</summary>
        public void Pine()
        {
            at.Lathe(Paint(0x5d3f33, 0x7d5640), (0.2f, 0), (0.17f, 0.6f));
            foreach (var (radius, y) in (ReadOnlySpan<(float, float)>)[(1, 0.5f), (0.8f, 1.2f), (0.56f, 1.9f)])
            {
                at.Lathe(Paint(0x1f7a72, 0x3aa58c), (radius, y), (radius * 0.7f, y + 0.36f));
                // The snow starts a little wider and lower than the green's upper edge, so it
                // covers the opening there. It closes at y + 1.2, inside the next tier or, on the
                // last one, as the tip at 3.1.
                at.Lathe(Paint(0xe2f3ff, 0xffffff), (radius * 0.74f, y + 0.33f), (0, y + 1.2f));
            }
        }

        /// <summary>2.5, burnt bare.</summary>
        public void Snag()
        {
            var wood = Paint(0x2e1f2e, 0x5b3c46);
            at.Tube(wood, (0, 0, 0, 0.26f), (0.12f, 1.2f, 0, 0.16f), (-0.15f, 2.5f, 0, 0));
            at.Limb(wood, (0.1f, 1, 0, 0.12f), (0.7f, 1.4f, 0, 0.09f), (0.85f, 2.1f, 0, 0));
            at.Limb(wood, (0.1f, 1.3f, 0, 0.1f), (-0.55f, 1.55f, 0, 0.07f), (-0.85f, 2, 0, 0));
        }

        /// <summary>A column of the given height; gives its top.</summary>
        public Chisel Column(uint low, uint high, float height)
        {
            at.Lathe(Paint(low, high), (0.56f, 0), (0.56f, 0.25f), (0, 0.26f));
            // The height must be more than 0.5, or the shaft would run downwards. At 3 it spans
            // 0.25 to 2.75 and ends inside the capital, which starts at 2.68.
            at.Lathe(Paint(low, high), (0.4f, 0.25f), (0.34f, height - 0.25f));
            at.Lathe(Paint(high, high), (0.34f, height - 0.32f), (0.54f, height - 0.18f), (0.54f, height), (0, height + 0.01f));
            return at.At(0, height, 0);
        }

        /// <summary>1.2.</summary>
        public void Brazier(uint fire, uint heart)
        {
            at.Lathe(Paint(0xb8741a, 0xffd94a) with { Gloss = 0.7f }, (0.15f, 0), (0.46f, 0.2f), (0.5f, 0.34f), (0, 0.3f));
            // A plate has its root colour at the hub, so the heart colour comes first and the fire
            // colour ends up at the rim.
            at.At(0, 0.25f, 0).Turned(20, 0, 0).Scaled(1.1f).Plate(Paint(heart, fire) with { Glow = 1 }, Flame, 0.1f);
        }

        /// <summary>3.3.</summary>
        public void Banner(uint low, uint high)
        {
            var wood = Paint(0x6b4428, 0x9a6a3c);
            at.Lathe(wood, (0.08f, 0), (0.07f, 3.1f));
            at.At(0, 3.2f, 0).Ball(Paint(0xf0a020, 0xffe680), 0.15f);
            at.Tube(wood, (-0.55f, 2.9f, -0.12f, 0.05f), (0.55f, 2.9f, -0.12f, 0.05f));
            // Bar, cloth and star lie at z -0.12, -0.2 and -0.3, so that none cuts through
            // another.
            at.At(0, 2.88f, -0.2f).Scaled(1.1f).Plate(Paint(high, low), Pennant, 0.02f);
            at.At(0, 2.3f, -0.3f).Plate(Paint(0xfff2a8, 0xffc93a), Contour.Round(5, 0.28f, 0.06f), 0.02f);
        }

        /// <summary>3.5, curving to the right.</summary>
        public void Tusk() => at.Tube(
            Paint(0xc9b08f, 0xfffaf0), (0, 0, 0, 0.42f), (-0.25f, 1.5f, 0, 0.34f), (0.2f, 2.8f, 0, 0.2f), (1, 3.6f, 0, 0));

        /// <summary>0.7.</summary>
        public void Hoard()
        {
            var gold = Paint(0xe08f12, 0xffe566) with { Gloss = 0.8f };
            at.Lathe(gold, (1.05f, 0), (0.75f, 0.32f), (0.35f, 0.6f), (0, 0.68f));
            // The coins' open undersides face the heap, and a thinner outline suits their small
            // size.
            foreach (var (x, y, z, tilt) in (ReadOnlySpan<(float, float, float, float)>)[(-0.5f, 0.42f, -0.45f, 25),
                (0.1f, 0.35f, -0.78f, -10), (0.6f, 0.4f, -0.4f, -30)])
                at.At(x, y, z).Turned(-50, 0, tilt).Lathe(gold with { Outline = 0.6f }, (0.19f, 0), (0.19f, 0.05f), (0, 0.06f));
            at.At(0.05f, 0.55f, -0.1f).Turned(0, 0, -14).Crystal(Paint(0xe0359a, 0xffb0e4), 0.2f, 0.55f);
        }
    }

    /// <summary>
    /// Glow and gloss stay 0 and the outline 1 unless the caller changes them using a with
    /// expression.
    /// </summary>
    private static Coat Paint(uint root, uint tip) => new(Color.Hex(root), Color.Hex(tip));
}
