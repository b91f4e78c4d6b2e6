/*
 * Checks that what the server stores can be read again: by its own serializer, after a restart,
 * and from databases in older forms. The older forms are made by stopping the server, changing the
 * file over a plain SQLite connection and starting again on the same folder. Those connections are
 * opened without pooling, so that closing them lets go of the file before the server opens it.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Wyrmspin.Server.Routes;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tests.Support;
using Wyrmspin.Tests;

namespace Wyrmspin.Server.Tests;

public class StoreTests : ServerTest
{
    // Accounts saved before the stored form was generated at build time were written by reflection, and must read the same.
    [Fact]
    public void The_generated_stored_form_is_the_one_written_by_reflection()
    {
        var account = LonePlayer.Create(Tables, TableFolder, Clock.Now).Account;
        string byReflection = JsonSerializer.Serialize(account);

        Assert.Equal(byReflection, JsonSerializer.Serialize(account, StoreJson.Default.Account));
        // The other way round: a member lost in reading would be absent from the text written
        // again.
        var read = JsonSerializer.Deserialize(byReflection, StoreJson.Default.Account)!;
        Assert.Equal(byReflection, JsonSerializer.Serialize(read));
    }

    [Fact]
    public async Task The_warm_up_of_a_start_changes_nothing_and_one_that_fails_is_told_and_leaves_the_server_up()
    {
        await SignInAsync();
        var stored = DumpDatabase();

        await StartAsync();
        await Server.DisposeAsync();
        Assert.Equal(stored, DumpDatabase());

        using (var connection = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "wyrmspin.db")};Pooling=False"))
        {
            connection.Open();
            // Valid JSON, but an array where an account object belongs, so loading it fails.
            using var command = new SqliteCommand("UPDATE accounts SET state = '[]'", connection);
            command.ExecuteNonQuery();
        }

        await StartAsync();
        using var client = new HttpClient();
        using var manifest = await client.GetAsync($"{Server.Address}/{LauncherRoutes.ManifestPath}");
        await Server.DisposeAsync();
        Assert.True(manifest.IsSuccessStatusCode);
        Assert.Contains("first login", Assert.Single(Faults));
        // DisposeAsync of the base class fails the test for a logged fault, and this one was
        // wanted.
        Faults.Clear();
    }

    // Before requests carried keys, the answers to requests without a body were kept in the account under their routes.
    [Fact]
    public async Task An_account_stored_with_the_answers_of_the_old_repeat_rule_loads_and_acts_anew()
    {
        var client = await SignInAsync();
        await Server.DisposeAsync();
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "wyrmspin.db")};Pooling=False"))
        {
            connection.Open();
            // The inner json() inserts an object rather than a text, and its time is the held
            // clock's own, so the answer would not be too old to be given.
            using var command = new SqliteCommand(
                """
                UPDATE accounts SET state = json_insert(state, '$.BareAnswers',
                    json('{"raid/1":{"At":"2030-05-17T12:00:00+00:00","Reply":"{\"old\":\"1\"}"}}'))
                """,
                connection);
            // Without a changed row the rest would pass and show nothing.
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        await StartAsync();
        var reply = await client.PostAsync("raid/1");
        Assert.Null(reply.Data["old"]);
        Assert.DoesNotContain(DumpDatabase(), row => row.Contains("BareAnswers", StringComparison.Ordinal));
    }

    // Answers kept before they had an age or a hash: the table gains the age, and each answers its route as it did.
    [Fact]
    public async Task A_database_whose_answers_have_no_age_or_hash_opens_and_they_still_answer_their_requests()
    {
        var client = await SignInAsync();
        var first = await client.PostAsync("dragon/levelup", new { dragonId = SmallTables.RareCard, levelUp = 1 }, key: "level");
        await Server.DisposeAsync();
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "wyrmspin.db")};Pooling=False"))
        {
            connection.Open();
            // The indexes go first, as SQLite refuses to drop a column that an index uses.
            using var command = new SqliteCommand(
                """
                DROP INDEX answers_by_age;
                DROP INDEX answers_by_account;
                ALTER TABLE answers DROP COLUMN kept_at;
                """,
                connection);
            command.ExecuteNonQuery();
            using var unhashed = new SqliteCommand(
                "UPDATE answers SET answer = json_remove(answer, '$.BodyHash') WHERE answer ->> 'BodyHash' IS NOT NULL",
                connection);
            // Only the level-up has a stored hash at this point.
            Assert.Equal(1, unhashed.ExecuteNonQuery());
        }

        await StartAsync();
        var again = await client.PostAsync("dragon/levelup", new { dragonId = SmallTables.RareCard, levelUp = 1 }, key: "level");
        Assert.Equal(first.Data.ToJsonString(), again.Data.ToJsonString());
        Assert.Equal("ok", (await client.PostAsync("raid/1", key: "describe")).Outcome);
        // Even without a hash a key is bound to its route, so using it on another one is refused.
        Assert.Equal("422", (await client.PostAsync("raid/1", new { }, key: "level")).Outcome);
        // Level 2 rather than 3: the repeat was answered, not carried out.
        Assert.Contains($"{SmallTables.RareCard}:2", await client.ListAsync("dragon", "dragons", "id", "level"));
    }

    [Fact]
    public void Saving_and_loading_an_account_borrow_no_buffer_the_size_of_its_stored_form()
    {
        var account = LonePlayer.Create(Tables, TableFolder, Clock.Now).Account;
        using var database = Database.Open(DataFolder);
        var store = new Store(database);
        store.Add(account, Platform.Guest, GuestKey);
        string stored = JsonSerializer.Serialize(account, StoreJson.Default.Account);

        // Starts after the test's own serializing, which may borrow large buffers itself.
        using var borrowed = new PoolWatch();
        store.Save(account);
        var loaded = store.Load(account.Id);

        // Length counts characters, and the UTF-8 form has at least as many bytes, so a buffer for
        // the whole of either form would be caught.
        Assert.DoesNotContain(borrowed.Sizes, size => size >= stored.Length);
        Assert.Equal(stored, JsonSerializer.Serialize(loaded, StoreJson.Default.Account));
    }
}
