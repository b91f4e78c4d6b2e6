namespace Wyrmspin.Tables.Combat;

/// <summary>Names the projectile of a skill. The caster's model holds the one that really flies.</summary>
public sealed class DT_Projectile_Info : BaseDTInfo
{
    [Column(1)] public string ProjectilePrefab { get; init; } = "";
}

public sealed class CDT_ProjectileManager : TableManager<CDT_ProjectileManager, DT_Projectile_Info>;
