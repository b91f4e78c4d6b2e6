/*
 * Carries out timed moves of eye and look-at point. SetCameraMove and SetCameraFocus both start in
 * BeginMove, which stores the end points and derives the durations; the late frame then calls
 * UpdateMove or UpdateFocus, whose results ApplyCamPosition brings to the rig. A focus ends by
 * starting a move back to its begin points, and a move ends by entering the next state.
 */
namespace Wyrmspin.BattleView;

public sealed partial class NMainCamera
{
    private Vec3 m_CamMoveBeginPos;
    private Vec3 m_CamTarMoveBeginPos;
    private Vec3 m_CamMoveDestPos;
    private Vec3 m_CamTarMoveDestPos;
    private float m_ProcTime;
    private float m_IdleDuration;
    private float m_TarProcTime;
    private float m_TarDuration;
    private float m_FocusHoldTime;

    public Vec3 CamMoveBeginPos => m_CamMoveBeginPos;
    public Vec3 CamTarMoveBeginPos => m_CamTarMoveBeginPos;
    public Vec3 CamMoveDestPos => m_CamMoveDestPos;
    public Vec3 CamTarMoveDestPos => m_CamTarMoveDestPos;

    /// <summary>Moves eye and look-at point at the rig's speed, then enters the next state. The field of view stays.</summary>
    public void SetCameraMove(Vec3 camPos, Vec3 camTarPos, bool matchTm, float toFov = 0)
    {
        BeginMove(NCameraState.CameraState_Move, camPos, camTarPos);
        (m_DragAngles, m_DragVel) = (Vec2.Zero, Vec2.Zero);
        StopPlayingPath();
        if (!matchTm)
            return;

        if (m_CamTargetObj.Exists())
        {
            // The fresh look-at object is placed straight ahead at m_Distance, where
            // MatchPlacement then reads it. The begin points stored by BeginMove stay as they
            // were.
            SetCamTarget(null);
            ValidCamTarget();
        }

        MatchPlacement();
    }

    /// <summary>Glances at a point without moving the eye, holds the look for some seconds and moves back.</summary>
    public void SetCameraFocus(Vec3 camPos, Vec3 camTarPos, float holdTime)
    {
        // The eye's distance to camPos only helps to set how long the glance takes, since
        // UpdateFocus waits for both times but moves the look-at point alone.
        BeginMove(NCameraState.CameraState_Focus, camPos, camTarPos);
        m_FocusHoldTime = holdTime;
    }

    private static float EaseOut(float t) => 1 - MathF.Pow(t - 1, 4);

    /// <summary>
    /// Gives about 1.05 at half time, beyond the goal, and exactly 1 at the end. An argument above
    /// 1 would give NaN from the fractional power, which the clamp in Progress prevents.
    /// </summary>
    private static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f) + t) * (1 + 1.2f * (1 - t));

    /// <summary>
    /// A move over no distance has a duration of 0 and counts as finished, which avoids dividing by
    /// zero.
    /// </summary>
    private static float Progress(float elapsed, float duration) => duration > 0 ? Maths.Clamp01(elapsed / duration) : 1;

    private void BeginMove(NCameraState state, Vec3 camPos, Vec3 camTarPos)
    {
        Enter(state);
        // Starts from where the rig really stands, as it may still be easing towards an earlier
        // m_CamPos.
        MatchPlacement();
        (m_CamMoveBeginPos, m_CamTarMoveBeginPos) = (m_CamPos, m_CamTarPos);
        (m_CamMoveDestPos, m_CamTarMoveDestPos) = (camPos, camTarPos);
        (m_ProcTime, m_TarProcTime) = (0, 0);

        float speed = m_CameraSpeed + m_AddCameraSpeed;
        // A distance of 10 at speed 5 takes 2 seconds. Eye and look-at point are timed separately,
        // so one may arrive first.
        m_IdleDuration = Vec3.Distance(m_CamPos, camPos) / speed;
        m_TarDuration = Vec3.Distance(m_CamTarPos, camTarPos) / speed;
    }

    private (float Eye, float Target) AdvanceMove()
    {
        m_ProcTime += Time.UnscaledDelta;
        m_TarProcTime += Time.UnscaledDelta;
        return (Progress(m_ProcTime, m_IdleDuration), Progress(m_TarProcTime, m_TarDuration));
    }

    private void UpdateMove()
    {
        var (eye, target) = AdvanceMove();
        m_CamPos = Vec3.Lerp(m_CamMoveBeginPos, m_CamMoveDestPos, EaseOut(eye));
        m_CamTarPos = Vec3.Lerp(m_CamTarMoveBeginPos, m_CamTarMoveDestPos, EaseOut(target));
        if (eye >= 1 && target >= 1)
            SetCameraNone();
    }

    private void UpdateFocus()
    {
        var (eye, target) = AdvanceMove();
        m_CamTarPos = Vec3.Lerp(m_CamTarMoveBeginPos, m_CamTarMoveDestPos, Spring(target));
        if (eye < 1 || target < 1)
            return;

        m_FocusHoldTime = MathF.Max(m_FocusHoldTime - Time.UnscaledDelta, 0);
        if (m_FocusHoldTime > 0)
            return;

        // SetCameraMove resets the next state to Idle, so the queued one is saved and put back to
        // follow the way home.
        var next = m_NextCameraState;
        SetCameraMove(m_CamMoveBeginPos, m_CamTarMoveBeginPos, matchTm: false);
        m_NextCameraState = next;
    }
}
