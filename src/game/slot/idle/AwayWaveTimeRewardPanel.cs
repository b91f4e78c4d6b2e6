using Wyrmspin.Platform;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Slot;

/// <summary>Greets the player with an estimate of what the dragons have earned since the last collect.</summary>
public sealed class AwayWaveTimeRewardPanel : BasicUIPanel
{
    private const string VideoPlacement = "AutoPlayReward_AddReward";
    private const int SecondsPerPayment = 5;

    [Authored] public StageDataUI rewadData = null!;
    [Authored] public Label tx_rewardTime = null!;

    /// <summary>The template for what has been earned of an item.</summary>
    [Authored] public ItemInstanceDataUI nowRewardPrefab = null!;

    /// <summary>The template for an item's rate.</summary>
    [Authored] public ItemInstanceDataUI waveRewardPrefab = null!;

    public DateTime WaveMoneyTime;

    /// <summary>Runs when the panel is destroyed.</summary>
    public Action? action;

    /// <summary>The time after which the idle reward grows no further.</summary>
    public static TimeSpan LongestTime =>
        CDT_ConstantManager.Get(ConstantType.CAMPAIGN_REWARD_MAXTIME).StringValues[0].TimeSpanParse();

    public void Init(Action? action) => this.action = action;

    public void OnClick_Collect()
    {
        SceneEnter_Slotmachine.instance!.Collect(showVideo: false, null, null, retryCount: 0);
        ClosePanel();
    }

    public void OnClick_AddCollect() => ADManager.Instance.ShowRewaedVideo(
        VideoPlacement, video => SceneEnter_Slotmachine.instance!.Collect(showVideo: true, video, ClosePanel, retryCount: 0));

    protected override void OnCreated()
    {
        var user = NUserManager.sm_Instance;
        var stage = user.CampaignWaveData.DTData;
        WaveMoneyTime = user.WaveMoneyTime;
        rewadData.Init(stage);
        rewadData.Refresh();

        var away = TimeSpan.FromTicks(Math.Clamp((TimerManager.NowServerUTCTime - WaveMoneyTime).Ticks, 0, LongestTime.Ticks));
        tx_rewardTime.Text = NEncoder.TimeToStringDefault(away, 2, false);
        foreach (var rate in stage.AutoPlayReward.Select(item => item?.PacketData).OfType<ItemData>())
        {
            nowRewardPrefab.ShowCopy(rate.id, (long)(away.TotalSeconds * rate.count / SecondsPerPayment));
            waveRewardPrefab.ShowCopy(rate.id, rate.count);
        }
    }

    protected override void OnDestroyed()
    {
        if (action is not null)
            Log.Guard(action);

        base.OnDestroyed();
    }
}
