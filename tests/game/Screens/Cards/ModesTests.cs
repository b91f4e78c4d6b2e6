/*
 * Checks the page that leads to the arena and the two dungeons: who is turned away and with which
 * message, and which requests go out in which order before a mode opens. Each test sets the
 * campaign progress in User, queues the server's answers in the order in which they will be asked
 * for, presses a button and lets things settle. Server.Paths then shows the path taken, and Popup
 * the notice, if there was one.
 */
using Wyrmspin.Game.Tests.Screens.Lobby;
using Wyrmspin.Net;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Screens.Cards.SceneEnter_SubBattle;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Game.Tests.Screens.Cards;

public sealed class ModesTests : LobbyTest
{
    private readonly SceneEnter_SubBattle page;

    public ModesTests() => page = Main.Entity.AddChild("Modes").Add<SceneEnter_SubBattle>();

    /// <summary>
    /// The first case fails on progress alone. The second has come far enough and is stopped by the
    /// maintenance mark in the arena's data.
    /// </summary>
    [Theory]
    [InlineData(5, false, 4523)]
    [InlineData(6, true, 4528)]
    public void A_closed_arena_says_why_and_leaves_the_decks_alone(int stage, bool resting, int message)
    {
        User.CampaignWaveData.SetDataFromClearedData(stage, stage - 1, 0);
        User.Arena.newPacketData = new PacketDatas.GetNewArenaRecv { isMaintenance = resting };

        page.OnClick_OpenArena();
        Settle();

        Assert.Equal((Say(message), 0), (Popup, Server.Requests.Count));
        Assert.False(User.decks.ContainsKey(DeckType.Arena));
    }

    [Fact]
    public void A_first_visit_takes_the_first_plunder_deck_into_the_arena_before_the_matches()
    {
        User.CampaignWaveData.SetDataFromClearedData(page.ARENA_UNLOCK, page.ARENA_UNLOCK - 1, 0);
        User.decks[DeckType.Plunder][0].m_Deck = [Cinder, Wick, Flarewing, 0, 0];
        User.decks[DeckType.Plunder][1].m_Deck = [Wick, 0, 0, 0, 0];
        // Choosing the second deck proves that the arena takes the first plunder deck and not the
        // one in use.
        SettingManager.SelecetecPlunderIndex = 1;
        User.Arena.newPacketData = new PacketDatas.GetNewArenaRecv();
        Server.Answer(Reply("{}"));
        Server.Answer(Reply("{}"));
        // The answers match the requests by order, so this refusal meets the ranking, the last of
        // the three.
        Server.Answer(Refusal("unlisted"));

        page.OnClick_OpenArena();
        Settle();

        Assert.Equal(["/deck", "/arena/matchmaking", "/arena/ranking"], Server.Paths);
        Assert.Equal([Cinder, Wick, Flarewing, 0, 0], User.decks[DeckType.Arena][0].m_Deck);
    }

    /// <summary>
    /// With the mark false the page goes on to the matches. With it true the notice ends the visit
    /// after one request, and a refusal ends it without any notice.
    /// </summary>
    [Theory]
    [InlineData("false", null, new[] { "/arena", "/quest/type/PVPSeasonQuest", "/arena/matchmaking", "/arena/ranking" })]
    [InlineData("true", 4528, new[] { "/arena" })]
    [InlineData(null, null, new[] { "/arena" })]
    public void An_arena_without_the_lobbys_standing_asks_for_it_before_the_matches(string? resting, int? message, string[] paths)
    {
        User.CampaignWaveData.SetDataFromClearedData(page.ARENA_UNLOCK, page.ARENA_UNLOCK - 1, 0);
        // A filled arena deck keeps the deck request out of the expected paths.
        User.decks[DeckType.Arena][0].m_Deck = [Cinder, 0, 0, 0, 0];
        Server.Answer(resting is null
            ? Refusal("unlisted")
            : Reply($$"""
                {"rankPoint":120,"ranking":7,"arenaTicket":4,"isMaintenance":{{resting}},
                 "seasonStartDate":"{{In(10)}}","seasonEndDate":"{{In(90)}}","arenaTicketGenTime":"{{In(30)}}"}
                """));
        // Meant for the quest request, whose refusal must not hold up the matches. The cases that
        // stop after the first request never reach this answer.
        Server.Answer(Refusal("unlisted"));
        Server.Answer(Reply("{}"));
        Server.Answer(Refusal("unlisted"));

        page.OnClick_OpenArena();
        Settle();

        Assert.Equal(paths, Server.Paths);
        Assert.Equal(message is { } id ? Say(id) : null, Popup);
        var standing = User.Arena.newPacketData;
        Assert.Equal(resting is not null, standing is not null);
        if (standing is not null)
            Assert.Equal((120, 7, 4L), (standing.rankPoint, standing.ranking, User.Item(ItemEnum.PVPTicket).Count));
    }

    [Fact]
    public void Each_dungeon_says_where_it_opens_and_both_ask_for_the_same_progress()
    {
        // One stage short of the unlock, the nearest progress that must still be refused.
        User.CampaignWaveData.SetDataFromClearedData(COINDUNGEON_UNLOCK - 1, COINDUNGEON_UNLOCK - 2, 0);
        page.OnClick_OpenGoldDungeon();
        Settle();
        Assert.Equal(Say(2930), Popup);
        CloseNotice();

        int stone = CONVERTSTONE_DUNGEON_UNLOCK;
        User.CampaignWaveData.SetDataFromClearedData(stone - 1, stone - 2, 0);
        page.OnClick_OpenStoneDungeon();
        Settle();
        var unlock = CDT_CampaignManager.Instance.Require(stone);
        // Unlike the gold dungeon's fixed text, this message has the unlocking stage's name put
        // into it.
        Assert.Equal(CDT_StringManager.Instance.Require(4912).GetString1(unlock.GetStageText()), Popup);
        CloseNotice();
        Assert.Empty(Server.Requests);

        User.CampaignWaveData.SetDataFromClearedData(stone, stone - 1, 0);
        // Two equal answers are needed, because each dungeon asks for the progress afresh when it
        // opens.
        Server.Answer(Reply("""{"CoinDungeonId":104,"StoneDungeonId":0}"""));
        Server.Answer(Reply("""{"CoinDungeonId":104,"StoneDungeonId":0}"""));
        page.OnClick_OpenGoldDungeon();
        Settle();
        page.OnClick_OpenStoneDungeon();
        Settle();

        Assert.Equal(["/dungeon", "/dungeon"], Server.Paths);
        Assert.True(GoldDungeonEnterPanel.Instance.Exists() && StoneDungeonEnterPanel.Instance.Exists());
        // Dungeon id 104 is the row of stage 4.
        Assert.Equal(4, User.CoinDungeonDTData?.Stage);
        Assert.Equal(OpenTypeForDirtyEnum.None, page.OpenTypeForDirty);
    }

    /// <summary>
    /// Removes the notice, so that the next Popup read cannot find the old text. The step lets the
    /// removal take effect, and with no notice open nothing is destroyed.
    /// </summary>
    private void CloseNotice()
    {
        SceneGUIManager.Instance!.Entity.GetBelow<NoticePanel>()?.Entity.Destroy();
        Step();
    }
}
