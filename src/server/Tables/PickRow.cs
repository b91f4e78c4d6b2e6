namespace Wyrmspin.Server.Tables;

/// <summary>What an expedition pick does to the player's cards when it is taken: only its healing reaches them.</summary>
internal static class PickRows
{
    private const string HealthRecovery = "HPRecovery";

    /// <summary>By skill id, the shares of full health that each of the skill's healing self buffs gives back.</summary>
    public static IReadOnlyDictionary<int, float[]> Read(TableFiles files)
    {
        var healingTypes = files.Rows("BuffType", cells => (Id: cells.Int("Id"), Type: cells.Text("BuffType")))
            .Where(row => row.Type == HealthRecovery)
            .Select(row => row.Id)
            .ToHashSet();
        var heals = files
            .RowsById("BuffData", cells => (Type: cells.Int("BuffTypeDataId"), Values: cells.Numbers<float>("BuffValue")))
            .Where(row => healingTypes.Contains(row.Value.Type))
            .ToDictionary(row => row.Key, row => row.Value.Values.FirstOrDefault());
        return files.RowsById("SkillData", cells => cells.Numbers<int>("SelfBuffIds"))
            .ToDictionary(row => row.Key, row => row.Value.Where(heals.ContainsKey).Select(id => heals[id]).ToArray());
    }
}
