/*
 * Makes one to seven random edits on the deck page, then in three runs out of four presses
 * AutoDeck to rebuild the team. The slot and the owned cards are looked up afresh for each edit,
 * since the one before may have changed them.
 */
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.DeckSteps;

namespace Wyrmspin.Playtest.Soak;

internal static class DeckActivities
{
    /// <summary>Moves dragons in and out of the plunder decks, and mostly ends with the strongest team.</summary>
    public static void Edit(Player player, Random random)
    {
        player.GoTo(LobbyPage.Deck);
        for (int edits = random.Next(1, 8); edits > 0; edits--)
        {
            player.ClearPopups();
            int slot = random.Next(Formation.myDeck.Count);
            var spare = Listed.FindAll(id => NUserManager.sm_Instance.FindCard(id) is not null);
            // 0 to 3 are one action each, 4 empties a filled slot, and 5 and 6 both fill one. A 4
            // on an empty slot, or a 5 with no owned card listed, does nothing but still uses up
            // an edit.
            switch (random.Next(7))
            {
                case 0: player.Press(Any(Formation.deckSelectToggles).Entity); break;
                case 1: player.Press(Any(Formation.maskToggles).Entity); break;
                case 2: player.SortBy(Any(Enum.GetValues<CardFormationPanel.SortType>())); break;
                case 3: player.Press("DeckPage/Synergy"); break;
                case 4 when Formation.myDeck[slot] != 0: player.TakeOutOfDeck(slot); break;
                case > 4 when spare.Count > 0: player.PutInDeck(Any(spare), slot); break;
            }
        }

        player.ClearPopups();
        if (random.Next(4) > 0)
            player.Press("DeckPage/AutoDeck");

        // Fails on an empty list, hence the count check before spare is used.
        T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
    }
}
