using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Wyrmspin.Server.Storage;
using Xunit.Abstractions;

namespace Wyrmspin.Server.Tests;

/// <summary>
/// What the kept answers hold as an account plays through a day and after it, and across many accounts; each step writes
/// its figures to the test's output. The answers are those that the server kept for the game's most frequent keyed request,
/// a wave's result, and for its largest frequent one, a spin; the store keeps them as a request's transaction does.
/// </summary>
public sealed class AnswerBoundsTests(ITestOutputHelper output) : ServerTest
{
    private long pagesWithoutAnswers;

    /// <summary>The pace at which a day of keyed requests just fills <see cref="Store.MostAnswers"/>.</summary>
    private static readonly TimeSpan Pace = Store.AnswerLife / Store.MostAnswers;

    [Fact]
    public async Task One_account_keeps_a_days_answers_up_to_the_ceiling_and_after_the_day_only_the_newest()
    {
        using var kept = await KeptAnswersAsync();
        var account = kept.Store.Newest().Id;
        pagesWithoutAnswers = PagesInUse();

        var now = Clock.Now;
        now = kept.Keep(account, 20_000, now, Pace);
        Assert.Equal(20_000, Measure("after 20,000 keyed requests on one account"));

        // Faster than the game goes: the day's oldest go past the ceiling.
        now = kept.Keep(account, 1000, now, TimeSpan.FromSeconds(1));
        Assert.Equal(Store.MostAnswers, Measure("after 1,000 more within the day"));

        kept.Keep(account, 1, now + Store.AnswerLife, Pace);
        Assert.Equal(Store.KeptAnswers, Measure("a day later, after one more"));
    }

    [Fact]
    public async Task A_thousand_accounts_keep_what_their_day_gave_and_after_it_their_newest()
    {
        const int Accounts = 1000, Requests = 2 * Store.KeptAnswers;
        using var kept = await KeptAnswersAsync();
        var account = kept.Store.Newest();
        var ids = Enumerable.Range(0, Accounts).Select(index =>
        {
            kept.Store.Add(account, Platform.Guest, $"{GuestKey}-{index}");
            return account.Id;
        }).ToList();
        pagesWithoutAnswers = PagesInUse();

        foreach (var id in ids)
            kept.Keep(id, Requests, Clock.Now, Pace);
        Assert.Equal(Accounts * Requests, Measure($"after {Requests} keyed requests on each of 1,000 accounts"));

        foreach (var id in ids)
            kept.Keep(id, 1, Clock.Now + 2 * Store.AnswerLife, Pace);
        Assert.Equal(Accounts * Store.KeptAnswers, Measure("a day later, after one more on each"));
    }

    private async Task<Kept> KeptAnswersAsync()
    {
        var client = await SignInAsync();
        await client.PostAsync("campaign/end", new { campaignId = 1, type = 1, wave = 2 }, key: "wave");
        await client.PostAsync("roulette/play", new { betSpin = 1 }, key: "spin");
        await Server.DisposeAsync();

        var answers = Query("SELECT answer FROM answers ORDER BY id", reader => reader.GetString(0));
        Assert.Equal(["campaign/end", "roulette/play"], answers.Select(answer => Read(answer).Route));
        Query("DELETE FROM answers RETURNING id", reader => reader.GetInt64(0));
        return new Kept(Database.Open(DataFolder), [.. answers.Select(Read)]);

        static Answer Read(string answer) => JsonSerializer.Deserialize(answer, StoreJson.Default.Answer)!;
    }

    /// <returns>How many answers are kept.</returns>
    private long Measure(string moment)
    {
        var (rows, payload) = Query(
            "SELECT count(*), total(length(key) + length(answer)) FROM answers",
            reader => (reader.GetInt64(0), reader.GetDouble(1))).Single();
        long pages = PagesInUse() - pagesWithoutAnswers;
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{moment}: {rows} rows, {payload / 1e6:F2} MB of keys and answers, {pages / 1e6:F2} MB more pages in use"));
        return rows;
    }

    /// <summary>The bytes of the database's pages that hold something, with the journal written into it.</summary>
    private long PagesInUse()
    {
        Query("PRAGMA wal_checkpoint(TRUNCATE)", reader => reader.GetInt64(0));
        long Pragma(string name) => Query($"PRAGMA {name}", reader => reader.GetInt64(0)).Single();
        return (Pragma("page_count") - Pragma("freelist_count")) * Pragma("page_size");
    }

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "wyrmspin.db")};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private sealed class Kept(Database database, Answer[] answers) : IDisposable
    {
        public Store Store { get; } = new(database);

        /// <summary>Keeps answers <paramref name="pace"/> apart from <paramref name="from"/>: two waves to each spin.</summary>
        /// <returns>The moment after the last.</returns>
        public DateTimeOffset Keep(long accountId, int count, DateTimeOffset from, TimeSpan pace) => database.InTransaction(() =>
        {
            for (int request = 0; request < count; request++)
                Store.Keep(accountId, Guid.NewGuid().ToString(), answers[request % 3 / 2], from + request * pace);
            return from + count * pace;
        });

        public void Dispose() => database.Dispose();
    }
}
