/*
 * Checks the expedition screen and its raid deck: healing and dealing a new deck, buff offers,
 * reward boxes and the rival's shown power. The constructor owns three dragons of different health
 * and opens the deck page, whose inventory the raid deck panel later borrows. Open then scripts
 * the server's reply, creates the screen and clears the request log, so a test sees only the
 * requests it caused itself. Health and RaidDeck read the resulting state from User.
 */
using Wyrmspin.Battle;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Game.Tests.Screens.Cards;

public sealed class ExpeditionTests : DeckTest
{
    private const int StatPick = 9300001, SmallHeal = 9300011, BigHeal = 9300013, ExtraPick = 9300014;

    /// <summary>
    /// The three healths cover the cases of a heal: 0.8 comes close to the cap, 0 is a fallen
    /// dragon and 0.5 has room to gain.
    /// </summary>
    public ExpeditionTests()
    {
        Own(Cinder, level: 30, health: 0.8f);
        Own(Pearl, level: 20, health: 0);
        Own(Pebble, level: 10, health: 0.5f);
        OpenPage(Cinder);
    }

    private static List<long> RaidDeck => User.decks[DeckType.Raid][0].m_Deck;

    private static Ticket_ExpeditionsEnterPanel Screen => Ticket_ExpeditionsEnterPanel.Instance!;

    [Fact]
    public void OnlyARunWithoutAWinHealsTheDragonsAndDealsANewDeck()
    {
        // Pearl has fallen, so finding her still in the deck shows that a run with wins leaves
        // both deck and health alone.
        RaidDeck[0] = Pearl;
        Open(won: 2);
        Assert.Equal([Pearl, 0, 0, 0, 0], RaidDeck);
        Assert.Equal([0.8f, 0, 0.5f], Health(Cinder, Pearl, Pebble));
        Screen.ClosePanel();
        // Lets the first screen finish closing before another one is opened and becomes the
        // Instance.
        Step(30);

        Open(won: 0);
        Assert.Equal([1f, 1, 1], Health(Cinder, Pearl, Pebble));
        Assert.Equal([Cinder, Pearl, Pebble], RaidDeck.Where(id => id != 0).Order().Select(id => (int)id));
    }

    [Fact]
    public void OffersThatAreMissingEmptyOrTooManyLeaveTheScreenStanding()
    {
        // The offers belong to stages 1 to 4: an empty text, a zero, no field at all, and four ids
        // where the screen has room for three. The fourth id must be dropped without disturbing
        // the others.
        Open(won: 3, offers: ["", "0", null, $"{SmallHeal},{BigHeal},{StatPick},{ExtraPick}"]);

        var pick = Screen.buffDatauis[0];
        Assert.Equal([SmallHeal, BigHeal, StatPick], pick.Skills.Select(option => option.Data!.Id));
        Assert.All(Screen.expeditionDatauis.Take(3), row => Assert.All(row.Skills, option => Assert.Null(option.Data)));
        Assert.True(pick.Extra<Entity>(1).ActiveSelf);
        Assert.False(Screen.expeditionDatauis[3].Extra<Entity>(2).ActiveSelf);
    }

    [Fact]
    public void APickHealsTheLivingAndOpensTheStageAfterIt()
    {
        Open(won: 3, offers: [null, null, null, $"{SmallHeal},{BigHeal},{StatPick}"]);
        var (pick, next) = (Screen.buffDatauis[0], Screen.expeditionDatauis[3]);

        // Confirming with nothing chosen must send nothing. Only one request is found at the end,
        // and that is the later confirm.
        pick.OnClick("confirm");
        pick.OnClick("select1");
        // A second tap on the same option takes the choice back, which is why the next assertion
        // finds Extra 3 off and a third tap is needed to turn it on.
        pick.OnClick("select1");
        Assert.Equal((true, false), (pick.Extra<Entity>(2).ActiveSelf, pick.Extra<Entity>(3).ActiveSelf));
        pick.OnClick("select1");
        Assert.True(pick.Extra<Entity>(3).ActiveSelf);
        Server.Answer(Reply("{}"));
        pick.OnClick("confirm");
        Settle();

        Assert.EndsWith("raid/4", Assert.Single(Server.Paths));
        // Pebble rises by 0.4 from 0.5 to 0.9. Cinder gains only 0.2, since health stops at 1, and
        // Pearl at 0 is not revived.
        Assert.Equal([1f, 0, 0.9f], Health(Cinder, Pearl, Pebble));
        Assert.Equal(BigHeal, pick.selectedSkillDataUi!.Data!.Id);
        Assert.True(next.Extra<Entity>(2).ActiveSelf);
        Assert.Same(next.Entity, Screen.selectedTransform);
    }

