/*
 * Takes accounts through sign-in, restart, logout, withdrawal, linking, sanctions, naming and the
 * emergency notice, as a game client would. The user key, read as ukey, is the test of identity:
 * two sign-ins reached the same account when it is equal. UserKeyOfAsync reads it through a new
 * client, so that only the platform key decides. Time passes where a test moves Clock.Now.
 */
using System.Text;
using static Wyrmspin.Server.Tests.Support.TestClient;

namespace Wyrmspin.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task A_key_reaches_its_own_account_and_both_tokens_outlive_a_restart()
    {
        var client = await SignInAsync();
        var userKey = (await client.UserAsync()).Text("ukey");

        await StartAsync();

        // The client from before the restart sends the access token it already had, so this fails
        // if tokens live only in the server's memory.
        Assert.Equal(userKey, (await client.UserAsync()).Text("ukey"));
        // The same refresh token is used twice, as authorizing must not use it up.
        Assert.Equal("ok", (await NewClient().AuthorizeAsync(client.RefreshToken)).Outcome);
        Assert.Equal("ok", (await NewClient().AuthorizeAsync(client.RefreshToken)).Outcome);
        Assert.Equal(userKey, await UserKeyOfAsync(GuestKey, Guest));
        // An account is found by platform and key together: another key, or the same key on
        // another platform, leads elsewhere.
        Assert.NotEqual(userKey, await UserKeyOfAsync("another guest", Guest));
        Assert.NotEqual(userKey, await UserKeyOfAsync(GuestKey, Apple));
    }

    [Fact]
    public async Task Logout_revokes_the_tokens_of_that_login_only_and_never_fails()
    {
        var client = await SignInAsync();
        var otherDevice = await SignInAsync();

        // The second logout comes from a login that the first has already ended, and is still
        // answered ok.
        for (var i = 0; i < 2; i++)
            Assert.Equal("ok", (await client.PostAsync("v2/authorize/logout", new { RefreshToken = "" })).Outcome);

        Assert.Equal("401", (await client.GetAsync("user")).Outcome);
        Assert.Equal("refresh_token", (await NewClient().AuthorizeAsync(client.RefreshToken)).Outcome);
        // Both clients signed in with the same guest key, so this is the same account under
        // another login.
        Assert.Equal("ok", (await otherDevice.GetAsync("user")).Outcome);
    }

    [Fact]
    public async Task Withdrawal_deletes_the_bearers_account_whatever_key_it_names()
    {
        var bystander = await SignInAsync("bystander");
        var client = await SignInAsync();
        var oldUserKey = (await client.UserAsync()).Text("ukey");

        // The body names the bystander's account while the request comes from the client's login.
        // The login must decide, or a player could delete someone else's account.
        var reply = await client.PostAsync("v2/authorize/withdrawal", new { Ukey = (await bystander.UserAsync()).Text("ukey") });

        Assert.Equal("ok", reply.Outcome);
        Assert.Equal("401", (await client.GetAsync("user")).Outcome);
        Assert.Equal("refresh_token", (await NewClient().AuthorizeAsync(client.RefreshToken)).Outcome);
        Assert.Equal("ok", (await bystander.GetAsync("user")).Outcome);
        // The guest key is free again after the withdrawal, so signing in with it makes a new
        // account with another user key.
        Assert.NotEqual(oldUserKey, await UserKeyOfAsync(GuestKey, Guest));
    }

    [Fact]
    public async Task A_linked_key_reaches_the_account_unless_it_is_taken_or_a_second_of_its_platform()
    {
        var client = await SignInAsync();
        await NewClient().SignInAsync("taken", Apple);

        // Result 0 means linked, also when the same key is linked again; 1 means refused, here for
        // a second Facebook key and for an Apple key that another account holds.
        Assert.Equal(0, await LinkAsync(Facebook, "mine"));
        Assert.Equal(0, await LinkAsync(Facebook, "mine"));
        Assert.Equal(1, await LinkAsync(Facebook, "second"));
        Assert.Equal(1, await LinkAsync(Apple, "taken"));

        Assert.Equal(await UserKeyOfAsync(GuestKey, Guest), await UserKeyOfAsync("mine", Facebook));
        // Only the guest and Facebook links are listed, so the refused ones left nothing behind.
        Assert.Equal(["0", "3"], (await NewClient().SignInAsync("mine", Facebook))["LinkedAccount"].Records("Type"));

        async Task<long> LinkAsync(int platformType, string platformKey) =>
            (await client.PostAsync("authorize/linkaccount", new { platformType, platformKey })).Data.Number("result");
    }

    [Theory]
    [InlineData(null, "table:4000:True:")]
    [InlineData(2, "table:4000:False:2030-05-19 12:00 UTC")]
    public async Task A_sanction_bars_its_account_for_as_long_as_it_lasts(int? days, string description)
    {
        var client = await SignInAsync();
        // With days null the whole sum is null, which makes the sanction permanent. With 2 it ends
        // at noon on 19 May, two days after the clock's noon on 17 May.
        var until = Clock.Now + days * TimeSpan.FromDays(1);
        Server.Settings = new() { Sanctions = [new Sanction((await client.UserAsync()).Text("ukey"), "table:4000", until)] };
        var title = NewClient();

        Assert.Equal("True", (await title.RequestTokenAsync(GuestKey)).Data.Text("IsSanction"));
        Assert.Equal("False", (await title.RequestTokenAsync("innocent")).Data.Text("IsSanction"));
        Assert.Equal("account_usage_sanctions", (await title.AuthorizeAsync(client.RefreshToken)).Outcome);
        var sanction = await title.PostAsync("authorize/getsanction", new { platformType = Guest, platformKey = GuestKey });
        Assert.Equal(description, sanction.Data.Fields("reason", "isPermanence", "endDate"));

        // The clock now stands exactly at the end of the two-day sanction, which no longer bars;
        // the permanent one still does.
        Clock.Now += TimeSpan.FromDays(2);
        Assert.Equal(days is not null, (await title.AuthorizeAsync(client.RefreshToken)).Outcome == "ok");
    }

    /// <summary>
    /// The second name is exactly 12 characters, four Hangul syllables and eight digits, though it
    /// takes 20 bytes in UTF-8, so length must be counted in characters. The last two names are 8
    /// characters long and fail only for what they contain.
    /// </summary>
    [Theory]
    [InlineData("Jo", "ok")]
    [InlineData("용사냥꾼12345678", "ok")]
    [InlineData("", "nickname_length")]
    [InlineData("J", "nickname_length")]
    [InlineData("Thirteen12345", "nickname_length")]
    [InlineData("Red Wing", "nickname_special_char")]
    [InlineData("<b>x</b>", "nickname_special_char")]
    public async Task A_nickname_is_two_to_twelve_letters_or_digits(string nickname, string outcome)
    {
        var client = await SignInAsync();
        // A valid name is set first, so that a refused one can be seen to leave it as it was.
        await client.PostAsync("user/nickname", new { nickname = "Before" });

        Assert.Equal(outcome, (await client.PostAsync("user/nickname", new { nickname })).Outcome);
        Assert.Equal(outcome == "ok" ? nickname : "Before", (await client.UserAsync()).Text("nickname"));
    }

    [Fact]
    public async Task The_heartbeat_names_the_emergency_notice_until_it_ends()
    {
        var client = await SignInAsync();
        Assert.Equal("", await BeatAsync());

        Server.Settings = new() { EmergencyNotice = new("Back soon", Clock.Now, Clock.Now.AddHours(1)) };
        var token = await BeatAsync();
        Assert.NotEqual("", token);
        Assert.Equal(
            $"{token}:Back soon:2030-05-17T13:00:00.000Z",
            (await client.GetAsync("notice/emergency")).Data.Fields("token", "contents", "endDate"));

        // The notice lasts an hour, and at the very moment of its end the heartbeat names it no
        // more.
        Clock.Now += TimeSpan.FromHours(1);
        Assert.Equal("", await BeatAsync());

        async Task<string> BeatAsync() => (await client.GetAsync("heartbeat/flag/False")).Data.Text("emergencyToken");
    }

    [Fact]
    public async Task No_key_or_token_stands_in_the_log_or_the_database()
    {
        var client = await SignInAsync();
        await client.PostAsync("user/nickname", new { nickname = "Keeper" });
        await client.PostAsync("authorize/linkaccount", new { platformType = Apple, platformKey = "apple-key-0451" });
        await client.PostAsync("authorize/getsanction", new { platformType = Guest, platformKey = GuestKey });
        // From here secrets are sent where they do not belong: the key as a platform type, the
        // access token in a path and then in place of a refresh token. Refused requests are where
        // a log would most easily repeat its input.
        await client.PostAsync("v2/authorize/token", new { PlatformType = GuestKey, PlatformKey = GuestKey });
        await client.GetAsync($"chest/id/{client.AccessToken}");
        await client.AuthorizeAsync(client.AccessToken);
        // The server is stopped before its files are read, so that they hold all it wrote.
        await Server.DisposeAsync();

        // Latin1 turns each byte into one character, so even a binary database file can be
        // searched for plain text.
        var files = Directory.GetFiles(DataFolder).Select(path => File.ReadAllText(path, Encoding.Latin1));
        var written = string.Concat(Log.Concat(files));

        // The log's entries and the nickname show that the search covers text really written;
        // without them the checks below could pass on nothing.
        Assert.Equal(4, Log.Count);
        Assert.Contains("Keeper", written);
        // The first 16 characters of a token are enough, so a shortened token is found too.
        foreach (var secret in new[] { GuestKey, "apple-key-0451", client.AccessToken[..16], client.RefreshToken[..16] })
            Assert.DoesNotContain(secret, written);
    }

    private async Task<string> UserKeyOfAsync(string key, int platform)
    {
        var client = NewClient();
        await client.SignInAsync(key, platform);
        return (await client.UserAsync()).Text("ukey");
    }
}
