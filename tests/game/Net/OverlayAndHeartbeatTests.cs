/*
 * Tests what runs beside the ordinary requests: the overlay's notices and quit dialog, the
 * heartbeat, the emergency notice that a heartbeat announces, and the history of stages. A flagged
 * heartbeat's answer carries a token; a new token makes the game fetch the notice, whose start and
 * end times then decide when the banner shows. AskForNotice plays that exchange against the test
 * server, and the tests move time on in frames of one second to get through the minutes.
 */
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using static Wyrmspin.Net.NetworkingNoticePanel;
using static Wyrmspin.Net.NSceneStage;

namespace Wyrmspin.Game.Tests.Net;

public sealed class OverlayAndHeartbeatTests : SessionTest
{
    public OverlayAndHeartbeatTests()
    {
        Server.Open();
        TimerManager.SetSync(Time.UtcNow);
    }

    private static EmergencyNotice? Banner => EmergencyNotice.Instance;

    [Theory]
    [InlineData(StateType.System_Update)]
    [InlineData(StateType.System_Maintain)]
    public void A_system_notice_outlasts_the_queue_and_its_button_runs_the_close_action(StateType state)
    {
        int closed = 0;
        // The notice is raised from inside a reply, while its request is still being finished, so
        // the end of the queue must not hide it again.
        NSession.CoSend(new PacketDatas.GetUserSend().OnReply(_ => Overlay.SetState(state, "Back soon", () => closed++)));
        Settle();
        var dialog = state == StateType.System_Update ? Overlay.UpdatePpopup : Overlay.maintainPpopup;
        Assert.Equal([Overlay.Block, dialog], Overlay.Entity.Children.Where(part => part.ActiveSelf));
        Assert.Equal("Back soon", dialog.Find("Text")!.Get<Label>()!.Text);

        Press(dialog, nameof(Overlay.OnClickReturnToTitle));
        // The close action replaces the return to the title, despite the name of the handler.
        Assert.Equal((1, false), (closed, IsBackAtTitle));
    }

    [Fact]
    public void The_back_key_opens_and_closes_the_quit_dialog_again_and_again()
    {
        for (int press = 1; press <= 4; press++)
        {
            InputQueue.PressKey(Key.Escape);
            Pass(0.5);
            Assert.Equal((press % 2 == 1, StateType.Non), (Overlay.quitPpopup.Entity.ActiveSelf, Overlay.State));
        }
    }

    [Fact]
    public void A_signed_in_player_sends_a_heartbeat_a_minute_and_flags_every_fifth()
    {
        Pass(61, frame: 1);
        Assert.Empty(Server.Requests);

        SignedIn = true;
        // Ten beats fit into 550 s only because the first follows the sign-in within seconds; the
        // nine after it take 540 s. Beats 5 and 10 carry the flag.
        Pass(9 * 60 + 10, frame: 1);
        Assert.Equal(Enumerable.Range(1, 10).Select(beat => $"/heartbeat/flag/{beat % 5 == 0}"), Server.Paths);
    }

    [Fact]
    public void An_emergency_notice_is_fetched_once_shown_from_its_start_and_closed_when_withdrawn()
    {
        AskForNotice("storm", Notice(startsIn: 5, endsIn: 60));
        Assert.Null(Banner);
        // The call before ends short of the five minutes to the start, and this minute goes past
        // it.
        Pass(60, frame: 1);
        Assert.Equal("Storm ahead", Banner?.noticeText.Text);

        AskForNotice("storm");
        // The same token came a second time, yet the notice was asked for only once.
        Assert.Single(Server.Paths, "/notice/emergency");
        Assert.NotNull(Banner);

        AskForNotice("");
        Pass(15);
        Assert.Null(Banner);
    }

    [Fact]
    public void A_notice_that_has_ended_or_is_withdrawn_before_its_start_is_never_shown()
    {
        AskForNotice("old", Notice(startsIn: -10, endsIn: 1));
        Assert.Null(Banner);

        // Fifteen minutes leave room for two rounds of five beats, so the withdrawal arrives
        // before the start and must remove the waiting timer.
        AskForNotice("storm", Notice(startsIn: 15, endsIn: 60));
        Assert.NotNull(TimerManager.Instance.GetTimer(TimerManager.TimerType.ServerNoticeStart));
        AskForNotice("");
        Assert.Null(TimerManager.Instance.GetTimer(TimerManager.TimerType.ServerNoticeStart, withFinished: true));
    }

    [Fact]
    public void Coming_back_to_a_stage_drops_those_visited_since()
    {
        Assert.Equal(SceneStage_None, Session.LastSceneStage());
        foreach (var stage in new[] { SceneStage_Title, SceneStage_Enter, SceneStage_BattleGame, SceneStage_Enter })
            Session.PushSceneStage(stage);

        // The second Enter cuts the history back to Title, Enter. The index counts back from the
        // latest, and one out of range gives the nearest end: -1 the latest, 9 the oldest.
        Assert.Equal(
            [SceneStage_Enter, SceneStage_Enter, SceneStage_Title, SceneStage_Title],
            new[] { -1, 0, 1, 9 }.Select(Session.GetSceneStage));
        Assert.False(Session.ExistSceneStage(SceneStage_BattleGame));
    }

    /// <summary>The times are minutes from now.</summary>
    private static string Notice(int startsIn, int endsIn) => Reply($$"""
        {"token":"storm","contents":"Storm ahead",
         "startDate":"{{Time.UtcNow.AddMinutes(startsIn):s}}Z","endDate":"{{Time.UtcNow.AddMinutes(endsIn):s}}Z"}
        """);

    /// <summary>Plays on until the next flagged heartbeat has been answered with the token.</summary>
    private void AskForNotice(string token, string? notice = null)
    {
        SignedIn = true;
        // Stops when four beats of the current five are sent, so the next is flagged. After an
        // earlier call the count goes on, for example from 5 to 9. The bound of 300 s keeps a
        // missing heartbeat from hanging the test.
        for (int i = 0; i < 5 * 60 && Server.Paths.Count(path => path.StartsWith("/heartbeat")) % 5 != 4; i++)
            Pass(1, frame: 1);

        // The heartbeat's answer goes in before the notice's, in the order in which the game asks
        // for them.
        Server.Answer(Reply($$"""{"emergencyToken":"{{token}}"}"""));
        if (notice is not null)
            Server.Answer(notice);
        // Longer than the minute between beats, so the flagged one is sent and answered within it.
        Pass(70, frame: 1);
    }
}
