/*
 * Builds the sheet on which spare copies are chosen and given for a product, and wires it to its
 * SelectTokenPanel. Build lays out the sheet, AddTrade fills the plate at its top, and List makes
 * both card lists from one cell design. No state is kept here: the panel receives its views
 * through the fields assigned during the build, and the buttons call back into the panel's own
 * methods.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;
using static Wyrmspin.Screens.Cards.CardInstanceDataUIList;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The trade at the top, then the copies chosen for it, then those that are left.</summary>
public static class SelectTokenTemplate
{
    /// <summary>
    /// The card face takes the top 114 and leaves 22 for the count badge. The badge is 26 high and
    /// hangs 2 below the cell, so it covers the last 2 of the card.
    /// </summary>
    private static readonly Vec2 CellSize = new(88, 136);

    public static SelectTokenPanel Build()
    {
        var panel = Kit.Sheet<SelectTokenPanel>(Text.ChooseTokens, "token_gold");
        (panel.CloseType, panel.UIStack) = (BasicUIPanel.ECloseType.Inactive, false);
        AddTrade(panel, Kit.Plate(panel.Body, 176, plum: true));

        Kit.Label(panel.Body, Text.TokensChosen, TextStyle.Number.Left).AcrossTop(28, 182, 10);
        var tray = Kit.Well(panel.Body).Named("Chosen").AcrossTop(168, 212);
        panel.selectList = List(tray, Text.TokensHint, Tone.Green, SouruceType.ControllByPanel);
        Kit.Label(panel.Body, Text.SpareCopies, TextStyle.Number.Left).AcrossTop(28, 388, 10);
        // The tray ends at 212 + 168 = 380 and this list starts at 418, under its label. The 86
        // kept free at the bottom clears the 72-high buttons, which sit 4 up.
        panel.invenList = List(Kit.Well(panel.Body).Named("Spare").Fill(top: 418, bottom: 86), Text.NoSpareCopies, Tone.Plum,
            SouruceType.CardInventory);

        Kit.Button(panel.Body, Text.AutoSelect, Tone.Gold, panel.OnClickFillSelection, "refresh").Sized(200, 72)
            .At(Align.BottomLeft, 4, 4);
        Kit.Button(panel.Body, Text.Confirm, Tone.Green, panel.OnClickConfirm).Sized(296, 72).At(Align.BottomRight, 4, 4);
        return panel;
    }

    private static void AddTrade(SelectTokenPanel panel, Entity plate)
    {
        var price = panel.currencyItemDataUI = plate.AddChild("Price").Sized(130, 140).Centred(-160, 4).Add<ItemInstanceDataUI>();
        Kit.Icon(price.Entity, "token_gold", 88).AtTop(4).Showing(price, ItemInstanceDataUI.ImageType.Portrait);
        price.EctObjects.Add(Kit.Label(price.Entity, style: TextStyle.Title).Named("Total").AtBottom(4));

        Kit.Icon(plate, "arrow_right", 52).Centred(y: 30);
        Kit.Glow(plate, Palette.Gold with { A = 0.45f }, 190).Centred(160, 4);
        // The card and the item tile are built on the same spot over the glow, for the two kinds
        // of product; showing both at once would stack them.
        panel.productCardDataUI = CardViews.Card(plate, 108).Centred(160, 3);
        panel.productItemDataUI = ItemViews.Tile(plate).Centred(160, -2);

        var units = panel.counteSelector = Kit.Group(plate, "Units").Sized(190, 76).AtBottom(16);
        // Both buttons call SetCounter, with -1 here and 1 below. At 50 wide each they leave 90 of
        // the group's 190 for the 86-wide number.
        Kit.IconButton(units, "minus", Tone.Blue).Named("Fewer").Sized(50, 52).At(Align.TopLeft).Calling(panel.SetCounter, -1);
        Kit.IconButton(units, "plus", Tone.Blue).Named("More").Sized(50, 52).At(Align.TopRight).Calling(panel.SetCounter, 1);
        panel.counter = Kit.Label(units, style: TextStyle.Heading).Wide(86).AtTop(8);
        panel.rewardCounter = Kit.Label(units, style: TextStyle.Number with { Color = Palette.Gold }).AtBottom();
    }

    private static CardInstanceDataUIList List(Entity well, int whenEmpty, Tone tone, SouruceType source)
    {
        var list = Kit.ScrollList(well, whenEmpty, CellSize, spacing: 10).Fill(top: 4, bottom: 4);
        var grid = list.Content.Get<GridLayout>()!;
        (grid.Align, grid.Padding) = (Align.TopLeft, new Insets(18, 12, 10, 8));

        var cell = CardViews.BareButton(list.Content, CellSize);
        CardViews.Face(CardViews.FaceOf(cell), cell).Sized(88, 114).AtTop();
        var count = Kit.Badge(CardViews.FaceOf(cell), "", tone).Named("Count").Sized(80, 26).AtBottom(-2);
        cell.EctObjects.Add(count.Label);
        return CardViews.ListOf(cell, source);
    }
}
