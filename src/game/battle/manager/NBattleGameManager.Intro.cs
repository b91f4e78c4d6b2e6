/*
 * Leads from the start of a battle to its synergy step. IntroWaveCo polls until no unit is busy
 * and no camera path is playing, then hands over to FrameUnits, whose end it awaits. Without a
 * camera it goes straight on to the next step.
 */
using Wyrmspin.BattleView;

namespace Wyrmspin.Battle;

public partial class NBattleGameManager
{
    private const float ReadinessInterval = 0.5f;
    private const float IntroCameraSpeed = 10;

    [Authored] public NMainCamera? m_MainCamera;

    /// <summary>Waits until all is at rest, brings the camera onto the units and goes on to the synergies.</summary>
    public IEnumerator IntroWaveCo(float waitTime)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        while (Players.Exists(IsBusy) || m_MainCamera.IfExists()?.IsPlayPathAnimation() == true)
            yield return Wait.Seconds(ReadinessInterval);
        if (m_MainCamera.Exists())
            yield return FrameUnits(m_MainCamera);

        // Cleared first, so that nothing run by the change of step finds this routine still under
        // way.
        m_BattleBeginCo = null;
        SetBattleGameStep(NBattleGameStep.SynergyBuff);
    }

    public void OnEnd_IntroPathAni() => m_MainCamera.IfExists()?.SetCameraNone();

    private IEnumerator FrameUnits(NMainCamera camera)
    {
        camera.AddChaseList(GetEnablePlayers().ConvertAll(unit => unit.Entity));
        // Needs the chase list filled just above, since the aim is the centre of those units'
        // bounds plus an offset.
        var target = camera.GetElementsBounds(camera.ChaseList).Centre + camera.m_ChaseTarOffset;
        var eye = camera.CamPos;
        camera.BaseViewDirection = eye - target;
        camera.SetCamTargetMaxDist(Vec3.Distance(eye, target));
        camera.m_AddCameraSpeed = IntroCameraSpeed;
        camera.SetCameraMove(eye, target, false);
        // Chasing starts only once the move is over, checked each frame.
        while (camera.CameraState == NCameraState.CameraState_Move)
            yield return null;
        camera.SetCameraChase(camEyeChase: true, constrainX: false, matchTransform: false);
    }
}
