/*
 * Paints patterns on the skin instead of adding shapes. Each part registers a drawing callback
 * with the workshop's head marks, back marks or both, and the callback gets the pen. Head patterns
 * made through Head give only the right half, which the pen repeats on the left; back patterns are
 * drawn whole. Scar, Plaster and Brand add their callback directly, so they aren't mirrored.
 * Within a callback later strokes cover earlier ones, so the order of calls is part of the
 * picture.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons.Parts;

/// <summary>Patterns that are painted on the head and the back.</summary>
internal static class Marks
{
    /// <summary>A four-pointed star of radius 1.</summary>
    public const string Twinkle = "M0,1Q0.14,0.14 1,0Q0.14,-0.14 0,-1Q-0.14,-0.14 -1,0Q-0.14,0.14 0,1Z";

    /// <summary>
    /// A single blade for the back, broad at the bottom and pointed at 2.7; the head stripes have
    /// their own path.
    /// </summary>
    private const string Stripe = "M-0.55,-0.2Q-0.4,1.6 0.1,2.7Q0.5,1.4 0.55,-0.2Z";

    public static readonly Part Spots = Both(
        (pen, colors) =>
        {
            // This spot crosses the middle, from -0.08 to 0.12, so it merges with its mirror image
            // into one spot 0.24 wide.
            pen.Oval(0.02f, 0.7f, 0.1f, 0.08f, colors.Skin.Darker(0.45f));
            pen.Oval(0.24f, 0.78f, 0.06f, 0.05f, colors.Skin.Darker(0.45f));
            pen.Oval(0.1f, 0.52f, 0.04f, 0.035f, colors.Skin.Darker(0.45f));
        },
        (pen, colors) =>
        {
            pen.Oval(0, 1.1f, 0.55f, 0.42f, colors.Skin.Darker(0.6f));
            pen.Oval(0.7f, 2.1f, 0.3f, 0.22f, colors.Skin.Darker(0.6f));
        });

    public static readonly Part Stripes = Both(
        (pen, colors) => pen.Fill(
            "M0,0.36L0.09,0.95H-0.01ZM0.2,0.58L0.33,0.95L0.2,0.98Z"
            + "M0.8,-0.14L1.16,-0.02L1.15,-0.2ZM0.76,-0.32L1.12,-0.3L1.06,-0.46Z",
            colors.Accent),
        (pen, colors) => pen.Fill(Stripe, colors.Accent));

    public static readonly Part Cracks = Both(
        (pen, colors) => Glowing(
            pen,
            "M0,0.3L0.07,0.5L0.02,0.62L0.14,0.8L0.1,1M0.07,0.5L0.2,0.6"
            + "M0.72,-0.24L0.86,-0.3L0.94,-0.2L1.12,-0.26M0.86,-0.3L0.9,-0.48",
            colors.Accent,
            0.03f),
        (pen, colors) => Glowing(pen, "M0,0L0.4,0.9L-0.3,1.6L0.3,2.4L0,3.2M0.4,0.9L1,1.3", colors.Accent, 0.14f));

    public static readonly Part Stars = Both(
        (pen, colors) =>
        {
            // Lies on the centre line, and since the star is symmetrical its mirror image falls
            // exactly on it.
            pen.At(0, 0.56f, 0.15f, () => pen.Fill(Twinkle, colors.Accent));
            pen.At(0.92f, -0.2f, 0.09f, () => pen.Fill(Twinkle, colors.Accent));
        },
        (pen, colors) => pen.At(0, 1.7f, 0.7f, () => pen.Fill(Twinkle, colors.Accent)));

    /// <summary>
    /// Goes through Head alone, so the back stays plain.
    /// </summary>
    public static readonly Part Freckles = Head((pen, colors) =>
    {
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.66f, -0.28f), (0.77f, -0.24f), (0.75f, -0.35f)])
            pen.Oval(x, y, 0.022f, 0.022f, colors.Skin.Darker(1));
    });

    /// <summary>A band across the eyes.</summary>
    public static readonly Part Mask = Head((pen, colors) =>
        pen.Fill("M-0.01,0.3Q0.5,0.62 0.95,0.52L1.3,0.2L1.2,-0.1Q0.7,-0.36 0.3,-0.14Q0.14,0.02 -0.01,0.02Z", colors.Trim));

    /// <summary>A pale heart round the eyes, like a barn owl's.</summary>
    public static readonly Part PaleFace = Head((pen, colors) =>
        pen.Fill("M-0.01,0.34Q0.3,0.82 0.72,0.66Q1.14,0.4 1,-0.2Q0.9,-0.7 0.5,-0.9H-0.01Z", colors.Belly));

    public static readonly Part Skull = Head((pen, colors) =>
    {
        // Fill and outline share the horn colour, so the bone shows no edge line.
        pen.Inked(
            "M-0.01,0.95Q0.8,0.9 1,0.3Q1.04,-0.2 0.66,-0.3L0.56,-0.22L0.46,-0.34L0.3,-0.28L0.16,-0.34L-0.01,-0.28Z",
            colors.Horn,
            colors.Horn,
            0.005f);
        // The socket and the crack must come after the bone, or it would cover them.
        pen.Oval(0.58f, 0.14f, 0.32f, 0.33f, colors.Skin.Darker(0.8f));
        pen.Stroke("M0.16,0.92L0.2,0.76L0.12,0.66", colors.Horn.Darker(1), 0.02f);
    });

    /// <summary>
    /// Not mirrored, so the scar crosses one side of the face only, with two short strokes over the
    /// long one.
    /// </summary>
    public static readonly Part Scar = shop => shop.HeadMarks.Add(pen =>
        pen.Stroke("M0.74,0.62L0.62,-0.32M0.66,0.54L0.8,0.51M0.57,-0.23L0.7,-0.26", shop.Colors.Belly, 0.04f));

    public static readonly Part Plaster = shop => shop.HeadMarks.Add(pen => pen.At(-0.14f, 0.6f, Vec2.One, 24, () =>
    {
        // The wider ink stroke goes first; the ivory one on top leaves a dark edge of (0.15 -
        // 0.115) / 2 = 0.0175 along each side.
        pen.Stroke("M-0.12,0H0.12", Palette.Ink, 0.15f);
        pen.Stroke("M-0.12,0H0.12", Palette.Ivory, 0.115f);
        pen.Fill("M-0.05,-0.057h0.1v0.114h-0.1Z", Color.Hex(0xf5cfa8));
    }));

    /// <summary>A motif on the forehead.</summary>
    public static Part Brand(Motif motif) => shop => shop.HeadMarks.Add(pen =>
        pen.At(0, 0.38f, 0.34f, () => pen.Fill(motif.Shape.ToString(), shop.Colors.Accent)));

    /// <summary>
    /// Lays a faint, darker stroke 2.4 times as wide under the sharp one, so a crack 0.03 wide gets
    /// a halo of 0.072.
    /// </summary>
    private static void Glowing(Pen pen, string path, Color color, float width)
    {
        pen.Stroke(path, color.Darker().Faded(0.45f), width * 2.4f);
        pen.Stroke(path, color, width);
    }

    /// <summary>
    /// Draw at x of 0 and above. Shapes that meet the middle run on to -0.01, so that the two
    /// halves overlap and leave no seam.
    /// </summary>
    private static Part Head(Action<Pen, Palette> rightHalf) =>
        shop => shop.HeadMarks.Add(pen => pen.BothSides(() => rightHalf(pen, shop.Colors)));

    /// <summary>
    /// Joins two parts into one: the mirrored head pattern and a back pattern that isn't mirrored,
    /// so the latter must draw both sides itself.
    /// </summary>
    private static Part Both(Action<Pen, Palette> rightHalf, Action<Pen, Palette> back) =>
        Head(rightHalf) + (shop => shop.BackMarks.Add(pen => back(pen, shop.Colors)));
}
