namespace Wyrmspin.Tables;

/// <summary>An outcome of a random group, without the weights to show.</summary>
public sealed class DT_RandomTemp_Info : BaseDTInfo
{
    [Column(1)] public int RandomId { get; init; }
    [Column(2)] public int Type { get; init; }
    [Column(3)] public ItemEnum RewardItem { get; init; }
    [Column(4)] public int RewardQuantity { get; init; }
    [Column(5)] public float Chance { get; init; }
    [Column(6)] public int DragonGachaId { get; init; }
}

public sealed class CDT_RandomTempManager : OlderTableManager<CDT_RandomTempManager, DT_RandomTemp_Info>;
