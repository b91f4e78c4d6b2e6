using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Playtest.Checks.Tables;

/// <summary>
/// No chain of purchases and exchanges gives back more of what it began with. Each product is a trade from its price to what
/// it gives, counted at its best: a first bonus, the gauge's extra card, a subscription's every day. A dragon counts as one
/// token of its grade, since its spare copies are the tokens.
/// </summary>
internal static class TradeRules
{
    private const int FreeOrVideo = 2;

    /// <summary>One unit of <paramref name="From"/> buys <paramref name="Rate"/> units of <paramref name="To"/>.</summary>
    public sealed record Trade(int From, int To, double Rate, int Product);

    public static void Apply(TableAudit audit)
    {
        var trades = Trades(audit).ToList();
        var chain = ProfitableChain(trades);
        audit.Rows<DT_ProductData_Info>().Together(
            _ => chain is null, $"the products {string.Join(", then ", chain ?? [])} make a profit when bought in a ring");
    }

    /// <summary>The products of a ring of trades that ends with more than it began, or none.</summary>
    public static List<int>? ProfitableChain(IReadOnlyList<Trade> trades)
    {
        var items = trades.SelectMany(trade => (int[])[trade.From, trade.To]).Distinct().ToList();
        var index = items.Index().ToDictionary(pair => pair.Item, pair => pair.Index);
        int n = items.Count;
        var best = new double[n, n];
        var next = new int[n, n];
        var product = new int[n, n];
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
                (best[i, j], next[i, j]) = (double.NegativeInfinity, -1);
        }

        foreach (var trade in trades.Where(trade => trade.Rate > 0))
        {
            var (from, to) = (index[trade.From], index[trade.To]);
            if (Math.Log(trade.Rate) > best[from, to])
                (best[from, to], next[from, to], product[from, to]) = (Math.Log(trade.Rate), to, trade.Product);
        }

        // The best rate between each two items over any chain; a ring above 1 shows as a gain from an item to itself.
        for (int k = 0; k < n; k++)
        {
            for (int i = 0; i < n; i++)
            {
                for (int j = 0; j < n; j++)
                {
                    if (best[i, k] + best[k, j] > best[i, j] + 1e-9)
                        (best[i, j], next[i, j]) = (best[i, k] + best[k, j], next[i, k]);
                }
            }
        }

        for (int i = 0; i < n; i++)
        {
            if (best[i, i] > 1e-9)
                return Ring(i);
        }

        return null;

        List<int> Ring(int start)
        {
            var ring = new List<int>();
            for (int at = start, hop = next[start, start]; ring.Count < n; at = hop, hop = next[hop, start])
            {
                ring.Add(product[at, hop]);
                if (hop == start)
                    break;
            }

            return ring;
        }
    }

    private static IEnumerable<Trade> Trades(TableAudit audit)
    {
        var cards = audit.Rows<DT_CardData_Info>().All.ToDictionary(card => card.Id, card => card.Grade);
        var items = audit.Rows<DT_Item_Info>().All.ToDictionary(item => item.Id);
        var subscriptions = audit.Rows<DT_Subscribed_Info>().All.ToDictionary(row => row.Id);
        var rates = audit.Rows<DT_RateInfo_Info>().All.ToLookup(rate => rate.GroupId);
        var contents = audit.Rows<DT_Random_Info>().All.ToLookup(outcome => outcome.RandomId);
        foreach (var product in audit.Rows<DT_ProductData_Info>().All.Where(product => product.CurrencyID > FreeOrVideo))
        {
            double price = product.CurrencyCount;
            if (price <= 0)
                continue;

            foreach (var (item, count) in Gives(product))
                yield return new Trade(product.CurrencyID, item, count / price, product.Id);
        }

        IEnumerable<(int Item, double Count)> Gives(DT_ProductData_Info product)
        {
            if (product.ProductType == NStoreType.RandomBox)
                return rates[product.GiveItemID].Select(rate => Token(rate.Item, product.GiveItemCount + 1.0));
            if (EconomyRules.IsPackage(product))
            {
                return contents[product.GiveItemID].Where(outcome => outcome.RewardItem != ItemEnum.DragonGacha)
                    .Select(outcome => ((int)outcome.RewardItem, (double)outcome.RewardQuantity));
            }

            if (product.ProductType == NStoreType.Subscribed && subscriptions.TryGetValue(product.Id, out var terms))
                return [(terms.SubsRewardID, (double)terms.SubsRewardCount * terms.Date)];

            double count = product.GiveItemCount + product.FirstBonusItemCount;
            if (items.GetValueOrDefault(product.GiveItemID)?.DragonInfo is { } dragon and not 0)
                return [Token(dragon, count)];
            return [(product.GiveItemID, count)];
        }

        (int Item, double Count) Token(int card, double count) =>
            ((int)CDT_ItemManager.GetTokenItemdEnumFromGrade(cards.GetValueOrDefault(card)), count);
    }
}
