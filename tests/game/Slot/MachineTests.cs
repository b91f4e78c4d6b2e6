/*
 * Plays the slot machine from button press to credited prize, with the server's replies queued in
 * advance and taken in the order of the requests. A reply arrives while the reels still turn, but
 * its prize is shown and credited later, and most tests act in that gap: spinning again, closing a
 * popup or changing the wallet. What they check is that nothing is counted twice, lost or
 * overwritten. The other tests cover the reel faces, failed or unaffordable spins, and the bet
 * button.
 */
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;
using Wyrmspin.User;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Slot.NRolletSlot;

namespace Wyrmspin.Game.Tests.Slot;

public sealed class MachineTests : SlotTest
{
    /// <summary>
    /// Codes 4 to 9 are the coin and bundle prizes for one, two or three matching faces; the other
    /// codes show the winner on all three reels.
    /// </summary>
    [Theory]
    [InlineData(0, Attack, 3)]
    [InlineData(1, NRolletSlot.Raid, 3)]
    [InlineData(2, NormalGachya, 3)]
    [InlineData(3, Spin, 3)]
    [InlineData(4, Coin, 1)]
    [InlineData(5, Coin, 2)]
    [InlineData(6, Coin, 3)]
    [InlineData(7, Bundle, 1)]
    [InlineData(8, Bundle, 2)]
    [InlineData(9, Bundle, 3)]
    [InlineData(10, UpgradeGachya, 3)]
    [InlineData(11, NRolletSlot.Event, 3)]
    public void The_faces_show_what_was_won_and_no_other_prize(int code, NRolletSlot winner, int count)
    {
        var places = new HashSet<int>();
        // The filler faces and the winner's place vary from spin to spin, so one try would prove
        // little. A losing reel must never show a second coin or bundle, which would look like a
        // prize that wasn't paid.
        for (int spins = 0; spins < 200; spins++)
        {
            Machine.Stop(new PlayRouletteRecv { roulette = code });
            var faces = TargetFaces();
            Assert.Equal(count, faces.Count(face => face == winner));
            Assert.DoesNotContain(faces, face => face is Coin or Bundle && face != winner);
            places.UnionWith(faces.Index().Where(reel => reel.Item == winner).Select(reel => reel.Index));
        }

        // Over the 200 spins the winner must have appeared on each of the three reels, not in a
        // fixed place.
        Assert.Equal(3, places.Count);
    }

    [Fact]
    public void A_won_plunder_cannot_be_spun_over()
    {
        AnswerSpin(SpinOutcome.Plunder);
        Server.Answer(Refusal("opponent_not_matched"));

        Page.OnClick_Spin();
        PassUntil(() => !Machine.IsRolling());
        // Keeps clicking through the whole gap between the stop and the end of the spin. It also
        // ends if a click does start the reels, and the list of requests then shows an extra play.
        PassUntil(() =>
        {
            Page.OnClick_Spin();
            return !Machine.m_CheckEndOfSpin || Machine.IsRolling();
        });
        Settle();

        Assert.Equal(["/roulette/play", "/attack/begin"], Server.Paths);
        // The refused attack logs an error, which is expected here.
        TakeErrors();
    }

    [Fact]
    public void Coins_may_be_spun_over_once_shown_and_are_credited_with_their_bonus()
    {
        var collected = Quest(NQuestCondition.CollectCoinCount, [9999]);
        // The amount includes the bonus: 1000 is shown as 700 plus 300, and nothing is in the
        // wallet yet.
        AnswerSpin(SpinOutcome.TwoCoins, amount: 1000, bonus: 300);
        AnswerSpin(SpinOutcome.OneCoin, amount: 50);

        Page.OnClick_Spin();
        PassUntil(() => Page.Effect.Exists());
        Assert.Equal((700, 300, 0), (Page.rewardItemDataUI.Data!.Count, Page.bonusRewardItemDataUI.Data!.Count, User.Coin));

        // As the server counted it: before a change of day could reset the quest.
        Assert.Equal(700, collected.progress);

        Page.OnClick_Spin();
        Assert.True(Machine.IsRolling());
        Pass(6, 0.02);
        // 1000 + 50 coins were credited, while the quest counts 700 + 50, as the bonus doesn't
        // count towards it.
        Assert.Equal((1050, 750), (User.Coin, collected.progress));
        Assert.NotNull(TimerManager.Instance.GetTimer(TimerManager.TimerType.Spin));
    }

