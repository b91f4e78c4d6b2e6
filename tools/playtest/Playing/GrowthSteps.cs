using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.DeckSteps;

namespace Wyrmspin.Playtest.Playing;

/// <summary>The ways to the screens on which dragons grow.</summary>
internal static class GrowthSteps
{
    public static NCardInstance Dragon(int id) =>
        NUserManager.sm_Instance.FindCard(id) ?? throw new PlaytestFailure($"The player does not own {id}.");

    extension(Player player)
    {
        /// <summary>Opens a dragon's details from the deck page, on which it may be in the deck or in the list.</summary>
        public void OpenDragon(int id)
        {
            player.PressInfo(id);

            // A short tutorial that the page begins may end on the runes, whose last press opens them over the page.
            player.WaitUntil(
                () => Sight.Shows(nameof(RuneInfoPopup)) || (!Tutorial.ActiveTutorial.Exists() && Sight.Shows("CardInfoPanel")),
                what: "the dragon's page");
            if (Sight.Shows(nameof(RuneInfoPopup)))
                player.Press($"{nameof(RuneInfoPopup)}/Close");
            player.Reach("CardInfoPanel/Close");
        }

        /// <summary>Presses for a dragon's details, which something may cover as they open, such as a tutorial.</summary>
        public void PressInfo(int id)
        {
            // A short tutorial can begin under the finger and end with its own dragon chosen: the tap meant for this one then
            // lands on that one's menu, and opens its page. A player would close it and tap again.
            for (int taps = 0; ; taps++)
            {
                player.ClearPopups();
                player.GoTo(LobbyPage.Deck);
                if (Formation.selectedDataUI?.Data?.DTData.Id != id)
                    player.TapDragon(id);
                if (!Sight.Shows("CardInfoPanel"))
                    break;
                Player.Expect(taps < 2, $"a tap on {id} opens its menu and not another dragon's page");
                player.Press("CardInfoPanel/Close");
                player.WaitUntilGone("CardInfoPanel");
            }

            if (!Formation.myDeck.Contains(id))
                player.ScrollTo("CardMenu/Info");
            player.Press("CardMenu/Info");
        }

        /// <summary>Reads a message and dismisses it.</summary>
        public void ExpectNotice(string text)
        {
            player.WaitFor("NoticePanel");
            player.WaitForText(text);
            player.Press("NoticePanel/OK");
            player.WaitUntilGone("NoticePanel");
        }

        /// <summary>Waits for the replies, and closes the player's own level-up panels that they bring.</summary>
        /// <param name="heldLevels">Also waits for the levels held back, as by a guide that has just ended.</param>
        public void SeeRepliesOut(bool heldLevels = false)
        {
            player.Step();
            player.WaitUntil(() =>
            {
                if (Sight.All("UserLevelUpPanel/OK") is [var ok, ..] && Sight.Obstacle(ok) is null)
                    player.Press(ok);
                var user = NUserManager.sm_Instance;
                return !Net.NSession.sm_Instance.IsSendSendWebRequest() && !Sight.Shows("UserLevelUpPanel")
                    && user.expState == NUserManager.ExpUpState.Non && !(heldLevels && user.IsLevelUpHeld);
            }, limit: 120, what: "the replies and the player's new levels have passed");
        }

        public void ChooseRune(int type)
        {
            player.Press("ChangeRune");
            player.Press($"Rune{type}/Choose");
            player.Press("OnClick_ChangeRune");
            player.Step();
            player.WaitUntil(() => !Sight.Shows("RuneChoice") || !Net.NSession.sm_Instance.IsSendSendWebRequest());

            // A tap on the equipped rune's choice switches it off, and with nothing chosen the choice stays open.
            if (Sight.Shows("RuneChoice"))
                player.ClearPopups(until: () => !Sight.Shows("RuneChoice"));
        }

        private void TapDragon(int id)
        {
            if (Formation.myDeck.IndexOf(id) is >= 0 and var slot)
                player.TapSlot(slot);
            else
                player.TapListed(id);
        }
    }

    public static void Hold(this Account account, params (ItemId Item, long Count)[] items)
    {
        foreach (var (item, count) in items)
            account[item] = count;
    }

    /// <summary>The cell of a dragon in one of the token picker's two lists.</summary>
    public static Entity CellOf(this CardInstanceDataUIList list, int id) =>
        list.ActivedUIList.Find(cell => cell.Data!.DTData.Id == id)?.Entity
            ?? throw new PlaytestFailure($"{list} does not show {id}.");
}
