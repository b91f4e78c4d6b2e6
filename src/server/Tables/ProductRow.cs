using System.Globalization;

namespace Wyrmspin.Server.Tables;

/// <summary>The store types that the server tells apart, by their numbers in the product table.</summary>
internal enum StoreType
{
    Charge_Gem_First = 0,
    Charge_Gem = 1,
    Charge_Coin = 2,
    Charge_Spin = 3,
    RandomBox = 4,
    DailyStore = 5,
    MileageStore = 6,
    TokenExchange_Bronze = 7,
    TokenExchange_Silver = 8,
    TokenExchange_Gold = 9,
    TokenExchange_Platinum = 10,
    TokenExchange = 11,
    DailyStore1 = 12,
    DailyStore2 = 13,
    DailyStore3 = 14,
    DailyStore4 = 15,
    DailyStore5 = 16,
    DailyStore6 = 17,
    EventStore = 18,
    EventStore_WorldClear = 19,
    PVPTicket = 20,
    Subscribed = 21,
    Buff = 22,
    DragonAddPurchase = 23,
    EventStore_RunePack = 24,
    EventExchange_1 = 25,
}

/// <summary>A product of the shop.</summary>
/// <param name="Listed">Listed by the server; otherwise the client makes the tile from the table.</param>
/// <param name="CurrencyId">0 free, 2 a video, above 3 the item that the price is paid in.</param>
/// <param name="ShownFromStage">For an offer, the stage whose boss must be beaten first.</param>
/// <param name="ShownUntilStage">For an offer, the stage whose boss ends it with the part of the game it is for; 0 for none.</param>
/// <param name="Minutes">For a coin buff, how long it lasts.</param>
internal sealed record ProductRow(
    int Id,
    StoreType Type,
    bool Listed,
    int GiveItem,
    long GiveCount,
    long FirstBonus,
    int CurrencyId,
    long Price,
    int ShownFromStage,
    int ShownUntilStage,
    int DailyLimit,
    DateTimeOffset? Starts,
    DateTimeOffset? Ends,
    int DragonCheck,
    int Minutes)
{
    public const int Free = 0, Video = 2;

    public bool IsDailySlot => Type is >= StoreType.DailyStore1 and <= StoreType.DailyStore6;

    public bool IsTokenExchange => Type is >= StoreType.TokenExchange_Bronze and <= StoreType.TokenExchange_Platinum;

    /// <summary>A package gives its whole random group at once.</summary>
    public bool IsPackage => Type is StoreType.EventStore or StoreType.EventStore_WorldClear or StoreType.EventStore_RunePack;

    /// <summary>Only the box of ten, bought with gems, fills the bonus gauge.</summary>
    public bool FillsGauge => Type == StoreType.RandomBox && CurrencyId == (int)ItemId.Gem && GiveCount == 10;

    public bool IsOfferedAfter(int beatenStage) =>
        beatenStage >= ShownFromStage && (ShownUntilStage == 0 || beatenStage < ShownUntilStage);

    public bool IsOnSale(DateTimeOffset now) => (Starts is not { } start || start <= now) && (Ends is not { } end || now < end);

    public static ProductRow Read(Cells cells) => new(
        cells.Int("Id"),
        cells.Member<StoreType>("ProductType"),
        cells.Int("ViewType") != 0,
        cells.Int("GiveItemID"),
        cells.Int("GiveItemCount"),
        cells.Int("FirstBonusItemCount"),
        cells.Int("CurrencyID"),
        cells.Int("CurrencyCount"),
        cells.Int("ViewConditionMin"),
        cells.Int("ViewConditionMax"),
        cells.Int("DailyLimit"),
        Date(cells.Text("StartDate")),
        Date(cells.Text("EndDate")),
        cells.Int("DragonCheck"),
        cells.Int("TimeLimit"));

    private static DateTimeOffset? Date(string text) => text is "" or "0"
        ? null
        : DateTimeOffset.ParseExact(text, "yyyyMMddHHmm", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
}

/// <summary>A card that a random box may give, with its weight among the box's others.</summary>
internal sealed record RateRow(int Group, int Card, int Weight)
{
    public static RateRow Read(Cells cells) => new(cells.Int("GroupId"), cells.Int("Item"), cells.Int("Rate"));
}

/// <summary>What a subscription mails on each day that it runs and the player plays.</summary>
internal sealed record SubscriptionRow(int Id, Reward Daily, int Days, int MailTitle, int MailMessage)
{
    public static SubscriptionRow Read(Cells cells) => new(
        cells.Int("Id"),
        new Reward(cells.Int("SubsRewardID"), cells.Int("SubsRewardCount")),
        cells.Int("Date"),
        cells.Int("MailTitle"),
        cells.Int("MailDesc"));
}
