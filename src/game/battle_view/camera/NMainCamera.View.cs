using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;

namespace Wyrmspin.BattleView;

// The player does not steer the camera: zoom, drag and eased pans are recorded and move nothing.
public sealed partial class NMainCamera
{
    private const float DragResponse = 0.67f;

    public float m_AddZoomDist;
    [Authored] public float m_DragMomentumAmount = 10;
    public Vec2 m_DragAngles;
    public Vec2 m_DragVel;
    public Vec2 m_ToPanPosition;
    public Vec2 m_MinPan;
    public Vec2 m_MaxPan;
    public bool m_AutoDistancePan;

    /// <summary>
    /// Slides the picture left and down by parts of the screen, at the same scale; what leaves the screen is cut.
    /// </summary>
    public static void SetViewportOffset(Vec3 offset, Camera camera) => camera.Viewport = new Rect(-offset.XY, Vec2.One);

    public float GetZoomRatio() => Maths.Clamp01(
        Math.Clamp(m_Distance - m_ZoomDistMin, 0, m_ZoomDistMax)
        / MathF.Min(MathF.Max(m_ZoomDistMax - m_ZoomDistMin, 1), m_ZoomDistMax));

    public float GetBaseViewDirectionYaw() => NUtil.WrapAngle(Quat.Look(-m_BaseViewDirection).EulerAngles.Y);

    /// <summary>How far a pan may reach on each axis: the position's size plus the view's extent at that distance.</summary>
    public Vec2 GetPanPostion(Vec2 position, float distance) => m_Camera.Exists()
        ? Vec2.Abs(position + new Vec2(m_Camera.Aspect, 1) * 2 * distance * MathF.Tan(m_Camera.FieldOfView * Maths.DegToRad / 2))
        : Vec2.Abs(position);

    public void SetCameraZoom(float addDist)
    {
        if (!IsPlayPathAnimation() && m_CameraState != NCameraState.CameraState_None)
            m_AddZoomDist = addDist;
    }

    public void SetCameraPan(Vec2 pan, bool interpol)
    {
        m_ToPanPosition = pan;
        if (!interpol && m_Camera.Exists())
            m_Camera.Entity.LocalPosition = pan.WithZ(m_Camera.Entity.LocalPosition.Z);
    }

    public void SetCameraAutoPan(bool auto, Vec2 min, Vec2 max) => (m_AutoDistancePan, m_MinPan, m_MaxPan) = (auto, min, max);

    public void OnDrag(Vec2 delta) => m_DragAngles += delta * m_DragMomentumAmount * 0.01f * DragResponse;

    public void SetDeviceScreenAspect() =>
        m_Camera.IfExists()?.FixedAspect = (float)SettingManager.m_CurrentWidth / SettingManager.m_CurrentHeight;
}
