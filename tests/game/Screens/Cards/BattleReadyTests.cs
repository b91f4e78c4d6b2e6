/*
 * Opens the pre-battle panel for several kinds of battle and checks its strength sign, hints,
 * powers, element counts and countdown, and what closing it saves. Open writes the enemy deck to
 * User.m_InvadeInfo and only then calls Init, because the panel takes its enemies from there. The
 * constructor opens the deck page with Cinder beforehand, since the panel borrows parts of that
 * page and has to return them on closing.
 */
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Screens.Cards.BattleReadyPanel;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Game.Tests.Screens.Cards;

public sealed class BattleReadyTests : DeckTest
{
    private const int Solenne = 550004;

    public BattleReadyTests()
    {
        Own(Cinder, level: 50);
        Own(Pearl);
        OpenPage(Cinder);
    }

    /// <summary>
    /// The player's deck is one Cinder of level 50. Signs 0 and 1 mark a weaker enemy, clearly at
    /// level 10 and barely at 49; signs 2 and 3 mark a stronger one, clearly at 100 and barely at
    /// 51.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(49, 1)]
    [InlineData(100, 2)]
    [InlineData(51, 3)]
    public void TheSignTellsWhoIsStrongerAndHowClearly(int enemyLevel, int sign)
    {
        var panel = Open(ReadyType.Boss, Dragon(Cinder, enemyLevel));
        Assert.True(panel.gapImage.Entity.ActiveSelf);
        Assert.Same(panel.gapSprites[sign], panel.gapImage.Texture);
    }

    /// <summary>
    /// The player stays on stage 60 after winning it, so the stage alone cannot tell: with 59
    /// beaten the last boss is still ahead, with 60 the campaign is over.
    /// </summary>
    [Theory]
    [InlineData(59, 59, false)]
    [InlineData(60, 59, false)]
    [InlineData(60, 60, true)]
    public void AfterTheLastBossTheBossHintSaysThatTheCampaignIsComplete(int stage, int beaten, bool isComplete)
    {
        User.CampaignWaveData.SetDataFromClearedData(stage, beaten, 0);
        var panel = Open(ReadyType.Boss, Dragon(Pearl));
        Assert.Equal((!isComplete, isComplete), (panel.bossHint.ActiveSelf, panel.campaignCompleteHint.ActiveSelf));
    }

    // Every dragon has level 1, so that need is no condition to tell of; the wounds that carry over are.
    [Theory]
    [InlineData(1, "Dragons with health left can join")]
    [InlineData(20, "Dragons from level 10 can join")]
    public void AnExpeditionTellsOnlyAConditionThatLeavesSomeDragonOut(int stage, string condition)
    {
        User.CampaignWaveData.SetDataFromClearedData(stage, stage - 1, 0);
        var panel = Open(ReadyType.Raid, Dragon(Pearl));
        Assert.Equal(condition, panel.raidText.Entity.Get<Label>()!.Text);
    }

    [Theory]
    [InlineData(ReadyType.Arena, 3, "2")]
    [InlineData(ReadyType.Raid, 2, "1")]
    public void OnlyAnExpeditionLeavesOutFallenEnemies(ReadyType type, int shown, string water)
    {
        // The nulls are empty slots and the Pearl has no health. The arena still counts it, giving
        // three cards with two of water; the expedition drops it, giving two cards with one of
        // water.
        var panel = Open(type, Dragon(Drizzle), null, Dragon(Pearl, health: 0), null, Dragon(Murk));
        var cards = panel.enemyDeckUIList.UIList.Where(cell => cell.Entity.ActiveSelf).Select(cell => cell.Data!).ToList();
        Assert.Equal(shown, cards.Count);
        // The powers are added first and cut to a whole number once; cutting them card by card
        // could give a lower sum.
        Assert.Equal($"{(long)cards.Sum(card => card.GetSimplePower()):#,0}", panel.tx_EnemyDeckPower!.Text);
        Assert.Equal([null, water, null, null, "1", null], Counts(panel.tx_EnemyDeckAttributeCount));
    }

    [Fact]
    public void TheEnemysSynergyCountsAsThePlayersDoes()
    {
        const int Wick = 120002, Flarewing = 130003;
        Own(Wick, level: 50);
        Own(Flarewing, level: 50);
        // The same three dragons stand on both sides at level 50, so any larger gap in power could
        // only come from counting the synergy differently.
        User.decks[DeckType.CoinDungeon][0].m_Deck = [Cinder, Wick, Flarewing, 0, 0];
        NCardInstance[] fires = [Dragon(Cinder, 50), Dragon(Wick, 50), Dragon(Flarewing, 50)];

        var panel = Open(ReadyType.CoinDungeon, fires);

        long enemy = Number(panel.tx_EnemyDeckPower!.Text), mine = Number(panel.tx_MyDeckPower.Text);
        // Rounding may put the enemy ahead by up to one point a card, here three.
        Assert.InRange(enemy - mine, 0, fires.Length);
        // The check above would also pass if both sides ignored the synergy, so the enemy must
        // beat the plain sum by more than a hundredth.
        Assert.True(enemy > 1.01 * fires.Sum(card => card.GetSimplePower()), $"{enemy} leaves the synergy out");
        Assert.NotNull(panel.enemySynergySkillDataUI!.Data);

        static long Number(string text) => long.Parse(text, System.Globalization.NumberStyles.AllowThousands);
    }

