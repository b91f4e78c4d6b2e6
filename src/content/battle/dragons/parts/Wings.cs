/*
 * Builds wings from the workshop's wing roots, in two main ways. Membrane paints a patch of hide
 * once and cuts a thin plate from it for each wing, while Of hangs a row of motifs from an arm.
 * Both pass each root through Jointed, which sets up the wingtip bone and returns a frame that
 * spans the two wing bones. LowerPair and Loose use the roots directly and so add no wingtip
 * joint. Outline, finger lines, arm and wrist share one coordinate system and must be changed
 * together.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons.Parts;

/// <summary>Wings, each one unit in span with its root at the origin.</summary>
internal static class Wings
{
    /// <summary>
    /// The upper edge that both membrane outlines share. The space at the end separates its last
    /// point from the first one appended.
    /// </summary>
    private const string LeadingEdge = "0,0 0.16,0.26 0.36,0.48 0.7,0.7 1.04,0.58 ";

    /// <summary>
    /// Equals the third point of the leading edge, where Bat's fingers meet as well, so the wing
    /// bends at its drawn wrist.
    /// </summary>
    private static readonly Vec2 Wrist = new(0.36f, 0.48f);

    /// <summary>
    /// Webbed and Finned must stay above the parts made from them: static fields are set in text
    /// order, and Membrane takes the outline's value at once.
    /// </summary>
    private static readonly Contour Webbed = Contour.Of(
        0.4f, 0.3f,
        LeadingEdge + "0.78,0.42 0.92,0.1 0.64,0.18 0.58,-0.16 0.4,0.04 0.26,-0.22 0.14,-0.08 0,-0.14 0,-0.07");

    private static readonly Contour Finned = Contour.Of(
        0.4f, 0.26f,
        LeadingEdge + "1.02,0.28 0.82,0.22 0.86,-0.06 0.56,0 0.52,-0.28 0.28,-0.12 0.12,-0.24 0,-0.1 0,-0.05");

    private static readonly Contour Coverts = Contour.Of(
        0.26f, 0.26f,
        "-0.02,-0.04 0.02,0.44 0.32,0.54 0.5,0.6 0.68,0.56 "
        + "0.66,0.38 0.5,0.36 0.58,0.16 0.38,0.18 0.38,-0.04 0.2,0.04 0.12,-0.14");

    public static readonly Part Bat =
        Membrane(Webbed, "M0.36,0.48Q0.7,0.4 0.92,0.1M0.36,0.48Q0.54,0.2 0.58,-0.16M0.36,0.48Q0.34,0.1 0.26,-0.22");

    public static readonly Part Fins =
        Membrane(Finned, "M0,0Q0.4,0.36 0.82,0.22M0,0Q0.3,0.14 0.56,0M0,0Q0.16,0 0.28,-0.12M0.2,0.2Q0.6,0.56 0.98,0.42");

    /// <summary>Webbed wings that hold the night sky.</summary>
    public static readonly Part Starry = Membrane(Webbed, "M0.36,0.48Q0.7,0.4 0.92,0.1M0.36,0.48Q0.54,0.2 0.58,-0.16", pen =>
    {
        (float, float, float)[] stars = [(0.7f, 0.47f, 0.07f), (0.62f, 0.24f, 0.055f), (0.33f, 0.14f, 0.08f), (0.17f, 0, 0.04f)];
        // Drawn before the finger lines, so a star that meets a finger passes behind it.
        foreach (var (x, y, size) in stars)
            pen.At(x, y, size, () => pen.Fill(Marks.Twinkle, Palette.Ivory));
    });

    public static readonly Part Feathered = Of(Motif.Feather, 6);

    /// <summary>A second, smaller pair below the first.</summary>
    public static void LowerPair(Workshop shop)
    {
        // Turned by 128 degrees and scaled to 0.62, so these feathers point outward and down
        // beneath the main wings.
        var roots = shop.WingRoots.Select(root => root.At(0.06f, -0.16f, -0.1f).Turned(0, 0, -128).Scaled(0.62f));
        foreach (var at in roots.SelectMany(root => Stuff.Fan(root, 3, 22)))
            shop.Grow(at, Motif.Feather, shop.Colors.Wing, shop.Colors.Accent);
    }

    /// <summary>A wing of feathers, leaves, flames or shards that hang from a covered arm.</summary>
    public static Part Of(Motif motif, int count) => shop =>
    {
        foreach (var wing in shop.WingRoots.Select(root => Jointed(shop, root)))
        {
            for (int i = 0; i < count; i++)
            {
                // Runs from 0 at the shoulder to 1 at the last piece; with 6 pieces the step is
                // 0.2. The count must be at least 2, or this divides by zero.
                float along = (float)i / (count - 1);
                // Pieces climb along the arm while turning from -168 degrees, almost straight
                // down, to -70, pointing outward. The small rise in z lays each one over the one
                // before, and their scale grows from 0.42 to 0.7.
                var at =
                    wing.At(0.08f + 0.34f * along, 0.12f + 0.34f * along, 0.03f * along - 0.02f).Turned(0, 0, -168 + 98 * along);
                shop.Grow(at.Turned(0, 12, 0).Scaled(0.42f + 0.28f * along), motif, shop.Colors.Wing, shop.Colors.Accent);
            }

            // Plain feathers have their roots covered by a plate of short plumage; other motifs
            // hang from a bare arm in skin colour.
            if (motif == Motif.Feather)
                wing.Plate(
                    new Coat(shop.Colors.Belly, shop.Colors.Belly.LerpTo(shop.Colors.Wing, 0.3f)) { Glow = 0.3f },
                    Coverts,
                    0.13f);
            else
                wing.Limb(
                    shop.Colors.Skin, (0, 0, 0, 0.07f), (0.14f, 0.27f, 0, 0.06f), (0.36f, 0.46f, 0, 0.065f),
                    (0.58f, 0.55f, 0, 0));
        }
    };

    /// <summary>Three loose shards or blades on each side, with no arm.</summary>
    public static Part Loose(Motif motif) => shop =>
    {
        // Each side's three pieces lie 30 degrees apart about a tilt of 62, moved out by 0.08 to
        // leave them clear of the root.
        foreach (var at in shop.WingRoots.SelectMany(root => Stuff.Fan(root.Turned(0, 0, -62), 3, 30, 0.8f)))
            shop.Grow(at.At(0, 0.08f, 0), motif, shop.Colors.Wing, shop.Colors.Accent);
    };

    private static Chisel Jointed(Workshop shop, Chisel root)
    {
        // The returned frame is dropped: the call is there to put the wingtip bone at the wrist,
        // before Between refers to that bone.
        shop.Joint(root.At(Wrist.WithZ(0)), Bone.WingTipRight);
        // The two ends lie at 0.25 and 0.8 along the span, on either side of the wrist at 0.36.
        return Workshop.Between(root, Bone.WingRight, Vec3.Right * 0.25f, Bone.WingTipRight, Vec3.Right * 0.8f);
    }

    private static Part Membrane(Contour shape, string fingers, Action<Pen>? pattern = null) => shop =>
    {
        var colors = shop.Colors;
        // One patch serves both wings, so it is added once, outside the loop.
        var patch = shop.Hide.AddLarge(shape.Extent, pen =>
        {
            pen.Flood(
                new Vec2(0.4f, 0.55f), new Vec2(0.6f, -0.1f), colors.Wing.Darker(0.3f), colors.Wing,
                colors.Wing.LerpTo(colors.Accent, 0.75f));
            pattern?.Invoke(pen);
            // The dark stroke under the lighter one leaves an edge of (0.038 - 0.022) / 2 = 0.008
            // on each side of a finger.
            pen.Stroke(fingers, colors.Skin.Darker(0.8f), 0.038f);
            pen.Stroke(fingers, colors.Skin, 0.022f);
        });

        foreach (var wing in shop.WingRoots.Select(root => Jointed(shop, root)))
        {
            wing.Plate(Coat.Painted(patch) with { Glow = 0.45f }, shape, 0.015f);
            // The arm's knots follow the leading edge closely and thicken again at the wrist,
            // covering the plate's upper rim.
            wing.Limb(
                colors.Skin, (0, 0, 0, 0.06f), (0.17f, 0.26f, 0, 0.042f), (0.37f, 0.49f, 0, 0.048f), (0.7f, 0.62f, 0, 0.03f),
                (1.08f, 0.58f, 0, 0));
            // Only wings cut from the webbed outline get a claw, set at the wrist.
            if (shape == Webbed)
                wing.At(0.36f, 0.5f, 0).Limb(colors.Horn, (0, 0, 0, 0.04f), (-0.04f, 0.14f, 0, 0));
        }
    };
}
