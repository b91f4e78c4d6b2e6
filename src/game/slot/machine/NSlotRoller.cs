using Wyrmspin.Tables;

namespace Wyrmspin.Slot;

/// <summary>
/// Turns one reel about its x axis: it waits its turn, speeds up, spins until it has a target, slows down, stops on the target
/// and swings back from its overshoot. Angles are in degrees.
/// </summary>
public sealed class NSlotRoller : Component
{
    public const float FaceAngle = 45;
    public const float NoTarget = -1;

    private const float FirstFaceAngle = -13;
    private const float Turn = 360;

    // The shares of the full speed between which the sharp faces give way to the blurred ones.
    private const float BlurFrom = 0.3f, BlurTo = 0.8f;

    public StateType State;

    /// <summary>The drum.</summary>
    [Authored] public Entity RullerObj = null!;

    [Authored] public Graphic? m_NormalRender;
    [Authored] public Graphic? m_BlurRender;
    [Authored] public float startTime = 0.5f;
    [Authored] public float waitSpeed = 1080;

    /// <summary>The least time at full speed.</summary>
    [Authored] public float waitTime = 0.5f;

    /// <summary>At 0 the reel rests on its overshoot.</summary>
    [Authored] public float m_RollerBackTime;

    public float rollingDelay;

    /// <summary>The time in which it slows to <see cref="gapSpeed"/>.</summary>
    public float gapTime = 0.5f;

    public float gapSpeed = 180;
    public StyleType stopStyle;
    public float m_RollerOver;
    public float rollingTimer;
    public float stopTime = 0.5f;
    public float toEulerX = NoTarget;

    /// <summary>Its angle; while it stops, the angle at which the stop began.</summary>
    public float fromEulerX;

    public Action? PlayStopAudio;

    public enum StateType
    {
        Idle,
        Delay,
        Start,
        Wait,
        Gap,
        Stop,
        Back,
    }

    public enum StyleType
    {
        /// <summary>Keeps its speed to the end.</summary>
        SuddenStop,

        /// <summary>Eases out.</summary>
        SlowStop,
    }

    /// <summary>The angle at which a face is in front.</summary>
    public static float GetXRot(NRolletSlot result) => (int)result * FaceAngle + FirstFaceAngle;

    /// <summary>The swing back counts as standing.</summary>
    public bool IsRolling() => State is not (StateType.Idle or StateType.Back);

    /// <summary>Shows any face but the event's.</summary>
    public void RandomSet() => Show(fromEulerX = GetXRot((NRolletSlot)Rng.Range(0, (int)NRolletSlot.Event)));

    public void StartSpin()
    {
        Enter(StateType.Delay);
        toEulerX = NoTarget;
    }

    /// <param name="result">The face to stop on.</param>
    /// <param name="addSpin">Whole turns to make before it.</param>
    /// <param name="rull">The stop rule. When it draws no new overshoot, the last one stays.</param>
    public void SetSpinResult(NRolletSlot result, int addSpin, DT_Constant_Info rull)
    {
        toEulerX = GetXRot(result) + (addSpin + 1) * Turn;
        (stopStyle, gapTime, gapSpeed) = ((StyleType)rull.IntValues[3], rull.FloatValues[0], rull.FloatValues[1]);

        float threshold = rull.FloatValues[2], amplitude = rull.FloatValues[3];
        if (Rng.Value > threshold)
            m_RollerOver = Rng.Range(-amplitude * rull.IntValues[4], amplitude);
    }

    /// <summary>Snaps to the target.</summary>
    public void SuddenStop()
    {
        PlayStopAudio?.Invoke();
        Show(fromEulerX = toEulerX);
        Enter(StateType.Idle);
    }

    private bool SwingsBack => m_RollerOver != 0 && m_RollerBackTime != 0;

    protected override void OnFrame()
    {
        if (State == StateType.Idle)
            return;

        rollingTimer += Time.Delta;
        switch (State)
        {
            case StateType.Delay when rollingTimer >= rollingDelay: Enter(StateType.Start); break;
            case StateType.Start: SpeedUp(); break;
            case StateType.Wait: Spin(); break;
            case StateType.Gap: SlowDown(); break;
            case StateType.Stop: ComeToRest(); break;
            case StateType.Back: SwingBack(); break;
        }
    }

    private void SpeedUp()
    {
        Advance(waitSpeed * Progress(startTime));
        if (rollingTimer >= startTime)
            Enter(StateType.Wait);
    }

    private void Spin()
    {
        Advance(waitSpeed);
        fromEulerX %= Turn;
        if (rollingTimer > waitTime && toEulerX != NoTarget)
            Enter(StateType.Gap);
    }

    private void SlowDown()
    {
        Advance(Maths.Lerp(waitSpeed, gapSpeed, Progress(gapTime)));
        if (rollingTimer < gapTime)
            return;

        Enter(StateType.Stop);
        if (!SwingsBack)
            PlayStopAudio?.Invoke();

        // The first face lies just short of a whole turn, so the drum can be past it already.
        fromEulerX %= Turn;
        if (toEulerX < fromEulerX)
            toEulerX += Turn;

        stopTime = (toEulerX - fromEulerX) / gapSpeed;
    }

    private void ComeToRest()
    {
        float t = Progress(stopTime);
        var (angle, speed) = stopStyle switch
        {
            StyleType.SuddenStop => (OnTheWay(t), gapSpeed),
            StyleType.SlowStop => (OnTheWay(1 - (1 - t) * (1 - t)), gapSpeed * 2 * (1 - t)),
            _ => (0, 0),
        };
        Show(angle, t < 1 ? speed : 0);
        if (t < 1)
            return;

        if (SwingsBack)
            PlayStopAudio?.Invoke();

        Enter(SwingsBack ? StateType.Back : StateType.Idle);
        fromEulerX = toEulerX;

        float OnTheWay(float share) => Maths.Lerp(fromEulerX, toEulerX + m_RollerOver, share);
    }

    private void SwingBack()
    {
        float left = 1 - Progress(m_RollerBackTime);
        Show(toEulerX + m_RollerOver * left * left);
        if (left == 0)
            Enter(StateType.Idle);
    }

    private float Progress(float seconds) => rollingTimer >= seconds ? 1 : rollingTimer / seconds;

    private void Enter(StateType state) => (State, rollingTimer) = (state, 0);

    private void Advance(float speed) => Show(fromEulerX += speed * Time.Delta, speed);

    private void Show(float angle, float speed = 0)
    {
        RullerObj.LocalEulerAngles = new Vec3(angle, 0, 0);

        float blur = Maths.InverseLerp(BlurFrom, BlurTo, speed / waitSpeed);
        m_BlurRender?.Color = Color.White with { A = MathF.Sqrt(blur) };
        m_NormalRender?.Color = Color.White with { A = 1 - blur };
    }
}
