/*
 * Translates a row's trigger into a skill type, the event to listen for and a test. A table built
 * once holds the narrowed triggers, and the three Get methods read one part each; the one-argument
 * constructor joins them. A trigger that is not in the table stands for itself, with any skill and
 * no test. CanActive compares the parts with the incoming event in that same order.
 */
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Tables.Combat.NBuffEventType;
using Test = Wyrmspin.Battle.NBuffEventConditionType;

namespace Wyrmspin.Battle;

/// <summary>A buff's trigger taken apart. Battles send only a few plain events; all others are one of those, narrowed.</summary>
/// <param name="SkillType">The kind of skill whose hits count; none for any.</param>
/// <param name="BaseType">The event that is really sent.</param>
/// <param name="Condition">The test that it must pass.</param>
public readonly record struct NBuffSubEvent(NSkillType SkillType, NBuffEventType BaseType, NBuffEventConditionType Condition)
{
    /// <summary>
    /// Filled when the type is first used. While it is being built it is still null, so
    /// ListNarrowedEvents must create entries with the three-part constructor; the other one would
    /// read this field.
    /// </summary>
    private static readonly Dictionary<NBuffEventType, NBuffSubEvent> Narrowed = ListNarrowedEvents();

    /// <summary>
    /// BaseHitMeBlock, for example, becomes Base, HitMe and Block, while TurnEnd has no entry and
    /// becomes no skill type, TurnEnd and None.
    /// </summary>
    public NBuffSubEvent(NBuffEventType type) : this(GetSkillType(type), GetBaseType(type), GetContition(type))
    {
    }

    /// <summary>
    /// An unlisted trigger yields the zero value, so this relies on NSkillType.None being zero.
    /// </summary>
    public static NSkillType GetSkillType(NBuffEventType type) => Narrowed.GetValueOrDefault(type).SkillType;

    /// <summary>
    /// The default will not do here: an unlisted trigger has to come back as itself, or it would
    /// wait for the wrong event.
    /// </summary>
    public static NBuffEventType GetBaseType(NBuffEventType type) =>
        Narrowed.TryGetValue(type, out var parts) ? parts.BaseType : type;

    public static NBuffEventConditionType GetContition(NBuffEventType type) => Narrowed.GetValueOrDefault(type).Condition;

    private static Dictionary<NBuffEventType, NBuffSubEvent> ListNarrowedEvents()
    {
        // RepeatByTime listens to TurnEnd and lets TryCnt count the turns. WhenMyHPLess, Buffed
        // and BuffActivedMe keep their own event and only gain a test.
        var events = new Dictionary<NBuffEventType, NBuffSubEvent>
        {
            [RepeatByTime] = new(NSkillType.None, TurnEnd, Test.TryCnt),
            [WhenMyHPLess] = new(NSkillType.None, WhenMyHPLess, Test.MyHPLessPer),
            [EveryHPRateLoss] = new(NSkillType.None, WhenMyHPLess, Test.MyHPLessPer),
            [Buffed] = new(NSkillType.None, Buffed, Test.Buffed),
            [BuffActivedMe] = new(NSkillType.None, BuffActivedMe, Test.Buffed),
            [PositionedAndBattleStart] = new(NSkillType.None, BattleStart, Test.Positioned),
        };

        // Each row gives the event sent, the test, and then the triggers for any skill, active
        // skills and base skills, in that order. Swapping the last two would make a buff answer to
        // the wrong kind of skill.
        Hit(HitTarget, Test.None, HitTarget, ActiveHitTarget, BaseHitTarget);
        Hit(HitTarget, Test.AndDeath, HitTargetAndDeath, ActiveHitTargetAndDeath, BaseHitTargetAndDeath);
        Hit(HitTarget, Test.Block, HitTargetBlock, ActiveHitTargetBlock, BaseHitTargetBlock);
        Hit(HitTarget, Test.Critical, HitTargetCritical, ActiveHitTargetCritical, BaseHitTargetCritical);
        Hit(HitTarget, Test.Job, HitTargetJob, ActiveHitTargetJob, BaseHitTargetJob);
        Hit(HitTarget, Test.JobExcept, HitTargetJobExcept, ActiveHitTargetJobExcept, BaseHitTargetJobExcept);
        Hit(HitTarget, Test.Element, HitTargetElement, ActiveHitTargetElement, BaseHitTargetElement);
        Hit(HitTarget, Test.ElementExcept, HitTargetElementExcept, ActiveHitTargetElementExcept, BaseHitTargetElementExcept);
        // BuffedEnemy looks for the family on the other party, Buffed in the next row on the
        // holder.
        Hit(HitTarget, Test.BuffedEnemy, HitTargetBuffedEnemy, ActiveHitTargetBuffedEnemy, BaseHitTargetBuffedEnemy);
        Hit(HitTarget, Test.Buffed, BuffedAndHitTarget, BuffedAndActiveHitTarget, BuffedAndBaseHitTarget);
        // With a value of 30 and 2000 maximum health the line is 600. Exactly 600 passes both this
        // test and the next.
        Hit(HitTarget, Test.TargetHPMorePer, HitTargetHPMorePer, ActiveHitTargetHPMorePer, BaseHitTargetHPMorePer);
        Hit(HitTarget, Test.TargetHPLessPer, HitTargetHPLessPer, ActiveHitTargetHPLessPer, BaseHitTargetHPLessPer);
        // Equal figures never pass a comparison, whatever the row's value.
        Hit(HitTarget, Test.HPCompare, HitTargetHPCompareWithMe, ActiveHitTargetHPCompareWithMe, BaseHitTargetHPCompareWithMe);
        Hit(HitTarget, Test.ArmorCompare,
            HitTargetArmorCompareWithMe, ActiveHitTargetArmorCompareWithMe, BaseHitTargetArmorCompareWithMe);
        Hit(HitTarget, Test.PositionedEnemy,
            HitTargetPositionedEnemy, ActiveHitTargetPositionedEnemy, BaseHitTargetPositionedEnemy);
        Hit(HitTarget, Test.Positioned, PositionedAndHitTarget, PositionedAndActiveHitTarget, PositionedAndBaseHitTarget);
        // The row's value is compared with the attack's HitNum. Only HitTarget has this test.
        Hit(HitTarget, Test.HitNth, HitTargetNth, ActiveHitTargetNth, BaseHitTargetNth);

        // The same tests for HitMe. OtherParty now usually finds the attacker, since the holder is
        // not the caster, so Job or Element asks about the one who struck.
        Hit(HitMe, Test.None, HitMe, ActiveHitMe, BaseHitMe);
        Hit(HitMe, Test.Block, HitMeBlock, ActiveHitMeBlock, BaseHitMeBlock);
        Hit(HitMe, Test.Critical, HitMeCritical, ActiveHitMeCritical, BaseHitMeCritical);
        Hit(HitMe, Test.Job, HitMeJob, ActiveHitMeJob, BaseHitMeJob);
        Hit(HitMe, Test.JobExcept, HitMeJobExcept, ActiveHitMeJobExcept, BaseHitMeJobExcept);
        Hit(HitMe, Test.Element, HitMeElement, ActiveHitMeElement, BaseHitMeElement);
        Hit(HitMe, Test.ElementExcept, HitMeElementExcept, ActiveHitMeElementExcept, BaseHitMeElementExcept);
        Hit(HitMe, Test.BuffedEnemy, HitMeBuffedEnemy, ActiveHitMeBuffedEnemy, BaseHitMeBuffedEnemy);
        Hit(HitMe, Test.Buffed, BuffedAndHitMe, BuffedAndActiveHitMe, BuffedAndBaseHitMe);
        Hit(HitMe, Test.TargetHPMorePer, HitMeTargetHPMorePer, ActiveHitMeTargetHPMorePer, BaseHitMeTargetHPMorePer);
        Hit(HitMe, Test.TargetHPLessPer, HitMeTargetHPLessPer, ActiveHitMeTargetHPLessPer, BaseHitMeTargetHPLessPer);
        Hit(HitMe, Test.HPCompare, HitMeHPCompareWithTarget, ActiveHitMeHPCompareWithTarget, BaseHitMeHPCompareWithTarget);
        Hit(HitMe, Test.ArmorCompare,
            HitMeArmorCompareWithTarget, ActiveHitMeArmorCompareWithTarget, BaseHitMeArmorCompareWithTarget);
        Hit(HitMe, Test.PositionedEnemy, HitMePositionedEnemy, ActiveHitMePositionedEnemy, BaseHitMePositionedEnemy);
        Hit(HitMe, Test.Positioned, PositionedAndHitMe, PositionedAndActiveHitMe, PositionedAndBaseHitMe);

        // These three events are narrowed by skill type alone.
        Hit(TeamHitEnemy, Test.None, TeamHitEnemy, ActiveTeamHitEnemy, BaseTeamHitEnemy);
        Hit(EnemyHitTeam, Test.None, EnemyHitTeam, ActiveEnemyHitTeam, BaseEnemyHitTeam);
        Hit(HitAnione, Test.None, HitAnione, ActiveHitAnione, BaseHitAnione);
        return events;

        // Add throws on a trigger listed twice, which makes the type unusable from its first use,
        // so a slip shows at once. The indexer entries at the top would overwrite silently
        // instead.
        void Hit(NBuffEventType sent, Test test, NBuffEventType byAny, NBuffEventType byActive, NBuffEventType byBase)
        {
            events.Add(byAny, new(NSkillType.None, sent, test));
            // For instant and timed buffs CanActive ignores this part, so there the active and
            // base variants act like the one for any skill.
            events.Add(byActive, new(NSkillType.Active, sent, test));
            events.Add(byBase, new(NSkillType.Base, sent, test));
        }
    }
}
