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
            player.ReturnToLobby();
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
        player.BeginWith(Enrich);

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

        player.OpenShopTab("Offers");
        Buy(player, 1801, confirm: true);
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

    private static void RenewAtMidnight(Player player)
    {
        player.BeginWith(Enrich);
        player.OpenShopTab("Gems");
        Buy(player, 101);

        // With the game open, the shop's own countdown renews the lists.
        var untilMidnight = TimerManager.NowServerUTCTime.Date.AddDays(1) - TimerManager.NowServerUTCTime;
        player.Wait(untilMidnight.TotalSeconds + 2);
        player.WaitUntil(() => TileData(101)?.purchaseCount == 0);
        Buy(player, 101);

        // And closed, the login's lists are the new day's.
        player.StayAway(TimeSpan.FromDays(1));
        player.SignInAgain();
        player.OpenShopTab("Gems");
        Player.Expect(TileData(101)?.purchaseCount == 0, "the free gems to be there again");
        Buy(player, 101);
        player.ExpectModelToSettle();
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
