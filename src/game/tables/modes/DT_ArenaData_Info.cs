using Wyrmspin.User;

namespace Wyrmspin.Tables;

/// <summary>How an arena grade reads its <see cref="DT_ArenaData_Info.RankCondition"/>.</summary>
public enum NConditionType
{
    /// <summary>The first and the last ranking, both included.</summary>
    Value = 1,

    /// <summary>Never matches.</summary>
    Rate = 2,

    /// <summary>The least rank points.</summary>
    NeedRankPoint = 3,
}

/// <summary>An arena grade and what it takes to hold it.</summary>
public sealed class DT_ArenaData_Info : BaseDTInfo
{
    private List<NItemInstance>? rewardItemInsts;

    [Column(1)] public NRankGrade RankGrade { get; init; }
    [Column(2)] public int RankGradeName { get; init; }
    [Column(3)] public NConditionType ConditionType { get; init; }
    [Column(4)] public List<int> RankCondition { get; init; } = [];
    [Column(5)] public int RankDescription { get; init; }
    [Column(6)] public List<float> EloMinRange { get; init; } = [];
    [Column(7)] public List<float> EloMaxRange { get; init; } = [];
    [Column(8)] public int RankRewardGroupId { get; init; }
    [Column(9)] public int NextSeasonStartPoint { get; init; }
    [Column(10)] public string RankGradeIcon { get; init; } = "";

    public DT_String_Info? DTRankDescription => field ??= CDT_StringManager.Instance.GetInfo(RankDescription);

    public Sprite? IconSprite => field = field.IfExists() ?? CDT_PathManager.LoadCommonIcon(RankGradeIcon);

    /// <summary>The grade's season rewards, as models of the row's own.</summary>
    public List<NItemInstance> RewardItemInsts
    {
        get
        {
            if (rewardItemInsts == null)
            {
                rewardItemInsts = [];
                var group = CDT_RewardDataManager.Instance.GetRewardGroup(RankRewardGroupId);
                rewardItemInsts.AddRange(group.Select(reward => reward.NewItemInstance()));
            }

            return rewardItemInsts;
        }
    }

    internal bool Admits(int ranking, int rankPoint) => ConditionType switch
    {
        NConditionType.NeedRankPoint => rankPoint >= RankCondition[0],
        NConditionType.Value => ranking >= RankCondition[0] && ranking <= RankCondition[1],
        _ => false,
    };
}

public sealed class CDT_ArenaDataManager : TableManager<CDT_ArenaDataManager, DT_ArenaData_Info>
{
    /// <summary>The last row that admits the player, else the first row.</summary>
    public static DT_ArenaData_Info? GetGrade(int ranking, int rankPoint) =>
        Instance.Rows.Reverse().FirstOrDefault(grade => grade.Admits(ranking, rankPoint)) ?? Instance.GetInfoByIndex(0);
}
