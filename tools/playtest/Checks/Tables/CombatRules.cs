/*
 * Puts rules on the card, skill, buff, rune, level and path tables whose breach would stall a
 * turn, loop for ever or leave a card unusable. Apply is the way in and hands one TableAudit to
 * each group of rules. A group takes a table's rows from it, narrows them with Where or In, and
 * chains Must rules that hold for the rows left, so the place of a Must in a chain decides which
 * rows it judges.
 */
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Playtest.Checks.Tables;

/// <summary>What cards, skills, buffs and runes must hold for a card to be built and a battle to end.</summary>
internal static class CombatRules
{
    /// <summary>
    /// Stars start at 0, so a list with an entry for each star is TopStar + 1 long, as
    /// ConstantRules demands of the skill texts.
    /// </summary>
    public const int TopStar = 6;

    // Buff values and script arguments carry ids as floats, which are exact only below this.
    private const int FloatIdLimit = 1 << 24;

    private static readonly int[] TutorialDeck = [120001, 420003];

    public static void Apply(TableAudit audit)
    {
        Cards(audit);
        PlayedSkills(audit);
        Buffs(audit);
        Runes(audit);

        // The screens read the row after a card's level.
        audit.Rows<DT_DragonLevel_Info>().CountFrom(1, level => level.Id).Have(CDT_ConstantManager.GetMaxLevel(TopStar) + 1);

        FitInFloat(audit.Rows<DT_BuffData_Info>());
        FitInFloat(audit.Rows<DT_BuffType_Info>());
        FitInFloat(audit.Rows<DT_SkillData_Info>());
        FitInFloat(audit.Rows<DT_Path_Info>());
    }

    /// <summary>
    /// A float keeps 24 significant bits, so id 16777217 would come back as 16777216 and name
    /// another row.
    /// </summary>
    private static void FitInFloat<TRow>(RowRules<TRow> rows) where TRow : BaseDTInfo =>
        rows.Must(row => row.Id < FloatIdLimit, $"must be below {FloatIdLimit}");

    private static void Cards(TableAudit audit)
    {
        var skills = audit.Rows<DT_SkillData_Info>();
        // These ids are gathered first because a card lists its skills by id alone, and the rules
        // below must tell base attacks and active skills apart.
        var baseAttacks = skills.Where(skill => skill.SkillType == NSkillType.Base).Ids("base attack").Ids;
        var actives = skills.Where(skill => skill.SkillType == NSkillType.Active).Ids("active skill").Ids;

        // Several columns are read side by side: entry n of OpenSkill is the star that opens entry
        // n of SkillIdArr, and PrefapPathId and IconSpriteName have one entry for each look in
        // ResourceByTier. Zip stops at the shorter list, so the count rules are what catches a
        // missing entry. With ResourceByTier 0, 3, 5 a card needs three models and three icons,
        // and a last star of at least 5.
        var cards = audit.Rows<DT_CardData_Info>()
            .Have(TutorialDeck)
            .Must(card => card.Id > 1000, "must be above 1000: recipes read lower numbers as tokens")
            .Must(card => card.Show != 0, "must not be 0, or the card never appears in the formation list")
            .Must(card => card.Grade is >= 2 and <= 5, "must be 2 to 5: only these grades have tokens")
            .Must(card => card.BaseAttSkillArr.Any(baseAttacks.Contains), "needs a skill of the type Base")
            .Must(card => card.OpenSkill.Count == card.SkillIdArr.Count, "needs one star for each skill")
            .Must(card => card.OpenSkill.All(star => star <= LastStar(card)), "names a star that the card never reaches")
            .Must(
                card => card.OpenSkill.Zip(card.SkillIdArr).All(open => open.First == 0 || !actives.Contains(open.Second)),
                "must be 0 for an active skill, which is cast whatever the star")
            .Must(card => card.Scale > 0, "must be above 0")
            .Must(card => card.InitHP > 0, "must be above 0")
            .Must(card => card.InitSpeed > 0, "must be above 0, or the unit never gets a turn")
            .Must(card => card.ResourceByTier[0] == 0 && card.ResourceByTier.Rises(), "must rise from 0")
            .Must(card => card.ResourceByTier[^1] <= LastStar(card), "names a star that the card never reaches")
            .Must(card => card.PrefapPathId.Count == card.ResourceByTier.Count, "needs one entry for each look")
            .Must(card => card.IconSpriteName.Count == card.ResourceByTier.Count, "needs one entry for each look");

        // These are the grades that LastStar lets grow past their own number of stars, so their
        // recipes are the ones tested.
        cards.Where(card => card.Grade >= 4)
            .Must(card => card.EvolutionRecipe_4to5[0] == 104, "must be 104, the token of grade 4")
            .Must(card => card.EvolutionRecipe[0] == 105, "must be 105, the token of grade 5")
            .Must(card => card.RecipeCount_4to5[0] == card.RecipeCount[0], "must equal RecipeCount, which the growth mark tests");

        audit.Rows<DT_Path_Info>()
            .In(cards.Ids("model path", card => card.PrefapPathId))
            .Must(path => path.PrefapPath.Contains('/'), "a model's path needs a folder, or its screen model is not found");
    }

