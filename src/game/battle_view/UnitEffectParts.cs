/*
 * Gives units, buffs and projectiles the types through which they spawn effects and steer the
 * camera. A melee clip event is passed on as an EventType, and further effects are drawn from a
 * pool that the caller supplies. The components mainly hold public fields that other code reads
 * and sets directly.
 */
using Wyrmspin.Battle;
using Wyrmspin.Util;

// TODO: the listeners, effect components and camera; these have only what units, buffs and projectiles call.
namespace Wyrmspin.BattleView;

public class AnimationEventListener : Component
{
    public sealed class Spawn;
}

public sealed class DragonAnimationEventListener : AnimationEventListener
{
    public Entity? EffectParent;

    public enum EventType
    {
        /// <summary>
        /// NPlayer.OnAniEvent acts on this value alone, and only while a skill is being performed.
        /// </summary>
        MeleeAttack,
    }

    /// <summary>
    /// Returns the pool's entity as it comes, without reading the spawn entry. NPlayer.Shoot calls
    /// this for each target after the first, then sets parent and scale itself.
    /// </summary>
    public Entity SpawnEffect(Spawn spawn, ObjectPool<Entity> pool) => pool.GetObject();
}

public sealed class NAttachParent : Component
{
    public Entity? m_AttachObj;
    public bool m_AttachOwner;

    /// <summary>
    /// Leaves m_AttachOwner as it was, so a caller that needs it changed sets it separately.
    /// </summary>
    public void SetAttachObj(Entity obj) => m_AttachObj = obj;
}

public sealed class NcEffectUtil : Component
{
    public void Init(NPlayer player) { }
}

public sealed class NcAutoDestruct : Component
{
    public float m_fLifeTime;
}

public sealed class NZeroTimeUpdater : Component
{
    public bool m_ForceActive;
    public bool m_ZeroTimeActive;

    /// <summary>
    /// A flag, not a count: after two starts, one clear turns it off. Neither call touches
    /// m_ForceActive.
    /// </summary>
    public void StartZeroTimeUpdater() => m_ZeroTimeActive = true;

    public void ClearZeroTimeUpdater() => m_ZeroTimeActive = false;
}

public enum NCameraState
{
    CameraState_None,
    CameraState_Idle,
    CameraState_Move,
}

public sealed class MainCamera : Component
{
    public Engine.Rendering.Camera? camera;
    public float fovaddValue, fovMultiValue;
}

public sealed class NMainCamera : Component
{
    public Engine.Rendering.Camera? m_Camera;
    public float m_ZoomDistMax, m_AddCameraSpeed;
    public Vec3 m_ChaseTarOffset, CamPos, BaseViewDirection;
    public NCameraState CameraState;
    public List<Entity> ChaseList = [];

    public bool IsPlayPathAnimation() => false;

    public void AddChaseList(IEnumerable<Entity?> objects) { }

    public Bounds GetElementsBounds(List<Entity> objects) => default;

    public void SetCamTargetMaxDist(float dist) { }

    public void SetCameraMove(Vec3 camPos, Vec3 camTarPos, bool matchTm) { }

    public void SetCameraChase(bool camEyeChase, bool constrainX, bool matchTransform) { }

    public void SetCameraNone() { }

    public void AddCameraShake(float duration, float falloff, Vec3 frequency, Vec3 amplitude) { }
}
