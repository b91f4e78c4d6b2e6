using System.Collections;
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

// The day change of the shop, and the two ways to draw the daily store again.
public sealed partial class SceneEnter_Shop
{
    public const string VideoRefreshPlacement = "Daily_FreeRefresh";

    private const int NoRefreshLeftString = 4262, NoVideoLeftString = 4548;
    private const string RefundDetailAddress = "https://wyrmspin.example/refunds";

    private static NStoreType[] DailyLists =>
    [
        NStoreType.Charge_Gem, NStoreType.Charge_Coin, NStoreType.DailyStore, NStoreType.RandomBox, NStoreType.TokenExchange,
        NStoreType.Buff,
    ];

    /// <summary>Arms the daily reset, or, given the timer that fired, resets the day's counters and lists.</summary>
    public void SetDailyStoreTimer(Timer? timer)
    {
        var target = NextReset(ConstantType.STORE_REFRESH_TIME, includeNow: true);
        if (timer is null)
        {
            Arm(TimerManager.TimerType.DailyStore, target, SetDailyStoreTimer);
            return;
        }

        (User.dailyMainVideoRewardCount, User.dailyStoreVideoReFreshCount, User.dailyStoreRefreshCount) = (0, 0, 0);
        if (this.Exists())
            GetProductList(DailyLists);
        timer.TargetTime = target;
        TimerManager.Instance.AddTimer(timer);
    }

    /// <summary>Arms the token store's daily countdown, which only shows the time left.</summary>
    public void SetTokenStoreTimer(Timer? timer)
    {
        var target = NextReset(ConstantType.EXCHANGE_REFRESH_TIME, includeNow: false);
        if (timer is null)
        {
            Arm(TimerManager.TimerType.TokenStore, target, SetTokenStoreTimer);
            return;
        }

        timer.TargetTime = target;
        TimerManager.Instance.AddTimer(timer);
    }

    private static void Arm(TimerManager.TimerType type, DateTime target, Action<Timer> renew)
    {
        // A shop of an earlier visit to the lobby may have left its own.
        TimerManager.Instance.RemoveTimer(type, withFinished: true);
        TimerManager.Instance.AddTimer(new Timer(type, target, renew, addFinishList: true));
    }

    /// <summary>Draws the daily store again for the price of constant 314.</summary>
    public void OnClick_BuyRefreshDailyStore()
    {
        if (!TryClick())
            return;

        var price = NUserManager.DailyStoreRefreshPrice;
        if (price.PacketData is { id: not 0 } cost && !HasEnough((int)cost.id, cost.count, onCancel: null))
            return;

        int limit = NUserManager.STORE_DAILY_REFRESH.IntValues[2];
        if (limit != 0 && User.dailyStoreRefreshCount >= limit)
        {
            NoticePanel.Show(NoRefreshLeftString);
            return;
        }

        NSession.CoSend(new PacketDatas.RefreshProductSend((int)NStoreType.DailyStore).OnReply(reply =>
        {
            if (reply.wealth is { } wealth)
                User.ItemInventory[wealth.id].Count = wealth.count;
            User.dailyStoreRefreshCount = reply.count;
            ResetDataUIList(NStoreType.DailyStore, reply.products);
        }));
    }

    /// <summary>Draws the daily store again for a video, a few times a day.</summary>
    public void OnClick_ShowRefreshDailyStoreVideo()
    {
        if (!TryClick())
            return;

        if (User.dailyStoreVideoReFreshCount >= NUserManager.ADS_STORE_DAILY_REFRESH_LIMIT.IntValues[0])
        {
            NoticePanel.Show(NoVideoLeftString);
            return;
        }

        Platform.ADManager.Instance.ShowRewaedVideo(VideoRefreshPlacement, _ => ClaimVideoRefresh(retryCount: 0));
    }

    /// <summary>The next reset at the time of day that a constant names, within a day from now.</summary>
    private static DateTime NextReset(ConstantType timeOfDay, bool includeNow)
    {
        var now = TimerManager.NowServerUTCTime;
        var target = now.Date + CDT_ConstantManager.Get(timeOfDay).StringValues[0].TimeSpanParse();
        while (target < now || (!includeNow && target == now))
            target = target.AddDays(1);
        while (target > now.AddDays(1))
            target = target.AddDays(-1);
        return target;
    }

    private void ClaimVideoRefresh(int retryCount)
    {
        Log.Info("[SceneEnter_Shop] GetVideoReward");
        NSession.CoSend(new PacketDatas.RefreshProductSend((int)NStoreType.DailyStore, fromAd: true).OnReply(reply =>
        {
            Log.Info("[SceneEnter_Shop] GetVideoReward > RefreshProductSend recv success");
            User.dailyStoreVideoReFreshCount++;
            ResetDataUIList(NStoreType.DailyStore, reply.products);
        }).OnFail((failure, _) =>
        {
            Log.Info("[SceneEnter_Shop] GetVideoReward > RefreshProductSend recv fail");
            if (failure?.message == VideoReward.Unconfirmed && this.Exists())
                StartRoutine(RetryVideoRefresh(retryCount + 1));
        }));
    }

    private IEnumerator RetryVideoRefresh(int retryCount)
    {
        if (retryCount >= VideoReward.MostClaims)
            yield break;

        yield return Wait.Seconds(VideoReward.RetrySeconds);
        ClaimVideoRefresh(retryCount);
    }
}
