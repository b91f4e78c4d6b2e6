/*
 * Checks the timed events by playing them: a player lists the running event with roulette/ready,
 * spins with roulette/play, and reads points, cleared rounds and prizes from the replies.
 * PlayerAsync rigs the wheel and starts the schedule some turns back, so that outcomes and dates
 * are known beforehand. Between requests the tests move the shared Clock or replace
 * Server.Settings, and the next reply must follow the change. A listing comes before any spin that
 * should land on the event's symbol.
 */
using System.Text.Json.Nodes;
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class EventTests : ServerTest
{
    private const int Plunder = 0, Coins = 4, Event = 11;
    private const string Record = "id:round:point:progressMin:progressMax:rewardItemId:rewardItemCnt";

    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public async Task The_events_take_turns_and_each_turn_starts_from_nothing()
    {
        var client = await PlayerAsync(Coins);
        await ListAsync(client);
        await SpinAsync(client);
        string[] seen = [];
        foreach (var _ in Enumerable.Range(0, 3))
        {
            var ready = await ListAsync(client);
            var running = ready["events"]!.AsArray().Single();
            var next = ready["nextEvent"].Fields("id", "starttime");
            seen = [.. seen, $"{running.Fields("id", "point", "starttime", "endtime")} next {next}"];
            Clock.Now += Day;
        }

        // The two events last a day each, so steps of one day show 1, 2, 1. The spin before the
        // loop earned event 1 its 10 points; its return at 0 shows that points belong to the turn
        // and not to the event's id.
        Assert.Equal(
            [
                "1:10:2030-05-17T11:00:00.000Z:2030-05-18T11:00:00.000Z next 2:2030-05-18T11:00:00.000Z",
                "2:0:2030-05-18T11:00:00.000Z:2030-05-19T11:00:00.000Z next 1:2030-05-19T11:00:00.000Z",
                "1:0:2030-05-19T11:00:00.000Z:2030-05-20T11:00:00.000Z next 2:2030-05-20T11:00:00.000Z",
            ],
            seen);
    }

    [Fact]
    public async Task Symbols_come_up_only_once_the_event_is_listed_and_complete_rounds_that_pay_after_the_totals()
    {
        var client = await PlayerAsync(Coins);
        Assert.Equal($"{Coins}:1:0:0:15:{Gem}:30", Summary(await SpinAsync(client)));

        await ListAsync(client);
        var spins = new List<JsonNode>();
        foreach (var _ in Enumerable.Range(0, 3))
            spins.Add(await SpinAsync(client));

        // Rounds end at 15 and 25 points. The second spin goes from 10 to 20 and clears round 1,
        // whose record stops at 15; the third reaches 30 and clears round 2. Round 3 repeats the
        // size and prize of the last round.
        Assert.Equal(
            [$"{Event}:1:10:0:15:{Gem}:30", $"{Event}:2:20:15:25:{Spin}:5", $"{Event}:3:30:25:35:{Spin}:5"],
            spins.Select(Summary));
        Assert.Equal([[], [$"1:1:15:0:15:{Gem}:30"], [$"1:2:25:15:25:{Spin}:5"]], spins.Select(Clears));
        Assert.Equal([[], [$"{Gem}:30"], [$"{Spin}:5"]], spins.Select(spin => spin["eventRewards"].Records("id", "count")));

        var user = await client.UserAsync();
        // A spin's reply gives its totals without the round's prize, so the 5 spins show only in
        // the user's record read afterwards.
        Assert.Equal(spins[^1].Number("spin") + 5, user.Number("spin"));
        Assert.Equal(20 + 30, user.Number("gem"));
    }

    // A clock set back into a turn that the player had played started its points over and paid its rounds again.
    [Fact]
    public async Task A_clock_set_back_leaves_the_players_turn_and_its_points_as_they_were()
    {
        var client = await PlayerAsync(Coins, turn: 2);
        await ListAsync(client);
        await SpinAsync(client);
        await SpinAsync(client);

        // Event 1 also ran two days earlier, so the clock lands in an older turn of the same
        // event.
        Clock.Now -= 2 * Day;
        Assert.Equal("20", (await ListAsync(client))["events"]![0].Text("point"));
        Assert.Equal($"{Event}:3:30:25:35:{Spin}:5", Summary(await SpinAsync(client)));
    }

    [Fact]
    public async Task Plunders_earn_the_points_of_their_spin_and_of_their_outcome()
    {
        // The second event has no symbol, and gives nothing for the spin.
        var client = await PlayerAsync(Plunder, turn: 1);
        await ListAsync(client);

        var points = new List<long>();
        foreach (var rate in new[] { 50, 49 })
        {
            points.Add((await SpinAsync(client))["eventInfo"].Number("point"));
            points.Add((await client.PostAsync("attack/end", new { stealRate = rate })).Data["eventInfo"].Number("point"));
        }

        // The spins add nothing, a steal rate of 50 adds 7 and one of 49 adds 1.
        Assert.Equal([0, 7, 7, 8], points);
    }

    [Fact]
    public async Task Without_a_running_event_a_reply_says_so_with_id_0_and_names_the_next()
    {
        var client = await PlayerAsync(Coins);
        const int Rest = 99;
        // Entry 99 takes up the first day but is listed as no event, so event 2 comes next, a day
        // from now.
        Server.Settings = new()
        {
            EventsFrom = Clock.Now,
            Events = [new(Rest, Day, [new(1, Gem, 1)]), new(2, Day, [new(9, Gem, 1)])],
        };

        var ready = await ListAsync(client);
        var spin = await SpinAsync(client);
        Server.Settings = new() { Events = [] };
        var none = await ListAsync(client);

        Assert.Equal("[]", ready["events"]!.ToJsonString());
        Assert.Equal("2:2030-05-18T12:00:00.000Z", ready["nextEvent"].Fields("id", "starttime"));
        Assert.Equal($"{Coins}:0", spin.Fields("roulette") + ":" + spin["eventInfo"].Text("id"));
        Assert.Null(none["nextEvent"]);
    }

    /// <summary>
    /// Leaves out the id, the first name in Record, and puts the wheel's code in its place.
    /// </summary>
    private static string Summary(JsonNode spin) =>
        $"{spin.Text("roulette")}:{spin["eventInfo"].Fields(Record.Split(':')[1..])}";

    private static string[] Clears(JsonNode spin) => spin["eventClears"].Records(Record.Split(':'));

    private static async Task<JsonNode> ListAsync(TestClient client) => (await client.GetAsync("roulette/ready")).Data;

    private static async Task<JsonNode> SpinAsync(TestClient client) =>
        (await client.PostAsync("roulette/play", new { betSpin = 1 })).Data;

    // The event's symbol has nearly all the weight, so it comes up whenever it may.
    private async Task<TestClient> PlayerAsync(int code, int turn = 0)
    {
        var weights = Enumerable.Range(0, 12).Select(each => each == Event ? 1000 : each == code ? 1 : 0);
        Tables.Remove("Constant", 111);
        Tables.Add("Constant", $"111 - {string.Join(',', weights)} 0");
        Tables.Add("Item", "1008");
        var client = await SignInAsync();
        // Ten full cycles of two days and the asked turns are over, and the current turn began an
        // hour ago: turns 0 and 2 run event 1, turn 1 runs event 2.
        Server.Settings = new()
        {
            EventsFrom = Clock.Now - TimeSpan.FromHours(1) - (10 * 2 + turn) * Day,
            Events = [new(1, Day, [new(15, Gem, 30), new(10, Spin, 5)]), new(2, Day, [new(50, Gem, 1)])],
        };
        await client.ClaimAsync(Tutorial);
        return client;
    }
}
