/*
 * Plays the slot machine and the raids it leads to through the server's routes, and checks both
 * the replies and the stored balances. A test first adds the table rows it needs, then asks for a
 * player whose spins land on one chosen symbol. That helper starts the server, which writes the
 * tables out, so rows added later would not reach it. The clock is held, so spins do not refill
 * between calls unless a test moves it.
 */
using System.Text.Json.Nodes;
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class SpinTests : ServerTest
{
    /// <summary>
    /// Both are places in the twelve weights of constant 111, counted from 0; the other symbols
    /// appear as bare codes.
    /// </summary>
    private const int Plunder = 0, Event = 11;

    // The top prize of the first stage is 6,050 floored to hundreds. A share is floored too, unless it is 100 or less.
    [Theory]
    [InlineData(1, 2, "money:1000 spin:28 raidTicket:2")]
    [InlineData(3, 20, "money:1000 spin:48 raidTicket:0")]
    [InlineData(4, 600, "money:1600 spin:28 raidTicket:0")]
    [InlineData(5, 150, "money:1150 spin:28 raidTicket:0")]
    [InlineData(6, 3000, "money:4000 spin:28 raidTicket:0")]
    [InlineData(7, 1200, "money:2200 spin:28 raidTicket:0")]
    [InlineData(8, 4000, "money:5000 spin:28 raidTicket:0")]
    [InlineData(9, 12000, "money:13000 spin:28 raidTicket:0")]
    public async Task A_spin_costs_its_bet_and_pays_the_prize_times_the_bet(int code, int prize, string balances)
    {
        var client = await PlayerWhoAlwaysGetsAsync(code);

        var reply = await SpinAsync(client, bet: 2);

        var user = await client.UserAsync();
        // The reply must tell the balances as they are after the prize: code 3 with a bet of 2
        // takes 30 spins to 28 and adds 20, so both sides say 48.
        Assert.Equal(
            $"{code}:{prize}:{user.Fields("spin", "raidTicket")}", reply.Fields("roulette", "addValue", "spin", "raidTicket"));
        Assert.Equal(balances, $"money:{user.Text("money")} spin:{user.Text("spin")} raidTicket:{user.Text("raidTicket")}");
    }

    [Fact]
    public async Task Prizes_grow_with_the_stage_and_count_for_the_quests()
    {
        string[] goals = ["SlotMachineUseCount", "UseSpinCount", "CoinBundle3MatchCount", "CollectCoinCount", "RaidPlayCount"];
        var quests = goals.Select(goal => Tables.Quest("Main", [$"{goal} 999999"])).ToList();
        var client = await PlayerWhoAlwaysGetsAsync(9);
        await client.PostAsync("campaign/end", new { campaignId = 1, type = 1, wave = 2 });

        // A bet of 5 at 7,500 a spin, against 6,000 in the first stage; ending campaign 1 at its
        // wave 2 moved the player on.
        Assert.Equal(37500, (await SpinAsync(client, bet: 5)).Number("addValue"));
        // The spin counts once as a use of the machine but five times as spins used.
        Assert.Equal(["1", "5", "1", "37500", "0"], await ProgressAsync(client, quests));
    }

    [Fact]
    public async Task A_bet_that_is_not_listed_or_not_covered_changes_nothing()
    {
        var client = await PlayerWhoAlwaysGetsAsync(4);
        // These cost 26 of the 30 spins and leave 4: too few for 5, enough for 3, which is refused
        // because it is not a listed bet.
        foreach (var bet in new[] { 5, 5, 5, 5, 5, 1 })
            await SpinAsync(client, bet);

        var before = DumpDatabase();
        foreach (var betSpin in new[] { 5, 3, 0, -1 })
            Assert.Equal("spin_shortage", (await client.PostAsync("roulette/play", new { betSpin })).Outcome);

        Assert.Equal(before, DumpDatabase());
    }

    [Fact]
    public async Task The_refill_starts_with_the_spin_that_leaves_a_full_gauge()
    {
        var client = await PlayerWhoAlwaysGetsAsync(4);
        Clock.Now += TimeSpan.FromHours(5) + TimeSpan.FromMinutes(7);

        var charged = (await SpinAsync(client, bet: 5)).Text("spinGentime");
        Clock.Now += TimeSpan.FromMinutes(9);

        Assert.Equal("2030-05-17T17:07:00.000Z", charged);
        Assert.Equal(charged, (await client.GetAsync("roulette/ready")).Data.Text("spinGentime"));
    }

    [Fact]
    public async Task A_chest_is_multiplied_by_the_bet_and_credited_only_by_its_confirm()
    {
        var client = await PlayerWhoAlwaysGetsAsync(2);

        var reply = await SpinAsync(client, bet: 5);

        // The chest gives 5 gems times its own count of 3 times the bet of 5, which is 75; the 20
        // gems of a new player stay as they are until the confirm.
        Assert.Equal([$"{Gem}:75"], reply["chest"].Records("id", "count"));
        Assert.Equal(20, (await client.UserAsync()).Number("gem"));
        await client.PostAsync("chest", new { chestId = reply.Number("chestId") });
        Assert.Equal(95, (await client.UserAsync()).Number("gem"));
    }

    [Fact]
    public async Task A_plunder_pays_the_share_of_the_newest_match_times_its_bet_once()
    {
        var quests =
            new[] { "RaidStealCoinCount", "RaidPerfectCount" }.Select(goal => Tables.Quest("Main", [$"{goal} 999999"])).ToList();
        var client = await PlayerWhoAlwaysGetsAsync(Plunder);
        var replaced = (await SpinAsync(client, bet: 1)).Number("matchIdx");
        var matchIdx = (await SpinAsync(client, bet: 5)).Number("matchIdx");
        // The restart shows that the match is read back from the database.
        await StartAsync();

        Assert.Equal("opponent_not_matched", (await client.PostAsync("attack/begin", new { matchIdx = replaced })).Outcome);
        var rival = (await client.PostAsync("attack/begin", new { matchIdx })).Data;
        Assert.Equal("Keeper::9000", rival.Fields("nickname", "platformKey", "plunderMoney"));
        // Star and level by position: the first stage's bosses sit at places 1 and 4, and the
        // other places are empty.
        Assert.Equal(["0:2", "0:0", "0:0", "1:5", "0:0"], rival["opponentDeckInfo"].Records("star", "level"));
        Assert.Equal(["0", "0", "0", $"{Starter}", $"{Companion}"], rival["opponentDeckInfo"].Records("id").Order());

        // 33 percent of 9,000 is 2,970, times the bet of 5 makes 14,850, on top of the 1,000 held.
        Assert.Equal("14850:15850", (await FinishAsync(client, 33)).Data.Fields("stealMoney", "totalMoney"));
        Assert.Equal("opponent_not_matched", (await FinishAsync(client, 33)).Outcome);
        Assert.Equal(["14851", "0"], await ProgressAsync(client, quests));
    }

    [Fact]
    public async Task The_history_holds_the_newest_hauls_and_is_sent_once()
    {
        var client = await PlayerWhoAlwaysGetsAsync(Plunder);
        // Rates are held between 0 and 100: -5 hauls 0 and 250 hauls the full 9,000. Two entries
        // are kept, so the 900 of the first raid has dropped out.
        foreach (var rate in new[] { 10, -5, 250 })
        {
            await SpinAsync(client, bet: 1);
            await FinishAsync(client, rate);
        }

        Assert.Equal(["9000", "0"], await client.ListAsync("attack", "history", "plunderMoney"));
        Assert.Empty(await client.ListAsync("attack", "history"));
    }

    private static async Task<JsonNode> SpinAsync(TestClient client, int bet) =>
        (await client.PostAsync("roulette/play", new { betSpin = bet })).Data;

    private static Task<Reply> FinishAsync(TestClient client, int stealRate) => client.PostAsync("attack/end", new { stealRate });

    private static async Task<IEnumerable<string>> ProgressAsync(TestClient client, List<int> groups)
    {
        var quests = (await client.GetAsync("quest/type/Main")).Data["quests"]!.AsArray();
        // Single fails unless each group has exactly one quest in the list, so this fits groups of
        // one step.
        return groups.Select(group => quests.Single(quest => quest.Number("groupId") == group).Text("progress"));
    }

    // The event's symbol has nearly all the weight, and must still never come up while no event runs.
    private async Task<TestClient> PlayerWhoAlwaysGetsAsync(int code)
    {
        var weights = Enumerable.Range(0, 12).Select(each => each == Event ? 1000 : each == code ? 1 : 0);
        // The old row goes first, or the table would hold two rows with id 111.
        Tables.Remove("Constant", 111);
        Tables.Add("Constant", $"111 - {string.Join(',', weights)} 0");
        Tables.Add("Item", "1008");
        var client = await SignInAsync();
        await client.ClaimAsync(Tutorial);
        return client;
    }
}
