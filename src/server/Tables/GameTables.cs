namespace Wyrmspin.Server.Tables;

/// <summary>The columns of the game's tables that the server plays by. Groups keep their table order.</summary>
internal sealed class GameTables(TableFiles files)
{
    public Constants Constants { get; } = new(files);

    public GrowthTables Growth { get; } = new(files);

    public Strings Strings { get; } = new(files);

    public IReadOnlySet<int> Items { get; } = files.Rows("Item", cells => cells.Int("Id")).ToHashSet();

    /// <summary>The items that stand for a card in the shop, with that card.</summary>
    public IReadOnlyDictionary<int, int> ItemCards { get; } = files
        .Rows("Item", cells => (Id: cells.Int("Id"), Card: cells.IntOrZero("DragonInfo")))
        .Where(item => item.Card != 0)
        .ToDictionary(item => item.Id, item => item.Card);

    /// <summary>In table order, which is the order of the lists.</summary>
    public IReadOnlyList<ProductRow> Products { get; } = [.. files.Rows("ProductData", ProductRow.Read)];

    /// <summary>The published rates of the random boxes, by group.</summary>
    public ILookup<int, RateRow> Rates { get; } = files.Rows("RateInfo", RateRow.Read).ToLookup(row => row.Group);

    public IReadOnlyDictionary<int, SubscriptionRow> Subscriptions { get; } = files.RowsById("Subscribed", SubscriptionRow.Read);

    public IReadOnlyDictionary<int, CardRow> Cards { get; } = files.RowsById("CardData", CardRow.Read);

    public IReadOnlyDictionary<int, ChestRow> Chests { get; } = files.RowsById("Chest", ChestRow.Read);

    public IReadOnlyDictionary<int, UserLevelRow> UserLevels { get; } = files.RowsById("UserLevel", UserLevelRow.Read);

    public IReadOnlyDictionary<int, CampaignRow> Stages { get; } = files.RowsById("Campaign", CampaignRow.Read);

    /// <summary>The string ids of the names that bots go by.</summary>
    public IReadOnlyList<int> BotNames { get; } = [.. files.Rows("RandomNickName", cells => cells.Int("StringID"))];

    /// <summary>The arena's grades, lowest first.</summary>
    public IReadOnlyList<ArenaRow> ArenaGrades { get; } = files.Rows("ArenaData", ArenaRow.Read);
    /// <summary>By skill id, the healing that an expedition pick of that skill gives every living card.</summary>
    public IReadOnlyDictionary<int, float[]> PickHeals { get; } = PickRows.Read(files);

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

    public ProductRow? Product(int id) => Products.FirstOrDefault(product => product.Id == id);

    public IReadOnlyDictionary<int, EventRow> Events { get; } = ReadEvents(files);

    public ChestRow? FirstChestOf(ChestType type) => Chests.Values.FirstOrDefault(chest => chest.Type == type);

    private static Dictionary<int, EventRow> ReadEvents(TableFiles files)
    {
        var points = files.RowsById("EventMissionPoint", EventPoints.Read);
        return files.RowsById("Event", cells => EventRow.Read(cells, points));
    }
}
