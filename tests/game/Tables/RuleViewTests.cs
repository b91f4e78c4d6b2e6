/*
 * Checks rules that are computed from table rows: top levels, deck synergies, paired texts, spin
 * charges, slot prizes, expedition levels and arena grades. Several tests overwrite rows of the
 * shared constant table or the shared synergy list and then call the rule, which reads them from
 * there. The constructor therefore copies the shipped synergies, and CleanUp restores them
 * together with the constants and the language.
 */
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Tables.CDT_ConstantManager;

namespace Wyrmspin.Game.Tests.Tables;

public sealed class RuleViewTests : GameTest
{
    private const int Fire = 120001;
    private const int Water = 220002;

    /// <summary>
    /// A copy and not the list itself, because a test clears that list before filling it with its
    /// own entries.
    /// </summary>
    private readonly List<DT_Constant_Info?> shippedSynergies;

    // Not an initialiser: those run before the base class has started the game.
    public RuleViewTests() => shippedSynergies = [.. Rule_Synergy.GAMERULE_SYNERGYS];

    /// <summary>
    /// Stars -1 and 11, one step beyond either end of 0 to 10, get the same fallback of 180.
    /// </summary>
    [Theory]
    [InlineData(-1, 180)]
    [InlineData(0, 30)]
    [InlineData(6, 140)]
    [InlineData(10, 250)]
    [InlineData(11, 180)]
    public void TheStarSetsACardsTopLevel(int star, int level) =>
        Assert.Equal(level, new PacketDatas.ItemData { star = star }.MaxLevel);

    /// <summary>
    /// In the first case the deck meets both synergies, and 71 wins by standing earlier in the
    /// list. Fire and Water alone lack the second Fire card that 71 asks for, so 72 applies. Fire
    /// alone meets neither.
    /// </summary>
    [Theory]
    [InlineData(71, Water, Fire, 0, Fire)]
    [InlineData(72, Fire, Water)]
    [InlineData(null, Fire, 0)]
    [InlineData(null)]
    public void ADeckGetsTheFirstSynergyThatItMeetsWithACardForEachAttribute(int? expected, params int[] cards)
    {
        // The attributes asked for start at the third value: 100 is met by Fire and 200 by Water.
        // The null entry checks that a gap in the list is passed over.
        Rule_Synergy.GAMERULE_SYNERGYS.Clear();
        Rule_Synergy.GAMERULE_SYNERGYS.AddRange(
            null,
            new DT_Constant_Info { Id = 71, IntValues = [9, 1, 100, 0, 100] },
            new DT_Constant_Info { Id = 72, IntValues = [9, 1, 200, 100] });

        Assert.Equal(expected, Rule_Synergy.GetDT(cards.Select(Card))?.Id);
    }

    [Fact]
    public void PairedTextsFollowTheLanguage()
    {
        // The back row's text id is the fourth value of the constant, and GetLineString(1) has to
        // lead to the same row.
        var backRow = CDT_StringManager.Instance.Require(Get(ConstantType.CONSTSTRING_LINE).IntValues[3]);
        Assert.Equal(backRow.English, GetLineString(1));

        SettingManager.Language = Language.German;
        // SetLaguge comes after the setting because it takes the new language from there.
        CDT_StringManager.Instance.SetLaguge();

        Assert.Equal(backRow.German, GetLineString(1));
        Assert.NotEqual(backRow.German, GetCompareString(1));
        // There are two lines, 0 and 1; an index past them gives an empty text and no exception.
        Assert.Equal("", GetLineString(2));
    }

    [Fact]
    public void AnOverlayChangesTheSpinsOfACharge_ButNotItsIntervalOrTheCap()
    {
        // Both values are taken before the constants change, and they must still hold after it.
        var (interval, cap) = (SpinCharge.ConstSPIN_CHARGE_TIME, SpinCharge.ConstSPIN_CHARGE_MAX);
        Assert.Equal(Get(ConstantType.SPIN_CHARGE_TIME).StringValues[0], $"{interval.TotalMinutes}m");
        Assert.Equal(Get(ConstantType.SPIN_BASIC_GAUGE_MAX).IntValues[0], cap);

        // Rows 109, 110 and 8 carry the interval, the spins and the cap. All three change, but
        // just the 77 spins may show.
        CDT_ConstantManager.Instance.With("109|999m|0|0", "110||0|77", "8||0|999");

        Assert.Equal(77, SpinCharge.ConstSPIN_CHARGE_COUNT);
        Assert.Equal((interval, cap), (SpinCharge.ConstSPIN_CHARGE_TIME, SpinCharge.ConstSPIN_CHARGE_MAX));
    }

