/*
 * Sets the clock to chosen moments and checks that the arena and dungeon replies name the right
 * dates, above all on the exact boundaries, where an end or a next day could be given as the
 * present moment.
 */
namespace Wyrmspin.Server.Tests;

/// <summary>A date that is not in the future makes the lobby ask again at once, for ever.</summary>
public sealed class CountdownTests : ServerTest
{
    /// <summary>
    /// A season ends at midnight on its seventh day, and that day is a rest: on 01-07 at 00:00 the
    /// reply already names 01-08 to 01-14.
    /// </summary>
    [Theory]
    [InlineData("2030-01-01T00:00:00Z", false, "01-01", "01-07")]
    [InlineData("2030-01-06T23:59:59Z", false, "01-01", "01-07")]
    [InlineData("2030-01-07T00:00:00Z", true, "01-08", "01-14")]
    [InlineData("2030-01-08T00:00:00Z", false, "01-08", "01-14")]
    [InlineData("2029-12-01T00:00:00Z", true, "01-01", "01-07")]
    public async Task The_arena_names_the_running_season_or_during_a_rest_the_next(
        string now, bool rests, string start, string end)
    {
        Clock.Now = DateTimeOffset.Parse(now);
        var client = await SignInAsync();

        var arena = (await client.GetAsync("arena")).Data;

        Assert.Equal(
            $"{rests}:2030-{start}T00:00:00.000Z:2030-{end}T00:00:00.000Z:-1",
            arena.Fields("isMaintenance", "seasonStartDate", "seasonEndDate", "ranking"));
    }

    [Fact]
    public async Task The_next_ticket_and_the_dungeons_next_day_lie_ahead()
    {
        var client = await SignInAsync();
        Clock.Now += TimeSpan.FromHours(12);

        // Twelve hours on it is exactly midnight of 18 May, so the dungeon's next day must be the
        // 19th, not now.
        Assert.Equal(
            "5:2030-05-18T01:30:00.000Z", (await client.GetAsync("arena")).Data.Fields("arenaTicket", "arenaTicketGenTime"));
        Assert.Equal(
            "0:0:2030-05-19T00:00:00.000Z",
            (await client.GetAsync("dungeon")).Data.Fields("CoinDungeonId", "StoneDungeonId", "ExpireDate"));
    }
}
