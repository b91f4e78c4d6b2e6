using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

/// <summary>The server's now, which a system clock set back does not take backwards.</summary>
public sealed class ClockTests : ServerTest
{
    private const string FreeVideo = "Main_FreeItem";

    private static readonly DateTimeOffset Later = new(2030, 1, 5, 12, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset Earlier = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    // Stepped from 2030 back to 2026 and forward again a few minutes later, three times, the clock paid three attendance
    // gifts, six wheel spins, three free videos and two days of idle coins more.
    [Fact]
    public async Task A_clock_set_back_and_forward_again_pays_only_for_the_time_that_passed()
    {
        Clock.Now = Later;
        var client = await SignInAsync();
        Assert.Equal("ok,ok:ok:0", await TakeAllAsync(client));
        var money = (await client.UserAsync()).Number("money");

        var taken = new List<string>();
        for (var round = 1; round <= 3; round++)
        {
            Clock.Now = Earlier;
            taken.Add(await TakeAllAsync(client));
            Clock.Pass(TimeSpan.FromMinutes(3));
            Clock.Now = Later + TimeSpan.FromMinutes(3 * round);
            taken.Add(await TakeAllAsync(client));
        }

        // Twelve coins every five seconds, for three minutes each round.
        const string Resting = "roulette_time,roulette_time:daily_purchase_limit_over:";
        string[] resting = [Resting + 0, Resting + 432];
        Assert.Equal([.. Enumerable.Repeat(resting, 3).SelectMany(round => round)], taken);
        Assert.Equal(
            $"{money + 3 * 432}:1:2:2030-01-05T12:00:00.000Z:2030-01-05T12:10:00.000Z:2030-01-05T12:09:00.000Z",
            (await client.UserAsync()).Fields(
                "money", "dailyAdCount", "dailyRouletteStep", "dailyRoulettePlaytime", "nextAdViewTime", "nowtime"));
    }

    // A step of 5 s back across midnight paid a third day's gift in two days, and started the day's counts over.
    [Fact]
    public async Task A_small_correction_back_across_midnight_begins_no_day_again()
    {
        Tables.Add("EventData", $"2 2 {Tables.RewardGroup((Coin, 200))}", $"3 3 {Tables.RewardGroup((Coin, 300))}");
        Clock.Now = new DateTimeOffset(2030, 1, 5, 23, 59, 58, TimeSpan.Zero);
        var client = await SignInAsync();
        await client.PostAsync("user/attendance");
        Clock.Pass(TimeSpan.FromSeconds(4));
        Assert.Equal("[\"2\"]", (await client.PostAsync("user/attendance")).Data["currentlyCompleted"]!.ToJsonString());
        await client.PostAsync("adRewards", new { placementName = FreeVideo });
        var money = (await client.UserAsync()).Number("money");

        Clock.Now -= TimeSpan.FromSeconds(5);
        await client.UserAsync();
        Clock.Pass(TimeSpan.FromSeconds(10));
        var again = (await client.PostAsync("user/attendance")).Data;

        Assert.Equal("[\"2\"]", again["currentlyCompleted"]!.ToJsonString());
        Assert.Equal(
            $"{money}:1:2030-01-06T00:00:12.000Z", (await client.UserAsync()).Fields("money", "dailyAdCount", "nowtime"));
    }

    // A store of 2030 opened with the clock of 2026 showed the wheel resting for 1111 days, and no spins or tickets ever came
    // back; counting those waits from the clock's now paid the day's gifts again.
    [Fact]
    public async Task A_store_of_a_later_date_plays_on_from_its_own_time_on_an_earlier_clock()
    {
        var client = await SignInAsync();
        Server.Settings = new() { DeveloperMode = true };
        await client.PostAsync("user", new { spin = 0 });
        Assert.Equal("ok,ok:ok:0", await TakeAllAsync(client));
        Clock.Pass(TimeSpan.FromMinutes(1));
        var money = (await client.UserAsync()).Number("money");

        Clock.Now = Earlier;
        await StartAsync();
        Assert.Equal("roulette_time,roulette_time:daily_purchase_limit_over:144", await TakeAllAsync(client));
        Assert.Equal($"0:{money + 144}:2030-05-17T12:01:00.000Z", (await client.UserAsync()).Fields("spin", "money", "nowtime"));

        Clock.Pass(TimeSpan.FromMinutes(10));
        Assert.Equal("4:2030-05-17T12:10:00.000Z", (await client.UserAsync()).Fields("spin", "spinGentime"));
        Assert.Equal("ok", (await client.PostAsync("adRewards", new { placementName = FreeVideo })).Outcome);
        Clock.Pass(TimeSpan.FromDays(1));
        Assert.Equal("ok,ok:ok:17280", await TakeAllAsync(client));
    }

    /// <summary>Asks for the day's gift, both wheels, the free video and the idle reward, and tells what came of each.</summary>
    internal static async Task<string> TakeAllAsync(TestClient client)
    {
        await client.PostAsync("user/attendance");
        var wheel = (await client.PostAsync("roulette/daily")).Outcome;
        var goldWheel = (await client.PostAsync("roulette/daily")).Outcome;
        var video = (await client.PostAsync("adRewards", new { placementName = FreeVideo })).Outcome;
        var idle = (await client.PostAsync("campaign/reward", new { isAD = false })).Data["reward"].Number("money");
        return $"{wheel},{goldWheel}:{video}:{idle}";
    }
}
