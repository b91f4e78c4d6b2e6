using Wyrmspin.Server.Hosting;

namespace Wyrmspin.Server;

/// <summary>The game server, running in this process on a loopback port until it is disposed.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private readonly WebApplication host;

    private LocalServer(WebApplication host, ServerSettings settings)
    {
        this.host = host;
        Settings = settings;
        Address = host.Urls.Single();
    }

    /// <summary>Scheme, address and port, without a trailing "/".</summary>
    public string Address { get; }

    public int Port => new Uri(Address).Port;

    /// <summary>A change holds from the next request on.</summary>
    public ServerSettings Settings { get; set; }

    // TODO: serve the routes.
    public static async Task<LocalServer> StartAsync(ServerOptions options) =>
        new(await LoopbackHost.StartAsync(options.Port, _ => { }), options.Settings);

    public async ValueTask DisposeAsync()
    {
        await host.StopAsync();
        await host.DisposeAsync();
    }
}
