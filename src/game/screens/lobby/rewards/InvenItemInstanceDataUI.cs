using Wyrmspin.Net;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Shows one holding of the player without adding an entry for an item that they never had.</summary>
public sealed class InvenItemInstanceDataUI : ItemInstanceDataUI
{
    [Authored] public InventoryType inventoryType;
    [Authored] public int id;

    public int Id => id;

    protected override void OnCreated()
    {
        var inventory = NUserManager.sm_Instance.Inventorys.GetValueOrDefault((int)inventoryType);
        Init(inventory is SortedInventory<long, NItemInstance> items
            ? items.GetValueOrDefault(id) ?? new NItemInstance(new PacketDatas.ItemData(id, 0))
            : null);
        Refresh();
    }
}
