/*
 * Checks the attendance gift through the server: a repeat within one sign-in replays the first
 * reply unpaid, and a second sign-in on the same day gets an empty one, so the starting 1000 coins
 * grow by 100 once.
 */
namespace Wyrmspin.Server.Tests;

public sealed class AttendanceTests : ServerTest
{
    [Fact]
    public async Task A_gift_asked_for_again_under_the_same_sign_in_is_shown_once_more_without_paying()
    {
        var client = await SignInAsync();

        string first = await AttendAsync(client);
        Assert.Equal("[\"1\"]:1010:100", first);
        Assert.Equal(first, await AttendAsync(client));
        Assert.Equal(1100, (await client.UserAsync()).Number("money"));

        // A new login finds the day's gift taken.
        var again = await SignInAsync();
        Assert.Equal("[]:", await AttendAsync(again));
        Assert.Equal(1100, (await again.UserAsync()).Number("money"));
    }

    /// <summary>
    /// Joins the completed days and the id:count pairs, so a day already taken reads "[]:".
    /// </summary>
    private static async Task<string> AttendAsync(TestClient client)
    {
        var days = (await client.PostAsync("user/attendance")).Data;
        return $"{days["currentlyCompleted"]!.ToJsonString()}:{string.Join(',', days["rewards"].Records("id", "count"))}";
    }
}