    [Fact]
    public void A_rounds_reward_counts_once_when_the_next_spin_comes_before_its_popup_closes()
    {
        BeginRoundWithTickets(9);

        // The first reply leaves out the reward that it announces; the second one's total holds it.
        AnswerRoundClearingSpin(tickets: 9);
        AnswerSpinWithEvent(tickets: 12, cleared: "[]", rewards: "[]");
        Page.OnClick_Spin();
        PassUntil(() => !Machine.IsRolling());

        // The lobby has played the effects and opened the reward's popup, which stays until it is closed.
        var panel = OpenRewardPanel(Assert.Single(EventManager.EventEffectStack, effect => effect.RewardData is not null));
        // Puts the lobby's effects into their finished state, so that the page accepts another
        // spin while the popup is still open.
        EventManager.EventEffectStack.Clear();
        NEnterManager.sm_Instance!.effectState = NEnterManager.EffectStateType.None;
        // Clicks before the page is ready do nothing, so it clicks until the second request has
        // gone out.
        PassUntil(() =>
        {
            Page.OnClick_Spin();
            return Server.Paths.Count() == 2;
        });
        Pass(6, 0.02);
        panel.ClosePanel();

        // The second total of 12 already holds the three tickets, so closing the popup must not
        // add them again and make 15.
        Assert.Equal(12, User.RaidTicket.Count);
        Assert.Equal(0, EventManager.OnTheirWay(ItemEnum.RaidTicket));
    }

    [Fact]
    public void A_rounds_reward_whose_popup_closes_before_the_reels_stop_is_kept()
    {
        BeginRoundWithTickets(9);
        AnswerRoundClearingSpin(tickets: 9);

        Page.OnClick_Spin();
        PassUntil(() => EventManager.EventEffectStack.Any(effect => effect.RewardData is not null));
        // The popup has to close before the stop, or this would be the same case as the test
        // above.
        Assert.True(Machine.IsRolling());
        // Opened by hand, as the lobby's effects would.
        var effect = EventManager.EventEffectStack.Single(effect => effect.RewardData is not null);
        EventManager.EventEffectStack.Remove(effect);
        OpenRewardPanel(effect).ClosePanel();

        // The lobby that closing wakes would load its main screen, which this fixture leaves out.
        NEnterManager.sm_Instance!.Enabled = false;
        PassUntil(() => !Machine.IsRolling());
        Pass(6, 0.02);

        // The reply's total of 9 came without the reward. When the reels stop it must not replace
        // the 12 reached by closing the popup.
        Assert.Equal(12, User.RaidTicket.Count);
    }

    [Fact]
    public void What_changes_while_the_reels_turn_is_kept()
    {
        AnswerSpin(SpinOutcome.RaidTickets, amount: 3, raidTickets: 8, potions: 4);
        Page.OnClick_Spin();
        Settle();

        // A refill, an expedition's reset and a dragon's level-up, each before the reels stop.
        User.Spin += 5;
        User.RaidTicket.Count -= 3;
        User.Item(ItemEnum.LvUpPotion).Count -= 1;
        PassUntil(() => Page.Effect.Exists());
        Pass(2, 0.02);

        // The changes made meanwhile are kept on top of the reply: 29 spins plus 5, 8 tickets
        // minus 3, 4 potions minus 1. Writing the reply's totals at the stop would undo them.
        Assert.Equal((34, 5, 3), (User.Spin, User.RaidTicket.Count, User.Item(ItemEnum.LvUpPotion).Count));
    }

    [Fact]
    public void A_failed_spin_ends_auto_spin_in_silence_on_a_losing_picture()
    {
        Server.Answer(Refusal("no_such_key"));

        // Pressing without a release is what starts auto-spin, so the page should be in Hold once
        // the reels are heard.
        Page.OnPress_Spin();
        PassUntil(() => Machine.loopAudio.IsPlaying);
        Assert.Equal(SceneEnter_Slotmachine.StateType.Hold, Page.State);
        Settle();

        // The spin count is back at 30, so the failed spin costs nothing.
        Assert.Equal((SceneEnter_Slotmachine.StateType.Nomal, Say(4070), 30), (Page.State, Popup, User.Spin));
        Assert.False(Machine.IsRolling() || Machine.loopAudio.IsPlaying);
        // Only neighbouring reels need to differ; the outer two may match.
        Assert.True(TargetFaces() is [var left, var middle, var right] && left != middle && middle != right);
        TakeErrors();
    }

