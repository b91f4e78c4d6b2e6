using Wyrmspin.Net;
using Wyrmspin.Tables;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The lobby's shop page.</summary>
public sealed class SceneEnter_Shop : Component
{
    /// <summary>The tabs, beginning with gems, coins and arena tickets.</summary>
    [Authored] public List<Toggle> StoreToggleList = [];

    /// <summary>The tiles of the server's lists.</summary>
    public readonly SortedList<NStoreType, List<ProductDataUI>> productDataUIsForTimer = [];

    /// <summary>The products on sale that have no tile.</summary>
    public readonly Dictionary<NStoreType, List<PacketDatas.ProductData>> nonUIProductDataList = [];

    public static SceneEnter_Shop? Instance { get; private set; }

    // TODO: list the stores, and redraw the tiles of this one.
    public void RefreshStore(NStoreType type) { }

    // TODO: ask the server what these stores have on sale.
    public void GetProductList(NStoreType[] types) { }

    // TODO: open the package's popup, unless the slot machine is busy.
    /// <returns>Whether it opened. If not, <paramref name="onClose"/> never runs.</returns>
    public bool OpenProductPakagePanel(ProductDataUI tile, bool isAutoRun, Action? onClose) => false;

    // TODO: open the popup in which the tile's product is bought.
    public void OpenBuyProductPanel(ProductDataUI tile, string? command, Action? onFinishPay, Action? onFinishBuy) { }

    // TODO: show the offers one at a time, and take each out of the list when its popup is done.
    public void OpenDragonAddProductPopup(List<PacketDatas.ProductData> offers) { }

    protected override void OnCreated() => Instance = this;
}
