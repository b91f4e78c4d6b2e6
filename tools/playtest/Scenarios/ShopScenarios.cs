using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Tables;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.ShopSteps;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>The shop, for the scenarios, the tour and the soak.</summary>
internal static class ShopScenarios
{
    private const string Confirm = nameof(BuyProdectPanel), Package = nameof(ProductPackagePanel), Video = "StandInVideo";

    private const int TenEggs = 402, FirstWorldOffer = 1901;

    private static readonly string[] Tabs = ["Gems", "Coins", "Tickets", "Eggs", "Daily", "Tokens", "Offers"];

    public static IEnumerable<Scenario> All => [new("shop", BuyEveryKind), new("shop-midnight", RenewAtMidnight)];

    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("shop-gems", player =>
        {
            player.ReturnToLobby();
            player.SignInAgain(() => SavedAccount.Edit(Enrich));
            player.OpenShopTab("Gems");
        }),
        .. Tabs[1..].Select(tab => Stop.InGame($"shop-{tab.ToLowerInvariant()}", player => player.OpenShopTab(tab))),
        Stop.InGame("shop-daily-locked", player =>
        {
            player.OpenShopTab("Daily");
            player.ScrollTo(Sight.All("Locked/Opens")[0]);
            player.Wait(0.3);
        }),
        Stop.InGame("shop-confirm", player =>
        {
            player.OpenShopTab("Coins");
            player.Press(TileOf(201));
            player.WaitFor(Confirm);
            player.Wait(0.6);
        }),
        Stop.InGame("shop-charms", player =>
        {
            // With a charm running, for the time that it has left.
            player.ReturnToLobby();
            player.SignInAgain(() => SavedAccount.Edit(account =>
                account.Shop.CoinBuffEndsAt = player.Clock.GetUtcNow() + TimeSpan.FromMinutes(14.5)));
            player.Press("CoinCharm");
            player.WaitFor(nameof(BuffProductPanel));
            player.Wait(0.6);
        }),
        Stop.InGame("shop-package", player =>
        {
            player.ReturnToLobby();
            AwaitLoginOffer(player);
            player.Wait(0.6);
        }),
    ];

    public static Activity Activity => new("shop", 4, (player, random) =>
    {
        player.OpenShopTab(Tabs[random.Next(Tabs.Length)]);
        var tiles = Sight.All("Buy").Where(button => Sight.Obstacle(button) is null).ToList();
        if (tiles.Count == 0)
            return;

        player.Press(tiles[random.Next(tiles.Count)]);
        player.Step();
        if (Sight.Shows($"{Confirm}/Buy"))
            player.Press($"{Confirm}/Buy");
    });

    private static NUserManager User => NUserManager.sm_Instance;

    private static SceneEnter_Shop Shop => SceneEnter_Shop.Instance!;

    private static void BuyEveryKind(Player player)
    {
        // With the gauge full, the box of ten adds a dragon of the top grade, each of which has an offer.
        player.BeginWith(account =>
        {
            Enrich(account);
            account.GachaPoints = User.maxGachaPoint;
        });

        // The top bar's links open the shop at the tab of their balance.
        (string, int)[] links = [("MoreCoins", NeedResourcePanel.CoinTab), ("MoreGems", NeedResourcePanel.GemTab)];
        foreach (var (link, tab) in links)
        {
            player.ReturnToLobby();
            player.Press(link);
            player.Wait(0.5);
            bool atShop = Main.mainScroll.GetCenter() == Main.scrollObjects[(int)LobbyPage.Shop];
            Player.Expect(atShop && Shop.StoreToggleList[tab].IsOn, $"{link} to open its tab");
        }

        // Free, for a video, and for gems, with the question first.
        player.OpenShopTab("Gems");
        long gems = User.TotalGem;
        Buy(player, 101);
        Player.Expect(User.TotalGem == gems + 5, "the free gems to arrive");
        Player.Expect(Sight.Shows("Product101/SoldOut"), "a bought gift to show as sold out");
        player.Press(TileOf(101));
        player.ExpectNotice("Sold out");
        Buy(player, 102);

        player.OpenShopTab("Coins");
        long coins = User.Coin;
        Buy(player, 201, confirm: true);
        Player.Expect(User.Coin == coins + 10000, "the coins to arrive");
        Buy(player, 204);

        player.OpenShopTab("Tickets");
        Buy(player, 301, confirm: true);
        Buy(player, 2001, confirm: true);

        // A box's chest offers the box again, and the second purchase waits for the first chest's confirm.
        player.OpenShopTab("Eggs");
        int cards = User.OwnedCards.Sum(card => (int)card.PacketData.count);
        player.Press(TileOf(401));
        player.Press($"{Confirm}/Buy");
        player.WaitFor(nameof(ChestOpenPanel));
        player.ClearPopups(until: () => Sight.Shows("BuyAgain"));
        player.Press("BuyAgain");
        player.Press($"{Confirm}/Buy");
        player.WaitUntil(() => ChestOpenPanel.Instance.Exists() && !Sight.Shows("BuyAgain"));
        player.ClearPopups();
        Player.Expect(User.OwnedCards.Sum(card => (int)card.PacketData.count) == cards + 2, "two eggs to have hatched");
        Buy(player, 403, chest: true);
        BuyDragonOffer(player);

        player.OpenShopTab("Daily");
        Buy(player, Shop.productDataUIsForTimer[NStoreType.DailyStore][0].DtData!.Id, confirm: true);
        player.Press("RefreshDaily");
        player.ClearPopups();
        player.Press("RefreshDailyVideo");
        WatchVideo(player);
        player.ClearPopups();

        player.OpenShopTab("Tokens");
        player.Press(TileOf(701));
        // Paying with the chosen copies is the token-exchange scenario's.
        player.WaitFor(nameof(SelectTokenPanel));
        player.ClearPopups();

        // The login offers the package until it is hidden for the day.
        AwaitLoginOffer(player);
        player.Press($"{Package}/HideToday");
        player.Press($"{Package}/Close");
        player.SignInAgain();
        Player.Expect(!Sight.Shows(Package), "a hidden package to stay away");

        // Past the first world the hatchling's bundle is gone, and the rune starter leads the start's offers.
        player.OpenShopTab("Offers");
        Player.Expect(!Sight.Shows("Product1801"), "the offer for the first world's players to have ended with it");
        Buy(player, 1802, confirm: true);

        // The first world's offer, there since its boss fell, pays its group at once.
        var (coinsBefore, spins) = (User.Coin, User.Spin);
        Buy(player, FirstWorldOffer, confirm: true);
        Player.Expect(User.Coin == coinsBefore + 100_000 && User.Spin == spins + 20, "the world offer's coins and spins to arrive");
        ExpectSoldOnce(FirstWorldOffer, TileData(FirstWorldOffer));
        Buy(player, 2101, confirm: true);
        Buy(player, 2401);

        // The charms share one end, which both tiles show.
        player.ReturnToLobby();
        player.Press("CoinCharm");
        player.Press($"{nameof(BuffProductPanel)}/VideoCharm/Buy");
        WatchVideo(player);
        player.ClearPopups();
        Player.Expect(TimerManager.Instance.GetTimer(TimerManager.TimerType.CoinBuff) is not null, "the charm to run");

        // The video's charm hands its new end to the gem charm only once the reply has brought it.
        Player.Expect(Main.AdBuffProduct!.Data!.expire is not "" && Main.GemBuffProduct!.Data!.expire == Main.AdBuffProduct.Data.expire,
            "the gem charm to learn the video charm's end");
        player.Press("CoinCharm");
        player.Press($"{nameof(BuffProductPanel)}/GemCharm/Buy");
        player.Press($"{Confirm}/Buy");
        player.ClearPopups();
        Player.Expect(Main.GemBuffProduct!.Data!.expire == Main.AdBuffProduct!.Data!.expire, "both charms to end together");

        player.ExpectModelToSettle();
    }

    /// <summary>Buys the box of ten with the gauge full, and the offer for the dragon that the gauge added, from its popup.</summary>
    private static void BuyDragonOffer(Player player)
    {
        const string Offer = $"{Confirm}/DragonInfo";
        player.ScrollTo(TileOf(TenEggs));
        player.Press(TileOf(TenEggs));
        player.Press($"{Confirm}/Buy");
        player.WaitFor(nameof(ChestOpenPanel));
        player.ClearPopups(until: () => Sight.Shows(Offer));
        Player.Expect(User.gachaPoint == 0, "the full gauge to have paid out");

        var offer = ChestOpenPanel.dragonAddProductList[0];
        int dragon = offer.DtData!.DragonCheck, copies = (int)User.FindCard(dragon)!.PacketData.count;
        Player.Expect(Sight.Reads(User.FindCard(dragon)!.DTData.GetCardName()), $"the offer to name {dragon}");
        player.Press($"{Confirm}/Buy");
        player.WaitFor(nameof(SimpleRewardPanel));
        player.ClearPopups();
        ExpectSoldOnce(offer.id, offer);
        Player.Expect(User.FindCard(dragon)!.PacketData.count == copies + offer.DtData.GiveItemCount, "the offer's copies to arrive");
        player.ExpectModelToSettle();
    }

    /// <summary>Fails unless the server and the client each count one purchase of an offer that sells once.</summary>
    private static void ExpectSoldOnce(int productId, Wyrmspin.Net.PacketDatas.ProductData? shown)
    {
        int onServer = 0;
        SavedAccount.Edit(account => onServer = account.Shop.Bought.GetValueOrDefault(productId));
        Player.Expect(onServer == 1 && shown?.purchaseCount == 1,
            $"{productId} to count once on both sides, not {onServer} on the server and {shown?.purchaseCount} here");
    }

    private static void RenewAtMidnight(Player player)
    {
        player.BeginWith(Enrich);
        player.OpenShopTab("Gems");
        Buy(player, 101);
        BuyFromTheDailyStore(player);

        // With the game open, the shop's own countdown renews the lists.
        var untilMidnight = TimerManager.NowServerUTCTime.Date.AddDays(1) - TimerManager.NowServerUTCTime;
        player.PassTime(untilMidnight.TotalSeconds + 2);
        player.WaitUntil(() => TileData(101)?.purchaseCount == 0);
        ExpectTodaysDailyStore(player);
        player.OpenShopTab("Gems");
        Buy(player, 101);
        BuyFromTheDailyStore(player);

        // And closed, the login's lists are the new day's.
        player.StayAway(TimeSpan.FromDays(1));
        player.SignInAgain();
        player.OpenShopTab("Gems");
        Player.Expect(TileData(101)?.purchaseCount == 0, "the free gems to be there again");
        Buy(player, 101);
        ExpectTodaysDailyStore(player);
        player.ExpectModelToSettle();
    }

    private static List<ProductDataUI> DailyTiles =>
        [.. Shop.productDataUIsForTimer[NStoreType.DailyStore].Where(tile => tile.Exists() && tile.Entity.ActiveSelf)];

    private static void BuyFromTheDailyStore(Player player)
    {
        player.OpenShopTab("Daily");
        Buy(player, DailyTiles[0].DtData!.Id, confirm: true);
        Player.Expect(DailyTiles[0].Data!.purchaseCount == 1, "the daily slot to count its purchase");
    }

    /// <summary>
    /// Fails unless the daily store shows the server's draw of today, with nothing of it bought. A new day's record starts
    /// without a draw, so a draw that it holds was made today.
    /// </summary>
    private static void ExpectTodaysDailyStore(Player player)
    {
        player.OpenShopTab("Daily");
        (DateOnly Day, int[] Drawn, int Bought) server = (default, [], 0);
        SavedAccount.Edit(account => server = (account.Today.Day, [.. account.Today.DailyStore], account.Today.DailyStoreBought.Count));
        int[] shown = [.. DailyTiles.Select(tile => tile.DtData!.Id)];
        var today = DateOnly.FromDateTime(TimerManager.NowServerUTCTime);
        Player.Expect(
            server.Day == today && server.Drawn.Length > 0 && server.Drawn.SequenceEqual(shown) && server.Bought == 0,
            $"the daily store of {today} to show the server's draw of {server.Day}: {string.Join(',', server.Drawn)}, "
            + $"not {string.Join(',', shown)}, with {server.Bought} bought");
        Player.Expect(DailyTiles.All(tile => tile.Data!.purchaseCount == 0), "the new draw to have nothing bought");
    }

    private static SceneEnterMainPanel Main => SceneEnterMainPanel.instance!;

    /// <summary>A player with the means to buy anything, far enough on for the token exchange and four daily slots.</summary>
    private static void Enrich(Wyrmspin.Server.Storage.Account account)
    {
        account[ItemId.Gem] = 5000;
        account[ItemId.Coin] = 2_000_000;
        account.Campaign.Stage = Math.Max(account.Campaign.Stage, 11);
        account.Campaign.BeatenStage = Math.Max(account.Campaign.BeatenStage, 10);
    }

    private static Wyrmspin.Net.PacketDatas.ProductData? TileData(int productId) =>
        Shop.productDataUIsForTimer.Values.SelectMany(tiles => tiles).Concat(Shop.productDataUIList.Values.SelectMany(tiles => tiles))
            .FirstOrDefault(tile => tile.Exists() && tile.DtData?.Id == productId)?.Data;

    private static void Buy(Player player, int productId, bool confirm = false, bool chest = false)
    {
        int bought = TileData(productId)?.purchaseCount ?? 0;
        player.ScrollTo(TileOf(productId));
        player.Press(TileOf(productId));
        if (confirm)
            player.Press($"{Confirm}/Buy");
        WatchVideo(player);
        if (chest)
            player.WaitFor(nameof(ChestOpenPanel));
        player.ClearPopups();
        Player.Expect(
            TileData(productId) is not { } product || product.purchaseCount == bought + 1 || product.DtData!.DailyLimit == 1,
            $"the purchase of {productId} to count");
    }

    /// <summary>Sits through the video that a purchase may show: closed early, it would pay nothing.</summary>
    private static void WatchVideo(Player player)
    {
        player.Wait(0.3);
        if (Sight.Shows(Video))
            player.WaitUntilGone(Video, limit: Wyrmspin.Platform.StandInVideo.Seconds + 2);
    }

    /// <summary>Signs in anew and stops at the package that the login offers.</summary>
    private static void AwaitLoginOffer(Player player)
    {
        Wyrmspin.Net.NSession.sm_Instance.ReturnToTitle(changeAccount: false);
        player.WaitForScene(SceneNumber.Title);
        player.WaitForScene(SceneNumber.Lobby);
        player.ClearPopups(until: () => Sight.Shows(Package));
    }
}
