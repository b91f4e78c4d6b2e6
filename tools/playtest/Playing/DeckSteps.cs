using System.Runtime.CompilerServices;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Server.Storage;

namespace Wyrmspin.Playtest.Playing;

/// <summary>Editing a deck through the pointer, on the deck page or in the pre-battle panel's open list.</summary>
internal static class DeckSteps
{
    private const int MostTaps = 3;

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
            player.Insist(() => player.TapListed(cardId), () => Formation.selectedDataUI?.Data?.DTData.Id == cardId);
            player.ScrollTo("CardMenu/Use");
            player.Insist(
                () => player.Press("CardMenu/Use"), () => Formation.state == CardFormationPanel.StateType.selectDeckpos);
            player.Insist(() => player.TapSlot(slot), () => Formation.myDeck[slot] == cardId);
        }

        /// <summary>For the deck's last dragon it ends at the message that refuses.</summary>
        public void TakeOutOfDeck(int slot)
        {
            player.Insist(() => player.TapSlot(slot), () => Formation.selectedDataUI == Formation.myDeckUIList.UIList[slot]);
            player.Insist(() => player.Press("CardMenu/Use"), () => Formation.myDeck[slot] == 0 || Sight.Shows("NoticePanel"));
        }

        // A cell drops a tap while a request is out, and the waves send one every few seconds.
        private void Insist(Action tap, Func<bool> hasWorked, [CallerArgumentExpression(nameof(hasWorked))] string what = "")
        {
            for (int taps = 0; !hasWorked(); taps++)
            {
                Player.Expect(taps < MostTaps, what);
                tap();
            }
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
