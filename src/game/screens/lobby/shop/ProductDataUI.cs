/*
 * Joins a product's record (Data) with its table row (DtData) and serves both to the widgets of
 * one tile. Init only binds; Refresh then redraws and starts, moves or drops the expiry countdown,
 * so it has to follow Init. Texts and switches are pulled through getters that end in GetLongValue
 * or GetStringValue. Subscribed and Buff products share one timer per type in TimerManager, while
 * other expiring products get a timer held in expireTimer, which Refresh replaces and OnDestroyed
 * removes.
 */
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// The tile of one product: its name, price, contents, limits, locks and countdowns, each a value that a widget asks for.
/// A touch is handed to its owner, which runs the purchase.
/// </summary>
public class ProductDataUI : BaseDataUI<ProductDataUI, PacketDatas.ProductData>
{
    private const int SlotOpensAtString = 4261;

    [Authored] public ProductPackagePanel? packagePanelPrefab;
    [Authored] public ItemInstanceDataUI? giveItemDataUI;
    [Authored] public ItemInstanceDataUI? currencyItemDataUI;
    [Authored] public TimerDataUI? expireTimeDataUI;
    [Authored] public TimerDataUI? productEndTimeDataUI;

    // A tile that is bound anew keeps at most this one countdown of its own, so that no stale one hides it later.
    private Timer? expireTimer;

    public enum TextType
    {
        Non = 0,
        BuyCount = 1,
        Limit = 2,
        BuyPerLimit = 3,
        OverDailyLimit = 4,
        ProductName = 6,
        NeedDragon = 7,
        IsDragonToken = 8,
        IsFree = 9,
        IsLevelLock = 10,
        WorldLimitText = 11,
        HaveFirstBonus = 12,
        FirstBonus = 13,
        ProductDesc = 14,
        IsRandomBox = 15,
        IsGetGachaPoint = 16,
        CanGetGachaBonus = 17,
    }

    public enum ImageType
    {
        Non = 0,
        Portrait = 1,
    }

    /// <summary>
    /// Null until Init, and after an Init without a row; the value getters then answer 0 or null.
    /// </summary>
    public DT_ProductData_Info? DtData { get; private set; }

    /// <summary>The countdown to this tile's expiry that it runs now, if any.</summary>
    public Timer? ExpireTimer => expireTimer;

    private static NUserManager User => NUserManager.sm_Instance;

    /// <summary>The stage at which a daily slot opens, for the six slot types; 0 for other products.</summary>
    public static int SlotUnlockStage(DT_ProductData_Info row) => row.ProductType is >= NStoreType.DailyStore1 and <= NStoreType.DailyStore6
        ? CDT_ConstantManager.Get(ConstantType.STORE_DAILY_SLOT_UNLOCK).IntValues[row.ProductType - NStoreType.DailyStore1]
        : 0;

    /// <summary>Whether the player lacks the dragon that the product asks for.</summary>
    public static bool LacksDragon(DT_ProductData_Info row) => row.DragonCheck != 0 && User.FindCard(row.DragonCheck) is null;

    public void Init(PacketDatas.ProductData data, DT_ProductData_Info? row, Timer? endTimer)
    {
        Init(data);
        DtData = row;
        if (currencyItemDataUI is not null)
        {
            // A missing row counts as priced, so the widget stays visible but is bound to null;
            // only CurrencyID 0 hides it.
            bool priced = row is null || row.CurrencyID != 0;
            currencyItemDataUI.Entity.SetActive(priced);
            if (priced)
                currencyItemDataUI.Init(row?.CurrencyItemInstData);
        }

        // Without an end timer the widget keeps whatever it was bound to before.
        if (endTimer is not null && productEndTimeDataUI is not null)
            productEndTimeDataUI.Init(endTimer);
    }

    /// <summary>
    /// Flags are 1 or 0 because the same number can fill a text or switch an object on. IsFree has
    /// three states: CurrencyID 0 gives 1, CurrencyID 2 gives 2, anything else 0. A DailyLimit of 0
    /// means no limit; with 3, OverDailyLimit turns 1 at the third purchase.
    /// </summary>
    public long GetLongValue(TextType type)
    {
        if (Data is not { } product || DtData is not { } row)
            return 0;

        return type switch
        {
            TextType.BuyCount => product.purchaseCount,
            TextType.Limit => row.DailyLimit,
            TextType.OverDailyLimit => row.DailyLimit != 0 && product.purchaseCount >= row.DailyLimit ? 1 : 0,
            TextType.NeedDragon => LacksDragon(row) ? 1 : 0,
            TextType.IsDragonToken => CDT_ItemManager.Instance.GetInfo(row.GiveItemID)?.LinkedDragondInstance is null ? 0 : 1,
            TextType.IsFree => row.CurrencyID switch { 0 => 1, 2 => 2, _ => 0 },
            TextType.IsLevelLock => User.CampaignWaveData.ID < SlotUnlockStage(row) ? 1 : 0,
            TextType.HaveFirstBonus => product.purchaseCount == 0 && row.FirstBonusItemCount != 0 ? 1 : 0,
            TextType.FirstBonus => product.purchaseCount == 0 ? row.FirstBonusItemCount : 0,
            TextType.IsRandomBox => row.ProductType == NStoreType.RandomBox ? 1 : 0,
            TextType.IsGetGachaPoint => row.IsGetGachaPoint ? 1 : 0,
            TextType.CanGetGachaBonus => row.IsGetGachaPoint && User.gachaPoint >= User.maxGachaPoint ? 1 : 0,
            _ => 0,
        };
    }

