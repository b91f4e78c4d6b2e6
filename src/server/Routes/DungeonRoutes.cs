using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>
/// The coin dungeon and the stone dungeon: ladders of stages, each open once the one below is cleared. A key is taken only
/// by a win, which it makes pay; a win without one still climbs.
/// </summary>
internal static class DungeonRoutes
{
    public static void Map(Router router)
    {
        router.Get("dungeon", DescribeProgress);
        router.Post<Stage>("dungeon/begin", Begin);
        router.Post<Victory>("dungeon/end", End);
    }

    /// <summary>Never refused: the lobby asks for it also while the dungeons are locked.</summary>
    private static object DescribeProgress(Player player) => new
    {
        CoinDungeonId = RowId(player, DungeonType.CoinDungeon, player.Account.CoinDungeonStage),
        StoneDungeonId = RowId(player, DungeonType.ConvertStoneDungeon, player.Account.StoneDungeonStage),
        ExpireDate = player.NextDayChange,
    };

    /// <summary>Needs no key and blocks nothing: a lost battle is never reported.</summary>
    private static Empty Begin(Player player, Stage request)
    {
        RowInReach(player, request.DungeonId);
        return Empty.Reply;
    }

    private static object End(Player player, Victory victory)
    {
        var row = RowInReach(player, victory.DungeonId);
        var (key, cleared) = row.Type == DungeonType.CoinDungeon
            ? (ItemId.Key, player.Account.CoinDungeonStage)
            : (ItemId.DungeonKeyB, player.Account.StoneDungeonStage);
        SetCleared(player, row.Type, Math.Max(cleared, row.Stage));
        player.Count(
            row.Type == DungeonType.CoinDungeon
                ? QuestCondition.DungeonClearID
                : QuestCondition.ConvertStoneDungeonStageClear,
            row.Stage);

        List<Reward> paid = [];
        if (player.Account[key] > 0 && player.Tables.RewardGroups[row.RewardGroup].FirstOrDefault() is { } reward)
        {
            player.Account[key]--;
            paid = player.Grant([reward with { Count = reward.Count * (victory.IsAD ? 2 : 1) }], CoinCounting.Collected).Rewards;
        }

        return new { rewards = player.RewardRecords(paid) };
    }

    /// <summary>The row of a dungeon that has a ladder, when it is at most one stage above the deepest cleared.</summary>
    private static DungeonRow RowInReach(Player player, int id)
    {
        RefusedException.ThrowIf(
            !player.Tables.Dungeons.TryGetValue(id, out var row)
                || row.Type is not (DungeonType.CoinDungeon or DungeonType.ConvertStoneDungeon),
            Refusal.DungeonIdInvalid);
        int cleared = row!.Type == DungeonType.CoinDungeon ? player.Account.CoinDungeonStage : player.Account.StoneDungeonStage;
        RefusedException.ThrowIf(row.Stage > cleared + 1, Refusal.DungeonStageSkip);
        return row;
    }

    private static void SetCleared(Player player, DungeonType type, int stage)
    {
        if (type == DungeonType.CoinDungeon)
            player.Account.CoinDungeonStage = stage;
        else
            player.Account.StoneDungeonStage = stage;
    }

    /// <summary>The deepest row that is cleared, 0 for none. The table may have become shorter since.</summary>
    private static int RowId(Player player, DungeonType type, int clearedStage) =>
        player.Tables.Dungeons.Values.Where(row => row.Type == type && row.Stage <= clearedStage).MaxBy(row => row.Stage)?.Id
            ?? 0;

    private sealed record Stage(int DungeonId);

    /// <param name="DmgList">The damage of each of the player's dragons; a result is trusted, so it goes unread.</param>
    private sealed record Victory(int DungeonId, int[] DmgList, bool IsAD);
}
