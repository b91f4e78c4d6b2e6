using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Wyrmspin.Server.Storage;
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

/// <summary>
/// The game names each request by a key of its own, and sends it again under that key after a broken connection, whether or
/// not the server had acted: a second after its reply was lost, or much later on a slow line or after a restart.
/// </summary>
public sealed class RequestKeyTests : ServerTest
{
    private const int RaidTicket = 1008;

    private const string Reset = "raid/6";

    /// <summary>When the game may send a request again after the first answer: the client waits 1.2 s of its game time.</summary>
    private static readonly double[] SentAgainAfter = [0.3, 1.2, 2.5];

    [Fact]
    public async Task A_reset_sent_again_under_its_key_late_or_after_a_restart_charges_once_and_new_keys_act_however_soon()
    {
        var more = Tables.Gift((RaidTicket, 3));
        var client = await ReadyAsync();
        var first = await client.PostAsync(Reset, key: "reset-1");
        Assert.Equal("3", first.Data["info"].Text("raidTicket"));

        var began = Clock.Now;
        foreach (var seconds in SentAgainAfter)
        {
            Clock.Now = began + TimeSpan.FromSeconds(seconds);
            Assert.Equal(first.Data.ToJsonString(), (await client.PostAsync(Reset, key: "reset-1")).Data.ToJsonString());
        }

        await StartAsync();
        Assert.Equal(first.Data.ToJsonString(), (await client.PostAsync(Reset, key: "reset-1")).Data.ToJsonString());
        Assert.Equal("3", (await client.UserAsync()).Text("raidTicket"));

        // The player's own next reset, and a peer's that carries no key, are acted on however soon they come.
        Clock.Now += TimeSpan.FromSeconds(0.5);
        Assert.Equal("0", (await client.PostAsync(Reset, key: "reset-2")).Data["info"].Text("raidTicket"));
        Assert.Equal("0", (await client.UserAsync()).Text("raidTicket"));
        await client.ClaimAsync(more);
        Clock.Now += TimeSpan.FromSeconds(0.5);
        Assert.Equal("0", (await client.PostAsync(Reset)).Data["info"].Text("raidTicket"));
        Clock.Now += TimeSpan.FromSeconds(0.5);
        Assert.Equal("raid_ticket_shortage", (await client.PostAsync(Reset)).Outcome);
    }

    /// <summary>
    /// Every POST of a signed-in player, without a body, on twin servers: one is sent each request under a key and again under
    /// the same key, late and after a restart, the other each request once without a key. Both must end alike.
    /// </summary>
    [Fact]
    public async Task Every_route_sent_again_under_its_key_acts_once_and_answers_alike_and_a_new_key_acts_again()
    {
        var rich = Tables.Gift(
            (Exp, 9000), (RaidTicket, 40), (Coin, 5_000_000), (Gem, 50_000), (Spin, 5000), (ArenaTicket, 20),
            (Potion, 500_000), (Dust, 50_000));
        var keyed = await SignInAsync();
        await using var twin = await Twin.StartAsync(Options with { DataFolder = Path.Combine(DataFolder, "..", "twin") });
        var plain = await twin.SignInAsync();
        foreach (var client in new[] { keyed, plain })
        {
            await client.ClaimAsync(rich);
            await client.PostAsync("raid/1");
            await client.PostAsync("campaign/end", new { campaignId = 1, type = 1, wave = 2 });
        }

        // Deleting the account deletes what it kept, so that route comes last and is sent again only into the void.
        const string Withdrawal = "v2/authorize/withdrawal";
        var routes = Server.Actions.Where(route => route != Withdrawal).Append(Withdrawal).ToList();
        Assert.Contains(Reset, routes);

        List<string> actedTwice = [];
        foreach (var (index, route) in routes.Index())
        {
            Clock.Now += TimeSpan.FromMinutes(1);
            string key = $"{index}-first", again = $"{index}-again";
            var first = await keyed.PostAsync(route, key: key);
            Assert.Equal((route, Shown(await plain.PostAsync(route))), (route, Shown(first)));
            var once = Accounts(DataFolder);
            Assert.Equal((route, Accounts(twin.DataFolder)), (route, once));

            if (route == Withdrawal)
            {
                Assert.Equal("401", (await keyed.PostAsync(route, key: key)).Outcome);
                Assert.Equal("", Accounts(DataFolder));
                break;
            }

            var began = Clock.Now;
            foreach (var seconds in SentAgainAfter)
            {
                Clock.Now = began + TimeSpan.FromSeconds(seconds);
                Assert.Equal((route, Shown(first)), (route, Shown(await keyed.PostAsync(route, key: key))));
            }

            await StartAsync();
            await twin.RestartAsync();
            Assert.Equal((route, Shown(first)), (route, Shown(await keyed.PostAsync(route, key: key))));
            Assert.Equal((route, once), (route, Accounts(DataFolder)));

            Clock.Now += TimeSpan.FromSeconds(0.5);
            Assert.Equal((route, Shown(await plain.PostAsync(route))), (route, Shown(await keyed.PostAsync(route, key: again))));
            Assert.Equal((route, Accounts(twin.DataFolder)), (route, Accounts(DataFolder)));
            if (Accounts(DataFolder) != once)
                actedTwice.Add(route);
        }

        string[] payingTwice = [Reset, "user/levelup", "roulette/daily", "campaign/beginboss", "arena/matchmaking"];
        Assert.Subset(actedTwice.ToHashSet(), payingTwice.ToHashSet());
    }

