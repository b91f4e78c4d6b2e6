/*
 * Builds the overlay's tree and hands its parts to one NetworkingNoticePanel, which is added first
 * because the buttons call its methods. Four message dialogs come from Dialog, while the question
 * about quitting is a popup panel of its own; both kinds take their emblem and text from
 * Illustrated. Mind the two handlers with nearly the same name: the error dialog calls
 * OnClick_ReturnToTitle, the update and maintenance dialogs OnClickReturnToTitle.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Net;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Net;

/// <summary>The network overlay. Its root takes no touches, and every part starts hidden.</summary>
internal static class NetworkOverlayTemplate
{
    private const float DialogHeight = 440;
    /// <summary>
    /// The height kept for the emblem at the top of a dialog. The emblem's group takes 8 less, so
    /// 96 of 104, which leaves a gap above the paper.
    /// </summary>
    private const float EmblemRoom = 104;

    /// <summary>
    /// The tree is built when the template is asked for, not at registration.
    /// </summary>
    public static void Register() => Resources.AddTemplate(NetworkingNoticePanel.TemplatePath, () => Build().Entity);

    private static NetworkingNoticePanel Build()
    {
        var root = new Entity(nameof(NetworkingNoticePanel)).Fill();
        var overlay = root.Add(new NetworkingNoticePanel { UIStack = false });
        root.Add(new TransformSiblingSetTop { TopSiblingLevel = 0 });

        // Unseen, since it is up for a frame or two at every request.
        overlay.Block = Kit.Blocker(root).Named("Block").Hidden().Entity;
        // Spinner returns the group that holds backdrop, discs and icon, so hiding that one entity
        // hides them all.
        overlay.Wait = Spinner(root).Hidden();
        overlay.Message = Kit.Picture(root, Sprites.Piece("row_plum")).Named("Message").Hidden().Entity;
        overlay.Message.Sized(440, 64).Centred(y: -122);
        // The label is a child of the message's picture and is shown or hidden with it.
        overlay.noticeText = Kit.Label(overlay.Message, style: TextStyle.Number).Fill(16, 6, 16, 12);

        (overlay.WaitPopup, overlay.waitPopupText) = Dialog(
            root, "WaitPopup", Text.StillConnecting, Tone.Blue, "network_off", Text.Retry, overlay.OnClickRetry,
            Text.ServerIsSilent);
        (overlay.ReturnToTitlePpopup, overlay.ReturnToTitlePpopupText) = Dialog(
            root, "ErrorPopup", Text.FatalErrorTitle, Tone.Red, "warning", Text.BackToTitle, overlay.OnClick_ReturnToTitle);
        (overlay.UpdatePpopup, overlay.UpdatePpopupText) = Dialog(
            root, "UpdatePopup", Text.NewVersion, Tone.Gold, "download", Text.GetUpdate, overlay.OnClickReturnToTitle);
        (overlay.maintainPpopup, overlay.maintainPpopupText) = Dialog(
            root, "MaintenancePopup", Text.Maintenance, Tone.Blue, "wrench", Text.Ok, overlay.OnClickReturnToTitle);
        overlay.quitPpopup = QuitDialog(overlay);
        return overlay;
    }

    private static Entity Spinner(Entity root)
    {
        var wait = Kit.Group(root, "Wait");
        Kit.Backdrop(wait).Tinted(Palette.Night, 0.55f);
        // The discs are drawn from large to small, each over the last, so that only rims remain of
        // the first two: (156 - 149) / 2 = 3.5 of ink and (149 - 140) / 2 = 4.5 of lilac. Another
        // order would bury the smaller ones.
        Disc(Palette.Ink, 156);
        Disc(Palette.Lilac, 149);
        Disc(Palette.DeepPlum, 140);
        Kit.Spinner(wait, 120);
        Kit.Icon(wait, "egg", 52).Pulsing(0.8f);
        return wait;

        void Disc(Color color, float size) => Kit.Picture(wait, Sprites.Piece("circle")).Tinted(color).Sized(size);
    }

    /// <summary>
    /// Makes a hidden dialog with a single button and returns its entity with its label, so that
    /// the panel can show the one and write in the other. Without a text the label starts with the
    /// default wording; only the waiting dialog passes one.
    /// </summary>
    private static (Entity Dialog, Label Text) Dialog(
        Entity root, string name, int title, Tone tone, string icon, int caption, Action onClick, Wording text = default)
    {
        var frame = Kit.Dialog(root, title, DialogHeight, tone).Named(name).Hidden();
        var label = Illustrated(frame.Body, icon, text);
        Kit.Button(frame.Body, caption, Tone.Green, onClick).Wide(280).AtBottom();
        return (frame.Entity, label);
    }

    private static BasicUIPanel QuitDialog(NetworkingNoticePanel overlay)
    {
        var panel = Kit.Popup<BasicUIPanel>(Text.QuitTitle, DialogHeight, closable: false, parent: overlay.Entity);
        Illustrated(panel.Named("QuitPopup").Body, "door", Text.QuitQuestion);
        Kit.Button(panel.Body, Text.Quit, Tone.Red, overlay.OnClick_Quit).At(Align.BottomLeft);
        // Staying needs nothing from the overlay, so this button only closes the popup.
        Kit.Button(panel.Body, Text.Stay, Tone.Green, panel.ClosePanel).Named("Stay").At(Align.BottomRight);
        return panel;
    }

    /// <summary>An emblem over a sheet of text, with room for a row of buttons below.</summary>
    private static Label Illustrated(Entity body, string icon, Wording text)
    {
        var emblem = Kit.Group(body, "Emblem").AcrossTop(EmblemRoom - 8);
        Kit.Glow(emblem, Palette.Lilac with { A = 0.55f }, 170).Centred();
        Kit.Icon(emblem, icon, 88).Centred();
        // The paper starts where the emblem's room ends and stops 78 above the bottom, clear of
        // the buttons that the callers put there.
        var paper = Kit.Paper(body).Fill(top: EmblemRoom, bottom: 78);
        return Kit.Label(paper, text, TextStyle.Prose with { Size = 22 }).Named("Text").Fill(18, 12, 18, 8);
    }
}
