/*
 * Tests the arena's reward rows, its notice for asking too early for new rivals, and the rival
 * that is kept when the pre-battle panel closes. The row test only reads table data. The others
 * call the panels' handlers and then look at the canvas, at the requests sent to the server and at
 * the player's matched rival.
 */
using Wyrmspin.Screens.Cards;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.User.NUserManager;
using static Wyrmspin.Screens.Cards.ArenaRewardDataUI;

namespace Wyrmspin.Game.Tests.Screens.Cards;

public sealed class ArenaScreenTests : DeckTest
{
    [Fact]
    public void AGradeRowNamesItsPlacesAsARangeAndItsPointsAsOneNumber()
    {
        var rows = CDT_ArenaDataManager.Instance.Rows.Select(grade =>
        {
            var row = new ArenaRewardDataUI();
            row.Init(grade);
            return $"{row.GetTextString(TextType.ConditionType)!()}:{row.GetTextString(TextType.RankCondition)!()}";
        });

        // Type 3 shows a single number with separators, and type 1 a range of places that shrinks
        // to one number when both ends are equal, as in "1:1".
        Assert.Equal(["3:0", "3:300", "3:700", "3:1,200", "1:4~10", "1:2~3", "1:1"], rows);
    }

    // Pressed in the wait's last second, the button said "New rivals arrive in 0 s.".
    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(49.9f, 49)]
    public void NewRivalsDuringTheWaitTellTheSecondsLeftAndNeverNone(float left, int seconds)
    {
        var panel = new Ticket_ArenaPanel { timer = left };
        panel.OnClick_MatchResetButton();
        var notice = Canvas.GetBelow<NoticePanel>()!;

        // The seconds are cut, so 49.9 gives 49, but never below one: 0.4 gives 1 and not 0.
        Assert.Equal($"New rivals arrive in {seconds} s.", notice.noticeText.Text);
        Assert.Empty(Server.Paths);
        notice.Entity.Destroy();
        Step();
    }

    // The pre-battle panel closes with an animation, which may end after the start's reply has named the battle's rival.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheReadyPanelsCloseKeepsTheRivalOfABattleThatBegan(bool begins)
    {
        Own(Cinder);
        OpenPage(Cinder);
        User.decks[DeckType.Arena][0].m_Deck = [Cinder, 0, 0, 0, 0];
        var rival = new OtherUserInfo { matchId = "rival", nickname = "Rival" };
        var cell = Canvas.AddChild("Rival").Add<OtherUserDataUI>();
        cell.Init(rival);

        new Ticket_ArenaPanel().TryBattleStart(cell, [], revenge: false);
        var ready = Canvas.GetBelow<BattleReadyPanel>()!;
        // Settling here lets the start's reply arrive before the panel begins to close, which is
        // the order that could lose the rival.
        if (begins)
        {
            ready.OnClickFinishCallback!();
            Settle();
        }

        ready.ClosePanel();
        Pass(0.6, 0.02);

        // Without a battle the matched player falls back to m_InvadeInfo, compared here by
        // reference.
        Assert.Same(begins ? rival : User.m_InvadeInfo, User.MathcedPlayerData);
        Assert.Equal(begins, Server.Paths.Any(path => path.EndsWith("arena/beginbattle")));
    }
}
