using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Wyrmspin.Server.Tests.Support;

/// <summary>Gives each test a server of its own with a held clock. A test fails when the server logs a fault.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string GuestKey = "guest-7c1f0d52b6a94e38";

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("wyrmspin-server-");
    private LocalServer? server;

    protected SmallTables Tables { get; } = new();

    protected HeldClock Clock { get; } = new();

    protected ConcurrentQueue<string> Log { get; } = [];

    protected ConcurrentQueue<string> Faults { get; } = [];

    protected LocalServer Server => server ?? throw new InvalidOperationException("The server is not started.");

    protected string DataFolder => Path.Combine(root.FullName, "data");

    protected string TableFolder => Path.Combine(root.FullName, "tables");

    protected virtual ServerOptions Options => new()
    {
        DataFolder = DataFolder,
        TableFolder = TableFolder,
        Time = Clock,
        Seed = 1,
        Log = Log.Enqueue,
        LogError = Faults.Enqueue,
    };

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        if (server is not null)
            await server.DisposeAsync();
        root.Delete(recursive: true);
        Assert.Empty(Faults);
    }

    /// <summary>Starts the server on the tables as they are now, or restarts it on its port.</summary>
    protected async Task StartAsync()
    {
        if (server is not null)
            await server.DisposeAsync();
        Tables.WriteTo(TableFolder);
        server = await LocalServer.StartAsync(Options with { Port = server?.Port ?? 0 });
    }

    protected TestClient NewClient() => new(() => Server.Address);

    /// <summary>Signs a guest in, after starting the server if that is still to do, and plays a new one's first tutorial.</summary>
    protected async Task<TestClient> SignInAsync(string key = GuestKey, string language = "English")
    {
        var client = await SignInNewAsync(key, language);
        await client.FinishTutorialAsync();
        return client;
    }

    /// <summary>Signs a guest in and leaves a new one where the first tutorial begins.</summary>
    protected async Task<TestClient> SignInNewAsync(string key = GuestKey, string language = "English")
    {
        if (server is null)
            await StartAsync();
        var client = NewClient();
        await client.SignInAsync(key, TestClient.Guest, language);
        return client;
    }

    /// <summary>Every row of every table, to show that a request has changed nothing.</summary>
    protected List<string> DumpDatabase()
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "wyrmspin.db")};Pooling=False");
        connection.Open();
        var tables = Rows("SELECT name FROM sqlite_schema WHERE type = 'table'");
        return [.. tables.SelectMany(table => Rows($"SELECT * FROM {table}"))];

        List<string> Rows(string sql)
        {
            using var command = new SqliteCommand(sql, connection);
            using var reader = command.ExecuteReader();
            var rows = new List<string>();
            while (reader.Read())
            {
                var cells = Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue);
                rows.Add(string.Join('|', cells.Select(cell => cell is byte[] bytes ? Convert.ToHexString(bytes) : cell)));
            }

            return rows;
        }
    }
}

/// <summary>
/// A system clock that moves only when told. Setting <see cref="Now"/> sets the clock, forward or back, as its owner would;
/// <see cref="Pass"/> lets time go by.
/// </summary>
public sealed class HeldClock : TimeProvider
{
    private long passed;

    public DateTimeOffset Now { get; set; } = new(2030, 5, 17, 12, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => Interlocked.Read(ref passed);

    public void Pass(TimeSpan span)
    {
        Interlocked.Add(ref passed, span.Ticks);
        Now += span;
    }
}
