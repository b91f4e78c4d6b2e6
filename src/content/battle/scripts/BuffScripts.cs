/*
 * Builds the rules of each buff from the stat it changes and an amount. ByPercent first turns a
 * percentage into a share of the owner's own stat, then hands over to By, which raises the stat on
 * init and counts rounds.
 */
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Battle.Script.VEZEvent.BasicEvent;
using static Wyrmspin.Battle.Script.VEZEvent.PlayerEvent;
using static Wyrmspin.Content.Battle.Scripts.Words;

namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>The buffs that scripts give. Each changes one stat, and ends with the last of its rounds.</summary>
internal static class BuffScripts
{
    /// <summary>
    /// The down rows negate Amount and use the same raise. The crit rows divide it by 100, so 25
    /// adds a quarter.
    /// </summary>
    public static Dictionary<string, Rule[]> All() => new()
    {
        ["attack_up"] = ByPercent(NStatType.Attack, Amount),
        ["attack_down"] = ByPercent(NStatType.Attack, 0 - Amount),
        ["armor_up"] = ByPercent(NStatType.Armor, Amount),
        ["armor_down"] = ByPercent(NStatType.Armor, 0 - Amount),
        ["health_up"] = ByPercent(NStatType.MaxHealth, Amount),
        ["speed_up"] = ByPercent(NStatType.AttSpeed, Amount),
        ["block_up"] = By(NStatType.Block, Amount),
        ["armor_break_up"] = By(NStatType.ArmorBreak, Amount),
        ["skill_damage_up"] = By(NStatType.SkillDmg, Amount),
        ["guard_up"] = By(NStatType.ReduceDmg, Amount),
        ["crit_up"] = By(NStatType.CritRate, Amount / 100),
        ["crit_damage_up"] = By(NStatType.CritDmg, Amount / 100),
    };

    private static Rule[] ByPercent(NStatType stat, Number percent) => By(stat, percent.PercentOf(Owner.Stat(stat)));

    private static Rule[] By(NStatType stat, Number amount)
    {
        var passed = new Memory("rounds passed");
        // The count goes up before it is compared: with Rounds at 2, the first round end stores 1
        // and the second stores 2 and ends the buff. With Rounds at 0 the condition fails, so this
        // rule never ends it.
        return
        [
            On(OnInit).Then(Raise(stat, amount)),
            On(EndOfRound).If(Rounds > 0).Then(passed.Set(passed + 1), passed.Is(Rounds).Then(EndBuff)),
        ];
    }
}
