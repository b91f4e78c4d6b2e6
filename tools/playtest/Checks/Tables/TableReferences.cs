/*
 * Checks that the ids in the game's tables lead to rows that exist. Follow calls one method for
 * each area of the game, and these chain links on the rows of a table: a link takes a column and
 * the IdSet in which its ids are looked up. Shared sets come from the audit, which builds them
 * once, while the others are gathered on the spot. A Where in a chain narrows the rows for the
 * links after it, not for those before it. The tables must be loaded first, as
 * TableAudit.FindFaults does.
 */
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Playtest.Checks.Tables;

/// <summary>Every column that names a row of another table. The game guards almost none of these lookups.</summary>
internal static class TableReferences
{
    /// <summary>
    /// The methods share nothing but the audit and none needs another's result, so their order
    /// affects only the order in which faults are found.
    /// </summary>
    public static void Follow(TableAudit audit)
    {
        FromCards(audit);
        FromSkills(audit);
        FromRewards(audit);
        FromModes(audit);
        FromShop(audit);
        FromEvents(audit);
    }

    private static void FromCards(TableAudit audit)
    {
        audit.Rows<DT_CardData_Info>()
            .Link(card => card.CardFactorId, audit.Rows<DT_CardFactor_Info>().Ids("card factor"))
            .Link(card => card.NameStringId, audit.Strings)
            .Link(card => card.BaseAttSkillArr, audit.Skills)
            .Link(card => card.SkillIdArr, audit.Skills)
            .Link(card => card.PrefapPathId, audit.Paths);

        // A rune's slot names a group of options, not a single option, so the ids gathered here
        // come from the group column.
        var options = audit.Rows<DT_RuneAddOptionData_Info>().Link(option => option.SkillId, audit.Skills);
        var optionGroups = options.Ids("rune option group", option => option.RuneAddOptionGroupId);
        audit.Rows<DT_Rune_Info>()
            .Link(rune => rune.RuneBaseOption, audit.Skills)
            .MayLink(rune => rune.AddOptionSlot1, optionGroups)
            .MayLink(rune => rune.AddOptionSlot2, optionGroups)
            .MayLink(rune => rune.AddOptionSlot3, optionGroups);
    }

    private static void FromSkills(TableAudit audit)
    {
        // Two sets that are easily confused: SelfBuffIds and TarBuffIds of a skill name buffs,
        // while its Buff1_ID and Buff2_ID name buff types.
        var buffs = audit.Rows<DT_BuffData_Info>().Ids("buff");
        var buffTypes = audit.Rows<DT_BuffType_Info>().Ids("buff type");

        audit.Rows<DT_SkillData_Info>()
            .Link(skill => skill.NameIds, audit.Strings)
            .Link(skill => skill.SkillDescId, audit.Strings)
            .MayLink(skill => skill.ProjDataId, audit.Rows<DT_Projectile_Info>().Ids("projectile"))
            .MayLink(skill => skill.ExpDataId, audit.Rows<DT_Explosion_Info>().Ids("explosion"))
            .MayLink(skill => skill.FlashDataId, audit.Paths)
            .MayLink(skill => skill.SelfBuffIds, buffs)
            .MayLink(skill => skill.TarBuffIds, buffs)
            .MayLink(skill => skill.OnHitDataId, audit.Rows<DT_OnHit_Info>().Ids("on-hit row"))
            .MayLink(skill => skill.Buff1_ID, buffTypes)
            .MayLink(skill => skill.Buff2_ID, buffTypes)
            .MayLink(skill => skill.LinkedSkillId, audit.Skills);

        // BuffValue is read as a list of ids only where the buff's type is one of BuffGivers; for
        // other types its numbers are not looked up. The Where has to follow the general links:
        // moved up, it would exempt all other buffs from them.
        audit.Rows<DT_BuffData_Info>()
            .MayLink(buff => buff.DescStringId, audit.Strings)
            .Link(buff => buff.BuffTypeDataId, buffTypes)
            .MayLink(buff => buff.TryPassiveBuffId, buffs)
            .MayLink(buff => buff.LinkedSkillId, audit.Skills)
            .Where(buff => audit.BuffGivers.Ids.Contains(buff.BuffTypeDataId))
            .Link(buff => buff.BuffValue.Select(id => (int)id), buffs);

        audit.Rows<DT_BuffType_Info>()
            .MayLink(type => type.BuffTypeDesc, audit.Strings)
            .MayLink(type => type.BuffPopoutString, audit.Strings)
            .MayLink(type => type.BeginEffectPathId, audit.Paths)
            .MayLink(type => type.ScriptEffectPathId, audit.Paths)
            .MayLink(type => type.ActEffectPathId, audit.Paths);

        audit.Rows<DT_OnHit_Info>().MayLink(hit => hit.OnHitBuffId, buffs);
    }

