/*
 * Keeps two pools of rows, one for Daily and one for Main quests, and lets the base class fill,
 * bind and order them from the player's quest instances. Creation fills both pools; a later
 * enabling refills them only if User.refreshQuestUI is raised, yet sorts and redraws the red dots
 * either way. A claim runs in the base class and comes back through OnRewardClose once its popup
 * has closed.
 */
using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The lists of daily and main quests.</summary>
public sealed class QuestPanel : QuestListPanel
{
    [Authored] public QuestInstanceDataUI dailyQuestPrefab = null!;
    [Authored] public QuestInstanceDataUI nomalQuestPrefab = null!;
    [Authored] public Entity redDotDailyTarget = null!;
    [Authored] public Entity redDotMainTarget = null!;

    private readonly List<QuestInstanceDataUI> dailyList = [];
    private readonly List<QuestInstanceDataUI> mainList = [];

    /// <summary>None until the panel has first been opened.</summary>
    public static QuestPanel? Instance { get; private set; }

    public void Refresh(bool dailyOnly)
    {
        Fill(dailyList, dailyQuestPrefab, Listed(NQuestType.Daily));
        if (!dailyOnly)
            Fill(mainList, nomalQuestPrefab, Listed(NQuestType.Main));
    }

    /// <summary>Shows the quests of a new day in place of yesterday's.</summary>
    public void ResetDailyQuest()
    {
        // Fill switches on only the rows that it binds, so with 5 pooled rows and 3 new quests the
        // last 2 stay hidden.
        dailyList.ForEach(row => row.Entity.SetActive(false));
        Refresh(dailyOnly: true);
        Arrange();
    }

    public void Sort()
    {
        Sort(dailyList);
        Sort(mainList);
    }

    public void RefreshRedDot()
    {
        redDotDailyTarget.SetActive(User.haveDayliQuestReward);
        redDotMainTarget.SetActive(User.haveMainQuestReward);
    }

    protected override void OnCreated()
    {
        Instance = this;
        Refresh(dailyOnly: false);
        Arrange();
    }

    protected override void OnEnabled()
    {
        if (User.refreshQuestUI)
        {
            User.refreshQuestUI = false;
            Refresh(dailyOnly: false);
        }

        Arrange();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    protected override void OnRewardClose(QuestInstanceDataUI row, QuestInstance quest)
    {
        row.Refresh();
        // This recomputes the red dot flags that Arrange then reads, so it must come first.
        OnFinishQuest(quest);
        Arrange();
    }

    /// <summary>
    /// A quest with View 0 or step 0 gets no row.
    /// </summary>
    private static IEnumerable<QuestInstance> Listed(NQuestType type) =>
        User.questInstances.Where(quest => quest is { DTData.View: not 0, packetData.step: not 0 } && quest.DTData.Type == type);

    private void Arrange()
    {
        Sort();
        RefreshRedDot();
    }
}
