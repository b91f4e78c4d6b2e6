using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.User;

public sealed partial class NUserManager
{
    /// <summary>Every item and currency. One that was never received reads as a count of 0.</summary>
    public SortedInventory<long, NItemInstance> ItemInventory { get; private set; } = NewItemInventory();

    /// <summary>The two inventories by their type's number.</summary>
    public SortedList<int, Inventory> Inventorys => new()
    {
        [CardInventory.ITypeVlaue] = CardInventory,
        [ItemInventory.ITypeVlaue] = ItemInventory,
    };

    public long TotalGem { get => Item(ItemEnum.Gem).Count; set => Item(ItemEnum.Gem).Count = value; }

    public long Coin { get => Item(ItemEnum.Coin).Count; set => Item(ItemEnum.Coin).Count = value; }

    /// <summary>
    /// Takes a reply's coin total as the balance. The total holds coins that the server has paid and the top bar has yet to
    /// show, a spin's win or a collect's pieces among them; each adds itself when it lands, so the balance leaves them out.
    /// </summary>
    /// <remarks>The login sets the balance itself: nothing is on its way then.</remarks>
    public void TakeCoinTotal(long total) => Coin = total - SceneEnter_Slotmachine.CoinsOnTheirWay;

    public NItemInstance DragonPotion => Item(ItemEnum.PromotionPotion);

    public NItemInstance RuneDusty => Item(ItemEnum.RuneDusty);

    public NItemInstance RaidTicket => Item(ItemEnum.RaidTicket);

    public NItemInstance RaidPoint => Item(ItemEnum.BattlePoint);

    public NItemInstance Item(ItemEnum id) => ItemInventory[(long)id];

    /// <summary>Applies a reward: an item, experience or copies of a card. An id of neither table is ignored.</summary>
    /// <param name="itemData">A new card keeps this very record.</param>
    /// <param name="checkDailyQuest">Whether coins count as collected, for the quests.</param>
    public void AddItem(ItemData itemData, bool checkDailyQuest)
    {
        if (IsItem(itemData))
            GainItem((ItemEnum)itemData.id, itemData.count, checkDailyQuest);
        else if (IsCard(itemData))
            GainCard(itemData);
    }

    /// <summary>Applies a cost. An item's count may go below zero; a card stays owned when its copies run out.</summary>
    public void RomveItem(ItemData itemData)
    {
        if (IsItem(itemData))
            ChangeCount((ItemEnum)itemData.id, -itemData.count);
        else if (IsCard(itemData))
            SpendCopies(itemData);
    }

    public void AddItems(IEnumerable<ItemData?>? itemDatas, bool checkDailyQuest)
    {
        foreach (var itemData in Entries(itemDatas))
            AddItem(itemData, checkDailyQuest);
    }

    public void RemoveItmes(IEnumerable<ItemData?>? itemDatas)
    {
        foreach (var itemData in Entries(itemDatas))
            RomveItem(itemData);
    }

    private static SortedInventory<long, NItemInstance> NewItemInventory() =>
        new(InventoryType.Item, id => new NItemInstance(new ItemData(id, 0)));

    /// <summary>The records of a reply's list, which may be absent or have gaps.</summary>
    private static IEnumerable<T> Entries<T>(IEnumerable<T?>? list) where T : class => list?.OfType<T>() ?? [];

    private static bool IsItem(ItemData record) => CDT_ItemManager.Instance.GetInfo(record.id) != null;

    private static bool IsCard(ItemData record) => CDT_CardDataManager.Instance.GetInfo(record.id) != null;

    private void GainItem(ItemEnum id, long count, bool countsAsCollected)
    {
        if (id == ItemEnum.Coin && countsAsCollected)
            AddQuest(NQuestCondition.CollectCoinCount, count);

        if (id == ItemEnum.Exp)
            AddExperience(count);
        else
            ChangeCount(id, count);
    }

    private void ChangeCount(ItemEnum id, long change)
    {
        if (id == ItemEnum.Spin)
            Spin += change;
        else
            Item(id).Count += change;
    }

    private void ClearInventories()
    {
        ItemInventory = NewItemInventory();
        CardInventory = new(InventoryType.Dragon);
        CardDictionary.Clear();
    }
}
