using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>An event's gauge in the lobby, its introduction or its detail window.</summary>
public sealed class EventPopupPanel : BasicUIPanel
{
    /// <summary>The introduction's mark that the event is new.</summary>
    public const string NewBadgeName = "NewBadge";

    /// <summary>Its first extra, if it has one, is the item widget of the round's reward.</summary>
    [Authored] public EventDataUI? dataUI;

    private Action? onDestroyAction;

    public EventDataUI? DataUI => dataUI;

    private ItemInstanceDataUI? RewardUI => dataUI?.EctObjects.FirstOrDefault() switch
    {
        Entity holder => holder.Get<ItemInstanceDataUI>(),
        var extra => extra as ItemInstanceDataUI,
    };

    /// <param name="onDestroyAction">Not run when the end of the scene takes the panel along.</param>
    public void Init(Event data, Action? onDestroyAction)
    {
        this.onDestroyAction = onDestroyAction;

        // Each login introduces every running event again, and one that the player has been filling for days is no news.
        Entity.Find(NewBadgeName)?.SetActive(data.point <= 0);
        dataUI?.Init(data);
        dataUI?.SetRefreshEvent(_ =>
        {
            ShowReward(data);
            return true;
        });
    }

    protected override void OnFirstStep()
    {
        dataUI?.Refresh();
        RewardUI?.Refresh();
    }

    protected override void OnDestroyed()
    {
        if (onDestroyAction is not null && !Scenes.IsEnding)
            Log.Guard(onDestroyAction);
        base.OnDestroyed();
    }

    private void ShowReward(Event data)
    {
        if (RewardUI is not { } reward
            || (reward.Data?.PacketData is { } shown && (shown.id, shown.count) == (data.rewardItemId, data.rewardItemCnt)))
            return;

        reward.Init(new NItemInstance(new ItemData(data.rewardItemId, data.rewardItemCnt)));
        reward.Refresh();
    }
}
