/*
 * Shows a won dungeon's result, then reports it to the server and credits what the reply grants.
 * ShowDuongeonResult parks DungeonEnd in onPrefinish, so the report carries showVideo as it stands
 * when the player leaves. A reply leads to OnDungeonEnded, which updates the user model and calls
 * Finish. A failure is sent again after a wait only if the video is still unconfirmed and tries
 * remain.
 */
using System.Collections;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.BattleView;

// A won dungeon is reported only when the player leaves its result, since a video watched there doubles the reward.
public sealed partial class SceneBattleMainPanel
{
    private const string DungeonVideo = "CoinDungeon_AddReward";

    [Authored] public Entity btn_ShowRewardVideo = null!;

    private bool showVideo;
    /// <summary>
    /// True only during the wait before a retry. OnClick_BtnFinish then ignores presses, since
    /// onPrefinish is already spent and a press would close the result with the claim unsettled.
    /// </summary>
    private bool isRetryPending;

    /// <param name="dmgList">The damage dealt, by deck position.</param>
    public void ShowDuongeonResult(int dungeonId, int[] dmgList)
    {
        OpenResult();
        resultUserFrame?.SetActive(false);
        btn_Close.SetActive(true);
        resultAnimator.SetTrigger("raid_win");

        var dungeon = CDT_DungeonDataManager.Instance.Require(dungeonId);
        if (dungeon.RewarData.ItemPkData is { } reward && KeyOf(dungeon)?.Count > 0)
        {
            ShowReward(reward);
            btn_ShowRewardVideo.SetActive(true);
        }

        onPrefinish = () => DungeonEnd(dungeon, dmgList, retryCount: 0);
    }

    public void ShowRewardVideo() => ADManager.Instance.ShowRewaedVideo(DungeonVideo, _ => DoubleRewards());

    private static NItemInstance? KeyOf(DT_DungeonData_Info dungeon) => dungeon.DungeonType switch
    {
        NDungeonType.CoinDungeon => User.Item(ItemEnum.Key),
        NDungeonType.ConvertStoneDungeon => User.Item(ItemEnum.DungeonKeyB),
        _ => null,
    };

    private void DoubleRewards()
    {
        // The callback may come twice or after the panel is gone; a second doubling would turn 100
        // into 400.
        if (showVideo || !this.Exists())
            return;

        showVideo = true;
        btn_ShowRewardVideo.SetActive(false);
        // Only the cells on show change here; the items credited later are those in the reply.
        foreach (var cell in rewardItemList)
        {
            cell.Data!.Count *= 2;
            cell.Refresh();
        }
    }

    private void DungeonEnd(DT_DungeonData_Info dungeon, int[] dmgList, int retryCount) =>
        NSession.CoSend(new EndDungeonSend(dungeon.Id, dmgList, showVideo)
            .OnReply(reply => OnDungeonEnded(dungeon, reply))
            .OnFail((packet, _) =>
            {
                // Counts from 0, so a MostClaims of 3 would allow three sends in all. After any
                // other failure the result stays open, and the next press goes to Finish.
                if (packet?.message == VideoReward.Unconfirmed && retryCount + 1 < VideoReward.MostClaims)
                    StartRoutine(RetryDungeonEnd(dungeon, dmgList, retryCount + 1));
                else
                    showVideo = false;
            }));

    private IEnumerator RetryDungeonEnd(DT_DungeonData_Info dungeon, int[] dmgList, int retryCount)
    {
        isRetryPending = true;
        yield return Wait.Seconds(VideoReward.RetrySeconds);
        isRetryPending = false;
        DungeonEnd(dungeon, dmgList, retryCount);
    }

    private void OnDungeonEnded(DT_DungeonData_Info dungeon, EndDungeonRecv reply)
    {
        showVideo = false;
        if (KeyOf(dungeon) is not { } key)
            return;

        bool paysCoins = dungeon.DungeonType == NDungeonType.CoinDungeon;
        User.AddQuest(paysCoins ? NQuestCondition.DungeonClearID : NQuestCondition.ConvertStoneDungeonStageClear, dungeon.Id);
        Manager.SetBattleGameStep(NBattleGameStep.GameClear);
        User.AddItems(reply.rewards, checkDailyQuest: true);
        if (User.coinDungeonPData is { } progress)
        {
            // The ref picks which record to raise, and Max keeps a replay of dungeon 5 from
            // lowering a record of 7.
            ref int deepest = ref paysCoins ? ref progress.CoinDungeonId : ref progress.StoneDungeonId;
            deepest = Math.Max(deepest, dungeon.Id);
        }

        if (key.Count > 0)
            key.Count--;
        Finish();
    }
}
