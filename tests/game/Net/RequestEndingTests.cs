/*
 * Follows requests to their end: a reply, a refusal by the server, a failure without an envelope,
 * or being dropped on a return to the title. A test typically scripts the server's answers, queues
 * requests through Send, which notes outcomes in Endings, lets frames run, and then checks Endings
 * and the overlay. The server refuses connections until Open is called, and an answer has to be
 * queued before its request is heard, or the default "ok" goes out instead.
 */
using System.Text.Json.Nodes;
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using static Wyrmspin.Net.NetworkingNoticePanel;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Game.Tests.Net;

public sealed class RequestEndingTests : SessionTest
{
    private const int SignedOutString = 30027;

    [Fact]
    public void While_the_server_is_away_the_overlay_climbs_and_then_the_request_goes_through_once()
    {
        Send(new NicknameSend("Ash"));
        List<StateType> seen = [];
        for (int second = 0; second < 17; second++)
        {
            Pass(0.5);
            seen.Add(Overlay.State);
            Pass(0.5);
        }

        // Distinct keeps the order of first appearance, so this checks the order of the climb as
        // well as its states.
        Assert.Equal([StateType.Block, StateType.Wait, StateType.Message, StateType.Popup], seen.Distinct());
        Assert.True(Session.IsSendSendWebRequest());

        Press(Overlay.WaitPopup, nameof(Overlay.OnClickRetry));
        // Retry starts the climb over: 14 s later the overlay is back at the message, and the
        // dialog needs up to 2 s more.
        Pass(14);
        Assert.Equal((StateType.Message, false), (Overlay.State, Overlay.WaitPopup.ActiveSelf));
        Pass(2);
        Assert.True(Overlay.WaitPopup.ActiveSelf);

        Server.Open();
        Pass(2);
        Assert.Equal(["reply"], Endings);
        Assert.Single(Server.Requests);
        Assert.Equal((0, false), (Session.ConectTime, Session.IsSendSendWebRequest()));
        Assert.DoesNotContain(Overlay.Entity.Children, part => part.ActiveSelf);
    }

    /// <summary>
    /// The overlay is read at 0.5 s and 1.5 s. With the blocking request first and the quiet one
    /// last it stays at Block; the other way round the block still shows at first, then gives way
    /// to the spinner that the last request asks for.
    /// </summary>
    [Theory]
    [InlineData(true, false, StateType.Block)]
    [InlineData(false, true, StateType.Wait)]
    public void Any_request_blocks_but_the_last_decides_on_the_spinner(bool first, bool last, StateType later)
    {
        Send(new GetUserSend(), notice: first, block: first);
        Send(new GetItemSend(), notice: last, block: last);
        Pass(0.5);
        Assert.Equal(StateType.Block, Overlay.State);
        Pass(1);
        Assert.Equal(later, Overlay.State);
    }

    [Fact]
    public void A_quiet_request_shows_nothing_until_the_dialog()
    {
        Send(new GetUserSend(), notice: false, block: false);
        Pass(14);
        Assert.Equal(StateType.Non, Overlay.State);
        Pass(2);
        Assert.Equal(StateType.Popup, Overlay.State);
    }

    // Signed in, the server keeps its answer under the request's key, so a body that went out may go again; without a token
    // it would be acted on anew.
    [Theory]
    [InlineData("", "failed", 1)]
    [InlineData("a-signed-in-players-access-token", "reply", 2)]
    public void When_the_reply_is_lost_a_body_is_sent_again_with_its_key_only_when_signed_in(string token, string ending, int sent)
    {
        Session.AccessToken = token;
        Server.Open();
        Server.Answer(null);
        Send(new PlayRouletteSend(1));
        Pass(3);

        Assert.Equal([ending], Endings);
        Assert.Equal(sent, Server.Requests.Count(request => request.Path == "/roulette/play"));
        // Where two attempts went out, they must agree in both key and body to count as one; under
        // a new key the server would act twice.
        var attempt = Assert.Single(Server.Requests.Select(request => (request.Headers["Idempotency-Key"], request.Body)).Distinct());
        Assert.NotEqual("", attempt.Body);
        Assert.Equal((StateType.Non, null), (Overlay.State, Popup));
    }

