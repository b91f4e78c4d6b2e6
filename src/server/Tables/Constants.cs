using System.Globalization;
using System.Text.RegularExpressions;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Tables;

/// <summary>The ids of the rows of the constant table that the server reads. It does not start without all of them.</summary>
internal enum Constant
{
    SpinMaximum = 8,
    Bets = 17,
    SpinsOfAMatch = 29,
    CombineBaseCoins = 30,
    CombineRefundShare = 31,
    FirstTopPrize = 40,
    PrizeDivisors = 41,
    StartingCoins = 42,
    StartingGems = 43,
    StartingSpins = 44,
    StartingCards = 48,
    StartingDragonPotions = 50,
    LongestPlunderHistory = 58,
    SpinChargeTime = 109,
    ExpeditionResetTickets = 134,

    /// <summary>The first of four lists of the skills that the picks of an expedition offer.</summary>
    ExpeditionPicksAfterThird = 140,
    ExpeditionPotionBase = 147,
    ExpeditionPotionGrowth = 148,
    ExpeditionPotionDivisor = 149,
    ExpeditionSections = 166,
    ExpeditionSectionRows = 195,
    SpinChargeCount = 110,
    SpinWeights = 111,
    WheelFactors = 120,
    GoldWheelFactors = 122,
    WheelWeights = 124,
    GoldWheelWeights = 126,
    WheelRestTime = 154,
    LongestIdleTime = 172,
    TopPrizeGrowth = 174,
    CopiesPerStar = 197,
    CombineUnlockStages = 201,
    CombinePoints = 202,
    CombineGoalPoints = 203,
    CombineRatesForSilver = 204,
    CombineRatesForGold = 205,
    CombineRatesForPlatinum = 206,
    CombinePotionsPerCopy = 207,
    CombineBasePotions = 209,
    StarsThatWakeRunes = 250,
    CollectionReward = 257,
    OptionSlotLevels = 358,
    FirstOptionPrice = 366,
    SecondOptionPrice = 367,
    ThirdOptionPrice = 368,
    StagesPerPrizeStep = 208,
    PlunderStakeFactor = 296,
    FirstSeasonStart = 253,
    SeasonAndRestLengths = 254,
    ArenaPointsPerResult = 255,
    GiftReward = 301,
    DailyGiftLimit = 302,
    ArenaUnlockStage = 322,
    ArenaTicketChargeTime = 324,
    ArenaTicketMaximum = 325,
    ArenaMatchCount = 327,
    ArenaRankingLength = 328,
    ArenaSeasonMail = 330,
    NoticesPerPage = 338,
    IdleVideoFactor = 345,
    TokenExchangeStage = 288,
    DailySlotStages = 313,
    DailyStoreRefresh = 314,
    VideoStoreRefreshes = 343,
    CoinBuffShare = 349,
    GachaGauge = 369,
    FreeVideoReward = 339,
    FreeVideoInterval = 340,
    FreeVideosPerDay = 341,

    /// <summary>The rows of the deck synergies, each asking for elements from the third of its ints on.</summary>
    Synergies = 70,
}

internal sealed partial class Constants
{
    private readonly Dictionary<int, Row> rows;

    public Constants(TableFiles files)
    {
        rows = files.RowsById("Constant", Row.Read);
        RequireRows<Constant>();
        RequireRows<Refusal>();
    }

    public int Int(Constant constant) => Ints(constant)[0];

    public IReadOnlyList<int> Ints(Constant constant) => rows[(int)constant].Ints;

    public float Float(Constant constant) => Floats(constant)[0];

    public IReadOnlyList<float> Floats(Constant constant) => rows[(int)constant].Floats;

    /// <summary>Reads whole numbers with the units d, h, m and s, as in "1d12h".</summary>
    public TimeSpan Duration(Constant constant, int index = 0) =>
        DurationPart().Matches(rows[(int)constant].Texts[index]).Aggregate(TimeSpan.Zero, (total, part) => total + Span(part));

    /// <summary>Reads a universal time written as "yyyyMMddHHmmss".</summary>
    public DateTimeOffset Moment(Constant constant) => DateTimeOffset.ParseExact(
        rows[(int)constant].Texts[0], "yyyyMMddHHmmss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    /// <summary>The elements that each deck synergy asks for, a card for each; rows that are not there are left out.</summary>
    public IReadOnlyList<int[]> SynergyElements() =>
    [
        .. Ints(Constant.Synergies)
            .Where(rows.ContainsKey)
            .Select(id => rows[id].Ints.Skip(2).Where(element => element != 0).ToArray())
            .Where(elements => elements.Length > 0),
    ];

    public string KeyOf(Refusal refusal) => rows[(int)refusal].Texts[0];

    private static TimeSpan Span(Match part) =>
        int.Parse(part.Groups[1].Value, CultureInfo.InvariantCulture) * Unit(part.Groups[2].Value);

    private static TimeSpan Unit(string letter) => letter switch
    {
        "d" => TimeSpan.FromDays(1),
        "h" => TimeSpan.FromHours(1),
        "m" => TimeSpan.FromMinutes(1),
        _ => TimeSpan.FromSeconds(1),
    };

    [GeneratedRegex("([0-9]+)([dhms])")]
    private static partial Regex DurationPart();

    private void RequireRows<T>() where T : struct, Enum
    {
        foreach (var member in Enum.GetValues<T>())
        {
            if (!rows.ContainsKey(Convert.ToInt32(member, CultureInfo.InvariantCulture)))
                throw new ServerStartException($"The table Constant has no row {member:D} ({member}).");
        }
    }

    private sealed record Row(string[] Texts, float[] Floats, int[] Ints)
    {
        public static Row Read(Cells cells) =>
            new(cells.Text("StringValues").Split(','), cells.Numbers<float>("FloatValues"), cells.Numbers<int>("IntValues"));
    }
}
