namespace Wyrmspin.Tables;

/// <summary>A player level; the id is the level.</summary>
public sealed class DT_UserLevel_Info : BaseDTInfo
{
    /// <summary>The experience from the start of the previous level to the start of this one.</summary>
    [Column(1)] public int NeedEx { get; init; }

    /// <summary>The total experience at which this level begins.</summary>
    [Column(2)] public long CumulativeEx { get; init; }

    [Column(3)] public List<int> RewardType { get; init; } = [];
    [Column(4)] public List<int> RewardCount { get; init; } = [];
}

public sealed class CDT_UserLevelManager : TableManager<CDT_UserLevelManager, DT_UserLevel_Info>;
