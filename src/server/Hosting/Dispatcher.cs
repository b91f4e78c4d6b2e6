using System.Text;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Hosting;

/// <summary>Serves requests one at a time, each in one transaction that is committed before its reply goes out.</summary>
internal sealed class Dispatcher(ServerOptions options, string defaultKey, GameTables tables, Database database)
    : IAsyncDisposable
{
    public const string Json = "application/json; charset=utf-8";

    /// <summary>The header in which a client names a request, the same in every attempt at it.</summary>
    public const string KeyHeader = "Idempotency-Key";

    /// <summary>Room for a key in any usual form; the game's are UUIDs.</summary>
    private const int LongestKey = 64;

    private const string BearerPrefix = "Bearer ";

    private readonly SemaphoreSlim turn = new(1, 1);
    private readonly Store store = new(database);
    private readonly Random random = options.Seed is { } seed ? new Random(seed) : new Random();
    private readonly ServerClock clock = new(options.Time, options.Settings.ClockShift, new Store(database).LatestMoment());

    public ServerSettings Settings { get; set; } = options.Settings;

    public static string OriginOf(HttpRequest request) => $"{request.Scheme}://{request.Host}";

    public static async Task SendAsync(HttpResponse response, string contentType, byte[] contents)
    {
        response.ContentType = contentType;
        response.ContentLength = contents.Length;
        await response.Body.WriteAsync(contents);
    }

    /// <param name="route">Names the request in the log, in place of its real path.</param>
    public async Task ServeAsync<TRequest>(HttpContext http, string route, Func<Call, Func<TRequest>, object> handle)
    {
        try
        {
            // The body comes in before the turn is taken, so a slow sender holds nobody up.
            var body = await ReadBodyAsync(http);
            var envelope = await InTurnAsync(() => Transact(http.Request, route, body, handle));
            await SendAsync(http.Response, Json, Encoding.UTF8.GetBytes(envelope));
        }
        catch (RefusedException refused)
        {
            await SendAsync(http.Response, Json, Encoding.UTF8.GetBytes(Refuse(route, refused.Reason)));
        }
        catch (NotSignedInException)
        {
            Reject(http, route, StatusCodes.Status401Unauthorized);
        }
        catch (KeyReusedException)
        {
            Reject(http, route, StatusCodes.Status422UnprocessableEntity);
        }
        catch (BadHttpRequestException malformed)
        {
            Reject(http, route, malformed.StatusCode);
        }
        catch (Exception fault)
        {
            options.LogError($"{route} failed: {fault}");
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    /// <summary>
    /// Prepares, in its turn, what the first login would otherwise prepare while the game waits, changing no account and
    /// nothing in the database; then the reading of <paramref name="requests"/> and the writing of replies; then the
    /// replies of <paramref name="reads"/>, each answered for the newest account in a turn of its own and thrown away.
    /// </summary>
    /// <param name="origin">Where the server listens, as a request's origin.</param>
    public async Task WarmUpAsync(IEnumerable<Type> requests, IEnumerable<Func<Call, Player, object>> reads, string origin)
    {
        // The replies' writing needs no turn, and is learnt beside the stored account's.
        var scrambler = Scrambler.For("", defaultKey);
        var wire = Task.Run(() => WireFormat.WarmUp(requests, scrambler));
        var stored = InTurnAsync(() =>
        {
            store.WarmUp();
            return true;
        });
        await Task.WhenAll(wire, stored);

        // Learning a reply's shape took the first login some milliseconds for each. The rehearsal draws from a generator of
        // its own, so that the server's draws stay as they were.
        foreach (var read in reads)
        {
            await InTurnAsync(() =>
            {
                database.Discarding(() => Rehearse(read, origin, scrambler));
                return true;
            });
        }
    }

    /// <summary>Lets the request in hand finish before the database closes.</summary>
    public async ValueTask DisposeAsync()
    {
        await turn.WaitAsync();
        database.Dispose();
        turn.Release();
    }

    private static async Task<byte[]> ReadBodyAsync(HttpContext http)
    {
        try
        {
            using var body = new MemoryStream();
            await http.Request.Body.CopyToAsync(body);
            return body.ToArray();
        }
        catch (Exception error) when (error is OperationCanceledException or IOException and not BadHttpRequestException)
        {
            throw new BadHttpRequestException("The caller hung up.", error);
        }
    }

    private static string BearerOf(HttpRequest request) =>
        request.Headers.Authorization is [{ } header] && header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase)
            ? header[BearerPrefix.Length..]
            : "";

    private async Task<T> InTurnAsync<T>(Func<T> work)
    {
        await turn.WaitAsync();
        try
        {
            return work();
        }
        finally
        {
            turn.Release();
        }
    }

    private string Transact<TRequest>(
        HttpRequest request, string route, byte[] body, Func<Call, Func<TRequest>, object> handle)
    {
        var call = new Call(OriginOf(request), BearerOf(request), KeyOf(request), Now(), Settings, store, tables, random);
        var scrambler = Scrambler.For(call.Bearer, defaultKey);
        return database.InTransaction(() => handle(call, Read) switch
        {
            Refused refused => Refuse(route, refused.Reason),
            var data => WireFormat.Success(data, scrambler),
        });

        TRequest Read() => HttpMethods.IsGet(request.Method)
            ? WireFormat.ReadPath<TRequest>(request.RouteValues)
            : WireFormat.ReadBody<TRequest>(body, scrambler);
    }

    /// <exception cref="BadHttpRequestException">The key is empty or too long, or there are two.</exception>
    private static string? KeyOf(HttpRequest request) => request.Headers[KeyHeader] switch
    {
        [] => null,
        [{ Length: > 0 and <= LongestKey } key] => key,
        _ => throw new BadHttpRequestException($"The header {KeyHeader} is not a key."),
    };

    private string Refuse(string route, Refusal reason)
    {
        options.Log?.Invoke($"{route}: refused, {reason}");
        return WireFormat.Failure(tables.Constants.KeyOf(reason));
    }

    private void Rehearse(Func<Call, Player, object> read, string origin, Scrambler scrambler)
    {
        var call = new Call(origin, "", Key: null, Now(), Settings, store, tables, new Random(0));
        var player = call.PlayerOf(store.Newest());
        player.Settle();
        try
        {
            WireFormat.Success(read(call, player), scrambler);
        }
        catch (RefusedException)
        {
            // The sample parameters or this account are refused: that reply is learnt when it is first sent.
        }
    }

    private DateTimeOffset Now() => clock.Now(Settings.ClockShift);

    private void Reject(HttpContext http, string route, int status)
    {
        options.Log?.Invoke($"{route}: status {status}");
        http.Response.StatusCode = status;
    }
}