    // Only a player in the first tutorial may draw its chest, which the account above has left behind.
    [Fact]
    public async Task The_first_tutorials_draw_sent_again_under_its_key_draws_once()
    {
        var client = await SignInNewAsync();
        var first = await client.PostAsync("quest/tutorialGacha", key: "draw");
        var drawn = DumpDatabase();

        Clock.Now += TimeSpan.FromSeconds(1.2);
        Assert.Equal(first.Data.ToJsonString(), (await client.PostAsync("quest/tutorialGacha", key: "draw")).Data.ToJsonString());
        Assert.Equal(drawn, DumpDatabase());
        Assert.Equal("ok", (await client.PostAsync("quest/tutorialGacha", key: "again")).Outcome);
        Assert.NotEqual(drawn, DumpDatabase());
    }

    [Fact]
    public async Task Level_ups_a_second_apart_are_each_taken_and_each_pays_its_own_level()
    {
        Tables.Add("UserLevel", "4 600 0 0", "5 1000 0 0");
        var experience = Tables.Gift((Exp, 1000));
        var client = await SignInAsync();
        await client.ClaimAsync(experience);

        List<string> levels = [];
        for (int press = 0; press < 4; press++)
        {
            levels.Add((await client.PostAsync("user/levelup", key: $"level-{press}")).Data.Text("level"));
            Clock.Now += TimeSpan.FromSeconds(1);
        }

        Assert.Equal(["2", "3", "4", "5"], levels);
        Assert.Equal("exp_shortage", (await client.PostAsync("user/levelup", key: "level-4")).Outcome);
    }

    [Fact]
    public async Task A_repeat_after_other_requests_still_gets_its_own_answer()
    {
        var client = await ReadyAsync();
        var first = await client.PostAsync(Reset, key: "reset");

        Clock.Now += TimeSpan.FromSeconds(60);
        await client.GetAsync("heartbeat/flag/False");
        await client.PostAsync("raid/1", key: "describe");
        Clock.Now += TimeSpan.FromSeconds(1.2);
        Assert.Equal(first.Data.ToJsonString(), (await client.PostAsync(Reset, key: "reset")).Data.ToJsonString());
        Assert.Equal("3", (await client.UserAsync()).Text("raidTicket"));
    }

