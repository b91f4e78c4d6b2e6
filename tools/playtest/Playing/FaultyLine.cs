using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Wyrmspin.Playtest.Playing;

/// <summary>What the line does to one request.</summary>
public enum Fault
{
    None,

    /// <summary>The server acts, and the connection breaks before its reply.</summary>
    LoseReply,

    /// <summary>The server acts, and its reply comes seconds later on the game's clock.</summary>
    HoldReply,

    /// <summary>The server acts, and its reply arrives whole but scrambled beyond reading.</summary>
    GarbleReply,

    /// <summary>The line answers 500 itself, and the server never hears of it.</summary>
    FailWithoutActing,

    /// <summary>After this request the line stops taking connections for a while, so the next ones are refused.</summary>
    RefuseNext,

    /// <summary>
    /// The server acts and commits, and goes down before its reply leaves: the reply is lost, connections are refused while it
    /// is down, and the request sent again meets a server started anew.
    /// </summary>
    RestartServer,
}

/// <summary>
/// A loopback line between the game and its server that breaks requests on purpose: drawn from a seed, or planned one by one.
/// Requests come one at a time, so the faults repeat with the seed. A line that draws its faults is also slow: each round trip
/// takes a time drawn from the seed on the game's clock, half on the way there and half on the way back, and the frames go on
/// meanwhile. Each request that it carries goes into its <see cref="Ledger"/>.
/// </summary>
public sealed class FaultyLine : IDisposable
{
    private const int MostHeaderBytes = 64 * 1024;

    private const int BareLossOneIn = 4;
    private const string KeyHeader = "Idempotency-Key";

    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(18);
    private static readonly TimeSpan LongestRefusal = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan ShortestRestart = TimeSpan.FromSeconds(0.2);
    private static readonly TimeSpan LongestRestart = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan ShortestRoundTrip = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan LongestCarry = TimeSpan.FromSeconds(60);

    /// <summary>The game sends a request again 1.2 s after it failed, and a moment more when others wait before it.</summary>
    private static readonly TimeSpan RepeatWithin = TimeSpan.FromSeconds(10);

    private readonly object gate = new();
    private readonly Random? random;
    private readonly TimeProvider clock;
    private readonly Func<string[]> serverFacts;
    private readonly Queue<(string Target, Fault Fault, Action? Planted)> planned = [];
    private readonly Dictionary<string, (DateTimeOffset At, Action? Planted)> lost = [];
    private readonly List<string> excused = [];
    private readonly SortedDictionary<string, (int Lost, int SentAgain)> bareLosses = new(StringComparer.Ordinal);

    /// <summary>The POSTs without a body carried so far; the first of each kind always loses its reply.</summary>
    private readonly HashSet<string> firstBare = new(StringComparer.Ordinal);
    private readonly SemaphoreSlim release = new(0);
    private readonly CancellationTokenSource closing = new();
    private TcpListener? listener;
    private bool isDown;
    private DateTimeOffset? upAgainAt;
    private DateTimeOffset? restartAt;
    private DateTimeOffset? heldUntil;
    private bool excusesParseError;
    private int doubtfulLosses;

    /// <param name="seed">Draws the faults; without one, only planned faults happen.</param>
    /// <param name="serverFacts">What the server holds for the player, read between requests.</param>
    public FaultyLine(int? seed, TimeProvider clock, Func<string[]> serverFacts)
    {
        random = seed is { } given ? new Random(given) : null;
        (this.clock, this.serverFacts) = (clock, serverFacts);
    }

    /// <summary>The slowest round trip of a line that draws its faults, on the game's clock.</summary>
    public static TimeSpan LongestRoundTrip { get; } = TimeSpan.FromMilliseconds(300);

    /// <summary>Takes the server down and starts it again, on the game's thread; without it a restart only refuses connections.</summary>
    public Action? Restart { get; set; }

    public Ledger Ledger { get; } = new();

    /// <summary>The server behind the line, as scheme, address and port.</summary>
    public string Server { get; private set; } = "";

