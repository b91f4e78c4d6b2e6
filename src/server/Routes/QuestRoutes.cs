using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

internal static class QuestRoutes
{
    public static void Map(Router router)
    {
        router.Get<Filter>("quest/type/{type}", ListQuests);
        router.Post<Claim>("quest/reward", PayClaim);
        router.Post("quest/tutorialGacha", DrawTutorialChest);
    }

    private static object ListQuests(Player player, Filter filter) => new
    {
        quests = player.Account.Quests.Where(quest => filter.Takes(player.RowOf(quest))).Select(QuestRecord),
    };

    private static object PayClaim(Player player, Claim claim)
    {
        var quest = player.Account.Quests.Find(quest => player.RowOf(quest).Id == claim.Id && IsClaimable(player, quest))
            ?? throw new RefusedException(Refusal.DataError);
        var row = player.RowOf(quest);
        player.CompleteStep(quest);
        if (Newcomers.IsFirstTutorialStep(row))
            player.GiveStartingState();

        // The client counts the claim and its rewards on top of this record, so it must not hold them yet.
        var record = QuestRecord(quest);
        if (!row.IsTutorial)
            player.Count(QuestCondition.QuestClearID, player.RowOf(quest).Id);
        if (row.Type == QuestType.Tutorial_bonus)
            player.Count(QuestCondition.BonusTutorialClearCount, 1);

        var granted = player.Grant(player.Tables.RewardGroups[row.RewardGroup], CoinCounting.Collected);
        var (chestId, chestType, chest) = player.HandOverChest(granted.Chests);
        return new { quest = record, rewards = player.RewardRecords(granted.Rewards), chestId, chestType, chest };
    }

    // The chest is never pending: the tutorial's claim grants the last draw.
    private static object DrawTutorialChest(Player player)
    {
        var chest = player.Tables.FirstChestOf(ChestType.Store_Gacha_Retry) ?? throw new RefusedException(Refusal.DataError);
        var draw = player.DrawTutorialChest(chest);
        return new { chestId = chest.Id, chestType = chest.Type, chest = player.RewardRecords(draw) };
    }

    private static bool IsClaimable(Player player, Quest quest) =>
        !quest.IsFinished
        && player.RowOf(quest) is { AdvancesByItself: false } row
        && (row.IsTutorial || (quest.Step > 0 && quest.Progress >= row.Goal.Target));

    private static object QuestRecord(Quest quest) =>
        new { groupId = quest.Group, step = quest.Step, progress = quest.Progress, isFinish = quest.IsFinished };

    private sealed record Filter(QuestType Type)
    {
        public bool Takes(QuestRow row) => Type switch
        {
            QuestType.None => true,

            // The client asks for this type at the day change, and drops its daily quests along with it.
            QuestType.DailyCoinCollect => row.StartsOverDaily,
            _ => row.Type == Type,
        };
    }

    /// <param name="Id">The id of the step's row, not of its group.</param>
    private sealed record Claim(int Id);
}
