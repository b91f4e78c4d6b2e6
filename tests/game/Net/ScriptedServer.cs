using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wyrmspin.Game.Tests.Net;

internal sealed record Heard(string Method, string Path, Dictionary<string, string> Headers, string Body);

/// <summary>
/// An HTTP server on loopback that gives the answers it was handed, in order, and then an empty "ok" to all else.
/// </summary>
internal sealed class ScriptedServer : IDisposable
{
    public const string Ok = """{"result":"ok","message":"","data":{}}""";

    private readonly ConcurrentQueue<(int Status, string? Body)> answers = [];
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    /// <summary>Takes a port, on which connections are refused until <see cref="Open"/>.</summary>
    public ScriptedServer() => socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));

    public string Address => $"http://{socket.LocalEndPoint}";

    public ConcurrentQueue<Heard> Requests { get; } = [];

    public IEnumerable<string> Paths => Requests.Select(request => request.Path);

    /// <param name="body">None to take the request and hang up.</param>
    public void Answer(string? body, int status = 200) => answers.Enqueue((status, body));

    public void Open()
    {
        socket.Listen();
        _ = Task.Run(ServeAsync);
    }

    public void Dispose() => socket.Dispose();

    // Ends when disposing makes the wait for a connection throw.
    private async Task ServeAsync()
    {
        while (true)
        {
            await using var stream = new NetworkStream(await socket.AcceptAsync(), ownsSocket: true);
            if (await HearAsync(stream) is not { } request)
                continue;

            Requests.Enqueue(request);
            var (status, body) = answers.TryDequeue(out var answer) ? answer : (200, Ok);
            if (body is not null)
                await stream.WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} Scripted\r\nConnection: close\r\n\r\n{body}"));
        }
    }

    private static async Task<Heard?> HearAsync(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        if ((await reader.ReadLineAsync())?.Split(' ') is not [var method, var path, _])
            return null;

        var headers = new Dictionary<string, string>();
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        char[] body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new Heard(method, path, headers, new string(body));
    }
}
