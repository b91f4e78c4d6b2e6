using Wyrmspin.Net;
using Wyrmspin.User;

namespace Wyrmspin.Tables;

/// <summary>One entry of a reward group. Its record and model stay as first built, also over an overlay.</summary>
public sealed class DT_RewardData_Info : BaseDTInfo
{
    [Column(1)] public int RewardGroupID { get; init; }

    /// <summary>0 for nothing.</summary>
    [Column(2)] public int ItemID { get; init; }

    [Column(3)] public int Count { get; init; }

    public PacketDatas.ItemData? ItemPkData => field ??= ItemID == 0 ? null : new(ItemID, Count);

    /// <summary>The row's one model, shared by all who show it.</summary>
    public NItemInstance? ItemInstaceData => field ??= ItemPkData is { } record ? new(record) : null;

    /// <summary>A model of the row as it is now, for the caller to keep.</summary>
    public NItemInstance NewItemInstance() => new(new PacketDatas.ItemData(ItemID, Count));
}

public sealed class CDT_RewardDataManager : TableManager<CDT_RewardDataManager, DT_RewardData_Info>
{
    private Dictionary<int, List<DT_RewardData_Info>> groups = [];

    /// <summary>The rows of a group, in table order. A later read makes new lists and leaves this one as it is.</summary>
    /// <exception cref="KeyNotFoundException">No row belongs to the group.</exception>
    public IReadOnlyList<DT_RewardData_Info> GetRewardGroup(int id) =>
        groups.GetValueOrDefault(id) ?? throw new KeyNotFoundException($"{FileName} has no group {id}.");

    public DT_RewardData_Info GetInfoByRewardGroup(int id, int index) => GetRewardGroup(id)[index];

    public override void PostLoad() =>
        groups = Rows.GroupBy(reward => reward.RewardGroupID).ToDictionary(group => group.Key, group => group.ToList());
}
