/*
 * Holds the numbers behind the motion. Idle computes a channel's value from sine waves, while the
 * methods that return a Move build a new one from keyed curves; DragonClips adds the two, and
 * DragonController assigns the moves to its states. Key times and the moments given to faces are
 * fractions of a move's length, but Idle takes seconds. Where a switch over plans ends in a
 * discard, that arm serves the plans not named above it.
 */
using static Wyrmspin.Content.Battle.Dragons.Motion.Channel;

namespace Wyrmspin.Content.Battle.Dragons.Motion;

/// <summary>What each body plan does. The length and the strike time of every clip are recorded here and nowhere else.</summary>
internal static class Moves
{
    /// <summary>
    /// It sets the clip's length in DragonClips and is also the divisor in Wave, so the loop still
    /// closes if it changes.
    /// </summary>
    public const float IdleSeconds = 4.8f;

    /// <summary>Every wave fits the idle's length a whole number of times, so that it loops without a jump.</summary>
    public static float Idle(BodyPlan plan, Channel channel, float seconds)
    {
        bool flies = plan == BodyPlan.Ranger;
        int beats = flies ? 5 : 3;
        // A channel whose guard fails falls through to 0, so a plan that does not fly has no idle
        // lift. Constants shift the middle of a swing: Nod runs from -6.5 to -1.5 and so keeps the
        // head a little raised. Flare adds 7 and 11 waves, which have no common period shorter
        // than the loop, so the flicker does not repeat within it.
        return channel switch
        {
            Lift when flies => 0.04f + 0.05f * Wave(beats, 0.55f),
            Kick when flies => 8 + 7 * Wave(beats, 0.7f),
            Breath => 0.028f * Wave(3),
            Stretch when !flies => 0.016f * Wave(3, 0.08f),
            Lean when plan != BodyPlan.Assassin => 1.8f * Wave(3, 0.3f),
            Sway => (plan == BodyPlan.Mage ? 6 : 2) * Wave(2),
            Nod => 2.5f * Wave(beats, 0.45f) - 4,
            Glance => 7 * Wave(1, 0.1f),
            Tilt => (plan == BodyPlan.Mage ? -8 : -4) * Wave(2, 0.1f),
            Flap => flies ? 22 * Wave(beats) - 4 : 9 * Wave(beats, 0.1f),
            Sweep => 8 * Wave(beats, 0.2f),
            Curl => (flies ? 16 : 7) * Wave(beats, 0.25f),
            RightArm or LeftArm when plan != BodyPlan.Assassin => 5 * Wave(3, 0.2f),
            TailLift when flies => 6 * Wave(beats, 0.75f),
            TailSwing => 10 * Wave(2),
            TailWhip => 15 * Wave(2, 0.2f),
            Ears => 6 * Wave(beats, 0.6f),
            Flare => 0.04f * Wave(7) + 0.02f * Wave(11),
            Float => 0.03f * Wave(2, 0.35f),
            _ => 0,
        };

        // The count must be whole for the sine to end where it began. The delay is a share of one
        // wave, not seconds: with 3 waves each lasts 1.6 seconds, so a delay of 0.1 is 0.16
        // seconds. Different delays make the parts follow one another instead of moving as one.
        float Wave(int count, float delay = 0) => MathF.Sin((seconds / IdleSeconds * count - delay) * MathF.Tau);
    }

