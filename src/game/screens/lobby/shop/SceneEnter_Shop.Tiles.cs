/*
 * Builds and maintains the shop's tiles, which come from two sources. Table rows enter through
 * CreateProductUI, become a single or a group tile, and are taken out by EndSale when their end
 * timer fires. Server lists enter through GetProductList, and each reply runs ResetDataUIList,
 * which hides the store's tiles and hands them out again by position through ChooseTile. Tiles
 * made on either path send their touch to OpenBuyProductPanel. Random boxes are also kept in
 * sortProducts and put in order after each new one.
 */
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// The tiles: those made from the table once, and those of the server's lists, which are reused by position.
public sealed partial class SceneEnter_Shop
{
    /// <summary>Asks the server what each store has on sale; each reply redraws that store's tiles alone.</summary>
    public void GetProductList(NStoreType[] types)
    {
        // Each pass has its own type variable, so a reply fills the store it was asked for, in
        // whatever order the replies arrive.
        foreach (var type in types)
            NSession.CoSend(new PacketDatas.GetProductSend((int)type).OnReply(reply => ResetDataUIList(type, reply.products)));
    }

    /// <summary>Refreshes the tiles of a server list, for values that have changed elsewhere.</summary>
    public void RefreshStore(NStoreType type)
    {
        // A store that has had no list yet is simply passed over. Tiles made from the table are
        // not touched here.
        foreach (var tile in productDataUIsForTimer.GetValueOrDefault(type) ?? [])
        {
            if (tile.Exists())
                tile.Refresh();
        }
    }

    /// <summary>Bound to the scrolling of the page, which is when a daily slot may have opened.</summary>
    public void OnScrollMoveStart(Entity? moved)
    {
        RefreshStore(NStoreType.DailyStore);
        NaviFreeMark?.SetActive(false);
    }

    /// <summary>Redraws one store's list. A tile keeps its place, so the server keeps the order of its lists.</summary>
    public void ResetDataUIList(NStoreType type, List<PacketDatas.ProductData> products)
    {
        if (!productDataUIsForTimer.TryGetValue(type, out var list))
            productDataUIsForTimer[type] = list = [];
        // Must come before the tiles are matched by index; a destroyed tile left in the list would
        // take a product and show nothing.
        list.RemoveAll(tile => !tile.Exists());
        foreach (var tile in list)
        {
            // Every tile is released before any is filled again. With six tiles and four products,
            // the last two stay hidden but remain in the list for a longer one later. A tile that
            // is itself a template stays active.
            tile.DropExpireTimer();
            tile.Entity.SetActive(templateList.Contains(tile));
        }

        if (!nonUIProductDataList.TryGetValue(type, out var nonUI))
            nonUIProductDataList[type] = nonUI = [];

        for (int i = 0; i < products.Count; i++)
        {
            var product = products[i];
            // The bound check protects the template lookup below. A skipped product still uses up
            // its index: where every position has a tile, skipping product 1 leaves tile 1 hidden
            // and product 2 still gets tile 2.
            if (product.DtData is not { } row || (int)row.ProductType >= templateList.Count || IsSoldOutOffer(type, product))
                continue;

            var template = templateList[(int)row.ProductType];
            ShowTab(row.ProductType);
            // Null means that the type has no template; the product has then been kept in nonUI
            // and there is nothing to draw. Its tab has been shown all the same.
            if (ChooseTile(list, i, row, template, product, nonUI) is not var (tile, isNew))
                continue;

            ShowFreeMark(type, product, row);
            tile.Entity.Name = NameOf(row);
            tile.Init(product, row, endTimer: null);
            tile.Entity.SetActive(true);
            tile.Refresh();
            // isNew was worked out before Init replaced the tile's row, so an offer that merely
            // came again in a later list opens no popup.
            if (isNew && type == NStoreType.EventStore_WorldClear && !firstWorldClearUISet)
                OpenProductPakagePanel(tile);
        }

        // Cleared only after the loop, so that the whole first list stays without popups.
        if (type == NStoreType.EventStore_WorldClear)
            firstWorldClearUISet = false;
        if (type == NStoreType.Buff)
            products.ForEach(FollowLobbyCharm);
    }

