/*
 * Builds the mail sheet with a list of letters above and the chosen letter below, and adds its
 * menu entry with a count badge. Row makes the hidden template for the list, whose parts are bound
 * by key to a MailDataUI. Detail hands its labels, item template and claim buttons straight to the
 * panel, which fills them in itself.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;
using static Wyrmspin.Screens.Lobby.MailDataUI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The mailbox, and its entry in the lobby's menu.</summary>
public static class MailTemplate
{
    /// <summary>
    /// Shared by the list and the detail: the list ends 10 units above the detail, so a change here
    /// moves both.
    /// </summary>
    private const float DetailHeight = 372;

    public static void AddTo(LobbyFrame lobby)
    {
        var panel = Kit.Sheet<MailPanel>(Text.MailTitle, "mail", lobby.Panels);
        var list = Kit.ScrollList(Kit.Well(panel.Body).Fill(bottom: DetailHeight + 10), Text.MailEmpty).Inset(8);
        panel.m_MailUIGroup = list.Content;
        panel.m_MailPrefab = Row(list.Content).Hidden();
        panel.m_Detail = Detail(panel);

        // The sheet is passed along as the argument, so the main panel's general handler can open
        // it without knowing about mail.
        var entry = lobby.MenuButton("mail", Text.MailTitle).Calling<BasicUIPanel>(lobby.Main.OnClick_OpenSheet, panel).Named("Mail");
        // Starts hidden and empty; the panel gets the badge and its label separately, to switch
        // the one and write the other.
        var alarm = Kit.Badge(entry.Face, "").Sized(34, 28).At(Align.TopRight, -8, -8).Hidden();
        (panel.m_Alarm, panel.m_AlarmCount) = (alarm.Entity, alarm.Label);
    }

    private static MailDataUI Row(Entity list)
    {
        var button = Kit.Tappable(list).Named("Letter").High(84);
        // The widget sits on the button's own entity, so a tap anywhere on the letter reaches its
        // OnClick.
        var row = button.Entity.Add<MailDataUI>();
        button.Calling<string?>(row.OnClick, null);

        var plate = Kit.Plate(button.Face).Fill();
        // The envelope and the check share a slot: 14 + 27 and 18 + 23 both put the middle 41
        // units from the left.
        Switched(Kit.Icon(plate, "mail", 54).AtLeft(14, 2), ObjectType.New);
        Switched(Kit.Icon(plate, "check", 46).AtLeft(18, 2), ObjectType.Received);
        Switched(Kit.Icon(plate, "gift", 44).AtRight(16, 2), ObjectType.Img);
        Switched(Kit.Selection(plate).Inset(-4), ObjectType.Selected);
        // Of the row's 84 units the title gets 84 - 10 - 42 = 32, and the expiry below it 84 - 44
        // - 16 = 24.
        Kit.Label(plate, style: TextStyle.Prose.Left).Showing(row, TextType.Title).Fill(82, 10, 68, 42);
        Kit.Label(plate, style: TextStyle.Note.Left).Showing(row, TextType.ExpireTime).Fill(82, 44, 68, 16);
        return row;

        void Switched(Image image, ObjectType key) => row.AddWidget<DataUIObject>(image.Entity, key);
    }

    private static Entity Detail(MailPanel panel)
    {
        var detail = Kit.Group(panel.Body, "Detail").AcrossBottom(DetailHeight);
        // The 80 units left free hold the 68 of the button row and a gap of 12.
        var paper = Kit.Paper(detail).Fill(bottom: 80);
        panel.m_DetailTitle =
            Kit.Label(paper, style: TextStyle.Prose with { Size = 25 }).Named("Subject").AcrossTop(36, 14, sides: 20);
        panel.m_DetailName = Kit.Label(paper, style: TextStyle.Note).AcrossTop(22, 50, sides: 20);
        Kit.Divider(paper).Tinted(Palette.Plum, 0.3f).AcrossTop(4, 78, sides: 40);
        // The bottom inset of 112 clears the item row, which reaches 16 + 88 = 104 units up the
        // paper.
        panel.m_DetailMsg = Kit.Label(paper, style: TextStyle.Prose).Fill(24, 88, 24, 112);
        panel.m_DetailItemPrefab = ItemViews.Cell(Kit.Row(paper).AcrossBottom(88, 16), 88, Tone.Blue).Hidden();

        var buttons = Kit.Row(detail).AcrossBottom(68);
        panel.m_ClaimButton = Kit.Button(buttons, Text.Claim, Tone.Green, panel.OnClickConfirmMail).Named("Claim").Flexible();
        panel.m_ClaimAllButton =
            Kit.Button(buttons, Text.ClaimAll, Tone.Gold, panel.OnClickConfirmAllMail).Named("ClaimAll").Flexible();
        return detail;
    }
}
