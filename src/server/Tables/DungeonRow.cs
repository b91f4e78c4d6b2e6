namespace Wyrmspin.Server.Tables;

internal enum DungeonType
{
    CoinDungeon = 1,
    DailyDungeon,
    ConvertStoneDungeon,
    EventDungeon_1,
}

/// <param name="Stage">Its number within the dungeon, from 1.</param>
internal sealed record DungeonRow(int Id, DungeonType Type, int Stage)
{
    public static DungeonRow Read(Cells cells) =>
        new(cells.Int("Id"), cells.Member<DungeonType>("DungeonType"), cells.Int("Stage"));
}
