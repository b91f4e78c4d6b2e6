namespace Wyrmspin.Tables;

/// <summary>One outcome of a random group. The server draws it, and the client only shows contents and odds.</summary>
public sealed class DT_Random_Info : BaseDTInfo
{
    [Column(1)] public int RandomId { get; init; }
    [Column(2)] public int Type { get; init; }
    [Column(3)] public ItemEnum RewardItem { get; init; }
    [Column(4)] public int RewardQuantity { get; init; }
    [Column(5)] public float Chance { get; init; }
    [Column(6)] public int DragonGachaId { get; init; }

    /// <summary>The weights to show. In a match chest's first row, entries 1 to 4 are the four card grades.</summary>
    [Column(7)] public List<int> ChanceDisplay { get; init; } = [];

    /// <summary><see cref="ChanceDisplay"/> as whole percents, each rounded up, so they may add up to more than 100.</summary>
    public IReadOnlyList<int> GradeChanceRate => field ??= Percents();

    private List<int> Percents()
    {
        var total = ChanceDisplay.Aggregate(0f, (sum, weight) => sum + weight);
        return ChanceDisplay.ConvertAll(weight => total == 0 ? 0 : (int)(weight * 100f / total + 0.9999f));
    }
}

public sealed class CDT_RandomManager : TableManager<CDT_RandomManager, DT_Random_Info>
{
    private Dictionary<int, List<DT_Random_Info>>? group;

    /// <summary>The rows of a group in table order, or null. Groups keep the members they had at the first call.</summary>
    public IReadOnlyList<DT_Random_Info>? GetDataGroup(int groupId)
    {
        group ??= Rows.GroupBy(outcome => outcome.RandomId).ToDictionary(rows => rows.Key, rows => rows.ToList());
        return group.GetValueOrDefault(groupId);
    }
}
