using Wyrmspin.Battle;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Shell;

namespace Wyrmspin.Screens.Lobby;

// TODO: the lobby's main panel, the end of the entry from the title, the drag scrub and the event effects.
/// <summary>The manager of the lobby scene.</summary>
public sealed class NEnterManager : Component
{
    private const float OpeningTime = 0.6f;

    public static NEnterManager? sm_Instance;

    [Authored] public Animator MainCameraAnimator = null!;
    [Authored] public Animator? SlotmachineAnimator;
    [Authored] public AudioClip? m_Bgm;

    public EffectStateType effectState;
    public float gapRate;

    public enum EffectStateType
    {
        None,
        Event,
    }

    public void ScrollReturnToSlot() => SlotmachineAnimator?.Play("slotmachine_out_reverce", 1 - gapRate);

    /// <summary>Resumes the lobby, after the login or a battle.</summary>
    public void Entering() => NAudioManager.sm_Instance.IfExists()?.PlayMusic(m_Bgm);

    protected override void OnCreated()
    {
        NConstants.Ensure();
        sm_Instance = this;
    }

    protected override void OnFirstStep() => StartRoutine(StartWaves());

    protected override void OnDestroyed() => sm_Instance = null;

    // TODO: the slot machine starts the waves when its opening animation ends.
    private static IEnumerator StartWaves()
    {
        yield return Wait.Seconds(OpeningTime);
        NBattleGameManager.sm_Instance!.ChangeBattleType(NBattleGameManager.BattleTypeEnum.Wave, init: true);
    }
}
