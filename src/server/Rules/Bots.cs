using System.Globalization;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>Every other player is a bot.</summary>
internal static class Bots
{
    /// <summary>The friends of a Facebook link bear the first names of the table.</summary>
    public const int FriendNames = 5;

    private const int DeckSize = 5;

    /// <summary>How many decks a bot draws at most to find one that meets no synergy.</summary>
    private const int Draws = 20;

    /// <summary>
    /// A rival about as strong as a stage's boss: its places, stars, levels and grades, but cards drawn at random. The figure of
    /// power that the player is shown leaves synergies out, so a drawn deck that meets one is drawn again.
    /// </summary>
    public static Bot MakeBot(this Player player, CampaignRow stage)
    {
        var boss = stage.Boss;
        var synergies = player.Tables.Constants.SynergyElements();
        BotCard?[] deck;
        int draws = 0;
        do
        {
            deck = new BotCard?[DeckSize];
            foreach (var (i, position) in boss.Positions.Index())
            {
                var card = player.CardLike(boss.Cards[i], deck, player.Random);
                deck[position - 1] = new BotCard(card, Star: boss.StarsAndLevels[2 * i], Level: boss.StarsAndLevels[2 * i + 1]);
            }
        }
        while (++draws < Draws && player.MeetsASynergy(deck, synergies));

        return player.Named(deck);
    }

    /// <summary>A bot of that deck, with a name drawn from the table.</summary>
    public static Bot Named(this Player player, BotCard?[] deck) =>
        new(player.Random.OneOf(player.Tables.BotNames), LevelOf(deck), deck);

    /// <summary>Whether the deck has, for some synergy, a card of its own for each element that the synergy asks for.</summary>
    public static bool MeetsASynergy(this Player player, BotCard?[] deck, IReadOnlyList<int[]> synergies)
    {
        var elements = deck.OfType<BotCard>().Select(card => player.Tables.Cards[card.Id].Element).ToList();
        return synergies.Any(asked =>
        {
            var unused = new List<int>(elements);
            return asked.All(unused.Remove);
        });
    }

    /// <summary>The player's level that a deck makes its bot seem to have.</summary>
    public static int LevelOf(BotCard?[] deck) => Math.Max(1, deck.Sum(card => card?.Level ?? 0) / (2 * DeckSize));

    public static string NameOf(this Player player, Bot bot) =>
        player.Tables.Strings.Format(bot.NameId, player.Account.Language) + (bot.Tag > 0 ? bot.Tag.ToString(CultureInfo.InvariantCulture) : "");

    /// <summary>Another card of the same grade as the model that the deck does not hold yet, or the model itself.</summary>
    public static int CardLike(this Player player, int model, BotCard?[] deck, Random random)
    {
        var cards = player.Tables.Cards;
        var unused = cards.Values
            .Where(card => card.IsShown && card.Grade == cards[model].Grade && deck.All(held => held?.Id != card.Id))
            .ToList();
        return unused.Count > 0 ? random.OneOf(unused).Id : model;
    }
}
