/*
 * Leads the rig along a camera path. In the path state the late frame calls UpdatePathChase,
 * which, depending on the animator's orientation, either places the rig by the chased group or
 * reads its present pose back. JumpOntoPath uses the same group placement without easing, and
 * RideAlong keeps the stored positions in step with a playing animator while the rig is in state
 * None.
 */
namespace Wyrmspin.BattleView;

public sealed partial class NMainCamera
{
    private const int PathRefinements = 3;
    private const float LookAhead = 0.2f;

    public ICameraPath? m_CamPath;
    public ICameraPathAnimator? m_CamPathAnimator;

    public ICameraPath? CamPath { get => m_CamPath; set => m_CamPath = value; }

    public bool IsPlayPathAnimation() => m_CamPathAnimator is { IsPlaying: true, Orientation: PathOrientation.Custom };

    /// <summary>Takes over only the path's animator.</summary>
    public void SetCameraPath(ICameraPath? path)
    {
        if (path is not null)
            m_CamPathAnimator = path.Animator;
    }

    /// <summary>Follows the chased group along a path. A path without an animator is not entered.</summary>
    public void SetCameraPathChase(ICameraPath? path, bool initPos)
    {
        // The animator is replaced even if the path is not entered, while m_CamPath keeps its old
        // value when the path has no animator.
        m_CamPathAnimator = path?.Animator;
        if (path is null)
            m_CamPath = null;
        if (m_CamPathAnimator is null)
            return;

        m_CamPath = path;
        // Has to come before the jump: only outside state None does it make the look-at object
        // that the jump aims at.
        Enter(NCameraState.CameraState_PathChase);
        if (initPos)
            JumpOntoPath();
    }

    public void AttachCamOnPath()
    {
        if (m_CamPath is null)
            return;

        JumpOntoPath();
        var centre = GetElementsBounds(m_ChaseList).Centre;
        m_BaseViewDirection = GetPathPos(centre) - centre;
    }

    /// <summary>
    /// Without an active path the eye's own position is returned, so a constrained chase keeps its
    /// present side.
    /// </summary>
    public Vec3 GetPathPos(Vec3 point) =>
        m_CamPath is { IsActive: true } path ? path.PositionAt(path.Nearest(point, PathRefinements)) : m_CamPos;

    public Vec3 GetPathDir(Vec3 point) =>
        m_CamPath is { } path ? path.DirectionAt(path.Nearest(point, PathRefinements)) : (m_CamTarPos - m_CamPos).Normalized;

    private void StopPlayingPath()
    {
        if (m_CamPathAnimator is { IsPlaying: true })
            m_CamPathAnimator.Stop();
    }

    private void JumpOntoPath()
    {
        // A product of 1 takes m_CamPos all the way in one step, and the rate of 0 below makes the
        // rig take it exactly.
        LateUpdate_PathChase(k: 1, dt: 1);
        ApplyCamPosition(0);
    }

    private void RideAlong()
    {
        if (m_CamPathAnimator is not { IsPlaying: true })
            return;

        m_CamPos = m_CamPathAnimator.Carried.Position;
        // With the initial limits of 1 and 50 the look-at point lies 24.5 units ahead.
        if (m_CamTargetObj.Exists())
            SetCamTargetMaxDist((m_ZoomDistMax - m_ZoomDistMin) / 2);
    }

    /// <summary>Gives the rate at which the placement is to follow.</summary>
    private float UpdatePathChase(float rate)
    {
        m_ProcTime = MathF.Max(m_ProcTime - Time.UnscaledDelta, 0);
        if (m_CamPathAnimator?.Orientation == PathOrientation.FollowObject)
        {
            LateUpdate_PathChase(rate, Time.Delta);
            return rate;
        }

        (m_CamPos, m_CamTarPos) = (Entity.Position, Entity.Position + Entity.Forward);
        // At place 0 the field of view is left alone. The late frame has already returned if there
        // is no camera.
        if (m_CamPath?.Nearest(m_CamPos, PathRefinements) is float place and > 0)
            m_Camera!.FieldOfView = m_CamPath.FieldOfViewAt(place);
        // Zero makes ApplyCamPosition take the pose just read without easing, so the rig stays
        // where it is.
        return 0;
    }

    private void LateUpdate_PathChase(float k, float dt)
    {
        if (m_CamPath is not { } path)
            return;

        var group = GetElementsBounds(m_ChaseList);
        var centre = group.Centre + m_ChaseTarOffset;
        // A group 10 wide and 4 deep is looked at 2 units ahead of its centre, along the path.
        m_CamTarPos = centre + GetPathDir(centre).Normalized * LookAhead * MathF.Max(group.Size.X, group.Size.Z);

        // Measured from the point ahead and not from the centre, so the eye leads the group too.
        float place = path.Nearest(m_CamTarPos, PathRefinements);
        m_CamPos = m_CamPos.LerpTo(path.PositionAt(place), k * dt);
        m_Camera.IfExists()?.FieldOfView = path.FieldOfViewAt(place);
    }
}
