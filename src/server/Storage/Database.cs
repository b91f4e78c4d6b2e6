using Microsoft.Data.Sqlite;
using SQLitePCL;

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

        CREATE TABLE IF NOT EXISTS answers (
            id         INTEGER PRIMARY KEY,
            account_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            key        TEXT NOT NULL,
            answer     TEXT NOT NULL,
            kept_at    INTEGER NOT NULL DEFAULT 0,
            UNIQUE (account_id, key));
        """;

    // A database written before answers had an age gives them none, so that only their count keeps them, as it did.
    private const string KeptAtColumn = "ALTER TABLE answers ADD COLUMN kept_at INTEGER NOT NULL DEFAULT 0";

    // The first for an account's newest answers, the second for its old ones.
    private const string AnswerIndexes = """
        CREATE INDEX IF NOT EXISTS answers_by_account ON answers (account_id);
        CREATE INDEX IF NOT EXISTS answers_by_age ON answers (account_id, kept_at);
        """;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> statements = [];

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
            database.Run(Schema);
            if (!database.Query<string>("SELECT name FROM pragma_table_info('answers')").Contains("kept_at"))
                database.Run(KeptAtColumn);
            database.Run(AnswerIndexes);
            return database;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            database.Dispose();
            throw new ServerStartException($"The database in \"{folder}\" cannot be opened: {error.Message}", error);
        }
    }

    /// <summary>Commits all that <paramref name="work"/> does, or nothing when it throws.</summary>
    // Begun and ended by kept statements, since a transaction object compiles its own each time.
    public T InTransaction<T>(Func<T> work) => Around("BEGIN IMMEDIATE", "COMMIT", work, () =>
    {
        // A fault of the disk may have ended the transaction already.
        if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
            Execute("ROLLBACK");
    });

    /// <summary>
    /// Inside a transaction, undoes what <paramref name="work"/> did to the database when it throws, and lets the transaction go
    /// on, so that it may still keep something of the failure.
    /// </summary>
    public T UndoneOnThrow<T>(Func<T> work) => Around("SAVEPOINT work", "RELEASE work", work, () =>
    {
        Execute("ROLLBACK TO work");
        Execute("RELEASE work");
    });

    /// <summary>Runs <paramref name="work"/> and undoes all that it did to the database.</summary>
    public void Discarding(Action work)
    {
        Execute("BEGIN");
        try
        {
            work();
        }
        finally
        {
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK");
        }
    }

    /// <summary>Runs a statement in which $1, $2, ... stand for <paramref name="values"/>.</summary>
    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params ReadOnlySpan<object> values) => Command(sql, values).ExecuteNonQuery();

    /// <summary>The first column of every row that a statement returns.</summary>
    public List<T> Query<T>(string sql, params ReadOnlySpan<object> values)
    {
        using var reader = Command(sql, values).ExecuteReader();
        var column = new List<T>();
        while (reader.Read())
            column.Add(reader.GetFieldValue<T>(0));
        return column;
    }

    public void Dispose()
    {
        foreach (var command in statements.Values)
            command.Dispose();
        connection.Dispose();
    }

    /// <summary>Runs statements once, without keeping them.</summary>
    private void Run(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private T Around<T>(string begin, string end, Func<T> work, Action undo)
    {
        Execute(begin);
        try
        {
            var result = work();
            Execute(end);
            return result;
        }
        catch
        {
            undo();
            throw;
        }
    }

    /// <summary>The statement, compiled on its first use and kept, since compiling it took a good part of a short request.</summary>
    private SqliteCommand Command(string sql, ReadOnlySpan<object> values)
    {
        if (!statements.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < values.Length; i++)
                command.Parameters.Add(new SqliteParameter { ParameterName = $"${i + 1}" });
            statements.Add(sql, command);
        }

        for (var i = 0; i < values.Length; i++)
            command.Parameters[i].Value = values[i];
        return command;
    }
}
