/*
 * Builds the deck page's entities and stores them in the fields of one CardFormationPanel, whose
 * handlers the toggles, buttons and sort list call. AddTo creates the page and that panel first,
 * because the collection, the team and the synergy popup are all written into it. The team board
 * takes a fixed height at the top, and the collection fills what is left under it.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;
using Wyrmspin.Util;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The lobby's deck page: the team on its board, and under it every dragon of the game.</summary>
public static class DeckPage
{
    private const float BoardTop = 12, BoardHeight = 316;
    /// <summary>
    /// The board ends at 12 + 316 = 328, so the collection starts at 334, 6 below it.
    /// </summary>
    private const float CollectionTop = BoardTop + BoardHeight + 6;

    public static void AddTo(LobbyFrame lobby)
    {
        var page = lobby.AddPage(LobbyPage.Deck);
        var panel = page.Add(new CardFormationPanel { NewDragonMark = lobby.RedDot(LobbyPage.Deck) });
        var body = LobbyFrame.FreeArea(page);
        AddCollection(panel, Kit.Group(body, "Collection").Fill(12, CollectionTop, 12, -20), lobby.Main.mainScroll);
        AddTeam(panel, DeckParts.Board(body).Named("Team").AcrossTop(BoardHeight, BoardTop, 4));
        SynergyPopup.AddTo(panel);
    }

    private static void AddTeam(CardFormationPanel panel, Entity board)
    {
        panel.deckSelectToggles = DeckParts.DeckToggles(board, panel.OnClickToggle_DeckSelect);
        // DeckToggles returns only the toggles, so the bar that holds them is reached through the
        // first one's parent.
        panel.deckSelectToggles[0].Entity.Parent!.At(Align.TopLeft, 12, 12);
        Kit.Label(board, Text.YourDeck, TextStyle.Heading).Sized(160, 32).AtTop(19, -3);
        panel.tx_MyDeckPower = DeckParts.Power(board).At(Align.TopRight, 14, 17).Label;

        // The slots take 24 + 144 + 8 = 176 from 66 down, so they end at 242 and leave 74 of the
        // board's 316 for the synergy chip and the auto button.
        var slots = Kit.Group(board, "Slots").AcrossTop(DeckParts.SlotsHeight(DeckCells.Size.Y), 66);
        panel.myDeckUIPos = DeckParts.Slots(slots, DeckCells.Size.Y);
        panel.myDeckUIList = CardViews.ListOf(DeckCells.InDeck(slots));
        panel.myDeckSelecter = DeckParts.SlotChooser(slots, panel.myDeckUIPos);
        // One ability view for each slot, in slot order, so an index into the anchors also fits
        // this list.
        panel.myAbiltys = panel.myDeckUIPos.ConvertAll(_ => CardViews.Ability(panel.Entity));

        panel.synergySkillDataUI = DeckParts.SynergyChip(board).Wide(320).At(Align.BottomLeft, 12, 20);
        DeckParts.AutoButton(board, panel.OnClick_AutoFormation).At(Align.BottomRight, 12, 13).Tagged("AutoDeck");
    }

    private static void AddCollection(CardFormationPanel panel, Entity area, ScrollView pager)
    {
        var heading = Kit.Row(area, 6).Named("Heading").AcrossTop(50);
        AddTitle(Kit.Group(heading, "Title").High(50).Flexible());
        panel.sortDropDown = Kit.Dropdown(heading, Text.HighestLevel, Text.LowestLevel, Text.HighestGrade, Text.LowestGrade)
            .Named("Sort").Sized(206, 48);
        panel.sortDropDown.Changed.Bind(panel.OnDropDownSelect_Sort);

        Kit.IconButton(heading, "scroll", Tone.Blue, panel.OnClick_OpenDictionaryBtn).Sized(52);

        panel.maskToggles = DeckParts.AttributeFilter(Kit.Group(area, "Filters").Fill(top: 54), panel.OnToggleChage_Mask);
        var well = Kit.Well(area).Fill(top: 110);
        // The panel and the scroller must share this one fitter, so it is made before the list.
        panel.itemParentFitter = new ContentSizeFitterCustom { verticalFit = ContentSizeFitterCustom.FitMode.PreferredSize };
        // The cast below holds only because of the type argument given here.
        var list = DeckParts.CardScroller<OverScrollRect>(well, panel.itemParentFitter).Fill(top: 4, bottom: 20);
        ((OverScrollRect)list.View).BaseScrollRect = pager;
        panel.cardListScrollRect = list.View;
        panel.cardInventory = CardViews.ListOf(DeckCells.InList(list.Content), CardInstanceDataUIList.SouruceType.Dictionary);
        // The menus hang under the viewport and not under the content, whose grid would lay them
        // out as one more cell.
        panel.seleclterParent = Kit.Group(list.View.Viewport!, "Menus");

        // A menu stays within its cell, so opening one takes no more room.
        (panel.minBottomMargin, panel.maxBottomMargin) = (6, 6);
    }

    private static void AddTitle(Entity box)
    {
        var user = box.Add(new UserDataUI { RefreshWhenUpdate = true });
        Kit.Icon(box, "cards", 42).AtLeft(2);
        // Of the row's 50, this caption takes the upper 26 and the count below it 22; both start
        // right of the icon.
        Kit.Label(box, Text.YourDragons, TextStyle.Number.Left with { Size = 20 }).Fill(50, 0, 0, 24);
        Kit.Label(box, style: TextStyle.Caption.Left).Named("Owned").Fill(51, 25, 0, 3)
            .Showing(user, UserDataUI.TextType.DragonHavePerDictionary);
    }
}
