/*
 * Decides whether an event may fire the buff. Notify_Event asks CanActive, which checks the
 * holder, then the event and skill that the row's trigger names, and leaves the last test to
 * Passes. Passes judges the holder and the hit itself, and hands tests on a second unit to
 * PassesFor once OtherParty has found it. Asking has an effect of its own, as the TryCnt test
 * moves tryCnt on, so ask once per event.
 */
using Wyrmspin.Tables.Combat;
using Test = Wyrmspin.Battle.NBuffEventConditionType;

namespace Wyrmspin.Battle;

// When the buff fires.
public sealed partial class NBuffInstance
{
    private int tryCnt;

    public bool CanActive(GameEvent gameEvent)
    {
        if (BuffData.EventType == NBuffEventType.None || Holder is not { } holder)
            return false;
        if (Type == NBuffType.CounterAttack && !Ability.GetEnableState())
            return false;
        // Below 1 health, only Death triggers and Revival buffs get past this point.
        if (Ability.Hp < 1 && BuffData.EventType != NBuffEventType.Death && Type != NBuffType.Revival)
            return false;

        var (skillType, baseType, condition) = BuffData.m_BuffEventTypeClassification;
        // Instant buffs skip this comparison, so any event will do for them if the condition
        // holds.
        if (Kind.Maintain != MaintainType.Instant && baseType != gameEvent.EventType)
            return false;

        // Only buffs that are neither instant nor timed ask for a skill type; an event without a
        // skill then fails.
        bool asksForSkill = skillType != NSkillType.None && Kind.Maintain is not (MaintainType.Instant or MaintainType.Duration);
        if (asksForSkill && gameEvent.BattleEvent?.SkillInst?.DTData?.SkillType != skillType)
            return false;

        return Passes(condition, holder, gameEvent.BattleEvent);
    }

    private static bool HoldsFamily(NPlayer unit, int family) =>
        unit.m_Ability.BuffInstList.Exists(buff => buff.Kind.ImmunityId == family);

    /// <summary>
    /// Row 0 is the front line and row 1 the back; any other number matches nobody.
    /// </summary>
    private static bool StandsIn(NPlayer unit, int row) =>
        (row, unit.m_DeckLine) is (0, NPlayer.DeckLineType.Front) or (1, NPlayer.DeckLineType.Back);

    private static float ShareOfHealth(NAbilityBase ability, int percent) =>
        percent * (float)ability.GetTotalBuffedStat(NStatType.MaxHealth) * 0.01f;

    /// <summary>A lower figure always passes; a higher one only for the value 1.</summary>
    private static bool Compares(double others, double own, int value) => others < own || (others > own && value == 1);

    private bool Passes(Test condition, NPlayer holder, BattleEvent? cause)
    {
        int value = BuffData.EventValue;
        int lossSteps = BuffData.EventType == NBuffEventType.EveryHPRateLoss ? m_ActiveCouner : 1;
        // With a value of 2, TryCnt counts to 1, then 2, then falls back to 0 and passes, so every
        // third try succeeds.
        return condition switch
        {
            Test.None => true,
            Test.Block => cause is AttackEvent { Block: true },
            Test.Critical => cause is AttackEvent { IsCritical: true },
            Test.HitNth => cause is AttackEvent hit && hit.HitNum == value,
            Test.Positioned => StandsIn(holder, value),
            Test.Buffed => HoldsFamily(holder, value),
            Test.MyHPMorePer => ShareOfHealth(Ability, value) <= Ability.Hp,
            Test.MyHPLessPer => ShareOfHealth(Ability, value) * lossSteps >= Ability.Hp,
            Test.TryCnt => (tryCnt = tryCnt >= value ? 0 : tryCnt + 1) == 0,
            _ => OtherParty(holder, cause).IfExists() is { } other && PassesFor(other, condition, value),
        };
    }

    /// <summary>
    /// Null when there is no event or the unit is gone, and then the test fails.
    /// </summary>
    private NPlayer? OtherParty(NPlayer holder, BattleEvent? cause) =>
        BySkillInst?.DTData?.SkillType == NSkillType.Active || cause?.Caster == holder ? cause?.Target : cause?.Caster;

    /// <summary>
    /// A unit without a CardInst has no job to match, so it fails Job yet passes JobExcept.
    /// </summary>
    private bool PassesFor(NPlayer other, Test condition, int value) => condition switch
    {
        Test.Job => other.CardInst?.DTData.JobType == (NJobType)value,
        Test.JobExcept => other.CardInst?.DTData.JobType != (NJobType)value,
        Test.Element => other.Attribute == (NAttribute)value,
        Test.ElementExcept => other.Attribute != (NAttribute)value,
        Test.PositionedEnemy => StandsIn(other, value),
        Test.BuffedEnemy => HoldsFamily(other, value),
        Test.TargetHPMorePer => ShareOfHealth(other.m_Ability, value) <= other.m_Ability.Hp,
        Test.TargetHPLessPer => ShareOfHealth(other.m_Ability, value) >= other.m_Ability.Hp,
        Test.HPCompare => Compares(other.m_Ability.Hp, Ability.Hp, value),
        Test.ArmorCompare =>
            Compares(other.m_Ability.GetTotalBuffedStat(NStatType.Armor), Ability.GetTotalBuffedStat(NStatType.Armor), value),
        _ => false,
    };
}
