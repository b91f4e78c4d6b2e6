/*
 * Shows rewards as cells copied from two templates, one for items and one for dragons, or a single
 * reward on a large display. Open creates the popup, stores the callback and adds the rewards;
 * AddReward looks the id up in the item table, then in the card table, and hands it to the
 * matching overload. Two lists keyed by table id hold the cells, so a repeated id raises the count
 * of its cell. Closing runs the callback.
 */
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// Shows rewards, with equal ids merged. It neither adds them to the inventory nor changes the records that it is given.
/// </summary>
public sealed class SimpleRewardPanel : BasicUIPanel
{
    [Authored] public DTStringText titleTxt = null!;
    [Authored] public DTStringText descTxt = null!;

    /// <summary>The template of a dragon's cell.</summary>
    [Authored] public CardInstanceDataUI CardInstanceDataUI = null!;

    /// <summary>The template of an item's cell.</summary>
    [Authored] public ItemInstanceDataUI ItemInstanceDataUI = null!;

    [Authored] public ItemInstanceDataUI ItemBigInstanceDatUI = null!;

    /// <summary>Runs when the popup has closed, and not when its scene takes it along.</summary>
    public Action? onDestroy;

    public SortedList<int, CardInstanceDataUI> CardInstanceDataUIList { get; } = [];

    public SortedList<int, ItemInstanceDataUI> ItemInstanceDataUIList { get; } = [];

    public static SimpleRewardPanel Open(IEnumerable<ItemData?> rewards, Action? onClosed = null)
    {
        var panel = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.SimpleRewardPanel);
        panel.onDestroy = onClosed;
        // OfType drops the null entries.
        foreach (var reward in rewards.OfType<ItemData>())
            panel.AddReward(reward);
        return panel;
    }

    public void SetTitleText(int sentenceID) => ShowLine(titleTxt, sentenceID);

    public void SetDescText(int sentenceID) => ShowLine(descTxt, sentenceID);

    /// <summary>Lists an item or a dragon, and hides the large display. An id of neither table is ignored.</summary>
    public void AddReward(ItemData itemData)
    {
        ItemBigInstanceDatUI.Entity.SetActive(false);
        // The item table is asked first, so an id found in both would be shown as an item.
        if (CDT_ItemManager.Instance.GetInfo(itemData.id) is not null)
            AddReward(new NItemInstance(itemData));
        else if (CDT_CardDataManager.Instance.GetInfo(itemData.id) is not null)
            AddReward(NCardInstance.Create(new ItemData(itemData))!);
    }

    public void AddReward(NItemInstance itemInst)
    {
        if (itemInst is not { ItemData: { } row, PacketData: { } record })
            return;

        // The cell owns a copy of the record, so the sum is kept there: records of 10 and 5 with
        // one id show 15, and the caller's still read 10 and 5.
        if (ItemInstanceDataUIList.TryGetValue(row.Id, out var cell))
            cell.Data!.Count += record.count;
        else
            cell = ItemInstanceDataUIList[row.Id] = NewCell(ItemInstanceDataUI, new NItemInstance(new ItemData(record)));
        cell.Refresh();
    }

    public void AddReward(NCardInstance cardInst)
    {
        var (id, record) = (cardInst.DTData.Id, cardInst.PacketData);
        // The count is added to the cell's own record, made from a copy when the dragon was first
        // listed.
        if (CardInstanceDataUIList.TryGetValue(id, out var cell))
            cell.Data!.PacketData.count += record.count;
        else
            cell = CardInstanceDataUIList[id] = NewCell(CardInstanceDataUI, NCardInstance.Create(new ItemData(record)));
        cell.Refresh();
    }

    /// <summary>
    /// The large display stays until the next AddReward of an ItemData hides it; cells already
    /// listed are left as they are.
    /// </summary>
    public void SetRewardSingleItem(ItemData itemData)
    {
        ItemBigInstanceDatUI.Entity.SetActive(true);
        ItemBigInstanceDatUI.Init(new NItemInstance(itemData));
        ItemBigInstanceDatUI.Refresh();
    }

    public override void OnNotify_Close()
    {
        if (onDestroy is not null)
            Log.Guard(onDestroy);
        base.OnNotify_Close();
    }

    private static void ShowLine(DTStringText line, int stringId)
    {
        line.Entity.SetActive(true);
        line.Init(stringId);
    }

    /// <summary>
    /// Leaves the drawing to the caller, which refreshes new and merged cells alike.
    /// </summary>
    private static TCell NewCell<TCell, TData>(BaseDataUI<TCell, TData> template, TData? data) where TCell : BaseDataUI<TCell, TData>
    {
        var cell = ((TCell)template).Copy(template.Entity.Parent);
        cell.Entity.SetActive(true);
        cell.Init(data);
        return cell;
    }
}
