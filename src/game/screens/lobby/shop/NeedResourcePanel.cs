using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// Offers three ways out when the player is short of something: a product of the shop, a video, and a jump to the shop's
/// tab. Each template is for one item, with its own video and buttons.
/// </summary>
public sealed class NeedResourcePanel : BasicUIPanel
{
    public const int GemTab = 0, CoinTab = 1, ArenaTicketTab = 2;

    private const int DuringPlunderString = 4754;

    /// <summary>Hidden when the shop has nothing to offer.</summary>
    [Authored] public ProductDataUI productDataUI = null!;

    [Authored] public string adPlacementName = "";

    /// <summary>What the video pays, from the placement's row.</summary>
    [Authored] public ItemInstanceDataUI? videoRewardDataUI;

    /// <summary>One per tab of the shop, by position; each shows only while its tab does.</summary>
    [Authored] public List<Entity?> ChangeStoreTapButton = [];

    /// <summary>Runs when the panel is destroyed, however it closed.</summary>
    public Action? onDestroy;

    private readonly Queue<Action?> m_notifyCloseEventQueue = [];

    private static DT_Constant_Info? POPUP_STORE_LINK_SPIN, POPUP_STORE_LINK_PVPTICKET;

    private ProductDataUI? shopTile;
    private Action? onStore;

    /// <summary>Units of the offered product that one purchase takes.</summary>
    public int buyCnt { get; private set; } = 1;

    private static NUserManager User => NUserManager.sm_Instance;

    private static SceneEnter_Shop? Shop => SceneEnter_Shop.Instance.IfExists();

    private static IEnumerable<ProductDataUI> ShopTiles => SceneEnter_Shop.AllTiles;

    /// <param name="onStore">Runs once the panel has closed through a way to the shop.</param>
    public void Initialize(Action? onStore)
    {
        this.onStore = onStore;
        m_notifyCloseEventQueue.Clear();
    }

    /// <summary>Offers the product that the constants name for spins and for arena tickets.</summary>
    public void CheckResource(ItemEnum item)
    {
        int target = item switch
        {
            ItemEnum.PVPTicket => (POPUP_STORE_LINK_PVPTICKET ??= Link(ConstantType.POPUP_STORE_LINK_PVPTICKET)).IntValues[0],
            ItemEnum.Spin => (POPUP_STORE_LINK_SPIN ??= Link(ConstantType.POPUP_STORE_LINK_SPIN)).IntValues[0],
            _ => 0,
        };
        buyCnt = 1;
        SetProduct(ShopTiles.FirstOrDefault(tile => tile.DtData?.Id == target && target != 0));
    }

    /// <summary>Offers the coin product for gems that best covers <paramref name="need"/>, several units of it if need be.</summary>
    public void CheckResource(ItemEnum item, long need) => Offer(ShopTiles, item, need);

    /// <summary>Offers the best of <paramref name="tiles"/> for <paramref name="need"/>; gems are never offered.</summary>
    public void Offer(IEnumerable<ProductDataUI> tiles, ItemEnum item, long need)
    {
        buyCnt = 1;
        if (item == ItemEnum.Gem)
        {
            SetProduct(null);
            return;
        }

        var (best, amount) = BestOffer(tiles, item, need);
        if (amount != 0 && amount < need)
            buyCnt = (int)Math.Min(int.MaxValue, (need + amount - 1) / amount);
        SetProduct(best);
    }

    /// <summary>
    /// The smallest product that covers the need, or else the largest; the first found of equal ones. A first bonus counts
    /// while the product has not been bought.
    /// </summary>
    public static (ProductDataUI? Tile, long Amount) BestOffer(IEnumerable<ProductDataUI> tiles, ItemEnum item, long need)
    {
        (ProductDataUI? Tile, long Amount) best = (null, 0);
        foreach (var tile in tiles)
        {
            if (tile.DtData is not { } row || row.GiveItemID != (int)item || row.CurrencyID != (int)ItemEnum.Gem)
                continue;

            long amount = row.GiveItemCount + (tile.Data?.purchaseCount == 0 ? row.FirstBonusItemCount : 0);
            bool better = best.Tile is null || (best.Amount < need && best.Amount < amount) || (amount >= need && amount < best.Amount);
            if (better)
                best = (tile, amount);
        }

        return best;
    }

    public void SetProduct(ProductDataUI? tile)
    {
        shopTile = tile;
        productDataUI.Entity.SetActive(tile?.Data is not null);
        if (tile?.Data is not { } product)
            return;

        productDataUI.Init(product, tile.DtData, endTimer: null);
        foreach (var widget in (ItemInstanceDataUI?[])[productDataUI.currencyItemDataUI, productDataUI.giveItemDataUI])
        {
            if (widget is not null)
                widget.multiCnt = buyCnt;
        }

        productDataUI.SetOnClickEvent(Buy);
        productDataUI.Refresh();
    }

