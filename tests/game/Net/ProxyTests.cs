/*
 * Checks the proxies that carry a request to the server and its reply back, mostly by calling them
 * directly rather than through the send queue. The tests cover the table that makes proxies by
 * request type, a proxy's own ending and spacing, the text helpers for logging and scrambling, and
 * the session's notice wait. The scrambling helper reads its key from the session that SessionTest
 * sets up, so the token has to be set before the call.
 */
using System.Text.Json.Nodes;
using Wyrmspin.Net;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Game.Tests.Net;

public sealed class ProxyTests : SessionTest
{
    [Fact]
    public void Every_request_record_has_a_factory_of_proxies_typed_by_it_and_its_reply()
    {
        // Compared as sets below, so order is free, but a concrete request record without an entry
        // in the list fails the test.
        var requests = typeof(PacketDatas).GetNestedTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(BaseSendData)))
            .ToList();

        Assert.Equal(requests.ToHashSet(), NSession.GeneratorList.Keys.ToHashSet());
        var first = NSession.GeneratorList[typeof(GetUserSend)].GetProxy();
        Assert.IsType<FBProxy<GetUserSend, GetUserRecv>>(first);
        Assert.NotSame(first, NSession.GeneratorList[typeof(GetUserSend)].GetProxy());
        Assert.Throws<InvalidCastException>(() => first.SetSendData(new GetItemSend()));
    }

    [Fact]
    public void A_proxy_without_a_request_ends_after_a_moment_as_a_silent_failure()
    {
        var proxy = (FBProxy<GetUserSend, GetUserRecv>)NSession.GeneratorList[typeof(GetUserSend)].GetProxy();

        Assert.False(proxy.UpdatePacket());
        Step();
        Assert.False(proxy.UpdatePacket());
        Step(2);
        Assert.True(proxy.UpdatePacket());
        proxy.Recv();

        Assert.Contains($"{nameof(GetUserSend)}type SendData is null by FBProxyNew", Logged);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void A_proxy_may_be_sent_again_once_the_spacing_has_passed_since_its_release()
    {
        var proxy = new FBProxy<GetUserSend, GetUserRecv>();
        Assert.True(proxy.PossibleSend());

        proxy.Dispose();
        Assert.Equal(Time.UtcNow, proxy.DTime);
        Assert.False(proxy.PossibleSend());
        // The spacing is one second, its end included: 0.9 s after the release is too soon, 0.9 +
        // 0.1 s is enough.
        Clock.Advance(TimeSpan.FromSeconds(0.9));
        Assert.False(proxy.PossibleSend());
        Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(proxy.PossibleSend());
    }

    [Theory]
    [InlineData(new[] { 1, 20, 300 }, "1,20,300")]
    [InlineData(2.5f, "2.5")]
    [InlineData(true, "True")]
    [InlineData(null, "")]
    public void A_value_is_logged_with_an_array_joined_by_commas(object? value, string text) =>
        Assert.Equal(text, FBProxy<GetUserSend, GetUserRecv>.ValueToString(value));

    [Fact]
    public void The_older_scrambling_turns_each_character_with_the_requests_key_and_back()
    {
        Session.AccessToken = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        string Scramble(string text) => FBProxy<GetUserSend, GetUserRecv>.EncryptDecrypt(text);

        // Each character is XORed with the key: 'a' (0x61) with 'A' (0x41) gives 0x20, a space.
        // Seventeen NULs bring out the key itself, which starts over after the token's first 16
        // characters, A to P.
        Assert.Equal("   ", Scramble("abc"));
        Assert.Equal("ABCDEFGHIJKLMNOPA", Scramble(new string('\0', 17)));
        Assert.Equal("dragon's hoard of seventeen", Scramble(Scramble("dragon's hoard of seventeen")));
        Session.AccessToken = "";
        Assert.Equal(DefaultKey[..2], Scramble("\0\0"));

        var json = new JsonObject
        {
            ["name"] = Scramble("Ash"),
            ["decks"] = new JsonArray(new JsonArray(Scramble("12"), new JsonObject { ["id"] = Scramble("7") })),
            ["none"] = null,
        };
        // Works in place and descends through nested arrays and objects; a null stays null.
        FBProxy<GetUserSend, GetUserRecv>.DecryptJsonObject(json);
        Assert.Equal("""{"name":"Ash","decks":[["12",{"id":"7"}]],"none":null}""", json.ToJsonString());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 1)]
    [InlineData(0.5, 26)]
    public void The_notice_wait_takes_its_game_time_and_then_a_frame(float waitTime, int frames)
    {
        // Half a second is 25 frames of 0.02 s, and one more ends the routine; zero and negative
        // waits leave just that one.
        var routine = Session.StartRoutine(Session.OpenNoticeCo("ignored", waitTime));

        Step(frames - 1);
        Assert.False(routine is null or { IsDone: true });
        Step();
        Assert.True(routine.IsDone);
    }
}
