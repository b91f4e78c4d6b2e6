using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.BattleView;

/// <summary>
/// The camera rig of lobby and battle. It owns an eye and a look-at point and moves them by a small state machine, in real
/// time, so that its pace is the same at every battle speed.
/// </summary>
public sealed partial class NMainCamera : Component
{
    private const float EyeLag = 0.25f;

    /// <summary>Every live rig; none while there is no rig.</summary>
    public static List<NMainCamera>? sm_GlobalMainCameraList;

    public NCameraState m_CameraState;
    public NCameraState m_NextCameraState;
    public Vec3 m_CamPos;
    public Vec3 m_CamTarPos;
    [Authored] public float m_CameraSpeed = 5;

    /// <summary>Counts for the next move only.</summary>
    public float m_AddCameraSpeed;
    [Authored] public float m_CamInterpolate = 1;
    [Authored] public Camera? m_Camera;
    public float m_Distance;
    [Authored] public float m_ZoomDistMin = 1;
    [Authored] public float m_ZoomDistMax = 50;

    /// <summary>From the look-at point to the eye.</summary>
    public Vec3 m_BaseViewDirection;
    [Authored] public Entity? m_CamTarget;
    public bool m_CamEyeChase;
    public bool m_CamEyeConstrainX;

    /// <summary>The look-at object, when the rig has made it itself.</summary>
    private Entity? m_CamTargetObj;

    public NCameraState CameraState { get => m_CameraState; set => m_CameraState = value; }
    public NCameraState NextCameraState { get => m_NextCameraState; set => m_NextCameraState = value; }
    public Vec3 CamPos { get => m_CamPos; set => m_CamPos = value; }
    public Vec3 CamTarPos { get => m_CamTarPos; set => m_CamTarPos = value; }
    public Vec3 BaseViewDirection { get => m_BaseViewDirection; set => m_BaseViewDirection = value.Normalized; }
    public float Distance => m_Distance;
    public Entity? CamTarget => m_CamTarget;
    public bool CamEyeChase => m_CamEyeChase;
    public bool CamEyeConstrainX => m_CamEyeConstrainX;

    public void SetNextCameraState(NCameraState state) => m_NextCameraState = state;

    /// <summary>Ends the current state and enters the next one.</summary>
    public void SetCameraNone()
    {
        m_AddCameraSpeed = 0;
        switch (m_NextCameraState)
        {
            case NCameraState.CameraState_Idle:
                SetCameraIdle(matchTm: false);
                break;
            case NCameraState.CameraState_Move:
                SetCameraMove(m_CamMoveDestPos, m_CamTarMoveDestPos, matchTm: false);
                break;
            case NCameraState.CameraState_Chase:
                SetCameraChase(m_CamEyeChase, m_CamEyeConstrainX, matchTransform: false);
                break;
            case NCameraState.CameraState_PathChase:
                SetCameraPathChase(m_CamPath, initPos: false);
                break;
            case NCameraState.CameraState_Fit:
                m_NextCameraState = NCameraState.CameraState_None;
                SetCameraFit(m_ChaseList, expand: 0, m_CamPos - m_CamTarPos, m_CamTarPos);
                break;
            default:
                m_CameraState = NCameraState.CameraState_None;
                m_CamPathAnimator?.Stop();
                break;
        }
    }

    public void SetCameraIdle(bool matchTm)
    {
        m_AddCameraSpeed = 0;
        Enter(NCameraState.CameraState_Idle);
        if (matchTm)
            MatchPlacement();
    }

    public void SetCameraChase(bool camEyeChase, bool constrainX, bool matchTransform)
    {
        (m_CamEyeChase, m_CamEyeConstrainX) = (camEyeChase, constrainX);
        Enter(NCameraState.CameraState_Chase);
        if (matchTransform)
            MatchPlacement();
    }

    /// <summary>Places eye and look-at point at once. A field of view of 0 leaves it as it is.</summary>
    public void SetCameraDirectMove(Vec3 camPos, Vec3 camTarPos, float toFov = 0)
    {
        m_CameraState = NCameraState.CameraState_Idle;
        ValidCamTarget();
        StopPlayingPath();
        (m_CamPos, m_CamTarPos) = (camPos, camTarPos);
        ApplyCamPosition(0);
        if (toFov > 0)
            m_Camera.IfExists()?.FieldOfView = toFov;
    }

