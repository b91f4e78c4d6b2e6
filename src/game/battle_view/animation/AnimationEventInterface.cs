using Wyrmspin.Util;

namespace Wyrmspin.BattleView;

/// <summary>The owner of an <see cref="AnimationEventListener{T, TEvent}"/>.</summary>
public interface AnimationEventInterface<in TEvent>
{
    void OnAniEvent(TEvent type);

    /// <summary>The effect is active and placed already; the owner decides what it does, and returns it to the pool.</summary>
    void OnAniSpawnEffect(AnimationEventListener.Spawn spawnData, ObjectPool<Entity> curPoo, Entity effObj);
}
