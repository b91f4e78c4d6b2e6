using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using EnemyData = Wyrmspin.Net.PacketDatas.CampaignStartCampaignRecv.EnemyData;

namespace Wyrmspin.Screens.Lobby;

// The way into the battle against a stage's boss.
public sealed partial class SceneEnterMainPanel
{
    private const int LastTrackedStage = 5;

    /// <summary>A wave of the stage to stand in for its boss, for the tutorial, which plays without the server.</summary>
    public static EnemyData DrawBoss(DT_Campaign_Info stage) => new()
    {
        dragons = stage.WavePosition.ConvertAll(_ => stage.WaveDragon[Rng.Range(0, stage.WaveDragon.Count)]),
        tierNLevel = [.. stage.WaveTierNLevel],
        position = [.. stage.WavePosition],
    };

    /// <summary>Makes it the enemy that the pre-battle panel shows and that the next boss battle spawns.</summary>
    public static void SetBoss(EnemyData boss)
    {
        User.m_InvadeInfo.m_Deck = NBattleGameManager.DeckOf(boss.dragons, boss.tierNLevel, boss.position);
        NBattleGameManager.sm_Instance!.BossData = boss;
    }

    /// <summary>Closes the pre-battle panel and starts the battle, unless the server refuses the attempt or the deck.</summary>
    public static void StartBoss(BasicUIPanel ready)
    {
        var deck = User.decks[NUserManager.DeckType.Plunder][SettingManager.SelecetecPlunderIndex];
        if (!deck.RefuseIfEmpty())
            NSession.CoSend(new CampaignStartBossSend(User.CampaignWaveData.ID).OnReply(_ => SaveDeck()));

        void SaveDeck() => NSession.CoSend(new SetDeckSend(deck).OnReply(_ =>
        {
            User.AddQuest(NQuestCondition.BossBattlePlayCount, 1);
            FightBoss(ready);
        }));
    }

    public void OnClickBTN_BossBattle()
    {
        if (!TryClick())
            return;

        var campaign = User.CampaignWaveData;
        if (User.TutorialState)
        {
            FaceBoss(DrawBoss(campaign.DTData), FightBoss);
            return;
        }

        NSession.CoSend(new CampaignStartCampaignSend(campaign.ID, campaign.WaveRound).OnReply((_, request, reply) =>
        {
            TrackEntrance(request.campaignId);
            FaceBoss(reply.enemy, StartBoss);
        }));
    }

    private static void TrackEntrance(int stageId)
    {
        if (stageId > LastTrackedStage)
            return;

        string name = $"FTUE_Stage_Entrance_{stageId}";
        Attribution.LogEvent(name);
        Analytics.LogEvent(name);
    }

    private static void FaceBoss(EnemyData boss, Action<BasicUIPanel> start)
    {
        SetBoss(boss);
        if (Open(Panels.BattleReadyPanel) is not { } ready)
            return;

        ready.Init(BattleReadyPanel.ReadyType.Boss, 0);
        ready.OnClickFinishCallback = () => start(ready);
    }

    private static void FightBoss(BasicUIPanel ready)
    {
        ready.IfExists()?.ClosePanel();
        NBattleGameManager.sm_Instance!.ChangeBattleType(NBattleGameManager.BattleTypeEnum.Boss);
    }
}
