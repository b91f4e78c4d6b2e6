using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Routes;

/// <summary>The coin dungeon and the stone dungeon.</summary>
internal static class DungeonRoutes
{
    // TODO: the start and the end of a battle.
    public static void Map(Router router) => router.Get("dungeon", DescribeProgress);

    /// <summary>Never refused: the lobby asks for it also while the dungeons are locked.</summary>
    private static object DescribeProgress(Player player) => new
    {
        CoinDungeonId = RowId(player, DungeonType.CoinDungeon, player.Account.CoinDungeonStage),
        StoneDungeonId = RowId(player, DungeonType.ConvertStoneDungeon, player.Account.StoneDungeonStage),
        ExpireDate = player.NextDayChange,
    };

    /// <summary>The deepest row that is cleared, 0 for none. The table may have become shorter since.</summary>
    private static int RowId(Player player, DungeonType type, int clearedStage) =>
        player.Tables.Dungeons.Values.Where(row => row.Type == type && row.Stage <= clearedStage).MaxBy(row => row.Stage)?.Id
            ?? 0;
}
