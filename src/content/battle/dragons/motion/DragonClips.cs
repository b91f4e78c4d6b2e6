/*
 * Turns channel values into bone transforms, for the idle and for each move. Idle and Of differ in
 * the reading that they hand to Build, which drives the body's face frame and then the position,
 * angles and scale of each bone. Offset, Angles and Scale decide which channels reach which bone.
 */
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Rendering;
using static Wyrmspin.Content.Battle.Dragons.Motion.Channel;

namespace Wyrmspin.Content.Battle.Dragons.Motion;

/// <summary>
/// Turns moves into clips for one dragon's bones. Every clip writes every bone, so none inherits a pose from another.
/// </summary>
internal sealed class DragonClips(Dragon dragon, DragonShape shape)
{
    private delegate float Reading(Channel channel, float t);

    /// <summary>
    /// Each blink is brief: 0.3 to 0.328 of 4.8 seconds is about 0.13 seconds.
    /// </summary>
    public Clip Idle() => Build(
        new Clip(Moves.IdleSeconds, loops: true),
        (channel, t) => Moves.Idle(dragon.Plan, channel, t * Moves.IdleSeconds),
        t => t is (> 0.3f and < 0.328f) or (> 0.86f and < 0.885f) ? Expression.Blink : Expression.Calm);

    /// <summary>
    /// The idle is sampled in seconds, so breathing keeps its pace whatever the move's length. Its
    /// weight is half, or falls from 1 to 0 when the move comes to rest, which leaves the last pose
    /// to the curves alone.
    /// </summary>
    public Clip Of(Move move) => Build(
        new Clip(move.Seconds),
        (channel, t) =>
            move.At(channel, t) + Moves.Idle(dragon.Plan, channel, t * move.Seconds) * (move.ComesToRest ? 1 - t : 0.5f),
        move.Face);

    private static Vec3 Swollen(float up, float around) => new(1 + around, 1 + up, 1 + around);

    private Clip Build(Clip clip, Reading at, Func<float, Expression> face)
    {
        // The expression's number is the frame, so the enum's order has to match the frames.
        clip.Drive(DragonModels.Body, (body, t) => body.Get<MeshRenderer>()!.Frame = (int)face(t));
        foreach (var bone in Skeleton.Bones)
        {
            var origin = Skeleton.ParentOf(bone, dragon.Plan) is { } parent ? shape.Joints[(int)parent] : Vec3.Zero;
            // The position is local, so the parent's joint is taken off.
            var rest = shape.Joints[(int)bone] - origin;
            clip.Drive(bone.ToString(), (entity, t) =>
            {
                entity.LocalPosition = rest + Offset(bone, at, t) * dragon.Size;
                entity.LocalEulerAngles = Angles(bone, at, t);
                entity.LocalScale = Scale(bone, at, t);
            });
        }

        return clip;
    }

    private static Vec3 Offset(Bone bone, Reading at, float t) => bone switch
    {
        Bone.Base => new Vec3(0, at(Lift, t), at(Lunge, t)),
        Bone.Halo => Vec3.Up * at(Float, t),
        Bone.Aura => Vec3.Up * at(Float, t) * -2,
        Bone.Orb => new Vec3(0, at(Float, t), at(Cast, t)),
        _ => Vec3.Zero,
    };

    /// <summary>
    /// A stretch of 0.1 makes the base 1.1 tall but 0.95 wide, which nearly keeps its volume. The
    /// head's factor is the reciprocal of the chest's, so the two multiply to 1.
    /// </summary>
    private static Vec3 Scale(Bone bone, Reading at, float t) => bone switch
    {
        Bone.Base => Swollen(at(Stretch, t), -at(Stretch, t) / 2),
        Bone.Chest => new Vec3(1 + at(Breath, t)),
        Bone.Head => new Vec3(1 / (1 + at(Breath, t))),
        Bone.Crest => Swollen(at(Flare, t), at(Flare, t) / 3),
        Bone.Halo => new Vec3(1 + at(Flare, t) / 2),
        Bone.Orb => new Vec3((1 + at(Flare, t)) * (1 - at(Dwindle, t))),
        Bone.Aura => new Vec3(1 - at(Dwindle, t)),
        _ => Vec3.One,
    };

    /// <summary>
    /// Hips and chest share lean, twist and sway in parts that add up to 1: a lean of 20 gives 13
    /// and 7.
    /// </summary>
    private static Vec3 Angles(Bone bone, Reading at, float t)
    {
        // Negating y and z mirrors a turn for the left side, while x pitches both sides alike.
        var mirror = Skeleton.IsLeft(bone) ? new Vec3(1, -1, -1) : Vec3.One;
        return mirror * bone switch
        {
            Bone.Base => new Vec3(at(Topple, t), at(Spin, t), 0),
            Bone.Hips => new Vec3(at(Lean, t) * 0.65f, at(Twist, t) * 0.4f, at(Sway, t) * 0.7f),
            Bone.Chest => new Vec3(at(Lean, t) * 0.35f, at(Twist, t) * 0.6f, at(Sway, t) * 0.3f),
            Bone.Head => new Vec3(at(Nod, t), at(Glance, t), at(Tilt, t)),
            Bone.Crest or Bone.Halo => new Vec3(0, 0, at(TailWhip, t) * 0.25f),
            Bone.Aura => new Vec3(0, at(Glance, t) * 2, at(TailSwing, t) * 0.4f),
            Bone.Tail => new Vec3(at(TailLift, t), at(TailSwing, t), 0),
            Bone.TailMiddle or Bone.TailTip => new Vec3(at(TailLift, t) * 0.3f, at(TailWhip, t) * 0.8f, at(TailWhip, t) * 0.4f),
            Bone.EarRight or Bone.EarLeft => new Vec3(0, 0, at(Ears, t)),
            Bone.ArmRight => new Vec3(-at(RightArm, t), 0, at(Spread, t)),
            Bone.ArmLeft => new Vec3(-at(LeftArm, t), 0, at(Spread, t)),
            Bone.LegRight or Bone.LegLeft => new Vec3(at(Kick, t), 0, 0),
            Bone.WingRight or Bone.WingLeft => new Vec3(0, at(Sweep, t), at(Flap, t)),
            Bone.WingTipRight or Bone.WingTipLeft => new Vec3(0, at(Sweep, t) * 0.5f, at(Curl, t)),
            _ => Vec3.Zero,
        };
    }
}
