/*
 * Checks the tables whose rows form a sequence: user levels, campaign stages, dungeon stages,
 * arena grades, quests and attendance days. Apply gives each ladder its own method and checks the
 * attendance calendar itself. Most rules lean on table order: CountFrom compares a value with the
 * row's position, and MustFollow compares a row with the one before it in the same set. Filtering
 * or grouping first therefore changes which rows count as neighbours. Faults go to the audit, and
 * the remaining rules still run.
 */
using Wyrmspin.Tables;

namespace Wyrmspin.Playtest.Checks.Tables;

/// <summary>The ladders that a player climbs: levels, stages, grades, quests and days.</summary>
internal static class ProgressRules
{
    /// <summary>
    /// Serves both as the highest slot number of a campaign stage and as the most cards a dungeon
    /// stage may list.
    /// </summary>
    private const int DeckSize = 5;
    private const int AttendanceDays = 7;

    public static void Apply(TableAudit audit)
    {
        UserLevels(audit.Rows<DT_UserLevel_Info>());
        Campaign(audit);
        Dungeons(audit.Rows<DT_DungeonData_Info>());
        Arena(audit.Rows<DT_ArenaData_Info>());
        Quests(audit.Rows<DT_QuestData_Info>());

        // Seven rows whose Condition counts from 1 can only hold the days 1 to 7. The ids need
        // only rise, so gaps between them are allowed.
        audit.Rows<DT_EventData_Info>()
            .Together(days => days.Count == AttendanceDays, $"the calendar has {AttendanceDays} cells, one for each row")
            .CountFrom(1, day => day.Condition)
            .MustFollow((before, day) => day.Id > before.Id, "must rise with the day");
    }

    /// <summary>
    /// The running total starts at 0, and each row adds its own NeedEx: if levels 2 and 3 need 100
    /// and 150, CumulativeEx reads 0, 100, 250. Level 1 may have a NeedEx of 0, as nothing is
    /// needed to reach it.
    /// </summary>
    private static void UserLevels(RowRules<DT_UserLevel_Info> levels) => levels
        .CountFrom(1, level => level.Id)
        .Must(level => level.CumulativeEx == 0 || level.Id > 1, "must be 0 at level 1")
        .Must(level => level.CumulativeEx <= int.MaxValue, "is more than the server's replies can carry")
        .Must(level => level.NeedEx > 0 || level.Id == 1, "must be above 0: the experience bar divides by it")
        .MustFollow((before, level) => level.CumulativeEx == before.CumulativeEx + level.NeedEx, "must grow by the row's NeedEx")
        .Must(level => level.RewardCount.Count == level.RewardType.Count, "needs one count for each reward");

    private static void Campaign(TableAudit audit)
    {
        // A lookup gives an empty sequence for an unknown key, so a stage whose group pays no
        // coins must state a MoneyReward of 0. Several rows for one item add up: 30 and 20 coins
        // ask for 50.
        var rewards = audit.Rows<DT_RewardData_Info>().All.ToLookup(reward => (reward.RewardGroupID, (ItemEnum)reward.ItemID));
        // Ids count through all worlds, while World starts at 1 and then stays or grows by one.
        // Four stages with the worlds 1, 1, 2, 2 pass; 1, 2, 1 and 1, 3 do not.
        var stages = audit.Rows<DT_Campaign_Info>()
            .CountFrom(1, stage => stage.Id)
            .Must(stage => stage.World == 1 || stage.Id > 1, "the first world is 1")
            .MustFollow((before, stage) => stage.World - before.World is 0 or 1, "must be the same world or the next")
            .Must(stage => stage.Show != 0, "must not be 0: the world list is indexed by World")
            .Must(stage => stage.Wave >= 1, "must be at least 1")
            .Must(stage => AreSlots(stage.WavePosition), $"must be distinct slots from 1 to {DeckSize}")
            .Must(stage => AreSlots(stage.BossPosition), $"must be distinct slots from 1 to {DeckSize}")
            .Must(stage => AreRanks(stage.WaveTierNLevel, stage.WavePosition.Count), "needs a star and a level for each slot")
            .Must(stage => AreRanks(stage.BossTierNLevel, stage.BossPosition.Count), "needs a star and a level for each slot")
            .Must(stage => stage.MoneyReward == Paid(stage, ItemEnum.Coin), "differs from the coins of the idle reward group")
            .Must(stage => stage.ExpReward == Paid(stage, ItemEnum.Exp), "differs from the experience of the idle reward group");

        // Stage numbers start again at 1 in each world, unlike the ids.
        foreach (var world in stages.GroupBy(stage => stage.World))
            world.CountFrom(1, stage => stage.Stage);

        int Paid(DT_Campaign_Info stage, ItemEnum item) => rewards[(stage.AutoPlayRewardID, item)].Sum(reward => reward.Count);
    }

    /// <summary>
    /// [1, 3, 5] passes, [1, 1] and [0, 2] fail. An empty list passes, so this does not demand that
    /// a slot is filled.
    /// </summary>
    private static bool AreSlots(List<int> slots) => slots.HasNoRepeat() && slots.All(slot => slot is >= 1 and <= DeckSize);

