using Wyrmspin.BattleView;
using Wyrmspin.Engine.Physics;
using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;
using Wyrmspin.Util;

namespace Wyrmspin.Battle;

/// <summary>An effect that carries a skill's hit through the air. It ends at the first touch that counts.</summary>
public partial class NProjectile : Component
{
    private const float ContactMargin = 0.1f;

    /// <summary>Flies back to its owner after it has ended.</summary>
    [Authored] public bool m_ReturnChase;

    [Authored] public float m_StartSpeed;
    [Authored] public float m_RandStartSpeedMin;
    [Authored] public float m_RandStartSpeedMax;
    [Authored] public float m_SpeedMin;
    [Authored] public float m_SpeedMax;
    [Authored] public float m_Accelerate;

    /// <summary>Homes on its target. Nothing aims one that does not.</summary>
    [Authored] public bool m_Chase;

    /// <summary>Seconds until it ends, hit or not.</summary>
    [Authored] public float m_LifeTime;

    /// <summary>Seconds between its end and its disappearing.</summary>
    [Authored] public float m_DestroyTime;

    /// <summary>A drift per second.</summary>
    [Authored] public Vec3 m_Force;

    /// <summary>Faces along the drift.</summary>
    [Authored] public bool m_MatchRotation = true;

    private AttackEvent? battleEvent;
    private ObjectPool<Entity>? curPool;
    private bool m_WillDestroy;
    private bool m_ProcReturn;
    private float m_ProcTime;
    private float m_CurSpeed;

    public NZeroTimeUpdater? ZeroTimeUpdater { get; set; }

    /// <summary>The unit that it homes on.</summary>
    public NPlayer? Target { get; private set; }

    /// <summary>Where it flies without a target, and for a skill that aims at a spot.</summary>
    public Vec3 TargetSpot { get; private set; }

    public NSkillInstance? SkillInst => battleEvent?.SkillInst;
    public DT_Projectile_Info? ProjData { get; private set; }

    private bool AimsAtSpot => SkillInst?.DTData?.TargetingType == NTargetingType.ProjectileSpot;

    private bool IsHoming =>
        !m_ForcePass && (m_Chase || m_ProcReturn) && (Target is null || Target.IfExists()?.m_PlayerState == NPlayerState.Enable);

    /// <summary>Starts a flight. Nothing of an earlier one is left in a projectile that comes from a pool.</summary>
    public virtual void InitProjectile(
        AttackEvent projectileEvent, DT_Projectile_Info? pjData, Vec3 tarSpot, ObjectPool<Entity>? curPool)
    {
        Forget();
        (battleEvent, ProjData, TargetSpot, this.curPool) = (projectileEvent, pjData, tarSpot, curPool);
        Target = m_Chase ? projectileEvent.Target : null;
        m_ForcePass = m_AddHitCount > 0;
        m_OwnerTeamFlag = GetOwnerPlayer()?.GetTeamFlag() ?? 0;
        SetSpeed(m_StartSpeed + NUtil.Random(m_RandStartSpeedMin, m_RandStartSpeedMax));
        if (GetOwnerPlayer() is { m_UseTimeScale: false })
            ZeroTimeUpdater = EffectClock.KeepRunning(Entity);
    }

    public NPlayer? GetOwnerPlayer() => battleEvent?.Caster.IfExists();

    public void SetWillDestroy() => (m_WillDestroy, m_ProcTime) = (true, 0);

    /// <summary>Hides it and gives it back to its pool; one without a pool is destroyed.</summary>
    public void Destroy()
    {
        Forget();
        Entity.SetActive(false);
        if (curPool is null)
            Entity.Destroy();
        else
            curPool.ReturnToPool(Entity);
    }

    protected override void OnFixedStep()
    {
        float delta = EffectClock.Delta(ZeroTimeUpdater);
        m_ProcTime += delta;

        // Without an event it was spawned by a clip whose skill had ended, or had no target left.
        if (battleEvent is null || (m_WillDestroy && m_ProcReturn))
            Destroy();
        else if (!m_WillDestroy)
            Fly(delta);
        else if (m_ProcTime > m_DestroyTime && m_ReturnChase)
            TurnBack();
        else if (m_ProcTime > m_DestroyTime)
            Destroy();
    }

    private void Forget()
    {
        ClearOnHitObjList();
        (battleEvent, Target, m_WillDestroy, m_ProcReturn, m_ProcTime) = (null, null, false, false, 0);
    }

    private void SetSpeed(float speed) => m_CurSpeed = MathF.Max(m_SpeedMin, MathF.Min(speed, m_SpeedMax));

    private void TurnBack()
    {
        ClearOnHitObjList();
        (Target, m_ProcReturn, m_WillDestroy, m_ProcTime) = (GetOwnerPlayer(), true, false, 0);
        if (Target is not null)
            Face(Target.GetHitPosition() - Entity.Position);
    }

    private void Fly(float delta)
    {
        if (m_ProcTime > m_LifeTime)
            SetWillDestroy();
        if (m_Accelerate != 0)
            SetSpeed(m_CurSpeed + delta * m_Accelerate);

        var aim = Target.Exists() && !AimsAtSpot ? Target.GetHitPosition() : TargetSpot;
        if (!IsHoming)
            FlyStraight(aim, delta);
        else if (!Home(aim, delta))
            return;

        if (NUtil.IsVecZero(m_Force, 0.001f))
            return;

        if (m_MatchRotation)
            Face(m_Force);
        Entity.Position += m_Force * delta;
    }

    private void FlyStraight(Vec3 aim, float delta)
    {
        if (Rays.Cast(Entity.Position, Entity.Forward, delta * m_CurSpeed, m_HitMask) is { } hit)
        {
            var (position, rotation) = (Entity.Position, Entity.Rotation);
            if (Strike(hit, aim))
                return;

            // What it may not hit, it passes through.
            (Entity.Position, Entity.Rotation) = (position, rotation);
        }

        Advance(delta);
    }

    /// <returns>Whether it flew freely, and so drifts.</returns>
    private bool Home(Vec3 aim, float delta)
    {
        var toAim = aim - Entity.Position;
        if (toAim == Vec3.Zero)
            return false;

        float reach = delta * m_CurSpeed + ContactMargin;
        bool easesIn = !m_ProcReturn && AimsAtSpot && toAim.Length() > reach;
        if (easesIn)
        {
            m_CurSpeed = toAim.Length();
        }
        else if (Target is not null && CheckCollosion(Target.Entity, reach, aim) is { } contact)
        {
            Strike(contact, aim);
            return false;
        }

        Face(toAim);
        Advance(delta);
        return !easesIn;
    }

    private RayHit? CheckCollosion(Entity target, float reach, Vec3 aim)
    {
        if (Vec3.Distance(target.Position, Entity.Position) < reach)
            return new RayHit(aim, target);

        return Rays.Cast(Entity.Position, Entity.Forward, reach, m_HitMask) is { } hit && hit.Entity == target ? hit : null;
    }

    private bool Strike(RayHit contact, Vec3 aim)
    {
        Face(aim - Entity.Position);
        Entity.Position = contact.Point;
        return OnCollision(contact.Entity);
    }

    private void Face(Vec3 direction)
    {
        if (direction != Vec3.Zero)
            Entity.Rotation = Quat.Look(direction);
    }

    private void Advance(float delta) => Entity.Position += Entity.Forward * (m_CurSpeed * delta);
}
