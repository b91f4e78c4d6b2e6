/*
 * Lists how a skill reaches its targets, as DT_SkillData_Info.TargetingType stores it; values
 * count up from 0.
 */
namespace Wyrmspin.Tables.Combat;

/// <summary>How a skill reaches its targets.</summary>
public enum NTargetingType
{
    None,
    Melee,
    MeleeSpot,
    Projectile,
    ProjectileCenter,
    ProjectileSpawn,
    ProjectileSpot,
    Explosion,
    ExplosionCenter,
    ExplosionSpawn,
    ExplosionSpot,
    ExplosionRand,
    ExplosionRandSpot,
    Max,
}
