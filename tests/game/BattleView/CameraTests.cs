/*
 * Checks the battle camera's moves, chases, focus, shakes and blur on a rig built by hand. The
 * constructor hangs a tagged holder with a camera and an NMainCamera below one scene entity; each
 * test gives the rig an order, steps through time in frames of a stated length and reads its
 * state. CleanUp destroys the scene and checks that the rig left nothing behind.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;
using static Wyrmspin.BattleView.NCameraState;

namespace Wyrmspin.Game.Tests.BattleView;

public sealed class CameraTests : GameTest
{
    private readonly Entity scene;
    private readonly NMainCamera rig;

    public CameraTests()
    {
        scene = Entity.Spawn("scene");
        var holder = scene.AddChild("rig");
        holder.Tag = Camera.MainTag;
        // The eye is there before NMainCamera is added, which has to find the camera by itself:
        // m_Camera is not set here, yet the blur test reads it.
        holder.AddChild("eye").Add<Camera>();
        rig = holder.Add(new NMainCamera { m_ZoomDistMax = 50 });
        // Lets the rig start up before a test gives it orders.
        Step();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2.4f)]
    public void AMoveEasesOutInRealTimeAndEndsInTheNextState(float timeScale)
    {
        // Neither a stopped nor a fast clock may change the result, since the move runs in real
        // time.
        Time.Scale = timeScale;
        rig.m_AddCameraSpeed = 10;
        rig.SetCameraMove(new Vec3(15, 0, 0), rig.CamTarPos, matchTm: false);
        rig.SetNextCameraState(CameraState_Chase);

        Step(5, seconds: 0.05);
        // A quartic ease-out of a move of one second: after 5 frames, a quarter of the way, 1 -
        // 0.75^4 = 0.6836. After 19 frames, at 0.95 seconds, it is still moving; after 21 it has
        // ended.
        Assert.Equal(15 * 0.6836f, rig.CamPos.X, 0.01f);
        Step(14, seconds: 0.05);
        Assert.Equal(CameraState_Move, rig.CameraState);
        Step(2, seconds: 0.05);

        // The extra speed counts for one move only and is back at 0.
        Assert.Equal((CameraState_Chase, 0f), (rig.CameraState, rig.m_AddCameraSpeed));
    }

    [Fact]
    public void TheFirstIntroFindsNoLookAtObjectAndStillEndsOnItsGroup()
    {
        var centre = new Vec3(4, 0, 20);
        // The null stands for a group member without an object; the list has to cope with it.
        rig.AddChaseList([Marker(centre), null]);
        rig.SetCamTargetMaxDist(20);
        Assert.Null(rig.CamTarget);

        rig.SetCameraMove(rig.CamPos, centre, matchTm: false);
        Step(70, seconds: 0.1);
        Assert.Equal(CameraState_Idle, rig.CameraState);
        rig.SetCameraChase(camEyeChase: true, constrainX: false, matchTransform: false);
        Step(400, seconds: 0.1);

        Assert.Equal(0, rig.Entity.Forward.AngleTo(centre - rig.Entity.Position), 0.2f);
        // The distance it settles at equals the m_ZoomDistMax from the constructor, not the 20
        // given above.
        Assert.Equal(50, Vec3.Distance(rig.Entity.Position, centre), 0.1f);
    }

    [Fact]
    public void AFocusHoldsItsLookAndThenMovesBack()
    {
        var (home, aside) = (rig.CamTarPos, rig.CamTarPos + Vec3.Right * 5);
        rig.SetCameraFocus(rig.CamPos, aside, holdTime: 1);

        Step(15, seconds: 0.1);
        // After 1.5 seconds it still looks exactly aside although the hold is 1 second, so the
        // hold is not counted from the call.
        Assert.Equal((CameraState_Focus, aside), (rig.CameraState, rig.CamTarPos));
        Step(20, seconds: 0.1);

        Assert.Equal((CameraState_Idle, home), (rig.CameraState, rig.CamTarPos));
    }

    [Fact]
    public void AGroupIsFramedByItsLiveMembersWhoAloneStayInTheList()
    {
        var gone = Marker(new Vec3(100, 0, 0));
        rig.AddChaseList([Marker(Vec3.Zero), gone]);
        // The entity is destroyed but stays in the list until the next AddChaseList drops it.
        gone.Destroy();
        Step();
        // Passes a member that is already listed along with a new one. A count of 2 shows that it
        // is not entered twice and that the destroyed one is gone.
        rig.AddChaseList([Marker(new Vec3(4, 0, 0)), rig.ChaseList[0]]);
        rig.m_ScreenSafeArea = 10;

        Assert.Equal(2, rig.ChaseList.Count);
        // The members are 4 apart on x, and 0.1 is added on each axis. The destroyed marker at x
        // 100 must not stretch the box.
        Assert.Equal(0, Vec3.Distance(new Vec3(4.1f, 0.1f, 0.1f), rig.GetElementsBounds([.. rig.ChaseList, gone]).Size), 1e-4f);
        // With no live member there is nothing to enclose, and a unit box at the origin comes
        // back.
        Assert.Equal(new Bounds(Vec3.Zero, Vec3.One), rig.GetElementsBounds([gone]));
        Assert.Equal(47.87f, rig.GetChaseDistance(new Bounds(Vec3.Zero, new Vec3(6, 0, 8))), 0.05f);
    }

    [Fact]
    public void ATriggerShakesOnceAfterItsDelayAndTheShakeDiesDown()
    {
        scene.Add(new NMainCameraShaker
        {
            m_CamShakeDelayTime = 0.19f,
            m_CamShakeDuration = 0.5f,
            m_CamShakeFalloff = 1,
            m_CamShakeAmplitude = Vec3.Up * 0.3f,
            m_CamShakeFrequency = Vec3.Up * 7,
        });
        // Four frames are 0.2 seconds, yet nothing shakes: the first frame counts as time 0, so
        // the clock reads 0.15 of the 0.19 delay.
        Step(4, seconds: 0.05);
        Assert.Empty(rig.m_MainCameraEffectList);

        Step(6, seconds: 0.05);
        // Single also proves that only one shake was started. Its height of 0.3 has by now sunk to
        // about 0.133.
        Assert.Equal(0.3f / 2.25f, ((NMainCamera.NMainCameraShake)rig.m_MainCameraEffectList.Single()).m_Amp.Y, 1e-4f);
        Assert.NotEqual(0, rig.CamTarPos.Y);

        Step(7, seconds: 0.05);
        Assert.Empty(rig.m_MainCameraEffectList);
    }

    [Fact]
    public void ABlurFadesInAndOutAndSwitchesItsImageEffectOff()
    {
        var blur = rig.m_RadialBlur = rig.m_Camera!.Entity.Add(new Radialblur2 { Enabled = false });
        rig.AddCameraRaialBlur(duration: 1, inRatio: 0.1f, outRatio: 0.3f, dist: 2, strength: 1);

        // The frames add up to 2, 10 and 18, and the first counts as time 0. At 0.05 seconds the
        // blur is halfway through its fade-in of 0.1, at 0.45 it is full, and at 0.85 it is
        // halfway through the last 0.3.
        foreach (var (frames, distance) in ((int, float)[])[(2, 1), (8, 2), (8, 1)])
        {
            Step(frames, seconds: 0.05);
            Assert.True(blur.Enabled);
            Assert.Equal(distance, blur.fSampleDist, 1e-3f);
        }

        // Frame 21 is 1 second, the end of the blur.
        Step(3, seconds: 0.05);
        Assert.False(blur.Enabled);
    }

    protected override void CleanUp()
    {
        // The scale is static and would carry over into the next test.
        Time.Scale = 1;
        scene.Destroy();
        Step();
        Assert.Null(NUtil.GetMainCameraSystem());
        // The rig's target is an entity named after its holder. It must be gone as well when the
        // scene is destroyed.
        Assert.Null(Scenes.Find("rig Target"));
    }

    private Entity Marker(Vec3 position)
    {
        var marker = scene.AddChild("marker");
        marker.Position = position;
        return marker;
    }
}
