/*
 * Runs timed effects on top of the rig's placement. The add methods put effects into one list, and
 * the rig's late frame, after placing the eye, advances them by unscaled time, shifts the look-at
 * point by the mean of their offsets and removes those whose time is up. A shake acts through that
 * offset, a radial blur through the rig's blur component.
 */
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.BattleView;

public sealed partial class NMainCamera
{
    /// <summary>
    /// Floor for durations in seconds, so that a requested 0 still leaves the interpolations over
    /// the duration a range above zero.
    /// </summary>
    private const float ShortestEffect = 0.01f;

    public readonly List<NMainCameraEffect> m_MainCameraEffectList = [];
    [Authored] public Radialblur2? m_RadialBlur;
    [Authored] public ImageEffect? m_MotionBlur;

    public Radialblur2? RadialBlur => m_RadialBlur;
    public ImageEffect? MotionBlur => m_MotionBlur;

    /// <summary>Shakes the look-at point: frequencies in cycles a second, amplitudes in world units a frame.</summary>
    public void AddCameraShake(float duration, float falloff, Vec3 frequency, Vec3 amplitude)
    {
        // The shake moves the look-at object, so one is made if it is missing. In state None none
        // is made, and the offset then reaches only m_CamTarPos.
        ValidCamTarget();
        m_MainCameraEffectList.Add(new NMainCameraShake
        {
            m_Duration = MathF.Max(duration, ShortestEffect),
            m_Falloff = falloff,
            m_Freq = frequency,
            m_StartAmp = amplitude,
            m_TimeOffset = new Vec3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)),
        });
    }

    public void AddCameraRaialBlur(float duration, float inRatio, float outRatio, float dist, float strength) =>
        m_MainCameraEffectList.Add(new NMainCameraRadialBlur
        {
            m_Duration = MathF.Max(duration, ShortestEffect),
            m_InRatio = inRatio,
            m_OutRatio = outRatio,
            m_Dist = dist,
            m_Strength = strength,
        });

    /// <summary>Drops the effects without ending them, so a running blur stays on.</summary>
    public void ClearCameraEff() => m_MainCameraEffectList.Clear();

    private void UpdateCameraEffect()
    {
        var effects = m_MainCameraEffectList;
        if (effects.Count == 0)
            return;

        var offset = Vec3.Zero;
        foreach (var effect in effects)
        {
            effect.UpdateCameraEffect(Time.UnscaledDelta, this);
            // Dividing by the count gives the mean, so a running blur, whose offset is zero,
            // halves a single shake beside it.
            offset += effect.GetPos() / effects.Count;
        }

        // The offset is added to where the object already stands, and the sum also becomes
        // m_CamTarPos. The eye turns towards it at the next ApplyCamPosition.
        m_CamTarPos = m_CamTarget.Exists() ? m_CamTarget.Position += offset : m_CamTarPos + offset;
        // FindAll returns a separate list, which allows removal from the effect list inside the
        // loop.
        foreach (var finished in effects.FindAll(effect => effect.m_EffProcTime >= effect.m_Duration))
        {
            finished.EndCameraEffect(this);
            effects.Remove(finished);
        }
    }

    public class NMainCameraEffect
    {
        public float m_EffProcTime;
        public float m_Duration;

        public virtual void UpdateCameraEffect(float dt, NMainCamera mainCam) { }
        public virtual void EndCameraEffect(NMainCamera mainCam) { }
        public virtual Vec3 GetPos() => Vec3.Zero;
    }

    public sealed class NMainCameraShake : NMainCameraEffect
    {
        public Vec3 m_Pos;
        public Vec3 m_Freq;
        public Vec3 m_StartAmp;
        public Vec3 m_Amp;
        public Vec3 m_TimeOffset;
        public float m_Falloff;

        public override void UpdateCameraEffect(float dt, NMainCamera mainCam)
        {
            // With a falloff of 1 the damping is 1.5 at half time and 2 at the end, which divides
            // the amplitude by 2.25 and then by 4. A falloff of 0 keeps it constant.
            float damping = 1 + Maths.InverseLerp(0, m_Duration, m_EffProcTime) * m_Falloff;
            m_Amp = m_StartAmp / (damping * damping);
            // The random time offset shifts the phase of each axis, so the axes do not swing in
            // step even at equal frequencies.
            m_Pos = m_Amp * Vec3.Sin(m_Freq * (m_TimeOffset + new Vec3(m_EffProcTime)) * MathF.Tau);
            m_EffProcTime += dt;
        }

        public override Vec3 GetPos() => m_Pos;
    }

    public sealed class NMainCameraRadialBlur : NMainCameraEffect
    {
        /// <summary>The shares of the duration in which it fades in and out.</summary>
        public float m_InRatio, m_OutRatio;
        public float m_Dist;
        public float m_Strength;

        /// <summary>
        /// With a duration of 2 and both shares at 0.1, the rise runs from 0 to 0.2 s and the fall
        /// from 1.8 to 2 s; at 1.9 s the level is 0.5.
        /// </summary>
        private float Level => m_EffProcTime < m_Duration * m_InRatio
            ? Maths.InverseLerp(0, m_Duration * m_InRatio, m_EffProcTime)
            : 1 - Maths.InverseLerp(m_Duration * (1 - m_OutRatio), m_Duration, m_EffProcTime);

        public override void UpdateCameraEffect(float dt, NMainCamera mainCam)
        {
            if (mainCam.m_RadialBlur.IfExists() is { } blur)
                (blur.Enabled, blur.fSampleDist, blur.fSampleStrength) = (true, Level * m_Dist, Level * m_Strength);
            m_EffProcTime += dt;
        }

        /// <summary>
        /// Another blur still in the list enables the component again at its next update.
        /// </summary>
        public override void EndCameraEffect(NMainCamera mainCam) => mainCam.m_RadialBlur.IfExists()?.Enabled = false;
    }
}
