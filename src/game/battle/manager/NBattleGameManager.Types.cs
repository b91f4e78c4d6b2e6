using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Net;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Battle;

// The switch from one type of battle to another: what leaves with the old one and what comes with the new.
public partial class NBattleGameManager
{
    private const string Away = "reverce";

    public static BattleTypeEnum BattleType;

    /// <summary>Shows the ground of the battle type.</summary>
    [Authored] public Animator battleStageAnimator = null!;

    /// <summary>The music of every battle but the waves.</summary>
    [Authored] public AudioClip? m_Bgm;

    /// <summary>The rounds after which the battle is lost; 0 for no limit.</summary>
    public int roundLimit;

    public object? battleStartPacketData;

    /// <summary>
    /// The player left the result for a page of the lobby, so the mode's own screen does not open again over that page.
    /// </summary>
    public bool LeavesForPage;

    public enum BattleTypeEnum
    {
        None,
        Wave,
        Boss,
        Plunder,
        Riad,
        Arena,
        CoinDungeon,
        StoneDungeon,
    }

    private static NEnterManager? Lobby => NEnterManager.sm_Instance.IfExists();

    private static SceneEnterMainPanel? LobbyPanel => SceneEnterMainPanel.instance.IfExists();

    private static SceneEnter_Slotmachine? SlotPanel => SceneEnter_Slotmachine.instance.IfExists();

    /// <summary>
    /// Starts a battle. The caller has stored its enemy: <see cref="BossData"/>, or the user model's invade info. The type that
    /// is already running only starts over.
    /// </summary>
    /// <param name="init">The lobby has just opened, so there is no battle to come back from.</param>
    public void ChangeBattleType(BattleTypeEnum battleType, object? battlePacketData = null, bool init = false)
    {
        battleStartPacketData = battlePacketData;
        ClearPlayer();
        var left = BattleType;
        BattleType = battleType;
        SetBattleGameStep(NBattleGameStep.GameBegin);
        clearCounter = 0;
        HideSynergy();
        if (left == battleType)
            return;

        Leave(left);
        Enter(battleType, init);
        roundLimit = CDT_ConstantManager.Get(ConstantType.GAMERULE_TIMEOVER).IntValues.ElementAtOrDefault((int)battleType - 1);
    }

    public void ChangePreStage() => ChangeBattleType(BattleTypeEnum.Wave);

    private static void ShowLobby(bool shown)
    {
        SlotPanel?.Animator?.SetBool(Away, !shown);
        Hud?.Entity.SetActive(!shown);
        LobbyPanel?.Entity.SetActive(shown);
    }

    private static void EnterWave(bool init)
    {
        if (!init)
        {
            Lobby?.MainCameraAnimator.SetTrigger("battle_out");
            if (!User.TutorialState)
                LobbyPanel?.SendRuletteDataPacket(onInitGame: false);
        }

        ShowLobby(true);
        Lobby?.Entering();
    }

    private void Leave(BattleTypeEnum type)
    {
        switch (type)
        {
            case BattleTypeEnum.Wave:
                Lobby?.MainCameraAnimator.SetTrigger("battle_in");
                ShowLobby(false);
                break;
            case BattleTypeEnum.Boss:
                battleStageAnimator.SetTrigger("pvp_out");
                break;
            case BattleTypeEnum.Plunder:
                battleStageAnimator.SetTrigger("battle_out");
                break;
            case BattleTypeEnum.Riad:
                LeaveModeStage();
                break;
            case BattleTypeEnum.Arena:
                RefreshArena();
                break;
            case BattleTypeEnum.CoinDungeon:
                LeaveDungeon(() => SceneGUIManager.Instantiate(NConstants.sm_Instance.Panels.GoldDungeonEnterPanel).Init());
                break;
            case BattleTypeEnum.StoneDungeon:
                LeaveDungeon(() => SceneGUIManager.Instantiate(NConstants.sm_Instance.Panels.StoneDungeonEnterPanel).Init());
                break;
        }

        LeavesForPage = false;
    }

    private void Enter(BattleTypeEnum type, bool init)
    {
        switch (type)
        {
            case BattleTypeEnum.Wave:
                EnterWave(init);
                break;
            case BattleTypeEnum.Boss:
                EnterBattle("pvp_in", "Boss", TypeBossFinish);
                break;
            case BattleTypeEnum.Plunder:
                EnterBattle("battle_in", "pvp", TypePlunderFinish);
                Hud?.OtherUserDataUI.Init(User.m_InvadeInfo);

                // The record is filled in place, so only force replaces the last target's picture.
                Hud?.OtherUserDataUI.Refresh(forced: true);
                User.MathcedPlayerData = User.m_InvadeInfo;
                break;
            case BattleTypeEnum.Riad:
                EnterModeBattle("Expedition", TypeRaidFinish);
                User.MathcedPlayerData = Expedition.matchInfos[Expedition.info.raidStage];
                break;
            case BattleTypeEnum.Arena:
                EnterModeBattle("Arena", TypeArenaFinish);
                break;
            case BattleTypeEnum.CoinDungeon or BattleTypeEnum.StoneDungeon:
                EnterModeBattle("Expedition", TypeCoinDungeonFinish);
                break;
        }
    }

    private void EnterBattle(string stageTrigger, string hudTrigger, Action finish)
    {
        battleStageAnimator.SetTrigger(stageTrigger);
        Hud?.PanelAnimator?.SetTrigger(hudTrigger);
        NAudioManager.sm_Instance.IfExists()?.PlayMusic(m_Bgm);
        CheckFinish = finish;

        // Every page but the slot machine's pauses the manager, and a plunder can be won just before a swipe to one of them.
        Enabled = true;
    }

    // These start from the modes page, where the slot machine is away.
    private void EnterModeBattle(string hudTrigger, Action finish)
    {
        EnterBattle("Exp_in", hudTrigger, finish);
        Lobby?.SlotmachineAnimator?.SetBool(Away, false);
    }

    private void LeaveModeStage()
    {
        battleStageAnimator.SetTrigger("Exp_out");
        Lobby?.SlotmachineAnimator?.SetBool(Away, true);
    }

    private void LeaveDungeon(Action openEntry)
    {
        LeaveModeStage();
        if (!LeavesForPage)
            openEntry();
        SceneEnter_SubBattle.Instance.IfExists()?.OpenTypeForDirty = SceneEnter_SubBattle.OpenTypeForDirtyEnum.BattleEnd;
    }

    // Only the arena's screen needs the three replies. The lobby gets its stage back however they turn out.
    private void RefreshArena()
    {
        NSession.CoSend(new GetNewArenaSend().OnReply(TakeSeason).OnFail(LeaveModeStage));

        void TakeSeason(GetNewArenaRecv season)
        {
            User.Arena.newPacketData = season;
            if (season.isMaintenance)
                LeaveModeStage();
            else
                NSession.CoSend(new MatchMakingSend().OnReply(TakeMatches).OnFail(LeaveModeStage));
        }

        void TakeMatches(MatchMakingRecv matches)
        {
            User.Arena.matchPacketData = matches;
            NSession.CoSend(new RankingSend().OnReply(TakeRanking).OnFail(LeaveModeStage));
        }

        void TakeRanking(RankingRecv ranking)
        {
            LeaveModeStage();
            User.Arena.rankingData = ranking;
            SceneGUIManager.Instantiate(NConstants.sm_Instance.Panels.Ticket_ArenaPanel).Refresh();
        }
    }
}
