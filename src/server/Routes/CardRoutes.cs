/*
 * Serves the requests about a player's cards: listing them, raising levels and stars, and paying
 * for cards that were found. Map binds each path to a handler, which takes its own request record,
 * throws a RefusedException when a rule is not met, changes the account and answers with the new
 * state. StarUp carries a card up to the star of its grade and Evolve takes it from there, so the
 * two never apply to the same card at once; both end in AddStar.
 */
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>The player's cards: their levels, their stars and their collection rewards.</summary>
internal static class CardRoutes
{
    /// <summary>
    /// A card of a lower grade stops at as many stars as its grade.
    /// </summary>
    private const int FirstEvolvingGrade = 4;
    /// <summary>
    /// The highest star that an evolution can start from, so six stars is the end.
    /// </summary>
    private const int LastEvolvingStar = 5;

    public static void Map(Router router)
    {
        router.Get("dragon", ListCards);
        router.Get<Least>("dragon/count/{count}", ListFoundCards);
        router.Post<Levelling>("dragon/levelup", LevelUp);
        router.Post<Choice>("dragon/starup", StarUp);
        router.Post<Evolution>("dragon/evolution", Evolve);
        router.Post<Choice>("dragon/8", ClaimCollectionRewards);
    }

    private static object ListCards(Player player) =>
        new { dragons = player.Account.Cards.Keys.Where(player.Owns).Select(player.CardRecord) };

    /// <summary>The held cards and, from a count of -1 on, those that were used up.</summary>
    private static object ListFoundCards(Player player, Least request) => new
    {
        dragons = player.FoundCards.Where(id => CountOf(player, id) >= request.Count)
            .Select(id => player.Owns(id) ? player.CardRecord(id) : player.UsedUpRecord(id)),
    };

    /// <summary>
    /// Giving used-up cards a number of their own lets one comparison filter both kinds.
    /// </summary>
    private static long CountOf(Player player, int cardId) =>
        player.Owns(cardId) ? player.Account.Cards[cardId].SpareCopies : Replies.UsedUpCount;

    private static object LevelUp(Player player, Levelling request)
    {
        var (card, grade) = (player.OwnedCard(request.DragonId), player.GradeOf(request.DragonId));
        RefusedException.ThrowIf(request.LevelUp < 1, Refusal.DataError);
        // Subtracting on this side keeps a huge request from wrapping around, as card.Level +
        // request.LevelUp could.
        RefusedException.ThrowIf(request.LevelUp > player.TopLevelOf(request.DragonId) - card.Level, Refusal.TopLevel);

        // A row belongs to the level it leads to: from level 10, a request for 3 reads the rows
        // 11, 12 and 13.
        var levels = Enumerable.Range(card.Level + 1, request.LevelUp).Select(level => player.Tables.Growth.Levels[level])
            .ToList();
        // Grades start at 1 and the arrays at 0. The cast makes the sum run in long.
        long price = levels.Sum(level => (long)level.Prices[grade - 1]);
        player.Charge(Reward.Of(ItemId.Coin, price));
        card.Level += request.LevelUp;
        player.Grant([Reward.Of(ItemId.Exp, levels.Sum(level => level.Experience[grade - 1]))], CoinCounting.Uncounted);
        player.Count(QuestCondition.UseCoinCount, price);
        player.Count(QuestCondition.DragonLvUpCount, request.LevelUp);
        return new
        {
            needMoney = price,
            totalMoney = player.Account[ItemId.Coin],
            totalExp = player.Account[ItemId.Exp],
            dragon = player.CardRecord(request.DragonId),
        };
    }

    private static object StarUp(Player player, Choice request)
    {
        var card = player.OwnedCard(request.DragonId);
        RefusedException.ThrowIf(card.Star >= player.Tables.Cards[request.DragonId].Grade, Refusal.CardCondition);

