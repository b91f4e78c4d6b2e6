namespace Wyrmspin.Server.Tables;

/// <summary>The fixed item ids, under the names that table cells use for them.</summary>
internal enum ItemId
{
    LvUpPotion = 1000,
    PromotionPotion = 1001,
    RuneDusty = 1002,
    Gem = 1003,
    PetSnack = 1004,
    PetPotion = 1005,
    Spin = 1007,
    RaidTicket = 1008,
    BattlePoint = 1009,
    Coin = 1010,
    Exp = 1011,
    Mileage = 1012,
    Key = 1013,
    PVPTicket = 1014,
    RuneStoneA = 1015,
    RuneStoneB = 1016,
    RuneStoneC = 1017,
    DungeonKeyB = 1018,
    TokenBronze = 2002,
    TokenSilver = 2003,
    TokenGold = 2004,
    TokenPlatinum = 2005,
    ShardNormal = 2010,
    ShardRare = 2011,
    ShardEpic = 2012,

    /// <summary>In a random group: a card, still to be drawn.</summary>
    DragonGacha = 3010,
}
