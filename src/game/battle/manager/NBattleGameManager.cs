using Wyrmspin.Battle.Script;
using Wyrmspin.BattleView;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Battle;

/// <summary>
/// Runs every battle of the game inside the lobby scene: the idle waves above the slot machine, and the battles that a mode
/// screen starts with <see cref="ChangeBattleType"/>. Disabling the component freezes the fighting.
/// </summary>
public partial class NBattleGameManager : Component
{
    private const float IntroWaitTime = 1;
    private const float GameEndWaitTime = 0.5f;

    public static NBattleGameManager? sm_Instance;

    /// <summary>The HUD's template.</summary>
    [Authored] public string MainGUIPrefabPath = "";

    [Authored] public Entity? m_MainGuiPrefab;

    private NBattleGameStep m_BattleGameStep;
    private float battleTime;

    /// <summary>The intro or the synergy routine, while one of them runs.</summary>
    private Routine? m_BattleBeginCo;

    public enum NBattleGameStep
    {
        None,
        GameBegin,
        IntroWave,
        SynergyBuff,

        /// <summary>The fighting.</summary>
        BattleBegin,

        /// <summary>The report is on its way to the server.</summary>
        GameClearWait,
        GameClear,

        /// <summary>The result screen waits for the player.</summary>
        GameReward,
        GameEnd,
    }

    public NBattleGameStep BattleGameStep => m_BattleGameStep;

    /// <summary>The game time spent in the current step.</summary>
    public float BattleTime => battleTime;

    private static NUserManager User => NUserManager.sm_Instance;

    private static SceneBattleMainPanel? Hud => SceneBattleMainPanel.Instance.IfExists();

    public void SetBattleGameStep(NBattleGameStep battleGameStep)
    {
        (m_BattleGameStep, battleTime) = (battleGameStep, 0);
        switch (battleGameStep)
        {
            case NBattleGameStep.GameBegin:
                // The opening of the battle before would start this one's turns without its intro or its synergies.
                m_BattleBeginCo?.Stop();
                m_BattleBeginCo = null;
                MyteamGen();
                SpawnEnemies();
                SetBattleGameStep(NBattleGameStep.IntroWave);
                break;
            case NBattleGameStep.IntroWave:
                m_BattleBeginCo ??= StartRoutine(IntroWaveCo(IntroWaitTime));
                break;
            case NBattleGameStep.SynergyBuff:
                m_BattleBeginCo ??= StartRoutine(SynergyBuff());
                break;
            case NBattleGameStep.BattleBegin:
                BeginTrun();
                Notify_BattleGameEvent(new BattleEvent(NBattleEventType.BattleStart, null, null, 0));
                break;
            case NBattleGameStep.GameClear:
                SetBattleGameStep(NBattleGameStep.GameReward);
                break;
            case NBattleGameStep.GameEnd:
                Hud?.PanelAnimator?.SetTrigger("finished");
                StartRoutine(GameEndCo(GameEndWaitTime));
                break;
        }
    }

    /// <summary>Returns to the wave battle after some game seconds.</summary>
    public IEnumerator GameEndCo(float waitTime)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        ChangePreStage();
    }

    protected override void OnCreated()
    {
        sm_Instance = this;
        VEZManager.ShareUnits(Players, DeadPlayers);
        PutUpFixedGrounds();
    }

    protected override void OnFirstStep()
    {
        // A manager that is paused from the start gets here only when the waves have begun, and so have not hidden the HUD.
        if (Loader.TryLoadAsset<Entity>(MainGUIPrefabPath) is { } hud)
            SceneGUIManager.Instantiate(hud).SetActive(BattleType != BattleTypeEnum.Wave);
        ChangeBattleGround();
    }

    // A type left over from this lobby would make the next login's lobby run its exit actions, or skip the wave's entry.
    protected override void OnDestroyed() => (sm_Instance, BattleType) = (null, BattleTypeEnum.None);
}
