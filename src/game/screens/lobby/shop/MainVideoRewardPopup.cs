using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// The lobby's free reward for a video, a few times a day with a wait between two. It shows its state as it was when it
/// opened and after each claim, and does not follow the clock while it stays open.
/// </summary>
public sealed class MainVideoRewardPopup : BasicUIPanel
{
    public const string Placement = "Main_FreeItem";

    private const int NoneLeftString = 4548, NotYetString = 4549;

    [Authored] public ItemInstanceDataUI rewardDataUI = null!;

    /// <summary>The watch button, the wait for the next video and the end of today's videos: one shows at a time.</summary>
    [Authored] public Entity btn = null!, timer = null!, finish = null!;

    private static DT_Constant_Info? ADS_REWARD_ITEM;

    /// <summary>The reward shown, kept from one popup to the next.</summary>
    public static DT_RewardData_Info? AdReward { get; private set; }

    private static NUserManager User => NUserManager.sm_Instance;

    private static bool IsUsedUp => User.dailyMainVideoRewardCount >= NUserManager.ADS_REWARD_LIMITCOUNT.IntValues[0];

    private static bool IsWaiting =>
        TimerManager.Instance.GetTimer(TimerManager.TimerType.MainVideoRewardTimer) is { } wait
        && wait.TargetTime > TimerManager.NowServerUTCTime;

    public void Refresh()
    {
        btn.SetActive(false);
        timer.SetActive(false);
        finish.SetActive(false);
        (IsUsedUp ? finish : IsWaiting ? timer : btn).SetActive(true);
    }

    public void OnClick_ShowVideo()
    {
        if (IsUsedUp)
            NoticePanel.Show(NoneLeftString);
        else if (IsWaiting)
            NoticePanel.Show(NotYetString);
        else
            ADManager.Instance.ShowRewaedVideo(Placement, _ => VideoReward.Claim(this, Placement, TakeReward));
    }

    protected override void OnFirstStep()
    {
        ADS_REWARD_ITEM ??= CDT_ConstantManager.Get(ConstantType.ADS_REWARD_ITEM);
        int group = ADS_REWARD_ITEM.IntValues[0];
        if (AdReward?.RewardGroupID != group)
            AdReward = CDT_RewardDataManager.Instance.GetInfoByRewardGroup(group, 0);

        if (AdReward.ItemInstaceData is { } reward)
            rewardDataUI.Init(reward);
        rewardDataUI.Refresh();
        Refresh();
    }

    private void TakeReward(GetADRewardRecv reply)
    {
        var next = ServerDate.Parse(reply.nextAdViewDateTime);
        TimerManager.Instance.AddTimer(
            new Timer(TimerManager.TimerType.MainVideoRewardTimer, next, finishAction: null, addFinishList: true));
        User.dailyMainVideoRewardCount = reply.adViewCount;

        VideoReward.Present(reply, CloseIfOpen);
        if (this.Exists())
            Refresh();
    }

    private void CloseIfOpen()
    {
        if (this.Exists())
            ClosePanel();
    }
}
