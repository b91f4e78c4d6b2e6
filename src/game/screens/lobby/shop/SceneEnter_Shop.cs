using Wyrmspin.Tables;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The lobby's shop page.</summary>
public sealed class SceneEnter_Shop : Component
{
    /// <summary>The tiles of the server's lists.</summary>
    public readonly SortedList<NStoreType, List<ProductDataUI>> productDataUIsForTimer = [];

    public static SceneEnter_Shop? Instance { get; private set; }

    // TODO: list the stores, and redraw the tiles of this one.
    public void RefreshStore(NStoreType type) { }

    // TODO: ask the server what these stores have on sale.
    public void GetProductList(NStoreType[] types) { }

    // TODO: open the package's popup, unless the slot machine is busy.
    /// <returns>Whether it opened. If not, <paramref name="onClose"/> never runs.</returns>
    public bool OpenProductPakagePanel(ProductDataUI tile, bool isAutoRun, Action? onClose) => false;

    protected override void OnCreated() => Instance = this;
}
