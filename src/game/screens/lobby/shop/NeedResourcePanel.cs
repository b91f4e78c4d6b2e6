using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// TODO: find the product, sell it and run the continuation.
/// <summary>Offers what the player is short of.</summary>
public sealed class NeedResourcePanel : BasicUIPanel
{
    public Action? onDestroy;

    public void CheckResource(ItemEnum item) { }

    public void CheckResource(ItemEnum item, long need) { }
}
