namespace Wyrmspin.Server.Tables;

/// <summary>A place that offers a rewarded video, and what watching it there pays when the reward is an item.</summary>
/// <param name="DailyLimit">0 for no limit.</param>
internal sealed record AdPlacementRow(string Name, int RewardId, int RewardCount, int DailyLimit)
{
    public static AdPlacementRow Read(Cells cells) => new(
        cells.Text("IronSource_PlacementName"), cells.Int("RewardID"), cells.Int("RewardCount"), cells.Int("DailyLimit"));
}
