using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Routes;

/// <summary>The first request of every login, and the table download that it may ask for.</summary>
internal static class LauncherRoutes
{
    public const string ManifestPath = "tables/meta.json";
    private const string ArchivePath = "tables/datas.zip";

    private enum Verdict
    {
        Open,
        Maintenance,
        ForcedUpdate,
    }

    public static void Map(Router router, TableDownload download)
    {
        router.PostAnonymous<Launch>("launcher", (call, request) => Admit(call, request, download));
        router.GetFile(ArchivePath, "application/zip", _ => download.Archive);
        router.GetFile(ManifestPath, Dispatcher.Json, origin => download.Manifest($"{origin}/{ArchivePath}"));
    }

    private static object Admit(Call call, Launch request, TableDownload download)
    {
        // The client also sends the hash of its manifest, but that file holds the port, which changes at every start.
        var manifestUrl = request.XmlVersion == download.Version ? "" : $"{call.Origin}/{ManifestPath}";
        var (result, msg, purl) = call.Settings switch
        {
            { Maintenance: { } notice } => (Verdict.Maintenance, notice, ""),
            { ForcedUpdate: { } update } => (Verdict.ForcedUpdate, update.Message, update.StoreUrl),
            _ => (Verdict.Open, "", manifestUrl),
        };
        return new { result, host = call.Origin, purl, msg };
    }

    private sealed record Launch(string? XmlVersion = null);
}
