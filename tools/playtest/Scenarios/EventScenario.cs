/*
 * Plays through events that replace one another: the introduction, the gauge in the lobby, the
 * window, the rewards for rounds, and the change to the next event. Spins are rigged to land on
 * event symbols until a round is complete, and the clock is moved past an event's end to bring in
 * the next. Exactly one event is expected to run at a time, and reading the list with Single fails
 * otherwise. Rigging stays in force until it is cleared with null, so each path that sets it for
 * events also clears it.
 */
using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>The events that take turns, for the scenarios, the tour and the soak.</summary>
internal static class EventScenario
{
    private const string Go = "EventGo", Gauge = "EventGaugeButton", Window = "EventPopupPanel";
    /// <summary>
    /// A limit against spinning for ever: twelve spins may start, and the run fails if the round is
    /// still incomplete after them.
    /// </summary>
    private const int MostSpinsForARound = 12;

    /// <summary>
    /// Each stop starts from the screen that the one before it left, so they cannot be reordered or
    /// run alone. The introduction stays open for the gauge stop to close, and the reward's popup
    /// for the last.
    /// </summary>
    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("event-intro", player =>
        {
            player.ReturnToLobby();
            TakeTurns(player);
            player.Wait(0.6);
        }),
        Stop.InGame("event-gauge", player =>
        {
            player.Press(Go);
            player.ReturnToLobby();
        }),
        Stop.InGame("event-window", player =>
        {
            player.Press(Gauge);
            player.Wait(0.6);
        }),
        Stop.InGame("event-symbols", player =>
        {
            player.Press($"{Window}/OK");
            // Stays rigged through the reward stop, whose spins need event symbols too; the last
            // stop clears it.
            player.RigSpins(SpinOutcome.Event);
            player.StartSpin();
            player.WaitUntil(() => !SlotSteps.Machine.IsRolling());
            player.Wait(1.1);
        }),
        Stop.InGame("event-reward", player =>
        {
            CompleteARound(player);
            player.Wait(0.6);
        }),
        Stop.InGame("event-next", player =>
        {
            player.Press($"{nameof(EventRewardPanel)}/OK");
            player.RigSpins(null);
            TakeTurns(player);
            player.Wait(0.6);
        }),
    ];

    public static Activity Activity => new("event", 2, (player, _) =>
    {
        player.ReturnToLobby();
        player.Press(Gauge);
        player.Press($"{Window}/OK");
    })
    {
        // The gauge is missing when no event has been introduced, and pressing it would then fail.
        When = () => Sight.Shows(Gauge),
    };

    private static EventManager Events => EventManager.instance;

    private static NUserManager User => NUserManager.sm_Instance;

    public static void Play(Player player)
    {
        player.Boot();
        player.WaitForScene(SceneNumber.Lobby);

        // The lobby's list of events comes last in the login, and introduces each of them.
        player.ClearPopups(until: () => Sight.Shows(Go));
        player.Press(Go);

        // A later tutorial that is due at the login may have moved the lobby to another page.
        player.ReturnToLobby();
        player.Press(Gauge);
        Player.Expect(Sight.Shows($"{Window}/RoundReward"), "the event's window to show the round's reward");
        player.Press($"{Window}/OK");

        player.RigSpins(SpinOutcome.Event);
        var reward = CompleteARound(player);
        Player.Expect(reward.id == (long)ItemEnum.Gem, "the first round to pay gems");
        // Read while the reward's popup is still open; the gems are expected only after its OK.
        long before = User.Item(ItemEnum.Gem).Count;
        player.Press($"{nameof(EventRewardPanel)}/OK");
        player.WaitUntil(() => User.Item(ItemEnum.Gem).Count == before + reward.count);
        player.ClearPopups();
        Player.Expect(Events.EventDatas.Single().round == 2, "the gauge to be at the second round");
        player.ExpectModelToSettle();

        // A plunder earns twice: for the spin that found it, and for the battle, won or lost.
        var running = Events.EventDatas.Single();
        // The points are copied before the spin, while the running event itself is kept and read
        // again after the battle for the difference.
        var (points, earns) = (running.point, running.GetDTData()!.EventPointData!);
        player.SpinFor(SpinOutcome.Plunder);
        player.WaitFor(nameof(BattleReadyPanel));
        // Read from the server's record of the open plunder, to compare with the level that the
        // client holds.
        int rivalLevel = SavedAccount.Read(account => account.Plunder.Open!.Rival.Level);
        Player.Expect(User.m_InvadeInfo.level == rivalLevel,
            $"the rival's level to be the server's {rivalLevel}, not {User.m_InvadeInfo.level}");
        player.PressUntil(
            "BattleReadyPanel/Fight", () => NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Plunder);
        player.ReturnToLobby();
        long earned = running.point - points;
        // The battle's outcome is left open, so both sums are accepted, but nothing between or
        // beyond them: the spin's points are counted once and the battle's once.
        Player.Expect(
            earned == earns.Attack + earns.AttackWin || earned == earns.Attack + earns.AttackLose,
            $"a plunder to earn its points, not {earned}");
        player.ExpectModelToSettle();

        player.RigSpins(null);
        // Kept to tell the events apart over two changes: the first must bring another id, the
        // second this one again. Both start from 0 points, so a returning event does not keep its
        // old progress.
        var first = Events.EventDatas.Single().id;
        TakeTurns(player);
        Player.Expect(Events.EventDatas.Single() is { id: var second, point: 0 } && second != first, "the other event to run");
        player.Press(Go);
        player.ReturnToLobby();
        // The gauge of the event that ended must be gone, not stand beside the new one.
        Player.Expect(Sight.All(Gauge).Count == 1, "one gauge, of the running event");
        TakeTurns(player);
        Player.Expect(Events.EventDatas.Single() is { id: var third, point: 0 } && third == first, "the first event to be back");
        player.ReturnToLobby();
        player.ExpectModelToSettle();
    }

    /// <summary>Spins until a round is complete, and gives its reward, whose popup is left open.</summary>
    private static ItemData CompleteARound(Player player)
    {
        for (int spins = 0; !Sight.Shows(nameof(EventRewardPanel)); spins++)
        {
            Player.Expect(spins < MostSpinsForARound, "the event's symbols to complete a round");
            player.StartSpin();
            // A spin may end with the reward's popup or without it. Waiting for the popup alone
            // would hang on each spin that does not complete the round.
            player.WaitUntil(() => Sight.Shows(nameof(EventRewardPanel)) || HasSettled());
        }

        // Taken from the popup's own data, so the caller compares what the player was shown with
        // what is credited.
        return Sight.All(nameof(EventRewardPanel))[0].Get<EventRewardPanel>()!.itemDataUI.Data!.PacketData!;
    }

    /// <summary>
    /// Still reels are not enough, because queued event effects or a cutscene may yet lead to the
    /// popup. No cutscene manager at all counts as no cutscene.
    /// </summary>
    private static bool HasSettled() => !SlotSteps.Machine.IsRolling() && EventManager.EventEffectStack.Count == 0
        && CutsceneManager.Instance.IfExists()?.CutSceneAction is null;

    // The end of an event is the start of the next: the lobby asks for the list then, and introduces the new one.
    private static void TakeTurns(Player player)
    {
        // Stays away one second past the end: with 40 s left, the player is gone for 41 s. Popups
        // are then cleared only up to the new event's introduction, which stays open for the
        // caller.
        var ends = ServerDate.Parse(Events.EventDatas.Single().endtime);
        player.StayAway(ends - TimerManager.NowServerUTCTime + TimeSpan.FromSeconds(1));
        player.ClearPopups(until: () => Sight.Shows(Go));
    }
}
