namespace Wyrmspin.Tables;

/// <summary>Match chances of the slot machine. Only the server decides a spin.</summary>
public sealed class DT_SlotRTP_Info : BaseDTInfo
{
    [Column(1)] public int ChanceID { get; init; }
    [Column(2)] public int DurationHit { get; init; }
    [Column(3)] public List<float> In3MactchChance { get; init; } = [];
}

public sealed class CDT_SlotRTPManager : TableManager<CDT_SlotRTPManager, DT_SlotRTP_Info>;
