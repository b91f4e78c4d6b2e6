namespace Wyrmspin.Server.Tables;

/// <summary>The columns of the game's tables that the server plays by. Groups keep their table order.</summary>
internal sealed class GameTables
{
    /// <summary>
    /// Reads the parts side by side: they share nothing, and most of a start's time in each goes to the first calls of its
    /// readers. A fault is reported for the first part that has one, in the order of the parts.
    /// </summary>
    public GameTables(TableFiles files)
    {
        var parts = new List<Task>();
        var constants = Part(() => new Constants(files));
        var growth = Part(() => new GrowthTables(files));
        var strings = Part(() => new Strings(files));
        var items = Part(() => files.Rows("Item", cells => (Id: cells.Int("Id"), Card: cells.IntOrZero("DragonInfo"))));
        var products = Part(() => files.Rows("ProductData", ProductRow.Read));
        var rates = Part(() => files.Rows("RateInfo", RateRow.Read).ToLookup(row => row.Group));
        var subscriptions = Part(() => files.RowsById("Subscribed", SubscriptionRow.Read));
        var cards = Part(() => files.RowsById("CardData", CardRow.Read));
        var cardFactors = Part(() => files.RowsById("CardFactor", CardFactorRow.Read));
        var chests = Part(() => files.RowsById("Chest", ChestRow.Read));
        var userLevels = Part(() => files.RowsById("UserLevel", UserLevelRow.Read));
        var stages = Part(() => files.RowsById("Campaign", CampaignRow.Read));
        var botNames = Part(() => files.Rows("RandomNickName", cells => cells.Int("StringID")));
        var arenaGrades = Part(() => files.Rows("ArenaData", ArenaRow.Read));
        var pickHeals = Part(() => PickRows.Read(files));
        var dungeons = Part(() => files.RowsById("DungeonData", DungeonRow.Read));
        var adPlacements = Part(() => files.Rows("AdPlacements", AdPlacementRow.Read)
            .GroupBy(row => row.Name, StringComparer.Ordinal)
            .ToDictionary(group => group.Key, group => group.Last(), StringComparer.Ordinal));
        var randomGroups = Part(() => files.Rows("Random", RandomRow.Read).ToLookup(row => row.Group));
        var rewardGroups = Part(() => files.Rows("RewardData", RewardRow.Read)
            .Where(row => row.Group != 0)
            .ToLookup(row => row.Group, row => row.Reward));
        var questGroups = Part(() => files.Rows("QuestData", QuestRow.Read)
            .GroupBy(row => row.Group)
            .ToDictionary(group => group.Key, group => group.OrderBy(row => row.Step).ToArray()));
        var calendar = Part(() => files
            .Rows("EventData", cells => (cells.Int("Id"), Day: cells.Int("Condition"), cells.Int("RewardGroupID")))
            .OrderBy(row => row.Day)
            .ToList());
        var events = Part(() => ReadEvents(files));

        // None is left reading when the start gives up.
        Task.WhenAll(parts).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

        Constants = Take(constants);
        Growth = Take(growth);
        Strings = Take(strings);
        Items = Take(items).Select(item => item.Id).ToHashSet();
        ItemCards = Take(items).Where(item => item.Card != 0).ToDictionary(item => item.Id, item => item.Card);
        Products = Take(products);
        Rates = Take(rates);
        Subscriptions = Take(subscriptions);
        Cards = Take(cards);
        CardFactors = Take(cardFactors);
        Chests = Take(chests);
        UserLevels = Take(userLevels);
        Stages = Take(stages);
        BotNames = Take(botNames);
        ArenaGrades = Take(arenaGrades);
        PickHeals = Take(pickHeals);
        Dungeons = Take(dungeons);
        AdPlacements = Take(adPlacements);
        RandomGroups = Take(randomGroups);
        RewardGroups = Take(rewardGroups);
        QuestGroups = Take(questGroups);
        Calendar = Take(calendar);
        Events = Take(events);

        Task<T> Part<T>(Func<T> read)
        {
            var part = Task.Run(read);
            parts.Add(part);
            return part;
        }
    }

    public Constants Constants { get; }

    public GrowthTables Growth { get; }

    public Strings Strings { get; }

    public IReadOnlySet<int> Items { get; }

    /// <summary>The items that stand for a card in the shop, with that card.</summary>
    public IReadOnlyDictionary<int, int> ItemCards { get; }

    /// <summary>In table order, which is the order of the lists.</summary>
    public IReadOnlyList<ProductRow> Products { get; }

    /// <summary>The published rates of the random boxes, by group.</summary>
    public ILookup<int, RateRow> Rates { get; }

    public IReadOnlyDictionary<int, SubscriptionRow> Subscriptions { get; }

    public IReadOnlyDictionary<int, CardRow> Cards { get; }

    public IReadOnlyDictionary<int, CardFactorRow> CardFactors { get; }

    public IReadOnlyDictionary<int, ChestRow> Chests { get; }

    public IReadOnlyDictionary<int, UserLevelRow> UserLevels { get; }

    public IReadOnlyDictionary<int, CampaignRow> Stages { get; }

    /// <summary>The string ids of the names that bots go by.</summary>
    public IReadOnlyList<int> BotNames { get; }

    /// <summary>The arena's grades, lowest first.</summary>
    public IReadOnlyList<ArenaRow> ArenaGrades { get; }

    /// <summary>By skill id, the healing that an expedition pick of that skill gives every living card.</summary>
    public IReadOnlyDictionary<int, float[]> PickHeals { get; }

    public IReadOnlyDictionary<int, DungeonRow> Dungeons { get; }

    /// <summary>By the name that screens ask for. Of two with one name the later counts.</summary>
    public IReadOnlyDictionary<string, AdPlacementRow> AdPlacements { get; }

    public ILookup<int, RandomRow> RandomGroups { get; }

    /// <summary>Group 0, which stands for no reward, is empty.</summary>
    public ILookup<int, Reward> RewardGroups { get; }

    /// <summary>The steps of each quest group, from the first to the last.</summary>
    public IReadOnlyDictionary<int, QuestRow[]> QuestGroups { get; }

    /// <summary>The days of the attendance calendar, in order.</summary>
    public IReadOnlyList<(int Id, int Day, int RewardGroup)> Calendar { get; }

    public IReadOnlyDictionary<int, EventRow> Events { get; }

    public ProductRow? Product(int id) => Products.FirstOrDefault(product => product.Id == id);

    public ChestRow? FirstChestOf(ChestType type) => Chests.Values.FirstOrDefault(chest => chest.Type == type);

    private static T Take<T>(Task<T> part) => part.GetAwaiter().GetResult();

    private static Dictionary<int, EventRow> ReadEvents(TableFiles files)
    {
        var points = files.RowsById("EventMissionPoint", EventPoints.Read);
        return files.RowsById("Event", cells => EventRow.Read(cells, points));
    }
}
