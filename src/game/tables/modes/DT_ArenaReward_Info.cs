/*
 * Binds the cells of an arena prize row to properties by position, while reading, login overlay
 * and lookup come from TableManager.
 */
namespace Wyrmspin.Tables;

/// <summary>The prizes of a band of arena rankings.</summary>
public sealed class DT_ArenaReward_Info : BaseDTInfo
{
    /// <summary>
    /// Positions must run on without gap or repeat, or TableColumn.Of throws.
    /// </summary>
    [Column(1)] public int StartRank { get; init; }
    [Column(2)] public int EndRank { get; init; }
    [Column(3)] public List<int> DailyRewardGoods { get; init; } = [];
    [Column(4)] public List<int> DailyRewardCount { get; init; } = [];
    [Column(5)] public List<int> SeasonRewardGoods { get; init; } = [];
    [Column(6)] public List<int> SeasonRewardCount { get; init; } = [];
}

public sealed class CDT_ArenaRewardManager : TableManager<CDT_ArenaRewardManager, DT_ArenaReward_Info>;
