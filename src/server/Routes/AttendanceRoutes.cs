using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;

namespace Wyrmspin.Server.Routes;

/// <summary>
/// The calendar of daily gifts. Asking for it takes the next day's gift, once a day; a missed day loses nothing.
/// </summary>
internal static class AttendanceRoutes
{
    public static void Map(Router router) => router.Post("user/attendance", Attend);

    private static object Attend(Player player)
    {
        var (account, calendar) = (player.Account, player.Tables.Calendar);
        var before = calendar.Take(account.AttendedDays).ToList();
        var now = calendar.Skip(account.AttendedDays).Take(account.Today.Day > account.LastAttended ? 1 : 0).ToList();
        (account.AttendedDays, account.LastAttended) = (account.AttendedDays + now.Count, account.Today.Day);

        var granted = player.Grant(now.SelectMany(day => player.Tables.RewardGroups[day.RewardGroup]), CoinCounting.Uncounted);
        var chest = player.HandOverChest(granted.Chests);
        return new
        {
            alreadyCompleted = before.Select(day => day.Id),
            currentlyCompleted = now.Select(day => day.Id),
            rewards = player.RewardRecords(granted.Rewards),
            chestId = chest.Id,
            chestType = chest.Type,
            chest = chest.Contents,
            expiryDate = player.NextDayChange,
        };
    }
}
