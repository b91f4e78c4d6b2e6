namespace Wyrmspin.Tables.Combat;

/// <summary>A card level and, by grade, the coins that it costs to reach it.</summary>
public sealed class DT_DragonLevel_Info : BaseDTInfo
{
    [Column(1)] public int RequiredMoney1 { get; init; }
    [Column(2)] public int RequiredMoney2 { get; init; }
    [Column(3)] public int RequiredMoney3 { get; init; }
    [Column(4)] public int RequiredMoney4 { get; init; }
    [Column(5)] public int RequiredMoney5 { get; init; }
    [Column(6)] public int RequiredMoney6 { get; init; }

    /// <summary>What a card of this level is worth when it is combined away.</summary>
    [Column(7)] public long CumulativeMoney { get; init; }

    [Column(8)] public int GainUserEx1 { get; init; }
    [Column(9)] public int GainUserEx2 { get; init; }
    [Column(10)] public int GainUserEx3 { get; init; }
    [Column(11)] public int GainUserEx4 { get; init; }
    [Column(12)] public int GainUserEx5 { get; init; }
    [Column(13)] public int GainUserEx6 { get; init; }

    /// <summary>The price of this level for a card of a grade; 0 for a grade outside 1 to 6.</summary>
    public int GetNeedMoney(int tire) => tire switch
    {
        1 => RequiredMoney1,
        2 => RequiredMoney2,
        3 => RequiredMoney3,
        4 => RequiredMoney4,
        5 => RequiredMoney5,
        6 => RequiredMoney6,
        _ => 0,
    };

    /// <summary>The copies that a star-up from so many stars takes, at any level; 0 where there is no star-up.</summary>
    public int GetNeedTierUpCnt(int tire) =>
        CDT_ConstantManager.Get(ConstantType.DRAGON_PROMOTION_REQUIRED_CARD_VOLUME).IntValues.ElementAtOrDefault(tire);
}

public sealed class CDT_DragonLevelManager : TableManager<CDT_DragonLevelManager, DT_DragonLevel_Info>;
