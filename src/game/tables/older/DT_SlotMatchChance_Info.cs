/*
 * Describes match chances as plain rows, where the condition type tells a reader whether the range
 * is in village levels or in rounds.
 */
namespace Wyrmspin.Tables;

public enum NRangeType
{
    VillageLv = 0,
    Round = 1,
}

/// <summary>Match chances by village level or round.</summary>
public sealed class DT_SlotMatchChance_Info : BaseDTInfo
{
    [Column(1)] public int ChanceID { get; init; }
    /// <summary>
    /// A row that leaves this unset reads as VillageLv, since that member is 0.
    /// </summary>
    [Column(2)] public NRangeType ConditionType { get; init; }
    [Column(3)] public List<int> Range { get; init; } = [];
    [Column(4)] public List<int> MatchChance123 { get; init; } = [];
    [Column(5)] public List<int> In3MactchChance { get; init; } = [];
}

public sealed class CDT_SlotMatchChanceManager : OlderTableManager<CDT_SlotMatchChanceManager, DT_SlotMatchChance_Info>;
