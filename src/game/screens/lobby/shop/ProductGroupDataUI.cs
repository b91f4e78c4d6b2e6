using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The one tile that the products of a group share, with a tile of its own for each of them.</summary>
public class ProductGroupDataUI : BaseDataUI<ProductGroupDataUI, List<DT_ProductData_Info>>
{
    /// <summary>One per product of the group, in the group's order; the template has at least as many.</summary>
    [Authored] public List<ProductDataUI> groupDataUIs = [];

    [Authored] public TimerDataUI? productEndTimeDataUI;

    public void Init(List<DT_ProductData_Info> rows, Timer? endTimer)
    {
        Init(rows);
        for (int i = 0; i < groupDataUIs.Count; i++)
        {
            groupDataUIs[i].Entity.SetActive(i < rows.Count);
            if (i < rows.Count)
                groupDataUIs[i].Init(new PacketDatas.ProductData(rows[i].Id), rows[i], endTimer: null);
        }

        if (endTimer is not null && productEndTimeDataUI is not null)
            productEndTimeDataUI.Init(endTimer);
    }

    public void SetProductOnClickEvent(ProductDataUI.UIEvent? onClick) =>
        groupDataUIs.ForEach(tile => tile.SetOnClickEvent(onClick));

    public override void Refresh(bool forced = false)
    {
        base.Refresh(forced);
        foreach (var tile in groupDataUIs.Where(tile => tile.Entity.ActiveSelf))
            tile.Refresh();
    }
}
