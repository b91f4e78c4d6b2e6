/*
 * Holds experience figures and chest lists per player level as plain data, with no lookup logic of
 * its own.
 */
namespace Wyrmspin.Tables;

/// <summary>A player level with the chests that belong to it.</summary>
public sealed class DT_UserLevelTemp_Info : BaseDTInfo
{
    [Column(1)] public int NeedEx { get; init; }
    /// <summary>
    /// An int, unlike the long in DT_UserLevel_Info, so totals here end at 2,147,483,647.
    /// </summary>
    [Column(2)] public int CumulativeEx { get; init; }
    [Column(3)] public List<int> NormalMatch { get; init; } = [];
    [Column(4)] public List<int> EpicMatch { get; init; } = [];
    [Column(5)] public List<int> LevelUpChest { get; init; } = [];
    [Column(6)] public List<int> ExpeditionRandomId369 { get; init; } = [];
}

public sealed class CDT_UserLevelTempManager : OlderTableManager<CDT_UserLevelTempManager, DT_UserLevelTemp_Info>;
