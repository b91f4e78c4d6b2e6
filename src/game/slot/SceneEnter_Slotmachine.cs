using Wyrmspin.Battle;
using Wyrmspin.Engine.Animation;

namespace Wyrmspin.Slot;

// TODO: the spin button, the bet and the rewards.
/// <summary>The lobby page of the slot machine.</summary>
public sealed class SceneEnter_Slotmachine : Component
{
    public static SceneEnter_Slotmachine? instance;

    [Authored] public Animator? Animator;
    [Authored] public Animator waveUIAnimator = null!;

    public void GetWaveKillReward(NPlayer player) { }

    protected override void OnCreated() => instance = this;
}
