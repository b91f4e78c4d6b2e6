using Wyrmspin.Engine.Animation;

namespace Wyrmspin.Battle;

/// <summary>
/// For a camera flight that leads into the intro. Raised at any other time, its event would start the fight over.
/// </summary>
public sealed class BattleGameCamera : Component
{
    [Authored] public Animator? animator;

    public void OnFinishAnimator() =>
        NBattleGameManager.sm_Instance?.SetBattleGameStep(NBattleGameManager.NBattleGameStep.IntroWave);
}
