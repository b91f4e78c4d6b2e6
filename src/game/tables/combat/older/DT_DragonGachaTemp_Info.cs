namespace Wyrmspin.Tables.Combat;

/// <summary>The earlier form of a dragon draw entry, without an attribute.</summary>
public sealed class DT_DragonGachaTemp_Info : BaseDTInfo
{
    [Column(1)] public int GachaGroup { get; init; }
    [Column(2)] public int WeightedDragon { get; init; }
}

public sealed class CDT_DragonGachaTempManager : OlderTableManager<CDT_DragonGachaTempManager, DT_DragonGachaTemp_Info>;
