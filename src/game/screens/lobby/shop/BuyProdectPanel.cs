using Wyrmspin.Screens.Cards;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Asks before a product is bought for a price. The dragon offers after a bought chest use it too.</summary>
public sealed class BuyProdectPanel : BasicUIPanel
{
    [Authored] public ProductDataUI productDataUI = null!;
    [Authored] public ItemRateInfoPopup? m_itemRateInfoPopup;

    /// <summary>Runs once, when the popup closes without a purchase.</summary>
    public Action? closeCallBack;

    private ProductDataUI? shopTile;
    private ProductData? product;
    private Action? onFinishPay;
    private Action? onBuyStateFinish;

    /// <param name="onbuyStateFinish">Runs at a close without purchase, or after the purchase's reward has been shown.</param>
    public void Init(ProductDataUI? tile, ProductData record, Action? onFinishPay, Action? onbuyStateFinish)
    {
        (shopTile, product, this.onFinishPay, onBuyStateFinish) = (tile, record, onFinishPay, onbuyStateFinish);
        closeCallBack = onbuyStateFinish;
        productDataUI.SetOnClickEvent(Buy);
        productDataUI.Init(record, record.DtData, endTimer: null);
        productDataUI.Refresh();
    }

    public void OnClick_OpenSimpleInfoPanel()
    {
        if (CDT_ItemManager.Instance.GetInfo(productDataUI.DtData?.GiveItemID ?? 0)?.LinkedDragondInstance is { } dragon)
            CardSimpleInfoPanel.Show(dragon);
    }

    public void OnClick_OpenItemRateInfoPopup()
    {
        if (m_itemRateInfoPopup is null || productDataUI.DtData is not { } row)
            return;

        m_itemRateInfoPopup.SetActive(true);
        m_itemRateInfoPopup.Init(row);
    }

    public override void ClosePanel()
    {
        // Taken before it runs: a second tap on the close button must not move a chain of offers on twice.
        var callBack = closeCallBack;
        closeCallBack = null;
        callBack?.Invoke();
        base.ClosePanel();
    }

    private void Buy(ProductDataUI tile, string? command) => SceneEnter_Shop.Instance?.OnClick_ProductDataUI(
        shopTile, product!, command, onFinishPay: Paid, onFinishBuy: Bought, onCancel: null);

    private void Paid()
    {
        closeCallBack = null;
        ClosePanel();
        onFinishPay?.Invoke();
    }

    private void Bought() => onBuyStateFinish?.Invoke();
}
