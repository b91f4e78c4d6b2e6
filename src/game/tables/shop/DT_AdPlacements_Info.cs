namespace Wyrmspin.Tables;

public enum AdRewardType
{
    FreeProduct = 0,
    FreeRefresh = 1,
    AddReward = 2,
    GiveItem = 3,
    AddBuff = 4,
}

/// <summary>A place in the game that offers a rewarded video.</summary>
public sealed class DT_AdPlacements_Info : BaseDTInfo
{
    [Column(1)] public AdRewardType RewardType { get; init; }
    [Column(2)] public int RewardID { get; init; }
    [Column(3)] public int RewardCount { get; init; }
    [Column(4)] public int DailyLimit { get; init; }

    /// <summary>The name by which screens ask for the video.</summary>
    [Column(5)] public string IronSource_PlacementName { get; init; } = "";

    /// <summary>The ad unit that is loaded and shown for it.</summary>
    [Column(6)] public string MAX_UnitID_AOS { get; init; } = "";

    [Column(7)] public string MAX_UnitID_IOS { get; init; } = "";
}

public sealed class CDT_AdPlacementsManager : TableManager<CDT_AdPlacementsManager, DT_AdPlacements_Info>;
