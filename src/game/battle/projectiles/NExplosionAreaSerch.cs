using Wyrmspin.Engine.Physics;

namespace Wyrmspin.Battle;

/// <summary>
/// The trigger area of an explosion or a projectile. It opens its colliders, which lie on its own entity, in timed windows,
/// grows them and reports what enters.
/// </summary>
public sealed class NExplosionAreaSerch : Component, IContactListener
{
    private const float LeastGrowth = 0.3f;

    [Authored] public NExplosion? m_Explosion;
    [Authored] public NProjectile? m_Projectile;
    [Authored] public SphereCollider? m_SphereCollider;
    [Authored] public BoxCollider? m_BoxCollider;
    [Authored] public Vec3 m_ColliderScaleFrom;
    [Authored] public Vec3 m_ColliderScaleTo;
    [Authored] public float m_ColliderScaleDuration;
    [Authored] public float m_CollideDelay;

    /// <summary>How long a window lasts; with 0 the area is always open.</summary>
    [Authored] public float m_CollideDuration;

    [Authored] public bool m_CollideRepeat;

    /// <summary>The number of windows; 0 for no limit.</summary>
    [Authored] public int m_CollideRepeatCount;

    /// <summary>Grows the box collider in place of the entity.</summary>
    [Authored] public bool m_UseBoxScale;

    private float m_ProcTime;

    public int CurRepeatCount { get; private set; }

    public void OnContactEnter(Collider other)
    {
        if (!NBattleGameManager.sm_Instance.Exists())
            return;

        m_Explosion.IfExists()?.OnExplosionEnter(other);
        m_Projectile.IfExists()?.OnExplosionEnter(other);
    }

    public void OnContactLeave(Collider other) { }

    protected override void OnCreated() => SetOpen(false);

    protected override void OnFirstStep()
    {
        m_BoxCollider?.Size = Vec3.One;
        if (m_CollideRepeat)
            CurRepeatCount = 1;
    }

    protected override void OnFrame()
    {
        m_ProcTime += EffectClock.Delta(m_Projectile.Exists() ? m_Projectile.ZeroTimeUpdater : m_Explosion?.ZeroTimeUpdater);
        float elapsed = m_ProcTime - m_CollideDelay;
        bool isOver = elapsed > m_CollideDuration;
        bool isOpen = (elapsed >= 0 && !isOver) || m_CollideDuration <= 0.001f;
        SetOpen(isOpen);
        if (isOpen)
            Grow(elapsed);
        if (isOver && m_CollideRepeat && (m_CollideRepeatCount <= 0 || CurRepeatCount < m_CollideRepeatCount))
            Repeat();
    }

    private void SetOpen(bool open)
    {
        m_SphereCollider?.Enabled = open;
        m_BoxCollider?.Enabled = open;
    }

    private void Grow(float elapsed)
    {
        float growth = m_ColliderScaleDuration > 0 ? MathF.Max(elapsed / m_ColliderScaleDuration, LeastGrowth) : 1;
        var size = m_ColliderScaleFrom.LerpTo(m_ColliderScaleTo, growth);
        if (m_UseBoxScale && m_BoxCollider is not null)
            m_BoxCollider.Size = size;
        else
            Entity.LocalScale = size;
    }

    // Closing the colliders makes the next window report those inside afresh.
    private void Repeat()
    {
        CurRepeatCount++;
        m_ProcTime = m_CollideDelay;
        m_Explosion?.ClearOnHitObjList();
        m_Projectile?.ClearOnHitObjList();
        SetOpen(false);
    }
}
