/*
 * Builds the popup that lists recent plunders. Build makes the frame and the scroll list, then
 * leaves one hidden row in the list as the panel's pattern for its entries. Row ties each label to
 * a field of the row's OtherUserDataUI, so filling that component fills the whole plate.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using static Wyrmspin.Screens.Cards.OtherUserDataUI;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The list of recent plunders: who it was, with which deck, and the coins that changed hands.</summary>
public static class PlunderHistoryTemplate
{
    private const int DeckSize = 5;

    public static PlunderHistoryPanel Build()
    {
        var panel = Kit.Popup<PlunderHistoryPanel>(Text.PlunderHistoryTitle, height: 700, Tone.Red, width: 500);
        // The 78 left free at the bottom keeps the list clear of the OK button.
        var list = Kit.ScrollList(Kit.Well(panel.Body).Fill(bottom: 78), Text.NothingHere);
        panel.prefap = Row(list.Content).Hidden();
        Kit.Button(panel.Body, Text.Ok, Tone.Green, panel.ClosePanel).Named("OK").AtBottom();
        return panel;
    }

    private static OtherUserDataUI Row(Entity parent)
    {
        var row = Kit.Plate(parent, 172).Named("Plunder").Add<OtherUserDataUI>();
        var level = Kit.Cell(row.Entity, Tone.Blue, 44).At(Align.TopLeft, 12, 12);
        Kit.Label(level, style: TextStyle.Number).Fill(3, 0, 3, 2).ShowingNumber(row, TextType.Level);
        Kit.Label(row.Entity, style: TextStyle.Prose.Left).Sized(200, 28).At(Align.TopLeft, 64, 9)
            .Showing(row, TextType.NickNameSingleLine);
        // Order matters, as the battle's type picks the entry: taken first, lost second. Both
        // remarks lie on the same spot, so two at once would overlap.
        row.ShowOneOf(TextType.BattleInfo_Type, [Remark(Text.PlunderHistoryTaken), Remark(Text.PlunderHistoryLost)]);
        Kit.Counter(row.Entity, "coin").Wide(144).At(Align.TopRight, 14, 18).Label.ShowingNumber(row, TextType.PlundedCoin);

        var deck = Kit.Row(row.Entity, 8).AcrossBottom(88, 16);
        row.deckUIs = [.. Enumerable.Range(0, DeckSize).Select(_ => CardViews.Tappable(deck, 68))];
        return row;

        Entity Remark(int words) =>
            Kit.Label(row.Entity, words, TextStyle.Note.Left).Sized(200, 22).At(Align.TopLeft, 64, 35).Entity;
    }
}
