using System.Globalization;
using System.Text.Json.Serialization;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Storage;

/// <summary>
/// All that one player has, stored as a single JSON document. A new property needs no migration, since older
/// documents read it as its initial value; a renamed one loses its data.
/// </summary>
internal sealed class Account
{
    private const long FirstUserKey = 10_000_000;

    [JsonIgnore]
    public long Id { get; set; }

    /// <summary>The account's public name, which the player sees and quotes to support.</summary>
    [JsonIgnore]
    public string UserKey => UserKeyOf(Id);

    public string Nickname { get; set; } = "";

    public Language Language { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>Counts by item id, currencies and experience included.</summary>
    public SortedDictionary<int, long> Items { get; init; } = [];

    public SortedDictionary<int, Card> Cards { get; init; } = [];

    /// <summary>The cards whose collection reward is taken. It outlives a card that is combined away.</summary>
    public SortedSet<int> CollectedCards { get; init; } = [];

    /// <summary>
    /// The cards that a combine used up. The collection still counts them as found, and their reward is still owed
    /// while it is not taken.
    /// </summary>
    public SortedSet<int> UsedUpCards { get; init; } = [];

    public List<Deck> Decks { get; init; } = [];

    public List<Quest> Quests { get; init; } = [];

    /// <summary>Won and not yet confirmed, oldest first.</summary>
    public List<PendingChest> Chests { get; init; } = [];

    /// <summary>The row id of the chest that was confirmed last, 0 for none.</summary>
    public int LastConfirmedChest { get; set; }

    public List<Mail> Mails { get; init; } = [];

    /// <summary>The first tutorial's last draw, which its claim grants; none outside the tutorial.</summary>
    public List<Reward>? TutorialDraw { get; set; }

    public int AttendedDays { get; set; }

    public DateOnly LastAttended { get; set; }

    /// <summary>A hash of the access token under which the last day's gift was taken.</summary>
    public string AttendedUnder { get; set; } = "";

    public int LastMailIndex { get; set; }

    /// <summary>The newest letter that the client has been sent.</summary>
    public int LastMailListed { get; set; }

    public CampaignProgress Campaign { get; set; } = new();

    public PlunderLog Plunder { get; set; } = new();

    public DailyCounts Today { get; set; } = new();

    /// <summary>The server's now when the account was last settled, from which the server's clock carries on.</summary>
    public DateTimeOffset SettledAt { get; set; }

    public DateTimeOffset SpinsChargedAt { get; set; }

    public DateTimeOffset ArenaTicketsChargedAt { get; set; }

    public ArenaStanding Arena { get; set; } = new();

    public EventStanding Event { get; set; } = new();

    public int WheelStep { get; set; }

    public DateTimeOffset WheelSpunAt { get; set; } = DateTimeOffset.UnixEpoch;

    public DateTimeOffset NextVideoAt { get; set; } = DateTimeOffset.UnixEpoch;

    public int GachaPoints { get; set; }

    public ShopState Shop { get; set; } = new();

    public int ExpeditionStagesWon { get; set; }

    public Expedition Expedition { get; set; } = new();

    /// <summary>The highest stage number cleared, 0 for none.</summary>
    public int CoinDungeonStage { get; set; }

    /// <inheritdoc cref="CoinDungeonStage"/>
    public int StoneDungeonStage { get; set; }

    public long this[ItemId item]
    {
        get => Items.GetValueOrDefault((int)item);
        set => Items[(int)item] = value;
    }

    public static string UserKeyOf(long accountId) => (FirstUserKey + accountId).ToString(CultureInfo.InvariantCulture);

    /// <summary>Stores a deck in place of the one of its type and position.</summary>
    public void SetDeck(Deck deck)
    {
        Decks.RemoveAll(stored => stored.Type == deck.Type && stored.Position == deck.Position);
        Decks.Add(deck);
    }
}

internal sealed class CampaignProgress
{
    public int Stage { get; set; } = 1;

    /// <summary>The last stage whose boss is beaten, 0 for none.</summary>
    public int BeatenStage { get; set; }

    public int ClearedWaves { get; set; }

    public DateTimeOffset IdleRewardCollectedAt { get; set; }
}

/// <summary>What is limited per day. The day change replaces it as a whole.</summary>
internal sealed class DailyCounts
{
    /// <summary>The day that the counts are of.</summary>
    public DateOnly Day { get; set; }

    public List<string> FriendsGifted { get; init; } = [];

    public int PaidStoreRefreshes { get; set; }

    public int VideoStoreRefreshes { get; set; }

    public int FreeVideos { get; set; }

    /// <summary>Purchases of today by product, for the products whose counts start over daily.</summary>
    public SortedDictionary<int, int> Bought { get; init; } = [];

    /// <summary>Today's offer of each daily slot, in slot order; drawn when first asked for.</summary>
    public List<int> DailyStore { get; set; } = [];

    /// <summary>Purchases from the daily store since it was last drawn.</summary>
    public SortedDictionary<int, int> DailyStoreBought { get; set; } = [];

    /// <summary>The videos watched today by placement, the free one of the lobby aside.</summary>
    public SortedDictionary<string, int> PlacementVideos { get; init; } = new(StringComparer.Ordinal);
}

/// <summary>What the shop keeps beyond a day.</summary>
internal sealed class ShopState
{
    /// <summary>Purchases of the offers that can be bought only so often ever.</summary>
    public SortedDictionary<int, int> Bought { get; init; } = [];

    /// <summary>The end of each subscription that was bought.</summary>
    public SortedDictionary<int, DateTimeOffset> Subscriptions { get; init; } = [];

    /// <summary>The last day on which each subscription mailed its reward.</summary>
    public SortedDictionary<int, DateOnly> SubscriptionMailed { get; init; } = [];

    public DateTimeOffset CoinBuffEndsAt { get; set; } = DateTimeOffset.UnixEpoch;
}

/// <summary>The player's points in one turn of the event schedule.</summary>
internal sealed class EventStanding
{
    /// <summary>The turn that the player has been shown, and so may earn points in; none before the first.</summary>
    public long? Turn { get; set; }

    /// <summary>Over all of the turn's rounds.</summary>
    public long Points { get; set; }
}

/// <summary>Where the player stands in the arena's current season.</summary>
internal sealed partial class ArenaStanding
{
    public const int Unranked = -1;

    public int Points { get; set; }

    public int Ranking { get; set; } = Unranked;

    /// <summary>The season whose quest the player holds: through a rest, the last one's.</summary>
    public int QuestSeason { get; set; }
}