    /// <summary>
    /// Each entry is a channel, its wind-up and its value at the strike; Swing works out the times.
    /// The warrior's snap is 0.11 / 0.8 = 0.1375, so Twist reaches 38 at 0.3125, -34 at 0.45, -28.9
    /// at about 0.64 and 0 at 1. Opposite signs make the blow swing through the rest pose.
    /// </summary>
    public static Move BaseAttack(BodyPlan plan) => plan switch
    {
        BodyPlan.Warrior => new Move(0.8f, 0.45f).Swing(
            (Twist, 38, -34), (Lean, -12, 20), (RightArm, -50, 75), (LeftArm, 30, -25), (Lunge, -0.1f, 0.26f), (Glance, -26, 26),
            (Nod, 4, -12), (Stretch, -0.06f, 0.03f), (TailSwing, 25, -30), (Flap, 18, -12)),
        BodyPlan.Mage => new Move(0.95f, 0.38f).Swing(
            (Lean, -20, 22), (Nod, 14, -20), (RightArm, 45, 35), (LeftArm, 45, 35), (Spread, 30, -10), (Flare, 0.35f, 0),
            (Float, 0, 0.14f), (Cast, -0.02f, 0.3f), (Flap, 25, -10), (TailWhip, -25, 25)),
        BodyPlan.Ranger => new Move(0.9f, 0.36f).Swing(
            (Lean, -24, 26), (Nod, -4, -18), (Flap, 32, -30), (Sweep, 22, -30), (Lift, 0.16f, 0.04f), (Lunge, -0.14f, 0.12f),
            (Kick, -25, 30), (TailLift, -10, 20)),
        BodyPlan.Priest => new Move(0.95f, 0.38f).Swing(
            (Lean, -10, 14), (Twist, 20, -18), (RightArm, 22, -30), (LeftArm, 10, 45), (Flap, 24, -8), (Sweep, 18, -28),
            (Lift, 0.08f, 0), (Nod, -6, -6), (Flare, 0.25f, 0)),
        _ => new Move(0.7f, 0.45f).Swing(
            (Lunge, -0.16f, 0.36f), (Stretch, -0.14f, 0.04f), (Lean, 4, -24), (RightArm, -10, 85), (LeftArm, -10, 40),
            (Kick, -8, 26), (Nod, 8, 22), (TailLift, 16, -30), (Ears, -25, 10), (Flap, -12, 24)),
    };

    /// <summary>
    /// Keys replaces a channel's whole curve, so a channel belongs either in Swing or in Keys.
    /// Keyed times do not follow the strike and must be moved with it: the warrior's Lift is back
    /// at 0 at 0.55, exactly the strike, and the squash of -0.2 comes just after, at 0.6. A Spin of
    /// 360 is a full turn and looks like the rest, so it needs no key that unwinds it.
    /// </summary>
    public static Move ActiveSkill(BodyPlan plan) => plan switch
    {
        BodyPlan.Warrior => new Move(1.3f, 0.55f)
            .Swing(
                (Lean, -18, 34), (RightArm, 125, 50), (LeftArm, 125, 50), (Nod, -12, -20), (Flap, 35, -20), (TailLift, -15, 35),
                (Spread, 38, 0), (Flare, 0.5f, 0.2f))
            .Keys(Lift, (0.16f, 0), (0.42f, 0.6f), (0.55f, 0))
            .Keys(Stretch, (0.15f, -0.16f), (0.3f, 0.1f), (0.52f, 0.04f), (0.6f, -0.2f), (0.85f, 0))
            .Keys(Lunge, (0.16f, -0.05f), (0.55f, 0.3f), (0.72f, 0.3f), (1, 0)),
        BodyPlan.Mage => new Move(1.45f, 0.52f).Swing(
            (Stretch, 0.16f, -0.06f), (Lean, -24, 30), (Nod, -14, -28), (RightArm, 80, 40), (LeftArm, 80, 40), (Spread, 55, 0),
            (Flare, 0.6f, 0.2f), (Float, 0, 0.2f), (Cast, 0.22f, 0.4f), (Flap, 38, -14), (Lift, 0.14f, 0), (TailWhip, -35, 35)),
        BodyPlan.Ranger => new Move(1.4f, 0.54f)
            .Swing(
                (Lift, 0.55f, 0.34f), (Lean, -26, 36), (Nod, -10, -22), (Flap, 38, -34), (Sweep, 10, -40), (Kick, -20, 40),
                (Flare, 0.4f, 0.2f))
            .Keys(Spin, (0.06f, -20), (0.44f, 360)),
        BodyPlan.Priest => new Move(1.4f, 0.52f) { Face = Praying }
            .Swing(
                (Lift, 0.1f, 0.36f), (Stretch, -0.08f, 0.08f), (Nod, 18, -16), (Flap, -22, 26), (Sweep, -38, -6),
                (RightArm, -10, 0), (LeftArm, 35, 70), (Spread, -10, -8), (Flare, 0, 0.4f), (Kick, 0, 35), (TailLift, 0, 20)),
        _ => new Move(1.15f, 0.55f)
            .Swing(
                (Lean, -20, 12), (RightArm, 75, 55), (LeftArm, 75, 55), (Kick, 35, 20), (Flap, 30, -10), (TailLift, -45, 25),
                (Nod, 10, -8))
            .Keys(Lift, (0.18f, 0), (0.38f, 0.5f), (0.58f, 0.04f), (0.8f, 0))
            .Keys(Stretch, (0.16f, -0.2f), (0.28f, 0.06f), (0.55f, 0), (0.63f, -0.12f), (0.9f, 0))
            .Keys(Lunge, (0.16f, -0.2f), (0.55f, 0.4f), (0.72f, 0.4f), (1, 0))
            .Keys(Spin, (0.2f, 0), (0.52f, 360)),
    };

