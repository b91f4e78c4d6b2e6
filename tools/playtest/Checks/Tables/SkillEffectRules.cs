/*
 * Checks skills, buffs, card armor and campaign waves for data that would misfire, do nothing or
 * drag on in battle. Apply runs five checks that share only the audit and the fixed lists at the
 * top. Most follow ids across tables: one table is narrowed to a set of ids, and the rows of
 * another are tested against it. Armor instead computes its figure with the game's own
 * NCardInstance, so a change to that growth formula changes the result here too.
 */
using Wyrmspin.Net;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Checks.Tables;

/// <summary>What skills and buffs must hold to do in battle what their descriptions say, and never to stall one.</summary>
internal static class SkillEffectRules
{
    /// <summary>
    /// Compared with the whole ActionScriptPath. A new passive script that deals damage has to be
    /// added here, or WaveEnemies will let its cards into a wave.
    /// </summary>
    private static readonly string[] DamagingScripts =
        ["passive/ricochet", "passive/thorns", "passive/storm", "passive/death_burst"];

    private static readonly NBuffType[] IdleTypes =
    [
        NBuffType.Revival, NBuffType.CriticalActive, NBuffType.StealAttack, NBuffType.ChangeProjectileTarget, NBuffType.ChaseAdd,
        NBuffType.ProjAddHitCount,
    ];

    /// <summary>
    /// Buffs rejects a buff that waits for one of these events, as it would not fire.
    /// </summary>
    private static readonly NBuffEventType[] UnsentEvents =
    [
        NBuffEventType.HitTargetAndDeath, NBuffEventType.ActiveHitTargetAndDeath, NBuffEventType.BaseHitTargetAndDeath,
        NBuffEventType.EveryHPRateLoss, NBuffEventType.Buffed, NBuffEventType.SomeOneBuffed,
    ];

    public static void Apply(TableAudit audit)
    {
        PlayedSkills(audit);
        Passives(audit);
        Buffs(audit);
        Armor(audit);
        WaveEnemies(audit);
    }

    /// <summary>
    /// The first two rules hold for base and active skills alike; the second Where then keeps those
    /// aimed at their own side. A rule moved below it would no longer see skills aimed at enemies.
    /// The team range goes by the enum order of NApplyType.
    /// </summary>
    private static void PlayedSkills(TableAudit audit) =>
        audit.Rows<DT_SkillData_Info>()
            .Where(skill => skill.SkillType is NSkillType.Base or NSkillType.Active)
            .Must(skill => skill.TargetingType != NTargetingType.None, "must not be None, which drops the target buffs")
            .Must(skill => skill.TargetingType != NTargetingType.ProjectileSpot, "flies to the world's origin")
            .Where(skill => skill.ApplyType is NApplyType.Self or (>= NApplyType.TeamAll and <= NApplyType.TeamLine))
            .Must(skill => skill.DamageDisable != 0, "must be 1 for a skill on its own side")
            .Must(skill => skill.TargetingType != NTargetingType.Melee, "would slide to an ally: use MeleeSpot");

    private static void Passives(TableAudit audit)
    {
        const string differs = "the described buff differs from the script's in type, amount or rounds";
        // An id without a buff row gives an empty sequence and so passes the comparison below;
        // missing buffs are not reported here.
        var buffs = audit.Rows<DT_BuffData_Info>().All.ToLookup(buff => buff.Id);
        var scripted = audit.Rows<DT_BuffType_Info>().Where(type => type.ActionScriptPath != "").Ids("buff type with a script");

        // The two links are tested on all skills, before Where narrows the set to those with a
        // script.
        var skills = audit.Rows<DT_SkillData_Info>()
            .MayLink(skill => skill.Buff1_ID, scripted)
            .MayLink(skill => skill.Buff2_ID, scripted)
            .Where(skill => skill.ActionScriptPath != "")
            .Must(skill => skill.Values[0] == skill.Damage, "must begin with Damage, which the description shows in its place");
        // Outside synergies, the buffs on the holder and on the target are both held against the
        // first buff of the script.
        skills.Where(skill => !IsSynergy(skill))
            .Must(skill => IsDescribed(skill.Buff1_Values, skill.Buff1_ID, skill.SelfBuffIds.Concat(skill.TarBuffIds)), differs);
        // A synergy script has two buffs: the first must match what the skill describes for its
        // own side, the second what it describes for the target.
        skills.Where(IsSynergy)
            .Must(skill => IsDescribed(skill.Buff1_Values, skill.Buff1_ID, skill.SelfBuffIds), differs)
            .Must(skill => IsDescribed(skill.Buff2_Values, skill.Buff2_ID, skill.TarBuffIds), differs);

        bool IsDescribed(List<float> amountAndRounds, int type, IEnumerable<int> described) =>
            described.SelectMany(id => buffs[id]).All(buff => Mirrors(buff, amountAndRounds, type));

        static bool IsSynergy(DT_SkillData_Info skill) => skill.ActionScriptPath.StartsWith("synergy/", StringComparison.Ordinal);
    }

