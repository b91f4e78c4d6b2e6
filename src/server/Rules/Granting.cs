using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>How coins that are granted bear on quests; the client counts them from some sources only.</summary>
internal enum CoinCounting
{
    Collected,
    Uncounted,
}

/// <param name="Rewards">The items and cards credited, for the client to add.</param>
/// <param name="Chests">The chests that are now pending.</param>
internal sealed record Granted(List<Reward> Rewards, List<PendingChest> Chests);

/// <summary>The one way in which a reward reaches an account. It mirrors what the client does with the same list.</summary>
internal static class Granting
{
    /// <summary>Credits items and cards and queues chests. Empty entries, unknown ids and tokens are dropped.</summary>
    public static Granted Grant(this Player player, IEnumerable<Reward> rewards, CoinCounting coins)
    {
        var granted = new Granted([], []);
        foreach (var reward in Reward.Merge(rewards.Where(reward => reward.Count > 0 && !IsToken(reward.Id))))
        {
            if (player.Tables.Items.Contains(reward.Id))
            {
                AddItem(player, reward, coins);
                granted.Rewards.Add(reward);
            }
            else if (player.Tables.Cards.ContainsKey(reward.Id))
            {
                AddCard(player, reward);
                granted.Rewards.Add(reward);
            }
            else if (player.Tables.Chests.TryGetValue(reward.Id, out var chest))
            {
                for (var i = 0; i < reward.Count; i++)
                    granted.Chests.Add(player.WinChest(chest));
            }
        }

        return granted;
    }

    /// <summary>What <see cref="Grant"/> lists for these rewards, granting nothing: the answer to a request sent again.</summary>
    public static List<Reward> AsGranted(this Player player, IEnumerable<Reward> rewards) =>
    [
        .. Reward.Merge(rewards.Where(reward => reward.Count > 0 && !IsToken(reward.Id)))
            .Where(reward => player.Tables.Items.Contains(reward.Id) || player.Tables.Cards.ContainsKey(reward.Id)),
    ];

    /// <summary>Tokens are never stored: the client derives them from the spare copies of cards.</summary>
    private static bool IsToken(int id) => (ItemId)id is >= ItemId.TokenBronze and <= ItemId.TokenPlatinum;

    private static void AddItem(Player player, Reward reward, CoinCounting coins)
    {
        var item = (ItemId)reward.Id;

        // Only coins are 64-bit in every reply, and one number too large makes a whole reply unreadable.
        var room = (item == ItemId.Coin ? long.MaxValue : int.MaxValue) - player.Account[item];
        player.Account[item] += Math.Min(reward.Count, room);

        if (item == ItemId.Coin && coins == CoinCounting.Collected)
            player.Count(QuestCondition.CollectCoinCount, reward.Count);
    }

    private static void AddCard(Player player, Reward reward)
    {
        if (player.Account.Cards.TryGetValue(reward.Id, out var card))
        {
            card.SpareCopies += reward.Count;
            player.Count(QuestCondition.DragonGetCount, reward.Count);
        }
        else
        {
            player.Account.Cards[reward.Id] = new Card { SpareCopies = reward.Count };
            player.Count(QuestCondition.DragonUnlockCount, 1);
        }
    }
}
