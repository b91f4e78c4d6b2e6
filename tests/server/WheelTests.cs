/*
 * Spins the daily roulette and checks the wheel, the prize, the running money and the step in each
 * reply.
 */
namespace Wyrmspin.Server.Tests;

public sealed class WheelTests : ServerTest
{
    [Fact]
    public async Task Each_wheel_pays_once_until_both_have_rested()
    {
        var client = await SignInAsync();

        Assert.Equal("1:4500:5500:1", await SpinAsync());
        Assert.Equal("0:12000:17500:2", await SpinAsync());

        Clock.Now += TimeSpan.FromDays(1) - TimeSpan.FromSeconds(3);
        Assert.Equal("roulette_time", (await client.PostAsync("roulette/daily")).Outcome);

        // Now one second short of a full day, which is accepted; three seconds short was not.
        Clock.Now += TimeSpan.FromSeconds(2);
        Assert.Equal("1:4500:22000:1", await SpinAsync());

        async Task<string> SpinAsync() =>
            (await client.PostAsync("roulette/daily")).Data.Fields("roulette", "addValue", "money", "dailyRouletteStep");
    }
}
