/*
 * Covers what the lobby does when a player runs short: which product the shortage panel offers,
 * when its opener's continuation runs, which state the free video popup shows, and how often a
 * video claim is sent. Each test sets up User, Timers or the queue of server answers first, acts
 * on a panel made from a template, and then lets frames or time pass before it asserts, because
 * closing, refreshing and retrying take place over later frames. Tile, Multiplier and Shown turn
 * widgets into plain values for the assertions.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Game.Tests.Tables;
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using Timer = Wyrmspin.Shell.Timer;

namespace Wyrmspin.Game.Tests.Screens.Lobby;

public sealed class ShortageTests : LobbyTest
{
    private const int Coin = 1010, Gem = 1003, Spin = 1007;

    /// <summary>
    /// A need of 12000 exceeds each product bought with gems, so the largest, 5000, is taken 12000
    /// / 5000 = 2.4, rounded up to 3 times. The other needs are met by a single unit.
    /// </summary>
    [Theory]
    [InlineData(2500, 5000, 1)]
    [InlineData(12000, 5000, 3)]
    [InlineData(900, 1000, 1)]
    [InlineData(4200, 4200, 1)]
    public void The_offer_is_the_smallest_gem_product_that_covers_the_need_or_enough_units_of_the_largest(
        long need, long offered, int units)
    {
        var panel = SceneGUIManager.Instantiate(NeedResourceTemplate.Coins());
        var products = new CDT_ProductDataManager();
        // Row 2 would cover 2500 as well but costs spins, so it must be passed over. Rows 3 and 5
        // both give 5000, and the expected Id of 3 pins down that the earlier one wins a tie.
        products.With(
            products.Row(("Id", 1), ("GiveItemID", Coin), ("GiveItemCount", 1000), ("CurrencyID", Gem)),
            products.Row(("Id", 2), ("GiveItemID", Coin), ("GiveItemCount", 9000), ("CurrencyID", Spin)),
            products.Row(("Id", 3), ("GiveItemID", Coin), ("GiveItemCount", 5000), ("CurrencyID", Gem)),
            products.Row(("Id", 4), ("GiveItemID", Coin), ("GiveItemCount", 200), ("FirstBonusItemCount", 4000), ("CurrencyID", Gem)),
            products.Row(("Id", 5), ("GiveItemID", Coin), ("GiveItemCount", 5000), ("CurrencyID", Gem)));
        // Row 4 counts as bought except for the need of 4200, so its first bonus applies only
        // there: 200 + 4000 = 4200 covers the need exactly and beats the 5000 of row 3.
        var tiles = products.Rows.Select(row => Tile(row, bought: row.Id == 4 && need != 4200 ? 1 : 0)).ToList();

        var (best, amount) = NeedResourcePanel.BestOffer(tiles, ItemEnum.Coin, need);
        Assert.Equal(offered, amount);
        Assert.Equal(offered == 4200 ? 4 : offered == 5000 ? 3 : 1, best!.DtData!.Id);

        panel.Offer(tiles, ItemEnum.Coin, need);
        Assert.Equal((units, units, units), (panel.buyCnt, Multiplier(panel.productDataUI.currencyItemDataUI),
            Multiplier(panel.productDataUI.giveItemDataUI)));
        Assert.True(panel.productDataUI.Entity.ActiveSelf);

        // No tile gives gems, so the product shown by the call before must be hidden again.
        panel.Offer(tiles, ItemEnum.Gem, need);
        Assert.False(panel.productDataUI.Entity.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_openers_continuation_runs_once_after_a_way_to_the_shop_and_not_after_a_plain_close(bool toShop, int runs)
    {
        var panel = SceneGUIManager.Instantiate(NeedResourceTemplate.Coins());
        int ran = 0;
        panel.Initialize(() => ran++);
        Step();

        if (toShop)
            panel.OnClick_MoveShopCoin();
        else
            panel.OnClick_Close();
        // Both ways close the panel, which takes some frames; only the count of runs tells them
        // apart.
        Step(60);

        Assert.Equal((runs, false), (ran, panel.Exists()));
    }

    [Fact]
    public void The_free_video_shows_the_end_of_the_day_the_wait_or_the_button_and_refuses_in_vain()
    {
        var template = VideoRewardTemplate.Build();
        // A fixed server time keeps the three-minute timer below from running out by the wall
        // clock.
        TimerManager.SetSync(new DateTime(2030, 3, 1, 12, 0, 0, DateTimeKind.Utc));

        User.dailyMainVideoRewardCount = NUserManager.ADS_REWARD_LIMITCOUNT.IntValues[0];
        Assert.Equal("finish", Shown(Open()));

        // The count has to be under the daily limit here, since a reached limit shows "finish"
        // whatever the timers say.
        User.dailyMainVideoRewardCount = 1;
        Timers.AddTimer(new Timer(TimerManager.TimerType.MainVideoRewardTimer, TimerManager.NowServerUTCTime.AddMinutes(3), null));
        var waiting = Open();
        Assert.Equal("timer", Shown(waiting));
        waiting.OnClick_ShowVideo();
        Assert.Equal("No video is ready. Try again in a moment.", Popup);

        Timers.RemoveTimer(TimerManager.TimerType.MainVideoRewardTimer);
        Assert.Equal("btn", Shown(Open()));

        // Makes a new popup for each state and steps once, so that it shows User and Timers as
        // they stand at the call.
        MainVideoRewardPopup Open()
        {
            var popup = SceneGUIManager.Instantiate(template);
            Step();
            return popup;
        }
    }

    /// <summary>
    /// Two refusals and then the reply make 2 + 1 = 3 requests and one callback. Forty refusals
    /// outlast the 30 requests that are sent, so the callback does not run. With the owner gone
    /// after the first request, no second one follows.
    /// </summary>
    [Theory]
    [InlineData(2, true, 3, 1)]
    [InlineData(40, true, 30, 0)]
    [InlineData(40, false, 1, 0)]
    public void A_claim_is_sent_again_while_the_server_has_not_heard_of_the_video(
        int unconfirmed, bool ownerStays, int requests, int paid)
    {
        for (int i = 0; i < unconfirmed; i++)
            Server.Answer(Refusal("not_found_ad_placement_name"));
        Server.Answer(Reply("""{"rewards":[{"id":"1003","count":"10"}],"chest":[]}"""));
        var owner = Entity.Spawn("Owner").Add<NeedResourcePanel>();
        int replies = 0;

        VideoReward.Claim(owner, "NeedGem_GiveItem", _ => replies++);
        // The first request must be out before the owner is destroyed, or the last case would
        // count 0 requests instead of 1.
        Settle();
        if (!ownerStays)
            owner.Entity.Destroy();
        Pass(60);

        Assert.Equal((requests, paid), (Server.Paths.Count(), replies));
        TakeErrors();
    }

    /// <summary>
    /// The purchase count decides whether the row's first bonus still counts towards what the tile
    /// gives.
    /// </summary>
    private static ProductDataUI Tile(DT_ProductData_Info row, int bought)
    {
        var tile = Entity.Spawn($"Tile{row.Id}").Add<ProductDataUI>();
        tile.Init(new PacketDatas.ProductData(row.Id) { purchaseCount = bought }, row, endTimer: null);
        return tile;
    }

    private static int Multiplier(ItemInstanceDataUI? widget) => widget!.multiCnt;

    private static string Shown(MainVideoRewardPopup popup) =>
        popup.btn.ActiveSelf ? "btn" : popup.timer.ActiveSelf ? "timer" : popup.finish.ActiveSelf ? "finish" : "none";
}
