using Wyrmspin.Engine.Animation;
using Wyrmspin.Util;

namespace Wyrmspin.BattleView;

/// <summary>Hands the clip events of the animator beside it to an owner, and pools the effects that they spawn.</summary>
public abstract class AnimationEventListener<T, TEvent> : AnimationEventListener
    where T : Component, AnimationEventInterface<TEvent>
    where TEvent : struct, Enum
{
    /// <summary>The owner. Without one every event is ignored.</summary>
    [Authored] public T? obj;

    /// <summary>One for each spawn entry, from the first step on.</summary>
    public readonly List<ObjectPool<Entity>> effectPool = [];

    /// <summary>For the builder of a template: takes the animator and the owner from the listener's own object.</summary>
    public virtual void SetUp() => (animator, obj) = (Entity.Get<Animator>(), Entity.Get<T>());

    public virtual void AnimEvent(TEvent e) => obj.IfExists()?.OnAniEvent(e);

    public virtual void SpawnEffect(int index)
    {
        if (index >= 0 && index < effectPool.Count && obj.Exists())
            obj.OnAniSpawnEffect(effectPrefabs[index], effectPool[index], SpawnEffect(effectPrefabs[index], effectPool[index]));
    }

    /// <summary>Takes a copy from the pool and places it. Whoever uses it returns it.</summary>
    public Entity SpawnEffect(Spawn spawnData, ObjectPool<Entity> curPool)
    {
        var effect = curPool.GetObject();

        // A copy lies under whatever its last user chose, and may have gone with that.
        while (!effect.Exists())
            effect = curPool.GetObject();

        effect.SetActive(true);
        effect.SetParent(null);
        effect.LocalScale = spawnData.Prefab.LocalScale;
        bool keepsLocalPlacement = spawnData.Parent is Spawn.ParentType.AnimatorsParent or Spawn.ParentType.Animator;
        effect.SetParent(ParentFor(spawnData), keepWorldPlacement: !keepsLocalPlacement);
        effect.Position = spawnData.SpawnPos.Position;
        return effect;
    }

    protected override void OnFirstStep() =>
        effectPool.AddRange(effectPrefabs.Select(entry => new ObjectPool<Entity>(() => SleepingCopy(entry.Prefab))));

    protected override void OnDestroyed() => effectPool.ForEach(pool => pool.ClearPool(effect => effect.IfExists()?.Destroy()));

    private static Entity SleepingCopy(Entity prefab)
    {
        var copy = prefab.Copy();
        copy.SetActive(false);
        return copy;
    }

    private Entity? ParentFor(Spawn entry) => entry.Parent switch
    {
        Spawn.ParentType.ObjParent => obj.IfExists()?.Entity.Parent,
        Spawn.ParentType.Obj => obj.IfExists()?.Entity,
        Spawn.ParentType.AnimatorsParent => Entity.Parent,
        Spawn.ParentType.Animator => Entity,
        Spawn.ParentType.SpawnPos => entry.SpawnPos,
        _ => null,
    };
}
