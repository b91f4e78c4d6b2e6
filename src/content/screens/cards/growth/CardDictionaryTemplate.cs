/*
 * Builds the collection sheet from top to bottom: the found count, the attribute filter, a
 * scrolling holder and the button that claims all rewards. It makes no cards itself; the returned
 * panel gets the holder's content as the parent for a card list.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The collection: how much of it is found, the filter, and a place for the card list.</summary>
public static class CardDictionaryTemplate
{
    public static CardDictionaryPanel Build()
    {
        var panel = Kit.Sheet<CardDictionaryPanel>(Text.Collection, "scroll");
        var plate = Kit.Plate(panel.Body, 84, plum: true);
        var user = plate.Add(new UserDataUI { RefreshWhenUpdate = true });
        Kit.Icon(plate, "cards", 56).AtLeft(14, 3);
        Kit.Label(plate, style: TextStyle.Display with { Size = 32 }).Named("Found").Wide(120).AtLeft(76, 4)
            .Showing(user, UserDataUI.TextType.DragonHavePerDictionary);
        Kit.Label(plate, Text.CollectionHelp, TextStyle.Body.Left with { Size = 17 }).Fill(206, 8, 16, 14);

        panel.MaskToggles = DeckParts.AttributeFilter(Kit.Group(panel.Body, "Filters").Fill(top: 90), panel.OnToggleChage_Mask);
        // The bottom inset of 82 leaves 10 free above the claim button, which is 70 high and sits
        // 2 from the foot. Only the content is kept, since the list is put in there.
        panel.listParent = DeckParts.Holder<ScrollView>(Kit.Well(panel.Body).Fill(top: 146, bottom: 82)).Fill(top: 4, bottom: 4)
            .Content;
        panel.claimAllButton = Kit.Button(panel.Body, Text.ClaimAll, Tone.Green, panel.OnClick_GetAllReward, "gift")
            .Sized(300, 70).AtBottom(2);
        return panel;
    }
}
