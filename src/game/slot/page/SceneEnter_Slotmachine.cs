using Wyrmspin.Battle;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Net;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Slot;

/// <summary>The lobby's page in front of the slot machine: its buttons, its rewards and the state of the campaign.</summary>
public sealed partial class SceneEnter_Slotmachine : BasicUIPanel
{
    /// <summary>The bool of the animators that take the machine and its menu out of view.</summary>
    public const string AwayParameter = "reverce";

    private const int NoPlundersString = 4065;

    public static SceneEnter_Slotmachine? instance;

    [Authored] public Animator? Animator;
    [Authored] public UserDataUI userDataUI = null!;
    [Authored] public Animator waveUIAnimator = null!;
    [Authored] public StageDataUI? curStagedataUI;
    [Authored] public StageDataUI? nextStagedataUI;
    [Authored] public InvadePlayerDataUI InvadePlayerDataUI = null!;
    [Authored] public UserDataUI BossBattleInfo = null!;

    /// <summary>The ways of asking the player to wait for the reels.</summary>
    [Authored] public int[] slotNotisString = [4060, 4061, 4062];

    /// <summary>The request to wait for the reels, while it is open.</summary>
    private NoticePanel? waitNotice;

    /// <summary>This is the lobby's current page.</summary>
    public bool forcuced = true;

    public Animator WaveUIAnimator => waveUIAnimator;

    private static NUserManager User => NUserManager.sm_Instance;

    private static NSlotGameManager? Machine => NSlotGameManager.sm_Instance.IfExists();

    private static bool IsRolling => Machine?.IsRolling() == true;

    private static bool IsFollowUpOpen => ChestOpenPanel.Instance.Exists() || BattleReadyPanel.Instance.Exists();

    private bool IsShowingResult => IsFollowUpOpen || Effect.Exists();

    /// <summary>The reels stand, and their reward, chest or plunder is still to come.</summary>
    private static bool IsResultToCome => Machine?.m_CheckEndOfSpin == true;

    /// <summary>Whether a button of the lobby may act now. Asking ends auto-spin.</summary>
    public bool IsPlayForTryUIClick()
    {
        LeaveAutoSpin();
        if (!IsRolling)
            return !IsShowingResult && !IsResultToCome;

        waitNotice = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel);
        waitNotice.Init(slotNotisString[Rng.Range(0, slotNotisString.Length)]);
        return false;
    }

    /// <summary>
    /// The player has been asked to wait for the reels and has not closed it yet. What the reels then won waits for that:
    /// a chest or a plunder opened over the request would leave it behind, still telling of reels that have long stopped.
    /// </summary>
    public bool IsAskingToWait => waitNotice.Exists();

    public void Refresh()
    {
        userDataUI.Refresh();
        var stage = User.CampaignWaveData.DTData;
        Show(curStagedataUI, stage);
        Show(nextStagedataUI, CDT_CampaignManager.Instance.GetInfo(stage.Id + 1));

        static void Show(StageDataUI? widget, DT_Campaign_Info? row)
        {
            widget?.Entity.SetActive(row is not null);
            if (row is null)
                return;

            widget?.Init(row);
            widget?.Refresh();
        }
    }

    public void OnClick_OpenCampaignInfo()
    {
        var panel = WaveCampaignInfoPanel.Instance!;
        panel.Entity.SetActive(true);
        panel.Init(WaveCampaignInfoPanel.DisplayType.Info, null);
    }

    /// <summary>
    /// Shows the latest plunders. The server hands each one over once, and the login took those before it, so the ones
    /// since then are fetched now and go in front of those kept.
    /// </summary>
    public void OnClick_OpenPlunderHistory() => NSession.CoSend(new GetPlunderHistorySend().OnReply(reply =>
    {
        var kept = User.PlunderHistoryData ??= new GetPlunderHistoryRecv();
        int longest = CDT_ConstantManager.Get(ConstantType.LATEST_ATTACK_LIST_COUNT).IntValues[0];
        kept.history = [.. reply.history.Concat(kept.history).Take(longest)];
        if (kept.history is [_, ..])
            SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.PlunderHistoryPanel);
        else
            NoticePanel.Show(NoPlundersString);
    }));

    public void OnScrollMoveStart(Entity? from)
    {
        SetInView(true);
        SceneEnterMainPanel.instance.IfExists()?.MenuPanelAnimator?.SetBool(AwayParameter, false);
        NEnterManager.sm_Instance.IfExists()?.gapRate = 0;
    }

    public void OnScrollReturn()
    {
        NEnterManager.sm_Instance.IfExists()?.ScrollReturnToSlot();
        DailyCoinRewardUpdate();
    }

    public void OnScrollLeave(Entity? to) => SetInView(false);

    protected override void OnCreated()
    {
        if (User.TutorialState)
        {
            waveUIAnimator.Entity.SetActive(false);
            InvadePlayerDataUI.Entity.SetActive(false);
            BossBattleInfo.Entity.SetActive(false);
        }

        instance = this;
        DailyCoinRewardInit();
    }

    protected override void OnFirstStep()
    {
        Refresh();
        rewardItemDataUI.CustomValues.Add(0L);
        rewardItemDataUI.SetEvent(CreditCoins);
    }

    protected override void OnEnabled() => DailyCoinRewardUpdate();

    protected override void OnDisabled()
    {
        // The pieces stand still during a battle, whose result brings a total that has their coins in it.
        if (!Scenes.IsEnding)
            PayFlyingCoins(rewardWaveTotalMoney);
    }

    protected override void OnFixedStep()
    {
        CountHold();
        if (forcuced)
            DailyCoinRewardUpdate();

        base.OnFixedStep();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (instance == this)
            instance = null;
    }

    private void SetInView(bool inView)
    {
        forcuced = inView;
        NBattleGameManager.sm_Instance.IfExists()?.Enabled = inView;
        NEnterManager.sm_Instance.IfExists()?.SlotmachineAnimator?.SetBool(AwayParameter, !inView);
        DailyCoinRewardSlider?.Enabled = inView;
    }
}
