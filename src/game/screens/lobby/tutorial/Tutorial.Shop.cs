using Wyrmspin.Tables;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Screens.Lobby;

// The steps that lead through the shop: its bronze token tab and its list of random boxes.
public sealed partial class Tutorial
{
    private static SceneEnter_Shop? Shop => SceneEnter_Shop.Instance.IfExists();

    private static Entity? RandomBoxContent => Shop?.randomBoxScroll?.Content;

    private static void OpenBronzeTab()
    {
        if (Shop?.brondzeToggle is { } tab)
            tab.IsOn = true;
    }

    /// <summary>Brings the random box with that product id to the top of its list: its group's tile, else its own.</summary>
    private static void ScrollToRandomBox(int productId)
    {
        if (Shop is not { } shop || RandomBoxContent is not { } content)
            return;

        var tile = shop.productGroupDataUIs.GetValueOrDefault(NStoreType.RandomBox)
                ?.Find(group => group.groupDataUIs.Exists(widget => widget.DtData?.Id == productId))?.Entity
            ?? shop.productDataUIList.GetValueOrDefault(NStoreType.RandomBox)?.Find(widget => widget.DtData?.Id == productId)?.Entity;
        if (tile is null)
        {
            Debug.LogError("can't find RandomBoxScrollMoveToTarget");
            return;
        }

        content.Box.AnchoredPosition = new Vec2(content.Box.AnchoredPosition.X, -tile.LocalPosition.Y);
    }

    private static void ResetRandomBoxScroll()
    {
        if (RandomBoxContent is { } content)
            content.Box.AnchoredPosition = new Vec2(content.Box.AnchoredPosition.X, 0);
    }
}
