using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Storage;

/// <summary>Accounts and the credentials that reach them. Platform keys and tokens are kept only as hashes.</summary>
internal sealed class Store(Database database)
{
    /// <summary>
    /// How many of its newest answers an account keeps, however old. A device sends its requests one at a time, so between a
    /// request and its repeat from that device come only the others that its queue held: dozens are far more than that.
    /// </summary>
    public const int KeptAnswers = 64;

    /// <summary>
    /// How long an account keeps every answer it gave, so that a device that lost a reply and sends the request again within
    /// the day gets it, however much the account played on its other devices meanwhile.
    /// </summary>
    public static readonly TimeSpan AnswerLife = TimeSpan.FromDays(1);

    /// <summary>
    /// The most answers an account keeps, however young, so that what the store holds has a bound: past it the oldest of the
    /// day go. A keyed request every 4.3 s around the clock, faster than the game's busiest play, fills it in a day.
    /// </summary>
    public const int MostAnswers = 20_000;

    private readonly ArrayBufferWriter<byte> written = new();

    /// <summary>Stores a new account and gives it its <see cref="Account.Id"/>, which no other account has ever had.</summary>
    public void Add(Account account, Platform platform, string key)
    {
        account.Id = database.Query<long>("INSERT INTO accounts (state) VALUES ($1) RETURNING id", Serialize(account)).Single();
        database.Execute("INSERT INTO identities VALUES ($1, $2, $3)", (int)platform, Hash(key), account.Id);
    }

    public Account Load(long accountId)
    {
        // As the stored UTF-8, not as a text: a text is read through a buffer of three times its length borrowed from the
        // runtime's pool, which each thread that serves a request would keep, so that the heap would grow with the account
        // times the threads.
        var state = database.Query<byte[]>("SELECT state FROM accounts WHERE id = $1", accountId).Single();
        var account = JsonSerializer.Deserialize(state, StoreJson.Default.Account)
            ?? throw new InvalidDataException($"Account {accountId} is empty.");
        account.Id = accountId;
        return account;
    }

    /// <summary>
    /// Reads the newest account and writes it out again in memory only, writes an answer, and looks for a login by a token and
    /// an answer by a key that none has: the first login of a start would otherwise spend much of its time preparing these.
    /// Changes nothing.
    /// </summary>
    public void WarmUp()
    {
        var account = Newest();
        Serialize(account);
        FindByRefreshToken(NewToken());
        FindAnswer(account.Id, "");
        JsonSerializer.Serialize(Answer.Of("", [], Refusal.DataError), StoreJson.Default.Answer);
        _ = LinkedPlatforms(account.Id).Count();
    }

    /// <summary>The account made last, as stored; a new one, without an id, when there is none.</summary>
    public Account Newest() =>
        database.Query<long>("SELECT id FROM accounts ORDER BY id DESC LIMIT 1") is [var id] ? Load(id) : new Account();

    /// <summary>
    /// The latest moment at which an account was settled, or, in an account stored before that was kept, from which its spins
    /// were counted. The minimum moment when there are no accounts. An account that cannot be read is passed over here, and
    /// refused when it is loaded.
    /// </summary>
    public DateTimeOffset LatestMoment() => database
        .Query<string>(
            """
            SELECT moment FROM (
                SELECT json_extract(state, '$.SettledAt') AS moment FROM accounts WHERE json_valid(state)
                UNION ALL SELECT json_extract(state, '$.SpinsChargedAt') FROM accounts WHERE json_valid(state))
            WHERE typeof(moment) = 'text'
            """)
        .Select(moment => DateTimeOffset.TryParse(
            moment, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed) ? parsed : DateTimeOffset.MinValue)
        .DefaultIfEmpty(DateTimeOffset.MinValue)
        .Max();

    /// <summary>Does nothing for an account that has been deleted.</summary>
    public void Save(Account account) =>
        database.Execute("UPDATE accounts SET state = $2 WHERE id = $1", account.Id, Serialize(account));

    /// <summary>Removes the account with its platform keys and its tokens.</summary>
    public void Delete(long accountId) => database.Execute("DELETE FROM accounts WHERE id = $1", accountId);

    public long? FindByPlatformKey(Platform platform, string key) =>
        FindId("SELECT account_id FROM identities WHERE platform = $1 AND key_hash = $2", (int)platform, Hash(key));

