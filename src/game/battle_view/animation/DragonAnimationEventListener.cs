using Wyrmspin.Battle;

namespace Wyrmspin.BattleView;

/// <summary>On the root of every dragon model. All damage of a watched battle passes through it.</summary>
public sealed class DragonAnimationEventListener : AnimationEventListener<NPlayer, DragonAnimationEventListener.EventType>
{
    /// <summary>Where the activation effects of buffs hang; without it they hang on the unit.</summary>
    [Authored] public Entity? EffectParent;

    public enum EventType
    {
        MeleeAttack = 0,
    }
}
