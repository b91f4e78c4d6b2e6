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

    private const int AllMails = 0;

    public static void Map(Router router)
    {
        router.Get("mail", List);
        router.Post<Claim>("mail/confirm", Confirm);
    }

    private static object List(Player player)
    {
        player.Account.LastMailListed = player.Account.LastMailIndex;
        return new { mails = player.Account.Mails.Select(mail => MailRecord(player, mail)) };
    }

    // The client adds the items from its own copies, so "all" must not reach a letter that it has not seen.
    private static object Confirm(Player player, Claim claim)
    {
        var letters = player.Account.Mails.FindAll(mail =>
            !mail.IsClaimed
                && (claim.MailIdx == AllMails ? mail.Index <= player.Account.LastMailListed : mail.Index == claim.MailIdx));
        RefusedException.ThrowIf(letters.Count == 0, Refusal.MailNotFound);

        foreach (var letter in letters)
        {
            letter.IsClaimed = true;
            player.Grant(letter.Items, CoinCounting.Uncounted);
        }

        return new { mailIdx = claim.MailIdx, chests = Array.Empty<object>() };
    }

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

    private sealed record Claim(int MailIdx);
}
