/*
 * Checks the small rules by which combat tables turn raw columns into models, prices, skills,
 * buffs and runes. Some tests fill a row object or a fresh table by hand, so the figures stand in
 * the test itself; others read the shared tables that the game ships. Several read a value, lay a
 * second row over the first with With, and read again, to tell what follows the new row from what
 * stays as first read.
 */
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Game.Tests.Tables.Combat;

public sealed class CombatTableTests : GameTest
{
    private const int Cinder = 120001;
    private const int Volcarn = 150001;
    private const int CinderModel = 70121;
    private const int WickModel = 70122;

    /// <summary>
    /// A look is the index of the last threshold reached before the first one that is too high.
    /// With 0, 5, 3 a star of 3 stops at the 5 and keeps look 0, while a star of 5 passes all three
    /// and gets look 2. A star below the first threshold also gets look 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, 5 }, new[] { 0, 0, 0, 1, 1, 2, 2 })]
    [InlineData(new[] { 2, 4 }, new[] { 0, 0, 0, 0, 1, 1, 1 })]
    [InlineData(new[] { 0, 5, 3 }, new[] { 0, 0, 0, 0, 0, 2, 2 })]
    public void TheLookOfEachStar(int[] thresholds, int[] looks)
    {
        var card = new DT_CardData_Info { ResourceByTier = [.. thresholds] };

        Assert.Equal(looks, Enumerable.Range(0, 7).Select(card.GetResourceByTierIndex));
    }

    [Fact]
    public void AnOverlayChangesACardsModels_ButNotItsSkillsOrTheListOfCards()
    {
        var cards = new CDT_CardDataManager();
        // No skill has id 99, so it drops out of SkillDatas and leaves the two around it.
        cards.With(cards.Row(("Id", 1), ("PrefapPathId", CinderModel), ("SkillIdArr", "1200011,99,1200021")));
        var card = cards.Require(1);
        Assert.Equal(["shape/dragon/cinder_l"], card.UiModelPrefapPath);
        Assert.Equal([1200011, 1200021], card.SkillDatas.Select(skill => skill.Id));
        Assert.Single(cards.GetInfoList());

        // The new row for id 1 names no skills, yet the card held since before keeps its two. Id 2
        // is a new card, but the list of cards, already read once, still has one.
        cards.With(cards.Row(("Id", 1), ("PrefapPathId", WickModel)), cards.Row(("Id", 2)));

        Assert.Equal(["shape/dragon/wick"], card.ModelPath);
        Assert.Equal(["shape/dragon/wick_l"], card.UiModelPrefapPath);
        Assert.Equal(2, card.SkillDatas.Count);
        Assert.Single(cards.GetInfoList());
    }

    /// <summary>
    /// A trait's name and words say which stat it raises, and its buff raises one: a row changed in part would promise one stat
    /// and raise another.
    /// </summary>
    [Fact]
    public void TraitsOfOneNameOrOneTextRaiseOneStat()
    {
        var traits = CDT_SkillDataManager.Instance.Rows.Where(skill => skill.ActionScriptPath == "passive/trait").ToList();

        // Assert.All passes on an empty sequence, so without this line a renamed script path would
        // leave the two checks below with nothing to test.
        Assert.NotEmpty(traits);
        Assert.All(traits.GroupBy(skill => skill.SkillDescId), words => Assert.Single(words.Select(skill => skill.Buff1_ID).Distinct()));
        Assert.All(traits.GroupBy(skill => skill.NameIds), name => Assert.Single(name.Select(skill => skill.Buff1_ID).Distinct()));
    }

    [Fact]
    public void ACardKnowsItsAnimationsAndWhenItsSkillsOpen()
    {
        var card = CDT_CardDataManager.Instance.Require(Volcarn);

        Assert.Equal([true, true, false], ((int[])[1, 2, 3]).Select(card.ExistAnim));
        Assert.False(new DT_CardData_Info().ExistAnim(1));
        // An index with no skill to open gives an empty text, and one star is written in the
        // singular.
        Assert.Equal(["Opens at 5 stars", "Opens at 1 star", "", ""], ((int[])[3, 1, 4, -1]).Select(card.GetNeedTierText));
    }

