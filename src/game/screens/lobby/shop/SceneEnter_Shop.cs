using Wyrmspin.Tables;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The lobby's shop page.</summary>
public sealed class SceneEnter_Shop : Component
{
    public static SceneEnter_Shop? Instance { get; private set; }

    // TODO: list the stores, and redraw the tiles of this one.
    public void RefreshStore(NStoreType type) { }

    // TODO: ask the server what these stores have on sale.
    public void GetProductList(NStoreType[] types) { }

    protected override void OnCreated() => Instance = this;
}
