using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>How often each product has been bought, what each list holds, and what runs on after a purchase.</summary>
internal static class Shop
{
    /// <summary>The offers that can be bought only so often ever; all other counts start over.</summary>
    public static bool IsKeptForever(ProductRow row) => row.Type is StoreType.EventStore or StoreType.EventStore_WorldClear
        or StoreType.DragonAddPurchase or StoreType.EventStore_RunePack;

    public static int PurchasesOf(this Player player, ProductRow row)
    {
        var (account, shop) = (player.Account, player.Account.Shop);
        if (row.Type == StoreType.Subscribed)
            return player.SubscriptionEnd(row) is null ? 0 : 1;
        if (row.IsDailySlot)
            return account.Today.DailyStoreBought.GetValueOrDefault(row.Id);
        return (IsKeptForever(row) ? shop.Bought : account.Today.Bought).GetValueOrDefault(row.Id);
    }

    public static void CountPurchase(this Player player, ProductRow row, int units)
    {
        var counts = row.IsDailySlot ? player.Account.Today.DailyStoreBought
            : IsKeptForever(row) ? player.Account.Shop.Bought
            : player.Account.Today.Bought;
        counts[row.Id] = counts.GetValueOrDefault(row.Id) + units;
    }

    /// <summary>The end of a subscription that runs now; none otherwise.</summary>
    public static DateTimeOffset? SubscriptionEnd(this Player player, ProductRow row) =>
        player.Account.Shop.Subscriptions.TryGetValue(row.Id, out var end) && end > player.Now ? end : null;

    /// <summary>How long a subscription runs from its purchase.</summary>
    public static TimeSpan SubscriptionLength(this Player player, int id) =>
        TimeSpan.FromDays(player.Tables.Subscriptions.TryGetValue(id, out var terms) ? terms.Days : 1);

    public static bool IsCoinBuffRunning(this Player player) => player.Account.Shop.CoinBuffEndsAt > player.Now;

    /// <summary>What a running coin buff adds to a prize of coins.</summary>
    public static long CoinBuffShare(this Player player, long prize) =>
        player.IsCoinBuffRunning() ? (long)(prize * (double)player.Constants.Float(Constant.CoinBuffShare)) : 0;

    /// <summary>Today's offer of each daily slot, drawn on the first request of the day.</summary>
    public static List<ProductRow> DailyStore(this Player player)
    {
        if (player.Account.Today.DailyStore.Count == 0)
            player.DrawDailyStore();
        return [.. player.Account.Today.DailyStore.Select(id => player.Tables.Product(id)).OfType<ProductRow>()];
    }

    /// <summary>Draws one offer for each slot, locked slots too, and forgets what was bought of the last draw.</summary>
    public static void DrawDailyStore(this Player player)
    {
        var today = player.Account.Today;
        today.DailyStore = [];
        today.DailyStoreBought = [];
        for (var slot = StoreType.DailyStore1; slot <= StoreType.DailyStore6; slot++)
        {
            var type = slot;
            var offers = player.Tables.Products.Where(row => row.Type == type && row.IsOnSale(player.Now)).ToList();
            if (offers.Count > 0)
                today.DailyStore.Add(player.Random.OneOf(offers).Id);
        }
    }

    /// <summary>The products of a list, in table order.</summary>
    public static IEnumerable<ProductRow> Listed(this Player player, StoreType list)
    {
        var listed = player.Tables.Products.Where(row => row.Listed && row.IsOnSale(player.Now));
        return list switch
        {
            StoreType.DailyStore => player.DailyStore(),
            StoreType.TokenExchange => listed.Where(row => row.IsTokenExchange),
            StoreType.EventStore => listed.Where(row => row.Type == list && player.PurchasesOf(row) < row.DailyLimit),
            StoreType.EventStore_WorldClear => listed.Where(row => row.Type == list && player.PurchasesOf(row) < row.DailyLimit
                && player.Account.Campaign.BeatenStage >= row.ShownFromStage),
            _ => listed.Where(row => row.Type == list),
        };
    }

    /// <summary>When a product's effect ends, for the few that have one: "" for the others, and for none that runs.</summary>
    public static object Expiry(this Player player, ProductRow row) => row.Type switch
    {
        StoreType.Subscribed when player.SubscriptionEnd(row) is { } end => end,
        StoreType.Buff when player.IsCoinBuffRunning() => player.Account.Shop.CoinBuffEndsAt,
        _ => "",
    };

    /// <summary>Mails each running subscription's reward once on every day that the player plays.</summary>
    public static void MailSubscriptions(this Player player)
    {
        var shop = player.Account.Shop;
        var today = DateOnly.FromDateTime(player.Now.UtcDateTime);
        foreach (var (id, end) in shop.Subscriptions.Where(subscription => subscription.Value > player.Now).ToList())
        {
            if (shop.SubscriptionMailed.GetValueOrDefault(id) >= today || !player.Tables.Subscriptions.TryGetValue(id, out var row))
                continue;

            shop.SubscriptionMailed[id] = today;
            player.SendMail(row.MailTitle, row.MailMessage, argument: 0, [row.Daily]);
        }
    }
}
