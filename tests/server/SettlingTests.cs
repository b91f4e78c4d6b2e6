using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class SettlingTests : ServerTest
{
    /// <summary>Four spins come every ten minutes while there are fewer than fifty; the clock starts at 12:00.</summary>
    [Theory]
    [InlineData(30, 9, 30, "12:00")]
    [InlineData(30, 10, 34, "12:10")]
    [InlineData(30, 25, 38, "12:20")]
    [InlineData(30, 55, 50, "12:55")]
    [InlineData(49, 600, 53, "22:00")]
    [InlineData(80, 25, 80, "12:25")]
    [InlineData(30, -60, 30, "11:00")]
    public async Task Spins_come_in_whole_charges_however_often_it_is_asked(int held, int minutes, int spins, string chargedAt)
    {
        var (seldom, often) = (await SignInAsync("seldom"), await SignInAsync("often"));
        Server.Settings = new() { DeveloperMode = true };
        await seldom.PostAsync("user", new { spin = held });
        await often.PostAsync("user", new { spin = held });

        for (var i = 0; i < 4; i++)
        {
            Clock.Now += TimeSpan.FromMinutes(minutes / 4.0);
            await often.UserAsync();
        }

        foreach (var client in new[] { seldom, often })
            Assert.Equal($"{spins}:2030-05-17T{chargedAt}:00.000Z", (await client.UserAsync()).Fields("spin", "spinGentime"));
    }

    /// <summary>A clock set back keeps the day's counts, as done on its own day, which ends at its own next midnight.</summary>
    [Fact]
    public async Task Daily_quests_start_over_at_utc_midnight_and_not_when_the_clock_is_set_back()
    {
        var daily = Tables.Quest("Daily", ["CollectCoinCount 10"]);
        var coinBar = Tables.Quest("DailyCoinCollect", ["CollectCoinCount 99"], selfAdvancing: true);
        var main = Tables.Quest("Main", ["CollectCoinCount 99"]);
        var coins = Tables.Gift((Coin, 10));
        var client = await SignInAsync();
        await client.ClaimAsync(coins);
        await client.ClaimAsync(daily);

        foreach (var notTomorrow in new[] { TimeSpan.FromDays(-1), TimeSpan.FromHours(12) - TimeSpan.FromMilliseconds(1) })
        {
            Clock.Now += notTomorrow;
            Assert.Equal([$"{daily}:10:True", $"{coinBar}:10:False"], await QuestsAsync("DailyCoinCollect"));
        }

        Clock.Now += TimeSpan.FromMilliseconds(1);
        Assert.Equal([$"{daily}:0:False", $"{coinBar}:0:False"], await QuestsAsync("DailyCoinCollect"));
        Assert.Equal([$"{main}:10:False"], await QuestsAsync("Main"));

        Task<string[]> QuestsAsync(string type) =>
            client.ListAsync($"quest/type/{type}", "quests", "groupId", "progress", "isFinish");
    }

    // A store of 2030 opened with the clock of 2026 showed the wheel resting for 1111 days, no spins or tickets ever came
    // back, and the arena's season ended and paid its reward again.
    [Fact]
    public async Task A_store_years_ahead_of_the_clock_counts_its_waits_from_now_and_pays_nothing_twice()
    {
        Tables.Remove("Constant", 253);
        Tables.Add("Constant", "253 20260101000000 0 0");
        var client = await SignInAsync();
        Server.Settings = new() { DeveloperMode = true };
        await client.PostAsync("campaign/end", new { campaignId = 1, type = 1, wave = 2 });
        var match = (await client.PostAsync("arena/matchmaking")).Data["matchList"]![0].Text("matchId");
        for (var ticket = 0; ticket < 5; ticket++)
        {
            await client.PostAsync("arena/beginbattle", new { matchId = match });
            await client.PostAsync("arena/endbattle", new { result = 1, dmgList = "0" });
        }

        await client.PostAsync("user", new { spin = 0 });
        await client.PostAsync("roulette/daily");
        Clock.Now += TimeSpan.FromMinutes(1);
        await client.PostAsync("roulette/daily");
        await client.PostAsync("adRewards", new { placementName = "Main_FreeItem" });
        var mails = await client.ListAsync("mail", "mails", "idx");

        Clock.Now = new DateTimeOffset(2026, 5, 15, 12, 0, 0, TimeSpan.Zero);
        var user = await client.UserAsync();
        Assert.Equal("0:2026-05-15T12:00:00.000Z:2", user.Fields("spin", "spinGentime", "dailyRouletteStep"));
        Assert.Equal(
            "2026-05-15T12:00:00.000Z:2026-05-15T12:10:00.000Z:2026-05-15T12:00:00.000Z",
            user.Fields("dailyRoulettePlaytime", "nextAdViewTime", "campaignMoneyRewardtime"));
        var arena = (await client.GetAsync("arena")).Data;
        Assert.Equal(
            "False:0:2026-05-15T13:30:00.000Z:150:2026-05-20T00:00:00.000Z",
            arena.Fields("isMaintenance", "arenaTicket", "arenaTicketGenTime", "rankPoint", "seasonEndDate"));
        Assert.NotEqual("-1", arena.Text("ranking"));
        Assert.Equal("roulette_time", (await client.PostAsync("roulette/daily")).Outcome);

        Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal("0:52", (await client.UserAsync()).Fields("dailyRouletteStep", "spin"));
        Assert.Equal("ok", (await client.PostAsync("roulette/daily")).Outcome);
        Assert.Equal("5", (await client.GetAsync("arena")).Data.Text("arenaTicket"));

        // The season that the clock has come back to ends as any other, but its reward was paid in its time.
        Clock.Now = new DateTimeOffset(2026, 5, 21, 12, 0, 0, TimeSpan.Zero);
        Assert.Equal("0:-1", (await client.GetAsync("arena")).Data.Fields("rankPoint", "ranking"));
        Assert.Equal("0", (await client.GetAsync("arena/prevranking")).Data.Text("season"));
        Assert.Equal(mails, await client.ListAsync("mail", "mails", "idx"));
    }

    [Fact]
    public void Tickets_keys_daily_counts_and_the_wheel_each_come_back_in_their_own_time()
    {
        var player = LonePlayer.Create(Tables, TableFolder, Clock.Now);
        var account = player.Account;
        (account[ItemId.PVPTicket], account[ItemId.Key], account[ItemId.DungeonKeyB]) = (0, 1, 8);
        (account.Today.FreeVideos, account.WheelStep, account.WheelSpunAt) = (4, 2, Clock.Now);

        Assert.Equal((2, 1, 8, 4, 2), SettledAfter(hours: 4));
        Assert.Equal((5, 3, 8, 0, 2), SettledAfter(hours: 23));
        Assert.Equal((5, 3, 8, 0, 0), SettledAfter(hours: 24));

        (long, long, long, int, int) SettledAfter(int hours)
        {
            (player with { Now = Clock.Now.AddHours(hours) }).Settle();
            return (account[ItemId.PVPTicket], account[ItemId.Key], account[ItemId.DungeonKeyB],
                account.Today.FreeVideos, account.WheelStep);
        }
    }
}