    /// <summary>
    /// Types without a text of their own fall back to their number. With two purchases and a limit
    /// of 5, BuyCount reads "2" and BuyPerLimit "2/5"; without a limit BuyPerLimit is empty.
    /// </summary>
    public string? GetStringValue(TextType type)
    {
        if (Data is not { } product || DtData is not { } row)
            return null;

        return type switch
        {
            TextType.BuyPerLimit => row.DailyLimit == 0 ? "" : $"{product.purchaseCount}/{row.DailyLimit}",
            TextType.ProductName => row.NameDT?.GetString(),
            TextType.WorldLimitText => WorldLimitText(row),
            TextType.ProductDesc => Description(row),
            _ => $"{GetLongValue(type)}",
        };
    }

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) =>
        type is ImageType.Portrait ? () => DtData?.IconSprite : null;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    /// <summary>
    /// The key's type is checked here once, but the value is read at each call, so the getter
    /// follows a later Init. A key from another enum gives null.
    /// </summary>
    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => GetLongValue(key) : null;

    public override GetValueEvent<string?>? GetTextString(Enum type) => type is TextType key ? () => GetStringValue(key) : null;

    public override void Refresh(bool forced = false)
    {
        // The tile's own pass is never forced; the flag reaches only the two item widgets below.
        base.Refresh(forced: false);
        if (Data is not { } product)
            return;

        if (DtData is { } row && giveItemDataUI is not null)
            giveItemDataUI.Init(row.ProductInstData);

        if (product.HaveExpireTime)
            FollowExpiry(product);
        else
            DropExpireTimer();

        // A rune pack without an expiry is visible only while unbought, and a record with no
        // purchases shows it again.
        if (!product.HaveExpireTime && DtData?.ProductType == NStoreType.EventStore_RunePack)
            Entity.SetActive(product.purchaseCount <= 0);

        giveItemDataUI?.Refresh(forced);
        if (DtData?.CurrencyItemInstData is not null)
            currencyItemDataUI?.Refresh(forced);
    }

    protected override void OnDestroyed()
    {
        DropExpireTimer();
        base.OnDestroyed();
    }

    private static string WorldLimitText(DT_ProductData_Info row)
    {
        // Stage 0 marks a product outside the daily slots, which gets no text; neither does a
        // stage without a campaign row.
        if (SlotUnlockStage(row) is var stage and not 0 && CDT_CampaignManager.Instance.GetInfo(stage) is { } campaign)
            return CDT_StringManager.Instance.GetInfo(SlotOpensAtString)?.GetString1(campaign.GetStageText()) ?? "";
        return "";
    }

    private static string? Description(DT_ProductData_Info row)
    {
        var text = row.ProductDescDT?.GetString();
        // Only a Charge_Coin text with a placeholder takes the amount. The invariant culture keeps
        // the grouping the same everywhere: 12000 becomes "12,000".
        return row.ProductType == NStoreType.Charge_Coin && text?.Contains("{0}", StringComparison.Ordinal) == true
            ? row.ProductDescDT!.GetString1(row.GiveItemCount.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture))
            : text;
    }

    private void FollowExpiry(PacketDatas.ProductData product)
    {
        var end = ServerDate.Parse(product.expire);
        if (DtData?.ProductType is NStoreType.Subscribed or NStoreType.Buff)
        {
            // An end already past must not pull back the timer that other tiles show.
            if (end < TimerManager.NowServerUTCTime)
                return;

            // Every tile of these two types shows the one shared timer.
            var type = DtData.ProductType == NStoreType.Subscribed
                ? TimerManager.TimerType.DailyGemProduct
                : TimerManager.TimerType.CoinBuff;
            var shared = TimerManager.Instance.GetTimer(type);
            if (shared is not null)
            {
                // The timer is moved in place, so widgets already bound to it follow; the list is
                // sorted again because its target time changed.
                shared.TargetTime = end;
                TimerManager.Instance.Sort();
            }
            else
            {
                TimerManager.Instance.AddTimer(shared = new Timer(type, end, finishAction: null, addFinishList: true));
            }

            ShowCountdown(shared);
            return;
        }

        // Without a countdown widget no timer is started, so this tile is not hidden at expiry.
        if (expireTimeDataUI is null)
            return;

        // The old timer goes first, or each refresh would leave another one registered.
        DropExpireTimer();
        expireTimer = new Timer(TimerManager.TimerType.ProductItemExpire, end, product, HideOnExpiry, addFinishList: true);
        TimerManager.Instance.AddTimer(expireTimer);
        ShowCountdown(expireTimer);
    }

    private void ShowCountdown(Timer timer)
    {
        if (expireTimeDataUI is null)
            return;

        expireTimeDataUI.Init(timer);
        expireTimeDataUI.Refresh();
    }

    private void HideOnExpiry(Timer timer)
    {
        // A timer that has since been replaced must not hide a tile now showing another product,
        // and the tile itself may be gone.
        if (timer == expireTimer && this.Exists())
            Entity.SetActive(false);
    }

    /// <summary>Stops the expiry countdown, for a tile that its list no longer uses.</summary>
    public void DropExpireTimer()
    {
        if (expireTimer is null)
            return;

        // The manager may be absent when the tile is destroyed. Clearing the field makes a second
        // call do nothing.
        TimerManager.Instance?.RemoveTimer(expireTimer, withFinished: true);
        expireTimer = null;
    }
}
