using Wyrmspin.Net;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;

namespace Wyrmspin.Game.Tests.Tables;

/// <summary>The shipped bosses against what a player earns between them.</summary>
public sealed class CampaignCurveTests : GameTest
{
    private const double IdleRewardSeconds = 5;

    /// <summary>
    /// Levels cost ever more while the idle reward grows only with the stage, so a boss that outgrows the one before it by more
    /// than a day or so of idle coins buys in levels holds a player for days. The first world is left out: there the slot
    /// machine still pays far more than idle play.
    /// </summary>
    [Fact]
    public void NoBossPastTheFirstWorldOutgrowsTheOneBeforeByMoreThanADayAndAHalfOfIdleCoins()
    {
        var stages = CDT_CampaignManager.Instance.Rows;

        var walls = stages.Zip(stages.Skip(1))
            .Where(pair => pair.Second.World > 1)
            .Select(pair => (pair.Second.Id, Days: Math.Round(DaysOfIdleCoins(pair.First, pair.Second), 2)))
            .Where(step => step.Days > 1.5);

        Assert.Empty(walls);
    }

    /// <summary>
    /// The coins that the earlier boss's own deck would pay in levels to grow as strong as the later one, in days of the earlier
    /// stage's idle reward.
    /// </summary>
    private static double DaysOfIdleCoins(DT_Campaign_Info earlier, DT_Campaign_Info later)
    {
        var deck = Boss(earlier);
        double gain = Boss(later).Sum(card => card.GetSimplePower()) - deck.Sum(card => card.GetSimplePower());
        double coinsPerPower = deck.Average(card =>
            CDT_DragonLevelManager.Instance.Require(card.PacketData.level + 1).GetNeedMoney(card.Grade)
            / (Card(card.DTData.Id, card.PacketData.star, card.PacketData.level + 1).GetSimplePower() - card.GetSimplePower()));
        double idlePerDay = earlier.MoneyReward * TimeSpan.FromDays(1).TotalSeconds / IdleRewardSeconds;
        return Math.Max(0, gain) * coinsPerPower / idlePerDay;
    }

    private static List<NCardInstance> Boss(DT_Campaign_Info stage) =>
    [
        .. stage.BossDragon.Index().Select(each =>
            Card(each.Item, star: stage.BossTierNLevel[2 * each.Index], level: stage.BossTierNLevel[2 * each.Index + 1])),
    ];

    private static NCardInstance Card(int id, int star, int level) =>
        NCardInstance.Create(new PacketDatas.ItemData(id, level, star, count: 0, runeId: 0))!;
}
