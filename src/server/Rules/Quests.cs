using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>
/// No request tells of a quest's progress: client and server each count the same events. The counting here must match
/// the client's, because counting less would refuse a claim that the client offers.
/// </summary>
internal static class Quests
{
    /// <summary>The row of the current step; the first row while the group is not open yet.</summary>
    public static QuestRow RowOf(this Player player, Quest quest) =>
        player.Tables.QuestGroups[quest.Group][Math.Max(quest.Step, 1) - 1];

    /// <summary>Gives the account a record for every group that it has none of.</summary>
    public static void StartMissingQuests(this Player player)
    {
        var known = player.Account.Quests.Select(quest => quest.Group).ToHashSet();
        foreach (var first in player.Tables.QuestGroups.Values.Select(steps => steps[0]).Where(row => !known.Contains(row.Group)))
        {
            // The client never opens a daily group, since at step 0 it counts nothing: a daily whose opening is not met, as the
            // arena's before the arena opens, waits for a day on which it is.
            var isOpen = first.Opening.Condition == QuestCondition.None
                || (first.StartsOverDaily && Standing(player, first.Opening) >= first.Opening.Target);
            var progress = Standing(player, isOpen ? first.Goal : first.Opening) ?? 0;
            var quest = new Quest { Group = first.Group, Step = isOpen ? 1 : 0, Progress = progress };
            player.Account.Quests.Add(quest);
            Advance(player, quest);
        }
    }

    /// <summary>Counts one event toward every quest that waits for it.</summary>
    /// <param name="value">An amount; or the level, stage, world or quest row reached. For a dungeon, its stage number.</param>
    public static void Count(this Player player, QuestCondition condition, long value)
    {
        if (!player.CountsQuests)
            return;

        var dailiesDone = DailiesDone(player);
        foreach (var quest in player.Account.Quests)
        {
            var goal = GoalOf(player, quest);
            if (goal.Condition != condition || (quest.Step == 0 && player.RowOf(quest).StartsOverDaily))
                continue;

            var progress = Counted(quest.Progress, goal, value);
            quest.Progress = quest.IsFinished ? Math.Max(progress, goal.Target) : progress;
            Advance(player, quest);
        }

        if (DailiesDone(player) is var done && done != dailiesDone)
            player.Count(QuestCondition.DailyQuestClearCount, done);
    }

    /// <summary>Leaves the current step behind after its claim: the group goes on to the next one or is finished.</summary>
    public static void CompleteStep(this Player player, Quest quest)
    {
        var claimed = player.RowOf(quest);
        if (IsLast(player, claimed))
        {
            player.Finish(quest);
            return;
        }

        quest.Step = claimed.Step + 1;
        var goal = player.RowOf(quest).Goal;
        var surplus = goal.Condition == claimed.Goal.Condition ? Math.Max(0, quest.Progress - claimed.Goal.Target) : 0;
        quest.Progress = Standing(player, goal) ?? surplus;
        Advance(player, quest);
    }

    /// <summary>The client crashes on a step beyond the last, and takes a daily quest below its target for not done.</summary>
    public static void Finish(this Player player, Quest quest)
    {
        var last = player.Tables.QuestGroups[quest.Group][^1];
        quest.Step = last.Step;
        quest.Progress = Math.Max(quest.Progress, last.Goal.Target);
        quest.IsFinished = true;
    }

    private static QuestGoal GoalOf(Player player, Quest quest) =>
        quest.Step == 0 ? player.RowOf(quest).Opening : player.RowOf(quest).Goal;

    private static bool IsLast(Player player, QuestRow row) => row.Step == player.Tables.QuestGroups[row.Group].Length;

    private static long Counted(long progress, QuestGoal goal, long value) => goal.Condition switch
    {
        QuestCondition.UserLvUp or QuestCondition.DailyQuestClearCount => value,
        QuestCondition.CampaginClearID => Math.Min(Math.Max(progress, value), goal.Target),
        QuestCondition.DungeonClearID or QuestCondition.ConvertStoneDungeonStageClear => Math.Max(progress, value),
        QuestCondition.QuestClearID => value == goal.Target ? value : progress,
        QuestCondition.CampaginPlayingWorld => value == goal.Target ? value : 0,
        _ => progress + value,
    };

    /// <summary>
    /// Where the account already stands on a goal that names a level, a stage or quests done, which no later event
    /// might report again; none for a goal that sums events.
    /// </summary>
    private static long? Standing(Player player, QuestGoal goal) => goal.Condition switch
    {
        QuestCondition.UserLvUp => player.Account.Level,
        QuestCondition.DailyQuestClearCount => DailiesDone(player),
        QuestCondition.CampaginClearID => Math.Min(player.Account.Campaign.BeatenStage, goal.Target),
        QuestCondition.DungeonClearID => player.Account.CoinDungeonStage,
        QuestCondition.ConvertStoneDungeonStageClear => player.Account.StoneDungeonStage,
        QuestCondition.QuestClearID => HasFinished(player, goal.Target) ? goal.Target : 0,
        QuestCondition.CampaginPlayingWorld => 0,
        _ => null,
    };

    private static bool HasFinished(Player player, long rowId) =>
        player.Account.Quests.Any(quest => quest.IsFinished && player.RowOf(quest).Id == rowId);

    private static int DailiesDone(Player player) => player.Account.Quests.Count(quest =>
        player.RowOf(quest) is { Type: QuestType.Daily } row && quest.Progress >= row.Goal.Target);

    /// <summary>Opens a group that has met its opening, and moves on through the steps that need no claim.</summary>
    private static void Advance(Player player, Quest quest)
    {
        if (quest.Step == 0)
        {
            if (quest.Progress >= GoalOf(player, quest).Target)
                (quest.Step, quest.Progress) = (1, 0);
            return;
        }

        while (!quest.IsFinished && player.RowOf(quest) is { AdvancesByItself: true } row && quest.Progress >= row.Goal.Target)
        {
            if (IsLast(player, row))
                player.Finish(quest);
            else
                (quest.Step, quest.Progress) = (row.Step + 1, quest.Progress - row.Goal.Target);

            var rewards = player.Tables.RewardGroups[row.RewardGroup];
            player.SendMail(row.NameStringId, row.DescriptionStringId, row.Goal.Target, rewards);
        }
    }
}
