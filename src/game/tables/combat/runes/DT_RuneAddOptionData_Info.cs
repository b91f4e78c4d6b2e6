namespace Wyrmspin.Tables.Combat;

/// <summary>A skill that a rune's option slot can roll.</summary>
public sealed class DT_RuneAddOptionData_Info : BaseDTInfo
{
    [Column(1)] public int RuneAddOptionGroupId { get; init; }
    [Column(2)] public int SkillId { get; init; }
    [Column(3)] public int ConvertCurrencyID { get; init; }
    [Column(4)] public int ConvertCurrencyCount { get; init; }

    public DT_SkillData_Info? SkillData_Info => field ??= CDT_SkillDataManager.Instance.GetInfo(SkillId);
}

public sealed class CDT_RuneAddOptionDataManager : TableManager<CDT_RuneAddOptionDataManager, DT_RuneAddOptionData_Info>
{
    private Dictionary<int, List<DT_RuneAddOptionData_Info>> groups = [];

    /// <summary>The options of a group, in table order; null for a group without rows.</summary>
    public IReadOnlyList<DT_RuneAddOptionData_Info>? GetInfoGroup(int group) => groups.GetValueOrDefault(group);

    public override void PostLoad() =>
        groups = Rows.GroupBy(option => option.RuneAddOptionGroupId).ToDictionary(group => group.Key, group => group.ToList());
}