    [Fact]
    public async Task A_refusal_stays_a_refusal_when_sent_again_and_never_gets_an_earlier_success()
    {
        var tickets = Tables.Gift((RaidTicket, 3));
        var client = await SignInAsync();
        await client.PostAsync("raid/1");
        Assert.Equal("raid_ticket_shortage", (await client.PostAsync(Reset, key: "short")).Outcome);
        await client.ClaimAsync(tickets);
        Assert.Equal("raid_ticket_shortage", (await client.PostAsync(Reset, key: "short")).Outcome);
        Assert.Equal("3", (await client.UserAsync()).Text("raidTicket"));
        Assert.Equal("0", (await client.PostAsync(Reset, key: "paid")).Data["info"].Text("raidTicket"));

        // The wheel rests after its gold spin, and a third spin soon after is refused, not answered with the gold one.
        Assert.Equal("1", (await client.PostAsync("roulette/daily", key: "wheel")).Data.Text("dailyRouletteStep"));
        Assert.Equal("2", (await client.PostAsync("roulette/daily", key: "gold")).Data.Text("dailyRouletteStep"));
        Clock.Now += TimeSpan.FromSeconds(5);
        Assert.Equal("roulette_time", (await client.PostAsync("roulette/daily", key: "third")).Outcome);
        Assert.Equal("roulette_time", (await client.PostAsync("roulette/daily")).Outcome);
    }

    [Fact]
    public async Task A_second_login_of_the_account_is_acted_on_and_not_handed_the_first_logins_answer()
    {
        var first = await ReadyAsync();
        await first.PostAsync(Reset, key: "first");
        var second = await SignInAsync();

        Assert.Equal("0", (await second.PostAsync(Reset, key: "second")).Data["info"].Text("raidTicket"));
        Assert.Equal("0", (await first.UserAsync()).Text("raidTicket"));
    }

    /// <summary>
    /// A card's level-up under a key, then under that key: the same request, one for another card, one for more levels, and
    /// one on another route. Only the same request gets the first answer; the others are refused and change nothing.
    /// </summary>
    [Theory]
    [InlineData("dragon/levelup", RareCard, 1, "ok")]
    [InlineData("dragon/levelup", Starter, 1, "422")]
    [InlineData("dragon/levelup", RareCard, 2, "422")]
    [InlineData("user/levelup", 0, 0, "422")]
    public async Task A_key_names_one_request_and_another_under_it_is_refused(
        string route, int dragonId, int levels, string outcome)
    {
        var client = await SignInAsync();
        var first = await client.PostAsync("dragon/levelup", new { dragonId = RareCard, levelUp = 1 }, key: "level");
        Assert.Equal("2", first.Data["dragon"].Text("level"));
        var stored = DumpDatabase();

        Clock.Now += TimeSpan.FromSeconds(1.2);
        var again = await client.PostAsync(route, dragonId == 0 ? null : new { dragonId, levelUp = levels }, key: "level");

        Assert.Equal(outcome, again.Outcome);
        Assert.Equal(outcome == "ok" ? first.Data.ToJsonString() : null, again.Unscrambled?.ToJsonString());
        Assert.Equal(stored, DumpDatabase());
    }

