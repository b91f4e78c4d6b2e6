using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using static Wyrmspin.Screens.Lobby.ItemRateDataUI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The odds of a random box: a line per dragon, embedded in the popup that sells the box.</summary>
public static class RateInfoTemplate
{
    private const float LineHeight = 64;

    /// <summary>Gives a confirmation popup the odds, and the button that shows them for a random box.</summary>
    public static void AddTo(BuyProdectPanel panel)
    {
        panel.m_itemRateInfoPopup = Embed(panel.Entity);
        Button(panel.Body, panel.OnClick_OpenItemRateInfoPopup).Sized(132, 48).At(Align.TopRight, 10, 180)
            .ShownWhen(panel.productDataUI, ProductDataUI.TextType.IsRandomBox);
    }

    /// <summary>The popup inside <paramref name="parent"/>, hidden until its button shows it.</summary>
    public static ItemRateInfoPopup Embed(Entity parent)
    {
        var popup = Kit.Popup<ItemRateInfoPopup>(Text.RatesTitle, height: 700, parent: parent);
        Kit.Label(popup.Body, Text.RatesHint, TextStyle.Body).AcrossTop(52);
        var list = Kit.ScrollList(Kit.Well(popup.Body).Fill(top: 58), Text.NothingHere).Inset(6);
        (popup.m_scrollRect, popup.m_itemParent) = (list.View, list.Content);
        popup.m_itemPrefab = Line(list.Content).Hidden();
        return popup;
    }

    /// <summary>A button that shows the odds.</summary>
    public static Button Button(Entity parent, Action onClick) =>
        Kit.Button(parent, Text.RatesButton, Tone.Blue, onClick, "chart").Named("Rates");

    private static ItemRateDataUI Line(Entity list)
    {
        var line = Kit.Plate(list, LineHeight, plum: true).Named("Rate").Add<ItemRateDataUI>();
        line.Entity.Add(new LayoutElement { PreferredHeight = LineHeight });
        var frame = Kit.Cell(line.Entity, Tone.Plum, 54).At(Align.Left, 8);
        Kit.Picture(frame, Sprites.Icon("gui/common/dragon")).Inset(4).Showing(line, ImageType.Icon);
        Kit.Label(line.Entity, style: TextStyle.Number.Left).Named("Name").Fill(72, 4, 120, 4).Showing(line, TextType.Name);
        Kit.Label(line.Entity, style: TextStyle.Heading.Right with { Color = Palette.Gold }).Named("Chance").Fill(0, 4, 14, 4)
            .Wide(110).AtRight(14).Showing(line, TextType.Descript);
        return line;
    }
}
