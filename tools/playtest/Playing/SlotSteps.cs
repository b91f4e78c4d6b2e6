using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Playing;

/// <summary>The slot machine's controls, and a way to decide what its spins win.</summary>
public static class SlotSteps
{
    public const string SpinButton = "btn_normalSpin";
    public const string StopButton = "btn_holdSpin";
    public const string BetButton = nameof(SceneEnter_Slotmachine.OnClick_Bet);
    public const string CollectButton = nameof(SceneEnter_Slotmachine.OnClickBTN_GetCampaginWaveRewad);

    public static NSlotGameManager Machine => NSlotGameManager.sm_Instance!;

    public static SceneEnter_Slotmachine Page => SceneEnter_Slotmachine.instance!;

    extension(Player player)
    {
        /// <summary>Has every spin from now on end so. The server comes back with other odds; the client is not told.</summary>
        /// <param name="outcome">None for the shipped odds.</param>
        public void RigSpins(SpinOutcome? outcome)
        {
            player.WaitUntil(() => !NSession.sm_Instance.IsSendSendWebRequest());
            player.Run.WithServerDown(() => { }, outcome is { } certain ? TablesWithOnly(certain) : null);
        }

        /// <summary>
        /// Presses a control until it has had its effect: a press is dropped while the waves report to the server.
        /// </summary>
        public void PressUntil(string control, Func<bool> done) => player.WaitUntil(() =>
        {
            if (!done())
                player.Press(control);

            return done();
        }, what: $"a press on {control} acts");

        public void StartSpin() => player.PressUntil(SpinButton, Machine.IsRolling);

        /// <summary>Spins for a certain outcome and waits until the reels stand.</summary>
        public void SpinFor(SpinOutcome outcome)
        {
            player.RigSpins(outcome);
            player.StartSpin();
            player.WaitUntil(() => !Machine.IsRolling());
        }

        public void Collect()
        {
            var last = NUserManager.sm_Instance.WaveMoneyTime;
            player.PressUntil(CollectButton, () => NUserManager.sm_Instance.WaveMoneyTime != last);
        }

        public void StartAutoSpin() => player.Hold(SpinButton, SceneEnter_Slotmachine.HoldSeconds + 0.2);

        /// <summary>Signs in again after an absence, and gets as far as the panel with the idle reward.</summary>
        public void ComeBackAfter(TimeSpan absence)
        {
            NSession.sm_Instance.ReturnToTitle(changeAccount: false);
            player.WaitForScene(SceneNumber.Title);
            player.StayAway(absence);
            player.WaitFor(nameof(AwayWaveTimeRewardPanel));
        }
    }

    private static string TablesWithOnly(SpinOutcome outcome) => EditedTables.WithInts(
        ConstantType.SYMBOL_CASE_NORMAL, [.. Enum.GetValues<SpinOutcome>().Select(each => each == outcome ? 1 : 0)]);
}
