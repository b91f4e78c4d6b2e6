/*
 * Tests the shop page: what a tile shows, how its countdowns begin and end, and how purchases,
 * offer popups and the daily reset behave. The constructor starts the page once, and each test
 * then works on the shop's own tiles or on one made by Tile. A purchase goes through
 * OnClick_ProductDataUI, takes one queued reply and changes the user's gems and coins. Tiles are
 * filed by store type in productDataUIList, while offers are found through productDataUIsForTimer.
 * Timers are shared, so CleanUp destroys the page before it clears them.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Screens.Lobby.ProductDataUI;

namespace Wyrmspin.Game.Tests.Screens.Lobby;

/// <summary>The shop page of the shipped templates, started in the tutorial, so that it sends no request by itself.</summary>
public sealed class ShopTests : LobbyTest
{
    private const int FreeGems = 101, VideoGems = 102, GemCoins = 201, VideoCoins = 204, Hatchling = 1801;
    private const int SmallCharm = 2201, GreatCharm = 2202;

    private readonly SceneEnter_Shop shop;

    public ShopTests()
    {
        User.TutorialState = true;
        var frame = new LobbyFrame();
        ShopPage.AddTo(frame);
        frame.Main.Enabled = false;
        shop = SceneGUIManager.Instantiate(frame.Main).Entity.GetBelow<SceneEnter_Shop>()!;
        // The page starts during these steps, so the tutorial state must last until they are over.
        // It is switched off afterwards because the tests need the shop as it is in normal play.
        Step(2);
        User.TutorialState = false;
    }

    /// <summary>
    /// The same key can give different kinds of text. BuyPerLimit is bought/allowed, "2/3", and is
    /// empty for a product without a limit. IsFree is "1" for a free product, "2" for one paid by
    /// video and "0" for one with a price. A first bonus is a plain "15000", while HaveFirstBonus
    /// turns to "0" after one purchase.
    /// </summary>
    [Theory]
    [InlineData(VideoGems, 2, TextType.BuyPerLimit, "2/3")]
    [InlineData(GemCoins, 2, TextType.BuyPerLimit, "")]
    [InlineData(FreeGems, 0, TextType.IsFree, "1")]
    [InlineData(VideoGems, 0, TextType.IsFree, "2")]
    [InlineData(GemCoins, 0, TextType.IsFree, "0")]
    [InlineData(VideoCoins, 0, TextType.ProductDesc, "15,000 coins for your hoard")]
    [InlineData(VideoCoins, 0, TextType.FirstBonus, "15000")]
    [InlineData(VideoCoins, 1, TextType.HaveFirstBonus, "0")]
    [InlineData(1401, 0, TextType.IsLevelLock, "0")]
    [InlineData(1501, 0, TextType.IsLevelLock, "1")]
    [InlineData(1501, 0, TextType.WorldLimitText, "Opens at stage 2-1")]
    public void A_tile_shows_its_product(int id, int bought, TextType key, string shown)
    {
        var tile = Tile(new PacketDatas.ProductData(id) { purchaseCount = bought });

        Assert.Equal(shown, tile.GetStringValue(key));
    }

    [Fact]
    public void A_first_purchase_bonus_reads_as_the_amount_beside_it()
    {
        var tile = Tile(new PacketDatas.ProductData(VideoCoins) { purchaseCount = 0 });
        tile.Refresh();
        Step();

        var badge = tile.Entity.Find("FirstBonus")!;
        Assert.True(badge.ActiveInScene);
        // The tile's value for the bonus is the bare "15000"; the badge must show it with a sign
        // and a separator, like the amount beside it.
        Assert.Contains("+15,000", badge.GetAllBelow<Label>().Select(label => label.Text));
    }

    [Fact]
    public void A_tile_keeps_one_expiry_countdown_and_drops_it_with_the_tile()
    {
        var tile = Tile(new PacketDatas.ProductData(Hatchling) { expire = In(10) });
        tile.Refresh();
        tile.Refresh();
        Assert.Single(Timers.GetTimers(TimerManager.TimerType.ProductItemExpire));

        // A tile can be given a new product, and the timer must follow from 10 to 20 minutes.
        // Counting finished timers as well shows that the old one was removed and not merely
        // stopped.
        tile.Init(new PacketDatas.ProductData(Hatchling) { expire = In(20) }, tile.DtData, null);
        tile.Refresh();
        Assert.Equal(20, MinutesTo(TimerManager.TimerType.ProductItemExpire));
        Assert.Single(Timers.GetTimers(TimerManager.TimerType.ProductItemExpire, withFinished: true));

        tile.Entity.Destroy();
        // The tile drops its timer by the end of this frame.
        Step();
        Assert.Empty(Timers.GetTimers(TimerManager.TimerType.ProductItemExpire, withFinished: true));
    }

    [Fact]
    public void The_coin_charms_show_the_one_charms_time_once_and_on_neither_card()
    {
        var expire = In(15);
        var (great, small) = (Tile(new PacketDatas.ProductData(GreatCharm) { expire = expire }),
            Tile(new PacketDatas.ProductData(SmallCharm) { expire = expire }));
        var popup = SceneGUIManager.Instantiate(NConstants.sm_Instance.Panels.BuffProductPanel);
        popup.Init(great, small);
        Step(2);

        var left = popup.Entity.Find("CharmTime")!.Find("Left")!;
        Assert.True(left.ActiveInScene);
        // A moment has passed since the 15 minutes were set, so the label, which cuts off the
        // seconds, reads 14m. MinutesTo rounds and still gives 15 below.
        Assert.StartsWith("14m", left.GetBelow<Label>()!.Text);
        // Inactive entities are searched too, so a hidden second countdown on a card would also
        // fail the test.
        Assert.Empty(popup.GemBuffProduct.Entity.GetAllBelow<TimerDataUI>(includeInactive: true));
        Assert.Empty(popup.AdBuffProduct.Entity.GetAllBelow<TimerDataUI>(includeInactive: true));
        Assert.Equal(15, MinutesTo(TimerManager.TimerType.CoinBuff));
    }

    [Fact]
    public void A_tile_whose_sale_ends_leaves_the_shop()
    {
        var end = TimerManager.NowServerUTCTime.AddMinutes(10);
        // A row of its own, with an end date 10 minutes ahead, so the test does not depend on the
        // sale dates of the product table.
        var row = new DT_ProductData_Info
        {
            Id = 9101,
            ProductType = NStoreType.Charge_Gem,
            EndDate = end.ToString(DT_ProductData_Info.DateFormat),
        };

        shop.CreateProductUI(row);
        var tile = shop.productDataUIList[NStoreType.Charge_Gem].Single(tile => tile.DtData == row);
        Clock.Advance(TimeSpan.FromMinutes(11));
        Step(2);

        Assert.False(tile.Exists());
        // The list must let go of the tile as well, or the shop would go on working with a
        // destroyed one.
        Assert.DoesNotContain(tile, shop.productDataUIList[NStoreType.Charge_Gem]);
    }

    [Fact]
    public void A_double_tap_buys_once()
    {
        User.TotalGem = 1000;
        var tile = shop.productDataUIList[NStoreType.Charge_Coin].Find(tile => tile.DtData!.Id == GemCoins)!;
        Server.Answer(Reply("""{"gachaPoint":0,"expiryDate":"","giveItemId":1010,"giveItemCount":10000,"chest":[]}"""));

        shop.OnClick_ProductDataUI(tile, tile.Data!, null, null, null, null);
        // The second tap comes before the first purchase has been answered and must be ignored.
        // Only one reply is queued, and the price of 30 gems is taken once: 1000 becomes 970.
        shop.OnClick_ProductDataUI(tile, tile.Data!, null, null, null, null);
        Pass(0.5, 0.02);

        Assert.Equal(["/product"], Server.Paths);
        Assert.Equal((970, 10000), (User.TotalGem, User.Coin));
    }

    [Fact]
    public void A_purchase_made_while_the_shop_is_out_of_sight_is_sent_and_leaves_the_buttons_working()
    {
        User.TotalGem = 1000;
        var tile = shop.productDataUIList[NStoreType.Charge_Coin].Find(tile => tile.DtData!.Id == GemCoins)!;
        string bought = Reply("""{"gachaPoint":0,"expiryDate":"","giveItemId":1010,"giveItemCount":10000,"chest":[]}""");
        Server.Answer(bought);
        Server.Answer(bought);

        // As behind a battle's result, where a world's offer is bought.
        shop.Entity.SetActive(false);
        shop.OnClick_ProductDataUI(tile, tile.Data!, null, null, null, null);
        Pass(0.5, 0.02);
        shop.Entity.SetActive(true);
        Assert.False(shop.IsPurchaseWaiting);

        // A page that leaves sight during the wait drops that purchase, not the next.
        shop.OnClick_ProductDataUI(tile, tile.Data!, null, null, null, null);
        shop.Entity.SetActive(false);
        shop.Entity.SetActive(true);
        shop.OnClick_ProductDataUI(tile, tile.Data!, null, null, null, null);
        Pass(0.5, 0.02);

        // Of the three clicks, the one before the page left sight is dropped. Two purchases
        // remain: 1000 - 2 * 30 = 940 gems and 2 * 10000 coins.
        Assert.Equal(["/product", "/product"], Server.Paths);
        Assert.Equal((940, 20000), (User.TotalGem, User.Coin));
    }

    [Fact]
    public void A_purchase_counts_on_every_tile_that_sells_the_product()
    {
        User.TotalGem = 1000;
        var coins = shop.productDataUIList[NStoreType.Charge_Coin];
        var tile = coins.Find(tile => tile.DtData!.Id == GemCoins)!;
        // The twin has product data of its own, so its count can rise only if the shop looks for
        // other tiles with the same product. It must be in the list to be found.
        var twin = Tile(new PacketDatas.ProductData(GemCoins));
        coins.Add(twin);
        Server.Answer(Reply("""{"gachaPoint":0,"expiryDate":"","giveItemId":1010,"giveItemCount":10000,"chest":[]}"""));

        shop.OnClick_ProductDataUI(tile, tile.Data!, null, null, null, null);
        Pass(0.5, 0.02);
        // The counts are read after the reward has been confirmed and the shop has had time to
        // update its tiles.
        Press(Scenes.Find<SimpleRewardPanel>()!.Entity, "OK");
        Pass(1);

        Assert.Equal((1, 1), (tile.Data!.purchaseCount, twin.Data!.purchaseCount));
    }

    [Fact]
    public void Closing_a_dragon_offer_twice_moves_on_by_one()
    {
        List<PacketDatas.ProductData> offers = [new(2301), new(2302)];

        shop.OpenDragonAddProductPopup(offers);
        Step();
        var first = Scenes.Find<BuyProdectPanel>()!;
        first.ClosePanel();
        first.ClosePanel();
        Pass(1, 0.02);

        // The open offer stays at the head of the list until it is closed. One close removes 2301
        // and opens 2302, which remains listed; if the second close counted too, the list would be
        // empty.
        Assert.Equal([2302], offers.Select(offer => offer.id));
        Assert.Equal(2302, Scenes.Find<BuyProdectPanel>()!.productDataUI.DtData!.Id);
    }

    [Fact]
    public void A_package_runs_its_close_action_once()
    {
        int closes = 0;
        shop.ResetDataUIList(NStoreType.EventStore, [new PacketDatas.ProductData(Hatchling)]);
        var tile = shop.productDataUIsForTimer[NStoreType.EventStore][0];

        Assert.True(shop.OpenProductPakagePanel(tile, isAutoRun: true, () => closes++));
        Step();
        var popup = Scenes.Find<ProductPackagePanel>()!;
        popup.ClosePanel();
        // The popup still exists at this point, so the second call reaches it and must not run the
        // action again.
        popup.ClosePanel();
        Pass(1, 0.02);

        Assert.Equal(1, closes);
    }

    // The chain's two offers: one that cannot open, and a store that the server has not listed.
    [Fact]
    public void The_login_skips_an_offer_that_does_not_open()
    {
        shop.ResetDataUIList(NStoreType.EventStore, [new PacketDatas.ProductData(Hatchling)]);
        shop.productDataUIsForTimer[NStoreType.EventStore][0].packagePanelPrefab = null;
        shop.productDataUIsForTimer.Remove(NStoreType.EventStore_WorldClear);
        // These replies serve the chest list, the notices and the attendance, the steps that come
        // before the offers.
        Server.Answer(Reply("{}"));
        Server.Answer(Reply("{}"));
        Server.Answer(Reply("""{"alreadyCompleted":[],"currentlyCompleted":[]}"""));
        User.Spin = 50;

        Main.StartRoutine(Main.StartRoutine());
        Pass(1.5, 0.02);

        // Neither offer opens, so no closing popup can move the login on; the chain has to pass
        // over both by itself.
        Assert.True(Main.IsGreetingOver);
        Assert.Null(Scenes.Find<ProductPackagePanel>());
    }

    [Fact]
    public void The_day_change_starts_the_counts_afresh_and_asks_for_the_daily_lists()
    {
        (User.dailyStoreRefreshCount, User.dailyStoreVideoReFreshCount, User.dailyMainVideoRewardCount) = (1, 2, 3);
        var reset = Timers.GetTimer(TimerManager.TimerType.DailyStore)!.TargetTime;
        Assert.Equal(TimeSpan.Zero, reset.TimeOfDay);
        // One reply for each of the six product lists that the new day asks for.
        for (int i = 0; i < 6; i++)
            Server.Answer(Reply("""{"products":[]}"""));

        // The jump is measured from the timer's own target, so it lands one second after midnight
        // UTC whatever time the test began.
        Clock.Advance(reset - TimerManager.NowServerUTCTime + TimeSpan.FromSeconds(1));
        Pass(1, 0.02);

        Assert.Equal((0, 0, 0), (User.dailyStoreRefreshCount, User.dailyStoreVideoReFreshCount, User.dailyMainVideoRewardCount));
        Assert.Equal(["/product/type/1", "/product/type/2", "/product/type/5", "/product/type/4", "/product/type/11",
            "/product/type/22"], Server.Paths);
        Assert.Equal(24 * 60, MinutesTo(TimerManager.TimerType.DailyStore));
    }

    protected override void CleanUp()
    {
        // Destroying the whole root and stepping once lets the tiles drop their own timers. Clear
        // then takes what is left, such as the daily reset, before the base class cleans up.
        shop.Entity.Root.Destroy();
        Step();
        Timers.Clear();
        base.CleanUp();
    }

    /// <summary>
    /// Copies the gem tile template whatever store the product belongs to, and fills it from the
    /// product's table row. The copy sits under the shop but not in its lists, so a test that needs
    /// the shop to know it must add it.
    /// </summary>
    private ProductDataUI Tile(PacketDatas.ProductData product)
    {
        var tile = shop.templateList[(int)NStoreType.Charge_Gem]!.Copy(shop.Entity);
        tile.Entity.SetActive(true);
        tile.Init(product, product.DtData, null);
        return tile;
    }
}
