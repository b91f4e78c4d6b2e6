/*
 * Fuses several of the player's cards into one card of a chosen grade. Combine does it in one
 * pass: it checks the goal, the campaign stage and the materials, works out copies, potions and
 * refunded coins, charges the potions, leaves a chest with the result and only then removes the
 * materials. The amounts depend on the materials' stars, levels and spare copies, so they must be
 * computed while the cards are still in the account.
 */
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>Turns whole cards into a chest with a new one. All sums are in double precision, as the screen shows them.</summary>
internal static class CombineRoutes
{
    public static void Map(Router router) => router.Post<Combination>("dragon/fuse", Combine);

    private static object Combine(Player player, Combination request)
    {
        var (goal, ids, constants) = (request.GoalStar, request.MaterialDragonIds, player.Constants);
        // RatesOf refuses a goal other than 3, 4 or 5, so it has to run before OfGrade uses the
        // goal as an index.
        var rates = constants.Floats(RatesOf(goal));
        RefusedException.ThrowIf(
            player.Account.Campaign.Stage < OfGrade(Constant.CombineUnlockStages, goal), Refusal.CardCondition);

        var materials = ids.Select(id => (Card: player.OwnedCard(id), Grade: player.GradeOf(id))).ToList();
        // A card listed twice would add its points twice but be removed only once.
        RefusedException.ThrowIf(
            ids.Distinct().Count() != ids.Length || materials.Any(each => each.Grade > goal), Refusal.CardCondition);
        int points = materials.Sum(each => OfGrade(Constant.CombinePoints, each.Grade));
        RefusedException.ThrowIf(points < OfGrade(Constant.CombineGoalPoints, goal), Refusal.CombinePoints);

        // A card is worth its spare copies plus those its stars have cost, times the rate of its
        // grade. With 4 spare, 6 in its stars and a rate of 0.25 that is 2.5, which is cut to 2
        // copies; the result is at least 1 and at most what the goal's stars cost.
        double share = materials.Sum(each => (each.Card.SpareCopies + CopiesFor(each.Card.Star)) * (double)rates[each.Grade - 1]);
        long copies = Math.Clamp((long)share, 1, CopiesFor(goal));
        long potions = OfGrade(Constant.CombineBasePotions, goal) + OfGrade(Constant.CombinePotionsPerCopy, goal) * copies;
        // The cast applies to the whole sum, so fractions add up first: two cards worth 10.5 each
        // refund 21 coins, not 20.
        long coins = (long)materials.Sum(each => OfGrade(Constant.CombineBaseCoins, each.Grade)
            + player.Tables.Growth.Levels[each.Card.Level].Worth * (double)constants.Float(Constant.CombineRefundShare));
        player.Charge(Reward.Of(ItemId.PromotionPotion, potions));

        var chest = LeaveChest(player, [new Reward(DrawResult(player, goal, ids), copies), Reward.Of(ItemId.Coin, coins)]);
        Remove(player.Account, ids);
        return new
        {
            needDragonPotion = potions,
            totalDragonPotion = player.Account[ItemId.PromotionPotion],
            chestId = chest.ChestId,
            chestType = ChestType.FuseResult,
            chest = new { normals = player.RewardRecords(chest.Groups[0]) },
        };

        int OfGrade(Constant constant, int grade) => constants.Ints(constant)[grade - 1];

        // The copies spent from no star up to this many, the sum of the first entries of the price
        // list.
        int CopiesFor(int stars) => constants.Ints(Constant.CopiesPerStar).Take(stars).Sum();
    }

    private static Constant RatesOf(int goal) => goal switch
    {
        3 => Constant.CombineRatesForSilver,
        4 => Constant.CombineRatesForGold,
        5 => Constant.CombineRatesForPlatinum,
        _ => throw new RefusedException(Refusal.DataError),
    };

    /// <summary>Materials of one attribute pass it on.</summary>
    private static int DrawResult(Player player, int goal, int[] materials)
    {
        var results = player.Tables.Cards.Values.Where(card => card.IsShown && card.Grade == goal).Select(card => card.Id)
            .ToList();
        // Empty when the materials differ in attribute or no result shares theirs; the draw is
        // then from all results.
        var heirs = results.FindAll(result => materials.All(material => AttributeOf(material) == AttributeOf(result)));
        return player.Random.OneOf(heirs.Count > 0 ? heirs : results);

        string AttributeOf(int cardId) => player.Tables.Growth.Lineages[cardId].Attribute;
    }

    private static PendingChest LeaveChest(Player player, List<Reward> contents)
    {
        var row = player.Tables.FirstChestOf(ChestType.FuseResult)
            ?? throw new InvalidDataException("No chest holds a combination.");
        // A refund of 0 coins is left out. The card stays, as its count is at least 1.
        var chest = new PendingChest { ChestId = row.Id, Groups = [contents.FindAll(reward => reward.Count > 0)] };
        player.Account.Chests.Add(chest);
        player.MarkShown(chest);
        return chest;
    }

    // The client bars the cards of its decks, but a stored deck can lag behind those. A card used up stays found.
    private static void Remove(Account account, int[] cardIds)
    {
        foreach (int id in cardIds)
        {
            account.Cards.Remove(id);
            account.UsedUpCards.Add(id);
            // A slot of 0 is an empty one. The span writes into the deck's own array.
            account.Decks.ForEach(deck => deck.Slots.AsSpan().Replace(id, 0));
        }
    }

    private sealed record Combination(int GoalStar, int[] MaterialDragonIds);
}