        // The entry at the current star is the price of the next one: a card with two stars pays
        // entry 2, and entry 0 is the price of the first star.
        int copies = player.Constants.Ints(Constant.CopiesPerStar)[card.Star];
        RefusedException.ThrowIf(card.SpareCopies < copies, Refusal.CopyShortage);
        card.SpareCopies -= copies;
        return AddStar(player, request.DragonId, QuestCondition.DragonTUpCount);
    }

    private static object Evolve(Player player, Evolution request)
    {
        var card = player.OwnedCard(request.DragonId);
        int rowGrade = player.Tables.Cards[request.DragonId].Grade;
        // A card of grade 4 can evolve at four and at five stars, one of grade 5 only at five.
        // Below its grade a card still rises by StarUp.
        RefusedException.ThrowIf(
            rowGrade < FirstEvolvingGrade || card.Star < rowGrade || card.Star > LastEvolvingStar, Refusal.CardCondition);
        RefusedException.ThrowIf(card.Level < player.TopLevelOf(request.DragonId), Refusal.LevelCondition);

        var lineage = player.Tables.Growth.Lineages[request.DragonId];
        SpendMaterials(player, request, card.Star == LastEvolvingStar ? lineage.ToSixStars : lineage.ToFiveStars);
        return AddStar(player, request.DragonId, QuestCondition.DragonEvoCount);
    }

    private static void SpendMaterials(Player player, Evolution request, Recipe recipe)
    {
        var (ids, counts) = (request.MaterialDragonIds, request.MaterialDragonCnts);
        // Zip would silently drop the tail of the longer array, so the lengths must match. The sum
        // is in long because the counts come from the client.
        RefusedException.ThrowIf(
            ids.Length != counts.Length || counts.Sum(count => (long)count) != recipe.Copies, Refusal.EvolutionRecipe);

        // Each count is taken off before the next pair is checked, so an id that is listed twice
        // is measured against what is left: of 5 spare copies, 3 and 3 is refused at the second,
        // as only 2 remain.
        foreach (var (id, count) in ids.Zip(counts))
        {
            var material = player.OwnedCard(id);
            RefusedException.ThrowIf(
                player.Tables.Cards[id].Grade != recipe.Grade || count < 0 || count > material.SpareCopies,
                Refusal.EvolutionRecipe);
            material.SpareCopies -= count;
        }
    }

    /// <summary>
    /// The common end of StarUp and Evolve, which have checked and paid by now. The star goes up
    /// first, so that the runes and the record are worked out from the new one.
    /// </summary>
    private static object AddStar(Player player, int cardId, QuestCondition deed)
    {
        var card = player.OwnedCard(cardId);
        card.Star++;
        player.WakeRunes(card);
        player.Count(deed, 1);
        return new { dragon = player.CardRecord(cardId) };
    }

    private static object ClaimCollectionRewards(Player player, Choice request)
    {
        RefusedException.ThrowIf(request.DragonId != 0 && !player.HasFound(request.DragonId), Refusal.CardCondition);

        // An id of 0 asks for every found card.
        var asked = request.DragonId == 0 ? player.FoundCards : [request.DragonId];
        // The list must be made before UnionWith: a lazy query would run after it and find nothing
        // due. Cards already paid for drop out, so a repeated claim has a count of 0.
        var due = asked.Except(player.Account.CollectedCards).ToList();
        player.Account.CollectedCards.UnionWith(due);
        // The constant holds an item id and the amount for one card: with an amount of 10, three
        // due cards pay 30.
        var each = player.Constants.Ints(Constant.CollectionReward);
        var granted = player.Grant([new Reward(each[0], (long)each[1] * due.Count)], CoinCounting.Uncounted);
        return new { rewards = player.RewardRecords(granted.Rewards) };
    }

    private sealed record Choice(int DragonId);

    private sealed record Least(int Count);

    private sealed record Levelling(int DragonId, int LevelUp);

    private sealed record Evolution(int DragonId, int[] MaterialDragonIds, int[] MaterialDragonCnts);
}
