/*
 * Spins a single reel without the rest of the machine and checks where its drum comes to rest,
 * then checks how stop rules are drawn. The constructor sets a bare drum under the reel and counts
 * stop sounds. The spin tests hand the reel a result, step frames until its state changes, and
 * measure through Past how far the drum is from the face.
 */
using Wyrmspin.Content.Slot;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using static Wyrmspin.Tables.CDT_ConstantManager.Rule_SlotMachine;

namespace Wyrmspin.Game.Tests.Slot;

public sealed class ReelTests : GameTest
{
    private readonly NSlotRoller reel;
    private int stopSounds;

    public ReelTests()
    {
        var root = Entity.Spawn("Reel");
        reel = root.Add(new NSlotRoller { RullerObj = root.AddChild("Drum").Add<Drum>().Entity, m_RollerBackTime = 0.2f });
        reel.PlayStopAudio = () => stopSounds++;
    }

    private float Angle => reel.RullerObj.Get<Drum>()!.Angle;

    [Theory]
    [InlineData(NSlotRoller.StyleType.SuddenStop, 0)]
    [InlineData(NSlotRoller.StyleType.SuddenStop, 12)]
    [InlineData(NSlotRoller.StyleType.SlowStop, 12)]
    public void A_reel_spins_until_it_has_a_face_and_rests_on_it_with_one_sound(NSlotRoller.StyleType style, float overshoot)
    {
        for (var face = NRolletSlot.Attack; face < NRolletSlot.Max; face++)
        {
            reel.StartSpin();
            Step(200);
            Assert.Equal(NSlotRoller.StateType.Wait, reel.State);

            reel.SetSpinResult(face, addSpin: 1, StopRule(style, overshoot));
            StepUntil(() => !reel.IsRolling());
            // Rolling ends with the drum still m_RollerOver degrees beyond the face; the way back
            // to it comes before the state turns Idle.
            Assert.Equal(reel.m_RollerOver, Past(face), tolerance: 0.01);
            StepUntil(() => reel.State == NSlotRoller.StateType.Idle);
            Assert.Equal(0, Past(face), tolerance: 0.01);
            // The count runs on through the loop, so it matches the spins so far: 1 after the
            // first face, whose value is 0.
            Assert.Equal((int)face + 1, stopSounds);
        }
    }

    [Fact]
    public void A_drum_that_is_already_past_the_first_face_goes_round_to_it()
    {
        reel.SetSpinResult(NRolletSlot.Attack, addSpin: 0, StopRule(NSlotRoller.StyleType.SuddenStop, overshoot: 0));
        (reel.State, reel.gapTime, reel.fromEulerX) = (NSlotRoller.StateType.Gap, 0, 355 - reel.gapSpeed * 0.02f);

        // This step brings the drum to 355 degrees. The 352 still to go are 8 short of a full
        // turn, so the face lies 8 degrees behind and the drum has to go round.
        Step();
        Assert.Equal(352 / reel.gapSpeed, reel.stopTime, tolerance: 0.001);
        StepUntil(() => !reel.IsRolling());
        Assert.Equal(0, Past(NRolletSlot.Attack), tolerance: 0.01);
    }

    [Fact]
    public void Pairs_draw_from_all_stop_rules_by_weight_and_other_spins_only_from_their_own()
    {
        const int Usual = 105, ForPairs = 108, Missing = 99999;
        var listed = CDT_ConstantManager.Get(ConstantType.GAMERULE_SLOTMACHINE_SPINSPEED).IntValues;
        // The list is shared table data that Relist changes in place, so a copy is kept to put
        // back even when an assertion fails.
        int[] shipped = [.. listed];
        try
        {
            // Triples of condition, weight and rule id, the last one cut short. Id 99999 must not
            // count despite its weight of 500, so a pair draws 108 with a chance of 30 / (10 +
            // 30), about 1500 times in 2000.
            Relist(0, 10, Usual, 0, 500, Missing, 1, 30, ForPairs, 0, 7);
            Assert.Equal([Usual], Draw(ConditionType.EveryTime).Distinct());
            Assert.InRange(Draw(ConditionType.TowOrMoreMach).Count(id => id == ForPairs), 1400, 1600);
        }
        finally
        {
            Relist(shipped);
        }

        static List<int> Draw(ConditionType condition) => [.. Enumerable.Range(0, 2000).Select(_ => PickRuleData(condition).Id)];

        void Relist(params int[] values)
        {
            listed.Clear();
            listed.AddRange(values);
            Init();
        }
    }

    protected override void CleanUp()
    {
        reel.Entity.Destroy();
        base.CleanUp();
    }

    private static DT_Constant_Info StopRule(NSlotRoller.StyleType style, float overshoot) =>
        new() { IntValues = [0, 0, 0, (int)style, 1], FloatValues = [0.1f, 1000, 0, overshoot] };

    private static void StepUntil(Func<bool> done)
    {
        for (int frames = 0; !done(); frames++, Step())
            Assert.True(frames < 500);
    }

    /// <summary>
    /// Signed degrees from the face, from -180 up to 180, so that the seam at 360 does not matter:
    /// angle 5 against a face at 355 gives 10, not -350.
    /// </summary>
    private float Past(NRolletSlot face) => Maths.Repeat(Angle - NSlotRoller.GetXRot(face) + 180, 360) - 180;
}
