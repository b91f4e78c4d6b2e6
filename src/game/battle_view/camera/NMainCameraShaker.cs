/*
 * Holds the authored settings of one shake and adds it to the given rig when fired.
 */
namespace Wyrmspin.BattleView;

public class NMainCameraShaker : CameraTrigger
{
    [Authored] public float m_CamShakeDelayTime;
    [Authored] public float m_CamShakeDuration;
    [Authored] public float m_CamShakeFalloff;
    [Authored] public Vec3 m_CamShakeAmplitude;
    [Authored] public Vec3 m_CamShakeFrequency;
    public bool m_CamShakeFlag = true;

    protected override float Delay => m_CamShakeDelayTime;
    protected override ref bool IsPending => ref m_CamShakeFlag;

    /// <summary>
    /// Frequency goes before amplitude; both are vectors, so the compiler would not notice a swap.
    /// </summary>
    protected override void Fire(NMainCamera rig) =>
        rig.AddCameraShake(m_CamShakeDuration, m_CamShakeFalloff, m_CamShakeFrequency, m_CamShakeAmplitude);
}
