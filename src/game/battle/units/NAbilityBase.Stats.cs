/*
 * Adds up a unit's stats and decides which attribute beats which. GetTotalBuffedStat sums the
 * card's own value, the table buffs and the scripts, reading both buff lists anew on each call, so
 * nothing has to be refreshed when a buff comes or goes. Without a card each part is 0. The Hp
 * setter caps health at the MaxHealth total, so a total that shrinks lowers Hp only when Hp is
 * next set.
 */
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

// Stat totals and the relation of attributes.
public partial class NAbilityBase
{
    public const int Advantage = 1, Disadvantage = 2;

    /// <summary>
    /// The card's value with what table buffs and scripts add. Critical rate and damage are fractions, the other rates percent
    /// points. Without <paramref name="includeBuff"/> only the permanent ones of the table buffs count.
    /// </summary>
    public double GetTotalBuffedStat(NStatType buffType, bool includeBuff = true) =>
        GetBaseStat(buffType) + GetOldBuffStat(buffType, onlyPermanent: !includeBuff) + GetVEZBuffStat(buffType);

    public double GetOldBuffStat(NStatType statType, bool onlyPermanent)
    {
        if (CardInst is null)
            return 0;

        double sum = 0;
        foreach (var buff in BuffInstList)
        {
            // Being listed is not enough: ClearBuffEff ends buffs but leaves them in the list, so
            // IsBegin is asked too.
            if (buff.IsBegin && (!onlyPermanent || buff.Kind.Maintain == MaintainType.Permanent))
                sum += buff.GetBuffStat(statType);
        }

        return sum;
    }

    /// <summary>
    /// Scripts are not split by permanence, so their amounts count even when includeBuff is false.
    /// </summary>
    public double GetVEZBuffStat(NStatType statType)
    {
        if (CardInst is null)
            return 0;

        double sum = 0;
        foreach (var script in BuffVEZList)
        {
            if (script.AddStat.TryGetValue(statType, out double amount))
                sum += amount;
        }

        return sum;
    }

    /// <summary>
    /// The cast drops the fraction: an attack of 120.9 gives 120.
    /// </summary>
    public virtual int GetTotalSkillAdDamage(int skillLevel, DT_SkillData_Info? skillData) =>
        (int)GetTotalBuffedStat(NStatType.Attack);

    public virtual int GetTotalSkillApDamage(int skillLevel, DT_SkillData_Info? skillData) => 0;

    /// <summary><see cref="Advantage"/>, <see cref="Disadvantage"/> or 0. Light and dark each beat the other.</summary>
    public virtual int CheckAttribute(NAttribute att, NAttribute tarAtt, NPlayer? tarPlayer = null) =>
        Beats(att, tarAtt) ? Advantage : Beats(tarAtt, att) ? Disadvantage : 0;

    /// <summary>
    /// Light and dark match in both orders, and CheckAttribute tests the attacker first, so that
    /// pair yields Advantage either way round.
    /// </summary>
    private static bool Beats(NAttribute attacker, NAttribute defender) => (attacker, defender)
        is (NAttribute.FIRE, NAttribute.WOOD) or (NAttribute.WOOD, NAttribute.WATER) or (NAttribute.WATER, NAttribute.FIRE)
        or (NAttribute.LIGHT, NAttribute.DARK) or (NAttribute.DARK, NAttribute.LIGHT);

    /// <summary>
    /// A row value of 15 becomes 0.15 as critical rate but stays 15 as block. A stat without a case
    /// starts from 0 and can still gain from buffs.
    /// </summary>
    private double GetBaseStat(NStatType stat) => CardInst is not { DTData: var row } card ? 0 : stat switch
    {
        NStatType.MaxHealth => card.GetCalcedHP(),
        NStatType.Attack => card.GetCalcedAttack(),
        NStatType.AttSpeed => card.GetCalcedSpeed(),
        NStatType.Armor => card.GetCalcedArmor(),
        NStatType.CritRate => row.InitCriRate * 0.01,
        NStatType.CritDmg => row.InitCritDmg * 0.01f,
        NStatType.SkillDmg => row.InitSkillDamage,
        NStatType.HolyDmg => row.InitHolyDamage,
        NStatType.ReduceDmg => row.InitDecDamage,
        NStatType.Precision => row.InitPrecision,
        NStatType.Block => row.InitBlock,
        NStatType.ArmorBreak => row.InitArmorBreak,
        NStatType.CCImmun => row.InitCCI,
        _ => 0,
    };
}
