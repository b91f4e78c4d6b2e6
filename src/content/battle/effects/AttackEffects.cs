/*
 * Builds the effects for the stages of an attack as entities, coloured and furnished by the
 * element passed in. CastGlow fills an entity that its caller owns and keeps, while the other
 * public methods return a new one; Hit and Skill both start from Impact and add layers of their
 * own. Layers are described in chained Emitter calls, where a later setting replaces an earlier
 * one. Several lifetimes are read from PlayTime, which measures the particle systems present at
 * that moment, so the emitters have to be added before it is read.
 */
using Wyrmspin.Battle;
using Wyrmspin.BattleView;
using Wyrmspin.Content.Battle.Effects.Elements;
using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Util;
using static Wyrmspin.Content.Battle.Effects.EffectParts;

namespace Wyrmspin.Content.Battle.Effects;

/// <summary>The stages of an attack, each in the stuff of an attribute: wind-up, shot, landing and hit.</summary>
internal static class AttackEffects
{
    /// <summary>
    /// Serves as both time and desiredTime of the ribbon, so the two start out equal.
    /// </summary>
    private const float TrailSeconds = 0.2f;
    private const float TrailWidth = 0.7f;

    /// <summary>Gathers around a dragon for as long as it winds up, then switches itself off.</summary>
    public static void CastGlow(Entity effect, Element element, float windUp)
    {
        // Sigil and glow outlive the wind-up by 0.3 and 0.15 seconds, so they are still showing
        // when the blow falls.
        effect.Emit(Mote.Sigil).Flat().Spinning(150).Size(2.5f).Life(windUp + 0.3f).Tinted(element.Main);
        effect.Emit(Mote.Glow, Chest).Size(3).Life(windUp + 0.15f).Tinted(element.Pale).Nearer(-0.6f);
        effect.Emit(Mote.Streak, 0.2f).Stream(34, windUp).From(new EmitShape.Circle(0.95f)).Rising(4.5f).Pointing(0.12f)
            .Size(0.17f).Life(0.35f).Tinted(element.Pale, Color.White).Nearer(0);
        // The negative speeds send the bits inward, against the circle's outward direction. The
        // stream stops 0.2 seconds before the wind-up ends, so windUp has to be longer than that.
        element.Bits(effect, Chest).Stream(20, windUp - 0.2f).From(new EmitShape.Circle(1.5f), -3.4f, -3).Size(0.35f, 0.5f)
            .Nearer(0.3f);
        // Switched off and not destroyed, because DragonCues.Arm gives a model one glow and
        // activates it again whenever the active skill's clip starts. The streaks alone last
        // windUp + 0.35 seconds, so PlayTime is at least windUp + 0.4.
        effect.Sounding(GameSounds.Cast).Add(new InactiveAfterTime { time = effect.PlayTime });
    }

    public static Entity Projectile(Element element)
    {
        // It crosses the whole field in under half a second, and so lands before its caster's turn ends.
        var shot = new Entity("Projectile");
        // From 9, gaining 50 a second, the shot reaches its top speed of 26 after 0.34 seconds and
        // about 6 units. The remaining 0.26 seconds add nearly 7 more, so its reach is a little
        // under 13 units; a slower shot or a wider field needs a longer m_LifeTime.
        shot.Add(new NProjectile
        {
            m_Chase = true,
            m_EnableDamage = true,
            m_HitCount = 1,
            m_HitMask = 1 << Field.PlayerLayer | 1 << Field.GroundLayer,
            m_StartSpeed = 9,
            m_Accelerate = 50,
            m_SpeedMax = 26,
            m_LifeTime = 0.6f,
        });

        AddTrail(shot, element);
        // Held gives this mote a lifetime of float.MaxValue, so PlayTime is no measure of a shot,
        // and m_LifeTime bounds it instead of PlayedOnce.
        shot.Emit(Mote.Glow).Held().Size(1.7f).Tinted(element.Pale with { A = 0.75f }).Nearer(0.4f);
        element.Bits(shot).Shed(34).From(new EmitShape.Sphere(0.2f), 0.4f, 1.4f).Size(0.28f, 0.45f).Life(0.2f, 0.3f).Nearer(0.3f);

        // A mote points along its own motion, of which it needs only a trace.
        element.Head(shot).Held().Drifting(_ => Vec3.Forward * 0.001f).Nearer(0.5f);
        return shot.Sounding(GameSounds.Shot);
    }

