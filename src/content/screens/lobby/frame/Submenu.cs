/*
 * Builds the menu button, its alarm dot and a drop-down list, and hands the first two and the
 * popup to the main panel. Add then fills the list, one button per call. Opening, closing and
 * picking an entry go through the same handler on the main panel.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The button at the end of the top bar, and the list that drops from it.</summary>
internal sealed class Submenu
{
    private readonly SceneEnterMainPanel main;
    private readonly Entity list;

    public Submenu(SceneEnterMainPanel main)
    {
        this.main = main;
        var button = Kit.IconButton(main.Entity, "gui/lobby/menu", Tone.Plum, main.OnClick_Submenu).Named("Menu");
        main.submenuOpenButton = button.Sized(50, 52).At(Align.TopRight, 6, 6).Hidden().Entity;
        main.submenuAlarm = Kit.RedDot(button.Face).At(Align.TopLeft, -11, -7).Hidden().Entity;

        main.submenuPopup = Kit.Group(main.Entity, "Submenu").Hidden();
        Kit.HitArea(main.submenuPopup, main.OnClick_Submenu).Named("Close").Entity.Get<Image>()!.Tinted(Palette.Night, 0.35f);
        // The height of zero is only a start: the layout and the fitter below grow the board with
        // its entries.
        list = Kit.Board(main.submenuPopup).Named("Entries").Sized(236, 0).At(Align.TopRight, 4, 62);
        list.Add(new VerticalLayout { Padding = new Insets(18, 20, 18, 22), Spacing = 6, Widths = ChildSize.Fill });
        list.Add(new FitToContent { Height = true });
    }

    public Button Add(string icon, Wording caption, Action? onClick)
    {
        // The menu button starts hidden, so a lobby without entries shows no way into an empty
        // list.
        main.submenuOpenButton.SetActive(true);
        var entry = Kit.Button(list, caption, Tone.Blue, onClick, icon).High(60).PoppingIn(perSibling: 0.03f);
        entry.Clicked.Bind(main.OnClick_Submenu);
        return entry;
    }
}