    /// <summary>The address that the game is to use in place of the server's.</summary>
    public string Address { get; private set; } = "";

    /// <summary>How many faults of each kind have happened, restarts of the server aside.</summary>
    public Dictionary<Fault, int> Counts { get; } = Enum.GetValues<Fault>().ToDictionary(fault => fault, _ => 0);

    /// <summary>Faults after which the game cannot know what the server did, so that only a new login tells.</summary>
    public int InDoubt
    {
        get
        {
            lock (gate)
                return Counts[Fault.GarbleReply] + Counts[Fault.FailWithoutActing] + doubtfulLosses;
        }
    }

    /// <summary>The replies lost of POSTs without a body, by target, and how many of those the game sent again.</summary>
    public string[] BareLosses
    {
        get
        {
            lock (gate)
                return [.. bareLosses.Select(loss => $"{loss.Key} {loss.Value.Lost} (sent again {loss.Value.SentAgain})")];
        }
    }

    /// <summary>All faults so far.</summary>
    public int Injected
    {
        get
        {
            lock (gate)
                return Counts.Where(count => count.Key != Fault.None).Sum(count => count.Value);
        }
    }

    /// <summary>Whether a reply is being held back, so that the game's frames must go on without it.</summary>
    public bool IsHolding
    {
        get
        {
            lock (gate)
                return heldUntil is not null;
        }
    }

    /// <summary>Starts the line in front of a server. It keeps its port for its whole life.</summary>
    public string Open(string server)
    {
        Server = server;
        listener = Listen(0);
        Address = $"http://{IPAddress.Loopback}:{((IPEndPoint)listener.LocalEndpoint).Port}";
        _ = AcceptAsync(listener);
        return Address;
    }

    /// <summary>Breaks the next request for this target (a path such as "/roulette/daily") in that way.</summary>
    /// <param name="plantedInRepeat">
    /// Runs as the server answers the request sent again after a lost reply, and stands for a server that acts on it twice.
    /// </param>
    public void Plan(string target, Fault fault, Action? plantedInRepeat = null)
    {
        lock (gate)
            planned.Enqueue((target, fault, plantedInRepeat));
    }

    /// <summary>Refuses every connection until <see cref="ComeUp"/>, as while the server restarts.</summary>
    public void GoDown()
    {
        lock (gate)
        {
            upAgainAt = null;
            StopListening();
        }
    }

    /// <summary>Refuses every connection for a span of the game's clock, as after a request planned to refuse the next.</summary>
    public void RefuseFor(TimeSpan span)
    {
        lock (gate)
        {
            StopListening();
            upAgainAt = clock.GetUtcNow() + span;
        }
    }

    public void ComeUp()
    {
        lock (gate)
        {
            upAgainAt = null;
            StartListening();
        }
    }

    /// <summary>
    /// Lets the game's time reach the line: a held request or reply goes on, a refusal ends, a server that went down comes up
    /// anew. A request that goes on is carried as far as its next hold or its end before the frame runs, so that the frame
    /// finds it as it would at any pace.
    /// </summary>
    public void Tick()
    {
        var now = clock.GetUtcNow();
        bool released = false;
        lock (gate)
        {
            if (heldUntil is { } until && now >= until)
            {
                heldUntil = null;
                release.Release();
                released = true;
            }
        }

        if (released && !WaitUntilIdleOrHeld(LongestCarry))
            throw new PlaytestFailure($"The line left a request under way for {LongestCarry.TotalSeconds} real seconds after its hold.");

        bool restarts;
        lock (gate)
        {
            restarts = restartAt is { } restart && now >= restart;
            if (restarts)
                restartAt = null;
        }

        if (restarts)
        {
            Log.Info("The faulty line starts the server anew.");
            Restart?.Invoke();
        }

        lock (gate)
        {
            if ((upAgainAt is { } up && now >= up) || restarts)
            {
                upAgainAt = null;
                StartListening();
            }
        }
    }

