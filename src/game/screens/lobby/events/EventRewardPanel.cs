using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Shows the reward of an event's round and hands it over when closed. The lobby's effects wait for it.</summary>
public sealed class EventRewardPanel : BasicUIPanel
{
    public const string TemplatePath = "bundle/canvas/prefab/EventRewardPanel.prefab";

    [Authored] public ItemInstanceDataUI itemDataUI = null!;

    public void Init(NItemInstance reward)
    {
        itemDataUI.Init(reward);
        itemDataUI.Refresh();
    }

    public override void OnNotify_Close()
    {
        if (itemDataUI.Data?.PacketData is { } reward && EventManager.IsHandedOverByPopup(reward))
        {
            EventManager.RewardsOnTheirWay.Remove(reward);
            NUserManager.sm_Instance.AddItem(reward, checkDailyQuest: false);
        }
        NEnterManager.sm_Instance.IfExists()?.Enabled = true;
        base.OnNotify_Close();
    }
}
