using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>
/// The token exchange: spare copies of cards of one grade, which the client shows as tokens, for a product. The client
/// removes the copies itself, so they must be exactly those that it chose.
/// </summary>
internal static class ExchangeRoutes
{
    public static void Map(Router router) => router.Post<Swap>("product/swap", Exchange);

    private static object Exchange(Player player, Swap request)
    {
        var row = player.Tables.Product(request.ProductId);
        RefusedException.ThrowIf(row is not { IsTokenExchange: true } || request.ProductCount < 1, Refusal.DataError);
        RefusedException.ThrowIf(
            !row!.IsOnSale(player.Now) || player.Account.Campaign.Stage < player.Constants.Int(Constant.TokenExchangeStage),
            Refusal.PurchaseCondition);
        RefusedException.ThrowIf(
            row.DailyLimit != 0 && player.PurchasesOf(row) + request.ProductCount > row.DailyLimit, Refusal.DailyPurchaseLimit);

        var copies = Materials(player, row, request);
        foreach (var (card, spent) in copies)
            player.Account.Cards[card].SpareCopies -= spent;
        player.CountPurchase(row, request.ProductCount);
        player.Count(QuestCondition.TokenExchangeUseCount, request.ProductCount);

        // An item that stands for a card is given as that card, as a purchase gives it.
        var given = player.Tables.ItemCards.GetValueOrDefault(row.GiveItem, row.GiveItem);
        long count = row.GiveCount * request.ProductCount;
        var granted = player.Grant([new Reward(given, count)], CoinCounting.Uncounted);
        var (chestId, chestType, chest) = player.HandOverChest(granted.Chests);
        return new
        {
            productId = row.Id,
            giveItemId = granted.Chests.Count > 0 ? 0 : given,
            giveItemCount = granted.Chests.Count > 0 ? 0 : count,
            chestId,
            chestType,
            chest,
        };
    }

    /// <summary>The copies by card, when they are spare copies of cards of the price's grade and add up to the price.</summary>
    private static Dictionary<int, long> Materials(Player player, ProductRow row, Swap request)
    {
        int grade = row.CurrencyId - (int)ItemId.TokenBronze + 2;
        var copies = new Dictionary<int, long>();
        foreach (var material in request.Materials ?? [])
        {
            RefusedException.ThrowIf(material is not { Count: >= 0 and <= int.MaxValue }, Refusal.SwapRecipe);
            copies[material!.Id] = copies.GetValueOrDefault(material.Id) + material.Count;
        }

        bool fits = copies.Sum(pair => pair.Value) == (long)request.ProductCount * row.Price && copies.All(pair =>
            player.Owns(pair.Key) && player.Tables.Cards[pair.Key].Grade == grade
            && player.Account.Cards[pair.Key].SpareCopies >= pair.Value);
        RefusedException.ThrowIf(!fits, Refusal.SwapRecipe);
        return copies;
    }

    private sealed record Swap(int ProductId, int ProductCount, List<Material?>? Materials = null);

    private sealed record Material(int Id, long Count);
}