    /// <summary>
    /// A card of grade 3 stops at star 3, while grades 4 and 5 go on to star 6.
    /// </summary>
    private static int LastStar(DT_CardData_Info card) => card.Grade >= 4 ? TopStar : card.Grade;

    private static void PlayedSkills(TableAudit audit)
    {
        // The cycle rule covers the whole table, since a link may lead to a skill that no card
        // lists. The rules below are only for skills that cards use.
        var skills = audit.Rows<DT_SkillData_Info>().NoCycle(skill => skill.LinkedSkillId);
        var ofCards = audit.Rows<DT_CardData_Info>().Ids("card skill", card => card.BaseAttSkillArr.Concat(card.SkillIdArr));

        skills.In(ofCards)
            .Where(skill => skill.SkillType is NSkillType.Base or NSkillType.Active)
            .Must(skill => SelectsSomebody(skill.ApplyType), "selects nobody, so the skill never starts")
            .Must(skill => skill.AnimParamList[0] != 0, "must not be 0, or turns pass without a hit")
            .Must(skill => skill.SpendHp == 0, "must be 0, or a wounded unit waits on a skill that it cannot cast")
            .Where(skill => skill.TargetingType == NTargetingType.Projectile)
            .Must(skill => skill.OnHitDataId == 0, "must be 0 for a projectile: a late hit would cancel the next unit's turn");
    }

    /// <summary>
    /// Goes by the enum's names: a selector with "Death" in its name is refused, as are the five
    /// listed. A new selector passes unless it is added here or has that word.
    /// </summary>
    private static bool SelectsSomebody(NApplyType selector) =>
        !$"{selector}".Contains("Death") && selector is not (NApplyType.None or NApplyType.EventCaster
            or NApplyType.EventTarget or NApplyType.CalledBuffTargets or NApplyType.EnemyHighestHp);

    private static void Buffs(TableAudit audit)
    {
        var types = audit.Rows<DT_BuffType_Info>();
        types.Must(type => type.BuffType != NBuffType.Betrayal, "corrupts the damage list and the steal rate")
            .Must(type => type.ActionScriptPath != "None", "would be loaded as a name: leave it empty for no script");

        // A buff leads on to its passive buff and to the buffs it gives, and a ring of these would
        // never end.
        var buffs = audit.Rows<DT_BuffData_Info>()
            .NoCycle(buff => [buff.TryPassiveBuffId, .. GivenBuffs(buff)]);

        // Only types that a row of the buff table uses are held to this, and of those only the
        // ones that last.
        types.In(buffs.Ids("type of a table buff", buff => buff.BuffTypeDataId))
            .Where(type => type.Maintain is MaintainType.Duration or MaintainType.Permanent)
            .Must(type => type.StackLimit > 0, "must be above 0: wave units live on and would stack the buff without end");

        // Two kinds of buff can answer to themselves: counterattacks, and buffs on the caster that
        // fire when a buff of the caster is activated. ActiveLimit is what stops them.
        var counters = types.Where(type => type.BuffType == NBuffType.CounterAttack).Ids("counterattack").Ids;
        buffs.Where(buff => counters.Contains(buff.BuffTypeDataId)
                || buff is { EventType: NBuffEventType.BuffActivedMe, ApplyType: NApplyType.Self })
            .Must(buff => buff.ActiveLimit > 0, "must be above 0, or the buff sets itself off without end");

        // BuffValue holds ids only if the buff's type is among the givers. For other types the
        // result is empty, or plain amounts would be followed as links to buffs.
        IEnumerable<int> GivenBuffs(DT_BuffData_Info buff) =>
            audit.BuffGivers.Ids.Contains(buff.BuffTypeDataId) ? buff.BuffValue.Select(id => (int)id) : [];
    }

    private static void Runes(TableAudit audit)
    {
        var runes = audit.Rows<DT_Rune_Info>().Together(
            rows => rows.Select(rune => rune.RuneType).ToHashSet().SetEquals([1, 2, 3, 4]), "the rune types must be 1 to 4");

        foreach (var levels in runes.GroupBy(rune => rune.RuneType))
        {
            // The last row of a type is taken as its top level, so the rows must stand in order of
            // level.
            var top = levels.All[^1];
            // Comparing the two truths tests both ways: a cost of 0 below the top is a fault, and
            // so is a cost at the top.
            levels.CountFrom(0, rune => rune.RuneLevel)
                .Must(rune => (rune.UpgradeCurrencyCount == 0) == (rune == top), "must be 0 at the top level, and only there");
            levels.Where(rune => rune != top).Must(
                rune => (ItemEnum)rune.UpgradeCurrencyID is ItemEnum.Coin or ItemEnum.Gem,
                "must be coins or gems: an upgrade's reply updates nothing else");
            levels.Where(rune => rune == top).Must(
                rune => rune.AddOptionSlot1 != 0 && rune.AddOptionSlot2 != 0 && rune.AddOptionSlot3 != 0,
                "the top level needs a group for each of the three slots");
        }
    }
}
