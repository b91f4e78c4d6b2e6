using Wyrmspin.Slot;

namespace Wyrmspin.Content.Slot;

/// <summary>
/// The machine's showmanship: running lights, a jolt as each reel lands, suspense, and the winning faces. Looks only.
/// </summary>
public sealed class MachineShow : Component
{
    /// <summary>Canvas units for each unit by which the seat sinks.</summary>
    private const float SeatScale = 15;

    private const float JoltSeconds = 0.16f;
    private const float JoltDepth = 4;

    [Authored] public NSlotGameManager Machine = null!;

    /// <summary>An object of the battle's view that sinks for the length of a battle.</summary>
    [Authored] public Entity Seat = null!;

    [Authored] public Entity Lift = null!;

    /// <summary>Where the machine is now. The controls of the slot page ride on it.</summary>
    [Authored] public Entity Body = null!;

    [Authored] public List<DrumView> Drums = [];
    [Authored] public List<Image> Backlights = [];
    [Authored] public Entity SuspenseHalo = null!;

    /// <summary>In the order in which the light runs.</summary>
    [Authored] public List<Image> Lights = [];

    private int turningReels;
    private float joltLeft;
    private float lightPhase;
    private float winAge;

    public bool IsRolling => turningReels > 0;

    public bool IsInSuspense => SuspenseHalo.ActiveSelf;

    /// <summary>How many reels are showing off a win now.</summary>
    public int MatchedReels { get; private set; }

    protected override void OnLateFrame()
    {
        float elapsed = Time.UnscaledDelta;
        Lift.Box.AnchoredPosition = new Vec2(0, Seat.LocalPosition.Y * SeatScale);
        FollowReels(elapsed);
        ShowWin(elapsed);
        RunLights(elapsed);
    }

    private bool Turns(int reel) => Drums[reel].Reel.IsRolling();

    private void FollowReels(float elapsed)
    {
        int turning = Drums.Count(static drum => drum.Reel.IsRolling());
        joltLeft = turning < turningReels ? JoltSeconds : MathF.Max(joltLeft - elapsed, 0);
        turningReels = turning;
        Body.Box.AnchoredPosition = new Vec2(0, -JoltDepth * MathF.Sin(joltLeft / JoltSeconds * MathF.PI));

        bool pair = Machine.tempRolletSlot is [var first, var second, _] && first == second;
        bool lastIsSlowing = Drums[2].Reel.State is NSlotRoller.StateType.Gap or NSlotRoller.StateType.Stop;
        SuspenseHalo.SetActive(pair && lastIsSlowing && !Turns(0) && !Turns(1));
    }

    private void ShowWin(float elapsed)
    {
        bool shown = !IsRolling && SceneEnter_Slotmachine.instance.IfExists()?.Effect.Exists() == true;
        var (face, count) = shown && Machine.slotResult is { } result ? result.Outcome.Match : (NRolletSlot.Max, 0);
        (MatchedReels, winAge) = (count, shown ? winAge + elapsed : 0);

        float beat = MathF.Abs(MathF.Sin(winAge * 8));
        for (int i = 0; i < Drums.Count; i++)
        {
            bool wins = i < Machine.tempRolletSlot.Count && Machine.tempRolletSlot[i] == face;
            Drums[i].Swell = wins ? 1 + 0.22f * beat * MathF.Max(0, 1 - winAge) : 1;
            float glow = wins ? 0.75f + 0.25f * beat : Maths.MoveTowards(Backlights[i].Color.A, 0, 4 * elapsed);
            Backlights[i].Color = Color.White with { A = glow };
        }
    }

    private void RunLights(float elapsed)
    {
        lightPhase = (lightPhase + elapsed * (IsInSuspense ? 5 : IsRolling || MatchedReels > 0 ? 3 : 0.45f)) % 1;
        for (int i = 0; i < Lights.Count; i++)
        {
            float lag = MatchedReels > 0 ? i / 2f : i / 5f;
            Lights[i].Color = Color.White with { A = Maths.Clamp01(0.4f + MathF.Cos((lightPhase - lag) * MathF.Tau)) };
        }
    }
}
