namespace Wyrmspin.Server.Tables;

/// <summary>The names by which the grade rows say how they are held, with the client's numbers.</summary>
internal enum ArenaCondition
{
    /// <summary>A first and a last place, both included.</summary>
    Value = 1,

    /// <summary>Never held.</summary>
    Rate = 2,

    NeedRankPoint = 3,
}

/// <summary>An arena grade. Rows go from the lowest grade up, and the last that a standing meets is the one held.</summary>
/// <param name="Grade">The client's number for its kind of grade.</param>
/// <param name="Condition">The least points, or the first and the last place.</param>
/// <param name="RewardGroup">Mailed when a season ends on this grade.</param>
/// <param name="NextSeasonPoints">What the next season starts from.</param>
internal sealed record ArenaRow(
    int Id, int Grade, ArenaCondition Kind, int[] Condition, int RewardGroup, int NextSeasonPoints)
{
    private static readonly Dictionary<string, int> Grades = new()
    {
        ["UnRank"] = 90000,
        ["Bronze"] = 40000,
        ["Silver"] = 30000,
        ["Gold"] = 20000,
        ["Platinum"] = 10000,
        ["Ranker"] = 1000,
    };

    public static ArenaRow Read(Cells cells) => new(
        cells.Int("Id"),
        Grades.GetValueOrDefault(cells.Text("RankGrade")),
        cells.Member<ArenaCondition>("ConditionType"),
        cells.Numbers<int>("RankCondition"),
        cells.Int("RankRewardGroupId"),
        cells.Int("NextSeasonStartPoint"));

    /// <param name="ranking">From 1, or -1 before the season's first battle, which no place admits.</param>
    public bool Admits(int ranking, int points) => Kind switch
    {
        ArenaCondition.NeedRankPoint => points >= Condition[0],
        ArenaCondition.Value => ranking >= Condition[0] && ranking <= Condition[^1],
        _ => false,
    };
}
