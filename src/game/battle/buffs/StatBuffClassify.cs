using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

public enum BuffStatAttachType
{
    None,

    /// <summary>The value is taken from the stat without its passing buffs, so percentages do not compound.</summary>
    Increase,
    Add,
}

/// <summary>Which stat a buff type changes, in which way and in which direction.</summary>
public readonly record struct StatBuffClassify(NStatType BuffedSatType, BuffStatAttachType AttachType, double NegativeMultiplier)
{
    // The increase, decrease, add and subtract types follow each other, and each run lists the stats in this order.
    private static readonly NStatType[] StatsOfRun =
    [
        NStatType.MaxHealth, NStatType.Attack, NStatType.Armor, NStatType.CritDmg, NStatType.CritRate, NStatType.Precision,
        NStatType.Block, NStatType.ArmorBreak, NStatType.ReduceDmg, NStatType.AttSpeed, NStatType.HolyDmg, NStatType.SkillDmg,
        NStatType.CCImmun,
    ];

    public StatBuffClassify(NBuffType type) : this(GetStatType(type), GetAttachType(type), GetMultiplier(type))
    {
    }

    public static NStatType GetStatType(NBuffType type) =>
        GetAttachType(type) == BuffStatAttachType.None
            ? NStatType.None
            : StatsOfRun[(type - NBuffType.IncreaseHp) % StatsOfRun.Length];

    public static BuffStatAttachType GetAttachType(NBuffType type) => type switch
    {
        >= NBuffType.IncreaseHp and <= NBuffType.DecreaseCCI => BuffStatAttachType.Increase,
        >= NBuffType.AddHp and <= NBuffType.SubtractCCI => BuffStatAttachType.Add,
        _ => BuffStatAttachType.None,
    };

    public static double GetMultiplier(NBuffType type) => type switch
    {
        >= NBuffType.IncreaseHp and <= NBuffType.IncreaseCCI => 1,
        >= NBuffType.DecreaseHp and <= NBuffType.DecreaseCCI => -1,
        >= NBuffType.AddHp and <= NBuffType.AddCCI => 1,
        >= NBuffType.SubtractHp and <= NBuffType.SubtractCCI => -1,
        NBuffType.IncreaseHeal => 1,
        NBuffType.DecreaseHeal => -1,
        _ => 0,
    };
}
