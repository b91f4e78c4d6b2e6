/*
 * Splits the player's Tutorial_bonus quests into the master, bound to one fixed row, and the rest,
 * held in a pool that the base class fills. Rows are filled and sorted at the first step; after
 * that, a claim redraws its own row and the master's. The callback given to Init runs when the
 * panel is destroyed.
 */
using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The quests of a new player, under the master quest that counts their claims.</summary>
public sealed class Quest_NewbiePanel : QuestListPanel
{
    [Authored] public QuestInstanceDataUI newbieMasterQuest = null!;
    [Authored] public QuestInstanceDataUI newbieQuestPrefab = null!;

    public Action? destroyAction;

    private readonly List<QuestInstanceDataUI> newbieDailyList = [];

    public void Init(Action? destroyAction) => this.destroyAction = destroyAction;

    public void Refresh()
    {
        var quests = User.questInstances
            .Where(quest => quest is { DTData.Type: NQuestType.Tutorial_bonus, packetData.step: not 0 })
            .ToLookup(IsMaster);
        // Without a master the fixed row stays as it was; of several, the last one wins.
        if (quests[true].LastOrDefault() is { } master)
            Bind(newbieMasterQuest, master);
        Fill(newbieDailyList, newbieQuestPrefab, quests[false]);
    }

    public void Sort() => Sort(newbieDailyList);

    protected override void OnFirstStep()
    {
        Refresh();
        Sort();
    }

    protected override void OnDestroyed()
    {
        destroyAction?.Invoke();
        base.OnDestroyed();
    }

    /// <summary>
    /// TakeReward has just counted 1 towards the master's condition, so its row is redrawn while
    /// the rewards are still on show.
    /// </summary>
    protected override void OnClaimed() => newbieMasterQuest.Refresh();

    protected override void OnRewardClose(QuestInstanceDataUI row, QuestInstance quest)
    {
        row.Refresh();
        OnFinishQuest(quest);
        if (IsMaster(quest))
            SceneEnterMainPanel.instance.IfExists()?.newbieQuestOpenButton?.SetActive(false);
        else
            Sort();
    }

    private static bool IsMaster(QuestInstance quest) => quest.QuestCondition == NQuestCondition.BonusTutorialClearCount;
}
