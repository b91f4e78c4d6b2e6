/*
 * Checks what reward, quest, attendance, chance, rate and product tables work out from their raw
 * rows. Most tests fill a new manager through Fixture.With, take some results, and then read other
 * rows into the same manager. The second read shows which results are rebuilt, such as groups,
 * links and rates, and which stay with whoever already holds them.
 */
using Wyrmspin.Tables;

namespace Wyrmspin.Game.Tests.Tables;

public sealed class RewardAndShopTests : GameTest
{
    [Fact]
    public void RewardGroupsAreRebuiltByEachRead_WhileListsAndModelsAlreadyGivenOutStay()
    {
        // The cells are id, group, item and count. Item 0 in row 11 stands for no item, so that
        // row has no model.
        var table = new CDT_RewardDataManager().With("10|7|1003|5", "11|3|0|0", "12|7|1010|9");
        var before = table.GetRewardGroup(7);
        var coins = table.GetInfoByRewardGroup(7, 1).ItemInstaceData!;
        Assert.Equal((1010, 9L), (coins.ItemData?.Id, coins.Count));
        Assert.Null(table.Require(11).ItemInstaceData);

        // Moves row 12 from group 7 to group 3. The list taken before still holds it, while group
        // 7 now has one row, so index 1 is out of range there.
        table.With("12|3|1010|99");

        Assert.Equal([10, 12], before.Select(reward => reward.Id));
        Assert.Equal([11, 12], table.GetRewardGroup(3).Select(reward => reward.Id));
        // The row now says 99, but the model that was handed out earlier is kept with its count of
        // 9.
        Assert.Equal(9, table.Require(12).ItemInstaceData?.Count);
        Assert.Throws<KeyNotFoundException>(() => table.GetRewardGroup(5));
        Assert.Throws<ArgumentOutOfRangeException>(() => table.GetInfoByRewardGroup(7, 1));
    }

    [Fact]
    public void QuestsAndAttendanceDaysFollowTheirLinksAnewAfterARead()
    {
        // Takes one reward from each of two groups. Each pass then reads quest 1 and day 1 again
        // with another link, so a link kept from the first pass would fail the second.
        var rewards = CDT_RewardDataManager.Instance.Rows.DistinctBy(reward => reward.RewardGroupID).Take(2).ToList();
        var (quests, days) = (new CDT_QuestDataManager(), new CDT_EventDataManager());

        foreach (var (reward, text) in rewards.Zip(CDT_StringManager.Instance.Rows))
        {
            var quest = quests.With(quests.Row(("Id", 1), ("NameID", text.Id), ("RewardGroupID", reward.RewardGroupID))).Rows[0];
            var day = days.With($"1|Newbie7Day|1|{reward.RewardGroupID}").Rows[0];

            Assert.Same(text, quest.Name);
            Assert.Equal((reward.ItemID, reward.Count), (quest.RewadData!.PacketData!.id, quest.RewadData.Count));
            // The quest has a model of its own with equal content, whereas the attendance day
            // points to the reward row itself.
            Assert.NotSame(reward.ItemInstaceData, quest.RewadData);
            Assert.Same(reward, day.RewardData[0]);
        }

        Assert.Null(quests.With(quests.Row(("Id", 1))).Rows[0].RewadData);
    }

    /// <summary>
    /// Each share is rounded up by itself, so the sum may pass 100: 1 of 3 is 33.3 and becomes 34,
    /// three times over. 3 of 1000 is 0.3 and becomes 1. Weights that add up to 0 give 0 and no
    /// division error.
    /// </summary>
    [Theory]
    [InlineData("70,20,9,1", 70, 20, 9, 1)]
    [InlineData("1,1,1", 34, 34, 34)]
    [InlineData("3,997", 1, 100)]
    [InlineData("0,0", 0, 0)]
    public void ShownChancesAreWholePercentsRoundedUp(string weights, params int[] percents)
    {
        var table = new CDT_RandomManager().With("1|10|0|Gem|1|1|0|1", $"2|20|0|DragonGacha|1|1|0|{weights}");

        Assert.Equal(percents, Assert.Single(table.GetDataGroup(20)!).GradeChanceRate);
        Assert.Null(table.GetDataGroup(30));
    }

    /// <summary>
    /// Rates have up to two decimals without trailing zeros: 1 of 8 is 12.5%. 1 of 100,000 is
    /// 0.001%, which is raised to 0.01% so as not to read as zero, and the rest, 99.999%, rounds to
    /// 100%.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "33.33%", "66.67%")]
    [InlineData(1, 7, "12.5%", "87.5%")]
    [InlineData(1, 99999, "0.01%", "100%")]
    public void PublishedRatesAreSharesOfTheirGroupAsLastRead(int first, int second, params string[] texts)
    {
        // Row 3 belongs to group 6, so its weight of 40 must not count in group 5, where 1 of 2 is
        // 50%.
        var table = new CDT_RateInfoManager().With("1|Chest|5|0|0|1", "2|Chest|5|0|0|1", "3|Chest|6|0|0|40");
        Assert.Equal("50%", table.GetRateString(table.GetInfo(1)));

        table.With($"1|Chest|5|0|0|{first}", $"2|Chest|5|0|0|{second}");

        Assert.Equal(texts, table.GetInfoListByGroupId(5).Select(table.GetRateString));
    }

    [Fact]
    public void AReadRegroupsTheProductsAndRenewsTheirDates()
    {
        var table = new CDT_ProductDataManager();
        // An end date is written as year, month, day, hour and minute without separators; "0"
        // means none and gives DateTime.MinValue.
        string Product(int id, int group, string end = "0") => table.Row(("Id", id), ("ProductGroupId", group), ("EndDate", end));
        table.With(Product(1, 7), Product(2, 7, "203001311530"), Product(3, 7));
        var before = table.Require(1).Group!;
        Assert.Equal([1, 2, 3], before.Select(product => product.Id));
        Assert.Equal(new DateTime(2030, 1, 31, 15, 30, 0), table.Require(2).EndDateTime);

        table.With(Product(2, 8), Product(3, 0));

        // The list of group 7 is emptied in place, even of product 1, which the second read does
        // not name. A holder of the old list sees this.
        Assert.Empty(before);
        Assert.Same(table.GroupList[8], table.Require(2).Group);
        Assert.Null(table.Require(3).Group);
        Assert.Equal(DateTime.MinValue, table.Require(2).EndDateTime);
    }

    /// <summary>
    /// Currencies 0 and 1 give no price. A gacha point needs currency 1003 and a count of 10:
    /// neither currency 2 nor a count of 11 earns it. The first purchase adds the bonus, so 10
    /// becomes 12.
    /// </summary>
    [Theory]
    [InlineData(0, 10, null, false)]
    [InlineData(1, 10, null, false)]
    [InlineData(2, 10, 450L, false)]
    [InlineData(1003, 10, 450L, true)]
    [InlineData(1003, 11, 450L, false)]
    public void AProductKnowsItsPriceBonusAndGachaPoint(int currency, int count, long? price, bool earnsPoint)
    {
        var box = new DT_ProductData_Info
        {
            ProductType = NStoreType.RandomBox,
            GiveItemID = 3010,
            GiveItemCount = count,
            FirstBonusItemCount = 2,
            CurrencyID = currency,
            CurrencyCount = 450,
        };

        Assert.Equal(price, box.CurrencyItemInstData?.Count);
        Assert.Equal(earnsPoint, box.IsGetGachaPoint);
        Assert.Equal((count, count + 2), (box.ProductInstData.Count, box.FirstProductInstData!.Count));
    }
}
