/*
 * Sells the products of the table and redraws the daily store. Buy runs all its refusals first,
 * then pays, counts the purchase and delivers by the kind of product: BoxReply for random boxes, a
 * package's whole group, or ItemReply for a single item. BuyCoins sells coins for gems in any
 * quantity, and RefreshDailyStore takes either a video or a price that climbs over the day. All
 * three charge through Pay, and the three kinds of delivery in Buy answer in the one shape that
 * Reply builds.
 */
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>The shop's lists and purchases. The client checks before it buys, so a refusal here is a client out of date.</summary>
internal static class ShopRoutes
{
    public static void Map(Router router)
    {
        router.Get<List>("product/type/{type}", (player, request) => new { products = Products(player, request.Type) });
        router.Post<Purchase>("product", Buy);
        router.Post<CoinPurchase>("product/buycoins", BuyCoins);
        router.Post<Refresh>("product/refresh", RefreshDailyStore);
    }

    private static List<object> Products(Player player, StoreType type) =>
    [
        .. player.Listed(type).Select(row => new { id = row.Id, purchaseCount = player.PurchasesOf(row), expire = player.Expiry(row) }),
    ];

    private static object Buy(Player player, Purchase request)
    {
        var row = player.Tables.Product(request.ProductId) ?? throw new RefusedException(Refusal.DataError);
        RefusedException.ThrowIf(row.IsTokenExchange || row.CurrencyId is 1 or 3, Refusal.DataError);
        // A DragonCheck of 0 asks for no card; any other value is the id of a card that the player
        // must own.
        RefusedException.ThrowIf(!row.IsOnSale(player.Now) || (row.DragonCheck != 0 && !player.Owns(row.DragonCheck)),
            Refusal.PurchaseCondition);
        // A DailyLimit of 0 means no limit. With a limit of 3, the purchase made at a count of 3
        // is refused.
        RefusedException.ThrowIf(row.DailyLimit != 0 && player.PurchasesOf(row) >= row.DailyLimit, Refusal.DailyPurchaseLimit);
        RefusedException.ThrowIf(row.IsDailySlot && !IsTodaysOpenSlot(player, row), Refusal.DailyStoreCondition);

        // Has to be read before CountPurchase, which would make the first purchase look like a
        // later one and lose its bonus.
        bool isFirst = player.PurchasesOf(row) == 0;
        Pay(player, row.CurrencyId, row.Price);
        player.CountPurchase(row, 1);
        // The order of the arms matters: a random box is handled as a box even if its row is also
        // a package.
        return row switch
        {
            { Type: StoreType.RandomBox } => BoxReply(player, row),
            { IsPackage: true } => Reply(player, row, chest: player.RewardRecords(Package(player, row))),
            _ => ItemReply(player, row, isFirst),
        };
    }

    private static object BuyCoins(Player player, CoinPurchase request)
    {
        var row = player.Tables.Product(request.ProductID);
        // The pattern also fails for a null row, so an unknown product is refused here and row can
        // be used without a check below.
        RefusedException.ThrowIf(
            row is not { Type: StoreType.Charge_Coin, CurrencyId: (int)ItemId.Gem } || request.Quantity < 1, Refusal.DataError);
        // The whole quantity must fit: with a limit of 5 and 3 already bought, 2 more pass and 3
        // are refused.
        RefusedException.ThrowIf(
            row!.DailyLimit != 0 && player.PurchasesOf(row) + request.Quantity > row.DailyLimit, Refusal.DailyPurchaseLimit);

        Pay(player, row.CurrencyId, row.Price * request.Quantity);
        player.CountPurchase(row, request.Quantity);
        var coins = row.GiveCount * request.Quantity;
        player.Grant([new Reward(row.GiveItem, coins)], CoinCounting.Uncounted);
        return new { totalGem = player.Account[ItemId.Gem], giveCoinCount = coins };
    }

