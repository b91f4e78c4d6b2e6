/*
 * Names the choices behind a buff row's value columns: DT_BuffData_Info gives BuffValue and
 * BuffValue2 a SkillValueType each, and one Operator to join them.
 */
namespace Wyrmspin.Tables.Combat;

/// <summary>What an operand of a buff's value measures.</summary>
public enum SkillValueType
{
    None = 0,
    Value = 1,
    CalledBuffValue = 2,
    Damage = 3,
    HP = 4,
    Attack = 5,
    Armor = 6,
    CritDmg = 7,
    CritRate = 8,
    Precision = 9,
    Block = 10,
    ArmorBreak = 11,
    ReduceDamage = 12,
    Speed = 13,
    HollyDmg = 14,
    SkillDmg = 15,
    CCI = 16,
    EventBuffValue = 17,
    ActiveCount = 18,
    LeftActiveCount = 19,
    MaxHP = 20,
    LostHP = 21,
    BuffedEnemyNum = 22,
    BuffedTeamNum = 23,
    BuffedNum = 24,
    DeadEnemyNum = 25,
    DeadTeamNum = 26,
    DeadNum = 27,
    LiveEnemyNum = 28,
    LiveTeamNum = 29,
    LiveNum = 30,
}

/// <summary>How a buff's second operand joins its first.</summary>
public enum Operator
{
    /// <summary>
    /// These count up from 0 by position, so a member put in before the end renumbers those after
    /// it.
    /// </summary>
    None,
    Plus,
    Minus,
    Multiply,
    Divide,
    Min,
    Max,
}
