/*
 * Paints one head picture for a given expression and tells the modeller where on that picture a
 * direction from the head's centre falls. Paint works from back to front: skin, muzzle, the
 * dragon's markings, then cheeks, nostrils, eyes and mouth. Eyes and mouth are drawn in frames of
 * their own, set up through Pen.At, so their paths count in eye or mouth units while the rest
 * counts in radians. Map and Extent share the same reach, which keeps the painted features and the
 * mesh in step.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>
/// Paints a head as a map round the point straight ahead: a place's distance from the origin is its angle in radians. Only the
/// back of the head, which has no features, is squeezed.
/// </summary>
internal sealed class FacePainter(Pen pen, Dragon dragon)
{
    /// <summary>
    /// Up to this angle a radian on the head is a radian on the map. The rest, up to straight
    /// behind at pi, is pressed into the ring between 1.15 and Reach.
    /// </summary>
    private const float TrueToScale = 1.15f;
    private const float Reach = 1.4f;

    private static readonly Vec2 EyeCentre = new(0.575f, 0.13f);
    private static readonly Color Ink = Palette.Ink;
    private static readonly Color Throat = Color.Hex(0x7c1f45);
    private static readonly Color Pink = Color.Hex(0xff7d96);

    private readonly Palette colors = dragon.Colors;
    /// <summary>
    /// Age 1 takes 6 percent off: Bright eyes then have a half width of 0.275 * 1.06 * 0.94, about
    /// 0.274 radians.
    /// </summary>
    private readonly Vec2 eyeSize = new Vec2(0.275f, 0.305f) * dragon.Face.Eyes.Size * (1 - 0.06f * dragon.Age);

    public static Rect Extent => new(-Reach, -Reach, 2 * Reach, 2 * Reach);

    /// <summary>Where a direction lies in the extent, as 0..1.</summary>
    public static Vec2 Map(float angle, Vec2 around)
    {
        // The angle must lie within 0 to pi and the direction around must have length 1, or the
        // result leaves 0..1. Straight ahead gives the centre, 0.5; an angle of 1.15 lies 1.15 /
        // 2.8, about 0.41, from it; pi lies 0.5 from it, on the circle that touches the edges.
        float distance = angle < TrueToScale
            ? angle
            : Maths.Lerp(TrueToScale, Reach, MathF.Sqrt((angle - TrueToScale) / (MathF.PI - TrueToScale)));
        return new Vec2(0.5f) + around * distance / Reach / 2;
    }

    public void Paint(Expression expression, IEnumerable<Action<Pen>> marks)
    {
        var snout = dragon.Face.Snout;
        pen.Flood(colors.Skin);
        pen.Haze(0, snout.NoseHeight - 0.1f, 0.5f, colors.Skin.Lighter().Faded(0.45f));
        // The upper edge is the same curve as Smile in Lips, drawn in the same frame, so the lip
        // line runs along the border of the belly colour. Change the two together.
        pen.At(0, snout.MouthHeight, new Vec2(snout.MouthWidth, 0.34f), 0, () =>
            pen.Fill("M-1,0.2Q0,-0.24 1,0.2Q1.9,-0.2 1.7,-1.6L0,-2.5L-1.7,-1.6Q-1.9,-0.2 -1,0.2Z", colors.Belly));
        // Markings go over skin and belly but under the features, so a stripe or mask cannot cover
        // the eyes or mouth.
        foreach (var mark in marks)
            mark(pen);

        pen.BothSides(() =>
        {
            // The blush fades with age, from an alpha of 0.6 at 0 to 0.25 at 1.
            pen.Haze(0.76f, -0.33f, 0.18f, Pink.Faded(0.6f - 0.35f * dragon.Age));
            pen.At(
                snout.MouthWidth * 0.4f, snout.NoseHeight, Vec2.One, 30,
                () => pen.Oval(0, 0, 0.034f, 0.021f, colors.Skin.Darker(1).LerpTo(Ink, 0.6f)));
            pen.At(EyeCentre.X, EyeCentre.Y, eyeSize, 0, () => Eye(expression));
        });

        // The open eyes' sparkle must not be mirrored, or the two would look apart.
        if (expression is Expression.Calm or Expression.Fierce)
            Sparkle(EyesFor(expression));
        pen.At(0, snout.MouthHeight, new Vec2(snout.MouthWidth, 0.34f), 0, () => Lips(expression));
    }

    /// <summary>
    /// The copies change lids and brow but keep the dragon's size, lashes and slit. For Hurt,
    /// KnockedOut and Joy the lids merely place the brow, because Eye draws those eyes as strokes.
    /// </summary>
    private Eyes EyesFor(Expression expression) => expression switch
    {
        Expression.Fierce => dragon.Face.Eyes with { InnerLid = -0.1f, OuterLid = 1, BrowTilt = 30 },
        Expression.Hurt or Expression.KnockedOut => dragon.Face.Eyes with { InnerLid = 0.8f, OuterLid = 0.6f, BrowTilt = -24 },
        Expression.Joy => dragon.Face.Eyes with { InnerLid = 0.8f, OuterLid = 0.8f, BrowTilt = -10 },
        _ => dragon.Face.Eyes,
    };

    // An eye spans -1..1 both ways, with the nose to its left.
    private void Eye(Expression expression)
    {
        var eyes = EyesFor(expression);
        // The brow rides on the mean lid height, capped at 0.9 so that wide eyes don't push it up
        // the forehead: Sleepy gives 0.36 + 0.62 = 0.98, Bright 0.9 + 0.62 = 1.52.
        float brow = MathF.Min((eyes.InnerLid + eyes.OuterLid) / 2, 0.9f) + 0.62f;
        pen.At(
            -0.05f, brow, Vec2.One, eyes.BrowTilt,
            () => pen.Inked("M-0.55,0Q0,0.26 0.55,0Q0,0.08 -0.55,0Z", Brow, Brow, eyes.HasLashes ? 0.03f : 0.07f));
        switch (expression)
        {
            case Expression.Blink: pen.Stroke("M-0.9,-0.15Q0,-0.8 0.95,-0.1", Ink, 0.24f); break;
            case Expression.Joy: pen.Stroke("M-0.85,-0.35Q0,0.85 0.9,-0.35", Ink, 0.28f); break;
            case Expression.Hurt: pen.Stroke("M0.75,0.55L-0.7,-0.1L0.8,-0.6", Ink, 0.28f); break;
            case Expression.KnockedOut: pen.Stroke("M-0.6,0.55L0.6,-0.6M0.6,0.55L-0.6,-0.6", Ink, 0.28f); break;
            // Calm and Fierce end here. An added expression with open eyes must also be named in
            // Paint's test for the sparkle.
            default: OpenEye(eyes); break;
        }
    }

    private Color Brow => colors.Skin.Darker(1).LerpTo(Ink, 0.55f);

    private static string BelowLid(Eyes eyes, float lift) =>
        $"M-1.3,{eyes.InnerLid - 0.1f + lift}Q0,{(eyes.InnerLid + eyes.OuterLid) / 2 + 0.3f + lift} "
        + $"1.3,{eyes.OuterLid - 0.1f + lift}V-2H-1.3Z";

    private void OpenEye(Eyes eyes)
    {
        // This larger ink oval is cut by a lid raised by 0.22. The eye painted next stops at the
        // true lid, so a band of ink stays visible above it as the lash line.
        pen.Inside(BelowLid(eyes, 0.22f), () => pen.Oval(0.01f, 0.06f, 1.12f, 1.13f, Ink));
        if (eyes.HasLashes)
            pen.At(
                0.82f,
                MathF.Min(eyes.OuterLid, 0.62f),
                1,
                () => pen.Inked("M-0.1,0.12Q0.3,0.1 0.56,0.36Q0.5,-0.1 0.1,-0.26Z", Ink, Ink, 0.03f));

        InsideEye(eyes, () =>
        {
            pen.Flood(new Vec2(0, 0.9f), new Vec2(0, 0.1f), Color.Hex(0xd9d2f2), Color.White);
            pen.Oval(-0.16f, 0, 0.87f, 0.98f, Ink);
            // The iris is clipped 0.07 inside the ink oval just drawn, which leaves a dark ring
            // round it.
            pen.Inside(Pen.OvalPath(-0.16f, 0, 0.8f, 0.91f), () =>
            {
                pen.Flood(
                    new Vec2(0, 0.7f), new Vec2(0, -0.8f), colors.Eye.LerpTo(Ink, 0.75f), colors.Eye, colors.Eye.Lighter(0.25f));
                pen.Oval(-0.17f, -0.8f, 0.5f, 0.32f, colors.Eye.Lighter(0.6f));
                pen.Oval(-0.2f, 0.04f, eyes.HasSlit ? 0.24f : 0.5f, eyes.HasSlit ? 0.66f : 0.58f, Ink);
            });
        });
    }

    private void InsideEye(Eyes eyes, Action draw) =>
        pen.Inside(BelowLid(eyes, 0), () => pen.Inside(Pen.OvalPath(0, 0, 1, 1), draw));

    private void Sparkle(Eyes eyes)
    {
        float height = MathF.Min((eyes.InnerLid + eyes.OuterLid) / 2 - 0.3f, 0.4f);
        foreach (int side in (int[])[1, -1])
        {
            // The negative width flips the left eye's frame, and the factor side in the offsets
            // undoes that for the highlight. The big one sits at 0.11 in the right eye and at
            // -0.45 in the left, which flips to 0.45: both are 0.28 to the right of their own
            // iris.
            pen.At(EyeCentre.X * side, EyeCentre.Y, eyeSize * new Vec2(side, 1), 0, () => InsideEye(eyes, () =>
            {
                pen.Oval(-0.17f + 0.28f * side, height, 0.29f, 0.27f, Color.White);
                pen.Oval(-0.17f - 0.32f * side, -0.38f, 0.12f, 0.11f, Color.White);
            }));
        }
    }

    // A mouth spans -1..1 in width.
    private void Lips(Expression expression)
    {
        const string Smile = "M-1,0.2Q0,-0.24 1,0.2";
        // The expression cases come first and ignore the dragon's own mouth, so that mouth shows
        // just in Calm and Blink.
        switch (expression, dragon.Face.Mouth)
        {
            case (Expression.Fierce, _):
                Open("M-0.95,0.12Q0,0.16 0.95,0.12Q0.9,-0.95 0,-0.98Q-0.9,-0.95 -0.95,0.12Z", -0.95f, 0.14f);
                break;
            case (Expression.Joy, _): Open($"{Smile}Q0.75,-0.85 0,-0.85Q-0.75,-0.85 -1,0.2Z", -0.8f, 0.08f); break;
            // Teeth placed at height 1 lie wholly above this mouth, and the clip in Open removes
            // them.
            case (Expression.Hurt, _): Open("M-0.6,-0.3Q0,0.4 0.6,-0.3Q0.5,-0.62 0,-0.52Q-0.5,-0.62 -0.6,-0.3Z", -0.7f, 1); break;
            case (Expression.KnockedOut, _):
                pen.Inked("M0.1,-0.05V-0.35Q0.35,-0.7 0.6,-0.35V0Z", Pink, Ink, 0.05f);
                Line("M-0.8,-0.05Q-0.4,0.12 0,-0.03T0.8,0");
                break;
            case (_, Mouth.Laugh):
                Open("M-0.8,0.16Q0,-0.14 0.8,0.16Q0.55,-0.62 0,-0.62Q-0.55,-0.62 -0.8,0.16Z", -0.66f, 0.08f);
                break;
            case (_, Mouth.Cat): Line("M-0.85,0.14Q-0.45,-0.28 0,0.1Q0.45,-0.28 0.85,0.14"); break;
            case (_, Mouth.Smirk):
                Tooth(0.52f, 0.03f, 1);
                Line("M-0.75,0.06Q0.3,-0.2 1,0.27");
                break;
            case (_, Mouth.Teeth):
                pen.Inked($"{Smile}Q0,-0.95 -1,0.2Z", Color.White, Ink, 0.07f);
                pen.Stroke(
                    "M-0.78,0.08L-0.55,-0.17L-0.38,0L-0.18,-0.33L0,-0.04L0.18,-0.33L0.38,0L0.55,-0.17L0.78,0.08", Ink, 0.04f);
                break;
            case (_, var mouth):
                // Smile, Fang, Fangs and Tusks share one lip line, drawn after the teeth to cover
                // their roots. A negative length turns a tooth over, so a tusk's tip stands 0.27 *
                // 1.25, about 0.34, above its root.
                if (mouth is Mouth.Fang)
                    Tooth(0.5f, 0.03f, 1);
                else if (mouth is not Mouth.Smile)
                    pen.BothSides(() => Tooth(mouth is Mouth.Tusks ? 0.66f : 0.52f, 0.05f, mouth is Mouth.Tusks ? -1.25f : 1.1f));
                Line(Smile);
                pen.BothSides(() => pen.Stroke("M0.93,0.29Q1.04,0.24 1.08,0.12", Ink, 0.06f));
                break;
        }
    }

    private void Line(string path) => pen.Stroke(path, Ink, 0.1f);

    private void Tooth(float x, float y, float length) =>
        pen.At(
            x, y, new Vec2(1, length), 0,
            () => pen.Inked("M-0.13,-0.04Q-0.08,-0.2 0,-0.27Q0.1,-0.16 0.13,0.02Z", Color.White, Ink, 0.04f));

    private void Open(string shape, float tongue, float teeth)
    {
        pen.Inked(shape, Throat, Ink, 0.075f);
        // Tongue and teeth may overrun the mouth, since the clip trims them to its shape.
        pen.Inside(shape, () =>
        {
            pen.Oval(0, tongue, 0.5f, 0.38f, Pink);
            pen.BothSides(() => Tooth(0.48f, teeth, 1.1f));
        });
    }
}
