/*
 * Checks what goes over the wire in both directions: addresses, headers, scrambled bodies, the
 * reading of replies, and what of it is logged. Most tests queue requests on the session, let them
 * settle, and compare what the scripted server heard or what a callback received; one goes through
 * the request records by reflection instead. The key depends on the session's access token at the
 * time a request goes out, so tests set the token before sending.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Wyrmspin.Net;
using Wyrmspin.Net.Wire;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Game.Tests.Net;

public sealed class WireFormatTests : SessionTest
{
    private const string Token = "0123456789abcdefTHE-REST";

    /// <summary>
    /// The base constructor has already made the server and pointed the session at its address, so
    /// it can listen from the start. Scripted answers still have to be queued before the request.
    /// </summary>
    public WireFormatTests() => Server.Open();

    [Fact]
    public void Requests_go_out_in_order_to_their_addresses()
    {
        BaseSendData[] requests =
        [
            new HeartBeatSend(true), new GetQuestSend(NQuestType.Daily), new GetByCountDragonsSend(), new GetUserSend(),
            new GetChestIdSelectTypeSend(7), new GetBoxRaidSend(3), new LevelUpUserSend(),
        ];
        foreach (var request in requests)
            NSession.CoSend(request);
        Settle();

        Assert.Equal(
            [
                "GET /heartbeat/flag/True", "GET /quest/type/Daily", "GET /dragon/count/-1", "GET /user",
                "GET /chest/id/7", "POST /raid/5", "POST /user/levelup",
            ],
            Server.Requests.Select(heard => $"{heard.Method} {heard.Path}"));
        // The level-up has no fields: its body is empty rather than "{}", but the content type is
        // still sent. With no token set, the Authorization header is left out.
        var withoutFields = Server.Requests.Last();
        Assert.Equal(("", "application/json"), (withoutFields.Body, withoutFields.Headers["Content-Type"]));
        Assert.DoesNotContain("Authorization", withoutFields.Headers.Keys);
    }

    [Fact]
    public void A_body_is_indented_json_with_every_leaf_scrambled()
    {
        Session.AccessToken = Token;
        Send(new EndDungeonSend(12, [5, 60], isAD: true));
        Settle();

        var heard = Assert.Single(Server.Requests);
        Assert.Equal($"Bearer {Token}", heard.Headers["Authorization"]);
        // Leaves are turned into text, XORed with the key from its start, and written as Base64.
        // For 12 that is '1' ^ '0' = 1 and '2' ^ '1' = 3, and the bytes 1, 3 become "AQM=". The
        // list's 5 begins again at '0' and gives the single byte 5, "BQ==".
        Assert.Equal(
            """
            {
              "dungeonId": "AQM=",
              "dmgList": [
                "BQ==",
                "BgE="
              ],
              "isAD": "ZENHVg=="
            }
            """,
            heard.Body.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// A null key stands for the default. A token of exactly 16 characters isn't long enough to
    /// supply the key; one of 17 supplies its first 16.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("0123456789abcdef", null)]
    [InlineData("0123456789abcdefg", "0123456789abcdef")]
    public void Both_directions_use_the_key_that_was_chosen_when_the_request_went_out(string token, string? key)
    {
        const string LongerThanTheKey = "드래곤 Drachenzähmer";
        Session.AccessToken = token;
        Server.Answer(Reply($$"""{"nickname":"{{LongerThanTheKey}}"}""", key));
        string? echo = null;
        NSession.CoSend(new SendMailSend(1, "", LongerThanTheKey, "", "").OnReply(reply => echo = reply.nickname));
        Step();
        // The request went out in the frame before, so this token must affect neither the body
        // already sent nor the reading of its reply.
        Session.AccessToken = "a token that arrived in the meantime";
        Settle();

        string sent = (string)JsonNode.Parse(Assert.Single(Server.Requests).Body)!["title"]!;
        Assert.Equal((LongerThanTheKey, LongerThanTheKey), (Crypter.XorDecrypt(key ?? DefaultKey, sent), echo));
    }

    [Fact]
    public void A_reply_with_lists_inside_lists_reaches_the_callback_with_its_envelope()
    {
        string data = Reply("""{"chests":[{"chestId":9,"chest":[[{"id":1010,"count":5000000000},null],[{"id":1003}]]}]}""");
        // Cutting the opening brace off the reply splices a plain field into the envelope, beside
        // the scrambled data. The count arrives as the text "2" and is read as a number.
        Server.Answer("""{"completedQuestCount":"2",""" + data[1..]);
        (RecvPacket Packet, GetChestIdSelectTypeRecv Data)? got = null;
        NSession.CoSend(new GetChestIdSelectTypeSend(9).OnReply((packet, _, reply) => got = (packet, reply)));
        Settle();

        var choices = Assert.Single(got!.Value.Data.chests).chest;
        // 5000000000 doesn't fit in 32 bits, and a null in a list keeps its place rather than
        // being skipped.
        Assert.Equal((5000000000, null, 1003), (choices[0][0].count, choices[0][1], choices[1][0].id));
        Assert.Equal(2, got.Value.Packet.completedQuestCount);
        Assert.Contains("\"chestId\":\"9\"", got.Value.Packet.packetText);
    }

    [Fact]
    public void Every_request_has_an_address_and_a_reply_that_can_be_read()
    {
        var requests = typeof(PacketDatas).GetNestedTypes()
            .Where(type => type.IsAssignableTo(typeof(BaseSendData)) && !type.IsAbstract).ToList();
        var read = typeof(JsonMapper).GetMethod(nameof(JsonMapper.Read))!;
        foreach (var request in requests)
        {
            Assert.Equal(request, request.BaseType!.GenericTypeArguments[0]);
            // An empty object leaves out whatever fields the reply type has, so a type that can't
            // be built without them fails here.
            Assert.NotNull(read.MakeGenericMethod(request.BaseType.GenericTypeArguments[1]).Invoke(null, [new JsonObject()]));
        }

        // An id of 0 may be shared by several requests; other ids must be unique.
        var ids = requests.Select(request => request.GetCustomAttribute<PacketName>()!.PacketID).Where(id => id != 0).ToList();
        Assert.NotEmpty(ids);
        Assert.Distinct(ids);
    }

    [Theory]
    [InlineData("whole")]
    [InlineData("misfit")]
    [InlineData("cut off")]
    [InlineData("error status")]
    public void No_token_or_key_reaches_the_log(string reply)
    {
        // The quote inside is deliberate: masking that stops at the first quote, escaped or not,
        // would leave the second half in the log.
        const string Secret = "s3cret\"s3cret";
        string scrambled = Crypter.XorEncrypt(DefaultKey, Secret);
        string body = Reply($$"""
            {"LatestPlatformType":"{{(reply == "misfit" ? "?" : "0")}}","ServerType":"in plain sight",
             "accessToken":"s3cret\"s3cret",
             "RefreshToken":"s3cret\"s3cret","OAuthToken":"s3cret\"s3cret",
             "LinkedAccount":[{"PlatformKey":"s3cret\"s3cret"}]}
            """);
        // The answer goes to the first request, AuthSend, which is why its ending is checked
        // below; the others get the default "ok". Without its last six characters the body is no
        // longer valid JSON.
        Server.Answer(reply == "cut off" ? body[..^6] : body, reply == "error status" ? 500 : 200);
        var token = new TokenSend(default, default, Secret, Secret, Secret, 0);
        Send(new AuthSend(Secret, Secret));
        Send(token);
        Send(new LinkAccountSend(default, Secret, Secret));
        Send(new GetSanctionSend(default, Secret));
        Settle();

        string log = string.Join('\n', Logged) + token;
        Assert.Equal(reply == "whole" ? "reply" : "failed", Endings[0]);
        Assert.Contains("ServerType", log);
        Assert.Contains("\"PlatformKey\":\"***\"", log);
        Assert.DoesNotContain("s3cret", log);
        // Eight Base64 characters hold six bytes, here the scrambled "s3cret", so the scrambled
        // form is caught even if it was logged in part.
        Assert.DoesNotContain(scrambled[..8], log);
    }
}
