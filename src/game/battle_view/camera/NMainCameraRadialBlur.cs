/*
 * Holds the authored settings of one radial blur and hands them to the rig's effect list when the
 * base trigger calls Fire.
 */
namespace Wyrmspin.BattleView;

public class NMainCameraRadialBlur : CameraTrigger
{
    [Authored] public float m_CamRBlurDelayTime;
    [Authored] public float m_CamRBlurDuration;
    [Authored] public float m_CamRBlurIn = 0.1f;
    [Authored] public float m_CamRBlurOut = 0.1f;
    [Authored] public float m_CamRBlurDist = 1;
    [Authored] public float m_CamRBlurStrength = 1;
    public bool m_CamRBlurFlag = true;

    protected override float Delay => m_CamRBlurDelayTime;
    /// <summary>
    /// Returned by reference, so the base class can write the flag as well.
    /// </summary>
    protected override ref bool IsPending => ref m_CamRBlurFlag;

    protected override void Fire(NMainCamera rig) =>
        rig.AddCameraRaialBlur(m_CamRBlurDuration, m_CamRBlurIn, m_CamRBlurOut, m_CamRBlurDist, m_CamRBlurStrength);
}
