using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Tables;

public enum NDungeonType
{
    CoinDungeon = 1,
    DailyDungeon = 2,
    ConvertStoneDungeon = 3,
    EventDungeon_1 = 4,
}

/// <summary>One stage of one dungeon.</summary>
public sealed class DT_DungeonData_Info : BaseDTInfo
{
    [Column(1)] public NDungeonType DungeonType { get; init; }
    [Column(2)] public int Stage { get; init; }
    [Column(3)] public int DungeonName { get; init; }
    [Column(4)] public int DPPower { get; init; }
    [Column(5)] public int BossDragon { get; init; }
    [Column(6)] public int NeedItemID { get; init; }
    [Column(7)] public int NeedItemCount { get; init; }

    /// <summary>The enemy cards by deck position, with their stars and levels in the next two columns.</summary>
    [Column(8)] public List<int> Dragon { get; init; } = [];

    [Column(9)] public List<int> Tier { get; init; } = [];
    [Column(10)] public List<int> Level { get; init; } = [];
    [Column(11)] public int RewardGroupID { get; init; }
    [Column(12)] public string AreaResource { get; init; } = "";
    [Column(13)] public string StartDate { get; init; } = "";
    [Column(14)] public string EndDate { get; init; } = "";
    [Column(15)] public int EventNum { get; init; }

    /// <summary>The reward that the stage shows: the first of its group.</summary>
    public DT_RewardData_Info RewarData => field ??= CDT_RewardDataManager.Instance.GetInfoByRewardGroup(RewardGroupID, 0);

    public DT_CardData_Info? MainCaradData => field ??= CDT_CardDataManager.Instance.GetInfo(BossDragon);
}

public sealed class CDT_DungeonDataManager : TableManager<CDT_DungeonDataManager, DT_DungeonData_Info>;
