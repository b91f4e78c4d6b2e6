namespace Wyrmspin.Server.Tables;

internal enum DungeonType
{
    CoinDungeon = 1,
    DailyDungeon,
    ConvertStoneDungeon,
    EventDungeon_1,
}

/// <param name="Stage">Its number within the dungeon, from 1.</param>
/// <param name="RewardGroup">Its reward, of which only the first row is paid: the one that its screen shows.</param>
internal sealed record DungeonRow(int Id, DungeonType Type, int Stage, int RewardGroup)
{
    public static DungeonRow Read(Cells cells) =>
        new(cells.Int("Id"), cells.Member<DungeonType>("DungeonType"), cells.Int("Stage"), cells.Int("RewardGroupID"));
}