    /// <summary>
    /// The recoil peaks at 0.22 of 0.42 seconds, about 0.09 seconds in, and Reach then brings each
    /// channel back to 0 by the end. The assassin leans and spreads its arms less.
    /// </summary>
    public static Move Damage(BodyPlan plan) =>
        new Move(0.42f, 0.22f) { Face = t => t < 0.85f ? Expression.Hurt : Expression.Calm }.Reach(
            (Lunge, -0.16f), (Lean, plan == BodyPlan.Assassin ? -8 : -16), (Nod, -8), (Tilt, 10), (Stretch, -0.1f), (Flap, 24),
            (Sweep, -18), (Ears, -28), (Spread, plan == BodyPlan.Assassin ? 8 : 30), (TailLift, 14));

    public static Move Death(BodyPlan plan)
    {
        // Reach reads ComesToRest when it is called, so the flag has to be set here, before any
        // pose is added. It makes each value reached at 0.55 stay until 1.
        var fall = new Move(1, 0.55f) { ComesToRest = true, Face = t => t < 0.5f ? Expression.Hurt : Expression.KnockedOut };
        // These channels are common to all plans. The call changes the move itself, so its result
        // can be dropped, and the arms below add to the same object. A Dwindle of 1 shrinks the
        // orb and the aura to nothing.
        fall.Reach((Ears, -30), (Flare, -0.35f), (Dwindle, 1), (Tilt, 16));
        // Lift is keyed apart from the pose because it rises and falls before it settles. The
        // assassin drops to -0.34 at 0.55, bounces to -0.27 and ends at -0.34 again.
        return plan switch
        {
            BodyPlan.Mage =>
                fall.Reach((Sway, 84), (Lean, 22), (Nod, -10), (Flap, -24), (Spread, -20), (TailLift, -60))
                    .Keys(Lift, (0.2f, 0.16f), (0.5f, 0)),
            BodyPlan.Assassin =>
                fall.Reach((RightArm, 72), (LeftArm, 72), (Spread, 24), (Kick, 78), (Flap, -38), (TailLift, -46), (Nod, 8))
                    .Keys(Lift, (0.2f, 0.2f), (0.55f, -0.34f), (0.68f, -0.27f), (0.8f, -0.34f)),
            _ => fall.Reach(
                (Topple, -80), (Lunge, 0.5f), (Nod, 20), (Sweep, -20), (Flap, -16), (Spread, 35), (Kick, -18), (TailLift, -50),
                (TailSwing, 40))
                .Keys(Lift, (0.25f, 0.4f), (0.55f, 0.14f), (0.68f, 0.24f), (0.8f, 0.14f)),
        };
    }

    /// <summary>A happy double hop.</summary>
    public static Move Touch(BodyPlan plan) => new Move(1.1f, 0.3f) { Face = t => t < 0.9f ? Expression.Joy : Expression.Calm }
        .Reach(
            (Nod, -8),
            (Ears, 20),
            (Flare, 0.25f),
            (plan == BodyPlan.Assassin ? Lean : Spread, plan == BodyPlan.Assassin ? -14 : 30))
        .Keys(Lift, (0.1f, 0), (0.26f, 0.24f), (0.42f, 0), (0.58f, 0.16f), (0.74f, 0))
        .Keys(Stretch, (0.1f, -0.12f), (0.22f, 0.07f), (0.42f, -0.1f), (0.55f, 0.05f), (0.76f, -0.07f), (1, 0))
        .Keys(Tilt, (0.26f, 12), (0.58f, -12), (1, 0))
        .Keys(Flap, (0.1f, 26), (0.26f, -16), (0.42f, 26), (0.58f, -16), (0.8f, 10), (1, 0))
        .Keys(TailWhip, (0.2f, 30), (0.4f, -30), (0.6f, 30), (0.8f, -20), (1, 0));

    /// <summary>
    /// The eyes stay shut until 0.48, shortly before the priest's strike at 0.52. The first arm has
    /// to come first, or the second would also catch the moments before 0.08.
    /// </summary>
    private static Expression Praying(float t) => t switch
    {
        < 0.08f or > 0.9f => Expression.Calm,
        < 0.48f => Expression.Blink,
        _ => Expression.Joy,
    };
}
