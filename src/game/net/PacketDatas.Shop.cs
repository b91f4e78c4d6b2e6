/*
 * Lists products, obtains them and grants rewards for ads. GetProductSend and RefreshProductSend
 * bring lists of ProductData, which joins the player's purchase count to the product's table row.
 * BuyProductSend, BuyCoinsSend and SwapProductSend are the ways to obtain something. The replies
 * for products, swaps and ads build on ChestRecv, so a chest in them stays pending until
 * ConfirmChestSend, while BuyCoinsRecv only reports amounts.
 */
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>A product on offer, with the player's purchases of it.</summary>
    public sealed class ProductData
    {
        public int id;
        public int purchaseCount;

        /// <summary>When the offer ends; empty if it never does.</summary>
        public string expire = "";

        private DT_ProductData_Info? dtData;

        public ProductData()
        {
        }

        public ProductData(int id) => this.id = id;

        /// <summary>
        /// Looks up the table row on first use and keeps it while its Id equals id. If id changes
        /// from 5 to 7, the kept row 5 no longer matches and row 7 is fetched. When no row is
        /// found, null is stored; null never equals an id, so the next read searches again.
        /// </summary>
        public DT_ProductData_Info? DtData => dtData?.Id == id ? dtData : dtData = CDT_ProductDataManager.Instance.GetInfo(id);

        /// <summary>
        /// Tests only that an end is given, so it stays true after that time has passed.
        /// </summary>
        public bool HaveExpireTime => !string.IsNullOrEmpty(expire);

        /// <summary>
        /// Leaves dtData alone, since DtData itself notices a changed id. A new field that an
        /// update should carry over must be added to both tuples in the same position.
        /// </summary>
        public void Reset(ProductData other) => (id, purchaseCount, expire) = (other.id, other.purchaseCount, other.expire);
    }

    /// <summary>What a product gave, whether it was paid for or swapped.</summary>
    public abstract class PurchaseRecv : ChestRecv
    {
        public int productId;
        public int giveItemId;
        public long giveItemCount;
    }

    [PacketName("product", Get, 17001)]
    public sealed record GetProductSend(int type) : BaseSendData<GetProductSend, GetProductRecv>;

    public sealed class GetProductRecv
    {
        public List<ProductData> products = [];
    }

    [PacketName("product", Command, 17005)]
    public sealed record BuyProductSend(int productId, int iapIdx) : BaseSendData<BuyProductSend, BuyProductRecv>;

    public sealed class BuyProductRecv : PurchaseRecv
    {
        public string expiryDate = "";
        public int gachaPoint;
    }

    [PacketName("product/buycoins", Command, 17006)]
    public sealed record BuyCoinsSend(int productID, int quantity) : BaseSendData<BuyCoinsSend, BuyCoinsRecv>;

    public sealed class BuyCoinsRecv
    {
        public int totalGem;
        public long giveCoinCount;
    }

    /// <summary>
    /// The record keeps the materials sequence itself, not a copy. A lazy query passed here runs
    /// when the sequence is read, so changes to its source before then show up in the request.
    /// </summary>
    [PacketName("product/swap", Command, 17008)]
    public sealed record SwapProductSend(int productId, int productCount, IEnumerable<ItemData> materials)
        : BaseSendData<SwapProductSend, SwapProductRecv>;

    public sealed class SwapProductRecv : PurchaseRecv
    {
        public List<ItemData> remainingMaterials = [];
    }

    [PacketName("product/refresh", Command, 17009)]
    public sealed record RefreshProductSend(int type, bool fromAd = false)
        : BaseSendData<RefreshProductSend, RefreshProductRecv>;

    public sealed class RefreshProductRecv
    {
        public ItemData? wealth;
        public int count;
        public List<ProductData> products = [];
    }

    [PacketName("adRewards", Command, 2001)]
    public sealed record GetADRewardSend(string placementName) : BaseSendData<GetADRewardSend, GetADRewardRecv>;

    public sealed class GetADRewardRecv : ChestRecv
    {
        public List<ItemData> rewards = [];
        public string nextAdViewDateTime = "";
        public short adViewCount;
    }
}