    private static object RefreshDailyStore(Player player, Refresh request)
    {
        RefusedException.ThrowIf(request.Type != StoreType.DailyStore, Refusal.DataError);
        var today = player.Account.Today;
        var price = player.Constants.Ints(Constant.DailyStoreRefresh);
        var (item, basePrice, step) = (price[0], price[1], price[2]);
        if (request.FromAd)
        {
            // Video refreshes have a counter of their own, so they neither use up the paid ones
            // nor raise their price.
            RefusedException.ThrowIf(
                today.VideoStoreRefreshes >= player.Constants.Int(Constant.VideoStoreRefreshes), Refusal.DailyStoreRefreshOver);
            today.VideoStoreRefreshes++;
        }
        else
        {
            RefusedException.ThrowIf(step != 0 && today.PaidStoreRefreshes >= step, Refusal.DailyStoreRefreshOver);
            // The price uses the count before this refresh: with a base of 10 and a step of 5, the
            // day's first costs 10 and the second 15. The cast keeps the product from overflowing
            // 32 bits.
            Pay(player, item, basePrice + ((long)today.PaidStoreRefreshes * step));
            today.PaidStoreRefreshes++;
        }

        player.DrawDailyStore();
        // Built after the draw, so products lists the new slots. The balance and the paid count
        // are sent after a video refresh too, which changes neither.
        return new
        {
            wealth = new { id = item, count = player.Account.Items.GetValueOrDefault(item) },
            count = today.PaidStoreRefreshes,
            products = Products(player, StoreType.DailyStore),
        };
    }

    /// <summary>
    /// The row must be among those drawn for today, and the campaign stage must have reached its
    /// slot's threshold. DailyStore1 reads the first threshold and the type after it the second, so
    /// this is only for rows that Buy has found to be daily slots.
    /// </summary>
    private static bool IsTodaysOpenSlot(Player player, ProductRow row) =>
        player.Account.Today.DailyStore.Contains(row.Id)
        && player.Account.Campaign.Stage
            >= player.Constants.Ints(Constant.DailySlotStages)[row.Type - StoreType.DailyStore1];

    /// <summary>Takes exactly the table's price, or refuses with the shortage of that item.</summary>
    private static void Pay(Player player, int item, long price)
    {
        // These two ids are not items with a balance, so there is nothing to compare or subtract.
        if (item is ProductRow.Free or ProductRow.Video)
            return;

        RefusedException.ThrowIf(player.Account[(ItemId)item] < price, (ItemId)item switch
        {
            ItemId.Coin => Refusal.CoinShortage,
            ItemId.Gem => Refusal.GemShortage,
            ItemId.Spin => Refusal.SpinShortage,
            ItemId.Key => Refusal.CoinKeyShortage,
            ItemId.RuneStoneA or ItemId.RuneStoneB or ItemId.RuneStoneC => Refusal.RuneStoneShortage,
            _ => Refusal.DataError,
        });
        // Reached only when the balance covers the price, so the purchase cannot push it below
        // zero.
        player.Account[(ItemId)item] -= price;
    }

    /// <summary>Cards drawn by the box's published rates, one copy each, in a chest that only its confirm credits.</summary>
    private static object BoxReply(Player player, ProductRow row)
    {
        var rates = player.Tables.Rates[row.GiveItem].ToList();
        // The draws are independent, so one card can come up several times.
        List<Reward> cards = [.. Enumerable.Range(0, (int)row.GiveCount).Select(_ => Draw(player, rates))];
        if (row.FillsGauge)
        {
            var account = player.Account;
            // The gauge is tested before it is raised, so the bonus falls to the purchase after
            // the one that fills it. With a gauge of 10, ten boxes bring it from 0 to 10, and the
            // eleventh adds a card and empties it.
            if (account.GachaPoints >= player.Constants.Int(Constant.GachaGauge))
            {
                int top = rates.Max(rate => Grade(player, rate.Card));
                // The top grade is the highest in this box, not in the whole game, and its cards
                // are still drawn by their weights.
                cards.Add(Draw(player, [.. rates.Where(rate => Grade(player, rate.Card) == top)]));
                account.GachaPoints = 0;
            }
            else
            {
                account.GachaPoints++;
            }
        }