    [Fact]
    public void Every_attempt_at_a_request_carries_its_own_key_and_the_next_request_another()
    {
        Server.Open();
        // The first hang-up meets the level-up, the second the fetch. Neither request has a body,
        // and both are repeated though no token is set here.
        Server.Answer(null);
        Server.Answer(null);
        Send(new LevelUpUserSend());
        Send(new GetUserSend());
        Pass(4);

        // The fetch goes out while the level-up waits to be sent again, and loses its first reply in turn.
        Assert.Equal(["reply", "reply"], Endings);
        var keys = Server.Requests.GroupBy(request => request.Path, request => request.Headers["Idempotency-Key"]).ToList();
        Assert.Equal(["/user/levelup:2", "/user:2"], keys.Select(sent => $"{sent.Key}:{sent.Count()}"));
        Assert.All(keys, sent => Assert.True(Guid.TryParse(Assert.Single(sent.Distinct()), out _)));
        Assert.NotEqual(keys[0].First(), keys[1].First());
    }

    /// <summary>
    /// Endings reads "failed" where OnFail gets no packet. That covers bodies that aren't a JSON
    /// object, data that is present but null or an array, a field that isn't scrambled text, and
    /// status 500 or 302 even with a good body.
    /// </summary>
    [Theory]
    [InlineData("", 200)]
    [InlineData("<html>", 200)]
    [InlineData("[]", 200)]
    [InlineData("""{"result":"ok","data":null}""", 200)]
    [InlineData("""{"result":"ok","data":[]}""", 200)]
    [InlineData("""{"result":"ok","data":{"level":"not Base64!"}}""", 200)]
    [InlineData("""{"result":"ok","data":{"level":1234}}""", 200)]
    [InlineData(ScriptedServer.Ok, 500)]
    [InlineData(ScriptedServer.Ok, 302)]
    public void An_unreadable_reply_fails_without_an_envelope_or_a_message(string body, int status)
    {
        Ask(body, status);

        Assert.Equal(["failed"], Endings);
        Assert.Equal((StateType.Non, null), (Overlay.State, Popup));
    }

    /// <summary>
    /// A string id of 0 stands for no popup. An "ok" that carries a message is still a refusal, and
    /// so is an empty object, whereas an "ok" with its data left out altogether counts as a reply.
    /// </summary>
    [Theory]
    [InlineData("""{"result":"error","message":"spin_shortage"}""", "refused spin_shortage", 30002)]
    [InlineData("""{"result":"error","message":"unheard_of"}""", "refused unheard_of", 0)]
    [InlineData("""{"result":"error","message":"account_usage_sanctions"}""", "refused account_usage_sanctions", 0)]
    [InlineData("""{"result":"ok","message":"NOT_FACEBOOK_LINK"}""", "refused NOT_FACEBOOK_LINK", 0)]
    [InlineData("{}", "refused ", 0)]
    [InlineData("""{"result":"ok"}""", "reply", 0)]
    public void A_refusal_shows_the_message_that_is_listed_for_it(string body, string ending, int stringId)
    {
        Ask(body);

        Assert.Equal([ending], Endings);
        Assert.Equal((StateType.Non, stringId == 0 ? null : Say(stringId)), (Overlay.State, Popup));
    }

    [Theory]
    [InlineData(ScriptedServer.Ok, 401, "failed")]
    [InlineData("""{"result":"error","message":"revocation_token"}""", 200, "refused revocation_token")]
    public void A_lost_sign_in_leaves_only_the_way_to_the_title(string body, int status, string ending)
    {
        Ask(body, status);
        // A state set later must not cover the way to the title.
        Overlay.SetState(StateType.System_Maintain, "too late", null);

        Assert.Equal([ending], Endings);
        Assert.Equal((StateType.ReturnToTitle, null), (Overlay.State, Popup));
        Assert.Equal(Say(SignedOutString), Overlay.ReturnToTitlePpopupText.Text);
        Press(Overlay.ReturnToTitlePpopup, nameof(Overlay.OnClick_ReturnToTitle));
        Step();
        Assert.True(IsBackAtTitle);
    }

