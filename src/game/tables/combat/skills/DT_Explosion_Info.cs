namespace Wyrmspin.Tables.Combat;

/// <summary>The burst where a projectile lands.</summary>
public sealed class DT_Explosion_Info : BaseDTInfo
{
    /// <summary>A whole asset path: no folder is put before it.</summary>
    [Column(1)] public string ExplosionPrefabPath { get; init; } = "";
}

public sealed class CDT_ExplosionManager : TableManager<CDT_ExplosionManager, DT_Explosion_Info>;
