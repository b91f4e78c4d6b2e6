/*
 * Takes a product from the tap to its reward. OpenBuyProductPanel and the package popup both lead
 * to OnClick_ProductDataUI, which checks the conditions of sale and then branches by currency: a
 * video, a token picker, or a price held against the inventory. The first and last end in BuyItem,
 * whose reply runs through Bought and ShowPurchase; tokens go through OnTokeunConfirm and a
 * request of their own. Either way the purchase count rises in a callback handed to the reward's
 * panel. isPurchaseWaiting is set before the delay routine starts, and cleared when that routine
 * sends or the page is disabled.
 */
using System.Collections;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

// Every purchase of a product goes through here, whichever screen begins it.
public sealed partial class SceneEnter_Shop
{
    public const string ChestWaitLog = "BuyItemDelayRoutine waiting";

    private const int SlotLockedString = 4333, ExchangeLockedString = 4334, SoldOutString = 4066, NeedsDragonString = 4260;
    private const int CoinShortString = 423, ItemShortString = 4067, SubscribedString = 4745;

    // From the tap to the request lies a short wait in which no request is out to hold the buttons back.
    private bool isPurchaseWaiting;

    /// <summary>Whether a purchase has been decided and its request is yet to be sent.</summary>
    public bool IsPurchaseWaiting => isPurchaseWaiting;

    /// <summary>What a tile's touch does.</summary>
    public void OpenBuyProductPanel(ProductDataUI tile, string? command) => OpenBuyProductPanel(tile, command, null, null);

    /// <summary>Buys at once what is free or costs a video, and asks first for anything with a price.</summary>
    public void OpenBuyProductPanel(ProductDataUI tile, string? command, Action? onFinishPay, Action? onFinishBuy)
    {
        if (tile.Data is not { } product || tile.DtData is not { } row)
            return;

        // Token exchanges and rune packs skip the price popup, and the two callbacks are not
        // passed on for them. For the rest, CurrencyID 0 is free and 2 is a video, so both fall
        // through to the direct purchase below.
        if (IsTokenExchange(row.ProductType) || row.ProductType == NStoreType.EventStore_RunePack)
            OnClick_ProductDataUI(tile, product, command, null, null, null);
        else if (row.CurrencyID > 3 && Open(Panels.BuyProdectPanel) is { } popup)
            popup.Init(tile, product, onFinishPay, onFinishBuy);
        else
            OnClick_ProductDataUI(tile, product, command, onFinishPay, onFinishBuy, null);
    }

    /// <summary>Opens a package's popup, unless the slot machine is busy.</summary>
    /// <returns>Whether it opened. If not, <paramref name="onClose"/> never runs.</returns>
    public bool OpenProductPakagePanel(ProductDataUI tile, bool isAutoRun, Action? onClose)
    {
        // The comparison with false matters: with no slot machine the call yields null, which is
        // not false, so the popup may open. Only a machine that exists and answers false holds it
        // back.
        if (SceneEnter_Slotmachine.instance.IfExists()?.IsPlayForTryUIClick() == false || !tile.packagePanelPrefab.Exists())
            return false;

        var popup = SceneGUIManager.Instantiate(tile.packagePanelPrefab);
        popup.Init(tile, isAutoRun, BuyPackage, onClose);
        return true;
    }

    public bool OpenProductPakagePanel(ProductDataUI tile) => OpenProductPakagePanel(tile, isAutoRun: false, onClose: null);

    /// <summary>Shows the offers one at a time, each taken out of the list when its popup is done.</summary>
    public void OpenDragonAddProductPopup(List<ProductData> dragonAddProductList)
    {
        if (dragonAddProductList.Count == 0 || Open(Panels.DragonAddProductPopup) is not { } popup)
            return;

        // The offers belong to no tile, hence the null. Each finished popup removes the head of
        // the caller's own list and calls this method again, so three offers show with three, two
        // and one left, and the empty list ends the chain.
        popup.Init(null, dragonAddProductList[0], onFinishPay: null, onbuyStateFinish: () =>
        {
            // The caller still holds this list and may have emptied it while the popup was open;
            // RemoveAt(0) would then throw.
            if (dragonAddProductList.Count > 0)
                dragonAddProductList.RemoveAt(0);
            OpenDragonAddProductPopup(dragonAddProductList);
        });
    }

