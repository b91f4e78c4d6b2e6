namespace Wyrmspin.Server.Tables;

/// <summary>The columns of the game's tables that the server plays by. Groups keep their table order.</summary>
internal sealed class GameTables(TableFiles files)
{
    public Constants Constants { get; } = new(files);

    public GrowthTables Growth { get; } = new(files);

    public Strings Strings { get; } = new(files);

    public IReadOnlySet<int> Items { get; } = files.Rows("Item", cells => cells.Int("Id")).ToHashSet();

    public IReadOnlyDictionary<int, CardRow> Cards { get; } = files.RowsById("CardData", CardRow.Read);

    public IReadOnlyDictionary<int, ChestRow> Chests { get; } = files.RowsById("Chest", ChestRow.Read);

    public IReadOnlyDictionary<int, UserLevelRow> UserLevels { get; } = files.RowsById("UserLevel", UserLevelRow.Read);

    public IReadOnlyDictionary<int, CampaignRow> Stages { get; } = files.RowsById("Campaign", CampaignRow.Read);

    /// <summary>The string ids of the names that bots go by.</summary>
    public IReadOnlyList<int> BotNames { get; } = [.. files.Rows("RandomNickName", cells => cells.Int("StringID"))];

    public IReadOnlyDictionary<int, DungeonRow> Dungeons { get; } = files.RowsById("DungeonData", DungeonRow.Read);

    /// <summary>By the name that screens ask for. Of two with one name the later counts.</summary>
    public IReadOnlyDictionary<string, AdPlacementRow> AdPlacements { get; } = files.Rows("AdPlacements", AdPlacementRow.Read)
        .GroupBy(row => row.Name, StringComparer.Ordinal)
        .ToDictionary(group => group.Key, group => group.Last(), StringComparer.Ordinal);

    public ILookup<int, RandomRow> RandomGroups { get; } = files.Rows("Random", RandomRow.Read).ToLookup(row => row.Group);

    /// <summary>Group 0, which stands for no reward, is empty.</summary>
    public ILookup<int, Reward> RewardGroups { get; } = files.Rows("RewardData", RewardRow.Read)
        .Where(row => row.Group != 0)
        .ToLookup(row => row.Group, row => row.Reward);

    /// <summary>The steps of each quest group, from the first to the last.</summary>
    public IReadOnlyDictionary<int, QuestRow[]> QuestGroups { get; } = files.Rows("QuestData", QuestRow.Read)
        .GroupBy(row => row.Group)
        .ToDictionary(group => group.Key, group => group.OrderBy(row => row.Step).ToArray());

    /// <summary>The days of the attendance calendar, in order.</summary>
    public IReadOnlyList<(int Id, int Day, int RewardGroup)> Calendar { get; } =
    [
        .. files.Rows("EventData", cells => (cells.Int("Id"), Day: cells.Int("Condition"), cells.Int("RewardGroupID")))
            .OrderBy(row => row.Day),
    ];

    public ChestRow? FirstChestOf(ChestType type) => Chests.Values.FirstOrDefault(chest => chest.Type == type);
}
