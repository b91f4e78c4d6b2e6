using Wyrmspin.BattleView;
using Wyrmspin.Tables.Combat;
using Wyrmspin.Util;

namespace Wyrmspin.Battle;

// Delivering skills, which in a watched battle the model's clips set off.
public partial class NPlayer
{
    /// <summary>The skill being performed. A skip or an interruption ends it while its clip plays on.</summary>
    private NSkillInstance? PerformedSkill =>
        m_Ai.IfExists()?.ActiveSkillData is { } row ? m_CardInst?.TryGetSkillInstance(row.Id) : null;

    /// <summary>Rolls a skill's hit and delivers it, with its buffs, to the event's target.</summary>
    /// <returns>False when nothing was delivered.</returns>
    public bool ApplySkill(AttackEvent hit, Vec3 attackPos)
    {
        if (hit.SkillInst?.DTData is not { } skill || hit.Target.IfExists() is not { CanBeHit: true } target)
            return false;

        hit.CalcHitDamage();
        bool isWatched = Manager?.skip != true;
        if (isWatched && skill.FlashDataId > 0 && skill.Flash is { } flash)
            flash.Copy(attackPos, flash.LocalRotation).LocalScale = Entity.LocalScale * flash.LocalScale;

        Manager?.Notify_BattleGameEvent(hit);
        if (skill.TargetingType != NTargetingType.None)
        {
            for (int i = 0; i < skill.TarBuffDataList.Count; i++)
                target.OfferBuff(skill.TarBuffDataList[i], hit);
        }

        if (skill.DamageDisable != 0)
            return true;

        target.TakeDamage(hit);
        if (skill.OnHitData is { } onHit && target.CanBeStaggeredBy(skill))
        {
            if (onHit.OnHitBuffId != 0)
                target.OfferBuff(onHit.OnHitBuff, hit);
            if (isWatched)
                target.m_Ai.Interrupt();
        }

        return true;
    }

    public virtual void OnAniEvent(DragonAnimationEventListener.EventType eventType)
    {
        if (eventType != DragonAnimationEventListener.EventType.MeleeAttack || PerformedSkill is not { } skill)
            return;

        // Copies, because a hit may provoke this unit into another skill.
        var (targets, boost) = (m_Ai.TargetList.ToArray(), m_Ai.ActiveSkillManaBoost);
        for (int i = 0; i < targets.Length; i++)
            ApplySkill(NewHit(targets[i], skill, boost, i), targets[i].Entity.Position);
    }

    /// <summary>Launches the effect at the first target, and another from the same pool at each further one.</summary>
    public virtual void OnAniSpawnEffect(AnimationEventListener.Spawn spawnData, ObjectPool<Entity> curPoo, Entity effObj)
    {
        if (PerformedSkill is not { } skill || Shoot(skill, spawnData, curPoo, effObj) || displayType != DisplayType.Ingame)
            return;

        m_Ai.RefreshTargetList();
        Shoot(skill, spawnData, curPoo, effObj);
    }

    internal AttackEvent NewHit(NPlayer target, NSkillInstance skill, float boost, int targetIndex) =>
        new(NBattleEventType.Hit, this, target, skill, boost) { HitNum = targetIndex + 1 };

    internal void AnnounceShot(NPlayer target, NSkillInstance skill, float boost, NProjectile? projectile) =>
        Manager?.Notify_BattleGameEvent(new AttackEvent(NBattleEventType.Fire, this, target, skill, boost, projectile));

    private bool Shoot(NSkillInstance skill, AnimationEventListener.Spawn spawn, ObjectPool<Entity> pool, Entity first)
    {
        var (targets, boost) = (m_Ai.TargetList.ToArray(), m_Ai.ActiveSkillManaBoost);
        bool hasShot = false;
        for (int i = 0; i < targets.Length; i++)
        {
            if (targets[i].IfExists() is not { m_PlayerState: NPlayerState.Enable } target)
                continue;

            var effect = hasShot ? AniEventListener!.SpawnEffect(spawn, pool) : first;
            hasShot = true;
            effect.SetParent(Entity.Parent?.Parent);
            effect.LocalScale = Vec3.One;

            var projectile = effect.Get<NProjectile>();
            projectile?.InitProjectile(NewHit(target, skill, boost, i), null, Vec3.Zero, pool);
            AnnounceShot(target, skill, boost, projectile);
        }

        return hasShot;
    }

    // A unit that the same hit has already felled takes none: a stun would freeze its death, and it would never leave.
    private void OfferBuff(DT_BuffData_Info? buff, AttackEvent hit)
    {
        if (m_PlayerState == NPlayerState.Enable && m_Ability.Exists() && m_Ability.GetDeBuffEnableState(buff, hit, false))
            m_Ability.AddBuffInstance(buff, hit);
    }

    private bool CanBeStaggeredBy(DT_SkillData_Info skill) => m_Ai.Exists()
        && m_Ability.IfExists() is { Hp: > 0 } ability && ability.GetOnHitEnableState(skill) && ability.GetEnableState();
}
