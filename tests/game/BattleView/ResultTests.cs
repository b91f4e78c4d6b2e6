/*
 * Checks the result panel that the HUD opens after a battle: its rewards, its counting numbers,
 * its closing and its damage log. Conclude brings a battle to its end with a chosen outcome,
 * ShowResult or ShowDuongeonResult then gets the data to show, and the texts are read, mostly
 * after some frames. A panel closed by hand has done its work only when the battle type is back at
 * Wave, so those tests wait for that before they go on.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Game.Tests.BattleView;

public sealed class ResultTests : HudTest
{
    [Fact]
    public void ABossVictoryPaysOnceAndItsClosingEndsTheBattle()
    {
        Conclude(BattleTypeEnum.Boss, ResultType.MyWin);
        Hud.ShowResult(new CampaignClearRecv { rewards = [Item(ItemEnum.Gem, 30), Item(ItemEnum.Coin, 5000)] });
        Pass(2);
        Assert.Equal(["30", "Gems", "5K", "Coins"], TextsOf(Hud.rewardItemaParent));

        Hud.Finish();
        PassUntil(() => BattleType == BattleTypeEnum.Wave);

        // Paying at the showing and again at the closing would give 60 and 10,000.
        Assert.Equal((30, 5000), (User.TotalGem, User.Coin));
        Assert.Single(Hud.rewardItemaParent.Children);
    }

    [Theory]
    [InlineData(ResultType.MyWin, "Victory!")]
    [InlineData(ResultType.BigWin, "Big haul!")]
    [InlineData(ResultType.EnemyWin, "Defeat")]
    public void ThePlunderCounterRisesFromOneBetsHaulToTheWhole(ResultType outcome, string title)
    {
        // The reply's 5000 is the haul of all five bets, so the count starts at 5000 / 5 = 1000,
        // after a defeat as well.
        User.m_Betting = 5;
        Conclude(BattleTypeEnum.Plunder, outcome);

        Hud.ShowResult(new FinishAttackRecv { stealMoney = 5000 });

        Assert.Contains(title, ExpectCount(from: "1,000", to: "5,000", () => Hud.plunderMoney.UIComponent.Text));
    }

    /// <summary>
    /// The reply carries the new total, so the old one is 1200 - 20 = 1180, or 1200 + 12 = 1212.
    /// </summary>
    [Theory]
    [InlineData(ResultType.MyWin, 20, "1,180", "(+20)")]
    [InlineData(ResultType.EnemyWin, -12, "1,212", "(-12)")]
    public void TheArenaCountsFromTheOldPointsToTheNew(ResultType outcome, int change, string before, string shown)
    {
        User.Arena.newPacketData = new GetNewArenaRecv();
        Conclude(BattleTypeEnum.Arena, outcome);

        Hud.ShowResult(new EndBattleRecv { ranking = 7, rankPoint = 1200, addedPoint = change });

        var points = Hud.resultPanel.Find("Points")!.Get<Label>()!;
        string[] texts = ExpectCount(before, "1,200", () => points.Text);
        Assert.Contains(shown, texts);
        Assert.Contains("Place: 7", texts);
    }

    [Fact]
    public void APlunderOfTheAutoSpinCountsDownAndClosesByItself()
    {
        ShowAutoSpinHaul();
        List<string> counted = [];

        PassUntil(() =>
        {
            counted.Add(Hud.AutoContinueText.Text);
            return !Hud.resultPanel.ActiveSelf;
        });

        Assert.Equal(["", "3", "2", "1"], counted.Distinct());
    }

    [Fact]
    public void ClosingThatPlunderByHandLeavesTheNextResultOpenAndClearOfIt()
    {
        ShowAutoSpinHaul();
        Pass(2);
        Press(Hud.resultPanel, "ShowLog");
        Hud.OnClick_BtnFinish();
        PassUntil(() => BattleType == BattleTypeEnum.Wave);

        Conclude(BattleTypeEnum.Boss, ResultType.EnemyWin);
        // The cast names the overload, since ShowResult takes several reply types. The wait after
        // it gives a countdown left over from the plunder time to close this panel.
        Hud.ShowResult((CampaignClearRecv?)null);
        Pass(6);

        string[] texts = TextsOf(Hud.resultPanel);
        Assert.Contains("Defeat", texts);
        Assert.Empty(texts.Intersect(["Victory!", "Coins plundered", "Stay here", "Opponents"]));
    }

    [Fact]
    public void TheLogMeasuresEveryUnitAgainstTheBestOfTheBattle()
    {
        Conclude(BattleTypeEnum.CoinDungeon, ResultType.MyWin);
        (Unit("U0").totalDealDamage, Unit("U1").totalDealDamage, Unit("E1").totalDealDamage) = (100, 300, 400);

        Hud.ShowDuongeonResult(CDT_DungeonDataManager.Instance.Rows[0].Id, []);

        // The scale is the largest damage on either side, here E1's 400, so U1 gets 300 / 400 and
        // not a full bar.
        Assert.Equal([0.25f, 0.75f], Dealt(Hud.myTeamLogDataUIs));
        Assert.Equal([0, 1], Dealt(Hud.enemyTeamLogDataUIs));

        static float[] Dealt(List<CardPlayerDataUI> rows) =>
            [.. rows.Where(row => row.Entity.ActiveSelf).Select(row => row.Entity.Find("DealDamage")!.Get<Slider>()!.Share)];
    }

    /// <summary>Gives the result's texts once the number has passed through some others on its way.</summary>
    private static string[] ExpectCount(string from, string to, Func<string> read)
    {
        List<string> shown = [];
        for (int i = 0; i < 150; i++)
        {
            Step();
            shown.Add(read());
        }

        long Number(string text) => long.Parse(text.Replace(",", ""));
        shown.RemoveAll(text => text == "");
        // The first number seen may already be one off the start, but the last must be exact. More
        // than five different texts show that the number ran and did not jump.
        Assert.InRange(Number(shown[0]), Number(from) - 1, Number(from) + 1);
        Assert.Equal(to, shown[^1]);
        Assert.True(shown.Distinct().Count() > 5);
        return TextsOf(Hud.resultPanel);
    }

    /// <summary>
    /// The flag is up only during the call, so the panel must take it in there; the countdown runs
    /// on after the flag is lowered.
    /// </summary>
    private void ShowAutoSpinHaul()
    {
        Conclude(BattleTypeEnum.Plunder, ResultType.MyWin);
        NSlotGameManager.BattleFromHold = true;
        Hud.ShowResult(new FinishAttackRecv { stealMoney = 10 });
        NSlotGameManager.BattleFromHold = false;
    }
}
