namespace Wyrmspin.Server.Tables;

/// <summary>What cards and their runes grow by.</summary>
internal sealed class GrowthTables(TableFiles files)
{
    /// <summary>By card id.</summary>
    public IReadOnlyDictionary<int, LineageRow> Lineages { get; } = files.RowsById("CardData", LineageRow.Read);

    public IReadOnlyDictionary<int, CardLevelRow> Levels { get; } = files.RowsById("DragonLevel", CardLevelRow.Read);

    /// <summary>The levels of each type of rune.</summary>
    public ILookup<int, RuneRow> Runes { get; } = files.Rows("Rune", RuneRow.Read).ToLookup(row => row.Type);

    /// <summary>The option ids of each group.</summary>
    public ILookup<int, int> RuneOptions { get; } = files
        .Rows("RuneAddOptionData", cells => (Group: cells.Int("RuneAddOptionGroupId"), Id: cells.Int("Id")))
        .ToLookup(row => row.Group, row => row.Id);

    public IReadOnlyList<RuneSkillRow> RuneSkills { get; } = files.Rows("RuneData", RuneSkillRow.Read);
}

/// <summary>So many spare copies of cards of one grade.</summary>
internal readonly record struct Recipe(int Grade, int Copies);

/// <summary>What a card passes on when it is combined, and what its evolutions to five and to six stars take.</summary>
internal sealed record LineageRow(string Attribute, Recipe ToFiveStars, Recipe ToSixStars)
{
    public static LineageRow Read(Cells cells) => new(cells.Text("Attribute"), RecipeOf(cells, "_4to5"), RecipeOf(cells, ""));

    private static Recipe RecipeOf(Cells cells, string suffix) =>
        new(cells.Numbers<int>($"EvolutionRecipe{suffix}")[0] % 10, cells.Numbers<int>($"RecipeCount{suffix}")[0]);
}

/// <summary>What it costs to reach a level and the experience that gives the player, both by grade − 1.</summary>
/// <param name="Worth">The coins that a card of this level stands for when it is combined.</param>
internal sealed record CardLevelRow(int[] Prices, int[] Experience, long Worth)
{
    private const int Grades = 6;

    public static CardLevelRow Read(Cells cells) =>
        new(ByGrade(cells, "RequiredMoney"), ByGrade(cells, "GainUserEx"), cells.Number<long>("CumulativeMoney"));

    private static int[] ByGrade(Cells cells, string column) =>
        [.. Enumerable.Range(1, Grades).Select(grade => cells.Int($"{column}{grade}"))];
}

/// <param name="OptionGroups">By slot.</param>
/// <param name="Price">Of leaving this level; nothing at the top.</param>
internal sealed record RuneRow(int Type, int Level, int[] OptionGroups, Reward Price)
{
    public static RuneRow Read(Cells cells) => new(
        cells.Int("RuneType"),
        cells.Int("RuneLevel"),
        [cells.Int("AddOptionSlot1"), cells.Int("AddOptionSlot2"), cells.Int("AddOptionSlot3")],
        new Reward(cells.Int("UpgradeCurrencyID"), cells.Int("UpgradeCurrencyCount")));
}

/// <summary>A step of the single rune skill that is raised with dust.</summary>
internal sealed record RuneSkillRow(int Id, int Level, int Skill, int UpgradeDust, int NextId, int ConvertCoins)
{
    public static RuneSkillRow Read(Cells cells) => new(
        cells.Int("Id"), cells.Int("Level"), cells.Int("OptionBuff"),
        cells.Int("UpgradeRuneDust"), cells.Int("UpgradeLink"), cells.Int("ConvertMoney"));
}
