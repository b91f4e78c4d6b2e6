/*
 * Makes the pieces from which the five body plans are put together. The helpers work through the
 * shop's chisels and leave joints and anchors behind, such as the head, collar, shoulders and tail
 * tip, on which a dragon's parts are set once the body stands. A limb's lengths are in the units
 * of the chisel it is given, so scaling that chisel scales the whole limb.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons;

internal sealed partial class Bodies
{
    private Coat Socks => new(colors.Skin, colors.Skin.Darker(0.55f));

    private void Joints(Vec3 hips, Vec3 chest)
    {
        shop.Joint(ground.At(hips), Bone.Hips);
        shop.Joint(ground.At(chest), Bone.Chest);
    }

    private void Head(Vec3 centre, float radius)
    {
        // The rest of a dragon grows faster than its head.
        var middle = ground.At(centre + Vec3.Up * 0.02f).Scaled(radius * (1.12f - 0.14f * age));
        shop.Joint(middle.At(0, -0.6f, -0.2f), Bone.Head);
        shop.Head = Workshop.On(middle, Bone.Head);

        // The painter may run long after this method and on another thread. Naming shop inside the
        // lambda would make it hold this whole object; with these locals it holds only what it
        // paints from.
        var (dragon, marks) = (shop.Dragon, shop.HeadMarks);
        var patch =
            shop.Hide.AddFaces(FacePainter.Extent, (pen, expression) => new FacePainter(pen, dragon).Paint(expression, marks));
        var coat = Coat.Painted(patch) with { Gloss = 0.2f };
        shop.Head.Blob(coat, dragon.Face.Snout.Shape, (angle, around) => patch.Min + patch.Size * FacePainter.Map(angle, around));
        foreach (int up in (int[])[138, 172])
            shop.Ridge.Add(shop.OnHead(shop.Head, 0, up).Turned(0, 90, 0).Scaled(0.36f));
    }

    private void Neckline(Vec3 collar, float radius, float tilt, Vec3 breast)
    {
        shop.Collar = Workshop.On(ground.At(collar).Turned(tilt, 0, 0).Scaled(radius), Bone.Chest);
        shop.Breast = Workshop.On(ground.At(breast).Scaled(0.1f), Bone.Chest);
    }

    /// <summary>The belly's plates run between two shares of the length.</summary>
    private Spine Trunk(float bellyFrom, float bellyTo, params Knot[] knots)
    {
        var spine = new Spine(knots);
        var extent = SkinOf(spine);
        ground.Tube(Coat.Painted(shop.Hide.AddLarge(extent, Scales(extent, bellyFrom, bellyTo))), spine, rooted: true);
        return spine;
    }

    /// <summary>
    /// Sets each knot's bone itself, so callers leave it out. Ridge reads these bones from the
    /// returned spine.
    /// </summary>
    private Spine Tail(float ornament, Knot root, Knot second, Knot third, Knot tip)
    {
        var spine = new Spine(
            root with { Bone = (byte)Bone.Hips },
            second with { Bone = (byte)Bone.Tail },
            third with { Bone = (byte)Bone.TailMiddle },
            tip with { Bone = (byte)Bone.TailTip });
        var extent = SkinOf(spine);
        ground.Tube(Coat.Painted(shop.Hide.AddSmall(Bone.Tail, extent, Scales(extent, 0, 1))), spine, rooted: true);
        TailJoints(spine, 0.3f, 1.3f, ornament);
        return spine;
    }

    /// <summary>
    /// Places along a spine count its knots from 0. A tail of four knots ends at 3, so its tip
    /// turns at 2.4; the mage's thirteen knots end at 12, which gives 11.4.
    /// </summary>
    private void TailJoints(Spine spine, float root, float middle, float ornament)
    {
        var end = spine.At(spine.End);
        shop.Joint(ground.At(spine.At(root).Centre), Bone.Tail);
        shop.Joint(ground.At(spine.At(middle).Centre), Bone.TailMiddle);
        shop.Joint(ground.At(spine.At(spine.End - 0.6f).Centre), Bone.TailTip);
        shop.TailTip = Workshop.On(ground.At(end.Centre).Aimed(end.Along, new Vec3(-0.6f, 0, 1)).Scaled(ornament), Bone.TailTip);
    }

    /// <summary>
    /// The skin unrolled in model units, with the belly at y = 0 and the seam on the back: a
    /// thickest radius of 0.375 gives y from -1.18 to 1.18.
    /// </summary>
    private static Rect SkinOf(Spine spine) =>
        new(0, -MathF.PI * spine.Thickest, spine.Length + spine.At(spine.End).Radius, MathF.Tau * spine.Thickest);

    private Action<Pen> Scales(Rect skin, float bellyFrom, float bellyTo)
    {
        var (palette, marks) = (colors, shop.BackMarks);
        // The belly takes up 0.28 of the way round. A share of 0 starts it at -0.1, outside the
        // patch, so its inked front edge does not show.
        float back = skin.Max.Y, width = back * 0.28f, from = skin.Width * bellyFrom - 0.1f, to = skin.Width * bellyTo;
        string belly = $"M{from},{-width}H{to - width}Q{to},{-width} {to},0Q{to},{width} {to - width},{width}H{from}Z";
        return pen =>
        {
            // Both ends have the same dark shade, so the seam on the back does not show.
            pen.Flood(
                new Vec2(0, -back), new Vec2(0, back), palette.Skin.Darker(0.3f), palette.Skin, palette.Skin, palette.Skin,
                palette.Skin.Darker(0.3f));
            for (float x = 0.12f; x < skin.Width; x += 0.22f)
            {
                // Each half starts at the seam, and the sign of its scale turns it towards the
                // belly, so the two make one symmetrical mark.
                foreach (int side in (int[])[1, -1])
                    pen.At(x, back * side, new Vec2(0.11f, -side * back / 5), 0, () => marks.ForEach(mark => mark(pen)));
            }

            pen.Inked(belly, palette.Belly, palette.Skin.Darker(0.35f), 0.012f);
            pen.Inside(belly, () =>
            {
                for (float x = from; x < to; x += 0.115f)
                    pen.Stroke($"M{x},{-width}Q{x + 0.05f},0 {x},{width}", palette.Belly.Darker(0.7f).Faded(0.55f), 0.012f);
            });
        };
    }

    /// <summary>
    /// The spine's knots must carry bones, since a null Bones throws here. At 0.92 of the radius
    /// each point is sunk a little into the skin.
    /// </summary>
    private void Ridge(Spine spine, float size, params float[] places)
    {
        foreach (var at in places.Select(spine.At))
            shop.Ridge.Add(
                ground.At(at.Centre + at.Top * at.Radius * 0.92f).Aimed(at.Top, at.Across).Scaled(size).On(at.Bones!.Value));
    }

    /// <summary>
    /// Limbs name the right bone on both sides; Skeleton.OnSide gives the left twin for a mirrored
    /// chisel.
    /// </summary>
    private void WingRoot(Chisel at, float span) => shop.WingRoots.Add(shop.Joint(at.Scaled(span), Bone.WingRight));

    private void Arm(Chisel at, Knot upper, Knot elbow, Knot hand)
    {
        var shoulder = shop.Joint(at, Bone.ArmRight);
        shoulder.Tube(colors.Skin, upper, elbow, hand);
        shop.Shoulders.Add(shoulder.Scaled(upper.Radius));
        shop.Hands.Add(shoulder.At(hand.X, hand.Y, hand.Z));
        // Reads the hand just added, so it must stay after that line.
        Claws(shop.Hands[^1].Turned(12, -14, -55).Scaled(hand.Radius), 1);
    }

    private void StandingLeg(Chisel below, float size)
    {
        // The foot's middle ends up at 0.27 - 0.205 = 0.065, with a half height of 0.08, so it
        // meets the floor at any size. Change these numbers together.
        var hip = shop.Joint(below.Scaled(size).At(0, 0.27f, 0), Bone.LegRight);
        Workshop.Between(hip, Bone.Hips, Vec3.Up * 0.1f, Bone.LegRight, Vec3.Up * -0.15f)
            .Tube(colors.Skin, (-0.03f, 0.02f, 0, 0.155f), (0.01f, -0.17f, 0, 0.105f));
        Foot(hip.At(0.01f, -0.205f, 0.05f));
    }

    private void Foot(Chisel at, Color? color = null)
    {
        var foot = at.Scaled(0.115f, 0.08f, 0.15f);
        foot.Ball(color ?? colors.Skin, 1);
        Claws(foot.At(0, -0.15f, 0), 0.9f);
    }

    private void Claws(Chisel paw, float size)
    {
        if (!shop.IsFine)
            return;

        var coat = (Coat)Palette.Ivory with { Outline = 0.5f };
        foreach (int degrees in (int[])[-34, 0, 34])
            paw.Turned(0, degrees, 0).At(0, 0, 0.78f).Scaled(size)
                .Limb(coat, (0, 0, 0, 0.27f), (0, -0.03f, 0.3f, 0.2f), (0, -0.22f, 0.58f, 0));
    }
}
