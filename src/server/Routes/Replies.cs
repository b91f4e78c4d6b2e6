using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Routes;

/// <summary>The records that replies of several families share.</summary>
internal static class Replies
{
    public const int UsedUpCount = -1;

    /// <summary>A card's entry is a whole new card, because the client keeps that very record when it lacks the card.</summary>
    public static List<object> RewardRecords(this Player player, IEnumerable<Reward> rewards) =>
    [
        .. rewards.Select(object (reward) => player.Tables.Cards.ContainsKey(reward.Id)
            ? new { id = reward.Id, count = reward.Count, level = 1, star = 0, isReceivedReward = Collected(player, reward.Id) }
            : new { id = reward.Id, count = reward.Count }),
    ];

    /// <summary>Always complete: the client overwrites its own record with it, member for member.</summary>
    public static object CardRecord(this Player player, int cardId)
    {
        var card = player.Account.Cards[cardId];
        return new
        {
            id = cardId,
            count = card.SpareCopies,
            star = card.Star,
            level = card.Level,
            hpRate = card.HealthRate,
            runeId = card.RuneId,
            isReceivedReward = Collected(player, cardId),
            equipRuneType = card.EquippedRuneType,
            runeDatas = card.Runes,
        };
    }

    /// <summary>A card that was held and is used up: with its count of -1, the collection shows it as found.</summary>
    public static object UsedUpRecord(this Player player, int cardId) =>
        new { id = cardId, count = UsedUpCount, star = 0, level = 0, isReceivedReward = Collected(player, cardId) };

    /// <summary>
    /// The chest fields of a reply, for the first of <paramref name="won"/> that can be opened at once. The others wait
    /// for the next login, as all choice chests do.
    /// </summary>
    public static (int Id, ChestType Type, List<object> Contents) HandOverChest(this Player player, IEnumerable<PendingChest> won)
    {
        if (won.FirstOrDefault(chest => !player.RowOf(chest).IsChoice) is not { } chest)
            return (0, default, []);

        player.MarkShown(chest);
        return (chest.ChestId, player.RowOf(chest).Type, player.RewardRecords(chest.Groups[0]));
    }

    /// <summary>Five records by slot, with id 0 for an empty one.</summary>
    public static List<object> DeckRecords(this Bot bot) =>
    [
        .. bot.Deck.Select(card => new { id = card?.Id ?? 0, count = 0, star = card?.Star ?? 0, level = card?.Level ?? 0 }),
    ];

    private static int Collected(Player player, int cardId) => player.Account.CollectedCards.Contains(cardId) ? 1 : 0;
}
