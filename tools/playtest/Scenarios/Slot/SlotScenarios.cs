/*
 * Plays the lobby's slot page through scripted runs, from prizes, chests and plunder battles to
 * bets, auto-spin and the idle reward. All pairs each scenario's name with a method that takes the
 * Player, and each of those starts with Begin, which leaves a signed-in player in the lobby, on an
 * edited account if asked. The spin scenarios then fix the coming outcome with SpinFor or
 * RigSpins, let the page play it out, and compare the client's balances, read through User, with
 * what the spin should have changed. Balances have to be noted before the step that changes them,
 * and each scenario ends by expecting the client's model to settle.
 */
using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Content.Slot;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.SlotSteps;

namespace Wyrmspin.Playtest.Scenarios.Slot;

internal static class SlotScenarios
{
    /// <summary>
    /// The stage at which the bet button is expected to reach ×3. On the account that Begin leaves
    /// unedited, the same button only brings up a notice and the bet stays at 1.
    /// </summary>
    private const int StageWithBets = 3;

    public static IEnumerable<Scenario> All =>
    [
        new("slot-prizes", Prizes),
        new("slot-chests-and-plunder", ChestsAndPlunder),
        new("slot-plunder-from-another-page", PlunderFromAnotherPage),
        new("slot-bet", Bet),
        new("slot-auto-spin", AutoSpin),
        new("slot-auto-spin-under-sheets", AutoSpinUnderSheets),
        new("slot-idle-reward", IdleReward),
    ];

    private static NUserManager User => NUserManager.sm_Instance;

    /// <summary>
    /// Auto-spin is the page's Hold state, so this turns false as soon as the page leaves it, even
    /// if a reel or a panel is still busy.
    /// </summary>
    private static bool IsAutoSpinning => Page.State == SceneEnter_Slotmachine.StateType.Hold;

    /// <summary>The server's prizes are those that the client's own tables promise, and the drums show them.</summary>
    private static void Prizes(Player player)
    {
        // The idle reward is counted from the present moment, so that no stretch of time away
        // mixes its coins with the prizes measured below.
        Begin(player, account =>
            account.Campaign = new() { Stage = 14, BeatenStage = 13, IdleRewardCollectedAt = player.Clock.GetUtcNow() });
        // Read after the login, so the amounts are those of the stage just set. Spins are also
        // what a spin costs, hence the 1 taken off: a table prize of 10 would raise the balance by
        // only 9. The balances are functions because each is read both before and after its spin.
        var stage = User.CampaignWaveData.DTData;
        (SpinOutcome, Func<long>, long)[] prizes =
        [
            (SpinOutcome.RaidTickets, () => User.RaidTicket.Count, 1),
            (SpinOutcome.Spins, () => User.Spin, stage.GetSpinMatchRewardCount() - 1),
            (SpinOutcome.OneCoin, () => User.Coin, stage.GetCoin1MatchGold()),
            (SpinOutcome.TwoCoins, () => User.Coin, stage.GetCoin2MatchGold()),
            (SpinOutcome.ThreeCoins, () => User.Coin, stage.GetCoin3MatchGold()),
            (SpinOutcome.OneBundle, () => User.Coin, stage.GetBundle1MatchGold()),
            (SpinOutcome.TwoBundles, () => User.Coin, stage.GetBundle2MatchGold()),
            (SpinOutcome.ThreeBundles, () => User.Coin, stage.GetBundle3MatchGold()),
        ];
        foreach (var (outcome, balance, prize) in prizes)
        {
            // Taken anew for each outcome, since six of the prizes add to the same coin balance.
            long before = balance();
            player.SpinFor(outcome);
            player.WaitFor("RewardCell/Amount");
            player.ReturnToLobby();
            Player.Expect(balance() == before + prize, $"{outcome} to pay {prize}, not {balance() - before}");
            // The count must match exactly: an outcome that asks for two of a face fails on three
            // as well as on one.
            Player.Expect(
                FacesInFront().Count(face => face == outcome.Match.Face) == outcome.Match.Count, $"the faces of {outcome}");
            player.ExpectModelToSettle();
        }
    }

