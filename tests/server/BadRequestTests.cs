/*
 * Sends requests the server has to turn away, or that fail or collide on the way, and checks both
 * the outcome and the stored state. The usual pattern is to sign in, dump the database, send the
 * bad request and compare a second dump with the first. The dump comes after the sign-in, so that
 * a difference can only stem from the requests under test. The last tests cover a stalled
 * connection, simultaneous claims and a fault in the middle of a claim.
 */
using System.Net.Sockets;
using System.Text;
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class BadRequestTests : ServerTest
{
    /// <summary>
    /// These routes are used twice, with malformed bodies under a real token and with ordinary
    /// bodies under forged ones, so a route added here has to answer data_error to the first and
    /// 401 to the second.
    /// </summary>
    private static readonly string[] SignedInPosts =
    [
        "user", "user/levelup", "user/nickname", "deck", "chest", "quest/reward", "authorize/linkaccount",
        "v2/authorize/withdrawal", "raid/1", "raid/4",
    ];

    private static readonly string[] AnonymousPosts =
        ["launcher", "v2/authorize/token", "v2/authorize/auth", "v2/authorize/logout", "authorize/getsanction"];

    private static readonly string[] Gets =
    [
        "user", "item", "deck", "dragon", "mail", "attack", "chest", "chest/id/1", "quest/type/None", "heartbeat/flag/True",
        "notice/emergency",
    ];

    public static TheoryData<string> MalformedBodies =>
    [
        "{", "not json", "null", "[]", "\"AAAA\"", "{} {}",
        """{"id":"not base64!"}""",
        """{"id":1234}""",
        """{"id":true}""",
        """{"id":"","id":""}""",
        """{"id":"/w=="}""",
        """{"id":"\ud800"}""",
        """{"\ud800":""}""",
        "{\"id\":\"\u00ff\"}",
        "{\"\u00ff\":\"\"}",
        $"{{\"id\":{new string('[', 100)}{new string(']', 100)}}}",
    ];

    [Theory]
    [MemberData(nameof(MalformedBodies))]
    public async Task A_malformed_body_is_refused_on_every_route_and_changes_nothing(string body)
    {
        var client = await SignInAsync();
        var before = DumpDatabase();
        // With a day gone by, a refused request that still brought the player up to date would
        // show in the second dump.
        Clock.Now += TimeSpan.FromDays(1);

        // Latin-1 turns the bodies with U+00FF into broken UTF-8.
        foreach (var path in SignedInPosts.Concat(AnonymousPosts))
            Assert.Equal((path, "data_error"), (path, (await client.PostRawAsync(path, Encoding.Latin1.GetBytes(body))).Outcome));

        Assert.Equal(before, DumpDatabase());
    }

    /// <summary>
    /// These bodies are well-formed JSON, so the refusal has to come from reading the fields:
    /// absent, null, of another type, empty, a fraction, or 99999999999, which exceeds the int
    /// maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("quest/reward", "{}")]
    [InlineData("quest/reward", """{"id":null}""")]
    [InlineData("quest/reward", """{"id":"one"}""")]
    [InlineData("quest/reward", """{"id":1.5}""")]
    [InlineData("quest/reward", """{"id":99999999999}""")]
    [InlineData("quest/reward", """{"id":[1]}""")]
    [InlineData("quest/reward", """{"id":{"id":1}}""")]
    [InlineData("chest", """{"chestId":11001,"selected":0}""")]
    [InlineData("chest", """{"chestId":11001,"selected":[null]}""")]
    [InlineData("user/nickname", """{"nickname":null}""")]
    [InlineData("user/nickname", """{"nickname":["Ember"]}""")]
    [InlineData("v2/authorize/token", """{"PlatformType":55,"PlatformKey":"key"}""")]
    [InlineData("v2/authorize/token", """{"PlatformType":null,"PlatformKey":"key"}""")]
    [InlineData("v2/authorize/token", """{"PlatformType":{},"PlatformKey":"key"}""")]
    [InlineData("v2/authorize/token", """{"PlatformType":0,"PlatformKey":""}""")]
    [InlineData("v2/authorize/token", """{"PlatformType":0,"PlatformKey":null}""")]
    [InlineData("authorize/linkaccount", """{"platformType":1,"platformKey":""}""")]
    public async Task A_missing_field_or_one_of_the_wrong_type_is_refused_and_changes_nothing(string path, string fields)
    {
        var client = await SignInAsync();
        var before = DumpDatabase();

        Assert.Equal("data_error", (await client.PostAsync(path, JsonNode.Parse(fields))).Outcome);
        Assert.Equal(before, DumpDatabase());
    }

    /// <summary>
    /// An encoded slash must not lead out of the tables route, hence 404, while quest/reward exists
    /// but takes POST, so a GET gives 405.
    /// </summary>
    [Theory]
    [InlineData("quest/type/Nonsense", "data_error")]
    [InlineData("chest/id/abc", "data_error")]
    [InlineData("chest/id/99999999999", "data_error")]
    [InlineData("heartbeat/flag/maybe", "data_error")]
    [InlineData("tables/..%2Fwyrmspin.db", "404")]
    [InlineData("quest/reward", "405")]
    public async Task A_bad_path_is_turned_away(string path, string outcome) =>
        Assert.Equal(outcome, (await (await SignInAsync()).GetAsync(path)).Outcome);

    [Fact]
    public async Task An_oversized_body_gets_413_and_changes_nothing()
    {
        var client = await SignInAsync();
        var before = DumpDatabase();

        // A million characters of padding make the body too large, while the nickname beside it is
        // one the route could otherwise act on.
        var reply = await client.PostAsync("user/nickname", new { nickname = "Ember", padding = new string('x', 1_000_000) });

        Assert.Equal("413", reply.Outcome);
        Assert.Equal(before, DumpDatabase());
    }

    [Fact]
    public async Task Without_a_real_access_token_every_player_route_gives_401_and_changes_nothing()
    {
        // The gift is really claimable, so a request let through by mistake would have something
        // to pay and would alter the dump.
        var gift = Tables.Gift((Coin, 5));
        var client = await SignInAsync();
        var before = DumpDatabase();

        // The first forgery has the real token's scrambling key.
        foreach (var forged in new[] { client.AccessToken[..16] + new string('0', 48), client.RefreshToken, "short", "" })
        {
            // The refresh token was issued by the server, yet it must not pass as an access token.
            client.AccessToken = forged;
            // Pairing the path with the outcome makes a failed assertion name the route.
            foreach (var path in Gets)
                Assert.Equal((path, "401"), (path, (await client.GetAsync(path)).Outcome));
            foreach (var path in SignedInPosts)
                Assert.Equal((path, "401"), (path, (await client.PostAsync(path, new { id = gift, nickname = "Rob" })).Outcome));
        }

        Assert.Equal(before, DumpDatabase());
    }

    [Fact]
    public async Task A_caller_that_stalls_in_its_body_and_then_hangs_up_disturbs_nobody()
    {
        var client = await SignInAsync();
        using (var stalled = new TcpClient("127.0.0.1", Server.Port))
        {
            // The header promises 50 bytes and one is sent, so the server is left waiting for 49
            // while another client's request has to succeed. Leaving the block closes the socket,
            // and the request after it checks that the hang-up did no harm either.
            await stalled.GetStream().WriteAsync("POST /launcher HTTP/1.1\r\nHost: x\r\nContent-Length: 50\r\n\r\n{"u8.ToArray());
            Assert.Equal("ok", (await client.GetAsync("user")).Outcome);
        }

        Assert.Equal("ok", (await client.GetAsync("user")).Outcome);
    }

    [Fact]
    public async Task Of_many_claims_of_one_reward_at_once_exactly_one_is_paid()
    {
        var gift = Tables.Gift((Coin, 5));
        var client = await SignInAsync();

        // WhenAll starts the twenty claims without waiting between them, so they overlap at the
        // server. One payment of 5 on top of 1000 gives 1005.
        var replies = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => client.ClaimAsync(gift)));

        Assert.Single(replies, reply => reply.Outcome == "ok");
        Assert.Equal(1005, (await client.UserAsync()).Number("money"));
    }

    [Fact]
    public async Task A_fault_half_way_through_a_request_is_logged_and_undoes_the_first_half()
    {
        Tables.Add("Chest", "11099 SlotGacha 99 1");
        // The coins come before the chest that cannot be drawn, so the claim fails with part of
        // its work done, and the equal dumps show that the coins were taken back.
        var coinsAndUndrawableChest = Tables.Gift((Coin, 5), (11099, 1));
        var client = await SignInAsync();
        var before = DumpDatabase();

        Assert.Equal("500", (await client.ClaimAsync(coinsAndUndrawableChest)).Outcome);
        Assert.True(Faults.TryDequeue(out var fault));
        Assert.Contains("quest/reward", fault);
        Assert.Equal(before, DumpDatabase());
    }
}
