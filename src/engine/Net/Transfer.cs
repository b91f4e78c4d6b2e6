using System.Net;
using System.Text;

namespace Wyrmspin.Engine.Net;

/// <summary>
/// One HTTP exchange. It runs off the main thread and is polled, or yielded from a routine. There are no redirects, cookies,
/// proxy or time-out. The outcome may be read once <see cref="IsDone"/>.
/// </summary>
public sealed class Transfer(HttpMethod method, string address, byte[]? body = null) : IWait, IDisposable
{
    private static readonly HttpClient Client =
        new(new SocketsHttpHandler { UseProxy = false, UseCookies = false, AllowAutoRedirect = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private readonly CancellationTokenSource abort = new();
    private volatile bool wentOut;
    private volatile float downloadProgress;
    private bool started;

    public string Address => address;
    public HttpMethod Method => method;
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>True after a failure too. It changes only at one point of the frame.</summary>
    public bool IsDone { get; private set; }

    /// <summary>No complete answer came, as distinct from an answer with an error status.</summary>
    public bool IsNetworkError { get; private set; }

    public bool IsErrorStatus => !IsNetworkError && Status >= 300;

    public int Status { get; private set; }

    /// <summary>Empty unless it ended in a network error or an error status.</summary>
    public string Error { get; private set; } = "";

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public float DownloadProgress => downloadProgress;

    /// <summary>
    /// 1 as soon as the server may have seen the request, so that a caller never repeats what may have been acted on.
    /// </summary>
    public float UploadProgress => wentOut ? 1 : 0;

    public long UploadedBytes => wentOut ? body?.Length ?? 0 : 0;

    /// <summary>Whether a text is an address that a transfer can go to: absolute, and http or https.</summary>
    public static bool IsWebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Queues it. Transfers go out one at a time, in the order of these calls.</summary>
    public Transfer Start()
    {
        if (started)
            throw new InvalidOperationException("A transfer is sent only once.");

        started = true;
        Transfers.Enqueue(RunAsync, () => IsDone = true, Dispose);
        return this;
    }

    /// <summary>Aborts it, if it is still under way.</summary>
    public void Dispose() => abort.Cancel();

    private async Task RunAsync()
    {
        try
        {
            using var request = BuildRequest();
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort.Token);
            (wentOut, Status) = (true, (int)response.StatusCode);
            Bytes = await ReadAsync(response.Content);
            Error = IsErrorStatus ? $"HTTP {Status} {response.ReasonPhrase}" : "";
        }
        catch (Exception error)
        {
            (IsNetworkError, Error) = (true, error.Message);
        }
    }

    private HttpRequestMessage BuildRequest()
    {
        if (!IsWebAddress(address))
            throw new UriFormatException("The address is not an absolute http or https address.");

        // On a kept connection that the server has closed meanwhile, a request would read as sent though nobody saw it.
        var request = new HttpRequestMessage(method, address) { Headers = { ConnectionClose = true } };
        if (method != HttpMethod.Get)
            request.Content = new WatchedContent(body ?? [], () => wentOut = true);

        foreach (var (name, value) in Headers)
        {
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                request.Content?.Headers.Add(name, value);
            else
                request.Headers.Add(name, value);
        }

        return request;
    }

    private async Task<byte[]> ReadAsync(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync(abort.Token);
        using var received = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (await stream.ReadAsync(buffer, abort.Token) is > 0 and int count)
        {
            received.Write(buffer, 0, count);
            downloadProgress = content.Headers.ContentLength is > 0 and long total ? (float)received.Length / total : 0;
        }

        downloadProgress = 1;
        return received.ToArray();
    }

    private sealed class WatchedContent(byte[] bytes, Action goingOut) : ByteArrayContent(bytes)
    {
        protected override Task SerializeToStreamAsync(
            Stream stream, TransportContext? context, CancellationToken cancellationToken)
        {
            goingOut();
            return base.SerializeToStreamAsync(stream, context);
        }
    }
}