    [Fact]
    public void PricesOfLevelsAndStars()
    {
        // After the id come the prices for grades 1 to 6, then the cumulative sum, which at
        // 5,000,000,000 is too large for an int.
        var level = new CDT_DragonLevelManager().With("2|1|2|3|4|5|6|5000000000|0|0|0|0|0|0").Require(2);
        var copies = CDT_ConstantManager.Get(ConstantType.DRAGON_PROMOTION_REQUIRED_CARD_VOLUME).IntValues;

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 0], Enumerable.Range(0, 8).Select(level.GetNeedMoney));
        Assert.Equal(5_000_000_000, level.CumulativeMoney);
        // The range runs from -1 to copies.Count, one step beyond the list at either end, where
        // the need is 0 instead of an exception.
        Assert.Equal([0, .. copies, 0], Enumerable.Range(-1, copies.Count + 2).Select(level.GetNeedTierUpCnt));
    }

    [Fact]
    public void OnlyGradesTwoToFiveHaveTokens()
    {
        Assert.Equal(
            [0, ItemEnum.TokenBronze, ItemEnum.TokenSilver, ItemEnum.TokenGold, ItemEnum.TokenPlatinum, 0],
            Enumerable.Range(1, 6).Select(CDT_ItemManager.GetTokenItemdEnumFromGrade));
        // The ids run from 2001 to 2006, and the two at the ends belong to no grade and give 0.
        Assert.Equal([0, 2, 3, 4, 5, 0], Enumerable.Range(2001, 6).Select(CDT_ItemManager.GetGradeFromTokenItemdEnum));
    }

    [Fact]
    public void AnItemLeadsToItsCard()
    {
        Assert.Equal("Cinder", new DT_Item_Info { SummonRandomId = [Cinder] }.PuzzleCardDT?.GetCardName());
        // A single summon id is not enough: a grade of 3 or the type SummonR leaves the item
        // without a card.
        Assert.Null(new DT_Item_Info { SummonRandomId = [Cinder], Grade = 3 }.PuzzleCardDT);
        Assert.Null(new DT_Item_Info { SummonRandomId = [Cinder], ItemType = TypeItem.SummonR }.PuzzleCardDT);

        var voucher = new DT_Item_Info { DragonInfo = Volcarn };
        Assert.Equal((Volcarn, 1), (voucher.LinkedDragondInstance?.DTData.Id, voucher.LinkedDragondInstance?.PacketData.level));
        // Repeated reads hand out one and the same instance, so a change made to it shows for
        // later readers.
        Assert.Same(voucher.LinkedDragondInstance, voucher.LinkedDragondInstance);
        Assert.Null(new DT_Item_Info().LinkedDragondInstance);
    }

    [Fact]
    public void MissingIconNamesAndPopUpTextsAreLogged()
    {
        var types = new CDT_BuffTypeManager();
        // Row 1 has no pop-up text id and logs nothing; row 2 names a string that does not exist,
        // and that is logged.
        types.With(types.Row(("Id", 1)), types.Row(("Id", 2), ("BuffPopoutString", 99_999_999)));

        Assert.Null(new DT_Item_Info { Id = 1010 }.GetUISPrite());
        Assert.Equal(
            ["buff BuffPopoutString is null id : 2 /BuffPopoutString:99999999", "DT_Item_Info (1010) need ItemIconSpriteName"],
            TakeErrors());
    }

    [Fact]
    public void RuneIndexesFollowAnOverlay_WhileAPriceStaysAsFirstShown()
    {
        var runes = new CDT_RuneManager().With("1|1|0|0|0|0|0|1010|500", "2|2|0|0|0|0|0|1010|0");
        var options = new CDT_RuneAddOptionDataManager().With("501|10|0|0|0", "502|20|0|0|0");
        Assert.Equal(500, runes.GetInfo(1, 0)?.Price.Count);
        Assert.Null(runes.GetInfo(1, 1));

        // Rune 1 gets a new price, and rune 2 moves from (2, 0) to (1, 1), so its old place must
        // turn up empty.
        runes.With("1|1|0|0|0|0|0|1010|900", "2|1|1|0|0|0|0|1010|0");
        options.With("503|10|0|0|0");

        // Price was read before the overlay and stays at 500 although the row now says 900.
        Assert.Equal(500, runes.GetInfo(1, 0)?.Price.Count);
        Assert.Equal(2, runes.GetInfo(1, 1)?.Id);
        Assert.Null(runes.GetInfo(2, 0));
        Assert.Equal([501, 503], options.GetInfoGroup(10)!.Select(option => option.Id));
        Assert.Null(options.GetInfoGroup(30));
    }

    [Fact]
    public void DustRunesLieAtTheIndexOfTheirGrade()
    {
        // The index is the grade itself, so places 0 and 1 exist but are empty, and grades 2 to 5
        // hold three runes each.
        Assert.Equal([0, 0, 3, 3, 3, 3], CDT_RuneDataManager.GradeList.Select(runes => runes.Count));
        Assert.All(CDT_RuneDataManager.GradeList[4], rune => Assert.Equal(4, rune.Grade));
    }

    /// <summary>
    /// The figures fit a rise of a tenth for each level above 1, with the fraction cut off. At
    /// level 4 the exact result is 117, but in single precision 90 * 1.3 falls just short of it and
    /// becomes 116. Level 0 counts like level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 90)]
    [InlineData(1, 90)]
    [InlineData(4, 116)]
    [InlineData(11, 180)]
    public void SkillDamageGrowsInSinglePrecision(int level, int damage) =>
        Assert.Equal(damage, new DT_SkillData_Info { Damage = 90 }.GetDamage(level));

    [Fact]
    public void ASkillsLinksPassOverEmptyAndDanglingIds()
    {
        var skill = new DT_SkillData_Info
        {
            SelfBuffIds = [0],
            TarBuffIds = [13101, 0, 999, 13101],
            Buff2_ID = 201,
            AnimParamList = [2],
            ActionScriptPath = "None",
        };

        Assert.False(skill.SelfBuffContins(0));
        // Ids 0 and 999 are passed over, while a repeated id stays repeated.
        Assert.Equal([13101, 13101], skill.TarBuffDataList.Select(buff => buff.Id));
        // The first buff type is unset but keeps its place as null, so a position in the list
        // still tells which of the two it is.
        Assert.Equal([null, 201], skill.BuffList.Select(type => type?.Id));
        Assert.Equal([0, 2, 0], Enumerable.Range(-1, 3).Select(skill.GetAnim));
        Assert.Null(skill.ActionScript);
        Assert.Null(skill.Flash);
    }

    /// <summary>
    /// Only type 145 treats the value as a buff id, cutting 13101.9 down to 13101. The other types
    /// give null although the number would match a buff.
    /// </summary>
    [Theory]
    [InlineData(145, 13101)]
    [InlineData(131, null)]
    [InlineData(999, null)]
    public void OnlyABuffThatAddsBuffsReadsItsValueAsAnId(int type, int? expected) =>
        Assert.Equal(expected, new DT_BuffData_Info { BuffTypeDataId = type, BuffValue = [13101.9f] }.ValueBuffData?.Id);

    [Fact]
    public void TheOlderTablesReadTheirRows()
    {
        Assert.Equal(7, new CDT_GroundManager().With("1|7").Require(1).GroundPath);
        Assert.Equal(Cinder, new CDT_DragonGachaTempManager().With($"1|2|{Cinder}").Require(1).WeightedDragon);
    }
}
