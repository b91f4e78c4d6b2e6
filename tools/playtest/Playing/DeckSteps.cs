using Wyrmspin.Screens.Cards;
using Wyrmspin.Server.Storage;

namespace Wyrmspin.Playtest.Playing;

/// <summary>Editing a deck through the pointer, on the deck page or in the pre-battle panel's open list.</summary>
internal static class DeckSteps
{
    public static CardFormationPanel Formation => CardFormationPanel.Instance!;

    /// <summary>The ids of the dragons that the card list shows, in its order.</summary>
    public static List<int> Listed =>
        [.. Formation.cardInventory.SortedUIList.Where(cell => cell.Entity.ActiveSelf).Select(cell => cell.Data!.DTData.Id)];

    extension(Player player)
    {
        /// <summary>Scrolls to a dragon of the card list and taps it.</summary>
        public void TapListed(int cardId)
        {
            var cell = Formation.cardInventory.ActivedUIList.Find(cell => cell.Data!.DTData.Id == cardId)
                ?? throw new PlaytestFailure($"The card list does not show {cardId}.");
            player.ScrollTo(cell.Entity);
            player.Press(cell.Entity);
        }

        public void TapSlot(int slot) => player.Press(Formation.myDeckUIList.UIList[slot].Entity);

        public void PutInDeck(int cardId, int slot)
        {
            player.TapListed(cardId);
            player.ScrollTo("CardMenu/Use");
            player.Press("CardMenu/Use");
            player.TapSlot(slot);
        }

        public void TakeOutOfDeck(int slot)
        {
            // A refused removal leaves the dragon selected, and another tap would close its menu.
            if (Formation.selectedDataUI != Formation.myDeckUIList.UIList[slot])
                player.TapSlot(slot);
            player.Press("CardMenu/Use");
        }

        public void SortBy(CardFormationPanel.SortType order)
        {
            player.Press("Sort");
            player.Press($"Option {(int)order}");
        }
    }

    /// <summary>Gives an account these dragons, in place of any of the same kind.</summary>
    public static void Own(this Account account, params (int Id, int Level, int Star, int Copies)[] dragons)
    {
        foreach (var (id, level, star, copies) in dragons)
            account.Cards[id] = new Card { Level = level, Star = star, SpareCopies = copies };
    }
}
