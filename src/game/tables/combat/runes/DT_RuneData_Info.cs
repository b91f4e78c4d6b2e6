namespace Wyrmspin.Tables.Combat;

/// <summary>A step of a card's single rune bonus, which is raised with dust and changed for coins.</summary>
public sealed class DT_RuneData_Info : BaseDTInfo
{
    private DT_SkillData_Info? runeSkill;

    [Column(1)] public byte Grade { get; init; }
    [Column(2)] public int OptionGroup { get; init; }
    [Column(3)] public int Level { get; init; }
    [Column(4)] public int OptionBuff { get; init; }
    [Column(5)] public int UpgradeRuneDust { get; init; }
    [Column(6)] public int UpgradeLink { get; init; }
    [Column(7)] public int ConvertMoney { get; init; }
    [Column(8)] public int CumulativeRuneDust { get; init; }

    public DT_SkillData_Info? GetRuneSkillDT() => runeSkill ??= CDT_SkillDataManager.Instance.GetInfo(OptionBuff);
}

public sealed class CDT_RuneDataManager : TableManager<CDT_RuneDataManager, DT_RuneData_Info>
{
    /// <summary>The rows at the index of their grade, as they were when this was first asked.</summary>
    public static IReadOnlyList<IReadOnlyList<DT_RuneData_Info>> GradeList => field ??= Instance.GroupByGrade();

    private List<List<DT_RuneData_Info>> GroupByGrade()
    {
        var gradeCount = Rows.Select(rune => rune.Grade + 1).DefaultIfEmpty().Max();
        return [.. Enumerable.Range(0, gradeCount).Select(grade => Rows.Where(rune => rune.Grade == grade).ToList())];
    }
}
