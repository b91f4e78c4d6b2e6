using System.Text.RegularExpressions;

namespace Wyrmspin.Server.Tests;

/// <summary>
/// The client sends a request without a body again 1.2 s of its game time after its connection broke, whether or not the
/// server had acted; in the lobby that is a second on the clock. Each such request is tried on an account that could pay for
/// it twice.
/// </summary>
public sealed class RepeatTests : ServerTest
{
    private const int RaidTicket = 1008;

    private static readonly TimeSpan SentAgain = TimeSpan.FromSeconds(1.05);

    public static TheoryData<string> BareRoutes =>
    [
        "user/levelup", "raid/6", "roulette/daily", "quest/tutorialGacha", "arena/matchmaking", "user/attendance", "raid/1",
    ];

    [Theory]
    [MemberData(nameof(BareRoutes))]
    public async Task A_request_sent_again_and_again_within_the_wait_is_answered_as_before_and_changes_nothing(string route)
    {
        var client = await ReadyAsync(route);
        string first = (await client.PostAsync(route)).Data.ToJsonString();
        var after = Stored();

        for (int repeat = 0; repeat < 2; repeat++)
        {
            Clock.Now += SentAgain;
            Assert.Equal(first, (await client.PostAsync(route)).Data.ToJsonString());
            Assert.Equal(after, Stored());
        }
    }

    [Fact]
    public async Task The_player_asking_again_after_the_wait_is_served_anew()
    {
        var experience = Tables.Gift((SmallTables.Exp, 9000));
        var client = await ReadyAsync("raid/6");
        await client.ClaimAsync(experience);
        foreach (var expected in new[] { "2:5", "3:2" })
        {
            var level = (await client.PostAsync("user/levelup")).Data;
            var reset = (await client.PostAsync("raid/6")).Data;
            Assert.Equal(expected, $"{level.Text("level")}:{reset["info"].Text("raidTicket")}");
            Clock.Now += TimeSpan.FromSeconds(1.13);
        }
    }

    [Fact]
    public async Task A_repeat_is_known_after_a_restart()
    {
        var client = await ReadyAsync("raid/6");
        string first = (await client.PostAsync("raid/6")).Data.ToJsonString();

        await StartAsync();
        Clock.Now += SentAgain;
        Assert.Equal(first, (await client.PostAsync("raid/6")).Data.ToJsonString());
        Assert.Equal("5", (await client.UserAsync()).Text("raidTicket"));
    }

    [Fact]
    public async Task A_repeat_held_up_past_the_wait_that_would_be_refused_gets_the_first_answer()
    {
        var tickets = Tables.Gift((RaidTicket, 3));
        var client = await SignInAsync();
        await client.PostAsync("raid/1");
        await client.ClaimAsync(tickets);
        string first = (await client.PostAsync("raid/6")).Data.ToJsonString();

        Clock.Now += TimeSpan.FromSeconds(5);
        Assert.Equal(first, (await client.PostAsync("raid/6")).Data.ToJsonString());
        Clock.Now += TimeSpan.FromSeconds(20);
        Assert.Equal("raid_ticket_shortage", (await client.PostAsync("raid/6")).Outcome);
    }

    [Fact]
    public async Task A_request_after_another_is_the_players_own_and_refused_as_it_would_be()
    {
        var tickets = Tables.Gift((RaidTicket, 3));
        var client = await SignInAsync();
        await client.PostAsync("raid/1");
        await client.ClaimAsync(tickets);
        await client.PostAsync("raid/6");

        Clock.Now += TimeSpan.FromSeconds(5);
        await client.UserAsync();
        Assert.Equal("raid_ticket_shortage", (await client.PostAsync("raid/6")).Outcome);
    }

    [Fact]
    public async Task A_refused_request_is_tried_afresh_when_it_comes_again()
    {
        var tickets = Tables.Gift((RaidTicket, 3));
        var client = await SignInAsync();
        await client.PostAsync("raid/1");
        Assert.Equal("raid_ticket_shortage", (await client.PostAsync("raid/6")).Outcome);

        await client.ClaimAsync(tickets);
        Assert.Equal("0", (await client.PostAsync("raid/6")).Data["info"].Text("raidTicket"));
    }

    // Settling moves the charge clock of a full gauge on to now, and a repeat the time of the answer that it repeats.
    private List<string> Stored() =>
        [.. DumpDatabase().Select(row => Regex.Replace(row, "\"(At|[A-Za-z]+ChargedAt)\":\"[^\"]*\"", ""))];

    /// <summary>Where each request could act twice: two levels' experience, tickets for two resets, an arena that is open.</summary>
    private async Task<TestClient> ReadyAsync(string route)
    {
        int experience = Tables.Gift((SmallTables.Exp, 9000)), tickets = Tables.Gift((RaidTicket, 8));
        if (route == "quest/tutorialGacha")
            return await SignInNewAsync();

        var client = await SignInAsync();
        await client.ClaimAsync(route == "user/levelup" ? experience : tickets);
        await client.PostAsync("raid/1");
        await client.PostAsync("campaign/end", new { campaignId = 1, type = 1, wave = 2 });
        Clock.Now += TimeSpan.FromMinutes(1);
        return client;
    }
}
