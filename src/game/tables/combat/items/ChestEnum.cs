/*
 * Gives a chest row two separate labels, which DT_Chest_Info reads from its first two columns as
 * Class and Type.
 */
namespace Wyrmspin.Tables.Combat;

/// <summary>A chest's class.</summary>
public enum ChestEnum
{
    Normal = 1000,
    Silver = 1001,
    Gold = 1002,
    Epic = 1003,
    Legend = 1004,
    /// <summary>
    /// A King class is its plain class plus 1000: Gold is 1002, GoldKing 2002.
    /// </summary>
    NormalKing = 2000,
    SilverKing = 2001,
    GoldKing = 2002,
    EpicKing = 2003,
    LegendKing = 2004,
    Free = 3000,
    Giant = 3001,
    Event = 3002,
    Magic = 3003,
    Twins = 3004,
    HiddenTriple = 3005,
    Store_Normal = 4001,
    Store_Rare = 4002,
    Store_MileageStore = 4003,
}

/// <summary>The occasion on which a chest is handed out.</summary>
public enum ChestTypeEnum
{
    /// <summary>
    /// Numbered from 0, so a row whose Type is never set reads as SlotGacha.
    /// </summary>
    SlotGacha,
    LevelupReward,
    ExpeditionReward,
    AttackReward,
    MailGacha,
    FuseResult,
    ArenaReward,
    Store_Gacha,
    Store_Gacha_Retry,
    Store_Event,
}
