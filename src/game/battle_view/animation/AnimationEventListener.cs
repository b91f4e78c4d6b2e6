using Wyrmspin.Engine.Animation;

namespace Wyrmspin.BattleView;

/// <summary>Sits beside an animator and holds the effects that its clips can spawn, by index.</summary>
public abstract class AnimationEventListener : Component
{
    [Authored] public Animator? animator;
    [Authored] public List<Spawn> effectPrefabs = [];

    public sealed class Spawn
    {
        public required Entity Prefab;
        public required Entity SpawnPos;
        public ParentType Parent;

        public enum ParentType
        {
            /// <summary>The owner's parent.</summary>
            ObjParent = 0,

            /// <summary>The owner.</summary>
            Obj = 1,
            AnimatorsParent = 2,
            Animator = 3,
            SpawnPos = 4,

            /// <summary>No parent.</summary>
            Global = 5,
        }
    }
}
