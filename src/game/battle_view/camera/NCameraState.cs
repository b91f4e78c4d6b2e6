/*
 * Names the states between which the camera rig's late-frame update switches.
 */
namespace Wyrmspin.BattleView;

public enum NCameraState
{
    CameraState_None = 0,
    CameraState_Idle = 1,
    CameraState_Move = 2,
    CameraState_Focus = 3,
    CameraState_Chase = 4,
    CameraState_PathChase = 5,
    CameraState_Fit = 6,
}
