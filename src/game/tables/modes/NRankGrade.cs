namespace Wyrmspin.Tables;

/// <summary>An arena grade. The better the grade, the lower its number.</summary>
public enum NRankGrade
{
    UnRank = 90000,
    Bronze = 40000,
    Silver = 30000,
    Gold = 20000,
    Platinum = 10000,
    Ranker = 1000,
}
