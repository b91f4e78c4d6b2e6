using Wyrmspin.Content;
using Wyrmspin.Server;
using Wyrmspin.Shell;

namespace Wyrmspin.Desktop.Hosting;

/// <summary>
/// One run of the game with its content and its server, put together alike for a player and for the playtest tool.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly ServerOptions serverOptions;
    private Task<LocalServer>? server;

    /// <summary>
    /// Starts the engine. The built-in server comes up meanwhile, and is waited for when its address is first read.
    /// </summary>
    /// <param name="host">Its clock and its seed are the built-in server's too.</param>
    /// <param name="serverAddress">A server to play on in place of the built-in one.</param>
    /// <param name="reach">Gives the address by which the game reaches the built-in server, given the server's own.</param>
    /// <param name="beside">
    /// Opens the window while the content is registered on another thread, since each took about a tenth of a second, one
    /// after the other. It gets the wait for the registration, which must come before the window draws; the run ends again
    /// when it fails. The engine starts before it, so that a data folder that cannot be used fails the run first.
    /// </param>
    public GameRun(
        Host host, string? serverAddress = null, ServerSettings? settings = null, string? region = null,
        Func<string, string>? reach = null, Action<Action>? beside = null)
    {
        Collector.HoldOffUntilShown(SceneNumber.Lobby);
        serverOptions = new ServerOptions
        {
            DataFolder = host.Folders.Server,
            Time = host.Clock,
            Seed = host.Seed,
            Settings = settings ?? new ServerSettings(),
            Log = line => Log.Info($"Server: {line}"),
            LogError = line => Log.Error($"Server: {line}"),
        };
        if (serverAddress is null)
            server = Task.Run(() => LocalServer.StartAsync(serverOptions));

        GameLoop.Start(host);
        void Register()
        {
            GameContent.Register();
            ContentFiles.RegisterConfig(config =>
            {
                config["serverURL"] = serverAddress ?? reach?.Invoke(Server.Address) ?? Server.Address;
                if (region is not null)
                    config["projectRegion"] = region;
            });
        }

        if (beside is null)
        {
            Register();
            return;
        }

        var registering = Task.Run(() =>
        {
            Register();
            Copier.LearnComponents(GameContent.Assemblies);
        });
        try
        {
            beside(() => registering.GetAwaiter().GetResult());
            registering.GetAwaiter().GetResult();
        }
        catch
        {
            ((Task)registering).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            Dispose();
            throw;
        }
    }

    /// <summary>The built-in server, once it is up.</summary>
    /// <exception cref="ServerStartException">It could not start.</exception>
    public LocalServer Server =>
        (server ?? throw new InvalidOperationException("No built-in server runs.")).GetAwaiter().GetResult();

    /// <summary>Asks for the first scene. A server that cannot start fails here, and not in the middle of the boot.</summary>
    public void Boot()
    {
        // The built-in server is often still coming up when the window has opened.
        if (server is { IsCompleted: false })
            GameContent.BuildAhead();
        server?.GetAwaiter().GetResult();
        Scenes.Load(SceneNumber.Boot);
    }

    /// <summary>Runs <paramref name="meanwhile"/> while the built-in server is down, then starts it on the same port.</summary>
    /// <param name="meanwhile">What happens without the server.</param>
    /// <param name="tableFolder">The tables that it comes back with, in place of the shipped ones.</param>
    public void WithServerDown(Action meanwhile, string? tableFolder = null)
    {
        var again = serverOptions with { Port = Server.Port, Settings = Server.Settings, TableFolder = tableFolder };
        StopServer();
        meanwhile();
        server = Task.FromResult(LocalServer.StartAsync(again).GetAwaiter().GetResult());
    }

    public void Dispose()
    {
        GameLoop.Stop();
        StopServer();
    }

    private void StopServer()
    {
        // A server that failed to start has told whoever needed it, and leaves nothing to stop.
        ((Task?)server)?.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (server is { IsCompletedSuccessfully: true })
            server.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server = null;
    }
}
