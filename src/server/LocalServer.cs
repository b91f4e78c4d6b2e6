using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Routes;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server;

/// <summary>
/// The game server, running in this process on a loopback port until it is disposed. One started later on the same
/// data folder carries on with the same accounts and tokens.
/// </summary>
public sealed class LocalServer : IAsyncDisposable
{
    private readonly WebApplication host;
    private readonly Dispatcher dispatcher;
    private Task warming = Task.CompletedTask;
    private bool isDisposed;

    private LocalServer(WebApplication host, Dispatcher dispatcher, Router router)
    {
        this.host = host;
        this.dispatcher = dispatcher;
        Actions = router.Actions;
        Address = host.Urls.Single();
    }

    /// <summary>Scheme, address and port, without a trailing "/".</summary>
    public string Address { get; }

    public int Port => new Uri(Address).Port;

    /// <summary>The paths that a signed-in player may POST to.</summary>
    internal IReadOnlyList<string> Actions { get; }

    /// <summary>A change holds from the next request on.</summary>
    public ServerSettings Settings
    {
        get => dispatcher.Settings;
        set => dispatcher.Settings = value;
    }

    /// <exception cref="ServerStartException">The configuration, the tables, the database or the port cannot be used.</exception>
    public static async Task<LocalServer> StartAsync(ServerOptions options)
    {
        // The web host needs nothing of the rest until the routes go in, so it is put together while the tables are read. A
        // fault is told for the configuration before the tables, and for both before the database, which is opened only
        // once they are good.
        var reading = Task.Run(() => ReadScrambleKey(Path.Combine(options.ContentFolder, "config.json")));
        var loading = Task.Run(() => ReadTables(options));
        var building = Task.Run(() => LoopbackHost.Build(options.Port));
        Dispatcher dispatcher;
        try
        {
            await Task.WhenAll(reading, loading);
            dispatcher = new Dispatcher(options, reading.Result, loading.Result.Tables, Database.Open(options.DataFolder));
        }
        catch
        {
            await (await building).DisposeAsync();
            throw;
        }

        try
        {
            var host = await building;
            var router = new Router(host, dispatcher);
            MapRoutes(router, loading.Result.Files);
            await LoopbackHost.StartAsync(host, options.Port);
            var server = new LocalServer(host, dispatcher, router);
            server.warming = Task.Run(() => server.WarmUpAsync(options, router));
            return server;
        }
        catch
        {
            await dispatcher.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref isDisposed, true))
            return;

        await warming;
        await host.StopAsync();
        await host.DisposeAsync();
        await dispatcher.DisposeAsync();
    }

    /// <summary>
    /// Asks for the table manifest once, which changes nothing. The first request of a process prepares much of the web
    /// stack of both sides, which the game shares, and this one comes while the game is still reading its own tables.
    /// Meanwhile the dispatcher prepares what the first login would: each took a good part of a second, and one after the
    /// other they were still at it when the login came. Neither stops the server when it fails.
    /// </summary>
    private async Task WarmUpAsync(ServerOptions options, Router router)
    {
        var preparing = Task.Run(async () =>
        {
            try
            {
                await dispatcher.WarmUpAsync(router.Requests, router.Reads, Address);
            }
            catch (Exception error)
            {
                options.LogError($"Preparing for the first login failed: {error}");
            }
        });

        try
        {
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            using var reply = await client.GetAsync($"{Address}/{LauncherRoutes.ManifestPath}");
            await reply.Content.ReadAsByteArrayAsync();
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            options.Log?.Invoke($"The first request, asked by the server itself, failed: {error.Message}");
        }

        await preparing;
    }

    private static void MapRoutes(Router router, TableFiles files)
    {
        LauncherRoutes.Map(router, new TableDownload(files));
        AccountRoutes.Map(router);
        NoticeRoutes.Map(router);
        UserRoutes.Map(router);
        CardRoutes.Map(router);
        CombineRoutes.Map(router);
        RuneRoutes.Map(router);
        DeckRoutes.Map(router);
        ChestRoutes.Map(router);
        QuestRoutes.Map(router);
        MailRoutes.Map(router);
        FriendRoutes.Map(router);
        AttendanceRoutes.Map(router);
        CampaignRoutes.Map(router);
        SpinRoutes.Map(router);
        PlunderRoutes.Map(router);
        DungeonRoutes.Map(router);
        ExpeditionRoutes.Map(router);
        ArenaRoutes.Map(router);
        WheelRoutes.Map(router);
        ShopRoutes.Map(router);
        ExchangeRoutes.Map(router);
        VideoRoutes.Map(router);
    }

    private static string ReadScrambleKey(string path) =>
        JsonFile.Read(path, SharedConfigJson.Default.SharedConfig).ScrambleKey is { Length: > 0 } key
            ? key
            : throw new ServerStartException($"The file \"{path}\" has an empty scrambleKey.");

    private static (TableFiles Files, GameTables Tables) ReadTables(ServerOptions options)
    {
        var files = TableFiles.Read(options.TableFolder ?? Path.Combine(options.ContentFolder, "xmlData"));
        using (files.ParsedAhead())
            return (files, new GameTables(files));
    }
}
