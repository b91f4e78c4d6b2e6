using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Offers the two coin buffs side by side: one for gems, one for a video. Both extend the same buff.</summary>
public sealed class BuffProductPanel : BasicUIPanel
{
    [Authored] public ProductDataUI GemBuffProduct = null!;
    [Authored] public ProductDataUI AdBuffProduct = null!;

    private ProductDataUI? lobbyGem;
    private ProductDataUI? lobbyVideo;

    /// <summary>Shows the lobby's two tiles, whose records the purchases update.</summary>
    public void Init(ProductDataUI gemBuff, ProductDataUI adBuff)
    {
        (lobbyGem, lobbyVideo) = (gemBuff, adBuff);
        Bind(GemBuffProduct, gemBuff, BuyForGems);
        Bind(AdBuffProduct, adBuff, BuyForVideo);
    }

    private static void Bind(ProductDataUI own, ProductDataUI lobbyTile, ProductDataUI.UIEvent onClick)
    {
        own.Init(lobbyTile.Data!, lobbyTile.DtData, endTimer: null);
        own.SetOnClickEvent(onClick);
        own.Refresh();
    }

    private void BuyForGems(ProductDataUI tile, string? command) => SceneEnter_Shop.Instance?.OpenBuyProductPanel(
        lobbyGem!, command: null, onFinishPay: null, onFinishBuy: () => Extended(from: lobbyGem, to: lobbyVideo));

    // The new end comes with the reply, so it is copied once the reward is shown, as for the gems.
    private void BuyForVideo(ProductDataUI tile, string? command) => SceneEnter_Shop.Instance?.OnClick_ProductDataUI(
        lobbyVideo!, lobbyVideo!.Data!, command, onFinishPay: null,
        onFinishBuy: () => Extended(from: lobbyVideo, to: lobbyGem), onCancel: null);

    private void Extended(ProductDataUI? from, ProductDataUI? to)
    {
        if (this.Exists())
            ClosePanel();
        if (from?.Data is { } bought && to?.Data is { } other)
        {
            other.expire = bought.expire;
            to.Refresh();
        }
    }
}
