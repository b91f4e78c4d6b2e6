/*
 * Checks how buff types and buff events are broken down into their parts. The two theories compare
 * the value built from a single enum member with one built from the expected parts. The last test
 * goes through the events with "Hit" in their names and derives the expected parts from the name
 * itself, so a new event of that kind is covered without a new row.
 */
using Wyrmspin.Battle;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Game.Tests.Battle;

public sealed class BuffClassifierTests
{
    /// <summary>
    /// The attach type tells a rate from a flat amount and the sign tells up from down, so
    /// DecreaseSpeed is an Increase with -1 and SubtractCCI an Add with -1. A type can lack a stat
    /// and still have a sign, as DecreaseHeal does.
    /// </summary>
    [Theory]
    [InlineData(NBuffType.CriticalActive, NStatType.None, BuffStatAttachType.None, 0)]
    [InlineData(NBuffType.IncreaseHp, NStatType.MaxHealth, BuffStatAttachType.Increase, 1)]
    [InlineData(NBuffType.IncreaseCrit, NStatType.CritDmg, BuffStatAttachType.Increase, 1)]
    [InlineData(NBuffType.DecreaseSpeed, NStatType.AttSpeed, BuffStatAttachType.Increase, -1)]
    [InlineData(NBuffType.DecreaseCCI, NStatType.CCImmun, BuffStatAttachType.Increase, -1)]
    [InlineData(NBuffType.AddHp, NStatType.MaxHealth, BuffStatAttachType.Add, 1)]
    [InlineData(NBuffType.AddReduceDamage, NStatType.ReduceDmg, BuffStatAttachType.Add, 1)]
    [InlineData(NBuffType.SubtractCCI, NStatType.CCImmun, BuffStatAttachType.Add, -1)]
    [InlineData(NBuffType.IncreaseDamage, NStatType.None, BuffStatAttachType.None, 0)]
    [InlineData(NBuffType.DecreaseHeal, NStatType.None, BuffStatAttachType.None, -1)]
    public void BuffTypes(NBuffType type, NStatType stat, BuffStatAttachType attach, double sign) =>
        Assert.Equal(new StatBuffClassify(stat, attach, sign), new StatBuffClassify(type));

    /// <summary>
    /// Events that differ just in condition or skill share a base event: 2 and 3 both give TurnEnd,
    /// and 3 adds the condition TryCnt. The number 500 comes back as its own base event, with no
    /// skill and no condition.
    /// </summary>
    [Theory]
    [InlineData(2, NSkillType.None, NBuffEventType.TurnEnd, NBuffEventConditionType.None)]
    [InlineData(3, NSkillType.None, NBuffEventType.TurnEnd, NBuffEventConditionType.TryCnt)]
    [InlineData(5, NSkillType.None, NBuffEventType.WhenMyHPLess, NBuffEventConditionType.MyHPLessPer)]
    [InlineData(23, NSkillType.None, NBuffEventType.HitTarget, NBuffEventConditionType.Job)]
    [InlineData(54, NSkillType.Active, NBuffEventType.HitTarget, NBuffEventConditionType.Element)]
    [InlineData(78, NSkillType.None, NBuffEventType.BattleStart, NBuffEventConditionType.Positioned)]
    [InlineData(94, NSkillType.Base, NBuffEventType.HitMe, NBuffEventConditionType.BuffedEnemy)]
    [InlineData(110, NSkillType.None, NBuffEventType.BuffActivedMe, NBuffEventConditionType.Buffed)]
    [InlineData(120, NSkillType.Base, NBuffEventType.EnemyHitTeam, NBuffEventConditionType.None)]
    [InlineData(500, NSkillType.None, (NBuffEventType)500, NBuffEventConditionType.None)]
    public void Events(int trigger, NSkillType skill, NBuffEventType sent, NBuffEventConditionType condition) =>
        Assert.Equal(new NBuffSubEvent(skill, sent, condition), new NBuffSubEvent((NBuffEventType)trigger));

    [Fact]
    public void EveryHitEventIsClassifiedAsItsNameSays()
    {
        // The search is case-sensitive, so a name takes part if it has "Hit" with a capital
        // letter.
        foreach (var trigger in Enum.GetValues<NBuffEventType>().Where(trigger => $"{trigger}".Contains("Hit")))
        {
            var (name, parts) = ($"{trigger}", new NBuffSubEvent(trigger));
            // Active is looked for first, so it would win in a name that held both words.
            var skill = name.Contains("Active") ? NSkillType.Active : name.Contains("Base") ? NSkillType.Base : NSkillType.None;

            Assert.Equal(skill, parts.SkillType);
            Assert.Contains($"{parts.BaseType}", name);
            // Works in both directions: once the skill's word is taken out, the name equals the
            // base event exactly when there is no condition. A name made of Active and HitTarget
            // leaves HitTarget, so its condition has to be None; anything left over demands one.
            Assert.Equal(parts.Condition == NBuffEventConditionType.None, name.Replace($"{skill}", "") == $"{parts.BaseType}");
        }
    }
}
