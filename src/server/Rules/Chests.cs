using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Rules;

/// <summary>A chest is drawn when it is won, stays pending while the client shows it, and is credited by the confirm.</summary>
internal static class Chests
{
    private const int ChoicesPerGroup = 3;

    /// <summary>Draws a chest and leaves it pending.</summary>
    public static PendingChest WinChest(this Player player, ChestRow row)
    {
        var chest = new PendingChest { ChestId = row.Id, Groups = player.DrawChest(row) };
        player.Account.Chests.Add(chest);
        return chest;
    }

    public static List<List<Reward>> DrawChest(this Player player, ChestRow row)
    {
        var picks = Math.Max(1, row.Picks);
        return row.Type switch
        {
            ChestType.AttackReward => [.. Enumerable.Range(0, picks).Select(_ => Pick(player, row, ChoicesPerGroup))],
            ChestType.ArenaReward => [Pick(player, row, ChoicesPerGroup)],
            _ => [Reward.Merge(Pick(player, row, picks))],
        };
    }

    public static ChestRow RowOf(this Player player, PendingChest chest) => player.Tables.Chests[chest.ChestId];

    /// <summary>Notes that the chest's contents go out now, which makes it the one that a confirm of its id means.</summary>
    public static void MarkShown(this Player player, PendingChest chest) =>
        chest.ShownOrder = player.Account.Chests.Max(pending => pending.ShownOrder) + 1;

    /// <summary>Credits the chest of that id that the client saw last; an older one may still be waiting.</summary>
    public static void ConfirmChest(this Player player, int chestId, int[] selected)
    {
        var chest = player.Account.Chests.Where(pending => pending.ChestId == chestId && pending.ShownOrder > 0)
            .MaxBy(pending => pending.ShownOrder);

        // The panel stays open when the confirm's reply is lost or unreadable, and the player presses again: that is the
        // confirm that was credited last, and it succeeds again without paying.
        if (chest is null && player.Account.LastConfirmedChest == chestId)
            return;
        RefusedException.ThrowIf(chest is null, Refusal.ChestNotFound);

        var contents = player.RowOf(chest!).IsChoice ? Chosen(chest!, selected) : chest!.Groups[0];
        player.Account.Chests.Remove(chest!);
        player.Account.LastConfirmedChest = chestId;

        // One by one, as the client adds them: of two picks of a new card, the second counts as a further copy.
        foreach (var reward in contents)
            player.Grant([reward], CoinCounting.Uncounted);
    }

    private static List<Reward> Chosen(PendingChest chest, int[] selected)
    {
        var picks = chest.Groups.Zip(selected, (group, index) => (group, index)).ToList();
        RefusedException.ThrowIf(selected.Length != chest.Groups.Count, Refusal.DataError);
        RefusedException.ThrowIf(picks.Any(pick => pick.index < 0 || pick.index >= pick.group.Count), Refusal.DataError);
        return [.. picks.Select(pick => pick.group[pick.index])];
    }

    private static List<Reward> Pick(Player player, ChestRow chest, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Pick(player, player.Tables.RandomGroups[chest.RandomGroup]))];

    private static Reward Pick(Player player, IEnumerable<RandomRow> outcomes)
    {
        var outcome = player.Random.Weighted(outcomes, row => row.Chance);
        return new Reward(outcome.Item == ItemId.DragonGacha ? DrawCard(player, outcome) : (int)outcome.Item, outcome.Quantity);
    }

    /// <summary>The grade follows the very rates that the client shows for the chest.</summary>
    private static int DrawCard(Player player, RandomRow outcome)
    {
        var grades = player.Tables.Cards.Values.Where(card => card.IsShown).GroupBy(card => card.Grade);
        var cards = player.Random.Weighted(grades, grade => outcome.WeightOfGrade(grade.Key));
        return player.Random.OneOf([.. cards]).Id;
    }
}
