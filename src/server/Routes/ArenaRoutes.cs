using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Routes;

/// <summary>The arena's seasons, tickets and ranks.</summary>
internal static class ArenaRoutes
{
    // TODO: matches, the ladder with its grades, and the end of a season.
    public static void Map(Router router) => router.Get("arena", DescribeSeason);

    /// <summary>Never refused: the lobby asks for it also while the arena is locked.</summary>
    private static object DescribeSeason(Player player)
    {
        var (account, season) = (player.Account, Season.At(player.Now, player.Constants));
        return new
        {
            isMaintenance = player.Now < season.Start,
            seasonStartDate = season.Start,
            seasonEndDate = season.End,
            arenaTicket = account[ItemId.PVPTicket],
            arenaTicketGenTime = account.ArenaTicketsChargedAt + player.Constants.Duration(Constant.ArenaTicketChargeTime),
            rankPoint = account.Arena.Points,
            ranking = account.Arena.Ranking,
        };
    }
}
