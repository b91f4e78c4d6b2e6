/*
 * Covers the slot page around the machine: collecting campaign coins, the video claim, the daily
 * coin bar, the away panel and what is hidden. Collected coins fly to the top bar in pieces, and
 * the wallet grows as they land, so the tests compare it before, during and after the flight.
 * Settle lets a reply arrive while its coins are still in the air, and a longer Pass lets them
 * land. Queued answers are used up in request order, so they must be queued in the order the page
 * will ask.
 */
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Game.Tests.Slot;

public sealed class PageTests : SlotTest
{
    private const int DailyCoinGroup = 700;

    /// <summary>
    /// Whatever remainder is left when a gain is split into pieces must still arrive. The second
    /// round shows that the first left nothing behind to be paid late.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(19)]
    [InlineData(1000)]
    public void Collected_coins_arrive_piece_by_piece_and_none_is_stranded(int gain)
    {
        var collected = Quest(NQuestCondition.CollectCoinCount, [9999]);
        for (int collects = 1; collects <= 2; collects++)
        {
            AnswerCollect(gain, total: gain * collects);
            Page.OnClickBTN_GetCampaginWaveRewad();
            Settle();
            // The reply is in but no piece has landed, so the wallet holds only the earlier
            // collects.
            Assert.Equal(gain * (collects - 1), User.Coin);

            Pass(2, 0.02);
            Assert.Equal((gain * collects, gain * collects), (User.Coin, collected.progress));
        }
    }

    [Fact]
    public void Two_collects_and_a_spin_under_way_add_up_to_the_servers_total()
    {
        // The first collect's total already includes the spin's 600, which the page hasn't shown
        // yet: 600 + 1001 = 1601, and 70 more makes 1671.
        AnswerSpin(SpinOutcome.OneBundle, amount: 600);
        AnswerCollect(1001, total: 1601);
        AnswerCollect(70, total: 1671);

        Page.OnClick_Spin();
        Page.OnClickBTN_GetCampaginWaveRewad();
        // Waits for the first piece to land, so the second collect starts while the rest are still
        // flying.
        PassUntil(() => User.Coin > 0);
        Page.Collect(showVideo: false, null, null, retryCount: 0);
        Pass(6, 0.02);

        Assert.Equal(1671, User.Coin);
    }

    [Fact]
    public void Coins_in_flight_are_paid_once_when_a_battle_hides_the_page()
    {
        AnswerCollect(1000, total: 1000);
        Page.OnClickBTN_GetCampaginWaveRewad();
        Settle();

        // Hiding the page stops the flight, so the coins are paid at once. Showing it again must
        // not resume the flight and pay twice.
        Page.Entity.SetActive(false);
        Assert.Equal(1000, User.Coin);
        Page.Entity.SetActive(true);
        Pass(3, 0.02);
        Assert.Equal(1000, User.Coin);
    }

    // The banner tells of a collect on the page it came from: a sheet of the lobby, such as the quests opened while the coins
    // fly, and a panel that opens over the lobby later both cover it.
    [Fact]
    public void A_collects_banner_lies_under_the_lobbys_sheets_and_the_panels_over_it()
    {
        AnswerCollect(1000, total: 1000);
        Page.OnClickBTN_GetCampaginWaveRewad();
        Settle();
        // Added before the banner exists, so a banner simply placed last in the lobby would cover
        // it.
        var sheet = Page.Entity.Parent!.AddChild("Sheet");
        PassUntil(() => Scenes.Find<WaveTimeRewardPopup>() is not null);
        var banner = Scenes.Find<WaveTimeRewardPopup>()!.Entity;
        var panel = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel).Entity;
        Step();

        // The list is taken as drawing order: what comes later lies on top.
        var drawn = Scenes.ActiveEntities.ToList();
        Assert.All([sheet, panel], over => Assert.True(drawn.IndexOf(banner) < drawn.IndexOf(over), $"{over} is under it."));
    }

    [Fact]
    public void A_video_that_is_never_confirmed_is_claimed_thirty_times()
    {
        // More refusals are queued than will be used, so the count of 30 comes from the page
        // giving up and not from the answers running out.
        for (int i = 0; i < 40; i++)
            Server.Answer(Refusal("not_found_ad_placement_name"));

        Page.Collect(showVideo: true, null, () => Assert.Fail("Nothing was paid."), retryCount: 0);
        Pass(60);

        Assert.Equal(30, Server.Paths.Count());
        TakeErrors();
    }

    [Fact]
    public void The_page_hides_what_it_has_no_data_for_and_the_developers_controls()
    {
        Assert.True(Page.nextStagedataUI!.Entity.ActiveSelf);
        int last = CDT_CampaignManager.Instance.Rows[^1].Id;
        // With the last campaign row as the current one, no next stage is left to show. The daily
        // bar is hidden for want of a quest.
        User.CampaignWaveData.SetDataFromClearedData(last, last - 1, 0);

        Page.Refresh();

        Assert.False(Page.nextStagedataUI.Entity.ActiveSelf);
        Assert.False(Page.DailyCoinRewardDataUI.Entity.ActiveSelf);
        Assert.False(Page.Entity.Find(nameof(Page.OnClick_SpinUpCheat))!.ActiveInScene);
    }

    [Fact]
    public void The_daily_coin_bar_fills_every_step_on_its_way_to_the_quest()
    {
        var quest = new QuestInstance(new PacketDatas.Quest { groupId = DailyCoinGroup, step = 1 });
        User.questInstances.Add(User.dailyCoinCollectQueset = quest);
        Page.DailyCoinRewardInit();
        var bar = Page.DailyCoinRewardDataUI.Entity.GetBelow<DataUISliderCounter>()!;
        int fills = 0;

        // A counter jumps to its very first value.
        User.AddQuest(NQuestCondition.CollectCoinCount, 1);
        Pass(1);
        // The counter also finishes where it comes to rest, so only stops at a full bar count as
        // fills.
        bar.onFinish.Listen(() => fills += bar.UIComponent.Value == 1 ? 1 : 0);

        long Target(int step) => quest.DTGroup[step].QuestClearConditionValue;
        // Enough for steps 1 and 2 and half of step 3, so the bar fills twice and stops halfway.
        // The one coin added earlier puts it slightly over, which the tolerance allows.
        User.AddQuest(NQuestCondition.CollectCoinCount, Target(1) + Target(2) + Target(3) / 2);
        Pass(5, 0.02);

        Assert.Equal((2, 3), (fills, Page.DailyCoinRewardDataUI.Data!.packetData.step));
        Assert.Equal(0.5, bar.UIComponent.Value, tolerance: 0.01);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(100, 12)]
    public void The_away_panel_estimates_the_reward_up_to_the_cap(int hoursAway, int hoursPaid)
    {
        // Set before the panel is made, as the panel works out its estimate from it when it opens.
        User.WaveMoneyTime = TimerManager.NowServerUTCTime.AddHours(-hoursAway);

        var panel = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.AwayWaveTimeRewardPanel);

        var shown = panel.nowRewardPrefab.Entity.Parent!.GetAllBelow<ItemInstanceDataUI>().Select(cell => cell.Data!.Count);
        // Each rate counts 720 times per hour paid. 100 hours away are paid as 12, so the panel
        // shows 8,640 times the rate.
        Assert.Equal(User.CampaignWaveData.DTData.AutoPlayReward.Select(rate => rate!.Count * 720 * hoursPaid), shown);
    }
}
