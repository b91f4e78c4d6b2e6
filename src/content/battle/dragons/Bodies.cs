/*
 * Sculpts the body of one dragon in its workshop. Build picks the method for the dragon's plan,
 * which sets the joints and the head, lays trunk and tail, places the ridge and the neckline, and
 * then adds limbs and wings once for each side. Ridge needs the spine that Trunk or Tail returns,
 * so it comes after them. In all five plans age, from 0 to 1 with the grade, lifts the head and
 * lengthens the wings.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>The five body plans. Each faces +z and is about 1.5 tall to the top of its skull.</summary>
internal sealed partial class Bodies(Workshop shop)
{
    private readonly Chisel ground = shop.Ground;
    private readonly Palette colors = shop.Colors;
    private readonly float age = shop.Dragon.Age;

    /// <summary>
    /// Call it once per workshop and before the parts: the plans add to the shop's lists, so a
    /// second call would double the ridge and the wing roots. A new BodyPlan needs a case here, or
    /// it gets no body and no anchors.
    /// </summary>
    public void Build()
    {
        switch (shop.Dragon.Plan)
        {
            case BodyPlan.Warrior: Warrior(); break;
            case BodyPlan.Mage: Mage(); break;
            case BodyPlan.Ranger: Ranger(); break;
            case BodyPlan.Priest: Priest(); break;
            case BodyPlan.Assassin: Assassin(); break;
        }
    }

    private static Knot Knot(Bone bone, float x, float y, float z, float radius) => new(x, y, z, radius, (byte)bone);

    private void Warrior()
    {
        // Widens the chest, collar and arms but not the hips. The chest's radius grows from 0.33
        // to 0.383, and passes the hips' 0.375 only at the highest grade.
        float bulk = 1 + 0.16f * age;
        Joints(hips: new(0, 0.3f, 0), chest: new(0, 0.6f, 0));
        Head(new Vec3(0, 1.13f + 0.04f * age, 0.12f), 0.385f);
        var trunk = Trunk(
            0, 0.92f, Knot(Bone.Chest, 0, 0.98f, 0.02f, 0.22f), Knot(Bone.Chest, 0, 0.76f, 0, 0.33f * bulk),
            Knot(Bone.Hips, 0, 0.46f, 0.02f, 0.375f));
        // The root knot lies inside the hips, 0.22 from their knot's centre against a radius of
        // 0.375, which hides the join.
        var tail = Tail(
            0.4f, new(0, 0.34f, -0.16f, 0.22f), new(-0.05f, 0.19f, -0.48f, 0.16f), new(-0.24f, 0.2f, -0.72f, 0.1f),
            new(-0.44f, 0.36f, -0.8f, 0.055f));
        Ridge(trunk, 0.17f, 0.8f, 1.6f);
        Ridge(tail, 0.15f, 1, 1.8f);
        Neckline(new Vec3(0, 0.84f, 0.04f), 0.3f * bulk, 10, new Vec3(0, 0.64f, 0.36f * bulk));
        foreach (var side in ground.Sides)
        {
            StandingLeg(side.At(0.25f, 0, 0.02f).Turned(0, 16, 0), 1.15f);
            Arm(
                side.At(0.31f * bulk, 0.74f, 0.02f).Scaled(bulk),
                new(0, 0, 0, 0.115f),
                new(0.17f, -0.13f, 0.03f, 0.105f),
                new(0.2f, -0.22f, 0.19f, 0.13f));
            WingRoot(side.At(0.2f, 0.84f, -0.24f).Turned(0, 20, -4), 0.68f + 0.14f * age);
        }
    }

    private void Mage()
    {
        Joints(hips: new(0, 0.22f, 0.12f), chest: new(0, 0.62f, 0.08f));
        Head(new Vec3(0, 1.2f + 0.06f * age, 0.08f), 0.35f);
        // One tube runs from the neck through the coil to the tip of the tail. The knots on the
        // floor lie about as high as their radius, and hang on Base, so the coil stays put while
        // hips and chest move. Roll, TailJoints and Ridge below count these knots from 0, so
        // adding or removing one means shifting their numbers too.
        Knot[] coil =
        [
            Knot(Bone.Head, 0, 1.1f, -0.02f, 0.135f), Knot(Bone.Chest, 0, 0.84f, -0.03f, 0.15f),
            Knot(Bone.Chest, 0, 0.58f, 0.1f, 0.19f), Knot(Bone.Hips, -0.03f, 0.3f, 0.2f, 0.205f),
            Knot(Bone.Base, -0.3f, 0.19f, 0.06f, 0.19f), Knot(Bone.Base, -0.26f, 0.18f, -0.3f, 0.18f),
            Knot(Bone.Base, 0.14f, 0.17f, -0.36f, 0.165f), Knot(Bone.Base, 0.42f, 0.15f, -0.04f, 0.145f),
            Knot(Bone.Base, 0.3f, 0.125f, 0.38f, 0.125f), Knot(Bone.Base, -0.12f, 0.105f, 0.52f, 0.105f),
            Knot(Bone.Tail, -0.52f, 0.13f, 0.34f, 0.085f), Knot(Bone.TailMiddle, -0.66f, 0.34f, 0.14f, 0.06f),
            Knot(Bone.TailTip, -0.62f, 0.54f, 0.06f, 0.035f),
        ];

        // Left to itself the belly would face outward all round the coil.
        var trunk = Trunk(0, 1, [.. coil.Select((knot, i) => knot with { Roll = -42 * Maths.InverseLerp(2.5f, 4.5f, i) })]);
        // Knots 10 and 11 carry Tail and TailMiddle, so the joints sit where the bones change.
        TailJoints(trunk, 10, 11, 0.4f);
        Ridge(trunk, 0.12f, 1.2f, 2, 6.6f, 7.4f, 8.2f, 9);
        Neckline(new Vec3(0, 0.89f + 0.04f * age, -0.02f), 0.16f, -4, new Vec3(0, 0.72f, 0.21f));
        foreach (var side in ground.Sides)
        {
            Arm(
                side.At(0.13f, 0.7f, 0.08f),
                new(0, 0, 0, 0.06f),
                new(0.12f, -0.09f, 0.08f, 0.052f),
                new(0.11f, -0.06f, 0.23f, 0.06f));
            WingRoot(side.At(0.09f, 0.72f, -0.08f).Turned(0, 24, -4), 0.5f + 0.16f * age);
        }

        // The joint is the ball's own centre, so its bone, a child of the chest, can turn the orb
        // on the spot.
        shop.Joint(ground.At(0, 0.68f, 0.44f), Bone.Orb)
            .Ball(new Coat(colors.Eye.Lighter(0.6f), colors.Eye) { Glow = 0.8f, Gloss = 1 }, 0.115f);
    }

    private void Ranger()
    {
        Joints(hips: new(0, 0.58f, -0.04f), chest: new(0, 0.74f, 0.02f));
        Head(new Vec3(0, 1.24f + 0.04f * age, 0.16f), 0.335f);
        var trunk = Trunk(
            0, 0.94f, Knot(Bone.Head, 0, 1.14f, 0.08f, 0.11f), Knot(Bone.Chest, 0, 0.95f, 0.05f, 0.135f),
            Knot(Bone.Chest, 0, 0.75f, 0.04f, 0.215f), Knot(Bone.Hips, 0, 0.55f, -0.06f, 0.19f));
        var tail = Tail(
            0.42f, new(0, 0.54f, -0.1f, 0.14f), new(-0.03f, 0.3f, -0.34f, 0.095f), new(-0.2f, 0.2f, -0.62f, 0.06f),
            new(-0.46f, 0.3f, -0.76f, 0.03f));
        Ridge(trunk, 0.12f, 1.6f, 2.5f);
        Ridge(tail, 0.1f, 0.9f, 1.6f);
        Neckline(new Vec3(0, 0.94f + 0.02f * age, 0.06f), 0.15f, 10, new Vec3(0, 0.77f, 0.25f));
        foreach (var side in ground.Sides)
        {
            // In this plan the leg bones hang from the hips instead of Base, so the legs follow
            // the body. It has no arms and adds nothing to Shoulders or Hands, which its parts
            // must allow for.
            var hip = shop.Joint(side.At(0.13f, 0.52f, -0.02f).Turned(0, 14, 0), Bone.LegRight);
            hip.Tube(colors.Skin, (0, 0, 0, 0.11f), (0.03f, -0.11f, 0.06f, 0.08f), (0.03f, -0.23f, 0, 0.045f));
            // The foot hangs at 0.52 - 0.27 = 0.25 above the floor, tilted by 40 degrees.
            Foot(hip.At(0.03f, -0.27f, 0.04f).Turned(40, 0, 0).Scaled(0.62f));
            WingRoot(side.At(0.14f, 0.84f, -0.04f).Turned(0, 16, 2), 1.02f + 0.08f * age);
        }
    }

    private void Priest()
    {
        Joints(hips: new(0, 0.24f, 0), chest: new(0, 0.52f, 0));
        Head(new Vec3(0, 1.03f + 0.12f * age, 0.06f), 0.385f);
        // Age stretches the body upwards from fixed hips: the top knot rises by 0.1 and the middle
        // one by 0.04. The collar, arms and wings below rise with them to stay on the skin.
        var trunk = Trunk(
            0, 0.9f, Knot(Bone.Chest, 0, 0.9f + 0.1f * age, 0, 0.13f), Knot(Bone.Chest, 0, 0.64f + 0.04f * age, 0, 0.215f),
            Knot(Bone.Hips, 0, 0.35f, 0.01f, 0.305f));
        Tail(
            0.5f, new(0, 0.28f, -0.14f, 0.16f), new(-0.03f, 0.2f, -0.34f, 0.11f), new(-0.1f, 0.22f, -0.48f, 0.075f),
            new(-0.19f, 0.32f, -0.56f, 0.05f));
        Ridge(trunk, 0.1f, 1, 1.7f);
        Neckline(new Vec3(0, 0.72f + 0.1f * age, 0.01f), 0.2f, 4, new Vec3(0, 0.5f + 0.06f * age, 0.27f));
        foreach (var side in ground.Sides)
        {
            // No leg is drawn, so the joint lies in the foot and moves it alone.
            Foot(shop.Joint(side.At(0.16f, 0.055f, 0.13f).Turned(0, 18, 0).Scaled(0.8f), Bone.LegRight));
            Arm(
                side.At(0.19f, 0.58f + 0.05f * age, 0.05f),
                new(0, 0, 0, 0.07f),
                new(0.12f, -0.09f, 0.04f, 0.062f),
                new(0.2f, -0.09f, 0.12f, 0.066f));
            WingRoot(side.At(0.13f, 0.62f + 0.08f * age, -0.16f).Turned(0, 18, 0), 0.78f + 0.14f * age);
        }
    }

    private void Assassin()
    {
        Joints(hips: new(0, 0.48f, -0.3f), chest: new(0, 0.5f, 0.1f));
        Head(new Vec3(0, 0.92f + 0.08f * age, 0.44f), 0.345f);
        var trunk = Trunk(
            0,
            1,
            Knot(Bone.Head, 0, 0.86f, 0.36f, 0.12f),
            Knot(Bone.Chest, 0, 0.63f, 0.27f, 0.16f),
            Knot(Bone.Chest, 0, 0.49f, 0.08f, 0.215f),
            Knot(Bone.Hips, 0, 0.52f, -0.18f, 0.155f),
            Knot(Bone.Hips, 0, 0.54f, -0.36f, 0.165f));
        var tail = Tail(
            0.5f, new(0, 0.55f, -0.38f, 0.145f), new(-0.06f, 0.62f, -0.7f, 0.11f), new(-0.24f, 0.88f, -0.82f, 0.075f),
            new(-0.42f, 1.08f, -0.68f, 0.04f));
        Ridge(trunk, 0.13f, 2.3f, 3, 3.8f);
        Ridge(tail, 0.09f, 1.5f);
        Neckline(new Vec3(0, 0.65f + 0.03f * age, 0.29f), 0.17f, 30, new Vec3(0, 0.5f, 0.36f));
        foreach (var side in ground.Sides)
        {
            // The front legs use the arm bones, which in this plan hang from the hips, so the
            // chest can move without dragging the paws. They fill Shoulders but not Hands.
            var shoulder = shop.Joint(side.At(0.15f, 0.48f, 0.17f), Bone.ArmRight);
            shoulder.Tube(Socks, (0, 0, 0, 0.105f), (0.09f, -0.19f, -0.02f, 0.074f), (0.1f, -0.4f, 0.09f, 0.066f));
            Foot(shoulder.At(0.1f, -0.415f, 0.13f).Scaled(0.86f), Socks.Tip);
            shop.Shoulders.Add(shoulder.Scaled(0.09f));

            var hip = shop.Joint(side.At(0.13f, 0.5f, -0.38f), Bone.LegRight);
            hip.Tube(
                Socks, (0, 0, 0, 0.13f), (0.1f, -0.16f, 0.07f, 0.1f), (0.13f, -0.29f, -0.07f, 0.06f),
                (0.15f, -0.43f, -0.05f, 0.06f));
            // Front and hind feet have their middles equally high, at 0.065: 0.48 - 0.415 there
            // and 0.5 - 0.435 here.
            Foot(hip.At(0.15f, -0.435f, -0.01f).Scaled(0.82f), Socks.Tip);
            WingRoot(side.At(0.1f, 0.62f, 0).Turned(0, 34, 4), 0.7f + 0.14f * age);
        }
    }
}
