namespace Wyrmspin.Server.Tables;

/// <summary>
/// How one stat grows: a share of its start for each level, a share for each star, and a share of that for each level past the
/// one that the star is meant for. The table holds single-precision numbers, which the client widens to double, and so do we,
/// so that the server's figure is the client's to the last digit.
/// </summary>
internal readonly record struct StatGrowth(double PerLevel, double PerStar, double PerLevelPastStar)
{
    public static StatGrowth Read(Cells cells, string perLevel, string perStar, string perLevelPastStar) => new(
        cells.Number<float>(perLevel), cells.Number<float>(perStar), cells.Number<float>(perLevelPastStar));
}
