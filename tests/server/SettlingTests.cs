/*
 * Checks what time alone changes on an account: spins, daily quests, tickets, keys, free videos
 * and the wheel. The first two tests move the shared test clock and then ask the server, so the
 * reply shows what has built up by then. The last one leaves the server out and settles a lone
 * player directly at chosen hours. Expected values count from noon on 2030-05-17, so midnight is
 * twelve hours away.
 */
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
    public async Task Spins_come_in_whole_charges_however_often_it_is_asked(int held, int minutes, int spins, string chargedAt)
    {
        var (seldom, often) = (await SignInAsync("seldom"), await SignInAsync("often"));
        Server.Settings = new() { DeveloperMode = true };
        await seldom.PostAsync("user", new { spin = held });
        await often.PostAsync("user", new { spin = held });

        // One client asks at each quarter of the wait, the other only at its end. With 25 minutes
        // the steps are 6.25 minutes, so charges would be lost if asking restarted a part-filled
        // ten minutes.
        for (var i = 0; i < 4; i++)
        {
            Clock.Now += TimeSpan.FromMinutes(minutes / 4.0);
            await often.UserAsync();
        }

        // From 30 spins, 25 minutes bring two charges, and the charge clock stands at 12:20 with
        // five minutes carried over. From 49, one charge overshoots to 53 and the clock then
        // follows the present time, 22:00.
        foreach (var client in new[] { seldom, often })
            Assert.Equal($"{spins}:2030-05-17T{chargedAt}:00.000Z", (await client.UserAsync()).Fields("spin", "spinGentime"));
    }

    [Fact]
    public async Task Daily_quests_start_over_at_utc_midnight()
    {
        var daily = Tables.Quest("Daily", ["CollectCoinCount 10"]);
        var coinBar = Tables.Quest("DailyCoinCollect", ["CollectCoinCount 99"], selfAdvancing: true);
        var main = Tables.Quest("Main", ["CollectCoinCount 99"]);
        var coins = Tables.Gift((Coin, 10));
        var client = await SignInAsync();
        await client.ClaimAsync(coins);
        await client.ClaimAsync(daily);

        // This is 23:59:59.999, the last millisecond of the day; the next step lands exactly on
        // midnight.
        Clock.Now += TimeSpan.FromHours(12) - TimeSpan.FromMilliseconds(1);
        Assert.Equal([$"{daily}:10:True", $"{coinBar}:10:False"], await QuestsAsync("DailyCoinCollect"));

        Clock.Now += TimeSpan.FromMilliseconds(1);
        Assert.Equal([$"{daily}:0:False", $"{coinBar}:0:False"], await QuestsAsync("DailyCoinCollect"));
        Assert.Equal([$"{main}:10:False"], await QuestsAsync("Main"));

        Task<string[]> QuestsAsync(string type) =>
            client.ListAsync($"quest/type/{type}", "quests", "groupId", "progress", "isFinish");
    }

    [Fact]
    public void Tickets_keys_daily_counts_and_the_wheel_each_come_back_in_their_own_time()
    {
        var player = LonePlayer.Create(Tables, TableFolder, Clock.Now);
        var account = player.Account;
        (account[ItemId.PVPTicket], account[ItemId.Key], account[ItemId.DungeonKeyB]) = (0, 1, 8);
        (account.Today.FreeVideos, account.WheelStep, account.WheelSpunAt) = (4, 2, Clock.Now);

        // All three calls settle the same account, so they must run in rising order. Hours count
        // from noon: 23 hours is past midnight, which clears the free videos, but the wheel step
        // needs the full 24.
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
