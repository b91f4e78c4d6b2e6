/*
 * Turns a letter into its row's texts and on/off objects. The getters read Data and the selection
 * mark when they are called, so a changed state shows only after a refresh. The mailbox panel
 * fills the rows, marks the selected one and sorts by the state values defined here.
 */
using System.Globalization;
using Wyrmspin.Net;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>One letter's row in the mailbox.</summary>
public sealed class MailDataUI : BaseDataUI<MailDataUI, PacketDatas.Mail>
{
    /// <summary>
    /// The mailbox sorts rows by ascending state, so this has to stay below Claimed for unclaimed
    /// letters to come first.
    /// </summary>
    public const int Unclaimed = 0;
    public const int Claimed = 1;

    private const int TimeLimitString = 35501;

    private bool m_IsSelected;

    public enum TextType
    {
        Non,
        Name,
        Title,
        Msg,
        ExpireTime,
    }

    public enum ObjectType
    {
        Non,
        Img,
        ReceivedImg,
        New,
        Received,
        Selected,
    }

    public void Mark(bool selected)
    {
        m_IsSelected = selected;
        Refresh();
    }

    public override GetValueEvent<string?> GetTextString(Enum type) => type switch
    {
        TextType.Name => () => Data?.fromNickname,
        TextType.Title => () => Data?.title,
        TextType.ExpireTime => () => Data is null ? "" : TimeLeft(Data),
        _ => () => "",
    };

    /// <summary>
    /// Img and ReceivedImg also need a non-empty item list, so a letter that carries nothing shows
    /// neither, while New and Received follow the state alone.
    /// </summary>
    public override GetValueEvent<int>? GetObjectOnOffStateValue(Enum type) => type switch
    {
        ObjectType.Img => When(() => Data is { state: Unclaimed, items: not "" }),
        ObjectType.ReceivedImg => When(() => Data is { state: Claimed, items: not "" }),
        ObjectType.New => When(() => Data?.state == Unclaimed),
        ObjectType.Received => When(() => Data?.state == Claimed),
        ObjectType.Selected => When(() => m_IsSelected),
        _ => null,
    };

    private static GetValueEvent<int> When(Func<bool> isSo) => () => isSo() ? 1 : 0;

    // This one date comes in UTC without a zone.
    private static string TimeLeft(PacketDatas.Mail mail)
    {
        // Subtracting dates ignores their kind, so the zoneless UTC text can be compared directly.
        // With 26 hours and 5 minutes left, the parts are 1 day, 2 hours and 5 minutes.
        var left = DateTime.Parse(mail.expireDate, CultureInfo.InvariantCulture) - Time.UtcNow;
        return CDT_StringManager.Instance.Require(TimeLimitString).GetString3(left.Days, left.Hours, left.Minutes);
    }
}
