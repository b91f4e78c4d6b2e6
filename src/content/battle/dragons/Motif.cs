/*
 * Pairs flat outlines with the routines that colour them, so that one shape can serve several
 * parts in any dragon's colours. Outline and paint use the same coordinates, mostly with the root
 * near 0 and the tip near 1, and the paint may run past the edge. Blend, Halves and Shine are
 * colourings shared by several motifs; the others paint their own details, often on top of Blend.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>
/// A flat painted shape, one unit tall, that serves as an ear, a crest, a feather or a tail's tip. It is painted in two colours.
/// </summary>
public sealed record Motif(Contour Shape, Action<Pen, Color, Color> Paint, float Glow = 0.2f, float Thickness = 0.07f)
{
    public static readonly Motif Leaf = new(Contour.Mirrored(0.42f, "0,0 0.58,0.34 0,1"), (pen, color, light) =>
    {
        Blend(pen, color, light);
        pen.BothSides(() => pen.Stroke("M0,0V0.82M0,0.2L0.17,0.36M0,0.42L0.14,0.57", color.Darker(0.6f), 0.03f));
    });

    /// <summary>
    /// The light tip begins at a jagged line between 0.56 and 0.7 and is filled up to 1.2, beyond
    /// the outline's end at 1.
    /// </summary>
    public static readonly Motif Feather = new(
        Contour.Mirrored(0.55f, "0,0 0.14,0.2 0.19,0.62 0.2,0.92 0,1"),
        (pen, color, light) =>
        {
            pen.Flood(color);
            pen.Fill("M-0.3,0.56L-0.1,0.7L0,0.6L0.1,0.7L0.3,0.56V1.2H-0.3Z", light);
            pen.Stroke("M0,0V0.55", color.Darker(0.3f), 0.02f);
        });

    /// <summary>
    /// Lists its whole outline, both sides, because the tongues of the flame differ from left to
    /// right.
    /// </summary>
    public static readonly Motif Flame = new(
        Contour.Of(
            0,
            0.3f,
            "0,0 0.42,0.04 0.33,0.62 0.26,0.52 0.17,0.5 0.2,0.76 0,1 -0.04,0.72 -0.17,0.56 -0.22,0.6 -0.28,0.7 -0.46,0.06"),
        (pen, color, light) =>
        {
            pen.Flood(color);
            pen.Fill("M0,0.04Q0.3,0.1 0.16,0.38L0.08,0.36Q0.1,0.54 0.01,0.68Q-0.04,0.48 -0.16,0.38Q-0.28,0.1 0,0.04Z", light);
        },
        Glow: 1);

    /// <summary>
    /// The slanting ray ends on the outline's point at 0.5,0.66, so the two must move together.
    /// </summary>
    public static readonly Motif Fin = new(
        Contour.Mirrored(0.35f, "0,0 0.3,0.15 0.5,0.66 0.28,0.56 0.2,0.66 0.08,0.72 0,1"),
        (pen, color, light) =>
        {
            Blend(pen, color, light);
            pen.BothSides(() => pen.Stroke("M0,0V1M0,0Q0.25,0.25 0.5,0.66", color.Darker(0.45f), 0.045f));
        });

    public static readonly Motif Ear = new(Contour.Mirrored(0.35f, "0,-0.1 0.62,0.2 0,1"), (pen, color, light) =>
    {
        pen.Flood(color);
        pen.Fill("M0,0.08Q0.36,0.26 0,0.76Q-0.36,0.26 0,0.08Z", light);
    }, Glow: 0, Thickness: 0.1f);

    public static readonly Motif Petal =
        new(Contour.Mirrored(0.55f, "0,0 0.26,0.26 0.27,0.64 0.26,1 0,1"), Blend, Thickness: 0.1f);

    public static readonly Motif Drop =
        new(Contour.Mirrored(0.34f, "0,0 0.36,0 0.32,0.36 0.28,0.56 0,1"), Blend, Thickness: 0.2f);

    /// <summary>
    /// Root and tip colours are swapped here, which puts the light one at the point and the main
    /// one in the lobes. The lobes rise to 1.16, while the notch between them is at 0.84.
    /// </summary>
    public static readonly Motif Heart = new(
        Contour.Mirrored(0.5f, "0,0 0.5,0.36 0.46,0.76 0.34,1.16 0,0.84"),
        (pen, color, light) =>
        {
            Blend(pen, light, color);
            pen.Stroke("M0,0V0.66", light.Lighter(), 0.04f);
        });

    public static readonly Motif Spade = new(Contour.Mirrored(0.4f, "0,0.1 0.16,0.16 0.42,0.1 0.34,0.6 0,1"), Halves);

    /// <summary>
    /// The fill covers the left side up to a curve, and the flood left bare along the right forms a
    /// light cutting edge.
    /// </summary>
    public static readonly Motif Blade = new(
        Contour.Of(0.06f, 0.4f, "-0.08,0 0.04,0 0.12,0 0.5,0.5 -0.14,1 0.04,0.5"),
        (pen, color, light) =>
        {
            pen.Flood(light);
            pen.Fill("M-0.3,-0.1H0.03Q0.3,0.5 -0.14,0.96H-0.3Z", color);
        });

    public static readonly Motif Shard = new(Contour.Mirrored(0.66f, "0,0 0.1,0.34 0.2,0.68 0.1,0.84 0,1"), Halves, Glow: 0.6f);

    /// <summary>
    /// Starts 0.25 below the root, so its foot can sink into the surface it stands on. The last two
    /// values are glow and thickness.
    /// </summary>
    public static readonly Motif Spike =
        new(Contour.Mirrored(0.25f, "0,-0.25 0.25,-0.2 0.48,-0.1 0.36,0.6 0,1"), Blend, 0, 0.22f);

    /// <summary>Unlike the others, this and the next three lie round the origin, one unit in radius.</summary>
    public static readonly Motif Star = new(Contour.Round(5, 1, 0.2f), Shine, Glow: 1, Thickness: 0.25f);

    public static readonly Motif Spark = new(Contour.Round(4, 1, 0.2f), Shine, Glow: 1, Thickness: 0.2f);

    /// <summary>
    /// The thin ring at 0.56 takes the main colour so that it shows on the light disc, which
    /// reaches 0.66.
    /// </summary>
    public static readonly Motif Sun = new(Contour.Round(12, 1, 0.5f), (pen, color, light) =>
    {
        pen.Flood(color);
        pen.Oval(0, 0, 0.66f, 0.66f, light);
        pen.Stroke(Pen.OvalPath(0, 0, 0.56f, 0.56f), color, 0.025f);
    }, Glow: 1, Thickness: 0.03f);

    public static readonly Motif Blossom = new(Contour.Round(5, 0.55f, 1.55f), (pen, color, light) =>
    {
        pen.Flood(color);
        pen.Haze(0, 0, 0.8f, color.Lighter(0.6f));
        pen.Inked(Pen.OvalPath(0, 0, 0.26f, 0.26f), light, color.Darker(), 0.06f);
    }, Glow: 0.5f, Thickness: 0.15f);

    /// <summary>
    /// The three ribs end on outline points, 0.15,0.93, 0.42,0.78 and 0.62,0.45, and must follow if
    /// those are moved.
    /// </summary>
    public static readonly Motif Shell = new(
        Contour.Mirrored(0.4f, "0,-0.05 0.4,0.05 0.62,0.45 0.7,0.76 0.42,0.78 0.38,1.05 0.15,0.93 0.08,1.02 0,1.02"),
        (pen, color, light) =>
        {
            Blend(pen, color, light);
            pen.BothSides(() => pen.Stroke("M0,0L0.15,0.93M0,0L0.42,0.78M0,0L0.62,0.45", color.Darker(0.6f), 0.03f));
        },
        Thickness: 0.12f);

    /// <summary>
    /// The colours change between 0.15 and 0.95, so the even mix lies at 0.55.
    /// </summary>
    private static void Blend(Pen pen, Color root, Color tip) => pen.Flood(new Vec2(0, 0.15f), new Vec2(0, 0.95f), root, tip);

    private static void Halves(Pen pen, Color color, Color light)
    {
        pen.Flood(color);
        // Tinting one half, from -1 to 2 to cover the full height, makes a flat shape look creased
        // down the middle.
        pen.Fill("M0,-1H1V2H0Z", color.LerpTo(light, 0.6f));
        pen.Fill("M0,0.66L0.4,0.7L0,1.4L-0.4,0.7Z", light.Faded(0.6f));
    }

    /// <summary>
    /// The light colour is strongest at the origin, which suits motifs that lie round it rather
    /// than rise from it.
    /// </summary>
    private static void Shine(Pen pen, Color color, Color light)
    {
        pen.Flood(color);
        pen.Haze(0, 0, 0.6f, light);
    }
}
