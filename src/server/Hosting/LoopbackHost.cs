using System.Net;
using System.Net.Sockets;

namespace Wyrmspin.Server.Hosting;

/// <summary>
/// A bare web host on the loopback address. It reads no configuration, writes nothing to the console and leaves
/// the process's signals alone, because it usually runs inside the game.
/// </summary>
internal static class LoopbackHost
{
    private const int MaxBodyBytes = 256 * 1024;

    /// <summary>Starts listening, on the port that <paramref name="app"/> was built for; a host that cannot is disposed.</summary>
    public static async Task StartAsync(WebApplication app, int port)
    {
        try
        {
            await app.StartAsync();
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            await app.DisposeAsync();
            throw new ServerStartException($"Port {port} is in use or not open to this user.", error);
        }
    }

    public static WebApplication Build(int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));
        return builder.Build();
    }

    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