    /// <summary>Looks at the given object in place of the rig's own.</summary>
    public void SetCamTarget(Entity? target)
    {
        m_CamTargetObj.IfExists()?.Destroy();
        (m_CamTargetObj, m_CamTarget) = (null, target);
    }

    /// <summary>Makes sure that there is a look-at object, unless the rig is in no state.</summary>
    public void ValidCamTarget()
    {
        if (m_CameraState == NCameraState.CameraState_None || m_CamTarget.Exists())
            return;

        m_CamTargetObj.IfExists()?.Destroy();
        m_CamTarget = m_CamTargetObj = Entity.Spawn($"{Entity.Name} Target");
        SetCamTargetMaxDist(m_Distance);
    }

    /// <summary>Puts the look-at point that far straight ahead. Before the first move there is no object to take along.</summary>
    public void SetCamTargetMaxDist(float dist)
    {
        m_CamTarPos = Entity.Position + Entity.Forward * dist;
        m_CamTarget.IfExists()?.Position = m_CamTarPos;
    }

    protected override void OnCreated() => (sm_GlobalMainCameraList ??= []).Add(this);

    protected override void OnFirstStep()
    {
        m_Camera = m_Camera.IfExists() ?? Entity.GetBelow<Camera>();
        m_Distance = m_ZoomDistMax;
        m_CamPos = Entity.Position;
        m_CamTarPos = m_CamPos + Entity.Forward * m_Distance;
        BaseViewDirection = m_CamPos - m_CamTarPos;
    }

    protected override void OnLateFrame()
    {
        if (!m_Camera.Exists())
            return;

        float rate = m_CamInterpolate;
        switch (m_CameraState)
        {
            case NCameraState.CameraState_None: RideAlong(); break;
            case NCameraState.CameraState_Move: UpdateMove(); break;
            case NCameraState.CameraState_Focus: UpdateFocus(); break;
            case NCameraState.CameraState_Chase: UpdateChase(Time.UnscaledDelta * rate); break;
            case NCameraState.CameraState_PathChase: rate = UpdatePathChase(rate); break;
        }

        if (m_CameraState != NCameraState.CameraState_None)
            ApplyCamPosition(rate);
        UpdateCameraEffect();
    }

    protected override void OnDestroyed()
    {
        m_ChaseList.Clear();
        m_CamTargetObj.IfExists()?.Destroy();
        sm_GlobalMainCameraList?.Remove(this);
        if (sm_GlobalMainCameraList is [])
            sm_GlobalMainCameraList = null;
    }

    private void Enter(NCameraState state)
    {
        (m_CameraState, m_NextCameraState) = (state, NCameraState.CameraState_Idle);
        ValidCamTarget();
    }

    private void MatchPlacement() => (m_CamPos, m_CamTarPos) = (Entity.Position, m_CamTarget.IfExists()?.Position ?? m_CamTarPos);

    private void UpdateChase(float share)
    {
        var group = GetElementsBounds(m_ChaseList);
        m_CamTarPos = m_CamTarPos.LerpTo(group.Centre + m_ChaseTarOffset * group.Size.Y / 2, share);
        if (m_CamEyeChase)
            TrailToward(m_CamPos);
        if (m_CamEyeConstrainX && m_CamPath is not null)
            TrailToward(GetPathPos(m_CamTarPos));

        void TrailToward(Vec3 side) =>
            m_CamPos = m_CamPos.LerpTo(m_CamTarPos + (side - m_CamTarPos).Normalized * m_Distance, share * EyeLag);
    }

    /// <summary>Eases towards the wanted placement at a rate per second, or takes it exactly at a rate of 0.</summary>
    private void ApplyCamPosition(float rate)
    {
        float share = rate > 0 ? Time.UnscaledDelta * rate : 1;
        Entity.Position = Entity.Position.LerpTo(m_CamPos, share);
        if (!m_CamTarget.Exists())
            return;

        m_CamTarget.Position = m_CamTarget.Position.LerpTo(m_CamTarPos, share);
        Entity.LookAt(m_CamTarget.Position);
    }
}
