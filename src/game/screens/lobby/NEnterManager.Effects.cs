/*
 * Steps a small state machine over the queue of event effects, once a frame from the manager's
 * OnFrame. An effect stays first in the queue through its states until FinishEffect removes it.
 * NextStep then goes on to the next effect or to Finish, which leads back to None, where a new run
 * or a held spin can begin.
 */
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

// Plays the queued event effects one at a time, and hands an auto-spin that a plunder interrupted back to the machine.
public sealed partial class NEnterManager
{
    private const float SecondsBetweenEffects = 0.4f;

    /// <summary>The slot machine starts a run of effects itself, and waits until it is over.</summary>
    public EffectStateType effectState;

    private float effGapTimer;

    public enum EffectStateType
    {
        None,
        Event,
        EventPoint,
        EventReward,
        Finish,
    }

    private static List<EventEffData> Effects => EventManager.EventEffectStack;

    private void UpdateEffects()
    {
        // Waiting effects go before the held spin, which is requested only once the queue is
        // empty.
        if (effectState == EffectStateType.None && NSlotGameManager.sm_Instance.IfExists() is { } machine && !machine.IsRolling())
        {
            if (Effects.Count > 0)
                effectState = EffectStateType.Event;
            else if (NSlotGameManager.BattleFromHold)
                machine.RequestSpin();
        }

        // The timer counts down only during a run, because None returns before the subtraction.
        if (effectState == EffectStateType.None || (effGapTimer -= Time.Delta) > 0)
            return;

        // An effect queued during Finish is not played in this run; it starts a new one from None.
        if (effectState == EffectStateType.Finish)
            effectState = EffectStateType.None;
        else if (Effects is [var first, ..])
            PlayEffect(first);
        else
            NextStep();
    }

    private void PlayEffect(EventEffData effect)
    {
        switch (effectState)
        {
            case EffectStateType.Event:
                effGapTimer = MainPanel?.ShowEventEff(effect.Event) ?? 0;
                NextStep();
                break;
            case EffectStateType.EventPoint:
                EventManager.instance.GetEvent(effect.Event.id)?.SetData(effect.Event);
                effGapTimer = SecondsBetweenEffects;
                if (effect.RewardData is null)
                    FinishEffect();
                else
                    effectState = EffectStateType.EventReward;
                break;
            case EffectStateType.EventReward:
                SceneGUIManager.Instantiate(Loader.LoadAsset<EventRewardPanel>(EventRewardPanel.TemplatePath)!)
                    .Init(new NItemInstance(effect.RewardData!));
                // FinishEffect still runs after this, so the effect has left the queue before the
                // pause and its reward is not shown again on resuming.
                Enabled = false;
                FinishEffect();
                break;
        }
    }

    private void FinishEffect()
    {
        Effects.RemoveAt(0);
        NextStep();
    }

    /// <summary>
    /// Event is never chosen here, so it comes once a run. Two effects without rewards go Event,
    /// EventPoint, EventPoint, Finish.
    /// </summary>
    private void NextStep() => effectState = Effects.Count == 0 ? EffectStateType.Finish : EffectStateType.EventPoint;
}
