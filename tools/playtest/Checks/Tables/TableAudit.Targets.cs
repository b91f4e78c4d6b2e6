/*
 * Supplies the sets of ids in which the audit's rules look references up. A set is built from the
 * loaded rows when first read and then kept with the audit, so later rules share it. Rows finds
 * only tables that have been loaded, so no set may be read before FindFaults has loaded them all;
 * a table that fails to load ends the audit before any rule runs.
 */
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Playtest.Checks.Tables;

// What references point at.
public sealed partial class TableAudit
{
    internal IdSet Strings => field ??= Rows<DT_String_Info>().Ids("string");

    internal IdSet Paths => field ??= Rows<DT_Path_Info>().Ids("path");

    internal IdSet Cards => field ??= Rows<DT_CardData_Info>().Ids("card");

    internal IdSet Items => field ??= Rows<DT_Item_Info>().Ids("item");

    internal IdSet Chests => field ??= Rows<DT_Chest_Info>().Ids("chest");

    /// <summary>
    /// An id passes when at least one of the three tables has it.
    /// </summary>
    internal IdSet Goods => field ??= new("item, card or chest", Items.Ids.Concat(Cards.Ids).Concat(Chests.Ids).ToHashSet());

    internal IdSet Skills => field ??= Rows<DT_SkillData_Info>().Ids("skill");

    internal IdSet Stages => field ??= Rows<DT_Campaign_Info>().Ids("campaign stage");

    /// <summary>
    /// Keyed by group, not by row: three rows with RandomId 5 add a single 5.
    /// </summary>
    internal IdSet RandomGroups => field ??= Rows<DT_Random_Info>().Ids("random group", outcome => outcome.RandomId);

    internal IdSet RewardGroups => field ??= Rows<DT_RewardData_Info>().Ids("reward group", reward => reward.RewardGroupID);

    /// <summary>The groups that a screen can show: it puts the first row into an item widget.</summary>
    internal IdSet ShownRewardGroups => field ??= new(
        "reward group that begins with an item",
        Rows<DT_RewardData_Info>().All
            .DistinctBy(reward => reward.RewardGroupID)
            .Where(first => Items.Ids.Contains(first.ItemID))
            .Select(first => first.RewardGroupID)
            .ToHashSet());

    /// <summary>The buff types whose values are the ids of further buffs.</summary>
    internal IdSet BuffGivers => field ??= Rows<DT_BuffType_Info>()
        .Where(type => type.BuffType is NBuffType.AddBuff or NBuffType.AddRandomBuff)
        .Ids("buff type that adds buffs");
}
