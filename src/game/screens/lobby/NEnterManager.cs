using Wyrmspin.Battle;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// The manager of the lobby scene. It makes the main panel, finishes the entry from the title, and has the slot machine follow a
/// drag of the pages. It is disabled while a plunder or an event's reward must not be interrupted.
/// </summary>
public sealed partial class NEnterManager : Component
{
    public const string MenuInState = "ui_lobby_center_in";
    public const string MenuOutState = "ui_lobby_center_out";

    private const string MachineInState = "slotmachine_in";
    private const string MachineOutState = "slotmachine_out";
    private const string MachineBackState = "slotmachine_out_reverce";

    public static NEnterManager? sm_Instance;

    [Authored] public Animator MainCameraAnimator = null!;
    [Authored] public Animator? SlotmachineAnimator;
    [Authored] public string MainGUIPrefabPath = "";
    [Authored] public AudioClip? m_Bgm;

    /// <summary>How far the drag has gone, as a share of the screen's width.</summary>
    public float gapRate;

    public bool draging;

    /// <summary>The stage that the drag moves towards.</summary>
    private NEnterStage? target;

    public enum NEnterStage
    {
        Ground,
        Villiage,
        SlotMachine,
        Roulette,
    }

    public NEnterStage EnterStage { get; private set; }

    /// <summary>Whether this scene was entered from the title.</summary>
    public bool IsEntering { get; private set; }

    private static SceneEnterMainPanel? MainPanel => SceneEnterMainPanel.instance.IfExists();

    /// <summary>Resumes the lobby, after the login or a battle.</summary>
    public void Entering()
    {
        if (m_Bgm is not null)
            NAudioManager.sm_Instance.IfExists()?.PlayMusic(m_Bgm);
        Enabled = true;
        if (NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Riad)
        {
            MainPanel?.mainScroll.MovetoTarget(MainPanel.scrollObjects[(int)LobbyPage.Slot]);
            NBattleGameManager.BattleType = NBattleGameManager.BattleTypeEnum.Plunder;
        }

        if (NSlotGameManager.BattleFromHold)
            SceneEnter_Slotmachine.instance.IfExists()?.SetState(SceneEnter_Slotmachine.StateType.Hold);
    }

    /// <summary>Brings the machine back from as far as a drag that came to nothing had taken it.</summary>
    public void ScrollReturnToSlot() => SlotmachineAnimator?.Play(MachineBackState, 1 - gapRate);

    protected override void OnCreated()
    {
        NConstants.Ensure();
        sm_Instance = this;
    }

    protected override void OnFirstStep()
    {
        SceneGUIManager.Instantiate(Loader.LoadAsset<Entity>(MainGUIPrefabPath)!);
        if (NSession.sm_Instance.IfExists() is { SessionAction: NSessionAction.SessionAction_Entering } session)
        {
            FinishEntry(session);
            Entering();
        }

        var panels = NConstants.sm_Instance.Panels;
        SceneEnterMainPanel.Open(panels.WaveCampaignInfoPanel)?.Entity.SetActive(false);
        SceneEnterMainPanel.Open(panels.SelectTokenPanel)?.Entity.SetActive(false);
    }

    protected override void OnFrame()
    {
        UpdateScroll();
        UpdateEffects();
    }

    protected override void OnDestroyed() => sm_Instance = null;

    private void FinishEntry(NSession session)
    {
        session.SessionAction = NSessionAction.SessionAction_None;
        (session.MoveToSceneStage, session.CurrentStage) = (NSceneStage.SceneStage_None, NSceneStage.SceneStage_Enter);
        session.ClearSceneStage();
        session.PushSceneStage(session.CurrentStage);
        (IsEntering, EnterStage) = (true, NEnterStage.SlotMachine);
    }

    private void UpdateScroll()
    {
        if (MainPanel is not { mainScroll: { } pager } panel || SceneEnter_Slotmachine.instance.IfExists() is { forcuced: false })
            return;

        draging = pager is { Enabled: true, IsScroll: false, Draging: true };
        if (!draging)
        {
            (target, gapRate) = (null, 0);
            return;
        }

        float offset = pager.GetScroll().X;
        if ((offset > 0 ? EnterStage - 1 : EnterStage + 1) is >= NEnterStage.Villiage and <= NEnterStage.Roulette and var next)
            (target, gapRate) = (next, MathF.Min(MathF.Abs(offset) / Screen.Width, 1));

        if (EnterStage == NEnterStage.SlotMachine && SlotmachineAnimator?.TransitionName != MachineBackState)
            Scrub(panel, MenuOutState, MachineOutState);
        else if (target == NEnterStage.SlotMachine)
            Scrub(panel, MenuInState, MachineInState);
    }

    private void Scrub(SceneEnterMainPanel panel, string menuState, string machineState)
    {
        panel.menuPanelAnimator.Play(menuState, gapRate);
        SlotmachineAnimator?.Play(machineState, gapRate);
    }
}
