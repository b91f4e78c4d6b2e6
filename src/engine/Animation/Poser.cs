/*
 * Writes a clip's tracks onto the tree at root and eases in from the pose held at a switch. Begin
 * must record that pose before the new clip first writes; Pass then moves the blend on, and Pose
 * applies the tracks before mixing. Only position, rotation and scale are blended, so anything
 * else a track writes shows at once.
 */
namespace Wyrmspin.Engine.Animation;

/// <summary>The looks of an animator: applies a clip's tracks to one tree and blends in from the pose before.</summary>
internal sealed class Poser(Entity root)
{
    private readonly Dictionary<Clip, Entity?[]> targets = [];
    private readonly List<(Entity Entity, Vec3 Position, Quat Rotation, Vec3 Scale)> before = [];
    private float blended;

    /// <summary>The transition whose blend is under way.</summary>
    public Transition? Blending { get; private set; }

    public void Begin(Clip clip, Transition? via)
    {
        before.Clear();
        blended = 0;
        Blending = via is { BlendSeconds: > 0 } ? via : null;
        if (Blending is null)
            return;

        // Several tracks may drive one entity; a second entry would blend it twice.
        foreach (var target in TargetsOf(clip).OfType<Entity>().Distinct())
            before.Add((target, target.LocalPosition, target.LocalRotation, target.LocalScale));
    }

    public void Pass(float seconds)
    {
        blended += seconds;
        if (blended >= Blending?.BlendSeconds)
            Blending = null;
    }

    public void Pose(Clip clip, float time)
    {
        var found = TargetsOf(clip);
        for (int i = 0; i < found.Length; i++)
        {
            if (found[i] is { IsDestroyed: false } target)
                clip.Tracks[i].Pose(target, time);
        }

        if (Blending is null)
            return;

        float weight = Maths.SmoothStep(0, 1, blended / Blending.BlendSeconds);
        foreach (var (entity, position, rotation, scale) in before)
        {
            entity.LocalPosition = position.LerpTo(entity.LocalPosition, weight);
            entity.LocalRotation = rotation.LerpTo(entity.LocalRotation, weight);
            entity.LocalScale = scale.LerpTo(entity.LocalScale, weight);
        }
    }

    private Entity?[] TargetsOf(Clip clip) => targets.TryGetValue(clip, out var found) ? found : FindTargets(clip);

    /// <summary>
    /// A track without a target keeps a null slot, so index i still matches clip.Tracks[i]. The
    /// result is kept, so each clip is searched once.
    /// </summary>
    private Entity?[] FindTargets(Clip clip) => targets[clip] = [.. clip.Tracks.Select(track => track.FindTarget(root))];
}
