using Wyrmspin.Tables;

namespace Wyrmspin.Playtest.Battles;

/// <summary>The dungeons that <c>battles --dungeon</c> names; none for the other kinds of trial.</summary>
internal enum DungeonKind
{
    None,
    Coin,
    Stone,
}

internal static class DungeonKinds
{
    /// <summary>The dungeon's rows in the dungeon table.</summary>
    public static NDungeonType Rows(this DungeonKind kind) =>
        kind == DungeonKind.Stone ? NDungeonType.ConvertStoneDungeon : NDungeonType.CoinDungeon;
}
