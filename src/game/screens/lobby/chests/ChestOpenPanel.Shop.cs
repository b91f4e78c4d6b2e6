using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

public sealed partial class ChestOpenPanel
{
    /// <summary>The offers for dragons that bought chests have given. The shop takes each out when it has shown it.</summary>
    public static readonly List<ProductData> dragonAddProductList = [];

    [Authored] public ProductDataUI rebuyProduct = null!;

    /// <summary>Shown together with <see cref="rebuyProduct"/>.</summary>
    [Authored] public Entity runeCountUI = null!;

    private bool checkAddProduct;

    /// <summary>Opens a chest that was bought through a shop tile, which can be bought again and may lead to offers.</summary>
    public void Init(int chestId, List<ItemData> rewardChestItems, ProductDataUI? productDataUI, Action? onDestroy)
    {
        Init(chestId, rewardChestItems, onDestroy);
        checkAddProduct = productDataUI is not null;
        rewardChestItems.ForEach(CollectOffer);
        if (productDataUI?.Data is not { DtData: { DailyLimit: 0 } row } product)
            return;

        ShowRebuy(true);
        rebuyProduct.Init(product, row, endTimer: null);
        rebuyProduct.Refresh();
        rebuyProduct.SetOnClickEvent((_, command) =>
            SceneEnter_Shop.Instance!.OpenBuyProductPanel(productDataUI, command, onFinishPay: MakeWayForNextChest, null));
    }

    private static void CollectOffer(ItemData reward)
    {
        var offers = SceneEnter_Shop.Instance.IfExists()?.nonUIProductDataList.GetValueOrDefault(NStoreType.DragonAddPurchase);
        if (!dragonAddProductList.Exists(IsForReward) && offers?.Find(IsForReward) is { purchaseCount: <= 0 } found)
            dragonAddProductList.Add(found);

        bool IsForReward(ProductData offer) => offer.DtData?.DragonCheck == reward.id;
    }

    private void MakeWayForNextChest()
    {
        checkAddProduct = false;
        ClosePanel();
    }

    private void ShowRebuy(bool shown)
    {
        rebuyProduct.Entity.SetActive(shown);
        runeCountUI.SetActive(shown);
    }
}