    private static void ChestsAndPlunder(Player player)
    {
        Begin(player);
        foreach (var chest in (SpinOutcome[])[SpinOutcome.NormalChest, SpinOutcome.UpgradeChest])
        {
            player.SpinFor(chest);
            player.WaitFor(nameof(ChestOpenPanel));
            player.ReturnToLobby();
            player.ExpectModelToSettle();
            // Edit serves here only to look into the server's stored account; the callback changes
            // nothing. A chest still listed would mean that the client showed it without
            // confirming it.
            SavedAccount.Edit(account => Player.Expect(account.Chests is [], "the chest to be confirmed"));
        }

        long coins = User.Coin;
        player.SpinFor(SpinOutcome.Plunder);
        player.WaitFor(nameof(BattleReadyPanel));
        player.PressUntil(
            "BattleReadyPanel/Fight", () => NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Plunder);
        player.ReturnToLobby();
        Player.Expect(User.Coin > coins && !Machine.IsRolling());
        player.ExpectModelToSettle();

        player.SignInAgain();
        // The pattern asks for exactly one entry, with money in it, so a plunder recorded twice or
        // without its loot fails here.
        Player.Expect(User.PlunderHistoryData!.history is [{ plunderMoney: > 0 }]);
        player.ExpectModelToSettle();

        // The login took the first; the history button fetches the one since then and lists it in front.
        var fromLogin = User.PlunderHistoryData.history[0];
        player.ClearPopups();
        player.SpinFor(SpinOutcome.Plunder);
        player.WaitFor(nameof(BattleReadyPanel));
        player.PressUntil(
            "BattleReadyPanel/Fight", () => NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Plunder);
        player.ReturnToLobby();
        player.Press("PlunderHistory");
        player.WaitFor(nameof(PlunderHistoryPanel));
        Player.Expect(Sight.All("Plunder").Count == 2, "the plunder since the login to be listed with the one before");
        Player.Expect(User.PlunderHistoryData.history[1] == fromLogin, "the newest first");
        player.Press($"{nameof(PlunderHistoryPanel)}/OK");
        player.ExpectModelToSettle();
    }

    /// <summary>The pages can be swiped in the pause between the reels' stop and the pre-battle panel.</summary>
    private static void PlunderFromAnotherPage(Player player)
    {
        Begin(player);
        long coins = User.Coin;
        player.SpinFor(SpinOutcome.Plunder);
        // Comes straight after the spin and runs 380 units to the left at one height, so that the
        // page changes before the pre-battle panel is up.
        player.Swipe(new Vec2(460, 600), new Vec2(80, 600));
        player.WaitFor(nameof(BattleReadyPanel));
        // Checked only once the panel is up, which proves that it came while the slot page was out
        // of focus.
        Player.Expect(!Page.forcuced, "the slot page to have been left");

        player.PressUntil(
            "BattleReadyPanel/Fight", () => NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Plunder);
        player.WaitUntil(() => User.Coin > coins, limit: 600, what: "the plunder is fought out and pays");
        player.ReturnToLobby();
        player.ExpectModelToSettle();
    }

    private static void Bet(Player player)
    {
        Begin(player);
        player.PressUntil(BetButton, () => Sight.Shows(nameof(NoticePanel)));
        Player.Expect(User.m_Betting == 1);
        player.ReturnToLobby();

        // The account is edited between two logins, so the client loads the new stage and spins as
        // it signs in. The 22 spins are chosen for the sums below.
        player.SignInAgain(() => SavedAccount.Edit(account =>
            (account.Campaign.Stage, account.Campaign.BeatenStage, account[ItemId.Spin]) =
                (StageWithBets, StageWithBets - 1, 22)));
        player.PressUntil(BetButton, () => User.m_Betting == 3);
        Player.Expect(Sight.TextOf($"{BetButton}/Bet") == "×3");

        long coins = User.Coin;
        player.SpinFor(SpinOutcome.ThreeBundles);
        player.SignInAgain();
        // One spin at ×3 takes 3 of the 22 spins and leaves 19, and pays three times the table's
        // prize. Checking after a new login shows that the server kept the bet, the cost and the
        // prize.
        Player.Expect(
            User is { Spin: 19, m_Betting: 3 } && User.Coin == coins + 3 * User.CampaignWaveData.DTData.GetBundle3MatchGold());

        // Auto-spin runs the spins down, and stops when they no longer cover the bet.
        player.RigSpins(SpinOutcome.OneCoin);
        player.StartAutoSpin();
        player.WaitUntil(() => !IsAutoSpinning, limit: 60);
        // From 19, six spins at 3 each lead through 16, 13, 10, 7 and 4 to 1, which can't pay for
        // a seventh.
        Player.Expect(User.Spin == 1);
        player.ReturnToLobby();
        player.ExpectModelToSettle();
    }

