using System.Globalization;
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

internal static class MailRoutes
{
    private const int SenderStringId = 44990;

    /// <summary>Types from 10 on are social mail, which the client never lets the player claim.</summary>
    private const int GameMailType = 0;

    // TODO: claiming a letter, together with the mailbox screen.
    public static void Map(Router router) =>
        router.Get("mail", player => new { mails = player.Account.Mails.Select(mail => MailRecord(player, mail)) });

    private static object MailRecord(Player player, Mail mail)
    {
        return new
        {
            idx = mail.Index,
            type = GameMailType,
            state = mail.IsClaimed ? 1 : 0,
            fromNickname = Text(SenderStringId),
            title = Text(mail.TitleStringId),
            msg = Text(mail.MessageStringId),
            items = string.Join(',', mail.Items.SelectMany(item => new[] { item.Id, item.Count })),

            // With a zone the client would turn this one date into local time and then compare it with UTC.
            expireDate = mail.ExpiresAt.UtcDateTime.ToString(WireFormat.ZonelessDate, CultureInfo.InvariantCulture),
        };

        string Text(int stringId) => player.Tables.Strings.Format(stringId, player.Account.Language, mail.Argument);
    }
}