    /// <summary>Where a shot lands.</summary>
    public static Entity Explosion(Element element)
    {
        var effect = new Entity("Explosion");
        effect.Emit(Mote.Ring).Spreading().Size(2.3f).Life(0.28f).Tinted(element.Pale);
        effect.Emit(Mote.Glow).Shining().Size(2).Life(0.2f).Tinted(element.Main);
        element.Scatter(effect, 0, 8).Burst(4).Size(0.3f, 0.45f).Life(0.35f, 0.5f);
        effect.Add(new NExplosion { m_LifeTime = effect.PlayTime });
        return effect;
    }

    /// <summary>A base attack's hit.</summary>
    public static Entity Hit(Element element)
    {
        var effect = Impact(element, size: 1.2f);
        effect.Emit(Mote.Slash, Chest).Turned(-50, 50).Spinning(-260).Size(2.3f).Shaped(1, 0.6f).Life(0.22f)
            .Tinted(element.Pale).Nearer(1.2f);
        element.Scatter(effect, Chest, 6.5f).Burst(5).Size(0.38f, 0.6f).Life(0.35f, 0.55f);
        return effect.PlayedOnce();
    }

    /// <summary>An active skill's hit.</summary>
    public static Entity Skill(Element element)
    {
        // The size scales more than the burst: at 1.6 the spark is 1.28 and the streaks are flung
        // at 11.2, which Flung spreads from about 9 to 14.6.
        var effect = Impact(element, size: 1.6f);
        effect.Ripple(element.Pale, 4);
        element.Erupt(effect);
        // PlayTime counts particle systems alone, so neither this shake nor the blur below
        // prolongs the effect. The ripple's half second already outlasts the shake.
        effect.Add(new StagedShaker
        {
            m_CamShakeDuration = 0.25f,
            m_CamShakeFalloff = 1.5f,
            m_CamShakeAmplitude = new Vec3(0.05f, 0.09f, 0),
            m_CamShakeFrequency = new Vec3(12, 16, 0),
        });
        effect.Add(new StagedRadialBlur
        {
            m_CamRBlurDuration = 0.3f,
            m_CamRBlurIn = 0.2f,
            m_CamRBlurOut = 0.6f,
            m_CamRBlurDist = 0.6f,
            m_CamRBlurStrength = 0.5f,
        });
        return effect.Sounding(GameSounds.Blast).PlayedOnce();
    }

    /// <summary>
    /// Lays down what both kinds of hit share and leaves the effect open: the caller adds its own
    /// emitters and then calls PlayedOnce last.
    /// </summary>
    private static Entity Impact(Element element, float size)
    {
        var effect = new Entity("Hit");
        effect.Add<OnStruckUnit>();
        effect.Emit(Mote.Burst, Chest).Turned(0, 360).Size(size).Life(0.2f).Tinted(element.Main).Nearer(1.25f);
        effect.Emit(Mote.Spark, Chest).Turned(-20, 20).Size(size * 0.8f).Life(0.18f).Nearer(1.3f);
        effect.Emit(Mote.Streak, Chest).Burst(7).Flung(size * 7).Pointing(0.06f).Size(0.16f).Life(0.2f, 0.3f)
            .Tinted(element.Pale, Color.White);
        return effect.Sounding(element.HitSound);
    }

    private static void AddTrail(Entity shot, Element element)
    {
        var ribbon = shot.AddChild("Trail");
        ribbon.Add(new MeshRenderer
        {
            SharedMaterial = new Material(ModelShaders.Blended) { Texture = Resources.Load<Sprite>("effect/trail") },
        });
        ribbon.Add(new NWeaponTrail
        {
            m_AttackNode = shot,
            m_ProcTrail = true,
            alwaysUp = true,
            startHeight = -TrailWidth / 2,
            height = TrailWidth / 2,
            minDistance = 0.2f,
            time = TrailSeconds,
            desiredTime = TrailSeconds,
            startColor = element.Main,
            endColor = element.Pale,
        });
    }
}
