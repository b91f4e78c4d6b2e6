using System.Globalization;
using Wyrmspin.Platform;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.GrowthSteps;
using static Wyrmspin.Playtest.Playing.Player;
using static Wyrmspin.Playtest.Playing.ShopSteps;
using static Wyrmspin.Playtest.Playing.SlotSteps;

namespace Wyrmspin.Playtest.Scenarios.Shop;

/// <summary>
/// Running short of spins, coins and gems, and each way out of it: the product, the video and the shop's tab. Also the odds
/// of a random box and the token exchange. For the scenarios, the tour and the soak.
/// </summary>
internal static class ShortageScenarios
{
    private const string Panel = nameof(NeedResourcePanel), Confirm = nameof(BuyProdectPanel), Video = "StandInVideo";
    private const int Volcarn = 150001, SpinsProduct = 301, Egg = 401, Subscription = 2101, BronzeTrade = 701;
    private const int GemTab = 0, CoinTab = 1, TicketTab = 2;

    public static IEnumerable<Scenario> All =>
    [
        new("short-of-spins", Spins),
        new("short-of-coins", Coins),
        new("short-of-gems", Gems),
        new("box-rates", Rates),
        new("token-exchange", Exchange),
    ];

    // The tour goes on after these stops with what the player held before them.
    private static (long Spins, long Coins) held;

    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("short-of-spins", player =>
        {
            player.ClearPopups();
            held = (User.Spin, User.Coin);
            player.SignInAgain(() => SavedAccount.Edit(account => account.Hold((ItemId.Spin, 0))));
            player.Press(SpinButton);
            player.WaitFor($"{Panel}/Buy");
            player.Wait(0.6);
        }),
        Stop.InGame("short-of-coins", player =>
        {
            player.ClearPopups();
            player.SignInAgain(() => SavedAccount.Edit(account => account.Hold((ItemId.Coin, 10))));
            player.OpenShopTab("Offers");
            player.Press(TileOf(Subscription));
            player.Press($"{Confirm}/Buy");
            player.WaitFor($"{Panel}/Buy");
            player.Wait(0.6);
        }),
        Stop.InGame("box-confirm", player =>
        {
            player.ClearPopups();
            player.SignInAgain(() => SavedAccount.Edit(account => account.Hold((ItemId.Spin, held.Spins), (ItemId.Coin, held.Coins))));
            player.OpenShopTab("Eggs");
            player.Press(TileOf(Egg));
            player.WaitFor($"{Confirm}/Rates");
            player.Wait(0.6);
        }),
        Stop.InGame("box-rates", player =>
        {
            player.Press($"{Confirm}/Rates");
            player.WaitFor(nameof(ItemRateInfoPopup));
            player.Wait(0.6);
        }),
    ];

    /// <summary>Spins run out now and then in a long run: the player then takes one of the panel's ways at random.</summary>
    public static Activity Activity => new("short-of-spins", 3, (player, random) =>
    {
        player.Press(SpinButton);
        player.WaitFor(Panel);
        string[] ways = ["Watch", "Buy", $"Shop{TicketTab}", $"Shop{GemTab}", "Close"];
        if (Sight.All($"{Panel}/{ways[random.Next(ways.Length)]}") is [var way, ..] && Sight.Obstacle(way) is null)
            player.Press(way);
        if (Sight.All($"{Confirm}/Buy") is [var buy, ..] && Sight.Obstacle(buy) is null)
            player.Press(buy);
    })
    {
        When = () => User.Spin < User.m_Betting && !Machine.IsRolling(),
    };

    /// <summary>Trades bronze tokens for potions while there are tokens enough and the day's trades last.</summary>
    public static Activity TradeActivity => new("token-exchange", 2, (player, _) =>
    {
        player.OpenShopTab("Tokens");

        // The grade last chosen stays, and a random press may have chosen another.
        player.Press("TokenBronzeTab");
        player.Press(TileOf(BronzeTrade));
        player.WaitUntil(() => SelectTokenPanel.Instance!.Entity.ActiveInScene);
        player.Press("OnClickFillSelection");
        player.Press("OnClickConfirm");
    })
    {
        When = () => User.Item(ItemEnum.TokenBronze).Count >= 10 && User.CampaignWaveData.ID >= TokenExchangeStage
            && SceneEnter_Shop.Instance.IfExists()?.productDataUIsForTimer.GetValueOrDefault(NStoreType.TokenExchange)?
                .Find(tile => tile.DtData?.Id == BronzeTrade) is { Data: { } trade, DtData: { } row }
            && trade.purchaseCount < row.DailyLimit,
    };

    private static int TokenExchangeStage => CDT_ConstantManager.Get(ConstantType.UNLOCK_TOKENEXCHANGE).IntValues[0];

    private static NUserManager User => NUserManager.sm_Instance;

    private static SceneEnter_Shop Shop => SceneEnter_Shop.Instance!;

    private static void Spins(Player player)
    {
        player.BeginWith(account => account.Hold((ItemId.Spin, 0), (ItemId.Gem, 1000)));
        player.Press(SpinButton);
        player.WaitFor(Panel);
        Expect(!Machine.IsRolling(), "no spin without spins");

        // A video closed early pays nothing, and the panel stays.
        player.Press($"{Panel}/Watch");
        player.WaitFor(Video);
        player.Press($"{Video}/Close");
        player.WaitUntilGone(Video);
        player.Wait(0.5);
        Expect(User.Spin == 0 && Sight.Shows(Panel));
        WatchToTheEnd(player);
        Expect(User.Spin == 10, $"the video's 10 spins, not {User.Spin}");

        SpendAllSpins(player);
        player.Press(SpinButton);
        ExpectOffer(player, SpinsProduct, units: 1);
        BuyOffer(player);
        Expect(User.Spin == 30 && User.TotalGem == 850, $"30 spins for 150 gems, not {User.Spin} and {User.TotalGem}");

        SpendAllSpins(player);
        player.Press(SpinButton);
        GoToShop(player, TicketTab);
        player.ExpectModelToSettle();
    }

    private static void Coins(Player player)
    {
        player.BeginWith(account =>
        {
            account.Own((Volcarn, 1, 0, 0));
            account.Hold((ItemId.Coin, 10), (ItemId.Gem, 2000));
            account.Campaign.Stage = Math.Max(account.Campaign.Stage, 11);
        });

        // From a dragon's level-up: the video, then the smallest coin product that covers the price.
        player.OpenDragon(Volcarn);
        player.Press("LevelUp");
        player.WaitFor(Panel);
        WatchToTheEnd(player);
        Expect(User.Coin == 30010, $"the video's coins, not {User.Coin}");
        SavedAccount.Edit(account => account.Hold((ItemId.Coin, 10)));
        player.SignInAgain();
        player.OpenDragon(Volcarn);
        player.Press("LevelUp");
        ExpectOffer(player, 201, units: 1);
        BuyOffer(player);
        Expect(User.Coin == 10010 && User.TotalGem == 1970);

        // A price beyond the largest product takes several units of it, in one request.
        player.OpenShopTab("Offers");
        player.Press(TileOf(Subscription));
        player.Press($"{Confirm}/Buy");
        ExpectOffer(player, 203, units: 2);
        Expect(Sight.All($"{Panel}/Buy")[0].GetBelow<Label>()?.Text == "800", "the price of two units");
        player.Press($"{Panel}/Buy");
        player.Press("SimpleRewardPanel/OK");
        player.WaitUntilGone(Panel);
        Expect(User.Coin == 410_010 && User.TotalGem == 1170, $"400,000 coins for 800 gems, not {User.Coin}, {User.TotalGem}");

        // The way to the shop closes the dragon's details on its way.
        SavedAccount.Edit(account => account.Hold((ItemId.Coin, 10)));
        player.SignInAgain();
        player.OpenDragon(Volcarn);
        player.Press("LevelUp");
        GoToShop(player, CoinTab);
        Expect(!Sight.Shows("CardInfoPanel"), "the dragon's details to close on the way to the shop");
        player.ExpectModelToSettle();
    }

    private static void Gems(Player player)
    {
        player.BeginWith(account => account.Hold((ItemId.Gem, 20)));
        player.OpenShopTab("Eggs");
        player.Press(TileOf(Egg));
        player.Press($"{Confirm}/Buy");
        player.WaitFor(Panel);
        Expect(!Sight.Shows($"{Panel}/Offer"), "no product for gems");
        WatchToTheEnd(player);
        Expect(User.TotalGem == 30, $"the video's 10 gems, not {User.TotalGem}");

        // The question stays open for another try.
        player.Press($"{Confirm}/Buy");
        GoToShop(player, GemTab);

        // The day's two videos are used up: the server says so, and nothing is paid.
        player.ReturnToLobby();
        player.OpenShopTab("Eggs");
        player.Press(TileOf(Egg));
        player.Press($"{Confirm}/Buy");
        WatchToTheEnd(player);
        player.Press($"{Confirm}/Buy");
        player.Provoke("daily_purchase_limit_over", () =>
        {
            player.Press($"{Panel}/Watch");
            player.WaitUntilGone(Video, limit: StandInVideo.Seconds + 2);
            player.Press("NoticePanel/OK");
        });
        Expect(User.TotalGem == 40, $"two videos' gems, not {User.TotalGem}");
        player.ExpectModelToSettle();
    }

    /// <summary>The odds that the egg's popup shows are its group's weights, and no line shows twice.</summary>
    private static void Rates(Player player)
    {
        player.BeginWith(account => account.Hold((ItemId.Gem, 100)));
        for (int opening = 0; opening < 2; opening++)
        {
            ShowRates(player);
            var rates = CDT_RateInfoManager.Instance.GetInfoListByGroupId(CDT_ProductDataManager.Instance.Require(Egg).GiveItemID);
            double total = rates.Sum(rate => rate.Rate);
            var shown = Sight.All("Rate").Where(line => line.ActiveInScene).Select(line => line.Get<ItemRateDataUI>()!).ToList();
            Expect(shown.Select(line => line.Data!.Id).SequenceEqual(rates.Select(rate => rate.Id)), "each rate once, in order");
            foreach (var line in shown)
            {
                string chance = line.Entity.Find("Chance")!.Get<Label>()!.Text;
                double percent = double.Parse(chance.TrimEnd('%'), CultureInfo.InvariantCulture);
                Expect(Math.Abs(percent - Math.Max(0.01, line.Data!.Rate / total * 100)) < 0.006, $"{chance} for weight {line.Data.Rate}");
            }

            player.Press($"{nameof(ItemRateInfoPopup)}/Close");
            player.Press($"{Confirm}/Close");
        }
    }

    /// <summary>Two units of the bronze exchange, ten tokens each, paid with the copies that the picker fills in.</summary>
    private static void Exchange(Player player)
    {
        const int Cinder = 120001, Wick = 120002;
        player.BeginWith(account =>
        {
            account.Own((Cinder, 5, 0, 14), (Wick, 1, 0, 9));
            account.Campaign.Stage = Math.Max(account.Campaign.Stage, 11);
        });
        (long potions, long tokens) = (User.DragonPotion.Count, User.Item(ItemEnum.TokenBronze).Count);
        player.OpenShopTab("Tokens");

        // The grade last chosen stays, and a random press may have chosen another.
        player.Press("TokenBronzeTab");
        player.Press(TileOf(BronzeTrade));
        var picker = SelectTokenPanel.Instance!;
        player.WaitUntil(() => picker.Entity.ActiveInScene);
        player.Press("More");
        player.Press("OnClickFillSelection");
        Expect(picker.totalSelectec == 20, $"two units of ten tokens, not {picker.totalSelectec}");
        player.Press("OnClickConfirm");
        player.Press("SimpleRewardPanel/OK");
        player.WaitUntilGone("SimpleRewardPanel");
        Expect(User.DragonPotion.Count == potions + 40, "the potions of two units");
        Expect(User.Item(ItemEnum.TokenBronze).Count == tokens - 20, "the copies that are left to count as tokens");
        Expect(User.FindCard(Cinder)!.PacketData.count + User.FindCard(Wick)!.PacketData.count == 3, "the copies to be paid");
        player.ExpectModelToSettle();
    }

    private static void ShowRates(Player player)
    {
        player.OpenShopTab("Eggs");
        player.Press(TileOf(Egg));
        player.Press($"{Confirm}/Rates");
        player.WaitFor(nameof(ItemRateInfoPopup));
    }

    private static void ExpectOffer(Player player, int product, int units)
    {
        player.WaitFor($"{Panel}/Buy");
        var panel = Sight.All(Panel)[0].Get<NeedResourcePanel>()!;
        Expect(panel.productDataUI.DtData?.Id == product && panel.buyCnt == units,
            $"{units} of product {product}, not {panel.buyCnt} of {panel.productDataUI.DtData?.Id}");
    }

    /// <summary>Buys one unit of the panel's product through the shop's question, which closes the panel.</summary>
    private static void BuyOffer(Player player)
    {
        player.Press($"{Panel}/Buy");
        player.Press($"{Confirm}/Buy");
        player.Press("SimpleRewardPanel/OK");
        player.WaitUntilGone(Panel);
    }

    /// <summary>Watches the panel's video to its reward, which closes the panel.</summary>
    private static void WatchToTheEnd(Player player)
    {
        player.Press($"{Panel}/Watch");
        player.WaitFor(Video);
        player.WaitUntilGone(Video, limit: StandInVideo.Seconds + 2);
        player.Press("SimpleRewardPanel/OK");
        player.WaitUntilGone(Panel);
    }

    private static void GoToShop(Player player, int tab)
    {
        player.Press($"{Panel}/Shop{tab}");
        player.WaitUntilGone(Panel);
        player.WaitUntil(() => SceneEnterMainPanel.instance!.mainScroll.GetCenter()
            == SceneEnterMainPanel.instance.scrollObjects[(int)LobbyPage.Shop] && !SceneEnterMainPanel.instance.mainScroll.IsScroll);
        Expect(Shop.StoreToggleList[tab].IsOn, $"the shop's tab {tab} to be chosen");
    }

    private static void SpendAllSpins(Player player)
    {
        player.ClearPopups();
        SavedAccount.Edit(account => account.Hold((ItemId.Spin, 0)));
        player.SignInAgain();
    }
}