    /// <summary>Waits until no transfer is under way, or the one under way is held back on purpose.</summary>
    public bool WaitUntilIdleOrHeld(TimeSpan limit)
    {
        var slice = TimeSpan.FromMilliseconds(5);
        for (var end = DateTime.UtcNow + limit; DateTime.UtcNow < end;)
        {
            if (IsHolding || Engine.Net.Transfers.WaitUntilIdle(slice))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a logged error comes from a fault of the line: the failure of a broken request, or the reading of a garbled
    /// reply. Each broken request excuses its own failure once.
    /// </summary>
    public bool Excuses(string error)
    {
        lock (gate)
        {
            int index = excused.FindIndex(target => error.Contains($"url : {Address}{target}\n"));
            if (index >= 0)
            {
                excusesParseError = error.StartsWith("Exception ", StringComparison.Ordinal);
                if (!excusesParseError)
                    excused.RemoveAt(index);
                return true;
            }

            // The reader's own exception follows the text that names the reply.
            bool follows = excusesParseError;
            excusesParseError = false;
            return follows;
        }
    }

    /// <summary>The requests that the server acted on twice, since the last call; the ledger's other findings stay.</summary>
    public string[] TakeActedTwice() => [.. Ledger.TakeFindings(Ledger.Kind.ActedTwice).Select(finding => finding.What)];

    public void Dispose()
    {
        closing.Cancel();
        lock (gate)
            StopListening();
        release.Release();
    }

    private static TcpListener Listen(int port)
    {
        var listening = new TcpListener(IPAddress.Loopback, port);
        listening.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        listening.Start();
        return listening;
    }

    // A POST without a body may pay again when it is sent again, so its reply is lost far more often than others.
    private static Fault Draw(Random random, bool isBare) => isBare && random.Next(BareLossOneIn) == 0
        ? Fault.LoseReply
        : random.Next(1000) switch
        {
            < 15 => Fault.LoseReply,
            < 30 => Fault.HoldReply,
            < 38 => Fault.GarbleReply,
            < 46 => Fault.FailWithoutActing,
            < 54 => Fault.RefuseNext,
            < 62 => Fault.RestartServer,
            _ => Fault.None,
        };

    private static async Task<(string Head, byte[] Body)> ReadRequestAsync(NetworkStream stream, CancellationToken cancel)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (head.Count > MostHeaderBytes || await stream.ReadAsync(one, cancel) == 0)
                throw new IOException("The request ended within its head.");
            head.Add(one[0]);
        }

        string text = Encoding.ASCII.GetString([.. head]);
        int length = text.Split("\r\n")
            .Where(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(line => int.Parse(line["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture))
            .FirstOrDefault();
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, cancel);
        return (text, body);
    }

    // The reply's head and body, as the server's closing of the connection ends it.
    private static (byte[] Head, byte[] Body) Split(byte[] reply)
    {
        int end = reply.AsSpan().IndexOf("\r\n\r\n"u8);
        return end < 0 ? (reply, []) : (reply[..(end + 4)], reply[(end + 4)..]);
    }

    private void StartListening()
    {
        if (!isDown || closing.IsCancellationRequested)
            return;

        isDown = false;
        listener = Listen(new Uri(Address).Port);
        _ = AcceptAsync(listener);
    }

    private void StopListening()
    {
        if (isDown)
            return;

        isDown = true;
        listener?.Stop();
    }

    private async Task AcceptAsync(TcpListener listening)
    {
        while (!closing.IsCancellationRequested)
        {
            TcpClient caller;
            try
            {
                caller = await listening.AcceptTcpClientAsync(closing.Token);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                return;
            }

            using (caller)
            {
                try
                {
                    await CarryAsync(caller);
                }
                catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
                {
                    Log.Info($"The faulty line dropped a request: {error.Message}");
                }
            }
        }
    }

    private async Task CarryAsync(TcpClient caller)
    {
        var toGame = caller.GetStream();
        var (head, body) = await ReadRequestAsync(toGame, closing.Token);
        string[] requestLine = head[..head.IndexOf('\r')].Split(' ');
        string method = requestLine[0], target = requestLine[1];
        // A request that names itself by a key is known by it in every attempt, and a new one by a new key.
        string? key = HeaderOf(head, KeyHeader);

        // The game sends a request again after its reply was lost when none of its body went out, and also one sent signed
        // in, which the server answers once by its key.
        bool isBarePost = body.Length == 0 && method == "POST";
        bool isRepeatable = body.Length == 0 || (key is not null && HeaderOf(head, "Authorization") is not null);
        string request = $"{method} {target} {Convert.ToBase64String(body)} {key}";
        var (fault, planted, roundTrip, downtime) = Choose(target, isBarePost);
        Log.Info($"The faulty line carries {method} {target} at {clock.GetUtcNow():HH:mm:ss.fff}{(fault == Fault.None ? "" : $" and then {fault}")}.");
        await HoldAsync(roundTrip / 2);

        var repeat = RepeatOf(request, target, isKeyed: key is not null);
        Ledger.Attempt Attempt(string[]? before, string[]? after, Ledger.Reply ending, (string Result, string Message) told) =>
            new(method, target, request, key, repeat is not null, before, after, ending, told.Result, told.Message);
        bool isAction = method == "POST";
        if (fault == Fault.FailWithoutActing)
        {
            Excuse(target);
            if (isAction)
                Ledger.Take(Attempt(null, null, Ledger.Reply.Unread, ("HTTP 500", "")));
            await HoldAsync(roundTrip / 2);
            await toGame.WriteAsync("HTTP/1.1 500 Internal Server Error\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8.ToArray());
            return;
        }

        string[]? before = isAction ? serverFacts() : null;
        byte[] reply = await AskServerAsync(head, body);
        repeat?.Planted?.Invoke();
        string[]? after = isAction ? serverFacts() : null;
        var told = Told(reply);
        var ending = told.Result.StartsWith("HTTP ", StringComparison.Ordinal) ? Ledger.Reply.Unread : Ledger.Reply.Read;
        switch (fault)
        {
            case Fault.LoseReply or Fault.RestartServer:
                if (isRepeatable)
                {
                    ending = Ledger.Reply.Lost;
                    lock (gate)
                    {
                        lost[request] = (clock.GetUtcNow(), planted);
                        var losses = bareLosses.GetValueOrDefault(target);
                        if (isBarePost)
                            bareLosses[target] = losses with { Lost = losses.Lost + 1 };
                    }
                }
                else
                {
                    ending = Ledger.Reply.Unread;
                    Excuse(target, inDoubt: true);
                }

                if (fault == Fault.RestartServer)
                {
                    lock (gate)
                    {
                        StopListening();
                        restartAt = clock.GetUtcNow() + downtime;
                    }
                }

                if (isAction)
                    Ledger.Take(Attempt(before, after, ending, told));
                await HoldAsync(roundTrip / 2);
                caller.Client.LingerState = new LingerOption(true, 0);
                caller.Client.Close();
                return;
            case Fault.HoldReply:
                // A planned hold lasts until the overlay offers its popup.
                await HoldAsync(LongestHold * Math.Pow(NextDouble() ?? 0.98, 3));
                break;
            case Fault.GarbleReply:
                var (replyHead, replyBody) = Split(reply);
                if (replyBody.Length > 0)
                {
                    Array.Reverse(replyBody);
                    reply = [.. replyHead, .. replyBody];
                    ending = Ledger.Reply.Unread;
                    Excuse(target);
                }

                break;
            case Fault.RefuseNext:
                lock (gate)
                {
                    StopListening();
                    upAgainAt = clock.GetUtcNow() + LongestRefusal * Math.Pow(random?.NextDouble() ?? 0.6, 2);
                }

                break;
        }

        if (isAction)
            Ledger.Take(Attempt(before, after, ending, told));
        await HoldAsync(roundTrip / 2);
        await toGame.WriteAsync(reply, closing.Token);
    }

    private double? NextDouble()
    {
        lock (gate)
            return random?.NextDouble();
    }

    /// <summary>The way the line breaks a request, how long its round trip takes, and how long a restart keeps the server down.</summary>
    private (Fault, Action?, TimeSpan RoundTrip, TimeSpan Downtime) Choose(string target, bool isBare)
    {
        lock (gate)
        {
            var (fault, planted) = planned.TryPeek(out var next) && target.StartsWith(next.Target, StringComparison.Ordinal)
                ? (planned.Dequeue().Fault, next.Planted)
                : (random is null ? Fault.None : DrawFor(target, isBare, random), null);
            Counts[fault]++;
            var roundTrip = random is null ? TimeSpan.Zero : ShortestRoundTrip + (LongestRoundTrip - ShortestRoundTrip) * random.NextDouble();
            var downtime = fault != Fault.RestartServer ? TimeSpan.Zero
                : ShortestRestart + (LongestRestart - ShortestRestart) * Math.Pow(random?.NextDouble() ?? 0.1, 2);
            return (fault, planted, roundTrip, downtime);
        }
    }

    private Fault DrawFor(string target, bool isBare, Random random) =>
        isBare && firstBare.Add(target) ? Fault.LoseReply : Draw(random, isBare);

    private void Excuse(string target, bool inDoubt = false)
    {
        lock (gate)
        {
            excused.Add(target);
            if (inDoubt)
                doubtfulLosses++;
        }
    }

    /// <summary>Keeps the request or its reply on the line for a span of the game's clock, while the frames go on.</summary>
    private async Task HoldAsync(TimeSpan span)
    {
        if (span <= TimeSpan.Zero)
            return;

        lock (gate)
            heldUntil = clock.GetUtcNow() + span;
        await release.WaitAsync(closing.Token);
    }

    private static string? HeaderOf(string head, string name) => head.Split("\r\n")
        .Where(line => line.StartsWith(name + ":", StringComparison.OrdinalIgnoreCase))
        .Select(line => line[(name.Length + 1)..].Trim())
        .FirstOrDefault();

    /// <summary>What the reply tells the game: its result and message, or its status when it has no envelope.</summary>
    private static (string Result, string Message) Told(byte[] reply)
    {
        var (head, body) = Split(reply);
        string status = Encoding.ASCII.GetString(head).Split(' ') is [_, var code, ..] ? code : "none";
        if (status != "200")
            return ($"HTTP {status}", "");

        try
        {
            using var envelope = JsonDocument.Parse(body);
            return (Member("result"), Member("message"));

            string Member(string name) =>
                envelope.RootElement.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        }
        catch (JsonException)
        {
            return ("HTTP unreadable", "");
        }
    }

    private async Task<byte[]> AskServerAsync(string head, byte[] body)
    {
        var server = new Uri(Server);
        using var connection = new TcpClient();
        await connection.ConnectAsync(server.Host, server.Port, closing.Token);
        var stream = connection.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), closing.Token);
        await stream.WriteAsync(body, closing.Token);
        using var reply = new MemoryStream();
        await stream.CopyToAsync(reply, closing.Token);
        return reply.ToArray();
    }

    // The game sends a request again after its reply was lost, and nothing of the same kind meanwhile, since the first is
    // still under way. One without a key is told from a new press by how soon it comes; one with a key by the key,
    // however late it comes, as when the server was down for a while or the clock passed over the wait.
    private (DateTimeOffset At, Action? Planted)? RepeatOf(string request, string target, bool isKeyed)
    {
        lock (gate)
        {
            if (!lost.Remove(request, out var loss) || (!isKeyed && clock.GetUtcNow() - loss.At > RepeatWithin))
                return null;

            if (bareLosses.TryGetValue(target, out var losses))
                bareLosses[target] = losses with { SentAgain = losses.SentAgain + 1 };
            return loss;
        }
    }
}
