/*
 * Runs HTTP transfers against a listener on the loopback address, with the test playing the server
 * by hand. Start queues a transfer, Answer takes one connection and replies or hangs up, and
 * Finish waits for the queue and runs a frame. That frame matters: a transfer does not read as
 * done before it, even when its reply is in.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Wyrmspin.Engine.Net;

namespace Wyrmspin.Engine.Tests.Net;

public sealed class TransferTests : EngineTest
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Port 0 lets the system pick a free one, so Address holds the real port once Start has run.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);

    public TransferTests() => server.Start();

    private string Address => $"http://{server.LocalEndpoint}";

    [Fact]
    public void Transfers_go_out_one_at_a_time_in_order_and_finish_in_the_frame()
    {
        using var first =
            new Transfer(HttpMethod.Post, Address + "/first") { Headers = { ["Content-Type"] = "application/json" } }.Start();
        using var second = new Transfer(HttpMethod.Get, Address + "/second").Start();

        // While the first request is unanswered, no second connection may be waiting.
        Assert.Matches("(?s)POST /first.*application/json",
            Answer("200 OK\r\nContent-Length: 2\r\n\r\nhi", () => Assert.False(server.Pending())));
        Assert.StartsWith("GET /second", Answer("302 Found\r\nLocation: /elsewhere\r\nContent-Length: 0\r\n\r\n"));
        Assert.False(first.IsDone);
        Finish();

        Assert.Equal((true, "hi", ""), (first.IsDone, first.Text, first.Error));
        Assert.Equal((302, true, false), (second.Status, second.IsErrorStatus, second.IsNetworkError));
    }

    [Fact]
    public void A_body_that_went_out_reads_as_sent_and_a_refused_one_does_not()
    {
        // Taken now, because a stopped listener no longer tells the port it had.
        string address = Address;
        using var lost = new Transfer(HttpMethod.Post, address, [1, 2, 3]).Start();
        // The request is read and the connection then closed without a reply, so three bytes count
        // as sent although the transfer fails.
        Answer(null);
        server.Dispose();
        using var refused = new Transfer(HttpMethod.Post, address, [1, 2, 3]).Start();
        using var local = new Transfer(HttpMethod.Get, "file:///etc/passwd").Start();
        Finish();

        Assert.All(
            [lost, refused, local], transfer => Assert.True(transfer.IsDone && transfer.IsNetworkError && transfer.Error != ""));
        Assert.Equal((1f, 3L), (lost.UploadProgress, lost.UploadedBytes));
        Assert.Equal((0f, 0L), (refused.UploadProgress, refused.UploadedBytes));
    }

    [Fact]
    public void Disposing_a_stuck_transfer_frees_the_line()
    {
        var stuck = new Transfer(HttpMethod.Get, Address).Start();
        // Blocks until the connection stands, so the transfer is truly under way when it is
        // disposed.
        using var silent = server.AcceptTcpClient();

        stuck.Dispose();

        Finish();
    }

    private void Finish()
    {
        // A transfer that kept the line busy would fail here after 30 seconds.
        Assert.True(Transfers.WaitUntilIdle(Limit));
        Step();
    }

    private string Answer(string? reply, Action? beforeReplying = null)
    {
        using var client = server.AcceptTcpClient();
        var request = new byte[4096];
        int length = client.GetStream().Read(request);
        beforeReplying?.Invoke();
        if (reply is not null)
            client.GetStream().Write(Encoding.ASCII.GetBytes("HTTP/1.1 " + reply));
        return Encoding.ASCII.GetString(request, 0, length);
    }
}
