namespace Wyrmspin.Tables.Combat;

/// <summary>A number that a battle unit has.</summary>
public enum NStatType
{
    None,
    MaxHealth,
    MaxMana,
    Attack,
    AttSpeed,
    CritRate,
    CritDmg,
    SkillDmg,
    HolyDmg,
    ReduceDmg,
    Precision,
    Block,
    ArmorBreak,
    Armor,
    CCImmun,
}