    private static void FromRewards(TableAudit audit)
    {
        var items = audit.Rows<DT_Item_Info>()
            .Link(item => item.ItemName, audit.Strings)
            .Link(item => item.FolderPathID, audit.Paths)
            .MayLink(item => item.DragonInfo, audit.Cards);
        // The first entry of SummonRandomId is taken as a card's id for SummonA items alone, and
        // such a row needs at least one entry.
        items.Where(item => item.ItemType == TypeItem.SummonA).Link(item => item.SummonRandomId[0], audit.Cards);

        audit.Rows<DT_Chest_Info>().Link(chest => chest.RandomId, audit.RandomGroups);
        audit.Rows<DT_RewardData_Info>().MayLink(reward => reward.ItemID, audit.Goods);
        // RewardItem is an enum whose number is itself the id, so the cast gives the value to look
        // up.
        audit.Rows<DT_Random_Info>().Link(outcome => (int)outcome.RewardItem, audit.Goods);
        audit.Rows<DT_RateInfo_Info>().Link(rate => rate.Item, audit.Cards).Link(rate => rate.NameStringId, audit.Strings);
        // Whatever its name suggests, RewardType is looked up as the id of an item, card or chest.
        audit.Rows<DT_UserLevel_Info>().MayLink(level => level.RewardType, audit.Goods);
        audit.Rows<DT_RandomNickName_Info>().MayLink(name => name.StringID, audit.Strings);
    }

    private static void FromModes(TableAudit audit)
    {
        // The two reward columns differ in strictness: AutoPlayRewardID needs a group whose first
        // row gives an item, while StageClearRewardID takes any group that exists. A group whose
        // first ItemID is not in the item table fails the one and passes the other. Of NormalMatch
        // and EpicMatch, the first entry is looked up as a chest.
        audit.Rows<DT_Campaign_Info>()
            .Link(stage => stage.WaveDragon, audit.Cards)
            .Link(stage => stage.BossDragon, audit.Cards)
            .Link(stage => stage.AutoPlayRewardID, audit.ShownRewardGroups)
            .MayLink(stage => stage.StageClearRewardID, audit.RewardGroups)
            .Link(stage => stage.WorldName, audit.Strings)
            .Link(stage => stage.WorldDesc, audit.Strings)
            .Link(stage => stage.SlotMachineId, audit.Rows<DT_SlotMachine_Info>().Ids("slot machine"))
            .Link(stage => stage.NormalMatch[0], audit.Chests)
            .Link(stage => stage.EpicMatch[0], audit.Chests);

        audit.Rows<DT_DungeonData_Info>()
            .Link(stage => stage.DungeonName, audit.Strings)
            .Link(stage => stage.BossDragon, audit.Cards)
            .MayLink(stage => stage.NeedItemID, audit.Items)
            .Link(stage => stage.Dragon, audit.Cards)
            .Link(stage => stage.RewardGroupID, audit.ShownRewardGroups);

        audit.Rows<DT_ArenaData_Info>()
            .MayLink(grade => grade.RankGradeName, audit.Strings)
            .Link(grade => grade.RankDescription, audit.Strings)
            .Link(grade => grade.RankRewardGroupId, audit.ShownRewardGroups);
    }

    private static void FromShop(TableAudit audit)
    {
        var products = audit.Rows<DT_ProductData_Info>()
            .Link(product => product.ProductName, audit.Strings)
            .MayLink(product => product.ProductDesc, audit.Texts(arguments: 1))
            .Link(product => product.GiveItemID, audit.Items)
            .MayLink(product => product.DragonCheck, audit.Cards);

        // A CurrencyID of 0 or 2 is not looked up; any other, such as 3, must be an item's id.
        products.Where(product => product.CurrencyID is not (0 or 2)).Link(product => product.CurrencyID, audit.Items);
        // GiveItemID does double duty here: the link above wants an item with that id, and a
        // random box also needs a rate group of the same number, just as a package below needs a
        // random group.
        products.Where(product => product.ProductType == NStoreType.RandomBox)
            .Link(product => product.GiveItemID, audit.Rows<DT_RateInfo_Info>().Ids("rate group", rate => rate.GroupId));
        products.Where(EconomyRules.IsPackage).Link(product => product.GiveItemID, audit.RandomGroups);

        // RewardID is looked up as an item only where the placement's reward type is GiveItem.
        audit.Rows<DT_AdPlacements_Info>()
            .Where(placement => placement.RewardType == AdRewardType.GiveItem)
            .MayLink(placement => placement.RewardID, audit.Items);
    }

    private static void FromEvents(TableAudit audit)
    {
        // The reward group is checked for every quest, even one whose View is 0; the narrower
        // checks below start from the same rows.
        var quests = audit.Rows<DT_QuestData_Info>().MayLink(quest => quest.RewardGroupID, audit.ShownRewardGroups);
        quests.Where(quest => quest.View != 0)
            .Link(quest => quest.NameID, audit.Strings)
            .Link(quest => quest.DescID, audit.Texts(arguments: 1));
        // Only under this condition is the value a stage's id, so the filter keeps the values of
        // other quests from being taken for stages.
        quests.Where(quest => quest.QuestClearCondition == NQuestCondition.CampaginClearID)
            .Link(quest => (int)quest.QuestClearConditionValue, audit.Stages);

        audit.Rows<DT_Event_Info>()
            .Link(feast => feast.MissionPointId, audit.Rows<DT_EventMissionPoint_Info>().Ids("mission point row"));
        audit.Rows<DT_EventData_Info>().Link(day => day.RewardGroupID, audit.ShownRewardGroups);
    }
}
