using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Shows what a package holds and sells it. It goes, with the shop's tile, once the package is sold out.</summary>
public sealed class ProductPackagePanel : BasicUIPanel
{
    public const string HidePrefix = "ProductPackage";

    [Authored] public ProductDataUI productDataUI = null!;
    [Authored] public ItemInstanceDataUI? giveItemUIPrefap;
    [Authored] public Toggle hideToggle = null!;

    /// <summary>The first row of the contents that is shown.</summary>
    [Authored] public int startIndex;

    public ItemInstanceDataUI?[] giveItemUIs = [];

    /// <summary>Runs once, after the popup has closed.</summary>
    public Action? onClose;

    private ProductDataUI? parentProductDataUI;

    public static string HideKey(int productId) => $"{HidePrefix}{productId}";

    /// <param name="isAutoRun">Offered by the login, which lets the player hide it for the day.</param>
    public void Init(ProductDataUI tile, bool isAutoRun, ProductDataUI.UIEvent? onClick, Action? onClose)
    {
        parentProductDataUI = tile;
        hideToggle.Entity.SetActive(isAutoRun);
        productDataUI.Init(tile.Data!, tile.DtData, endTimer: null);
        productDataUI.SetOnClickEvent(onClick);
        productDataUI.SetRefreshEvent(CloseWhenSoldOut);
        productDataUI.Refresh();
        this.onClose = onClose;
        ListContents(tile.DtData);
        hideToggle.IsOn = tile.DtData is { } row && SettingManager.IsHideToday(HideKey(row.Id));
    }

    public void OnClick_HideTodayToggle(bool isOn)
    {
        if (productDataUI.DtData is not { } row)
            return;

        if (isOn)
            SettingManager.SetHideToday(HideKey(row.Id));
        else
            SettingManager.DeleteHideToday(HideKey(row.Id));
    }

    public void OnClick_HideToday()
    {
    }

    public override void ClosePanel()
    {
        base.ClosePanel();

        // Taken before it runs, so that a second close does not move the login's chain on twice.
        var closed = onClose;
        onClose = null;
        closed?.Invoke();
    }

    private void ListContents(DT_ProductData_Info? row)
    {
        if (giveItemUIPrefap is null || row is null)
            return;

        var rows = CDT_RandomManager.Instance.GetDataGroup(row.GiveItemID) ?? [];
        giveItemUIs = new ItemInstanceDataUI?[rows.Count];
        for (int i = startIndex; i < rows.Count; i++)
        {
            if (rows[i].RewardItem == ItemEnum.DragonGacha)
                continue;

            var cell = giveItemUIPrefap.Copy(giveItemUIPrefap.Entity.Parent);
            cell.Init(new NItemInstance(new ItemData((int)rows[i].RewardItem, rows[i].RewardQuantity)));
            cell.Entity.SetActive(true);
            cell.Refresh();
            giveItemUIs[i] = cell;
        }
    }

    private bool CloseWhenSoldOut(ProductDataUI tile)
    {
        if (tile is not { Data: { } product, DtData: { } row } || product.purchaseCount < row.DailyLimit)
            return true;

        ClosePanel();
        if (parentProductDataUI.Exists())
        {
            SceneEnter_Shop.Instance?.productDataUIsForTimer.GetValueOrDefault(row.ProductType)?.Remove(parentProductDataUI);
            parentProductDataUI.Entity.Destroy();
        }

        return true;
    }
}