    /// <summary>
    /// The list is flat, star then level for each slot, so two slots need four numbers. The length
    /// is tested first, which leaves no half pair for Chunk to hand to pair[1].
    /// </summary>
    private static bool AreRanks(List<int> pairs, int count) =>
        pairs.Count == 2 * count && pairs.Chunk(2).All(pair => IsStar(pair[0]) && IsLevel(pair[1]));

    private static bool IsStar(int star) => star is >= 0 and <= CombatRules.TopStar;

    /// <summary>
    /// The cap is the top star's, whichever star stands beside the level.
    /// </summary>
    private static bool IsLevel(int level) => level >= 1 && level <= CDT_ConstantManager.GetMaxLevel(CombatRules.TopStar);

    private static void Dungeons(RowRules<DT_DungeonData_Info> stages)
    {
        // Dragon, Tier and Level run in parallel, so their lengths must agree before an entry of
        // one can belong to a card of another.
        stages.Must(stage => stage.Dragon.Count <= DeckSize, $"a deck holds {DeckSize} cards at most")
            .Must(stage => stage.Tier.Count == stage.Dragon.Count && stage.Tier.All(IsStar), "needs a star for each card")
            .Must(stage => stage.Level.Count == stage.Dragon.Count && stage.Level.All(IsLevel), "needs a level for each card");

        foreach (var kind in (NDungeonType[])[NDungeonType.CoinDungeon, NDungeonType.ConvertStoneDungeon])
        {
            // Without Together a kind with no rows would pass, since the other rules have nothing
            // to test. Stage has no gaps but ids may: 101, 102, 105 pass for the stages 1, 2, 3.
            stages.Where(stage => stage.DungeonType == kind)
                .Together(rows => rows.Count > 0, $"{kind} has no stage")
                .CountFrom(1, stage => stage.Stage)
                .MustFollow((before, stage) => stage.Id > before.Id, "must rise: progress is the highest id cleared");
        }
    }

    private static void Arena(RowRules<DT_ArenaData_Info> grades)
    {
        grades.Must(grade => grade.ConditionType != NConditionType.Rate, "never matches");
        // The filter runs once for each row, so All[0] is not read when the table is empty.
        grades.Where(grade => grade == grades.All[0]).Must(
            grade => grade is { ConditionType: NConditionType.NeedRankPoint, RankCondition: [0] },
            "the first grade must ask for 0 rank points, or a player has none");
        // A grade for a single ranking repeats it, as in [1, 1].
        grades.Where(grade => grade.ConditionType == NConditionType.Value)
            .Must(grade => grade.RankCondition is [var first, var last] && first <= last, "needs a first and a last ranking");
        // Rows are compared with the previous rank point grade, even if ranking grades stand
        // between them. With 0, 100 and 250, a player with 120 points matches the first two rows
        // and gets the second; out of order, a lower grade could win.
        grades.Where(grade => grade.ConditionType == NConditionType.NeedRankPoint).MustFollow(
            (before, grade) => grade.RankCondition[0] > before.RankCondition[0], "must rise: the last row that matches wins");
    }

    private static void Quests(RowRules<DT_QuestData_Info> quests)
    {
        // Each row must keep the type of the one before, so a whole group has one type and its
        // steps count 1, 2, 3.
        foreach (var line in quests.GroupBy(quest => quest.QuestGroup))
            line.CountFrom(1, quest => quest.QuestNum).MustFollow((before, quest) => quest.Type == before.Type, "must stay");

        quests.Where(quest => quest.View != 0)
            .Must(quest => quest.QuestClearConditionValue >= 1, "must be at least 1: the progress bar divides by it")
            .Must(quest => quest.RewardGroupID != 0, "a listed quest shows its reward");
        // As steps count up within a group, demanding step 1 of each daily quest also limits its
        // group to a single row.
        quests.Where(quest => quest.Type == NQuestType.Daily)
            .Must(quest => quest.QuestNum == 1, "a daily quest has one step")
            .Must(quest => quest.QuestOpenCondition is NQuestCondition.None or NQuestCondition.CampaginClearID
                or NQuestCondition.UserLvUp, "a daily counts nothing until it is open, so it opens with the day, on a stage or level reached");
        quests.Where(quest => quest.Type is NQuestType.Tutorial or NQuestType.Tutorial_sub)
            .Must(quest => quest.Prefab != "", "a tutorial needs its template")
            .Must(quest => quest.RewardGroupID == 0, "must be 0: a tutorial's end adds no rewards");
        quests.Where(quest => quest.Type == NQuestType.Tutorial_sub)
            .Must(quest => quest.QuestOpenConditionValue >= 1, "must be at least 1, or the tutorial is due at once");
        quests.Where(quest => quest.Type is NQuestType.DailyCoinCollect or NQuestType.PVPSeasonQuest)
            .Must(quest => quest.RewardMethod == 1, "must be 1: no screen claims these steps");

        foreach (var type in (NQuestType[])[NQuestType.Tutorial, NQuestType.DailyCoinCollect, NQuestType.PVPSeasonQuest])
        {
            // The first step stands for its group. These rows share one type, so Distinct reports
            // each one after the first, and together with the count above 0 this demands exactly
            // one group.
            quests.Where(quest => quest.Type == type && quest.QuestNum == 1)
                .Together(groups => groups.Count > 0, $"the game counts on one group of the type {type}")
                .Distinct(quest => quest.Type);
        }
    }
}
