using System.Globalization;
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.User;

namespace Wyrmspin.Tables;

/// <summary>Something that the shop offers. Its item records and models stay as first built, also over an overlay.</summary>
public sealed class DT_ProductData_Info : BaseDTInfo
{
    public const string DateFormat = "yyyyMMddHHmm";
    public const string TileFolder = "canvas/product/";

    private DateTime? startDateTime;
    private DateTime? endDateTime;
    private ProductGroupDataUI? groupDataUIPrefap;
    private ProductDataUI? dataUIPrefap;
    private Sprite? iconSprite;

    [Column(1)] public NStoreType ProductType { get; init; }

    /// <summary>0 when the shop makes the tile from this row, without asking the server.</summary>
    [Column(2)] public int ViewType { get; init; }

    [Column(3)] public int ProductGroupId { get; init; }
    [Column(4)] public int ProductName { get; init; }
    [Column(5)] public int ProductDesc { get; init; }
    [Column(6)] public int GiveItemID { get; init; }
    [Column(7)] public int GiveItemCount { get; init; }
    [Column(8)] public int FirstBonusItemID { get; init; }

    /// <summary>How many more of the given item the first purchase brings.</summary>
    [Column(9)] public int FirstBonusItemCount { get; init; }

    [Column(10)] public int BonusGiveItemID { get; init; }
    [Column(11)] public int BonusGiveItemCount { get; init; }

    /// <summary>The item that the price is paid in, or 0 (free), 1 (sold by the app store) or 2 (a video).</summary>
    [Column(12)] public int CurrencyID { get; init; }

    [Column(13)] public int CurrencyCount { get; init; }
    [Column(14)] public int CurrencyID2 { get; init; }
    [Column(15)] public int CurrencyCount2 { get; init; }
    [Column(16)] public string AnalyticsEventKey { get; init; } = "";
    [Column(17)] public string AOSProductKey { get; init; } = "";
    [Column(18)] public string IOSProductKey { get; init; } = "";
    [Column(19)] public string PlacementName { get; init; } = "";
    [Column(20)] public string AdUnitID_AOS { get; init; } = "";
    [Column(21)] public string AdUnitID_IOS { get; init; } = "";
    [Column(22)] public int ViewConditionMin { get; init; }
    [Column(23)] public int ViewConditionMax { get; init; }

    /// <summary>0 for no limit.</summary>
    [Column(24)] public int DailyLimit { get; init; }

    [Column(25)] public string Icon { get; init; } = "";
    [Column(26)] public string PrefabPath { get; init; } = "";
    [Column(27)] public string DetailView { get; init; } = "";
    [Column(28)] public string StartDate { get; init; } = "";
    [Column(29)] public string EndDate { get; init; } = "";

    /// <summary>A card that the buyer must own, or 0.</summary>
    [Column(30)] public int DragonCheck { get; init; }

    [Column(31)] public int TimeLimit { get; init; }

    /// <summary>The products that share a tile with this one, itself included; null outside a group.</summary>
    public List<DT_ProductData_Info>? Group { get; internal set; }

    /// <summary>Whether a purchase fills the bonus gauge: only the box of ten, bought with gems, does.</summary>
    public bool IsGetGachaPoint => ProductType == NStoreType.RandomBox && CurrencyID == (int)ItemEnum.Gem && GiveItemCount == 10;

    /// <summary>The start of the sale in UTC; <see cref="DateTime.MinValue"/> when it has none.</summary>
    public DateTime StartDateTime => startDateTime ??= ParseDate(StartDate);

    /// <summary>The end of the sale in UTC; <see cref="DateTime.MinValue"/> when it has none.</summary>
    public DateTime EndDateTime => endDateTime ??= ParseDate(EndDate);

    public ProductGroupDataUI? GroupDataUIPrefap => groupDataUIPrefap ??= LoadTile<ProductGroupDataUI>();

    public ProductDataUI? DataUIPrefap => dataUIPrefap ??= LoadTile<ProductDataUI>();

    public Sprite? IconSprite => iconSprite ??= CDT_PathManager.LoadCommonIcon(Icon);

    public DT_String_Info? NameDT => CDT_StringManager.Instance.GetInfo(ProductName);

    public DT_String_Info? ProductDescDT => CDT_StringManager.Instance.GetInfo(ProductDesc);

    public PacketDatas.ItemData ProductPData => field ??= new(GiveItemID, GiveItemCount);

    public NItemInstance ProductInstData => field ??= new(ProductPData);

    /// <summary>The price; null for a free product and for one that the app store sells.</summary>
    public PacketDatas.ItemData? CurrencyItemPData => CurrencyID is 0 or 1 ? null : field ??= new(CurrencyID, CurrencyCount);

    public NItemInstance? CurrencyItemInstData => CurrencyItemPData is { } price ? field ??= new(price) : null;

    /// <summary>What the first purchase gives, bonus included.</summary>
    public PacketDatas.ItemData? FirstProductPData =>
        GiveItemID == 0 ? null : field ??= new(GiveItemID, (long)GiveItemCount + FirstBonusItemCount);

    public NItemInstance? FirstProductInstData => FirstProductPData is { } goods ? field ??= new(goods) : null;

    public string StoreKey => AOSProductKey;

    public override void PostLoad()
    {
        startDateTime = null;
        endDateTime = null;
        groupDataUIPrefap = null;
        dataUIPrefap = null;
        iconSprite = null;
    }

    private static DateTime ParseDate(string text) =>
        text is "" or "0" ? DateTime.MinValue : DateTime.ParseExact(text, DateFormat, CultureInfo.InvariantCulture);

    private T? LoadTile<T>() where T : Component =>
        PrefabPath.Length == 0 ? null : Loader.TryLoadAsset<T>(TileFolder + PrefabPath);
}

public sealed class CDT_ProductDataManager : TableManager<CDT_ProductDataManager, DT_ProductData_Info>
{
    private readonly Dictionary<int, List<DT_ProductData_Info>> groups = [];

    /// <summary>The products of each group, in table order.</summary>
    public IReadOnlyDictionary<int, List<DT_ProductData_Info>> GroupList => groups;

    public override void PostLoad()
    {
        // Whoever still holds an old list must not go on offering its products.
        foreach (var group in groups.Values)
            group.Clear();

        groups.Clear();
        foreach (var group in Rows.Where(product => product.ProductGroupId != 0).GroupBy(product => product.ProductGroupId))
            groups.Add(group.Key, [.. group]);

        foreach (var product in Rows)
            product.Group = groups.GetValueOrDefault(product.ProductGroupId);
    }
}