    /// <summary>Makes the tile of a table row, or its group's tile when the group has none yet.</summary>
    public void CreateProductUI(DT_ProductData_Info row)
    {
        // A prefab of the row itself wins, then one of its group, and both go under the type's
        // parent. The template is the last resort, and its copy goes beside the template instead.
        var placement = typePrefapParent.ElementAtOrDefault((int)row.ProductType);
        if (row.DataUIPrefap is { } single)
            CreateSingle(row, single, placement);
        else if (row.GroupDataUIPrefap is { } group)
            CreateGroup(row, group, placement);
        else if (templateList.ElementAtOrDefault((int)row.ProductType) is { } template)
            CreateSingle(row, template, template.Entity.Parent);
        else
        {
            Log.Error($"[SceneEnter_Shop] the product {row.Id} of the store {row.ProductType} has no tile");
            return;
        }

        if (row.ProductType == NStoreType.RandomBox)
            SortRandomBoxes();
    }

    private static string NameOf(DT_ProductData_Info row) => $"Product{row.Id}";

    /// <summary>The lobby's charm button sells the same two charms, and must know today's purchases and the end.</summary>
    private static void FollowLobbyCharm(PacketDatas.ProductData product)
    {
        if (SceneEnterMainPanel.instance.IfExists() is not { } main)
            return;

        foreach (var tile in (ProductDataUI?[])[main.GemBuffProduct, main.AdBuffProduct])
        {
            if (tile?.Data is { } shown && shown.id == product.id)
            {
                shown.Reset(product);
                tile.Refresh();
            }
        }
    }

    /// <summary>
    /// The two types are one pattern, so the count is tested for both. DtData must not be null,
    /// which the caller checks first.
    /// </summary>
    private static bool IsSoldOutOffer(NStoreType type, PacketDatas.ProductData product) =>
        type is NStoreType.EventStore or NStoreType.EventStore_WorldClear && product.purchaseCount >= product.DtData!.DailyLimit;

    private (ProductDataUI Tile, bool IsNew)? ChooseTile(
        List<ProductDataUI> list, int index, DT_ProductData_Info row, ProductDataUI? template, PacketDatas.ProductData product,
        List<PacketDatas.ProductData> nonUI)
    {
        // A tile already at this position is reused whatever it showed. It counts as new only if
        // it had a row and that row differs; one without a row does not.
        if (index < list.Count)
            return (list[index], list[index].DtData is { } shown && shown != row);

        if (template is null)
        {
            if (nonUI.Find(kept => kept.id == product.id) is { } known)
                known.Reset(product);
            else
                nonUI.Add(product);
            return null;
        }

        // The touch handler is set once, when the copy is made; reused tiles keep it.
        var tile = template.Copy(template.Entity.Parent);
        tile.SetOnClickEvent(OpenBuyProductPanel);
        list.Add(tile);
        return (tile, true);
    }

    private void ShowTab(NStoreType type) => StoreToggleByType.ElementAtOrDefault((int)type)?.Entity.SetActive(true);

    /// <summary>
    /// Free means CurrencyID 0 with purchases left today; a video product, with currency 2, gets no
    /// mark. The tab's mark is found by the type asked for, not by the row's. Marks are only
    /// switched on here.
    /// </summary>
    private void ShowFreeMark(NStoreType type, PacketDatas.ProductData product, DT_ProductData_Info row)
    {
        if (row.CurrencyID != 0 || (row.DailyLimit != 0 && product.purchaseCount >= row.DailyLimit))
            return;

        NaviFreeMark?.SetActive(true);
        ToggleFreeMark.ElementAtOrDefault((int)type)?.SetActive(true);
    }

    private void CreateSingle(DT_ProductData_Info row, ProductDataUI template, Entity? placement)
    {
        ShowTab(row.ProductType);
        var tile = template.Copy(placement);
        tile.Entity.Name = NameOf(row);
        // The timer carries the tile as its Caster, so the copy has to exist first.
        var endTimer = EndTimer(row, tile);
        tile.Init(new PacketDatas.ProductData(row.Id), row, endTimer);
        tile.SetOnClickEvent(OpenBuyProductPanel);
        tile.Refresh();
        tile.Entity.SetActive(true);
        if (!productDataUIList.TryGetValue(row.ProductType, out var list))
            productDataUIList[row.ProductType] = list = [];
        list.Add(tile);
        if (row.ProductType == NStoreType.RandomBox)
            sortProducts.Add(new SorTransgormPair(tile.Entity, row));
        if (row.IsGetGachaPoint)
            gachaBonusProduct.Add(tile);
    }