    public long? FindByRefreshToken(string token) => FindId("SELECT account_id FROM logins WHERE refresh_hash = $1", Hash(token));

    public long? FindByAccessToken(string token) => FindId("SELECT account_id FROM logins WHERE access_hash = $1", Hash(token));

    /// <returns>False when the key is taken, or the account has a key of that platform already.</returns>
    public bool TryLink(long accountId, Platform platform, string key) =>
        database.Execute("INSERT OR IGNORE INTO identities VALUES ($1, $2, $3)", (int)platform, Hash(key), accountId) == 1;

    public IEnumerable<Platform> LinkedPlatforms(long accountId) => database
        .Query<int>("SELECT platform FROM identities WHERE account_id = $1 ORDER BY platform", accountId)
        .Select(platform => (Platform)platform);

    /// <summary>Opens a further login of the account; those of its other devices stay valid.</summary>
    public string IssueRefreshToken(long accountId)
    {
        var token = NewToken();
        database.Execute("INSERT INTO logins (refresh_hash, account_id) VALUES ($1, $2)", Hash(token), accountId);
        return token;
    }

    /// <summary>Replaces the access token of the login that <paramref name="refreshToken"/> belongs to.</summary>
    public string IssueAccessToken(string refreshToken)
    {
        var token = NewToken();
        database.Execute("UPDATE logins SET access_hash = $1 WHERE refresh_hash = $2", Hash(token), Hash(refreshToken));
        return token;
    }

    /// <summary>Ends the login that either token belongs to.</summary>
    public void Revoke(string accessToken, string refreshToken) =>
        database.Execute("DELETE FROM logins WHERE access_hash = $1 OR refresh_hash = $2", Hash(accessToken), Hash(refreshToken));

    /// <inheritdoc cref="Database.UndoneOnThrow"/>
    public T UndoneOnThrow<T>(Func<T> work) => database.UndoneOnThrow(work);

    /// <summary>The answer that the account gave to a request with this key, while it is kept.</summary>
    public Answer? FindAnswer(long accountId, string key) =>
        database.Query<string>("SELECT answer FROM answers WHERE account_id = $1 AND key = $2", accountId, key) is [var answer]
            ? JsonSerializer.Deserialize(answer, StoreJson.Default.Answer)
            : null;

    /// <summary>
    /// Keeps an answer under its key, and lets go of those past <see cref="MostAnswers"/>, and of those past
    /// <see cref="KeptAnswers"/> that are older than <see cref="AnswerLife"/>. Keeps nothing for an account that has been
    /// deleted.
    /// </summary>
    public void Keep(long accountId, string key, Answer answer, DateTimeOffset now)
    {
        database.Execute(
            """
            INSERT INTO answers (account_id, key, answer, kept_at)
            SELECT $1, $2, $3, $4 WHERE EXISTS (SELECT 1 FROM accounts WHERE id = $1)
            """,
            accountId, key, JsonSerializer.Serialize(answer, StoreJson.Default.Answer), now.ToUnixTimeMilliseconds());
        database.Execute(
            """
            DELETE FROM answers WHERE account_id = $1 AND kept_at < $3 AND id <= (
                SELECT id FROM answers WHERE account_id = $1 ORDER BY id DESC LIMIT 1 OFFSET $2)
            """,
            accountId, KeptAnswers, (now - AnswerLife).ToUnixTimeMilliseconds());
        database.Execute(
            """
            DELETE FROM answers WHERE account_id = $1 AND id <= (
                SELECT id FROM answers WHERE account_id = $1 ORDER BY id DESC LIMIT 1 OFFSET $2)
            """,
            accountId, MostAnswers);
    }

    // Into a buffer of the store's own: the serializer's would come from the runtime's pool, and each thread that serves a
    // request would keep one the size of the account.
    private string Serialize(Account account)
    {
        written.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(written))
            JsonSerializer.Serialize(writer, account, StoreJson.Default.Account);
        return Encoding.UTF8.GetString(written.WrittenSpan);
    }

    private static string NewToken() => RandomNumberGenerator.GetHexString(64);

    /// <summary>How keys and tokens are kept: never in the clear.</summary>
    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    private long? FindId(string sql, params ReadOnlySpan<object> values) =>
        database.Query<long>(sql, values) is [var id] ? id : null;
}
