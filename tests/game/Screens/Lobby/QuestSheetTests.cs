/*
 * Checks the order of rows in the quest sheet, and that it holds when a quest progresses while the
 * sheet is open. Listed puts quests straight into the user's list, the sheet is copied from the
 * lobby template and opened, and Shown reads the visible rows of both lists from top to bottom.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Game.Tests.User;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Tables.NQuestCondition;

namespace Wyrmspin.Game.Tests.Screens.Lobby;

public sealed class QuestSheetTests : UserTest
{
    // The wave battle goes on behind the sheet, so a daily quest can reach its goal while the player reads the main list.
    [Fact]
    public void A_daily_quest_that_reaches_its_goal_behind_the_open_sheet_leaves_both_lists_in_order()
    {
        // With a goal of 5, quest 1 is finished, 2 is still running at 1, and 3 has reached its
        // goal but is not finished. The sheet puts them as 3, 2, 1: ready, running, finished.
        Listed(1, NQuestType.Main, UserLvUp, progress: 5, isFinish: true);
        Listed(2, NQuestType.Main, UserLvUp, progress: 1);
        Listed(3, NQuestType.Main, UserLvUp, progress: 5);
        Listed(11, NQuestType.Daily, UseSpinCount, progress: 4);
        Listed(12, NQuestType.Daily, UseSpinCount, progress: 5, isFinish: true);
        User.UpdateDailyQuestCompleteCount();

        var sheet = Loader.LoadAsset<SceneEnterMainPanel>(LobbyTemplate.Path)!.Entity
            .GetBelow<QuestPanel>(includeInactive: true)!.Copy(SceneGUIManager.Instance!.Entity);
        sheet.Entity.SetActive(true);
        Step();
        Assert.Equal("3 2 1 | 11 12", Shown(sheet));

        // Takes daily quest 11 from 4 to its goal of 5. It already stands above the finished 12,
        // so neither list may change.
        User.AddQuest(UseSpinCount, 1);
        Step();

        Assert.Equal("3 2 1 | 11 12", Shown(sheet));
    }

    private static void Listed(int id, NQuestType type, NQuestCondition clear, long progress, bool isFinish = false)
    {
        var row = new DT_QuestData_Info
        {
            Id = id,
            Type = type,
            QuestNum = 1,
            View = 1,
            QuestClearCondition = clear,
            QuestClearConditionValue = 5,
        };
        var record = new Quest { step = 1, progress = progress, isFinish = isFinish };
        // The row is stored under key 1 to match the record's step of 1.
        User.questInstances.Add(new QuestInstance(record, new Dictionary<int, DT_QuestData_Info> { [1] = row }));
    }

    /// <summary>The ids of the main rows and then of the daily ones, top first.</summary>
    private static string Shown(QuestPanel sheet) => $"{Rows(sheet.nomalQuestPrefab)} | {Rows(sheet.dailyQuestPrefab)}";

    /// <summary>
    /// Rows are siblings of their template, and inactive children are left out.
    /// </summary>
    private static string Rows(QuestInstanceDataUI template) => string.Join(' ', template.Entity.Parent!.Children
        .Where(child => child.ActiveSelf).Select(child => child.Get<QuestInstanceDataUI>()!.Data!.DTData.Id));
}
