using Microsoft.Data.Sqlite;

namespace Wyrmspin.Server.Storage;

/// <summary>One connection to the SQLite file. Not for two threads at once.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "wyrmspin.db";

    // A full sync puts each commit on the disk before its reply goes out.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;

        CREATE TABLE IF NOT EXISTS accounts (
            id    INTEGER PRIMARY KEY AUTOINCREMENT,
            state TEXT NOT NULL);

        CREATE TABLE IF NOT EXISTS identities (
            platform   INTEGER NOT NULL,
            key_hash   BLOB NOT NULL,
            account_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            PRIMARY KEY (platform, key_hash),
            UNIQUE (account_id, platform));

        CREATE TABLE IF NOT EXISTS logins (
            refresh_hash BLOB PRIMARY KEY,
            access_hash  BLOB UNIQUE,
            account_id   INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE);
        """;

    private readonly SqliteConnection connection;

    private Database(string path) =>
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    /// <summary>Opens the database in <paramref name="folder"/>, creating both when they are missing.</summary>
    public static Database Open(string folder)
    {
        var database = new Database(Path.Combine(folder, FileName));
        try
        {
            Directory.CreateDirectory(folder);
            database.connection.Open();
            database.Execute(Schema);
            return database;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            database.Dispose();
            throw new ServerStartException($"The database in \"{folder}\" cannot be opened: {error.Message}", error);
        }
    }

    /// <summary>Commits all that <paramref name="work"/> does, or nothing when it throws.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    /// <summary>Runs a statement in which $1, $2, ... stand for <paramref name="values"/>.</summary>
    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of every row that a statement returns.</summary>
    public List<T> Query<T>(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var column = new List<T>();
        while (reader.Read())
            column.Add(reader.GetFieldValue<T>(0));
        return column;
    }

    public void Dispose() => connection.Dispose();

    private SqliteCommand Command(string sql, ReadOnlySpan<object> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}