    private void CreateGroup(DT_ProductData_Info row, ProductGroupDataUI template, Entity? placement)
    {
        if (!productGroupDataUIs.TryGetValue(row.ProductType, out var list))
            productGroupDataUIs[row.ProductType] = list = [];
        // Every row of a group arrives here, but only the first builds it: of three rows, the
        // second and third find their group shown and leave. The end timer and the sort entry
        // therefore follow that first row.
        if (row.Group is not { } rows || list.Exists(shown => shown.Data == rows))
            return;

        var group = template.Copy(placement);
        group.Init(rows, EndTimer(row, group));
        group.SetProductOnClickEvent(OpenBuyProductPanel);
        group.Refresh();
        group.Entity.SetActive(true);
        list.Add(group);
        if (row.ProductType == NStoreType.RandomBox)
            sortProducts.Add(new SorTransgormPair(group.Entity, row));
        gachaBonusProduct.AddRange(group.groupDataUIs.Where(tile => tile.DtData?.IsGetGachaPoint == true));
    }

    private Timer? EndTimer(DT_ProductData_Info row, Component tile)
    {
        // DateTime.MinValue stands for a sale without an end, which needs no timer.
        if (row.EndDateTime == DateTime.MinValue)
            return null;

        var timer = new Timer(TimerManager.TimerType.ProductEndTime, row.EndDateTime, tile, EndSale, addFinishList: true);
        TimerManager.Instance.AddTimer(timer);
        return timer;
    }

    /// <summary>A tile whose sale has ended leaves the shop altogether.</summary>
    private void EndSale(Timer timer)
    {
        if (!this.Exists() || timer.Caster is not Component { } tile)
            return;

        sortProducts.RemoveAll(pair => pair.transform == tile.Entity);
        // The Caster is either a single or a group tile. The cast to the other kind gives null,
        // and removing null from these lists finds nothing.
        foreach (var list in productDataUIList.Values)
            list.Remove((tile as ProductDataUI)!);
        foreach (var list in productGroupDataUIs.Values)
            list.Remove((tile as ProductGroupDataUI)!);
        // The second test catches the tiles of an ended group, which are recognised by having the
        // group's entity as direct parent. These comparisons read tile.Entity, so the destruction
        // comes last.
        gachaBonusProduct.RemoveAll(bonus => bonus == tile || bonus.Entity.Parent == tile.Entity);
        if (tile.Exists())
            tile.Entity.Destroy();
    }

    /// <summary>The box whose sale ends last stands first; boxes that never end follow the others.</summary>
    private void SortRandomBoxes()
    {
        // Each box is moved to the front in turn, so the last one sorted ends up first. An undated
        // box and two ending on day 5 and day 9 sort in that order and are shown as day 9, day 5,
        // undated. Sort is not stable, so boxes that compare equal have no fixed order.
        sortProducts.Sort(SorTransgormPair.Compair);
        foreach (var pair in sortProducts.Where(pair => pair.transform.Exists()))
            pair.transform!.SiblingIndex = 0;
    }
}

/// <summary>A random box's tile with its product, for ordering the boxes.</summary>
public sealed record SorTransgormPair(Entity? transform, DT_ProductData_Info data)
{
    /// <summary>Undated before dated; dated by their end, earliest first. Placing each at the front reverses it.</summary>
    public static int Compair(SorTransgormPair x, SorTransgormPair y)
    {
        bool xDated = x.data.EndDateTime != DateTime.MinValue, yDated = y.data.EndDateTime != DateTime.MinValue;
        return (xDated, yDated) switch
        {
            (false, false) => 0,
            (false, true) => -1,
            (true, false) => 1,
            _ => x.data.EndDateTime.CompareTo(y.data.EndDateTime),
        };
    }
}
