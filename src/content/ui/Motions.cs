using Wyrmspin.Engine.Animation;

namespace Wyrmspin.Content.UI;

/// <summary>Small motions about a piece's middle. Place the piece first; it can have one, and no other animator.</summary>
public static class Motions
{
    private const float PopSeconds = 0.3f;
    private const int MostStaggered = 12;

    extension<T>(T piece) where T : EngineObject
    {
        /// <summary>Turns clockwise, smoothly or in so many jumps a turn.</summary>
        public T Turning(float seconds, int jumps = 0) => Loop(piece, seconds, (entity, t) =>
            entity.LocalEulerAngles = new Vec3(0, 0, -360 * (jumps > 0 ? MathF.Floor(t * jumps) / jumps : t)));

        public T Pulsing(float seconds = 1.2f, float growth = 0.08f) =>
            Loop(piece, seconds, (entity, t) => entity.LocalScale = new Vec3(1 + growth * Swell(t)));

        /// <summary>Flares up and fades away; a <paramref name="phase"/> (0..1) keeps several out of step.</summary>
        public T Twinkling(float seconds = 1.8f, float phase = 0) => Loop(piece, seconds, (entity, t) =>
        {
            entity.LocalScale = new Vec3(MathF.Pow(Swell(t + phase), 2));
            entity.LocalEulerAngles = new Vec3(0, 0, -90 * (t + phase));
        });

        /// <summary>Springs up each time it is shown: after a delay, and <paramref name="perSibling"/> later for each before it.</summary>
        public T PoppingIn(float delay = 0, float perSibling = 0)
        {
            float seconds = delay + perSibling * MostStaggered + PopSeconds;
            var clip = new Clip(seconds).Drive("", (entity, t) =>
            {
                float start = delay + perSibling * Math.Min(entity.SiblingIndex, MostStaggered);
                entity.LocalScale = new Vec3(Overshoot((t * seconds - start) / PopSeconds));
            });
            return Placing.Change(piece, entity => Animate(entity, clip));
        }
    }

    /// <summary>Rises from 0, a little past 1, and settles there as <paramref name="t"/> goes from 0 to 1.</summary>
    public static float Overshoot(float t)
    {
        float left = 1 - Maths.Clamp01(t);
        return 1 + left * left * (2 - 3 * left);
    }

    private static float Swell(float t) => (1 - MathF.Cos(t * MathF.Tau)) / 2;

    private static T Loop<T>(T piece, float seconds, Action<Entity, float> pose) where T : EngineObject =>
        Placing.Change(piece, entity => Animate(entity, new Clip(seconds, loops: true).Drive("", pose)));

    private static void Animate(Entity entity, Clip clip)
    {
        var box = entity.Box;
        var middle = new Vec2(0.5f);
        box.Set(box.AnchorMin, box.AnchorMax, middle, box.AnchoredPosition + (middle - box.Pivot) * box.ExtraSize, box.ExtraSize);
        entity.Add(new Animator { Controller = AnimatorController.Of(clip), Unscaled = true });
    }
}
