using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Rules;

/// <summary>What the routes of cards and runes share.</summary>
internal static class Growth
{
    public const int RuneOptionSlots = 3;

    private const int RuneTypes = 4;

    /// <summary>Also the level that each star is meant for, which the figure of power grows by.</summary>
    private static readonly int[] TopLevelByGrade = [30, 40, 50, 60, 80, 100, 140];

    /// <summary>The stars that raise a card's stats; any beyond them add nothing.</summary>
    public static int StarsThatCount => TopLevelByGrade.Length;

    public static Card OwnedCard(this Player player, int cardId) =>
        player.Owns(cardId) ? player.Account.Cards[cardId] : throw new RefusedException(Refusal.CardCondition);

    /// <summary>The grade of an owned card, which stars beyond its row's grade raise.</summary>
    public static int GradeOf(this Player player, int cardId) =>
        Math.Max(player.OwnedCard(cardId).Star, player.Tables.Cards[cardId].Grade);

    public static int TopLevelOf(this Player player, int cardId) => TopLevelAt(player.GradeOf(cardId));

    public static int TopLevelAt(int grade) => TopLevelByGrade[Math.Clamp(grade, 0, TopLevelByGrade.Length - 1)];

    /// <summary>Takes a price from the account, or refuses for the lack of that item.</summary>
    public static void Charge(this Player player, Reward price)
    {
        var item = (ItemId)price.Id;
        RefusedException.ThrowIf(player.Account[item] < price.Count, item switch
        {
            ItemId.Coin => Refusal.CoinShortage,
            ItemId.Gem => Refusal.GemShortage,
            ItemId.PromotionPotion => Refusal.PotionShortage,
            ItemId.RaidTicket => Refusal.RaidTicketShortage,
            ItemId.RuneStoneA or ItemId.RuneStoneB or ItemId.RuneStoneC => Refusal.RuneStoneShortage,
            _ => Refusal.DataError,
        });
        player.Account[item] -= price.Count;
    }

    /// <summary>Gives a card its runes, if it has the stars for them.</summary>
    /// <returns>Whether it has.</returns>
    public static bool WakeRunes(this Player player, Card card)
    {
        if (card.Star < player.Constants.Int(Constant.StarsThatWakeRunes))
            return false;

        if (card.Runes.Count == 0)
            card.Runes.AddRange(Enumerable.Range(1, RuneTypes).Select(type => new Rune(type, 0, new int[RuneOptionSlots])));
        return true;
    }
}
