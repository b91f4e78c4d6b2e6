/*
 * Keeps a player's place in the campaign and pays for boss wins and for time gone by. The client
 * reports each cleared wave or beaten boss to one route, which picks the handler by the type of
 * battle. Waves only move a counter within the current stage, while the first win over its boss
 * pays the stage's rewards and moves the player on. The idle reward is worked out on request from
 * the time since the last collection, at the rates of the stage that the player has reached.
 */
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>
/// The campaign's waves and bosses, and the reward that piles up meanwhile. The client fights; its word is taken.
/// </summary>
internal static class CampaignRoutes
{
    /// <summary>
    /// The counts in a stage's idle reward group are amounts for one such period.
    /// </summary>
    private static readonly TimeSpan IdleRewardPeriod = TimeSpan.FromSeconds(5);

    private enum Battle
    {
        Wave,
        Boss,
    }

    public static void Map(Router router)
    {
        router.Post("campaign/begin", DescribeBoss);
        router.Post("campaign/beginboss", CountAttempt);
        router.Post<Victory>("campaign/end", (player, victory) => victory.Type switch
        {
            Battle.Wave => ClearWave(player, victory),
            Battle.Boss => BeatBoss(player, victory),
            _ => throw new RefusedException(Refusal.DataError),
        });
        router.Post<Collection>("campaign/reward", PayIdleReward);
    }

    private static object DescribeBoss(Player player)
    {
        var boss = player.Stage.Boss;
        return new { enemy = new { dragons = boss.Cards, tierNLevel = boss.StarsAndLevels, position = boss.Positions } };
    }

    private static Empty CountAttempt(Player player)
    {
        // Counted when the fight begins, so lost and abandoned fights count too.
        player.Count(QuestCondition.BossBattlePlayCount, 1);
        return Empty.Reply;
    }

    /// <summary>Never refused: the client would repeat the report, and its popup, for ever.</summary>
    private static object ClearWave(Player player, Victory victory)
    {
        var progress = player.Account.Campaign;
        // A report for another stage leaves the progress alone, though the quest count below still
        // rises. For the current one the count never falls or passes the stage's waves: with 3 of
        // 10 cleared, a report of 2 leaves 3 and one of 12 gives 10.
        if (victory.CampaignId == progress.Stage)
            progress.ClearedWaves = Math.Min(Math.Max(progress.ClearedWaves, victory.Wave), player.Stage.Waves);
        player.Count(QuestCondition.CampaginWaveClearCount, 1);
        return new
        {
            campaignId = progress.Stage,
            wave = progress.ClearedWaves,
            campaignMoneyRewardtime = progress.IdleRewardCollectedAt,
        };
    }

    private static object BeatBoss(Player player, Victory victory)
    {
        var (progress, stage) = (player.Account.Campaign, player.Stage);
        RefusedException.ThrowIf(victory.CampaignId > stage.Id, Refusal.BossOutOfReach);
        RefusedException.ThrowIf(!player.Tables.Stages.ContainsKey(victory.CampaignId), Refusal.DataError);
        // Both tests are needed. After the last stage MoveOn leaves the player where he is, so the
        // id still matches on a repeat, and only BeatenStage keeps the rewards from being paid
        // again. Wins over earlier stages pass as well, but pay nothing.
        var isFirstWin = victory.CampaignId > progress.BeatenStage && victory.CampaignId == stage.Id;

        player.Count(QuestCondition.CampaginClearID, victory.CampaignId);
        if (isFirstWin)
            MoveOn(player, stage);
        // Uses the stage read before MoveOn, since the player may stand on the next one by now.
        var granted = player.Grant(isFirstWin ? stage.ClearRewards : [], CoinCounting.Collected);
        return new { campaignId = progress.BeatenStage, wave = victory.Wave, rewards = player.RewardRecords(granted.Rewards) };
    }

    private static void MoveOn(Player player, CampaignRow beaten)
    {
        var progress = player.Account.Campaign;
        progress.BeatenStage = beaten.Id;
        // Stage ids are consecutive. When no next one exists, the player stays on the beaten stage
        // with all its waves cleared.
        if (!player.Tables.Stages.TryGetValue(beaten.Id + 1, out var next))
        {
            progress.ClearedWaves = beaten.Waves;
            return;
        }

        (progress.Stage, progress.ClearedWaves) = (next.Id, 0);
        // The first stage of a world marks the player's arrival there.
        if (next.Stage == 1)
            player.Count(QuestCondition.CampaginPlayingWorld, next.World);
    }

    private static object PayIdleReward(Player player, Collection request)
    {
        var (account, constants) = (player.Account, player.Constants);
        var longest = constants.Duration(Constant.LongestIdleTime);
        // Never negative, even if the last collection lies ahead of now, and time beyond the
        // longest idle time earns nothing.
        var idle = Math.Clamp((player.Now - account.Campaign.IdleRewardCollectedAt).Ticks, 0, longest.Ticks);
        var factor = request.IsAD ? constants.Float(Constant.IdleVideoFactor) : 1;
        // Multiplies before dividing, so that part periods count: a rate of 3 over 12 seconds
        // gives 3 * 12 / 5, paid as 7, or as 14 with a factor of 2.
        var earned = player.Tables.RewardGroups[player.Stage.IdleRewardGroup]
            .Select(rate => rate with { Count = (long)(rate.Count * idle / IdleRewardPeriod.Ticks * (double)factor) });
        var paid = player.Grant(earned, CoinCounting.Collected).Rewards;
        // Starts the next count from now, so the fractions cut off above are not carried over.
        account.Campaign.IdleRewardCollectedAt = player.Now;
        return new
        {
            reward = new { money = Paid(ItemId.Coin), exp = Paid(ItemId.Exp), runeDusty = Paid(ItemId.RuneDusty) },
            totalMoney = account[ItemId.Coin],
            totalExp = account[ItemId.Exp],
            totalRuneDusty = account[ItemId.RuneDusty],
            campaignMoneyRewardtime = player.Now,
        };

        // Reads what Grant reports and not what was computed, so the reply tells the amounts that
        // were granted.
        long Paid(ItemId item) => paid.Find(reward => reward.Id == (int)item).Count;
    }

    private sealed record Victory(int CampaignId, Battle Type, int Wave);

    private sealed record Collection(bool IsAD);
}
