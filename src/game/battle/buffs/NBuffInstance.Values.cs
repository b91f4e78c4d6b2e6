/*
 * Works out the buff's figure from its row. GetBuffValue takes one or two operands from
 * GetSingleBuffValue, joins them with the row's operator and stores the result in lastBuffValue,
 * which Fire passes down a chain as calledBuffValue. Operands that count units go through
 * CountUnits. GetBuffStat stands apart: it answers with the value fixed at InitBuffInst, so a stat
 * buff does not drift as the battle changes.
 */
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

// How strong the buff is.
public sealed partial class NBuffInstance
{
    /// <summary>The stats behind the value types from attack on, in their order.</summary>
    private static readonly NStatType[] StatOperands =
    [
        NStatType.Attack, NStatType.Armor, NStatType.CritDmg, NStatType.CritRate, NStatType.Precision, NStatType.Block,
        NStatType.ArmorBreak, NStatType.ReduceDmg, NStatType.AttSpeed, NStatType.HolyDmg, NStatType.SkillDmg, NStatType.CCImmun,
    ];

    /// <summary>The value last worked out, which a chained buff is handed.</summary>
    public double lastBuffValue { get; private set; }

    /// <summary>The value that the buff before this one in a chain has handed over.</summary>
    public double calledBuffValue { get; private set; }

    /// <summary>
    /// With a limit of 5 and 2 firings, 3 are left. A limit of 0 means no limit but also gives 0
    /// here, so Fire checks the limit itself first.
    /// </summary>
    private int ActivationsLeft => Math.Max(0, BuffData.ActiveLimit - m_ActiveCouner);

    /// <summary>The value as things stand now.</summary>
    public double GetBuffValue(BattleEvent? battleEvent)
    {
        var row = BuffData;
        // Reading the value is also a write: each call replaces lastBuffValue, even when the
        // caller only wants to look.
        double first = GetSingleBuffValue(battleEvent, row.BuffValueFrom, row.BuffValueType, row.BuffValue);
        if (row.BuffValue2Operator == Operator.None)
            return lastBuffValue = first;

        double second = GetSingleBuffValue(battleEvent, row.BuffValue2From, row.BuffValue2Type, row.BuffValue2);
        // For operands of 100 and 30, Minus gives 70 and Min gives 30.
        return lastBuffValue = row.BuffValue2Operator switch
        {
            Operator.Plus => first + second,
            Operator.Minus => first - second,
            Operator.Multiply => first * second,
            Operator.Divide => first / second,
            Operator.Min => Math.Min(first, second),
            Operator.Max => Math.Max(first, second),
            _ => first,
        };
    }

    /// <summary>One operand: a measure of the holder, or of a party to the event, times the first of the values.</summary>
    public double GetSingleBuffValue(
        BattleEvent? battleEvent, NApplyType fromType, SkillValueType type, IReadOnlyList<float> value)
    {
        var party = fromType switch
        {
            NApplyType.EventTarget => battleEvent?.Target,
            NApplyType.EventCaster => battleEvent?.Caster,
            _ => null,
        };
        // Any other source, or a party that is absent or gone, falls back to the holder.
        var source = party.IfExists()?.m_Ability ?? Ability;
        // With a base attack of 1000 and a factor of 0.1, an Increase buff is worth 100 even while
        // other buffs lift the attack to 1500.
        bool includeBuff = Kind.StatBuffClassifyer.AttachType != BuffStatAttachType.Increase;
        // The list needs at least one entry, whatever the type. Later entries count only for the
        // buffs that give other buffs.
        float factor = value[0];
        // The range arms lean on the declared order of SkillValueType: Attack gives index 0 in
        // StatOperands, the type after it index 1, which is Armor. For the unit counts the factor
        // is a family and multiplies nothing.
        return type switch
        {
            SkillValueType.None or SkillValueType.Value => factor,
            SkillValueType.CalledBuffValue => calledBuffValue * factor,
            SkillValueType.Damage => battleEvent is AttackEvent hit ? hit.GetTakeDamage() * factor : 0,
            SkillValueType.HP => source.Hp * factor,
            >= SkillValueType.Attack and <= SkillValueType.CCI =>
                source.GetTotalBuffedStat(StatOperands[type - SkillValueType.Attack], includeBuff) * factor,
            SkillValueType.EventBuffValue => battleEvent is BuffEvent ? battleEvent.BuffValue * factor : 0,
            SkillValueType.ActiveCount =>
                (BuffData.ActiveLimit == 0 ? m_ActiveCouner : Math.Min(BuffData.ActiveLimit, m_ActiveCouner)) * factor,
            SkillValueType.LeftActiveCount => ActivationsLeft * factor,
            SkillValueType.MaxHP => source.GetTotalBuffedStat(NStatType.MaxHealth, includeBuff) * factor,
            SkillValueType.LostHP => (source.GetTotalBuffedStat(NStatType.MaxHealth, includeBuff) - source.Hp) * factor,
            >= SkillValueType.BuffedEnemyNum and <= SkillValueType.LiveNum => CountUnits(type, family: (int)factor),
            _ => 0,
        };
    }

    /// <summary>What the buff adds to that stat.</summary>
    public double GetBuffStat(NStatType stat)
    {
        var change = Kind.StatBuffClassifyer;
        // Buffs on other stats answer 0, so a caller can ask about any stat without checking the
        // type.
        if (stat == NStatType.None || stat != change.BuffedSatType)
            return 0;

        // Still 0 while InitBuffInst works the value out, so the buff adds nothing to its own
        // basis.
        lastBuffValue = fixedBuffValue;
        // A fixed value of 200 on a decrease type comes out as -200.
        return change.NegativeMultiplier * fixedBuffValue;
    }

    private int CountUnits(SkillValueType type, int family)
    {
        if (Holder is not { } holder || Manager is not { } manager)
            return 0;

        bool IsOnSide(NPlayer unit) => type switch
        {
            SkillValueType.BuffedEnemyNum or SkillValueType.DeadEnemyNum or SkillValueType.LiveEnemyNum =>
                unit.m_TeamFlag != holder.m_TeamFlag,
            SkillValueType.BuffedTeamNum or SkillValueType.DeadTeamNum or SkillValueType.LiveTeamNum =>
                unit.m_TeamFlag == holder.m_TeamFlag,
            _ => true,
        };

        // The arms test upper bounds only, so the buffed, dead and live types must be declared in
        // that order. A dead type is above BuffedNum, misses the first arm and lands in the
        // second.
        bool IsInState(NAbilityBase ability) => type switch
        {
            <= SkillValueType.BuffedNum => ability.Hp > 0 && ability.HaveImuunityBuff(family),
            <= SkillValueType.DeadNum => ability.Hp <= 0,
            _ => ability.Hp > 0,
        };

        // A holder among the players is counted for its own team like any other unit.
        return manager.Players.Count(unit => unit.Exists() && IsOnSide(unit) && IsInState(unit.m_Ability));
    }
}
