/*
 * Holds the village table: each row keeps its yields as integer lists beside one scalar id, and
 * the manager adds nothing to the behaviour it inherits.
 */
namespace Wyrmspin.Tables;

/// <summary>What a village yields.</summary>
public sealed class DT_NewVillage_Info : BaseDTInfo
{
    /// <summary>
    /// Lists start empty, so a row that sets none can be looped over without a null check.
    /// </summary>
    [Column(1)] public List<int> BaseGold { get; init; } = [];
    [Column(2)] public List<int> DragonCount { get; init; } = [];
    [Column(3)] public List<int> DragonGachaId { get; init; } = [];
    [Column(4)] public int RandomId { get; init; }
    [Column(5)] public List<int> RandomCount { get; init; } = [];
    [Column(6)] public List<int> ShardNormal { get; init; } = [];
    [Column(7)] public List<int> ShardRare { get; init; } = [];
    [Column(8)] public List<int> ShardEpic { get; init; } = [];
    [Column(9)] public List<int> ExpeditionRandomId369 { get; init; } = [];
    [Column(10)] public List<int> ExpeditionRandomCount369 { get; init; } = [];
}

public sealed class CDT_NewVillageManager : TableManager<CDT_NewVillageManager, DT_NewVillage_Info>;
