using Wyrmspin.BattleView;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Engine.Physics;
using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

/// <summary>The short-lived burst where a projectile lands. It can shake the camera and note the units in its area.</summary>
public sealed class NExplosion : Component
{
    private const float GroundSearchDepth = 100;

    [Authored] public float m_LifeTime;

    /// <summary>Seconds between its end and its disappearing; with 0 it disappears right after its end.</summary>
    [Authored] public float m_DestroyTime;

    /// <summary>The layers that it drops onto as it starts.</summary>
    [Authored] public int m_AttachMask;

    [Authored] public Vec3 m_SelfSpawnOffset;

    /// <summary>Keeps it on the caster or the target.</summary>
    [Authored] public NAttachParent? m_AttachParent;

    /// <summary>It ends when so many objects have entered; 0 for no limit.</summary>
    [Authored] public int m_HitCount;

    [Authored] public int m_HitMask;
    [Authored] public bool m_EnableApplySkill;
    [Authored] public bool m_CamShake;
    [Authored] public float m_CamShakeDelayTime;
    [Authored] public float m_CamShakeDuration;
    [Authored] public float m_CamShakeFalloff;
    [Authored] public Vec3 m_CamShakeAmplitude;
    [Authored] public Vec3 m_CamShakeFrequency;

    /// <summary>The hit to deliver when something enters. A projectile's explosion has none: the projectile dealt it.</summary>
    public AttackEvent? battleEvent;

    private readonly List<Entity> m_OnHitList = [];
    private bool m_CamShakeFlag = true;
    private bool m_WillDestroy;
    private float m_ProcTime;

    public NPlayer? OwnerPlayer { get; private set; }
    public NSkillInstance? SkillInst { get; set; }
    public NZeroTimeUpdater? ZeroTimeUpdater { get; set; }

    private bool IsSpent => m_HitCount > 0 && m_OnHitList.Count >= m_HitCount;

    /// <summary>Shows the explosion of the event's skill; none when it has none, or that is a plain effect.</summary>
    public static NExplosion? SpawnExplosion(AttackEvent projectileEvent, Vec3 spawnPos, Quat spawnRot, Vec3 spawnScale)
    {
        if (projectileEvent.SkillInst?.DTData?.ExplosionData is not { } row
            || Loader.LoadAsset<Entity>(row.ExplosionPrefabPath) is not { } template)
        {
            return null;
        }

        var effect = template.Copy(template.Position + spawnPos, Quat.Euler(template.EulerAngles + spawnRot.EulerAngles));
        effect.LocalScale *= spawnScale;

        var explosion = effect.Get<NExplosion>();
        explosion?.InitExplosion(projectileEvent);
        if (explosion?.m_AttachParent is { } follower
            && (follower.m_AttachOwner ? projectileEvent.Caster : projectileEvent.Target).IfExists() is { } followed)
        {
            follower.m_AttachObj = followed.Entity;
        }

        if (NBattleGameManager.sm_Instance.IfExists()?.MonopolyTime > 0)
        {
            var updater = EffectClock.KeepRunning(effect);
            explosion?.ZeroTimeUpdater = updater;
        }

        return explosion;
    }

    public void InitExplosion(AttackEvent spawnEvent)
    {
        (OwnerPlayer, SkillInst, m_ProcTime) = (spawnEvent.Caster, spawnEvent.SkillInst, 0);
        if (Rays.Cast(Entity.Position + Vec3.Up, -Vec3.Up, GroundSearchDepth, m_AttachMask) is { } ground)
            Entity.Position = ground.Point;
    }

    /// <summary>One of its trigger areas has touched a collider.</summary>
    public void OnExplosionEnter(Collider? col)
    {
        if (!col.Exists() || !Layers.IsIn(col.Entity.Layer, m_HitMask))
            return;

        var unit = col.Entity.Get<NPlayer>();
        if (unit?.m_Ability.ForceTargetLock == true || !TryAddHitObj(col.Entity, unit))
            return;

        if (m_EnableApplySkill && battleEvent is not null)
            OwnerPlayer.IfExists()?.ApplySkill(battleEvent, Entity.Position);
        if (IsSpent)
            SetWillDestroy();
    }

    public bool TryAddHitObj(Entity obj, NPlayer? onhitPlayer)
    {
        if (IsSpent || m_OnHitList.Contains(obj) || (onhitPlayer.Exists() && !AppliesTo(onhitPlayer)))
            return false;

        m_OnHitList.Add(obj);
        return true;
    }

    public void ClearOnHitObjList() => m_OnHitList.Clear();

    /// <summary>Begins to end: the particles that are out fade, and no more come.</summary>
    public void SetWillDestroy()
    {
        m_WillDestroy = true;
        if (m_DestroyTime > 0)
            m_ProcTime = 0;
        foreach (var particles in Entity.GetAllBelow<ParticleSystem>())
            particles.EmissionRate = 0;
    }

    protected override void OnFirstStep() => Entity.LocalPosition += m_SelfSpawnOffset;

    protected override void OnFrame()
    {
        if (!m_WillDestroy && m_CamShake && m_CamShakeFlag && m_ProcTime >= m_CamShakeDelayTime)
            ShakeCamera();

        m_ProcTime += EffectClock.Delta(ZeroTimeUpdater);
        if (!m_WillDestroy && m_ProcTime > m_LifeTime)
            SetWillDestroy();
        else if (m_WillDestroy && m_ProcTime > (m_DestroyTime > 0 ? m_DestroyTime : m_LifeTime))
            Entity.Destroy();
    }

    private void ShakeCamera()
    {
        m_CamShakeFlag = false;
        NUtil.GetMainCameraSystem()?.AddCameraShake(
            m_CamShakeDuration, m_CamShakeFalloff, m_CamShakeFrequency, m_CamShakeAmplitude);
    }

    private bool AppliesTo(NPlayer unit) => OwnerPlayer.IfExists() is not { } owner || SkillInst?.DTData?.ApplyType switch
    {
        NApplyType.Self => unit == owner,
        NApplyType.TeamAll or NApplyType.Team1 => unit.m_TeamFlag == owner.GetTeamFlag(),
        NApplyType.TeamDeath or NApplyType.TeamDeathAny =>
            unit.m_TeamFlag == owner.GetTeamFlag() && unit.m_PlayerState != NPlayerState.Enable,
        NApplyType.EnemyAll or NApplyType.Enemy1 => unit.m_TeamFlag != owner.GetTeamFlag(),
        _ => true,
    };
}
