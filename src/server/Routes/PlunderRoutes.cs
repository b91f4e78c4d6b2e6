using Wyrmspin.Server.Hosting;

namespace Wyrmspin.Server.Routes;

internal static class PlunderRoutes
{
    // TODO: plunder matches. Until one can be fought, every history is empty.
    public static void Map(Router router) => router.Get("attack", _ => new { history = Array.Empty<object>() });
}
