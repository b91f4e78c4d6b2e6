using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.User;

// No request tells of a quest's progress. The client counts the same events as the server, so that panels and red dots
// answer at once.
public sealed partial class NUserManager
{
    private const int RewardedWithoutClaim = 1;

    public List<QuestInstance> questInstances = [];
    public QuestInstance? dailyCoinCollectQueset;

    /// <summary>True while the player is in the first tutorial.</summary>
    public bool TutorialState;

    public bool haveMainQuestReward;
    public bool haveDayliQuestReward;
    public bool haveNewbieQuestRewar;

    /// <summary>Set when a quest has counted something, for the quest panels to see.</summary>
    public bool refreshQuestUI;

    private int m_lastDailyCompleteCount = -1;

    /// <summary>The daily quests that have reached their target, claimed or not.</summary>
    public int m_dailyQuestCompleteCount { get; private set; }

    /// <summary>Counts one event toward every quest that waits for it.</summary>
    /// <param name="value">An amount; or the level, the world, or the id of the stage, dungeon or quest row reached.</param>
    public void AddQuest(NQuestCondition questType, long value)
    {
        // The server counts nothing that the first tutorial plays, so neither does the client.
        if (TutorialState)
            return;

        foreach (var quest in questInstances)
            CountEvent(quest, questType, value);

        if (!UpdateDailyQuestCompleteCount())
            return;

        AddQuest(NQuestCondition.DailyQuestClearCount, m_dailyQuestCompleteCount);
        if (QuestPanel.Instance.IfExists() is not { Entity.ActiveInScene: true } panel)
            return;

        // The refresh binds the rows in the order of the list, not in the order on screen, so the open sheet is sorted again:
        // else a wave cleared behind it would put finished quests back over the ones to claim.
        panel.Refresh(dailyOnly: false);
        panel.Sort();
    }

    /// <summary>Raises the red dot of the quest's type if the quest can be claimed.</summary>
    /// <returns>Whether that dot was not raised before.</returns>
    public bool CheckQuestRedDot(QuestInstance quest) => quest.IsDue && quest.DTData.Type switch
    {
        NQuestType.Main => Raise(ref haveMainQuestReward),
        NQuestType.Daily => Raise(ref haveDayliQuestReward),
        NQuestType.Tutorial_bonus => Raise(ref haveNewbieQuestRewar),
        _ => false,
    };

    /// <returns>Whether the count differs from the last one.</returns>
    public bool UpdateDailyQuestCompleteCount()
    {
        m_dailyQuestCompleteCount = questInstances.Count(quest =>
            quest.DTData.Type == NQuestType.Daily && quest.packetData.progress >= quest.DTData.QuestClearConditionValue);
        var changed = m_dailyQuestCompleteCount != m_lastDailyCompleteCount;
        m_lastDailyCompleteCount = m_dailyQuestCompleteCount;
        return changed;
    }

    /// <summary>Builds the quest list of a login: the server's records, then a new one for each other group.</summary>
    public void SetQuests(GetQuestRecv reply)
    {
        var started = QuestsOf(reply).ToList();

        // The arena keeps its season quest apart.
        foreach (var quest in started.Where(quest => quest.DTData.Type != NQuestType.PVPSeasonQuest))
            Enlist(quest);
        foreach (var quest in UnstartedQuests(started.Select(quest => quest.packetData.groupId)))
            Enlist(quest);
        UpdateDailyQuestCompleteCount();
    }

    /// <summary>Takes the server's records of a new day in place of yesterday's.</summary>
    public void ReplaceDailyQuests(GetQuestRecv reply)
    {
        questInstances.RemoveAll(IsDaily);
        (dailyCoinCollectQueset, haveDayliQuestReward, refreshQuestUI) = (null, false, true);
        foreach (var quest in QuestsOf(reply).Where(IsDaily))
            Enlist(quest);
        foreach (var quest in UnstartedQuests(questInstances.Select(quest => quest.packetData.groupId)))
            Enlist(quest);
        UpdateDailyQuestCompleteCount();
    }

    /// <summary>Takes the server's record of the arena's season quest, or starts the table's when it has none.</summary>
    public void ReplaceSeasonQuest(GetQuestRecv reply)
    {
        questInstances.RemoveAll(IsSeasonal);
        Arena.PVPSeasonQuest = QuestsOf(reply).FirstOrDefault(IsSeasonal) ?? UnstartedQuests([]).Find(IsSeasonal);
        if (Arena.PVPSeasonQuest is null)
            return;

        questInstances.Add(Arena.PVPSeasonQuest);
        UpdateDailyQuestCompleteCount();

        static bool IsSeasonal(QuestInstance quest) => quest.DTData.Type == NQuestType.PVPSeasonQuest;
    }

