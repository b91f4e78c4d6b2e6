using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>A change of an event that waits to be shown: new points, or a completed round with its reward.</summary>
public readonly record struct EventEffData
{
    /// <summary>With a reward it changes the record to show that round full.</summary>
    public EventEffData(Event eventData, ItemData? rewardData)
    {
        (Event, RewardData) = (eventData, rewardData);
        if (rewardData is not null)
            (Event.point, Event.rewardItemId, Event.rewardItemCnt) = (Event.progressMax, rewardData.id, rewardData.count);
    }

    public Event Event { get; }

    public ItemData? RewardData { get; }
}