    [Fact]
    public void TheRaidDeckPanelGivesThePageBackItsPlunderDeck()
    {
        var panel = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.Ticket_ExpeditionStatusPanel);
        Step();
        // The page edits the raid list itself and not a copy, so changes made there land directly
        // in User.
        Assert.Same(RaidDeck, Page.myDeck);
        Assert.True(Page.cardInventory.Entity.IsWithin(panel.Entity));

        panel.ClosePanel();
        Step(30);
        Assert.Same(User.decks[DeckType.Plunder][0].m_Deck, Page.myDeck);
        Assert.True(Page.cardInventory.Entity.IsWithin(Page.Entity));
    }

    /// <summary>
    /// The reply holds won + 1 stages. With 1 or 2 wins, positions 2 and 5 therefore lie beyond it
    /// and give the message for a stage not won. With 3 wins, position 2 is a won stage whose
    /// bonusReward of 2 gives the message for a box already taken.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1081)]
    [InlineData(5, 2, 1081)]
    [InlineData(2, 3, 1082)]
    public void ABoxOfAStageNotWonOrAlreadyTakenOnlySaysSo(int index, int won, int message)
    {
        Open(won, boxes: [0, 0, 2]);
        Screen.OnClick_RewardBox(index);
        Step();
        Assert.Equal(Say(message), Popup);
        Assert.Empty(Server.Paths);
    }

    // The row and the panel that its tap opens weigh the rival alike: with its synergy, and without a dragon that fell before.
    [Fact]
    public void TheStageRowShowsTheRivalsPowerAsThePreBattlePanelDoes()
    {
        const int Wick = 120002, Flarewing = 130003;
        // Murk's health of 0 makes it the fallen dragon that must not add to the rival's power.
        Open(won: 0, rival: [(Cinder, 1), (Wick, 1), (Flarewing, 1), (Murk, 0), (Pearl, 1)]);
        var row = Screen.expeditionDatauis[0];
        string listed = row.Extra<Label>(4).Text;

        NBattleGameManager.BattleType = NBattleGameManager.BattleTypeEnum.Wave;
        Screen.OnClickDataUI_ExpeditionsStage(row, null);
        Step();
        var panel = Assert.IsType<BattleReadyPanel>(BattleReadyPanel.Instance);
        Assert.NotNull(panel.enemySynergySkillDataUI);
        // Shows that a synergy is really at work; without one, equal powers would not prove that
        // the row counts it.
        Assert.NotNull(panel.enemySynergySkillDataUI.Data);
        Assert.Equal(panel.tx_EnemyDeckPower!.Text, listed);
    }

    private static float[] Health(params int[] ids) => [.. ids.Select(id => User.FindCard(id)!.PacketData.hpRate)];

    /// <summary>
    /// Stages 1 to won are marked as successes and one more follows as the stage to play. A null or
    /// missing offer leaves stageBuff out of the reply altogether, a missing box counts as 0, and
    /// without a rival the opponent is a lone Murk.
    /// </summary>
    private void Open(int won, string?[]? offers = null, int[]? boxes = null, (int Id, int Health)[]? rival = null)
    {
        Server.Requests.Clear();
        var stages = Enumerable.Range(1, won + 1).Select(stage => $$"""
            {"nickname":"Rival {{stage}}","level":{{stage}},"stage":{{stage}},"isSuccess":{{(stage <= won ? 1 : 0)}},
             "selectedBuff":0,"bonusReward":{{boxes?.ElementAtOrDefault(stage - 1) ?? 0}}
             {{(offers?.ElementAtOrDefault(stage - 1) is { } offer ? $",\"stageBuff\":\"{offer}\"" : "")}}}
            """);
        // The reply must be queued before the screen is created, because opening it sends the
        // request.
        Server.Answer(Reply($$"""
            {"info":{"matchedCampaignId":0,"raidTicket":0,"battlePoint":0,"raidDeckPower":0,"raidStage":{{won}},
                     "raidStarttime":"2030-01-01T00:00:00.000Z"},
             "matchInfos":[{{string.Join(',', stages)}}],
             "opponentDeckInfo":[{{string.Join(',', (rival ?? [(Murk, 1)]).Select(card =>
                 $"{{\"id\":{card.Id},\"count\":0,\"star\":0,\"level\":5,\"hpRate\":{card.Health}}}"))}}]}
            """));
        SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.Ticket_ExpeditionsEnterPanel!);
        Step();
        Settle();
        Server.Requests.Clear();
    }
}
