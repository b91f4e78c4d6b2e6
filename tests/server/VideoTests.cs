/*
 * Claims video rewards through a signed-in client and compares the replies with exact text. The
 * tests move Clock by hand, so waits, daily limits and midnight come without sleeping. A local
 * helper in each test posts the claim and flattens the reply: the rewards if it paid, the
 * refusal's key if not. Claims build on the counts left by earlier ones, so their order matters.
 */
namespace Wyrmspin.Server.Tests;

/// <summary>Videos are trusted to have been watched, so only their limits keep them from paying without end.</summary>
public sealed class VideoTests : ServerTest
{
    [Fact]
    public async Task The_free_video_waits_between_views_and_stops_at_the_daily_limit_until_midnight()
    {
        var client = await SignInAsync();
        long gems = (await client.UserAsync()).Number("gem");

        Assert.Equal("1003:10|1:2030-05-17T12:10:00.000Z", await ClaimAsync());
        // A claim within the wait gets the same key as a spent limit. It must not count as a view:
        // the next paid claim says 2.
        Assert.Equal("daily_purchase_limit_over", await ClaimAsync(after: TimeSpan.FromMinutes(5)));

        // The client times the wait itself, and its clock may be a little ahead.
        Assert.Equal("1003:10|2:2030-05-17T12:19:59.000Z", await ClaimAsync(after: TimeSpan.FromSeconds(299)));
        // 601 seconds after 12:09:59 is 12:20:00, one second past the wait that the early claim
        // set.
        Assert.Equal("1003:10|3:2030-05-17T12:30:00.000Z", await ClaimAsync(after: TimeSpan.FromSeconds(601)));
        // At 13:20 the wait is long over, so only the three paid views can cause this refusal.
        Assert.Equal("daily_purchase_limit_over", await ClaimAsync(after: TimeSpan.FromHours(1)));
        Assert.Equal("3:2030-05-17T12:30:00.000Z", (await client.UserAsync()).Fields("dailyAdCount", "nextAdViewTime"));

        Clock.Now = new DateTimeOffset(2030, 5, 18, 0, 0, 0, TimeSpan.Zero);
        // Read before the day's first claim, so the date alone must bring the count back to 0.
        Assert.Equal("0", (await client.UserAsync()).Fields("dailyAdCount"));
        Assert.Equal("1003:10|1:2030-05-18T00:10:00.000Z", await ClaimAsync());
        // Three paid views before midnight and one after, at 10 gems each.
        Assert.Equal(gems + 40, (await client.UserAsync()).Number("gem"));

        async Task<string> ClaimAsync(TimeSpan after = default)
        {
            // The clock moves even if the claim is refused, so 5 minutes and then 299 seconds
            // reach 12:09:59.
            Clock.Now += after;
            var reply = await client.PostAsync("adRewards", new { placementName = "Main_FreeItem" });
            if (reply.Unscrambled is null)
                return reply.Outcome;
            var rewards = string.Join(',', reply.Data["rewards"].Records("id", "count"));
            return $"{rewards}|{reply.Data.Fields("adViewCount", "nextAdViewDateTime")}";
        }
    }

    [Fact]
    public async Task A_shortage_video_pays_its_placements_item_within_that_placements_own_limit()
    {
        var client = await SignInAsync();
        long spins = (await client.UserAsync()).Number("spin");

        // The clock stands still here, so these placements have no wait, and the third claim meets
        // a limit of two.
        Assert.Equal(["1007:10", "1007:10", "daily_purchase_limit_over"], await ClaimAllAsync("NeedSpin_GiveItem", 3));
        Assert.Equal(spins + 20, (await client.UserAsync()).Number("spin"));
        Assert.Equal(["1003:5", "1003:5", "1003:5", "1003:5"], await ClaimAllAsync("NeedGem_GiveItem", 4));

        // The free video and the placements keep apart counts.
        Assert.Equal("1003:10", (await ClaimAllAsync("Main_FreeItem", 1))[0]);

        Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(["1007:10"], await ClaimAllAsync("NeedSpin_GiveItem", 1));

        // A placement whose video pays through another route, or none at all, pays nothing here.
        Assert.Equal(["data_error", "data_error", "data_error"], [
            .. await ClaimAllAsync("Daily_FreeRefresh", 1), .. await ClaimAllAsync("Nowhere", 1),
            (await client.PostAsync("adRewards")).Outcome,
        ]);

        async Task<List<string>> ClaimAllAsync(string placement, int times)
        {
            var outcomes = new List<string>();
            for (int i = 0; i < times; i++)
            {
                var reply = await client.PostAsync("adRewards", new { placementName = placement });
                outcomes.Add(reply.Unscrambled is null ? reply.Outcome : string.Join(',', reply.Data["rewards"].Records("id", "count")));
            }

            return outcomes;
        }
    }
}
