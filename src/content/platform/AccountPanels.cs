/*
 * Builds the popups for agreeing to the terms, for a suspension and for deleting an account, and
 * binds their buttons to the methods of the panel classes. Message and Answers split a popup's
 * body between a sheet of text and a row of buttons, and are public because other popups use the
 * same split. The agreement has its own layout instead, a column of rows from AgreementRow over
 * two stacked buttons.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Platform;

/// <summary>The panels of an account's life: agreeing to the terms, being suspended, and leaving.</summary>
public static class AccountPanels
{
    /// <summary>
    /// The height of a button at the foot of a popup. Message, Answers and the agreement's buttons
    /// all reckon with it, so a change moves them together.
    /// </summary>
    private const float AnswerHeight = 66;

    public static AgreementUIPanel Agreement(Entity canvas)
    {
        var panel = Kit.Popup<AgreementUIPanel>(Text.AgreementTitle, height: 590, closable: false, width: 496, parent: canvas);
        var pages = ConfigManager.Config.Pages;
        (panel.CloseType, panel.UIStack) = (BasicUIPanel.ECloseType.Destroy, false);
        // Set before the rows are made, since AgreementRow compares its index with the number of
        // links. The order must be that of the rows: terms, then privacy.
        panel.m_linkUrl = [pages.terms, pages.privacy];
        // Not exclusive, because the boxes are ticked independently of each other.
        panel.m_toggleGroup = panel.Body.Add(new ToggleGroup { Exclusive = false });

        var column = Kit.Column(panel.Body);
        Kit.Label(column, Text.AgreementIntro, TextStyle.Body with { Size = 18 }).High(56);
        AgreementRow(panel, column, "Terms", Text.AgreementTerms);
        AgreementRow(panel, column, "Privacy", Text.AgreementPrivacy);
        AgreementRow(panel, column, "Offers", Text.AgreementPush);

        // It sits above the other button: a margin of 66 + 8 = 74 clears that one's height and
        // leaves a gap of 8.
        panel.m_submitButton = Kit.Button(panel.Body, Text.AgreementSubmit, Tone.Blue, panel.OnClickButton_Submit)
            .Named("Start").AcrossBottom(AnswerHeight, AnswerHeight + 8);
        Kit.Button(panel.Body, Text.AgreementAll, Tone.Green, panel.OnClickButton_SubmitWithAgree)
            .Named("AcceptAll").AcrossBottom(AnswerHeight);
        return panel;
    }

    /// <summary>A template, or with a canvas the title's own hidden panel.</summary>
    public static SanctionPanel Sanction(Entity? canvas = null)
    {
        var panel = Kit.Popup<SanctionPanel>(Text.SanctionTitle, height: 440, Tone.Red, closable: false, parent: canvas);
        panel.CloseType = BasicUIPanel.ECloseType.Destroy;
        panel.SanctionText = Message(panel, "lock", default);
        // With markup off, the characters of the message are shown as they are and not read as
        // formatting.
        panel.SanctionText.Markup = false;

        var answers = Answers(panel);
        Kit.Button(answers, Text.SanctionSupport, Tone.Blue, panel.OnClickButton_Support, icon: "mail")
            .Named("Support").Wide(236);
        Kit.Button(answers, Text.Ok, Tone.Green, panel.ClosePanel).Named("OK").Wide(164);
        return panel;
    }

    public static WithdrawalPopup Withdrawal()
    {
        var panel = Kit.Popup<WithdrawalPopup>(Text.WithdrawalTitle, height: 440, Tone.Red);
        Message(panel, "warning", Text.WithdrawalWarning);

        var answers = Answers(panel);
        Kit.Button(answers, Text.WithdrawalDelete, Tone.Red, panel.OnClickButton_Withdrawal).Named("Delete");
        // Keeping the account only closes the popup; the withdrawal itself hangs on the other
        // button alone.
        Kit.Button(answers, Text.WithdrawalKeep, Tone.Green, panel.ClosePanel).Named("Keep");
        return panel;
    }

    /// <summary>An icon over a text, on paper that leaves room for <see cref="Answers"/>.</summary>
    public static Label Message(BasicUIPanel popup, string icon, Wording wording)
    {
        // The paper ends 66 + 12 = 78 above the bottom, which leaves 12 between it and the
        // answers.
        var paper = Kit.Paper(popup.Body).Fill(bottom: AnswerHeight + 12);
        var disc = Kit.Picture(paper, Sprites.Piece("circle")).Tinted(Palette.Lilac, 0.45f).Sized(104).AtTop(20);
        Kit.Icon(disc.Entity, icon, 72).Centred(y: 3);
        // The text starts at 130, just below the disc, which ends at 20 + 104 = 124.
        return Kit.Label(paper, wording, TextStyle.Prose with { Size = 22 }).Named("Message").Fill(18, 130, 18, 16);
    }

    public static Entity Answers(BasicUIPanel popup) => Kit.Row(popup.Body, spacing: 14).AcrossBottom(AnswerHeight);

    private static void AgreementRow(AgreementUIPanel panel, Entity column, string name, int caption)
    {
        // The count before adding is this row's index, and the toggle and the link are both
        // reported by it. With two links, rows 0 and 1 get a button to read the page and row 2,
        // the offers, gets none.
        int index = panel.m_toggleList.Count;
        bool hasPage = index < panel.m_linkUrl.Count;
        var row = Kit.Plate(column, height: 88).Named(name);
        // On the right, 112 leaves room for the button's 94, its margin of 12 and a gap of 6.
        var toggle = Kit.CheckBox(row, caption, TextStyle.Prose with { Size = 17 }).Fill(16, 6, hasPage ? 112 : 14, 12);
        toggle.Changed.Bind(panel.OnClickToggle, index);
        panel.m_toggleList.Add(toggle);
        if (!hasPage)
            return;

        Kit.Button(row, Text.AgreementRead, Tone.Plum).Calling(panel.OnClickLink, index)
            .Named("Read").Sized(94, 54).AtRight(12, 2);
    }
}
