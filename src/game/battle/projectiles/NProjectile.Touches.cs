using Wyrmspin.Engine.Physics;

namespace Wyrmspin.Battle;

// What happens when it touches something.
public partial class NProjectile
{
    private const string ObstacleLayer = "Obstacle";

    /// <summary>With 1, a projectile that has a target touches no other unit.</summary>
    [Authored] public int m_HitCount = 1;

    /// <summary>Extra hits per target. A shot with any flies straight through, whatever it homes on.</summary>
    [Authored] public int m_AddHitCount;

    [Authored] public int m_HitMask;

    /// <summary>Without it a touch only ends the flight.</summary>
    [Authored] public bool m_EnableDamage;

    private readonly List<Entity> m_OnHitList = [];
    private NTeamFlag m_OwnerTeamFlag;
    private bool m_ForcePass;

    private int MostHits => m_HitCount + m_AddHitCount;

    /// <summary>One of its trigger areas has touched a collider.</summary>
    public void OnExplosionEnter(Collider? col)
    {
        if (col.Exists())
            OnCollision(col.Entity);
    }

    /// <returns>Whether the touch counted, which ends the flight.</returns>
    public bool OnCollision(Entity colObj)
    {
        if (m_WillDestroy || battleEvent is not { } hit || !Layers.IsIn(colObj.Layer, m_HitMask))
            return false;

        var unit = colObj.Get<NPlayer>();
        if (m_ProcReturn && unit is not null && unit == Target)
        {
            SetWillDestroy();
            return false;
        }

        if (unit?.m_Ability.ForceTargetLock == true || !TryAddHitObj(colObj, unit))
            return false;

        Explode(hit);
        if (m_EnableDamage && unit is not null)
            GetOwnerPlayer()?.ApplySkill(hit, Entity.Position);
        SetWillDestroy();
        return true;
    }

    public void ClearOnHitObjList() => m_OnHitList.Clear();

    private bool TryAddHitObj(Entity obj, NPlayer? unit)
    {
        if (!MayHit(obj, unit) || m_OnHitList.Contains(obj))
            return false;

        m_OnHitList.Add(obj);
        return true;
    }

    private bool MayHit(Entity obj, NPlayer? unit)
    {
        if (MostHits == 1 && unit is not null && Target.Exists() && Layers.IsIn(Target.Entity.Layer, m_HitMask))
            return unit == Target;

        bool isOwnObstacle = obj.Layer == Layers.Number(ObstacleLayer)
            && obj.GetAbove<NExplosion>()?.OwnerPlayer.IfExists()?.GetTeamFlag() == m_OwnerTeamFlag;
        bool isSpent = MostHits > 0 && m_OnHitList.Count >= MostHits;
        return !isOwnObstacle && !isSpent && unit?.m_Ability.GetTargetEnableState() != false;
    }

    private void Explode(AttackEvent hit)
    {
        if (hit is not { Caster: { } caster, Target: { } target, SkillInst: { DTData.ExplosionData: not null } skill })
            return;

        var blast = new AttackEvent(NBattleEventType.Explosion, caster, target, skill, caster.m_Ai.ActiveSkillManaBoost, this);
        NExplosion.SpawnExplosion(blast, Entity.Position, Quat.Identity, Entity.LocalScale);
        NBattleGameManager.sm_Instance.IfExists()?.Notify_BattleGameEvent(blast);
    }
}
