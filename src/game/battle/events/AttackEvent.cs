using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

/// <summary>
/// A hit with every factor of its damage. The stats are read when it is made, a skill's hit is rolled once as it lands, and
/// buffs and scripts may add to it until the target reads the result.
/// </summary>
public sealed class AttackEvent : BattleEvent
{
    private const float Percent = 0.01f;
    private const float MostReduction = 0.75f, MostAbsorbed = 0.75f, MostPrecision = 15;
    private const float AdvantageDamage = 1.3f, AdvantagePrecision = 0.15f;
    private const float LeastCritical = 1.5f, MostCritical = 4.5f;
    private const float BlockedHit = 0.8f, BlockedCritical = 0.56f;
    private const float HolyShare = 0.7f, PrecisionShare = 0.3f;

    /// <summary>The hit of a skill.</summary>
    public AttackEvent(
        NBattleEventType eventType, NPlayer caster, NPlayer target, NSkillInstance skillInst, float activeManaBoost,
        NProjectile? projectile = null, NExplosion? explosion = null)
        : this(null, 0, eventType, caster, target, null, projectile, explosion)
    {
        (SkillInst, ActiveManaBoost, DealType) = (skillInst, activeManaBoost, NVitalDealType.Hit);
        dealDmg = Stat(caster, NStatType.Attack) * (skillInst.DTData?.GetDamage(0) ?? 0) * 0.01;
        if (skillInst.DTData?.SkillType == NSkillType.Active)
            SkillDmgStat += (int)Stat(caster, NStatType.SkillDmg) * Percent;
    }

    /// <summary>The damage of a script.</summary>
    public AttackEvent(NBattleEventType eventType, double damage, NPlayer? caster, NPlayer target)
        : this(null, damage, eventType, caster, target, null)
    {
    }

    /// <summary>The damage of a buff. Without a caster it has no holy damage, armor break or precision.</summary>
    public AttackEvent(
        BattleEvent? calledBy, double damage, NBattleEventType eventType, NPlayer? caster, NPlayer target,
        NBuffInstance? buffInst, NProjectile? projectile = null, NExplosion? explosion = null)
        : base(eventType, caster, target)
    {
        (CalledBy, BuffInst, Projectile, Explosion, dealDmg) = (calledBy, buffInst, projectile, explosion, damage);
        HolyDmg = (int)Stat(caster, NStatType.HolyDmg) * Percent;
        ArmorBreak = (float)Stat(caster, NStatType.ArmorBreak) * Percent;
        Precision = (float)Stat(caster, NStatType.Precision) * Percent;
        ReduceDamage = (float)Stat(target, NStatType.ReduceDmg) * Percent;
        ArmorMitigation = (float)(Stat(target, NStatType.Armor) / (20 * (target.CardInst?.PacketData.level ?? 0) + 180));
    }

    /// <summary>The target's place among the skill's targets, from 1.</summary>
    public int HitNum { get; set; }

    public bool Block { get; set; }
    public NVitalDealType DealType { get; set; } = NVitalDealType.Buff;

    /// <summary>What the mana above the skill's cost adds to <see cref="SkillDmgStat"/>.</summary>
    public float ActiveManaBoost { get; set; }

    public float CriticalDmg { get; set; } = 1;
    public float BlockDmgRate { get; set; } = 1;
    public float ArmorBreak { get; set; }
    public float Precision { get; set; }
    public float ReduceDamage { get; set; }
    public float ArmorMitigation { get; set; }
    public float FactionDamge { get; set; } = 1;
    public float SkillDmgStat { get; set; } = 1;
    public float HolyDmg { get; set; }

    /// <summary>The damage before all factors.</summary>
    public double dealDmg { get; set; }

    /// <summary>What buffs and scripts have added to <see cref="dealDmg"/>, or taken from it.</summary>
    public double BuffIncreseDmg { get; set; }

    public bool IsCritical => DealType is NVitalDealType.Critical or NVitalDealType.FactionCritical;

    public void AddDamage(float dmg) => BuffIncreseDmg += dmg;

    /// <summary>Settles the attribute advantage, the critical hit and the block.</summary>
    public void CalcHitDamage()
    {
        ReduceDamage = Math.Clamp(ReduceDamage, 0, MostReduction);
        Precision = Math.Clamp(Precision, 0, MostPrecision);

        bool isRolled = DealType == NVitalDealType.Hit;
        if (HasAdvantage())
        {
            FactionDamge = AdvantageDamage;
            Precision += AdvantagePrecision;
            if (DealType is NVitalDealType.Hit or NVitalDealType.Buff)
                DealType = NVitalDealType.Faction;
        }

        if (isRolled)
        {
            RollCritical();
            RollBlock();
        }
    }

    /// <summary>The damage before the target's defence, which the battle's statistics count.</summary>
    public int GetDealDamage()
    {
        double damage = (dealDmg + BuffIncreseDmg) * CriticalDmg * FactionDamge * (SkillDmgStat + ActiveManaBoost);
        return (int)(damage + damage * HolyShare * HolyDmg);
    }

    /// <summary>The health that the target loses; it may be negative. The holy share goes past armor.</summary>
    public int GetTakeDamage()
    {
        double damage = (dealDmg + BuffIncreseDmg) * CriticalDmg * BlockDmgRate * (FactionDamge - ReduceDamage)
            * (SkillDmgStat + ActiveManaBoost);
        float throughArmor = 1 - Math.Clamp(ArmorMitigation * (1 - ArmorBreak), 0, MostAbsorbed);
        return (int)(damage * HolyShare * HolyDmg + damage * throughArmor * (1 + PrecisionShare * Precision));
    }

    private static double Stat(NPlayer? unit, NStatType stat) => unit?.m_Ability?.GetTotalBuffedStat(stat) ?? 0;

    private bool HasAdvantage() => Target is not null
        && Caster?.m_Ability?.CheckAttribute(Caster.Attribute, Target.Attribute, Target) == NAbilityBase.Advantage;

    private void RollCritical()
    {
        if (Caster is null || !NUtil.TestChance((float)Stat(Caster, NStatType.CritRate)))
            return;

        Caster.m_Ability.CriticalUsed++;
        DealType = DealType == NVitalDealType.Faction ? NVitalDealType.FactionCritical : NVitalDealType.Critical;
        CriticalDmg = Math.Clamp((float)Stat(Caster, NStatType.CritDmg) * 2 + LeastCritical, LeastCritical, MostCritical);
    }

    private void RollBlock()
    {
        Block = NUtil.TestChance((float)Stat(Target, NStatType.Block) * Percent - Precision);
        BlockDmgRate = !Block ? 1 : IsCritical ? BlockedCritical : BlockedHit;
    }
}