    [Theory]
    [InlineData(200, "refused spin_shortage")]
    [InlineData(401, "failed")]
    public void An_error_in_judging_is_fatal_and_still_a_failure(int status, string ending)
    {
        // The surplus entry makes the judging throw. It goes into the table's own list, so it is
        // taken out before the assertions, where a failure would leave it behind for later tests.
        var listed = CDT_ConstantManager.Get(ConstantType.NETWORK_MESSAGES).IntValues;
        listed.Add(listed[0]);
        Ask(Refusal("spin_shortage"), status);
        listed.RemoveAt(listed.Count - 1);

        Assert.Equal([ending], Endings);
        Assert.Equal(Say(1949).Replace("{0}", "20002-1"), Overlay.ReturnToTitlePpopupText.Text);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void An_error_in_a_callback_is_fatal_and_the_next_request_is_still_delivered(int status)
    {
        Server.Open();
        Server.Answer(ScriptedServer.Ok, status);
        // Status 200 runs the first callback and 500 the second, so an exception is met on either
        // path. This request bypasses Send and leaves no mark in Endings.
        NSession.CoSend(new QuestRewardSend(1)
            .OnReply(_ => throw new InvalidOperationException("slip"))
            .OnFail(() => throw new IOException("slip")));
        Send(new GetUserSend());
        Settle();

        Assert.Equal(["reply"], Endings);
        Assert.Equal(Say(4746).Replace("{0}", "18003-2"), Overlay.ReturnToTitlePpopupText.Text);
        Assert.Contains(Logged, line => line.StartsWith("18003-2\n") && line.Contains("slip"));
    }

    [Fact]
    public void A_request_that_cannot_be_written_fails_rather_than_blocking_the_game()
    {
        // NaN has no form in JSON, so writing the body fails. The server stays closed, yet the
        // ending comes within Settle's 0.3 s, without waiting for a connection.
        Send(new FinishRaidSend(1, 1, [float.NaN], []));
        Settle();

        Assert.Equal(["failed"], Endings);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_return_from_inside_a_callback_drops_a_request_that_finished_in_the_same_frame()
    {
        Server.Open();
        (Session.AccessToken, SettingManager.RefreshToken, SignedIn) = ("access", "refresh", true);
        NSession.CoSend(new WithdrawalSend("1").OnReply(_ => Session.ReturnToTitle(changeAccount: false)));
        Send(new GetUserSend());
        Settle();

        Assert.Empty(Endings);
        // Shows that the fetch did go out, so the empty Endings means that its callback was
        // dropped.
        Assert.Contains("/user", Server.Paths);
        Assert.Equal((true, false, "", "refresh"), (IsBackAtTitle, SignedIn, Session.AccessToken, SettingManager.RefreshToken));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void A_change_of_account_stops_what_is_queued_and_logs_out_once_whatever_the_answer(int status)
    {
        (Session.AccessToken, SettingManager.RefreshToken, SignedIn) = ("access", "refresh", true);
        Send(new NicknameSend("Ash"));
        Pass(0.5);
        Server.Open();
        // The waiting rename must be stopped before the server hears it, or it would take this
        // answer in place of the logout.
        Server.Answer(ScriptedServer.Ok, status);
        Session.ReturnToTitle(changeAccount: true);
        Pass(3);

        Assert.Equal(["/v2/authorize/logout"], Server.Paths);
        Assert.Empty(Endings);
        Assert.Equal((true, false, "", false), (IsBackAtTitle, SignedIn, SettingManager.RefreshToken, SettingManager.AutoLogin));
    }

    [Fact]
    public void A_change_of_account_lets_the_account_go_before_the_logout_is_answered_which_still_names_its_token()
    {
        (Session.AccessToken, SettingManager.RefreshToken, SettingManager.AutoLogin, SignedIn) = ("access", "refresh", true, true);
        Session.ReturnToTitle(changeAccount: true);
        Pass(0.5);

        // The local sign-in is gone while the logout still waits for a server, so the logout has
        // to take its token before the setting is cleared. The title follows once it is answered.
        Assert.Equal(("", false, false), (SettingManager.RefreshToken, SettingManager.AutoLogin, IsBackAtTitle));
        Server.Open();
        Pass(3);
        var logout = Assert.Single(Server.Requests, heard => heard.Path == "/v2/authorize/logout");
        Assert.NotEqual("", (string?)JsonNode.Parse(logout.Body)!["RefreshToken"]);
        Assert.True(IsBackAtTitle);
    }

    /// <summary>
    /// Takes one request through a scripted answer. Settle is too short for the overlay to climb,
    /// so a state other than Non afterwards comes from the reply.
    /// </summary>
    private void Ask(string body, int status = 200)
    {
        Server.Open();
        Server.Answer(body, status);
        Send(new LevelUpUserSend());
        Settle();
    }
}
