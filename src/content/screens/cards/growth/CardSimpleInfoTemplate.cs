/*
 * Assembles the popup that sets a dragon's card beside a row of skill buttons, with one skill in
 * words below. `Build` binds no dragon itself: it stores the card view, the buttons, the ring and
 * the text view in the panel's fields, and the panel works through those.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.UI;
using Wyrmspin.Util;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>A dragon's card beside its skills, over the words of the chosen one.</summary>
public static class CardSimpleInfoTemplate
{
    public static CardSimpleInfoPanel Build()
    {
        var panel = Kit.Popup<CardSimpleInfoPanel>("", height: 450, width: 500);
        (panel.CloseType, panel.UIStack) = (BasicUIPanel.ECloseType.Inactive, false);
        panel.Entity.Add(new TransformSiblingSetTop { TopSiblingLevel = 5 });

        panel.cardDataUI = CardViews.Card(panel.Body, 116).At(Align.TopLeft, 2, 4);
        panel.Frame.Title!.Showing(panel.cardDataUI, CardInstanceDataUI.TextType.Name);

        var shelf = GrowthParts.Shade(panel.Body, "Skills").Sized(318, 104).At(Align.TopRight, 0, 28);
        var row = Kit.Row(shelf, 8);
        panel.SkillDataUIs =
            [.. Enumerable.Range(0, GrowthParts.SkillCount).Select(position => GrowthParts.SkillButton(row, position, 68))];
        var ring = shelf.AddChild("Chosen").Sized(62).Centred();
        Kit.Selection(ring);
        // The ring hangs on the shelf while the buttons sit in the row, so their local spaces
        // differ. World positions on both sides let it land on a button.
        panel.selector = ring.Add(
            new SyncTransform { postionFrom = SyncTransform.SyncOption.World, postionTo = SyncTransform.SyncOption.World });

        panel.curSkillDataUI = GrowthParts.SkillText(Kit.Paper(panel.Body).Fill(top: 168));
        return panel;
    }
}
