using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// The lobby's shop page. Tiles come from the product table, made once at the start, and from the server's lists of each store
/// type, which reuse their tiles by position at every new list. It also keeps the daily reset of the shop's counters.
/// </summary>
public sealed partial class SceneEnter_Shop : BasicUIPanel
{
    /// <summary>By store type: the tile template for the server's products of that type; none for no tile.</summary>
    [Authored] public List<ProductDataUI?> templateList = [];

    /// <summary>By store type: where the tiles made from the table go.</summary>
    [Authored] public List<Entity?> typePrefapParent = [];

    /// <summary>By store type: the tab that shows once a product of that type has a tile.</summary>
    [Authored] public List<Toggle?> StoreToggleByType = [];

    /// <summary>The tabs, beginning with gems, coins and arena tickets.</summary>
    [Authored] public List<Toggle> StoreToggleList = [];

    [Authored] public Toggle? brondzeToggle;

    /// <summary>What the player holds of the token that the chosen token tab is paid in.</summary>
    [Authored] public ItemInstanceDataUI? tokenCuruncy;

    [Authored] public ScrollView? randomBoxScroll;

    /// <summary>Shows while a free product waits.</summary>
    [Authored] public Entity? NaviFreeMark;

    /// <summary>By store type, the marks of free products on the tabs.</summary>
    [Authored] public List<Entity?> ToggleFreeMark = [];

    /// <summary>The tiles made from the table, by type.</summary>
    public readonly SortedList<NStoreType, List<ProductDataUI>> productDataUIList = [];

    public readonly SortedList<NStoreType, List<ProductGroupDataUI>> productGroupDataUIs = [];

    /// <summary>The tiles of the server's lists, by the type asked for, in the list's order.</summary>
    public readonly SortedList<NStoreType, List<ProductDataUI>> productDataUIsForTimer = [];

    /// <summary>The products on sale that have no tile, by the type asked for.</summary>
    public readonly SortedList<NStoreType, List<PacketDatas.ProductData>> nonUIProductDataList = [];

    /// <summary>The tiles whose purchase fills the random box's bonus gauge.</summary>
    public readonly List<ProductDataUI> gachaBonusProduct = [];

    /// <summary>The random boxes, ordered by the end of their sale.</summary>
    public readonly List<SorTransgormPair> sortProducts = [];

    /// <summary>The first list of the world offers opens no popup: the login offers the first of them itself.</summary>
    private bool firstWorldClearUISet = true;

    public static SceneEnter_Shop? Instance { get; private set; }

    /// <summary>All tiles of the shop in the order in which an offer is looked for: the server's lists, then the table's.</summary>
    public static IEnumerable<ProductDataUI> AllTiles => Instance.IfExists() is { } shop
        ? shop.productDataUIsForTimer.Values.Concat(shop.productDataUIList.Values).SelectMany(tiles => tiles).Where(tile => tile.Exists())
        : [];

    private static NUserManager User => NUserManager.sm_Instance;

    private static NConstants.PanelStruct Panels => NConstants.sm_Instance.Panels;

    /// <summary>The stores that the server lists at the start.</summary>
    private static NStoreType[] StartLists =>
    [
        NStoreType.Charge_Gem, NStoreType.Charge_Coin, NStoreType.TokenExchange, NStoreType.DailyStore, NStoreType.RandomBox,
        NStoreType.EventStore, NStoreType.EventStore_WorldClear, NStoreType.Subscribed, NStoreType.Buff,
        NStoreType.DragonAddPurchase, NStoreType.EventStore_RunePack,
    ];

    /// <summary>Shows the tab of a type. Whether position 1, the coins, shows decides where a lack of coins leads.</summary>
    public bool IsCoinTabShown => StoreToggleList.ElementAtOrDefault(1)?.Entity.ActiveSelf == true;

    public void OnToggleStoreType(bool isOn)
    {
        if (!isOn)
            return;

        for (int i = 0; i < StoreToggleList.Count; i++)
        {
            if (StoreToggleList[i].IsOn)
                ToggleFreeMark.ElementAtOrDefault(i + 1)?.SetActive(false);
        }
    }

    public void OnClickTokenStroeToggle(int grade)
    {
        if (CDT_ItemManager.GetTokenItemdEnumFromGrade(grade) is var token and not 0)
            tokenCuruncy?.Init(User.ItemInventory[(long)token]);
        tokenCuruncy?.Refresh();
    }

    public void OnClickButton_RefundDetail() => OutsideLink.Open(RefundDetailAddress);

    protected override void OnCreated()
    {
        Instance = this;
        ChestOpenPanel.dragonAddProductList.Clear();
    }

    protected override void OnFirstStep()
    {
        SetDailyStoreTimer(null);
        SetTokenStoreTimer(null);
        Init();
    }

    // A routine ends with the page's deactivation, and its purchase with it.
    protected override void OnDisabled() => isPurchaseWaiting = false;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    private void Init()
    {
        var now = TimerManager.NowServerUTCTime;
        foreach (var row in CDT_ProductDataManager.Instance.Rows)
        {
            if (row is null || row.ViewType != 0 || row.ProductType == NStoreType.Buff)
                continue;
            if (row.EndDateTime != DateTime.MinValue && row.EndDateTime < now)
                continue;

            if (row.StartDateTime > now)
                TimerManager.Instance.AddTimer(
                    new Timer(TimerManager.TimerType.ProductStartTime, row.StartDateTime, row, StartSale, addFinishList: true));
            else
                CreateProductUI(row);
        }

        if (User.TutorialState)
            return;

        GetProductList(StartLists);
        tokenCuruncy?.Init(User.ItemInventory[(long)ItemEnum.TokenBronze]);
    }

    private void StartSale(Timer timer)
    {
        if (this.Exists() && timer.Caster is DT_ProductData_Info row)
            CreateProductUI(row);
    }
}
