namespace Wyrmspin.Tables.Combat;

/// <summary>An entry of a dragon draw. The client only holds these: the server draws.</summary>
public sealed class DT_DragonGacha_Info : BaseDTInfo
{
    [Column(1)] public int GachaGroup { get; init; }
    [Column(2)] public NAttribute WeightedAttribute { get; init; }
    [Column(3)] public int WeightedDragon { get; init; }
}

public sealed class CDT_DragonGachaManager : TableManager<CDT_DragonGachaManager, DT_DragonGacha_Info>;
