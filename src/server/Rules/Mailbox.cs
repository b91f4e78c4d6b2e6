using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

internal static class Mailbox
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    /// <summary>
    /// Mails the items among <paramref name="rewards"/>. A letter can show nothing else, so chests and cards
    /// go to the account at once, and without any item no letter is sent.
    /// </summary>
    public static void SendMail(this Player player, int titleId, int messageId, long argument, IEnumerable<Reward> rewards)
    {
        var byIsItem = Reward.Merge(rewards).ToLookup(reward => player.Tables.Items.Contains(reward.Id));
        if (byIsItem[true].Any())
        {
            player.Account.Mails.Add(new Mail
            {
                Index = ++player.Account.LastMailIndex,
                TitleStringId = titleId,
                MessageStringId = messageId,
                Argument = argument,
                Items = [.. byIsItem[true]],
                ExpiresAt = player.Now + Lifetime,
            });
        }

        player.Grant(byIsItem[false], CoinCounting.Uncounted);
    }
}
