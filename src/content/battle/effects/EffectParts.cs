using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Battle.Effects;

/// <summary>The pieces that effects are put together from. Heights are measured from a dragon's feet.</summary>
internal static class EffectParts
{
    public const float Chest = 0.95f;
    public const float Overhead = 2.05f;

    extension(Entity effect)
    {
        /// <summary>Seconds until its last particle has gone.</summary>
        public float PlayTime =>
            effect.GetAllBelow<ParticleSystem>().Max(system => system.Delay + system.Duration + system.Lifetime.Max) + 0.05f;

        public Emitter Emit(Mote mote, float height = 0) => new(effect, mote, height);

        /// <summary>A wave that runs out over the floor.</summary>
        public Emitter Ripple(Color color, float size) =>
            effect.Emit(Mote.Ring).Flat().Spreading().Size(size).Life(0.5f).Tinted(color);

        /// <summary>Twinkles that rise around a dragon.</summary>
        public Emitter Twinkles(params Color[] colors) => effect.Emit(Mote.Spark, 0.3f)
            .From(new EmitShape.Cone(0, 0.8f), 1.4f, 3).Size(0.3f, 0.55f).Life(0.5f, 0.7f).Tinted(colors);

        /// <summary>A child that turns about the upright axis, once in so many seconds.</summary>
        public Entity Carousel(float seconds)
        {
            var carousel = effect.AddChild("Carousel");
            carousel.Add(new ClipPlayer { Clip = new Clip(seconds, loops: true).Turn("", t => new Vec3(0, 360 * t, 0)) });
            return carousel;
        }

        public Entity Sounding(AudioClip sound)
        {
            effect.Add(new BattleSound { Clip = sound });
            return effect;
        }

        /// <summary>Makes it destroy itself once it has played.</summary>
        public Entity PlayedOnce()
        {
            effect.Add(new NDestory { m_LifeTime = effect.PlayTime });
            return effect;
        }
    }
}