        var chest = new PendingChest
        {
            ChestId = (player.Tables.FirstChestOf(ChestType.Store_Gacha) ?? throw new RefusedException(Refusal.DataError)).Id,
            Groups = [Reward.Merge(cards)],
        };
        // The cards are not granted here. The chest has to be on the account, where it waits for
        // the confirm, before HandOverChest marks it as shown.
        player.Account.Chests.Add(chest);
        var (chestId, chestType, contents) = player.HandOverChest([chest]);
        return Reply(player, row, chestId: chestId, chestType: (int)chestType, chest: contents);
    }

    private static Reward Draw(Player player, List<RateRow> rates) =>
        new(player.Random.Weighted(rates, rate => rate.Weight).Card, 1);

    private static int Grade(Player player, int card) => player.Tables.Cards.TryGetValue(card, out var row) ? row.Grade : 0;

    /// <summary>Every item of the package's group, as its popup lists them.</summary>
    private static List<Reward> Package(Player player, ProductRow row)
    {
        // DragonGacha entries are left out of both the grant and the reply.
        var contents = player.Tables.RandomGroups[row.GiveItem].Where(entry => entry.Item != ItemId.DragonGacha)
            .Select(entry => Reward.Of(entry.Item, entry.Quantity));
        return player.Grant(contents, CoinCounting.Uncounted).Rewards;
    }

    private static object ItemReply(Player player, ProductRow row, bool isFirst)
    {
        // With a count of 100 and a first bonus of 50, the first purchase gives 150 and later ones
        // 100.
        var count = row.GiveCount + (isFirst ? row.FirstBonus : 0);
        // An item listed in ItemCards is replaced by its card; any other id stands for itself. The
        // reply names the id that was granted.
        var given = player.Tables.ItemCards.GetValueOrDefault(row.GiveItem, row.GiveItem);
        player.Grant([new Reward(given, count)], CoinCounting.Uncounted);
        if (row.Type == StoreType.Buff)
            ExtendCoinBuff(player, row);
        if (row.Type == StoreType.Subscribed)
            Subscribe(player, row);
        return Reply(player, row, giveItemId: given, giveItemCount: count);
    }

    private static void ExtendCoinBuff(Player player, ProductRow row)
    {
        var shop = player.Account.Shop;
        // Extends from the later of the two times, so remaining minutes are kept: 30 bought with
        // 10 left make 40, while after the end they count from now.
        var from = shop.CoinBuffEndsAt > player.Now ? shop.CoinBuffEndsAt : player.Now;
        shop.CoinBuffEndsAt = from + TimeSpan.FromMinutes(row.Minutes);
    }

    // The first mail is there before the reply, which has the client reload its mailbox.
    private static void Subscribe(Player player, ProductRow row)
    {
        // The term runs from now, whatever was left of an earlier one. Both the new end and the
        // removed mark must be in place before MailSubscriptions runs.
        player.Account.Shop.Subscriptions[row.Id] = player.Now + player.SubscriptionLength(row.Id);
        player.Account.Shop.SubscriptionMailed.Remove(row.Id);
        player.MailSubscriptions();
    }

    /// <summary>
    /// Fields that a kind of product does not use stay 0 or empty. The gauge and the expiry are
    /// read at this moment, so call it after the purchase has taken full effect.
    /// </summary>
    private static object Reply(
        Player player, ProductRow row, int chestId = 0, int chestType = 0, List<object>? chest = null, int giveItemId = 0,
        long giveItemCount = 0) => new
        {
            gachaPoint = player.Account.GachaPoints,
            expiryDate = player.Expiry(row),
            chestId,
            chestType,
            chest = chest ?? [],
            productId = row.Id,
            giveItemId,
            giveItemCount,
        };

    private sealed record List(StoreType Type);

    private sealed record Purchase(int ProductId, int IapIdx);

    private sealed record CoinPurchase(int ProductID, int Quantity);

    private sealed record Refresh(StoreType Type, bool FromAd);
}