    /// <summary>
    /// BuffValue holds a fraction and the script's list a percentage: 0.15 with an ActiveLimit of 2
    /// matches [15, 2]. Rounding removes float error from the product, as SequenceEqual compares
    /// exactly. It also compares lengths, so a third entry fails.
    /// </summary>
    private static bool Mirrors(DT_BuffData_Info buff, List<float> amountAndRounds, int type) =>
        buff.BuffTypeDataId == type && amountAndRounds.SequenceEqual([MathF.Round(buff.BuffValue[0] * 100), buff.ActiveLimit]);

    private static void Buffs(TableAudit audit)
    {
        var types = audit.Rows<DT_BuffType_Info>().Must(type => !IdleTypes.Contains(type.BuffType), "does nothing in battle");
        // Maintain and BuffType belong to the buff type, not to the buff, so the ids are gathered
        // here and matched through BuffTypeDataId below.
        var instant = types.Where(type => type.Maintain == MaintainType.Instant).Ids("instant type").Ids;
        var ticking = types.Where(type => type is { Maintain: MaintainType.Duration, BuffType: NBuffType.DealDamage })
            .Ids("damage over time").Ids;

        var buffs = audit.Rows<DT_BuffData_Info>().Must(buff => !UnsentEvents.Contains(buff.EventType), "never happens");
        buffs.Where(buff => instant.Contains(buff.BuffTypeDataId))
            .Must(buff => buff.EventType != NBuffEventType.None, "must not be None, or the buff ends without firing")
            .Must(buff => buff.ChancePer > 0, "must be above 0, or the buff ends without firing");
        // Only damage that lasts for rounds is meant; instant damage may have another chance and
        // may read the event's caster.
        buffs.Where(buff => ticking.Contains(buff.BuffTypeDataId))
            .Must(buff => buff.ChancePer == 100, "must be 100: other chances of damage over time count tenfold")
            .Must(buff => buff.BuffValueFrom != NApplyType.EventCaster, "would read the holder: a round's end has no caster");
    }

    private static void Armor(TableAudit audit)
    {
        // DistinctBy keeps the first row of a repeated id, as ToDictionary would throw on the
        // second and end the audit.
        var factors = audit.Rows<DT_CardFactor_Info>().All.DistinctBy(factor => factor.Id).ToDictionary(factor => factor.Id);

        // A card without a factor row is measured with a blank one. Exactly half is still allowed.
        audit.Rows<DT_CardData_Info>().Must(
            card => MostAbsorbedBy(card.InitArmor, factors.GetValueOrDefault(card.CardFactorId) ?? new()) <= 0.5,
            "the armor absorbs over half of a hit at some level, and with bonuses the dragon could not be hurt");
    }

    /// <summary>
    /// Gives the largest share of a hit that the armor absorbs at any level from 1 to the maximum
    /// of a top star card. Each level is tried because armor and divisor both grow, so the peak
    /// need not be at the last one.
    /// </summary>
    private static double MostAbsorbedBy(int armor, DT_CardFactor_Info growth)
    {
        // A blank row keeps the model away from the running game's tables.
        var record = new PacketDatas.ItemData { star = CombatRules.TopStar };
        var model = new NCardInstance();
        model.Init(record, new DT_CardData_Info());

        return Enumerable.Range(1, record.MaxLevel).Max(level =>
        {
            // The model was set up with this record, and GetTierValue takes no level, so the level
            // has to be set here before each call.
            record.level = level;
            // The divisor is 200 at level 1 and 380 at level 10, so an armor value of 100 absorbs
            // half at level 1 and about a quarter at level 10.
            return model.GetTierValue(armor, growth.PromotionFactorArmor, growth.FactorArmor, growth.AmpFactorArmor)
                / (20 * level + 180);
        });
    }

    // Wave enemies take no turns, but their scripts run, and the player's wave units are never healed.
    private static void WaveEnemies(TableAudit audit)
    {
        var damaging = audit.Rows<DT_SkillData_Info>()
            .Where(skill => DamagingScripts.Contains(skill.ActionScriptPath))
            .Ids("passive that deals damage");
        // One damaging passive among a card's skills is enough to keep it out of this set.
        var harmless = audit.Rows<DT_CardData_Info>()
            .Where(card => !card.SkillIdArr.Any(damaging.Ids.Contains))
            .Ids("card without a passive that deals damage");

        // Wave ids that are no card are left out first, or they would be reported here as cards
        // with a damaging passive.
        audit.Rows<DT_Campaign_Info>().Link(stage => stage.WaveDragon.Where(audit.Cards.Ids.Contains), harmless);
    }
}
