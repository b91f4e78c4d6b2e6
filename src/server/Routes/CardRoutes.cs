using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;

namespace Wyrmspin.Server.Routes;

internal static class CardRoutes
{
    public static void Map(Router router) => router.Get("dragon", ListCards);

    private static object ListCards(Player player) =>
        new { dragons = player.Account.Cards.Keys.Where(player.Owns).Select(player.CardRecord) };
}