    private static bool IsDaily(QuestInstance quest) => quest.DTData.Type is NQuestType.Daily or NQuestType.DailyCoinCollect;

    private static IEnumerable<QuestInstance> QuestsOf(GetQuestRecv reply) =>
        Entries(reply.quests).Where(record => record.groupId != 0).Select(record => new QuestInstance(record));

    private static List<QuestInstance> UnstartedQuests(IEnumerable<int> startedGroups) =>
    [
        .. CDT_QuestDataManager.Instance.QuestGroup
            .ExceptBy(startedGroups, group => group.Key)
            .Select(group => group.Value)
            .Select(steps =>
                new QuestInstance(new Quest(steps[1]) { step = steps[1].Type == NQuestType.Tutorial ? 1 : 0 }, steps)),
    ];

    private static bool Raise(ref bool flag) => !flag && (flag = true);

    private void Enlist(QuestInstance quest)
    {
        questInstances.Add(quest);
        if (quest.DTData.Type == NQuestType.DailyCoinCollect)
            dailyCoinCollectQueset = quest;
        if (quest is { DTData.Type: NQuestType.Tutorial, packetData: { step: 1, isFinish: false } })
            TutorialState = true;

        CheckQuestRedDot(quest);
    }

    private void CountEvent(QuestInstance quest, NQuestCondition condition, long value)
    {
        var record = quest.packetData;
        var isDaily = IsDaily(quest);
        if (isDaily && record.step == 0)
            return;

        // A quest that opens with a world lasts only as long as that world is played.
        if (!isDaily && condition == NQuestCondition.CampaginPlayingWorld && quest.DTData.QuestOpenCondition == condition)
            (record.step, record.progress) = value == quest.QuestConditionValue ? (record.step, value) : (0, 0);

        if (quest.QuestCondition != condition)
            return;

        // A count that starts again, as the dailies done do each day, leaves a finished quest at its target, as on the server.
        var progress = ProgressAfter(quest, value);
        record.progress = record.isFinish ? Math.Max(progress, quest.QuestConditionValue) : progress;
        refreshQuestUI |= !record.isFinish;
        if (quest.IsDue)
            ReachTarget(quest);
    }

    private long ProgressAfter(QuestInstance quest, long value)
    {
        var (progress, target) = (quest.packetData.progress, quest.QuestConditionValue);
        return quest.QuestCondition switch
        {
            NQuestCondition.None => progress,
            NQuestCondition.DailyQuestClearCount or NQuestCondition.UserLvUp => value,
            NQuestCondition.CampaginClearID => value >= target ? target : Math.Max(progress, value),
            NQuestCondition.DungeonClearID => DungeonProgress(progress, value, CoinDungeonDTData),
            NQuestCondition.ConvertStoneDungeonStageClear => DungeonProgress(progress, value, StoneDungeonDTData),
            NQuestCondition.QuestClearID => value == target ? value : progress,
            NQuestCondition.CampaginPlayingWorld => value == target ? value : 0,
            _ => progress + value,
        };
    }

    private static long DungeonProgress(long progress, long clearedId, DT_DungeonData_Info? deepestCleared)
    {
        if (CDT_DungeonDataManager.Instance.GetInfo(clearedId) is { } cleared)
            return cleared.Stage >= progress ? cleared.Stage : Math.Max(progress, deepestCleared?.Stage ?? 0);

        Log.Error($"Not found dungeondata. value:{clearedId}");
        return progress;
    }

    private void ReachTarget(QuestInstance quest)
    {
        if (quest.packetData.step == 0)
            quest.Open();
        else if (quest.DTData.RewardMethod == RewardedWithoutClaim)
            quest.AdvanceUnclaimed();
        else if (CheckQuestRedDot(quest))
            SceneEnterMainPanel.instance.IfExists()?.RefreshRedDot();
    }

    private void ClearQuests()
    {
        (questInstances, dailyCoinCollectQueset) = ([], null);
        haveMainQuestReward = haveDayliQuestReward = haveNewbieQuestRewar = refreshQuestUI = false;
        m_dailyQuestCompleteCount = m_lastDailyCompleteCount = 0;
    }
}