    /// <summary>The purchase: checks, then the price (an item, a video or tokens), then the request.</summary>
    public void OnClick_ProductDataUI(
        ProductDataUI? tile, ProductData product, string? command, Action? onFinishPay, Action? onFinishBuy, Action? onCancel)
    {
        // IsOnSale stands last because it shows a notice when it refuses. A tap during the wait of
        // an earlier purchase is thus dropped silently. None of these exits runs onCancel.
        if (product.DtData is not { } row || isPurchaseWaiting || !IsOnSale(row, product))
            return;

        // Nothing is counted yet. This travels down as onDestroy and is handed to the panel that
        // shows the reward.
        Action countUp = () => CountUp(tile, product, onFinishBuy);
        if (row.CurrencyID == 2)
        {
            // The video is the price, so the request leaves from its callback, without
            // BuyItemDelayRoutine and without setting isPurchaseWaiting.
            ADManager.Instance.ShowRewaedVideo(row.PlacementName, _ =>
            {
                onFinishPay?.Invoke();
                BuyItem(tile, product, row.Id, iapIdx: 0, countUp, retryCount: 0);
            });
        }
        else if (IsTokenExchange(row.ProductType))
        {
            onFinishPay?.Invoke();
            OpenTokenPicker(tile, product, row);
        }
        else if (CanPay(row, onCancel))
        {
            onFinishPay?.Invoke();
            // Must be set before the routine starts, since the routine is what clears it. A second
            // tap within the wait would otherwise start a second purchase. The price is not taken
            // off here but in Bought, once the server has replied.
            isPurchaseWaiting = true;
            StartRoutine(BuyItemDelayRoutine(tile, product, row.Id, iapIdx: 0, countUp, retryCount: 0));
        }
    }

    /// <summary>The token picker's confirm: swaps the chosen copies for as many units as they pay for.</summary>
    public void OnTokeunConfirm(List<CardInstanceDataUI> selected, object? calledObject)
    {
        // calledObject is the tile that OpenTokenPicker gave to the panel. If the purchase began
        // without a tile, or the tile has lost its product, no swap is sent.
        if (calledObject is not ProductDataUI { Data: { } product, DtData: { } row } tile)
            return;

        List<ItemData> materials = [.. selected.Select(cell => new ItemData(cell.Data!.DTData.Id, SelectTokenPanel.CountOf(cell)))];
        long sum = materials.Sum(material => material.count);
        // Whole units only: 12 copies at a price of 5 make 2 units. A price of 0 gives 0 units
        // instead of a division by zero.
        int units = row.CurrencyCount == 0 ? 0 : (int)(sum / row.CurrencyCount);
        NSession.CoSend(new SwapProductSend(product.id, units, materials).OnReply(reply =>
        {
            User.AddQuest(NQuestCondition.TokenExchangeUseCount, units);
            User.RemoveItmes(materials);
            // A chest takes precedence over a single item. Both callbacks add the swapped units to
            // the count only when their panel is done, while the materials have already left the
            // inventory above.
            if (reply.chestId != 0)
            {
                Open(Panels.ChestOpenPanel)?.Init(reply.chestId, reply.chest, () => OnFinishTokenStoreItem(tile, units));
            }
            else if (reply.productId != 0)
            {
                var gift = new ItemData(reply.giveItemId, reply.giveItemCount);
                SimpleRewardPanel.Open([gift], () =>
                {
                    OnFinishTokenStoreItem(tile, units);
                    User.ResetToken();
                });
                User.AddItem(gift, checkDailyQuest: false);
            }

            User.ResetToken();
        }));
    }

    public void OnFinishTokenStoreItem(ProductDataUI tile, int cnt)
    {
        // The record is counted even if the tile has been destroyed meanwhile; only the redraw
        // needs a living tile.
        if (tile.Data is { } product)
            product.purchaseCount += cnt;
        if (tile.Exists())
            tile.Refresh();
    }

    /// <summary>Sends the purchase. The reply sets the gauge and the expiry at once; the count waits for the reward.</summary>
    public void BuyItem(ProductDataUI? tile, ProductData product, int id, int iapIdx, Action? onDestroy, int retryCount)
    {
        // The row may be null for an id that the table lacks; Bought and ShowPurchase allow for
        // that.
        var row = CDT_ProductDataManager.Instance.GetInfo(id);
        NSession.CoSend(new BuyProductSend(id, iapIdx).OnReply(reply => Bought(tile, product, row, reply, onDestroy)).OnFail(
            (failure, _) =>
            {
                // Only an unconfirmed video is worth another try, and the retry routine needs a
                // living page to run on. After any other failure onDestroy does not run from here,
                // so the purchase is neither counted nor paid for locally.
                if (failure?.message == VideoReward.Unconfirmed && this.Exists())
                    StartRoutine(BuyProductWaitVideo(tile, product, id, iapIdx, onDestroy, retryCount + 1));
            }));
    }