    /// <summary>
    /// After one hold nothing is touched until the stop: the chest, the pre-battle panel and the result go on alone.
    /// </summary>
    private static void AutoSpin(Player player)
    {
        Begin(player);
        long spins = User.Spin;
        player.RigSpins(SpinOutcome.NormalChest);
        player.StartAutoSpin();
        player.WaitFor(nameof(ChestOpenPanel));

        // A rigged outcome holds for the spins that follow until another is set, so each change is
        // made while the previous spin's panel is still up, ahead of the next spin.
        player.RigSpins(SpinOutcome.Plunder);
        player.WaitFor(nameof(BattleReadyPanel), limit: 60);
        player.RigSpins(SpinOutcome.TwoCoins);
        // Nobody presses Fight here: the battle type changing to Plunder shows that auto-spin
        // started the battle by itself.
        player.WaitUntil(() => NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Plunder);
        player.WaitUntil(() => Machine.slotResult!.Outcome == SpinOutcome.TwoCoins, limit: 600);
        Player.Expect(IsAutoSpinning && NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Wave);

        player.PressUntil(StopButton, () => !IsAutoSpinning);
        player.Wait(8);
        // One spin each for the chest, the plunder and the two coins. The wait before this gives a
        // spin begun after the stop time to show up as a fourth.
        Player.Expect(User.Spin == spins - 3, $"three spins, not {spins - User.Spin}");
        player.ReturnToLobby();
        player.ExpectModelToSettle();
    }

    /// <summary>
    /// A sheet opened during auto-spin stays on top and readable: opening it ends auto-spin, and waits until the last spin's
    /// chest has come and gone. A touch meant for Stop that lands on a chest coming up under the finger stops too.
    /// </summary>
    private static void AutoSpinUnderSheets(Player player)
    {
        Begin(player);
        // Kept as a point on the screen, because by the time it is touched a chest or a panel may
        // lie over the button.
        var stop = Sight.PointOn(Sight.All(SpinButton)[0])!.Value;
        player.RigSpins(SpinOutcome.NormalChest);
        foreach (var (sheet, opens) in (ValueTuple<string, Action>[])[
            (nameof(QuestPanel), () => player.Press("Quests")),
            (nameof(SettingPopup), () => { player.Press("Menu"); player.Press("Settings"); })])
        {
            player.StartAutoSpin();
            player.WaitUntil(() => Machine.IsRolling());
            // The condition also acts: each time it is asked it clears what is in the way or tries
            // to open the sheet, and it ends the wait only once the sheet shows.
            player.WaitUntil(() =>
            {
                // A press while the reels turn asks the player to wait, and the spin's chest comes over that message.
                if (Sight.Shows("NoticePanel") || ChestOpenPanel.Instance.Exists())
                    player.ClearPopups();
                else if (!Sight.Shows(sheet))
                    opens();
                return Sight.Shows(sheet);
            }, what: $"the {sheet} to open");

            long spins = User.Spin;
            // Looks after every frame for six seconds, so that a chest or an effect that shows
            // only briefly is caught too.
            for (double end = Time.Unscaled + 6; Time.Unscaled < end; player.Step())
            {
                Player.Expect(!ChestOpenPanel.Instance.Exists() && !Page.Effect.Exists() && !IsAutoSpinning,
                    $"nothing of auto-spin over the {sheet}");
            }

            Player.Expect(User.Spin == spins, $"no spin behind the {sheet}");
            player.ReturnToLobby();
        }

        player.StartAutoSpin();
        player.WaitUntil(() => ChestOpenPanel.Instance.Exists(), limit: 60);
        player.PressAt(stop);
        Player.Expect(!IsAutoSpinning, "the touch on the chest to stop auto-spin");
        player.ReturnToLobby();

        // So with a plunder's panel: the battle waits for the player's Fight. A quick click, whose press and release come in
        // one frame, stops it as a held touch does.
        player.RigSpins(SpinOutcome.Plunder);
        foreach (var (touch, how) in (ValueTuple<Action, string>[])[(() => player.PressAt(stop), "touch"),
            (() => player.FlickAt(stop), "quick click")])
        {
            player.StartAutoSpin();
            player.WaitFor(nameof(BattleReadyPanel), limit: 60);
            touch();
            player.Step();
            Player.Expect(!IsAutoSpinning, $"the {how} on the pre-battle panel to stop auto-spin");
            player.Wait(8);
            Player.Expect(
                NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Wave && Sight.Shows(nameof(BattleReadyPanel)),
                $"the pre-battle panel to wait for Fight after the {how}");
            player.ReturnToLobby();
        }
        long left = User.Spin;
        player.Wait(4);
        Player.Expect(User.Spin == left && !Machine.IsRolling(), "no spin after the stop");
        player.ExpectModelToSettle();
    }

