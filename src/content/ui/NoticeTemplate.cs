/*
 * Builds the message popup: a sheet of paper with an empty label, kept in the panel's noticeText
 * for the message, and an OK button that closes the panel.
 */
using Wyrmspin.UI;

namespace Wyrmspin.Content.UI;

/// <summary>The message popup.</summary>
public static class NoticeTemplate
{
    public static NoticePanel Build()
    {
        var panel = Kit.Popup<NoticePanel>(Text.Notice, height: 340);
        // The 78 left free at the bottom is the room for the OK button, which is pinned to the
        // same body.
        var paper = Kit.Paper(panel.Body).Fill(bottom: 78);
        panel.noticeText = Kit.Label(paper, style: TextStyle.Prose with { Size = 22 }).Named("Message").Fill(18, 14, 18, 10);
        Kit.Button(panel.Body, Text.Ok, Tone.Green, panel.ClosePanel).Named("OK").Tagged("NoticeOK").AtBottom();
        return panel;
    }
}
