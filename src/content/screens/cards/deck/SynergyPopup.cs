/*
 * Builds the hidden synergy dialog and one hidden row, and hands both to the panel, which gets the
 * row as its prefab. A row carries two looks on top of each other, plain and active, with the same
 * name and description. When the active look is enabled, its ScrollIntoView component notes it and
 * scrolls the list in the late frame.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The list of all synergies, in which the one that a team has shines.</summary>
internal static class SynergyPopup
{
    private const float RowHeight = 122;

    public static void AddTo(CardFormationPanel panel)
    {
        var dialog = Kit.Dialog(panel.Entity, Text.Synergies, height: 780, width: 508).Named("Synergies").Hidden();
        dialog.Body.Fill(20, 46, 20, 26);
        Kit.CloseButton(dialog.Window, panel.OnClick_CloseSynersyToolTip).At(Align.TopRight, -10, -16);
        Kit.Label(dialog.Body, Text.SynergyHelp, TextStyle.Body with { Size = 17 }).AcrossTop(52, 0, 8);
        var list = Kit.ScrollList(Kit.Well(dialog.Body).Fill(top: 56), spacing: 4).Fill(top: 4, bottom: 4);
        (panel.synergyInfoToolTip, panel.synergyDataUIPrefab) = (dialog.Entity, Row(list.Content).Hidden());
    }

    private static SkillDataUI Row(Entity parent)
    {
        var row = Kit.Group(parent, "SynergyRow").AcrossTop(RowHeight).Add<SkillDataUI>();
        var inactive = Look(row, Kit.Plate(row.Entity, RowHeight, plum: true), TextStyle.Body);
        var active = Look(row, Kit.Plate(row.Entity, RowHeight), TextStyle.Prose).Named("Active");
        Kit.Picture(active, Sprites.Piece("glow")).Tinted(Palette.Gold).Sized(108).AtLeft(-10, 3);
        Kit.Badge(active, Text.SynergyActive, Tone.Green).Sized(92, 26).At(Align.TopRight, 10, 8);
        active.Add<ScrollIntoView>();
        // Plain look, active look, star: keep this order, as the list may be read by position. The
        // active look starts hidden.
        row.EctObjects.AddRange([inactive, active.Hidden(), Kit.Icon(row.Entity, "star_gold", 64).AtLeft(12, 3)]);
        return row;
    }

    private static Entity Look(SkillDataUI row, Entity plate, TextStyle words)
    {
        Kit.Label(plate, style: TextStyle.Number.Left with { Size = 21 }).Named("Name")
            .Fill(88, 6, 104, RowHeight - 35).Showing(row, SkillDataUI.TextType.Name);
        Kit.Label(plate, style: words with { Size = 16, Align = Align.TopLeft }).Fill(88, 36, 12, 12)
            .Showing(row, SkillDataUI.TextType.Descript);
        return plate;
    }

    /// <summary>Brings its row to the middle of the list each time it is shown.</summary>
    private sealed class ScrollIntoView : Component
    {
        private bool isDue;

        /// <summary>
        /// Only a note is made here, since the row's place is not settled until the layout is
        /// rebuilt.
        /// </summary>
        protected override void OnEnabled() => isDue = true;

        protected override void OnLateFrame()
        {
            // Without a scroll view above, or without content in it, the note stays set and the
            // next late frame tries again.
            if (!isDue || Entity.GetAbove<ScrollView>() is not { Content: { } content } list)
                return;

            isDue = false;
            Layout.Rebuild(content);
            // The row's middle, measured down from the content's top: a row at y -252 gives 252 +
            // 61 = 313.
            float fromTop = -Entity.Parent!.LocalPosition.Y + RowHeight / 2;
            // Position 1 is the top. With a view of 600 and content of 1000, 313 gives 1 - 13 /
            // 400 = 0.9675. The Max keeps the divisor from being zero when the content is no
            // longer than the view.
            list.VerticalPosition = 1 - (fromTop - list.View.Size.Y / 2) / MathF.Max(1, content.Box.Size.Y - list.View.Size.Y);
        }
    }
}
