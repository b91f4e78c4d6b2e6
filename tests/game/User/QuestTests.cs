/*
 * Checks how events reported through AddQuest move quests through progress, steps and completion,
 * and how SetQuests builds the quest list from the server's answer. The Quest helper adds a quest
 * to the user model and returns the very record that AddQuest changes, so tests read their results
 * from it. Progress starts again in each test because the base class clears the model.
 */
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Tables.NQuestCondition;

namespace Wyrmspin.Game.Tests.User;

public sealed class QuestTests : UserTest
{
    private const int TutorialGroup = 1;
    private const int CoinGroup = 700;
    private const int SeasonGroup = 800;

    /// <summary>
    /// With a target of 5, spins add up, a cleared campaign keeps the highest value up to the
    /// target, and a level takes the latest value even if lower. A quest id counts only on an exact
    /// match and then stays, while a world counts only as long as it is the current one. Dungeon
    /// ids count by their stage, so 102 gives 2, and 101 after it does not lower that.
    /// </summary>
    [Theory]
    [InlineData(UseSpinCount, new long[] { 3, 2, 7 }, new long[] { 3, 5, 12 })]
    [InlineData(CampaginClearID, new long[] { 3, 2, 7 }, new long[] { 3, 3, 5 })]
    [InlineData(UserLvUp, new long[] { 3, 2, 7 }, new long[] { 3, 2, 7 })]
    [InlineData(QuestClearID, new long[] { 7, 5, 3 }, new long[] { 0, 5, 5 })]
    [InlineData(CampaginPlayingWorld, new long[] { 4, 5, 6 }, new long[] { 0, 5, 0 })]
    [InlineData(DungeonClearID, new long[] { 102, 101, 103 }, new long[] { 2, 2, 3 })]
    public void EachConditionCountsInItsOwnWay(NQuestCondition condition, long[] events, long[] progress)
    {
        var quest = Quest(condition, [5]);

        // Select is lazy, so the events are sent one by one while Assert.Equal walks the sequence.
        Assert.Equal(progress, events.Select(value =>
        {
            User.AddQuest(condition, value);
            // An event of another kind must leave the progress as it is.
            User.AddQuest(LoginCount, 1);
            return quest.progress;
        }));
    }

    [Fact]
    public void AReplayedDungeonCatchesUpWithTheDeepestStageAndAnUnknownOneIsIgnored()
    {
        // Replaying stage 201 lifts the progress from 2 to 4, taken from the deepest stone stage
        // 204. The coin dungeon stands at 108, so a mix-up of the two would show as 8.
        var quest = Quest(ConvertStoneDungeonStageClear, [9]);
        (quest.progress, User.PktDungeonRecv) = (2, new GetCoinDungeonRecv { CoinDungeonId = 108, StoneDungeonId = 204 });

        User.AddQuest(ConvertStoneDungeonStageClear, 201);
        User.AddQuest(ConvertStoneDungeonStageClear, 7);

        Assert.Equal(4, quest.progress);
        Assert.Equal(["Not found dungeondata. value:7"], TakeErrors());
    }

    [Fact]
    public void AQuestOpensWithoutItsSurplusAndADailyOneNeverOpens()
    {
        var main = Quest(UseSpinCount, [5], open: UserLvUp, openTarget: 3);
        var daily = Quest(UseSpinCount, [5], NQuestType.Daily, open: UserLvUp, openTarget: 3);

        // These spins come before the quest is open and are lost.
        User.AddQuest(UseSpinCount, 9);
        // Level 8 passes the opening target of 3, but the 5 beyond it do not become progress in
        // the first step.
        User.AddQuest(UserLvUp, 8);
        Assert.Equal((1, 0, false), (main.step, main.progress, User.haveMainQuestReward));

        User.AddQuest(UseSpinCount, 5);
        Assert.Equal((true, false, true), (User.haveMainQuestReward, User.haveDayliQuestReward, User.refreshQuestUI));
        Assert.Equal((0, 0), (daily.step, daily.progress));
    }

    /// <summary>
    /// Coin events leave the quest alone even when their value is not the world's number. Moving
    /// from world 2 to 3 closes it and drops its step and progress.
    /// </summary>
    [Fact]
    public void OnlyAChangeOfWorldTouchesAQuestThatAWorldOpens()
    {
        var quest = Quest(UseSpinCount, [5], open: CampaginPlayingWorld, openTarget: 2);
        User.AddQuest(CampaginPlayingWorld, 2);
        User.AddQuest(UseSpinCount, 3);

        User.AddQuest(CollectCoinCount, 5);
        User.AddQuest(CollectCoinCount, 77);
        Assert.Equal((1, 3), (quest.step, quest.progress));

        User.AddQuest(CampaginPlayingWorld, 3);
        Assert.Equal((0, 0), (quest.step, quest.progress));
    }