    // What a dungeon's ladder suggests is the table's figure, which must be what this panel makes of the floor's deck.
    [Theory]
    [InlineData(NDungeonType.CoinDungeon, ReadyType.CoinDungeon)]
    [InlineData(NDungeonType.ConvertStoneDungeon, ReadyType.StoneDungeon)]
    public void EveryDungeonFloorSuggestsThePowerThatThePanelShowsForIt(NDungeonType kind, ReadyType type)
    {
        var floors = CDT_DungeonDataManager.Instance.Rows.Where(row => row.DungeonType == kind).ToList();

        // The figures of all floors are gathered before comparing, so one failure shows the whole
        // ladder and not just the first floor that is off.
        var shown = floors.ConvertAll(floor =>
        {
            var panel = Open(type, [.. DungeonEnterPanel<GoldDungeonEnterPanel, GoldDungeonDataUI>.EnemyDeck(floor)]);
            long power = long.Parse(panel.tx_EnemyDeckPower!.Text, System.Globalization.NumberStyles.AllowThousands);
            panel.Entity.Destroy();
            return power;
        });

        Assert.Equal(shown, floors.ConvertAll(floor => (long)floor.DPPower));
    }

    [Fact]
    public void BothSidesCountEveryElement()
    {
        Own(Pebble);
        Place(Pebble, 1);
        var panel = Open(ReadyType.Boss, Dragon(Pebble), Dragon(Geode), null, Dragon(Solenne), null);
        // Pebble and Geode make two of earth and Solenne one of light; empty slots add nothing,
        // and an element without dragons has its counter hidden.
        Assert.Equal([null, null, null, "2", null, "1"], Counts(panel.tx_EnemyDeckAttributeCount));
        Assert.Equal(["1", null, null, "1", null, null], Counts(panel.tx_MyDeckAttributeCount));
    }

    [Fact]
    public void ClosingSavesTheDeckOfItsBattleAndGivesThePageItsOwnBack()
    {
        var panel = Open(ReadyType.StoneDungeon, Dragon(Murk));
        bool wasTold = false;
        panel.OnClickCloseCallback = () => wasTold = true;
        Assert.False(panel.deckSelectToggles[0].Entity.ActiveInScene);
        // The stone dungeon's deck starts empty, so Cinder is free to choose here although it
        // stands in the page's own deck.
        Assert.Equal([Cinder, Pearl], Listed);
        Place(Pearl, 2);
        // Only presses the card without placing it, so Cinder must not turn up in the saved deck.
        ListCell(Cinder).OnClick("Card");

        panel.ClosePanel();
        Pass(0.6, 0.02);
        Assert.EndsWith("deck", Assert.Single(Server.Paths));
        Assert.True(wasTold && Instance is null);
        Assert.Equal([0, 0, Pearl, 0, 0], User.decks[DeckType.StoneDungeon][0].m_Deck);
        Assert.Equal([Cinder, 0, 0, 0, 0], Page.myDeck);
        // These parts are lent to the panel while it is open. Had they been destroyed along with
        // it, or left outside the page, the page would be broken afterwards.
        Entity[] lent =
            [Page.myDeckUIList.UIList[0].Entity, ListCell(Cinder).Extra<Entity>(0), Page.cardInventory.Entity,
                Page.synergyInfoToolTip];
        Assert.All(lent, part => Assert.True(part.Exists() && part.IsWithin(Page.Entity)));
    }

    [Fact]
    public void TheCountdownStartsTheBattleAgainAndAgainUntilItIsStopped()
    {
        var panel = Open(ReadyType.Plunder, Dragon(Murk));
        int starts = 0;
        (panel.autoContinue, panel.OnClickFinishCallback) = (true, () => starts++);
        // The numbers 3, 2 and 1 show at 3, 4 and 5 seconds, with no start yet. The following 6.2
        // seconds bring two starts, so the countdown begins anew after the first.
        Pass(2);
        foreach (string second in (string[])["3", "2", "1"])
        {
            Pass(1);
            Assert.Equal((second, 0), (panel.AutoContinueText.Text, starts));
        }

        Pass(6.2);
        Assert.Equal(2, starts);
        Press(panel.AutoContinueUI, "Wait");
        // Twelve seconds would be long enough for further starts if the wait button had not
        // stopped the countdown.
        Pass(12);
        Assert.Equal((2, false), (starts, panel.AutoContinueUI.ActiveSelf));
    }

    /// <summary>Each element's count, in the order fire, water, wood, earth, dark, light; none where it is hidden.</summary>
    private static IEnumerable<string?> Counts(List<Label> counters) =>
        counters.Select(counter => counter.Entity.ActiveSelf ? counter.Text : null);

    private static BattleReadyPanel Open(ReadyType type, params NCardInstance?[] enemy)
    {
        User.m_InvadeInfo.m_Deck = [.. enemy];
        var panel = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.BattleReadyPanel);
        panel.Init(type, 0);
        return panel;
    }
}
