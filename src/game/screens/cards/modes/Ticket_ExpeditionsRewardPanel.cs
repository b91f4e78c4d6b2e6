/*
 * Shows the records of RewardData as item cells on the first step, and on confirmation hands those
 * same records to the inventory and closes.
 */
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Cards;

/// <summary>A list of rewards that the player confirms into the inventory.</summary>
public sealed class Ticket_ExpeditionsRewardPanel : BasicUIPanel
{
    [Authored] public ItemInstanceDataUIList rewads = null!;

    /// <summary>Set before the panel starts.</summary>
    public List<ItemData> RewardData = [];

    public static Ticket_ExpeditionsRewardPanel? Instance { get; private set; }

    public void OnClick_Confirm()
    {
        NUserManager.sm_Instance.AddItems(RewardData, true);
        ClosePanel();
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstStep()
    {
        // The cells are built once, here, so records set later would not be shown, though
        // confirming would still add them.
        rewads.DataList = RewardData.ConvertAll(record => new NItemInstance(record));
        rewads.RefreshList();
    }

    protected override void OnDestroyed()
    {
        // A newer panel may already have taken the place, and must keep it.
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }
}
