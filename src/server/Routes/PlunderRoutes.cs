/*
 * Carries a robbery from the spin that starts it to the history that reports it. SpinRoutes calls
 * OpenMatch, which stores a bot rival and a stake on the account; ShowRival presents that rival,
 * and Finish turns the reported rate into coins and closes the match. The account's Plunder log
 * keeps the state between these requests, with one open match at a time. Finished hauls gather in
 * its Unseen list until TakeHistory empties it.
 */
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>Plunders, which the slot machine hands out. Bots never rob the player.</summary>
internal static class PlunderRoutes
{
    private const int WholeHaul = 100, HalfHaul = 50;

    public static void Map(Router router)
    {
        router.Post<Begin>("attack/begin", ShowRival);
        router.Post<End>("attack/end", Finish);
        router.Get("attack", TakeHistory);
    }

    /// <summary>Opens a match in place of any that is still open, and gives its index.</summary>
    public static int OpenMatch(Player player, int bet)
    {
        var log = player.Account.Plunder;
        var stake = (long)(player.TopPrize() * (double)player.Constants.Float(Constant.PlunderStakeFactor));
        // The index is raised before use, so the index of a replaced match no longer passes the
        // check in ShowRival.
        log.Open = new PlunderMatch(++log.LastMatchIndex, player.MakeBot(player.Stage), stake, bet);
        return log.Open.Index;
    }

    private static object ShowRival(Player player, Begin request)
    {
        if (player.Account.Plunder.Open is not { } match || match.Index != request.MatchIdx)
            throw new RefusedException(Refusal.OpponentNotMatched);

        return new
        {
            platformKey = "",
            nickname = player.NameOf(match.Rival),
            level = match.Rival.Level,
            plunderMoney = match.Stake,
            opponentDeckInfo = match.Rival.DeckRecords(),
        };
    }

    /// <summary>
    /// The request names no match, so this settles whichever one is open. The division drops
    /// fractions before the bet multiplies: a stake of 1,050 at rate 33 gives 346, and with a bet
    /// of 3 the haul is 1,038.
    /// </summary>
    private static object Finish(Call call, Player player, End request)
    {
        var log = player.Account.Plunder;
        var match = log.Open ?? throw new RefusedException(Refusal.OpponentNotMatched);
        // A percentage sent by the client, held within 0 to 100 so that the haul cannot exceed
        // stake times bet.
        var rate = Math.Clamp(request.StealRate, 0, WholeHaul);

        // The bet comes last: the result screen divides by it and must meet the battle's meter.
        var haul = match.Stake * rate / WholeHaul * match.Bet;
        player.Count(QuestCondition.RaidStealCoinCount, haul);
        if (rate > 0)
            player.Count(QuestCondition.RaidStealCoinCount, 1);

        if (rate == WholeHaul)
            player.Count(QuestCondition.RaidPerfectCount, 1);

        player.Grant([Reward.Of(ItemId.Coin, haul)], CoinCounting.Collected);
        log.Open = null;
        log.Unseen.Insert(0, new PlunderHaul(match.Rival, haul, player.Now));
        // The newest haul stands first, so the cut drops the oldest.
        log.Unseen = [.. log.Unseen.Take(player.Constants.Int(Constant.LongestPlunderHistory))];
        var progress = call.EarnEventPoints(player, points => rate >= HalfHaul ? points.AttackWin : points.AttackLose);
        var reply = new
        {
            stealMoney = haul,
            totalMoney = player.Account[ItemId.Coin],
            eventInfo = progress.Info,
            eventClears = progress.Clears,
            eventRewards = player.RewardRecords(progress.Rewards),
        };
        // Comes after the reply is built, so totalMoney does not include what this grants.
        player.GrantEventRewards(progress);
        return reply;
    }

    // Each entry is sent once, because any entry opens a popup at login.
    private static object TakeHistory(Player player)
    {
        (var hauls, player.Account.Plunder.Unseen) = (player.Account.Plunder.Unseen, []);
        // The old list was swapped out, not cleared, because this Select runs only when the reply
        // is written.
        return new
        {
            history = hauls.Select(haul => new
            {
                platformKey = "",
                nickname = player.NameOf(haul.Rival),
                level = haul.Rival.Level,
                deck = haul.Rival.DeckRecords(),
                info = 0,
                time = haul.At,
                plunderMoney = haul.Coins,
            }),
        };
    }

    private sealed record Begin(int MatchIdx);

    private sealed record End(int StealRate);
}