    private static void IdleReward(Player player)
    {
        Begin(player);
        Player.Expect(!Sight.Shows(CollectButton));
        player.WaitFor(CollectButton, limit: 120);
        player.StayAway(TimeSpan.FromHours(1));
        player.ReturnToLobby();

        long coins = User.Coin;
        player.Collect();
        player.WaitFor(nameof(WaveTimeRewardPopup));
        player.WaitUntilGone(nameof(WaveTimeRewardPopup));
        // What one hour pays, kept as the measure for the two away rewards at the end.
        long anHour = User.Coin - coins;
        Player.Expect(anHour > 0);
        player.ExpectModelToSettle();

        // The quests opened while the coins fly: their banner comes after the sheet, and under it.
        player.StayAway(TimeSpan.FromHours(1));
        player.ReturnToLobby();
        player.Collect();
        player.Press("Quests");
        player.WaitFor(nameof(WaveTimeRewardPopup));
        // One snapshot serves both lookups, so the two positions belong to the same frame. The
        // entity with the higher index is taken to be drawn on top.
        var drawn = Scenes.ActiveEntities.ToList();
        Player.Expect(drawn.IndexOf(Sight.All(nameof(WaveTimeRewardPopup))[0]) < drawn.IndexOf(Sight.All(nameof(QuestPanel))[0]),
            "the quests to cover the collect's banner");
        player.ReturnToLobby();
        player.ExpectModelToSettle();

        // Back after moments, the reward is not worth a panel of its own.
        bool awayPanel = false;
        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
        player.WaitForScene(SceneNumber.Title);
        player.WaitForScene(SceneNumber.Lobby);
        // The trailing false keeps the condition from ever ending the clearing early; it is there
        // to note whether the away panel showed at any look.
        player.ClearPopups(until: () => (awayPanel |= Sight.Shows(nameof(AwayWaveTimeRewardPanel))) && false);
        Player.Expect(!awayPanel, "no away reward after a moment away");

        foreach (string button in (string[])["OnClick_Collect", "OnClick_AddCollect"])
        {
            player.ComeBackAfter(TimeSpan.FromHours(1));
            coins = User.Coin;
            player.Press($"{nameof(AwayWaveTimeRewardPanel)}/{button}");
            player.WaitFor(nameof(WaveTimeRewardPopup));
            player.Wait(2);
            // With 1000 coins for the hour measured above, the plain button must pay more than 900
            // and the other more than 1400.
            Player.Expect(User.Coin - coins > anHour * (button == "OnClick_Collect" ? 0.9 : 1.4), $"{button} to pay its share");
            player.ReturnToLobby();
            player.ExpectModelToSettle();
        }
    }

    /// <summary>
    /// Without an edit there is a single login, on the account as the boot leaves it. With one, the
    /// player enters the lobby first and the edit is made during a second sign-in.
    /// </summary>
    private static void Begin(Player player, Action<Account>? edit = null)
    {
        player.Boot();
        player.EnterLobby();
        if (edit is not null)
            player.SignInAgain(() => SavedAccount.Edit(edit));
    }

    /// <summary>
    /// Turns each drum's angle into the face it shows, counted from the rotation that brings Attack
    /// to the front. The difference is wrapped into one turn and rounded to the nearest face; the
    /// remainder handles a drum just short of a full turn. With eight faces of 45 degrees, -5 would
    /// wrap to 355, round to 8 and become 0. The drums are read when the result is enumerated, so
    /// they must have stopped by then.
    /// </summary>
    private static IEnumerable<NRolletSlot> FacesInFront() => Machine.m_Rollers
        .Select(reel => reel!.RullerObj.Get<Drum>()!.Angle - NSlotRoller.GetXRot(NRolletSlot.Attack))
        .Select(angle => (NRolletSlot)(MathF.Round(Maths.Repeat(angle, 360) / NSlotRoller.FaceAngle) % (int)NRolletSlot.Max));
}
