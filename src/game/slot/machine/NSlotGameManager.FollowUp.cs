using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Slot;

// What happens once the reels stand: the reward, the event effects, and then a plunder, a chest or the next spin.
public sealed partial class NSlotGameManager
{
    private const float PauseAfterEffect = 0.7f;

    public PlayRouletteRecv? slotResult;

    /// <summary>The result has not been followed up yet.</summary>
    public bool m_CheckEndOfSpin;

    public EffectStateType effectState;
    public float effGapTimer;

    public enum EffectStateType
    {
        None,
        RulletReward,
        Event,
    }

    /// <summary>Coins that the server has paid for a spin and that the player's balance does not show yet.</summary>
    public long UncreditedCoins { get; internal set; }

    /// <summary>
    /// A new result now would take the place of one whose reward, plunder or chest is still to come. The event effects need
    /// no wait: the counts of the next reply are taken less the round rewards that their popups still hold.
    /// </summary>
    private bool HoldsUnclaimedResult => m_CheckEndOfSpin
        && (effectState == EffectStateType.RulletReward || slotResult!.Outcome is SpinOutcome.Plunder or { IsChest: true });

    /// <summary>One frame of the work after a spin; true when the follow-up has been started.</summary>
    public bool SlotMachienAction()
    {
        if (!m_CheckEndOfSpin || IsRolling() || (effGapTimer -= Time.Delta) > 0)
            return false;

        loopAudio.Stop();
        switch (effectState)
        {
            case EffectStateType.RulletReward:
                ShowReward(slotResult!);
                return false;
            case EffectStateType.Event:
                if (NEnterManager.sm_Instance!.effectState == NEnterManager.EffectStateType.None)
                    (effectState, effGapTimer) = (EffectStateType.None, PauseAfterEffect);

                return false;
            default:
                if (Page?.IsAskingToWait == true)
                    return false;

                (m_CheckEndOfSpin, effGapTimer) = (false, 0);
                FollowUp(slotResult!);
                return true;
        }
    }

    private static void PreparePlunder(ReadyAttackRecv reply)
    {
        var target = User.m_InvadeInfo;
        target.SetData(reply);
        (target.m_UserGold, target.FBPortrate) = (reply.plunderMoney, null);
        target.m_Deck =
        [
            .. Enumerable.Range(0, NUserManager.NFormationInfo.SlotCount)
                .Select(reply.opponentDeckInfo.ElementAtOrDefault)
                .Select(record => record is { id: not 0 } ? NCardInstance.Create(record) : null),
        ];
        // A newcomer's rivals hold a few levels in all; no player is below level 1.
        target.level = Math.Max(1, (int)(target.m_Deck.Sum(card => card?.PacketData.level ?? 0) * 0.2f * 0.5f));
        User.MathcedPlayerData = target;

        var panel = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.BattleReadyPanel);
        panel.Init(BattleReadyPanel.ReadyType.Plunder, 0);
        panel.autoContinue = IsAutoSpinning;
        panel.OnClickFinishCallback = () => StartPlunder(panel);
    }

    private static void StartPlunder(BattleReadyPanel panel)
    {
        var deck = User.decks[NUserManager.DeckType.Plunder][SettingManager.SelecetecPlunderIndex];
        if (deck.RefuseIfEmpty())
            return;

        if (!NSession.sm_Instance.Exists() || NEnterManager.sm_Instance.IfExists() is not { } lobby)
            return;

        NSession.CoSend(new SetDeckSend(deck).OnReply(_ =>
        {
            if (NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Wave)
                NBattleGameManager.sm_Instance!.MyteamGen();
        }));
        NBattleGameManager.sm_Instance!.ChangeBattleType(NBattleGameManager.BattleTypeEnum.Plunder);
        BattleFromHold = IsAutoSpinning;
        Page?.LeaveAutoSpin();
        panel.ClosePanel();

        // Or it would take the idle reels as its cue to resume the auto-spin.
        lobby.Enabled = false;
    }

    private void Hold(PlayRouletteRecv result)
    {
        (slotResult, m_CheckEndOfSpin) = (result, true);
        if (!result.Outcome.IsChest)
            effectState = EffectStateType.RulletReward;

        // The quest counts the prize as the server did, when it was won: a day that changes before the coins land would
        // otherwise count them into the new day's quest on this side only.
        if (result.Outcome.PaysCoins)
        {
            UncreditedCoins += result.addValue;
            User.AddQuest(NQuestCondition.CollectCoinCount, result.addValue - Math.Max(result.buffMoney, 0));
        }
    }

    private void AwaitReels()
    {
        effGapTimer = 0;
        CutsceneManager.Instance!.SetCutcsene(SlotMachienAction, null);
    }

    // The counts were set with the reply. Setting them again would take back what has changed while the reels turned: a
    // refill of spins, an expedition's reset, a dragon's level-up.
    private void ShowReward(PlayRouletteRecv result)
    {
        (effectState, effGapTimer) = (EffectStateType.None, PauseAfterEffect);
        Page?.SetReward(result);
        if (EventManager.EventEffectStack.Count == 0)
            return;

        effectState = EffectStateType.Event;
        if (NEnterManager.sm_Instance is { effectState: NEnterManager.EffectStateType.None } lobby)
            lobby.effectState = NEnterManager.EffectStateType.Event;
    }

    private void FollowUp(PlayRouletteRecv result)
    {
        if (result.Outcome == SpinOutcome.Plunder)
            NSession.CoSend(new ReadyAttackSend(result.matchIdx).OnReply(PreparePlunder));
        else if (result.Outcome.IsChest)
            OpenChest(result);
        else
            ContinueAutoSpin();
    }

    private void OpenChest(PlayRouletteRecv result)
    {
        var panel = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.ChestOpenPanel);
        panel.autoContinue = IsAutoSpinning;
        panel.Init(result.chestId, result.chest, ContinueAutoSpin);
    }

    private void ContinueAutoSpin()
    {
        if (IsAutoSpinning && !Scenes.IsEnding)
            RequestSpin();
    }
}
