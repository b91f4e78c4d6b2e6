/*
 * Covers the player's mail and the gifts between friends. Received and sent mail share MailHeader
 * and the filters of Mailbox, which search the list already held in the reply and send no request.
 * The type number sorts the mail, with 10 for Facebook and 11 for Twitter. ConfirmMailSend names a
 * mail by its index and brings back the attachments, while friend gifts have an address and
 * replies of their own.
 */
using Wyrmspin.Platform;
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    public abstract class MailHeader
    {
        /// <summary>The recipient.</summary>
        public string platformKey = "";

        /// <summary>Below 10 for the game's own mail, and from 10 up for a social network's.</summary>
        public int type;

        public string expireDate = "";
    }

    public sealed class Mail : MailHeader
    {
        public int idx;
        public string fromPlatformKey = "";
        public int state;
        public string fromNickname = "";
        public string title = "";
        public string msg = "";

        /// <summary>The attachments, as text.</summary>
        public string items = "";
    }

    /// <summary>
    /// Adds nothing to the header, so a sent mail offers its recipient, type and expiry but no
    /// title or text.
    /// </summary>
    public sealed class SentMail : MailHeader;

    /// <summary>A list of mail. Each filter gives a new list in the stored order.</summary>
    public abstract class Mailbox<TMail> where TMail : MailHeader
    {
        /// <summary>
        /// The boundary itself counts as social: type 9 passes GetInGameMails and type 10 passes
        /// GetSocialMails, so each mail lands in exactly one of those two lists. A new type for the
        /// game's own mail must therefore stay below 10.
        /// </summary>
        protected const int FirstSocialType = 10;

        private const int FacebookType = 10;
        private const int TwitterType = 11;

        public List<TMail> mails = [];

        public List<TMail> GetFacebookMails() => GetMailsByType(FacebookType);

        public List<TMail> GetTwitterMails() => GetMailsByType(TwitterType);

        /// <summary>
        /// Matches the type exactly, so a mail of type 12 is in neither the Facebook nor the
        /// Twitter list, though GetSocialMails returns it. Without a match the result is an empty
        /// list, not null. The new list holds the same mail objects, so a change made to one of
        /// them shows in mails as well.
        /// </summary>
        public List<TMail> GetMailsByType(int type) => mails.FindAll(mail => mail.type == type);
    }

    public sealed class FriendGiftData
    {
        public string fbKey = "";
        public string name = "";

        /// <summary>True while a gift can still be sent to this friend today.</summary>
        public bool state;

        [IgnorPacketParam] public PlatformOtherUserData? platformData;
    }

    [PacketName("mail", Get, 15001)]
    public sealed record GetMailSend : BaseSendData<GetMailSend, GetMailRecv>;

    public sealed class GetMailRecv : Mailbox<Mail>
    {
        public List<Mail> GetInGameMails() => mails.FindAll(mail => mail.type < FirstSocialType);

        public List<Mail> GetSocialMails() => mails.FindAll(mail => mail.type >= FirstSocialType);
    }

    [PacketName("mail/sentmail", Get, 15002)]
    public sealed record GetSentMailSend : BaseSendData<GetSentMailSend, GetSentMailRecv>;

    public sealed class GetSentMailRecv : Mailbox<SentMail>;

    [PacketName("mail/send", Command, 15003)]
    public sealed record SendMailSend(int type, string toPlatformKey, string title, string msg, string items)
        : BaseSendData<SendMailSend, SendMailRecv>;

    public sealed class SendMailRecv : MailHeader
    {
        public string nickname = "";
    }

    [PacketName("mail/confirm", Command, 15004)]
    public sealed record ConfirmMailSend(int mailIdx) : BaseSendData<ConfirmMailSend, ConfirmMailRecv>;

    /// <summary>
    /// The list named chests holds plain ItemData entries without a chest id, so it offers nothing
    /// to pass to ConfirmChestSend.
    /// </summary>
    public sealed class ConfirmMailRecv
    {
        public int mailIdx;

        /// <summary>The attachments received.</summary>
        public List<ItemData> chests = [];
    }

    [PacketName("friendGift", Get, 11001)]
    public sealed record GetFriendGiftSend : BaseSendData<GetFriendGiftSend, GetFriendGiftRecv>;

    public sealed class GetFriendGiftRecv
    {
        public List<FriendGiftData> friends = [];
    }

    /// <summary>
    /// Shares its address with GetFriendGiftSend; the method, Get or Command, and the number tell
    /// the two apart.
    /// </summary>
    [PacketName("friendGift", Command, 11002)]
    public sealed record SendFriendGiftSend(string friendFBKey) : BaseSendData<SendFriendGiftSend, SendFriendGiftRecv>;

    public sealed class SendFriendGiftRecv
    {
        public bool state;
        public List<ItemData> rewards = [];
    }
}