    // The body is scrambled with the start of the access token, so a request sent again after a new login differs in its bytes.
    [Fact]
    public async Task A_request_sent_again_after_a_new_login_is_still_the_same_request()
    {
        var client = await SignInAsync();
        var first = await client.PostAsync("dragon/levelup", new { dragonId = RareCard, levelUp = 1 }, key: "level");
        var scrambled = client.Body(new { dragonId = RareCard, levelUp = 1 });

        client.AccessToken = (await client.AuthorizeAsync(client.RefreshToken)).Data.Text("AccessToken");
        Assert.NotEqual(scrambled, client.Body(new { dragonId = RareCard, levelUp = 1 }));
        var again = await client.PostAsync("dragon/levelup", new { dragonId = RareCard, levelUp = 1 }, key: "level");

        Assert.Equal(first.Data.ToJsonString(), again.Data.ToJsonString());
        Assert.Contains($"{RareCard}:2", await client.ListAsync("dragon", "dragons", "id", "level"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("0123456789012345678901234567890123456789012345678901234567890123X")]
    public async Task A_key_that_is_no_key_is_a_bad_request(string key)
    {
        var client = await ReadyAsync();
        Assert.Equal("400", (await client.PostAsync(Reset, key: key)).Outcome);
        Assert.Equal("6", (await client.UserAsync()).Text("raidTicket"));
    }

    /// <summary>
    /// An answer is kept for a day however many come after it, and after the day while it is among the newest; then its key
    /// is new again.
    /// </summary>
    [Fact]
    public async Task An_answer_is_kept_a_day_and_then_while_it_is_among_the_newest()
    {
        var client = await SignInAsync();
        var began = Clock.Now;
        var first = await client.PostAsync("dragon/levelup", new { dragonId = RareCard, levelUp = 1 }, key: "level");
        for (int request = 0; request < 2 * Store.KeptAnswers; request++)
        {
            Clock.Now += TimeSpan.FromMinutes(5);
            await client.PostAsync("raid/1", key: $"describe-{request}");
        }

        Clock.Now = began + Store.AnswerLife - TimeSpan.FromSeconds(1);
        var kept = await client.PostAsync("dragon/levelup", new { dragonId = RareCard, levelUp = 1 }, key: "level");
        Assert.Equal(first.Data.ToJsonString(), kept.Data.ToJsonString());

        // The newest are the last and the 63 before it, from the 128 describes.
        Clock.Now = began + 2 * Store.AnswerLife;
        await client.PostAsync("raid/1", key: "describe-last");
        Assert.Equal(((long)Store.KeptAnswers, "describe-65"), KeptAnswers(DataFolder));
        var anew = await client.PostAsync("dragon/levelup", new { dragonId = RareCard, levelUp = 1 }, key: "level");
        Assert.Equal("3", anew.Data["dragon"].Text("level"));
    }

    // An access token's hash stands in the account for the login that took the day's gift.
    private static string Accounts(string folder)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "wyrmspin.db")};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand("SELECT state FROM accounts ORDER BY id", connection);
        using var reader = command.ExecuteReader();
        var states = new List<string>();
        while (reader.Read())
            states.Add(Regex.Replace(reader.GetString(0), "\"AttendedUnder\":\"[^\"]*\"", ""));
        return string.Join('\n', states);
    }

    /// <returns>How many answers the database keeps, and the key of the oldest.</returns>
    private static (long Count, string Oldest) KeptAnswers(string folder)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "wyrmspin.db")};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(
            "SELECT count(*), (SELECT key FROM answers ORDER BY id LIMIT 1) FROM answers", connection);
        using var reader = command.ExecuteReader();
        reader.Read();
        return (reader.GetInt64(0), reader.GetString(1));
    }

    private static string Shown(Reply reply) => $"{reply.Outcome} {reply.Unscrambled?.ToJsonString()}";

    /// <summary>An account with tickets for two resets of an expedition that has begun: 6, of which a reset costs 3.</summary>
    private async Task<TestClient> ReadyAsync()
    {
        var tickets = Tables.Gift((RaidTicket, 6));
        var client = await SignInAsync();
        await client.ClaimAsync(tickets);
        await client.PostAsync("raid/1");
        return client;
    }

    /// <summary>A second server on the same tables and clock, with a database of its own.</summary>
    private sealed class Twin(ServerOptions options) : IAsyncDisposable
    {
        private LocalServer? server;

        public string DataFolder => options.DataFolder;

        public static async Task<Twin> StartAsync(ServerOptions options)
        {
            var twin = new Twin(options);
            await twin.RestartAsync();
            return twin;
        }

        public async Task<TestClient> SignInAsync()
        {
            var client = new TestClient(() => server!.Address);
            await client.SignInAsync(GuestKey);
            await client.FinishTutorialAsync();
            return client;
        }

        public async Task RestartAsync()
        {
            if (server is not null)
                await server.DisposeAsync();
            // A port of the system's choosing each time: the one just let go may already serve another test.
            server = await LocalServer.StartAsync(options with { Port = 0 });
        }

        public async ValueTask DisposeAsync()
        {
            if (server is not null)
                await server.DisposeAsync();
        }
    }
}