    /// <summary>Waits until no chest is being confirmed, so that a purchase never overtakes the chest before it.</summary>
    public IEnumerator BuyItemDelayRoutine(
        ProductDataUI? tile, ProductData product, int id, int iapIdx, Action? onDestroy, int retryCount)
    {
        yield return Wait.Seconds(0.1f);
        // Looks at the send queue again every second for as long as a chest confirmation is in it;
        // there is no upper limit to the wait.
        while (NSession.IsQueued<ConfirmChestSend>())
        {
            Log.Info(ChestWaitLog);
            yield return Wait.Seconds(1);
        }

        // Cleared in the same step that sends, with no yield between, so no tap can slip in before
        // the request is out.
        isPurchaseWaiting = false;
        BuyItem(tile, product, id, iapIdx, onDestroy, retryCount);
    }

    /// <summary>
    /// Relies on the order of the enum: every value from TokenExchange_Bronze to TokenExchange
    /// counts as a token store. A type inserted between them becomes one too.
    /// </summary>
    private static bool IsTokenExchange(NStoreType type) => type is >= NStoreType.TokenExchange_Bronze and <= NStoreType.TokenExchange;

    /// <summary>
    /// Tests the player as well as the product. The checks run in order and the first to fail shows
    /// its notice, so the player never sees two at once.
    /// </summary>
    private static bool IsOnSale(DT_ProductData_Info row, ProductData product)
    {
        int stage = User.CampaignWaveData.ID;
        // Stage 0 means that the slot has no lock. With an unlock stage of 20, stage 19 is refused
        // and stage 20 passes.
        if (ProductDataUI.SlotUnlockStage(row) is var slotStage and not 0 && stage < slotStage)
            return Refuse(SlotLockedString);
        if (IsTokenExchange(row.ProductType)
            && stage < CDT_ConstantManager.Get(ConstantType.UNLOCK_TOKENEXCHANGE).IntValues[0])
            return Refuse(ExchangeLockedString);
        // A DailyLimit of 0 means no limit. With a limit of 3, the purchase is refused once the
        // count is 3.
        if (row.DailyLimit != 0 && product.purchaseCount >= row.DailyLimit)
            return Refuse(SoldOutString);
        if (ProductDataUI.LacksDragon(row))
            return Refuse(NeedsDragonString);
        return true;
    }

    private static bool Refuse(int stringId)
    {
        NoticePanel.Show(stringId);
        return false;
    }

    /// <summary>
    /// Runs when the reward is done with. The tile may be null or destroyed, but the record is
    /// counted regardless. onFinishBuy comes last so that it finds every copy of the count up to
    /// date.
    /// </summary>
    private static void CountUp(ProductDataUI? tile, ProductData product, Action? onFinishBuy)
    {
        product.purchaseCount++;
        if (tile.Exists())
            tile.Refresh();
        ShareCount(product);
        onFinishBuy?.Invoke();
    }

    /// <summary>
    /// A charm is sold both on its shop tile and in the lobby's charm popup, each with a record of its own. Both count today's
    /// purchases, or the other would offer one that the server refuses over the daily limit.
    /// </summary>
    private static void ShareCount(ProductData product)
    {
        var main = SceneEnterMainPanel.instance.IfExists();
        ProductDataUI?[] lobbyTiles = main is null ? [] : [main.GemBuffProduct, main.AdBuffProduct];
        foreach (var other in AllTiles.Concat(lobbyTiles.OfType<ProductDataUI>()))
        {
            // The record just counted is left out; others with the same id are set to its count,
            // not raised by one, so a copy that lagged behind catches up too.
            if (other.Exists() && other.Data is { } shown && shown != product && shown.id == product.id)
            {
                shown.purchaseCount = product.purchaseCount;
                other.Refresh();
            }
        }
    }

    /// <summary>Whether the player holds the price; if not, shows where more may be had.</summary>
    private bool CanPay(DT_ProductData_Info row, Action? onCancel) =>
        row.CurrencyID == 0 || HasEnough(row.CurrencyID, row.CurrencyCount, onCancel);

