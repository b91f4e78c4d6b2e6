using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>
/// The calendar of daily gifts. Asking for it takes the next day's gift, once a day; a missed day loses nothing.
/// </summary>
internal static class AttendanceRoutes
{
    public static void Map(Router router) => router.Post<Empty>("user/attendance", (call, player, _) => Attend(call, player));

    private static object Attend(Call call, Player player)
    {
        var (account, calendar) = (player.Account, player.Tables.Calendar);
        string signIn = Convert.ToHexString(Store.Hash(call.Bearer));

        // The client asks once per login, so a second request under the same sign-in that finds nothing to take is the first
        // sent again after its reply was lost: it shows the day's gift once more, and pays nothing.
        if (account.Today.Day <= account.LastAttended && account.AttendedDays > 0 && account.AttendedUnder == signIn)
        {
            var taken = calendar.Skip(account.AttendedDays - 1).Take(1).ToList();
            var again = player.AsGranted(taken.SelectMany(day => player.Tables.RewardGroups[day.RewardGroup]));
            return Reply(player, calendar.Take(account.AttendedDays - 1), taken, again, player.HandOverChest([]));
        }

        var before = calendar.Take(account.AttendedDays).ToList();
        var now = calendar.Skip(account.AttendedDays).Take(account.Today.Day > account.LastAttended ? 1 : 0).ToList();
        (account.AttendedDays, account.LastAttended) = (account.AttendedDays + now.Count, account.Today.Day);
        if (now.Count > 0)
            account.AttendedUnder = signIn;

        var granted = player.Grant(now.SelectMany(day => player.Tables.RewardGroups[day.RewardGroup]), CoinCounting.Uncounted);
        return Reply(player, before, now, granted.Rewards, player.HandOverChest(granted.Chests));
    }

    private static object Reply(
        Player player, IEnumerable<(int Id, int Day, int RewardGroup)> before, IEnumerable<(int Id, int Day, int RewardGroup)> now,
        List<Reward> rewards, (int Id, ChestType Type, List<object> Contents) chest)
    {
        return new
        {
            alreadyCompleted = before.Select(day => day.Id),
            currentlyCompleted = now.Select(day => day.Id),
            rewards = player.RewardRecords(rewards),
            chestId = chest.Id,
            chestType = chest.Type,
            chest = chest.Contents,
            expiryDate = player.NextDayChange,
        };
    }
}