    [Fact]
    public void StepsWithoutAClaimCarryTheirSurplusAndStopAtTheLast()
    {
        var quest = Quest(CollectCoinCount, [10, 20, 30], NQuestType.DailyCoinCollect, rewardMethod: 1);

        // 34 pays for the steps of 10 and 20 and leaves 4 in the third.
        User.AddQuest(CollectCoinCount, 34);
        Assert.Equal((3, 4, false), (quest.step, quest.progress, quest.isFinish));

        // There is no step after the third, so the progress runs past its target, 4 + 500 = 504,
        // and the quest is finished.
        User.AddQuest(CollectCoinCount, 500);
        Assert.Equal((3, 504, true), (quest.step, quest.progress, quest.isFinish));
    }

    [Fact]
    public void CompletedDailyQuestsCountTowardTheQuestForThem()
    {
        Quest(UseSpinCount, [1], NQuestType.Daily);
        Quest(UseSpinCount, [2], NQuestType.Daily);
        var master = Quest(DailyQuestClearCount, [2], NQuestType.Daily);

        User.AddQuest(UseSpinCount, 1);
        Assert.Equal((1, 1), (master.progress, User.m_dailyQuestCompleteCount));

        // The second spin completes the second daily quest, which brings the master to its target
        // of 2. The master is a daily quest too, so its own completion counts as the third.
        User.AddQuest(UseSpinCount, 1);
        Assert.Equal((3, 3), (master.progress, User.m_dailyQuestCompleteCount));
    }

    [Fact]
    public void ANewDaysFirstDailyLowersTheQuestForDailiesButNotOneAlreadyFinished()
    {
        Quest(UseSpinCount, [1], NQuestType.Daily);
        var open = Quest(DailyQuestClearCount, [3]);
        var finished = Quest(DailyQuestClearCount, [3]);
        (open.step, open.progress, finished.step, finished.progress, finished.isFinish) = (1, 3, 1, 3, true);

        // This is the first daily completion the model has counted, so the open quest falls from 3
        // to 1 to match. The finished one keeps its 3.
        User.AddQuest(UseSpinCount, 1);

        Assert.Equal((1, 3), (open.progress, finished.progress));
    }

    [Fact]
    public void TheLoginListsReportedQuestsFirstAndLeavesTheSeasonToTheArena()
    {
        // The record without a group is dropped and the season group is left out, so the list is
        // one shorter than the table's groups. The finished tutorial group ends the tutorial
        // state.
        User.SetQuests(new GetQuestRecv
        {
            quests = [new(), new() { groupId = SeasonGroup }, new() { groupId = CoinGroup, step = 2 }, Finished(TutorialGroup)],
        });

        Assert.Equal([CoinGroup, TutorialGroup], User.questInstances.Take(2).Select(quest => quest.packetData.groupId));
        Assert.Equal(CDT_QuestDataManager.Instance.QuestGroup.Count - 1, User.questInstances.Count);
        Assert.Equal((2, false), (User.dailyCoinCollectQueset!.DTData.QuestNum, User.TutorialState));

        static Quest Finished(int group) => new() { groupId = group, step = 1, isFinish = true };
    }

    [Fact]
    public void UnreportedGroupsStartAfreshAndTheCoinQuestGoesWithItsAccount()
    {
        // With nothing reported, the tutorial counts as unfinished and the coin quest begins at
        // step 1.
        User.SetQuests(new GetQuestRecv());

        Assert.True(User.TutorialState);
        Assert.True(User.dailyCoinCollectQueset is { packetData: { groupId: CoinGroup, step: 1 } });

        User.Clear();
        Assert.Null(User.dailyCoinCollectQueset);
    }

    [Fact]
    public void ANewRecordIsCopiedIntoTheOneThatPanelsHold()
    {
        var kept = Quest(UseSpinCount, [5, 8]);
        var quest = User.questInstances[0];

        // Init must fill the existing record and not replace it, or whoever holds the old one
        // would go on showing stale values. The condition value 8 is the target of step 2.
        quest.Init(new Quest { step = 2, progress = 1 });

        Assert.Same(kept, quest.packetData);
        Assert.Equal((2, 1, 8), (kept.step, kept.progress, quest.QuestConditionValue));
    }
}