    /// <summary>Whether the player holds the amount; if not, offers more of it, or says what is missing.</summary>
    private bool HasEnough(int itemId, long count, Action? onCancel)
    {
        long owned = User.ItemInventory[itemId].Count;
        if (owned >= count)
            return true;

        // Opening the panel is part of each guard. If it does not open, Coin falls to its plain
        // notice, and Spin and Gem to the default one. onCancel goes only to the panels; the
        // notices do not run it.
        switch ((ItemEnum)itemId)
        {
            case ItemEnum.Coin when IsCoinTabShown && Open(Panels.NeedResourcePanel_Coin) is { } coins:
                coins.Initialize(onCancel);
                // Passes on only the shortfall: with a price of 500 and 320 coins held, the panel
                // is asked for 180.
                coins.CheckResource(ItemEnum.Coin, count - owned);
                break;
            case ItemEnum.Coin:
                NoticePanel.Show(CoinShortString);
                break;
            case ItemEnum.Spin when Open(Panels.NeedResourcePanel_Spin) is { } spins:
                spins.Initialize(onCancel);
                spins.CheckResource(ItemEnum.Spin);
                break;
            case ItemEnum.Gem when Open(Panels.NeedResourcePanel_Gem) is { } gems:
                gems.Initialize(onCancel);
                gems.CheckResource(ItemEnum.Gem, count - User.TotalGem);
                break;
            default:
                var notice = SceneGUIManager.Instantiate(Panels.NoticePanel);
                if (CDT_ItemManager.Instance.GetInfo(itemId)?.NameString?.GetString() is { } name)
                    notice.Init(ItemShortString, name);
                else
                    notice.Init(ItemShortString);
                break;
        }

        return false;
    }

    private void OpenTokenPicker(ProductDataUI? tile, ProductData product, DT_ProductData_Info row)
    {
        // The grade derived from the currency limits the picker to cards of that grade. It also
        // receives what is left of the day's limit, so 10 allowed and 4 bought leave 6.
        int grade = CDT_ItemManager.GetGradeFromTokenItemdEnum(row.CurrencyID);
        SelectTokenPanel.Instance?.Init(
            row.CurrencyItemInstData!, row.ProductInstData, row.CurrencyCount, row.DailyLimit - product.purchaseCount,
            cell => cell.Data?.DTData.Grade == grade, OnTokeunConfirm, tile);
    }

    private void BuyPackage(ProductDataUI tile, string? command)
    {
        if (tile.Data is { } product)
            OnClick_ProductDataUI(tile, product, command, null, null, null);
    }

    private void Bought(ProductDataUI? tile, ProductData product, DT_ProductData_Info? row, BuyProductRecv reply, Action? onDestroy)
    {
        User.gachaPoint = reply.gachaPoint;
        foreach (var bonus in gachaBonusProduct.Where(bonus => bonus.Exists()))
            bonus.Refresh();

        // Currencies up to 3 are not deducted here. A null row compares as false, so nothing is
        // deducted for it either.
        if (row?.CurrencyID > 3)
            User.ItemInventory[row.CurrencyID].Count -= row.CurrencyCount;

        ShowPurchase(tile, row, reply, onDestroy);
        if (tile is not null)
        {
            product.expire = reply.expiryDate;
            if (tile.Exists())
                tile.Refresh();
        }
    }

    private static void ShowPurchase(ProductDataUI? tile, DT_ProductData_Info? row, BuyProductRecv reply, Action? onDestroy)
    {
        // The reply is read in a fixed order: a chest, then a single item, then a list of items.
        // Items of the last two kinds are added to the inventory here; for a chest, the panel gets
        // the contents and the callback.
        if (reply.chestId != 0)
        {
            Open(Panels.ChestOpenPanel)?.Init(reply.chestId, reply.chest, tile, onDestroy);
        }
        else if (reply.giveItemId != 0)
        {
            var gift = new ItemData(reply.giveItemId, reply.giveItemCount);
            // Opened empty because the gift is filled in differently below: a subscription gets
            // its own text and also reloads the mails. Both kinds then add the gift to the
            // inventory.
            var popup = SimpleRewardPanel.Open([], onDestroy);
            if (row?.ProductType == NStoreType.Subscribed)
            {
                popup.SetDescText(SubscribedString);
                MailPanel.Instance?.LoadMails();
                popup.SetRewardSingleItem(gift);
            }
            else
            {
                popup.AddReward(gift);
            }

            User.AddItem(gift, checkDailyQuest: false);
        }
        else if (reply.chest.Count > 0)
        {
            SimpleRewardPanel.Open(reply.chest, onDestroy);
            User.AddItems(reply.chest, checkDailyQuest: false);
        }
    }

    /// <summary>
    /// Ends the chain that BuyItem starts on an unconfirmed video. Were MostClaims 3, requests
    /// would go out with retryCount 0, 1 and 2, and the count of 3 would stop here without sending.
    /// </summary>
    private IEnumerator BuyProductWaitVideo(
        ProductDataUI? tile, ProductData product, int id, int iapIdx, Action? onDestroy, int retryCount)
    {
        if (retryCount >= VideoReward.MostClaims)
            yield break;

        yield return Wait.Seconds(VideoReward.RetrySeconds);
        BuyItem(tile, product, id, iapIdx, onDestroy, retryCount);
    }

    private static T Open<T>(T template) where T : BaseUI => SceneEnterMainPanel.Open(template);
}
