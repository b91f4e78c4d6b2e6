/*
 * Moves the campaign forward as battles are won. In a wave battle UpdateBegine calls WaveUpdate at
 * every step; once the enemies are gone, control passes to ClearWave and, with the server's reply,
 * to AdvanceWave, which brings on new enemies. TypeBossFinish settles a single fight instead. In
 * the tutorial both paths skip the server. clearCounter and regenWait together keep one wave from
 * being reported twice.
 */
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Battle;

// The campaign's reports: each cleared wave, and the boss.
public partial class NBattleGameManager
{
    private const float WaveRegenTime = 1.5f;

    /// <summary>True while the report of a cleared wave is on its way.</summary>
    private bool regenWait;

    /// <summary>Reports a cleared wave and brings on the next. The wave battle never ends.</summary>
    public void WaveUpdate()
    {
        // The timer also runs while only the player's team is down, so the enemy needs its own
        // check before a wave counts as cleared.
        clearCounter = BothTeamsLive ? 0 : clearCounter + Time.Delta;
        if (clearCounter > WaveRegenTime && !regenWait && !IsLivePlayer(NTeamFlag.Enemy))
            ClearWave();
    }

    public void TypeWave_BattleGameEvent(BattleEvent gameEvent)
    {
        if (EnemyStruck(gameEvent, NBattleEventType.Death) is { } fallen)
            SlotPanel?.GetWaveKillReward(fallen);
    }

    public void TypeBossFinish()
    {
        bool isForced = Tutorial.ForcedBossBattle;
        // Cleared as soon as it is read, so that the flag holds for one battle only.
        Tutorial.ForcedBossBattle = false;
        // Stricter than Outcome: if both teams have fallen, this is a loss, and so is reaching the
        // round limit with the player's units alive.
        result = IsOutOfRounds || !IsLivePlayer(NTeamFlag.User) ? ResultType.EnemyWin : ResultType.MyWin;
        bool isWon = result == ResultType.MyWin;
        if (isWon && !User.TutorialState)
        {
            var campaign = User.CampaignWaveData;
            NSession.CoSend(new CampaignClearBossSend(campaign.ID, campaign.CleardWaveRound)
                .OnReply((_, report, reply) => TakeBossReply(report.campaignId, reply))
                .OnFail(GiveUp));
            return;
        }

        if (isWon)
            ShowStage();
        // Only losses and tutorial wins get here. The empty reply stands for a win, as null would
        // show a loss.
        if (isForced)
            ChangePreStage();
        else
            ShowCampaignResult(isWon ? new CampaignClearRecv() : null);
    }

    private static void ShowStage()
    {
        LobbyPanel?.paytable.Init(User.CampaignWaveData.DTData);
        LobbyPanel?.paytable.Refresh();
    }

    private static void LogEarlyStage(int stageId)
    {
        // Stages below 6 are logged, then only 10, 15 and 20: stage 5 passes, stage 7 returns.
        if (stageId is not (< 6 or 10 or 15 or 20))
            return;

        string name = $"FTUE_Stage_Clear_{stageId}";
        Attribution.LogEvent(name);
        Analytics.LogEvent(name);
    }

    private void TakeBossReply(int stageId, CampaignClearRecv reply)
    {
        LogEarlyStage(stageId);
        User.AddQuest(NQuestCondition.CampaginClearID, stageId);
        var campaign = User.CampaignWaveData;
        campaign.SetDataFromClearedData(reply.campaignId, reply.campaignId, reply.wave);
        // Tested after the update above, so it sees the stage now current: the first of a world
        // with no wave cleared yet.
        if (campaign is { DTData.Stage: 1, CleardWaveRound: 0 })
            User.AddQuest(NQuestCondition.CampaginPlayingWorld, campaign.DTData.World);
        SceneEnter_Shop.Instance.IfExists()?.GetProductList([NStoreType.EventStore_WorldClear]);
        ShowStage();
        ShowCampaignResult(reply);
    }

    /// <param name="reply">None for a lost battle.</param>
    private void ShowCampaignResult(CampaignClearRecv? reply)
    {
        SetBattleGameStep(NBattleGameStep.GameClear);
        Hud?.ShowResult(reply);
    }

    private void ClearWave()
    {
        regenWait = true;
        var campaign = User.CampaignWaveData;
        if (User.TutorialState)
        {
            AdvanceWave(campaign.ID, beatenStageId: 0, campaign.WaveRound);
            return;
        }

        // A failure restarts the timer while the enemies are still down, so the same wave is
        // reported again after about another 1.5 seconds.
        NSession.CoSend(new CampaignClearWaveSend(campaign.ID, campaign.WaveRound).OnFail(WatchForNextClear).OnReply(reply =>
        {
            User.WaveMoneyTime = ServerDate.Parse(reply.campaignMoneyRewardtime);
            // The last stage stays once its boss has fallen, and its waves go on.
            int beaten = campaign.IsComplete ? reply.campaignId : reply.campaignId - 1;
            AdvanceWave(reply.campaignId, beaten, reply.wave);
        }));
    }

    private void AdvanceWave(int stageId, int beatenStageId, int clearedWaves)
    {
        User.CampaignWaveData.SetDataFromClearedData(stageId, beatenStageId, clearedWaves);
        ShowStage();
        // The battle type may have changed before the reply came. The progress and the quest still
        // count, but no enemies are brought on.
        if (BattleType == BattleTypeEnum.Wave)
        {
            SlotPanel?.waveUIAnimator.SetTrigger("change");
            TypeWaveBeginEnemyRegen();
        }
        else
        {
            Log.Info($"<color=blue>[Test]CampaignClearWaveSend Skip battleType:{BattleType}</color>");
        }

        WatchForNextClear();
        User.AddQuest(NQuestCondition.CampaginWaveClearCount, 1);
    }

    private void WatchForNextClear() => (clearCounter, regenWait) = (0, false);
}
