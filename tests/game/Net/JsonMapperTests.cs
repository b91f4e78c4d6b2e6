/*
 * Pins how JSON from the server becomes typed replies, how requests become JSON, and what
 * scrambling does to a tree. Read and Write at the end wrap JsonMapper, so that the tests can work
 * with plain texts. The base class matters here: an unknown member is logged and does not throw,
 * and GameTest both collects those lines and fails a test that does not take them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Wyrmspin.Net.Wire;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Game.Tests.Net;

public sealed class JsonMapperTests : GameTest
{
    /// <summary>
    /// Names match whatever their case, as LEVEL fills level. An enum comes by number or by name, a
    /// null leaves the member's default, and an empty text stands for null where an object is due,
    /// in a list too. An unknown member is reported once by its path, without its contents, and the
    /// reading goes on.
    /// </summary>
    [Fact]
    public void Texts_become_the_members_types_what_is_absent_keeps_its_default_and_what_is_unknown_is_a_lapse()
    {
        var target = Read<ReadyAttackRecv>("""
            {"LEVEL":"7","grade":"20000","platformType":"Facebook","profile":null,"deck":null,
             "unknown":{"x":[1]},"FBPortrate":"x",
             "opponentDeckInfo":[{"id":"120001","MaxLevel":"3","isNewItem":"True","lvl":"2"},"",
                                 {"hpRate":"2.5E-1","runeDatas":[{"Options":["4","0"]}]}]}
            """);

        Assert.Equal((7, NRankGrade.Gold, PlatformType.Facebook), (target.level, target.grade, target.platformType));
        Assert.Equal("", target.profile);
        Assert.Empty(target.deck);
        var deck = target.opponentDeckInfo;
        Assert.Equal((120001, 1f, true), (deck[0].id, deck[0].hpRate, deck[0].isNewItem));
        Assert.Null(deck[1]);
        Assert.Equal(0.25f, deck[2].hpRate);
        Assert.Equal([4, 0], deck[2].runeDatas![0].Options!);
        Assert.Null(Read<ReadyRouletteRecv>("""{"nextEvent":""}""").nextEvent);
        Assert.Equal(
            ["$.unknown has no member in ReadyAttackRecv.", "$.FBPortrate has no member in ReadyAttackRecv.",
             "$.opponentDeckInfo[0].lvl has no member in ItemData."],
            TakeErrors());
    }

    /// <summary>
    /// Both names of a pair fill one member, so the order in the JSON decides: the value 2 comes
    /// second in both rows and wins, whichever name it has.
    /// </summary>
    [Theory]
    [InlineData("""{"arenaMedal":"1","rankPoint":"2","opponentNickname":"Ash"}""")]
    [InlineData("""{"rankPoint":"1","arenaMedal":"2","nickname":"Ash"}""")]
    public void Of_two_names_for_one_value_the_later_wins(string json)
    {
        var rival = Read<OtherUserInfo>(json);

        Assert.Equal((2, "Ash"), (rival.arenaMedal, rival.nickname));
    }

    /// <summary>
    /// 128 is one more than a signed byte holds, 1.5 is not whole, and an empty text is no number.
    /// The space that ends the last two paths makes sure that the path stops at user itself.
    /// </summary>
    [Theory]
    [InlineData("""{"user":{"dailyAdCount":"128"}}""", "$.user.dailyAdCount")]
    [InlineData("""{"user":{"level":"1.5"}}""", "$.user.level")]
    [InlineData("""{"user":{"money":""}}""", "$.user.money")]
    [InlineData("""{"user":{"nickname":["a"]}}""", "$.user.nickname")]
    [InlineData("""{"user":{"ukey":{"a":"b"}}}""", "$.user.ukey")]
    [InlineData("""{"user":"someone"}""", "$.user ")]
    [InlineData("""{"user":[]}""", "$.user ")]
    public void A_value_that_does_not_fit_is_refused_by_its_path(string json, string path) =>
        Assert.StartsWith(path, Assert.Throws<JsonException>(() => Read<GetUserRecv>(json)).Message);

    /// <summary>
    /// A parser that allows thousands separators would drop the comma and give 5.
    /// </summary>
    [Fact]
    public void A_float_with_a_comma_is_not_read_as_a_larger_number() =>
        Assert.Throws<JsonException>(() => Read<ItemData>("""{"hpRate":"0,5"}"""));

    [Fact]
    public void Requests_are_written_with_their_fixed_and_computed_members_and_without_callbacks()
    {
        // The type is not an argument: the wave request always writes 0 and the boss request 1.
        // The callback given to OnReply must not show up among the members.
        Assert.Equal("""{"campaignId":3,"type":0,"wave":2}""", Write(new CampaignClearWaveSend(3, 2).OnReply(_ => { })));
        Assert.Equal("""{"campaignId":3,"type":1,"wave":2}""", Write(new CampaignClearBossSend(3, 2)));
        Assert.Equal("""{"chestId":4,"selected":[]}""", Write(new ConfirmChestSend(4)));
        // The float is written in its short form; widened to a double it would read
        // 0.10000000149011612.
        Assert.Contains("\"dragonHpRates\":[0.1,1]", Write(new FinishRaidSend(1, 1, [0.1f, 1], [])));
        Assert.Contains("\"MaxLevel\":50", Write(new SwapProductSend(1, 1, [new ItemData { star = 2 }])));

        string launcher = Write(new LauncherSend(MarketType.LOCAL, "", ""));
        Assert.Contains("\"marketCode\":125,", launcher);
        Assert.Contains("\"osType\":0,\"country\":null,", launcher);
    }

    /// <summary>
    /// The way there and back is not neutral: numbers and booleans return as texts, which is why
    /// Read must accept them so. A null or empty object stays as it is as a member, but as a list
    /// element it becomes "" or "{}", and an empty inner list becomes "[]".
    /// </summary>
    [Fact]
    public void Scrambling_leaves_empty_members_alone_and_turns_every_element_into_a_text()
    {
        var json = JsonNode.Parse("""{"a":null,"b":{},"c":[],"d":[1,null,"x",{},[],[true]],"e":{"f":-0.5}}""")!.AsObject();

        Assert.Equal(
            """{"a":null,"b":{},"c":[],"d":["1","","x","{}","[]",["True"]],"e":{"f":"-0.5"}}""",
            json.XorEncrypt("key").XorDecrypt("key").ToJsonString());
    }

    private static T Read<T>(string json) where T : new() => JsonMapper.Read<T>(JsonNode.Parse(json)!.AsObject());

    /// <summary>
    /// The parameter is a plain object, so the mapper has to find the members from the run-time
    /// type.
    /// </summary>
    private static string Write(object request) => JsonMapper.Write(request).ToJsonString();
}
