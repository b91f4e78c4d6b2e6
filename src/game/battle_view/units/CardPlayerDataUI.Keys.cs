/*
 * Names the numbers and pictures that can be asked of a unit's view. The order of the stat keys is
 * part of the logic, since GetLongValue turns a key's distance from the start of its block into a
 * stat.
 */
namespace Wyrmspin.BattleView;

public sealed partial class CardPlayerDataUI
{
    /// <summary>The stats stand in the order of their own enumeration: first plain, then times 100.</summary>
    public enum TextType
    {
        Non,
        Level,
        HP,
        MAXHP,
        HPPerMAXHP,
        MP,
        MAXMP,
        MPPerMAXMP,
        Team,
        AbilityStateDisable,
        DealDamage,
        HealDamage,
        TakeDamage,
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
        /// <summary>
        /// m100Attack stands two after this key, so it reads the stat two after
        /// NStatType.MaxHealth; a new stat needs the same place in both blocks.
        /// </summary>
        m100MaxHealth,
        m100MaxMana,
        m100Attack,
        m100AttSpeed,
        m100CritRate,
        m100CritDmg,
        m100SkillDmg,
        m100HolyDmg,
        m100ReduceDmg,
        m100Precision,
        m100Block,
        m100ArmorBreak,
        m100Armor,
        m100CCImmun,
    }

    public enum ImageType
    {
        Non,
        Class,
        Attribute,
        Grade,
        Portrait,
    }
}
