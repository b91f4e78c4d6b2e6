/*
 * Lists the player's decks and stores those that the client sends. A stored deck may name cards
 * that the player does not hold, so DeckRecord checks ownership each time a deck is listed and
 * Save keeps the ids as they came.
 */
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

internal static class DeckRoutes
{
    public static void Map(Router router)
    {
        router.Get("deck", ListDecks);
        router.Post<SentDeck>("deck", Save);
    }

    private static object ListDecks(Player player) => new
    {
        decks = player.Account.Decks.OrderBy(deck => (deck.Type, deck.Position)).Select(deck => DeckRecord(player, deck)),
    };

    private static object DeckRecord(Player player, Deck deck)
    {
        // Only the reply shows 0 here; the stored slot keeps its id, and the card appears once the
        // player owns it.
        var ids = deck.Slots.Select(id => player.Owns(id) ? id : 0).ToArray();
        return new
        {
            idx = deck.ClientIndex,
            type = deck.Type,
            typeIdx = deck.Position,
            dragonId1 = ids[0],
            dragonId2 = ids[1],
            dragonId3 = ids[2],
            dragonId4 = ids[3],
            dragonId5 = ids[4],
        };
    }

    /// <summary>Cards are not checked: the client also sends decks with cards that it is only about to get.</summary>
    private static Empty Save(Player player, SentDeck sent)
    {
        // The position must lie from 0 to Deck.PerType - 1.
        RefusedException.ThrowIf(sent.TypeIdx is < 0 or >= Deck.PerType, Refusal.DataError);
        // The order is the slot order that DeckRecord reads back.
        int[] slots = [sent.DragonId1, sent.DragonId2, sent.DragonId3, sent.DragonId4, sent.DragonId5];
        player.Account.SetDeck(new Deck(sent.Type, sent.TypeIdx, sent.Idx, slots));
        return Empty.Reply;
    }

    private sealed record SentDeck(
        int Idx, DeckType Type, int TypeIdx, int DragonId1, int DragonId2, int DragonId3, int DragonId4, int DragonId5);
}