    public void ShowRewardVideo() => ADManager.Instance.ShowRewaedVideo(
        adPlacementName, _ => VideoReward.Claim(this, adPlacementName, reply => VideoReward.Present(reply, CloseIfOpen)));

    public void OnClick_MoveShopGem() => MoveToShop(GemTab);

    public void OnClick_MoveShopCoin() => MoveToShop(CoinTab);

    public void OnClick_MoveShopArenaTicket() => MoveToShop(ArenaTicketTab);

    /// <summary>Changes the lobby's page, if the lobby takes clicks now.</summary>
    public void MoveMainScroll(int index) => SceneEnterMainPanel.instance.IfExists()?.OnClick_ChangeScrollIncdex(index);

    public void ChangeStoreTap(int index)
    {
        if (Shop?.StoreToggleList.ElementAtOrDefault(index) is { } tab)
            tab.IsOn = true;
    }

    public void CloseCardInfoPanel()
    {
        foreach (var runes in SceneGUIManager.Instance?.UIPanelStack.OfType<RuneInfoPopup>().ToList() ?? [])
            runes.ClosePanel();
        CardInfoPanel.Instance.IfExists()?.ClosePanel();
    }

    /// <summary>Runs the action once the panel's close has ended; an action that waits already is not added again.</summary>
    public void EnqueueOnNotifyCloseCallback(Action? action)
    {
        if (!m_notifyCloseEventQueue.Contains(action))
            m_notifyCloseEventQueue.Enqueue(action);
    }

    public void OnClick_Close() => ClosePanel();

    public override void OnNotify_Close()
    {
        base.OnNotify_Close();
        while (m_notifyCloseEventQueue.TryDequeue(out var action))
        {
            if (action is not null)
                Log.Guard(action);
        }
    }

    protected override void OnCreated()
    {
        m_notifyCloseEventQueue.Clear();
        ShowVideoReward();
        var tabs = Shop?.StoreToggleList ?? [];
        for (int i = 0; i < ChangeStoreTapButton.Count && i < tabs.Count; i++)
        {
            if (ChangeStoreTapButton[i] is { } button && tabs[i] is { } tab)
                button.SetActive(tab.Entity.ActiveSelf);
        }
    }

    protected override void OnDestroyed()
    {
        if (onDestroy is not null)
            Log.Guard(onDestroy);
        base.OnDestroyed();
    }

    private static DT_Constant_Info Link(ConstantType type) => CDT_ConstantManager.Get(type);

    private static bool Exists(ProductDataUI tile) => tile.Exists();

    private void ShowVideoReward()
    {
        var row = CDT_AdPlacementsManager.Instance.Rows.FirstOrDefault(row => row.IronSource_PlacementName == adPlacementName);
        if (videoRewardDataUI is null || row is not { RewardID: not 0 })
            return;

        videoRewardDataUI.Init(new NItemInstance(new ItemData(row.RewardID, row.RewardCount)));
        videoRewardDataUI.Refresh();
    }

    private void Buy(ProductDataUI tile, string? command)
    {
        if (buyCnt > 1)
            BuyUnits(tile.DtData!);
        else
            Shop?.OpenBuyProductPanel(tile, null, onFinishPay: null, onFinishBuy: RefreshAndClose);
    }

    // Several units go through their own request, which pays no first bonus and is checked by the server alone.
    private void BuyUnits(DT_ProductData_Info row) => NSession.CoSend(new BuyCoinsSend(row.Id, buyCnt).OnReply(reply =>
    {
        var coins = new ItemData((int)ItemEnum.Coin, reply.giveCoinCount);
        SimpleRewardPanel.Open([coins], () =>
        {
            User.Coin += reply.giveCoinCount;
            User.TotalGem = reply.totalGem;
            RefreshAndClose();
        });
    }));

    private void RefreshAndClose()
    {
        if (shopTile.Exists())
            shopTile.Refresh();
        if (this.Exists())
            ClosePanel();
    }

    private void CloseIfOpen()
    {
        if (this.Exists())
            ClosePanel();
    }

    private void MoveToShop(int tab)
    {
        if (BattleReadyPanel.instance.IfExists() is { } ready)
        {
            if (ready.LastReadyType == BattleReadyPanel.ReadyType.Plunder)
            {
                NoticePanel.Show(DuringPlunderString);
                return;
            }

            ready.ClosePanel();
        }

        ClosePanel();
        CloseCardInfoPanel();
        EnqueueOnNotifyCloseCallback(onStore);

        Ticket_ArenaPanel.Instance.IfExists()?.ClosePanel();
        GoldDungeonEnterPanel.Instance.IfExists()?.ClosePanel();
        SceneEnterMainPanel.instance.IfExists()?.MoveToTargetIndex((int)LobbyPage.Shop);
        ChangeStoreTap(tab);
    }
}
