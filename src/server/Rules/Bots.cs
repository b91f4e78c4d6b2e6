using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>Every other player is a bot.</summary>
internal static class Bots
{
    private const int DeckSize = 5;

    /// <summary>
    /// A rival about as strong as a stage's boss: its places, stars, levels and grades, but cards drawn at random.
    /// </summary>
    public static Bot MakeBot(this Player player, CampaignRow stage)
    {
        var boss = stage.Boss;
        var deck = new BotCard?[DeckSize];
        foreach (var (i, position) in boss.Positions.Index())
        {
            var card = CardLike(player, boss.Cards[i], deck);
            deck[position - 1] = new BotCard(card, Star: boss.StarsAndLevels[2 * i], Level: boss.StarsAndLevels[2 * i + 1]);
        }

        var level = Math.Max(1, deck.Sum(card => card?.Level ?? 0) / (2 * DeckSize));
        return new Bot(player.Random.OneOf(player.Tables.BotNames), level, deck);
    }

    public static string NameOf(this Player player, Bot bot) => player.Tables.Strings.Format(bot.NameId, player.Account.Language);

    private static int CardLike(Player player, int model, BotCard?[] deck)
    {
        var cards = player.Tables.Cards;
        var unused = cards.Values
            .Where(card => card.IsShown && card.Grade == cards[model].Grade && deck.All(held => held?.Id != card.Id))
            .ToList();
        return unused.Count > 0 ? player.Random.OneOf(unused).Id : model;
    }
}