    // The prizes: three, two and one bundles, then three, two and one coins.
    [Theory]
    [InlineData(10, 10, "5,10,3,2,4", 1000, 200, 500, 300, 30, 60)]
    [InlineData(11, 10, "5,10,3,2,4", 1300, 300, 600, 400, 40, 80)]
    [InlineData(25, 10, "5,10,3,2,4", 1500, 300, 700, 500, 50, 100)]
    [InlineData(25, 0, "0,2,6,11,0", 1000, 0, 90, 100, 50, 0)]
    [InlineData(20_000_001, 1, "1000,1000,10,1000,1000", 5_000_001_000, 5_000_000, 5_000_000, 500_000_100, 500_000, 500_000)]
    public void SlotPrizesGrowWithTheStageInHundreds(int id, int stagesPerStep, string divisors, params object[] prizes)
    {
        // Gold is 1050 plus 250 for each full step of stages after the first, cut to hundreds:
        // stage 11 gives 1300. Divisors 5 to 3 in the list "5,10,3,2,4" are for one coin, two
        // coins and three coins; 2 and 4 are for one and two bundles. Two bundles give 1300 / 4 =
        // 325, cut to 300. Three coins give 433, cut to 400, and that is divided again: 400 / 10 =
        // 40 and 400 / 5 = 80.
        CDT_ConstantManager.Instance.With("40||0|1050", "174||0|250", $"208||0|{stagesPerStep}", $"41||0|{divisors}");
        var stage = new DT_Campaign_Info { Id = id };

        // Edge cases: a step of 0 stages adds nothing, a divisor of 0 gives no prize, and 1000 /
        // 11 stays 90, as amounts below 100 are not cut. The last case passes the range of an int,
        // so the sums need long.
        Assert.Equal(
            prizes.Select(Convert.ToInt64),
            [
                stage.GetBundle3MatchGold(), stage.GetBundle2MatchGold(), stage.GetBundle1MatchGold(),
                stage.GetCoin3MatchGold(), stage.GetCoin2MatchGold(), stage.GetCoin1MatchGold(),
            ]);
    }

    /// <summary>
    /// A section's number is its last stage: 10 is still in the first section and 11 in the second.
    /// Stages past the last section keep its level, so 99 gives 3 and never reaches the fourth
    /// level.
    /// </summary>
    [Theory]
    [InlineData("10,20,30", 10, 1)]
    [InlineData("10,20,30", 11, 2)]
    [InlineData("10,20,30", 99, 3)]
    [InlineData("10", 99, 1)]
    public void TheExpeditionsLeastLevelFollowsTheCampaignSection(string sections, int id, int level)
    {
        CDT_ConstantManager.Instance.With($"166||0|{sections}", "165||0|1,2,3,4");

        Assert.Equal(level, new DT_Campaign_Info { Id = id }.GetExpeditionNeedDragonLevel());
    }

    [Fact]
    public void TheArenaGradeIsTheLastRowThatMatches()
    {
        var grades = CDT_ArenaDataManager.Instance.Rows;
        var byPoints = grades.Where(grade => grade.ConditionType == NConditionType.NeedRankPoint).ToList();
        var byRanking = grades.First(grade => grade.ConditionType == NConditionType.Value);
        var (lastPlace, points) = (byRanking.RankCondition[1], byPoints[1].RankCondition[0]);

        // Both the ranking row and the points row match here, and the ranking row wins. One place
        // further down, the points decide.
        Assert.Same(byRanking, CDT_ArenaDataManager.GetGrade(lastPlace, points));
        Assert.Same(byPoints[1], CDT_ArenaDataManager.GetGrade(lastPlace + 1, points));
        Assert.Same(byPoints[0], CDT_ArenaDataManager.GetGrade(0, points - 1));
        // Nothing matches these values, so the first row serves as the fallback.
        Assert.Same(grades[0], CDT_ArenaDataManager.GetGrade(0, -1));
    }

    protected override void CleanUp()
    {
        CDT_ConstantManager.Instance.LoadAsset();
        Rule_Synergy.GAMERULE_SYNERGYS.Clear();
        Rule_Synergy.GAMERULE_SYNERGYS.AddRange(shippedSynergies);
        SettingManager.Language = Language.English;
        CDT_StringManager.Instance.SetLaguge();
    }

    private static NCardInstance? Card(int id)
    {
        // Id 0 stands for an empty place in the deck, which the rule gets as null.
        if (id == 0)
            return null;

        var card = new NCardInstance();
        card.Init(new PacketDatas.ItemData(id, level: 1, star: 0, count: 1, runeId: 0), CDT_CardDataManager.Instance.Require(id));
        return card;
    }
}
