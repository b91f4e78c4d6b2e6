using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.User;

namespace Wyrmspin.Tables;

/// <summary>One step of a quest line.</summary>
public sealed class DT_QuestData_Info : BaseDTInfo
{
    private DT_String_Info? name;
    private DT_String_Info? desc;
    private NItemInstance? rewadData;
    private Tutorial? tutorialPrefap;

    [Column(1)] public NQuestType Type { get; init; }
    [Column(2)] public NQuestCondition QuestOpenCondition { get; init; }
    [Column(3)] public long QuestOpenConditionValue { get; init; }
    [Column(4)] public int QuestGroup { get; init; }

    /// <summary>The step within the group, counted from 1.</summary>
    [Column(5)] public int QuestNum { get; init; }

    /// <summary>0 when the quest panel does not list the quest.</summary>
    [Column(6)] public int View { get; init; }

    [Column(7)] public int NameID { get; init; }
    [Column(8)] public int DescID { get; init; }
    [Column(9)] public NQuestCondition QuestClearCondition { get; init; }
    [Column(10)] public long QuestClearConditionValue { get; init; }

    /// <summary>0 for no reward.</summary>
    [Column(11)] public int RewardGroupID { get; init; }

    /// <summary>1 when the quest moves on by itself. Any other step waits for its reward to be claimed.</summary>
    [Column(12)] public int RewardMethod { get; init; }

    [Column(13)] public string Prefab { get; init; } = "";

    public DT_String_Info? Name => name ??= CDT_StringManager.Instance.GetInfo(NameID);

    public DT_String_Info? Desc => desc ??= CDT_StringManager.Instance.GetInfo(DescID);

    /// <summary>The reward that the step shows: the first of its group.</summary>
    public NItemInstance? RewadData => rewadData ??=
        RewardGroupID == 0 ? null : CDT_RewardDataManager.Instance.GetInfoByRewardGroup(RewardGroupID, 0).NewItemInstance();

    public Tutorial? TutorialPrefap =>
        tutorialPrefap = tutorialPrefap.IfExists() ?? Loader.LoadAsset<Tutorial>(CDT_PathManager.Join(PathId.Tutorials, Prefab));

    public override void PostLoad()
    {
        name = null;
        desc = null;
        rewadData = null;
        tutorialPrefap = null;
    }
}

public sealed class CDT_QuestDataManager : TableManager<CDT_QuestDataManager, DT_QuestData_Info>
{
    private OrderedDictionary<int, OrderedDictionary<int, DT_QuestData_Info>>? questGroup;

    /// <summary>The rows by group id and then by step, both in table order.</summary>
    /// <exception cref="TableException">A group has a step twice.</exception>
    public OrderedDictionary<int, OrderedDictionary<int, DT_QuestData_Info>> QuestGroup => questGroup ?? BuildGroups();

    public OrderedDictionary<int, DT_QuestData_Info>? GetGroupByIndex(int Index) =>
        Index >= 0 && Index < QuestGroup.Count ? QuestGroup.GetAt(Index).Value : null;

    public override void Load(TableData data)
    {
        // The server may name a quest that only this read brings, and the login fails on one that the map lacks.
        questGroup = null;
        base.Load(data);
    }

    private OrderedDictionary<int, OrderedDictionary<int, DT_QuestData_Info>> BuildGroups()
    {
        questGroup = [];
        foreach (var step in Rows)
        {
            questGroup.TryAdd(step.QuestGroup, []);
            if (!questGroup[step.QuestGroup].TryAdd(step.QuestNum, step))
                throw TableException.At(step, nameof(step.QuestNum), $"group {step.QuestGroup} has this step twice");
        }

        return questGroup;
    }
}