    [Fact]
    public void Too_few_spins_never_start_the_reels()
    {
        (User.Spin, User.m_Betting) = (2, 3);

        Page.OnPress_Spin();
        Pass(2);
        Assert.Equal(SceneEnter_Slotmachine.StateType.Pressed, Page.State);
        Page.OnRelease_Spin();
        Page.OnClick_Spin();
        Settle();

        Assert.Empty(Server.Paths);
        Assert.NotNull(SceneGUIManager.Instance!.MainCanvas!.Entity.GetBelow<NeedResourcePanel>());
    }

    /// <summary>
    /// The next step is taken only with enough spins, 10 of them for a bet of 2; otherwise the bet
    /// returns to 1. So it does after 10, and from 7, however many spins there are.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 2)]
    [InlineData(1, 9, 1)]
    [InlineData(3, 39, 1)]
    [InlineData(10, 999, 1)]
    [InlineData(7, 999, 1)]
    public void The_bet_steps_up_while_the_spins_allow_it(short bet, int spins, short next)
    {
        (User.m_Betting, User.Spin) = (bet, spins);

        Page.OnClick_Bet();

        Assert.Equal((next, next), (User.m_Betting, SettingManager.SlotBetting));
    }

    /// <summary>
    /// The round stands at 90 points and ends a day from now, so it is still running when the reply
    /// brings it to 100. The "s" format writes no time zone, hence the added Z.
    /// </summary>
    private static void BeginRoundWithTickets(int tickets)
    {
        var running = new Event { id = 1, point = 90, endtime = $"{TimerManager.NowServerUTCTime.AddDays(1):s}Z" };
        EventManager.instance.RefreshEventDatas([running]);
        User.RaidTicket.Count = tickets;
    }

    /// <summary>A spin that clears the event's round, whose reward is three raid tickets.</summary>
    private void AnswerRoundClearingSpin(int tickets) => AnswerSpinWithEvent(
        tickets, cleared: """[{"id":1,"round":2,"point":100,"progressMin":40,"progressMax":100}]""",
        rewards: """[{"id":1008,"count":3}]""");

    /// <summary>
    /// The item view must be set before Init, which fills it. RewardData must not be null, so
    /// callers pick an effect that has one.
    /// </summary>
    private EventRewardPanel OpenRewardPanel(EventEffData effect)
    {
        var panel = Page.Entity.AddChild("Reward").Add<EventRewardPanel>();
        panel.itemDataUI = panel.Entity.Add<ItemInstanceDataUI>();
        panel.Init(new NItemInstance(effect.RewardData!));
        return panel;
    }

    /// <summary>
    /// The event already stands in its next round here, from 100 to 180 points, while a cleared
    /// round is listed apart. Its reward is given separately from the ticket total, which may or
    /// may not hold it.
    /// </summary>
    private void AnswerSpinWithEvent(int tickets, string cleared, string rewards) => Server.Answer(Reply($$"""
        {"roulette":6,"addValue":100,"spin":29,"raidTicket":{{tickets}},"spinGentime":"{{TimerManager.NowServerUTCTime:s}}Z",
         "eventInfo":{"id":1,"round":3,"point":100,"progressMin":100,"progressMax":180},"eventClears":{{cleared}},
         "eventRewards":{{rewards}}}
        """));

    /// <summary>
    /// Reads the angle each reel is heading for, so it works before the reels have stopped. A turn
    /// has eight faces of 45 degrees, and the added 13 keeps an angle slightly short of a face on
    /// that face: 80 gives 93 / 45 = 2, the same as 90, and 350 wraps to 0.
    /// </summary>
    private static NRolletSlot[] TargetFaces() =>
        [.. Machine.m_Rollers.Select(reel => (NRolletSlot)((int)(reel!.toEulerX + 13) % 360 / 45))];
}
