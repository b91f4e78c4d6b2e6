using Wyrmspin.Battle;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.Util;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Slot;

// Collecting the idle reward, which reaches the balances as its pieces arrive at the top bar.
public sealed partial class SceneEnter_Slotmachine
{
    private const int FullTitleString = 4103;
    private const int FullMessageString = 4040;

    [Authored] public Entity campainWaveRewardBtn = null!;
    [Authored] public ObjectSpreader campaginGoldRewardPreab = null!;
    [Authored] public ObjectSpreader campaginExpRewardPreab = null!;
    [Authored] public ObjectSpreader campaginRunedustyRewardPreab = null!;
    [Authored] public ObjectSpreader campaginWaveKillRewardPreab = null!;

    // The coins in the air, the pieces that carry them, and each piece's share.
    private long rewardWaveTotalMoney;
    private int flyingCoinPieces;
    private long rewardWaveOnceMoney;

    // The totals that the first piece of their kind will set; 0 when none is on its way.
    private long rewardWaveExpGet;
    private long rewardWaveRunedustyGet;

    // The gains that the popup has still to show.
    private long displayRewardMoney;
    private long displayRewardWaveExpGet;
    private long displayRewardWaveRunedustyGet;

    /// <summary>
    /// Coins that the server has paid and the balance does not show yet: a spin's in the reward cell, a collect's in the air, the
    /// wheel's until it is collected. A reply's coin total leaves them out, since each adds itself when it lands.
    /// </summary>
    public static long CoinsOnTheirWay =>
        (instance.IfExists()?.rewardWaveTotalMoney ?? 0) + (Machine?.UncreditedCoins ?? 0) + SceneEnter_DailyWheel.UncollectedPrize;

    public void OnClickBTN_GetCampaginWaveRewad()
    {
        if (!IsShowingResult)
            Collect(showVideo: false, null, null, retryCount: 0);
    }

    /// <param name="showVideo">The player has watched a video for a larger reward.</param>
    /// <param name="adUnitData">That video.</param>
    /// <param name="onFinish">Runs only when the server has paid.</param>
    /// <param name="retryCount">How often the server has not yet known of the video.</param>
    public void Collect(bool showVideo, ADManager.AdUnitData? adUnitData, Action? onFinish, int retryCount) =>
        NSession.CoSend(new CampaignGetRewardSend(showVideo)
            .OnReply(reply =>
            {
                TakeIdleReward(reply);
                onFinish?.Invoke();
            })
            .OnFail((packet, _) =>
            {
                if (packet?.message == VideoReward.Unconfirmed)
                    StartRoutine(RetryCollect(showVideo, adUnitData, onFinish, retryCount + 1));
            }));

    public IEnumerator RetryCollect(bool showVideo, ADManager.AdUnitData? adUnitData, Action? onFinish, int retryCount)
    {
        if (retryCount >= VideoReward.MostClaims)
            yield break;

        yield return Wait.Seconds(VideoReward.RetrySeconds);
        Collect(showVideo, adUnitData, onFinish, retryCount);
    }

    public void OnRewardWaveMoneyDestroyed()
    {
        ShowGains();
        flyingCoinPieces = Math.Max(flyingCoinPieces - 1, 0);
        PayFlyingCoins(flyingCoinPieces == 0 ? rewardWaveTotalMoney : rewardWaveOnceMoney);
    }

    public void OnRewardWaveExpDestroyed()
    {
        ShowGains();
        if (rewardWaveExpGet > 0)
            User.ExpUpTo(rewardWaveExpGet);

        rewardWaveExpGet = 0;
    }

    public void OnRewardWaveRunedustyDestroyed()
    {
        ShowGains();
        if (rewardWaveRunedustyGet > 0)
            User.RuneDusty.Count = rewardWaveRunedustyGet;

        rewardWaveRunedustyGet = 0;
    }

    /// <summary>Sends coins from a fallen enemy of the waves to the idle reward's chest. They are only for show.</summary>
    public void GetWaveKillReward(NPlayer deadPlayer) => Launch(campaginWaveKillRewardPreab, campaginWaveKillRewardPreab)
        .Entity.Get<Attach>()!.SetTarget(SceneGUIManager.Instance?.UICamera, Camera.Main, deadPlayer.Entity);

    private static ObjectSpreader Launch(ObjectSpreader template, ObjectSpreader beside)
    {
        var spreader = template.Entity.Copy(beside.Entity.Parent);
        spreader.SetActive(true);
        return spreader.Get<ObjectSpreader>()!;
    }

    private static void RemindWhenFull()
    {
        var full = TimeZoneInfo.ConvertTimeFromUtc(
            TimerManager.NowServerUTCTime + AwayWaveTimeRewardPanel.LongestTime, Time.Zone);
        var strings = CDT_StringManager.Instance;
        LocalNotification.SendNotification(LocalNotification.NoticeType.WaveAutoRewardMaxTime, full,
            strings.Require(FullTitleString).GetString(), strings.Require(FullMessageString).GetString());
    }

    private void TakeIdleReward(CampaignGetRewardRecv reply)
    {
        RemindWhenFull();
        User.WaveMoneyTime = ServerDate.Parse(reply.campaignMoneyRewardtime);
        if (reply.reward.money > 0)
            LaunchCoins(reply.reward.money, reply.totalMoney);

        if (reply.reward.exp > 0)
        {
            (displayRewardWaveExpGet, rewardWaveExpGet) = (reply.reward.exp, reply.totalExp);
            Launch(campaginExpRewardPreab, campaginGoldRewardPreab);
        }

        if (reply.reward.runeDusty > 0)
        {
            (displayRewardWaveRunedustyGet, rewardWaveRunedustyGet) = (reply.reward.runeDusty, reply.totalRuneDusty);
            Launch(campaginRunedustyRewardPreab, campaginGoldRewardPreab);
        }

        campainWaveRewardBtn.SetActive(false);
    }

    private void LaunchCoins(long gain, long total)
    {
        displayRewardMoney = gain;
        rewardWaveTotalMoney += gain;
        User.TakeCoinTotal(total);
        flyingCoinPieces += Launch(campaginGoldRewardPreab, campaginGoldRewardPreab).count;
        rewardWaveOnceMoney = flyingCoinPieces == 0 ? 0 : rewardWaveTotalMoney / flyingCoinPieces;
    }

    private void PayFlyingCoins(long share)
    {
        long coins = Math.Min(share, rewardWaveTotalMoney);
        if (coins == 0)
            return;

        rewardWaveTotalMoney -= coins;
        User.AddQuest(NQuestCondition.CollectCoinCount, coins);
        User.Coin += coins;
    }

    private void ShowGains()
    {
        if (displayRewardMoney == 0 && displayRewardWaveExpGet == 0 && displayRewardWaveRunedustyGet == 0)
            return;

        // On the page it tells of: a sheet of the lobby or a panel that opens over it, before the banner or after, covers it.
        SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.WaveTimeRewardPopup, Entity)
            .Init(displayRewardMoney, displayRewardWaveExpGet, displayRewardWaveRunedustyGet);
        displayRewardMoney = displayRewardWaveExpGet = displayRewardWaveRunedustyGet = 0;
    }
}
