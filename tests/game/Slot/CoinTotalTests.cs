/*
 * Sends a collect whose coins take time to land, then lets a second request answer with a new
 * total before they do. Prepare sets up the battle or card panel and returns the action that sends
 * its request. The test runs that action only once coins are in flight, then passes enough time
 * for them to land. Adding the flying coins on top of the total would count them twice, and
 * leaving them out of the quest would lose them.
 */
using Wyrmspin.Battle;
using Wyrmspin.Content.Screens.Cards;
using Wyrmspin.Game.Tests.Battle.Manager;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Game.Tests.Slot;

/// <summary>
/// Replies that carry the coin total while a collect's coins are still flying to the top bar, as when auto-spin runs on the
/// lobby behind a battle or the dragon's details.
/// </summary>
public sealed class CoinTotalTests : BattleTest
{
    /// <summary>
    /// The collect's reply thus carries a total of 51,000, and the totals in the cases below build
    /// on it.
    /// </summary>
    private const long Balance = 50_000, Flying = 1000;

    private readonly Entity lobby;

    public CoinTotalTests()
    {
        User.WaveMoneyTime = TimerManager.NowServerUTCTime;
        lobby = SlotTest.BuildMachineAndPage();
        Pass(1.2);
    }

    private static Entity Canvas => SceneGUIManager.Instance!.Entity;

    /// <param name="total">The reply's total, which holds the flying coins.</param>
    /// <param name="collected">What the collect-coin quest should count: the flying coins and any the site earned.</param>
    [Theory]
    [InlineData("plunder", 51_500, 1500)]
    [InlineData("expedition", 51_700, 1000)]
    [InlineData("level up", 50_400, 1000)]
    [InlineData("rune offer", 50_200, 1000)]
    [InlineData("rune upgrade", 31_000, 1000)]
    public void A_reply_total_leaves_the_flying_coins_to_land_once(string site, long total, long collected)
    {
        // The goal is far above the coins involved, so the quest can't finish and its progress can
        // be read directly.
        var quest = Quest(NQuestCondition.CollectCoinCount, [999_999]);
        User.Coin = Balance;
        // Nothing is sent yet. The site's answer is queued when act runs, so the collect below
        // can't take it by mistake.
        var act = Prepare(site, total);

        Server.Answer(Reply($$"""
            {"reward":{"money":{{Flying}}},"totalMoney":{{Balance + Flying}},
             "campaignMoneyRewardtime":"{{TimerManager.NowServerUTCTime:s}}Z"}
            """));
        SceneEnter_Slotmachine.instance!.OnClickBTN_GetCampaginWaveRewad();
        Settle();
        // Without coins in flight the test would pass without checking anything.
        Assert.True(SceneEnter_Slotmachine.CoinsOnTheirWay > 0, "The coins have landed before the site's reply.");

        act();
        Settle();
        // Long enough for the flying coins to land, so the wallet must have grown to the full
        // total by now.
        Pass(4, 0.02);

        Assert.Equal((total, collected), (User.Coin, quest.progress));
    }

    /// <summary>Readies the site, and gives what has it send its request and take the answer.</summary>
    private Action Prepare(string site, long total)
    {
        // The battles return here; the other sites all need a card and its panel, made below.
        switch (site)
        {
            case "plunder":
                Begin(BattleTypeEnum.Plunder, Deck(100), Deck(100));
                SetHealth(0, "E0");
                return () => Send($$"""{"stealMoney":500,"totalMoney":{{total}}}""", Finish);
            case "expedition":
                Begin(BattleTypeEnum.Riad, Deck(100), Deck(100));
                SetHealth(0, "E0");
                return () => Send($$"""
                    {"raidStage":{{ExpeditionStage + 1}},"rewardMoney":700,"totalMoney":{{total}},"totalDragonPotion":0}
                    """, Finish);
        }

        // The card goes into the inventory as well as the cell, and it carries an equipped rune
        // that the two rune sites act on.
        var card = User.CardInventory[Cinder] = NCardInstance.Create(
            new ItemData(Cinder, level: 1, star: 4, count: 0, runeId: 0) { equipRuneType = 1, runeDatas = [new() { Type = 1 }] })!;
        var cell = CardViews.Card(Canvas);
        cell.Init(card);
        var panel = CardInfoPanel.FindOrOpen();
        panel.Init(cell);
        panel.Refresh();
        var dragon = $$"""{"dragon":{"id":{{Cinder}},"level":2,"star":4,"count":0}""";
        switch (site)
        {
            case "level up":
                return () => Send(
                    $$"""{{dragon}},"needMoney":600,"totalMoney":{{total}},"totalExp":0}""", () => panel.OnClick_LvUp(false));
            case "rune offer":
                // The answer offers the rune the card already has, so only the coins change in a
                // way the test looks at.
                return () => Send($$"""
                    {{dragon}},"changeableRuneId":{{card.RuneSkillStep!.OptionBuff}},"needMoney":800,"totalMoney":{{total}}}
                    """, panel.OnClick_RuneConvert);
            // Also catches a misspelt site. This reply names its total ResultCoin and not
            // totalMoney.
            default:
                var popup = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.RuneInfoPopup);
                popup.Init(card, onChange: null);
                return () => Send($$"""{"Level":1,"ResultCoin":{{total}},"ResultGem":0}""", popup.OnClick_Upgrade);
        }
    }

    private void Send(string answer, Action request)
    {
        Server.Answer(Reply(answer));
        request();
    }

    /// <summary>
    /// Ends the battle by hand: with E0 at zero health, one update as long as ClearWaitTime must
    /// report that the battle is over.
    /// </summary>
    private void Finish()
    {
        Manager.Pause = true;
        Assert.False(Manager.UpdateBegine(NBattleGameManager.ClearWaitTime));
    }

    protected override void CleanUp()
    {
        // The lobby was built on top of the battle fixture, so it goes before the base cleans up.
        lobby.Destroy();
        base.CleanUp();
    }
}
