using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>
/// Nothing runs in the background: all that time does to an account is caught up before each of its requests. The server's
/// now never runs backwards (<see cref="Hosting.ServerClock"/>), so every moment of the account lies at or before it, or
/// ahead by no more than the wait that it ends.
/// </summary>
internal static class Settling
{
    /// <summary>Given to a wait that the client times itself, whose clock may be a moment ahead.</summary>
    public static readonly TimeSpan Slack = TimeSpan.FromSeconds(2);

    private const int DailyDungeonKeys = 3;

    public static void Settle(this Player player)
    {
        var account = player.Account;
        FollowTables(player);
        account.SettledAt = player.Now;
        if (DateOnly.FromDateTime(player.Now.UtcDateTime) is var today && today > account.Today.Day)
            StartDay(player, today);

        player.SettleSeason();
        player.StartMissingQuests();
        Recharge(player);
        player.MailSubscriptions();
        if (player.Now + Slack - account.WheelSpunAt >= player.Constants.Duration(Constant.WheelRestTime))
            account.WheelStep = 0;
        account.Mails.RemoveAll(mail => mail.ExpiresAt <= player.Now);
    }

    /// <summary>The tables may have been edited meanwhile, and an id or a step without a row crashes the client.</summary>
    private static void FollowTables(Player player)
    {
        var (account, tables) = (player.Account, player.Tables);
        account.Chests.RemoveAll(chest => !tables.Chests.ContainsKey(chest.ChestId));
        account.Quests.RemoveAll(quest => !tables.QuestGroups.ContainsKey(quest.Group));
        foreach (var quest in account.Quests.Where(quest => quest.Step > tables.QuestGroups[quest.Group].Length))
            player.Finish(quest);
    }

    private static void StartDay(Player player, DateOnly day)
    {
        var account = player.Account;
        account.Today = new DailyCounts { Day = day };
        account.Quests.RemoveAll(quest => player.RowOf(quest).StartsOverDaily);
        account[ItemId.Key] = Math.Max(account[ItemId.Key], DailyDungeonKeys);
        account[ItemId.DungeonKeyB] = Math.Max(account[ItemId.DungeonKeyB], DailyDungeonKeys);
    }

    private static void Recharge(Player player)
    {
        var (account, constants) = (player.Account, player.Constants);
        var spins = new Charger(
            ItemId.Spin,
            constants.Int(Constant.SpinMaximum),
            constants.Duration(Constant.SpinChargeTime),
            constants.Int(Constant.SpinChargeCount));
        var tickets = new Charger(
            ItemId.PVPTicket,
            constants.Int(Constant.ArenaTicketMaximum),
            constants.Duration(Constant.ArenaTicketChargeTime),
            PerCharge: 1);

        account.SpinsChargedAt = spins.Charge(account, account.SpinsChargedAt, player.Now);
        account.ArenaTicketsChargedAt = tickets.Charge(account, account.ArenaTicketsChargedAt, player.Now);
    }

    /// <summary>Refills an item in whole charges up to its maximum, which the last may pass, as the client's does.</summary>
    private readonly record struct Charger(ItemId Item, int Maximum, TimeSpan Interval, int PerCharge)
    {
        /// <returns>The moment from which the next charge is timed.</returns>
        public DateTimeOffset Charge(Account account, DateTimeOffset chargedAt, DateTimeOffset now)
        {
            var missing = Maximum - account[Item];
            if (missing <= 0)
                return now;

            var due = Math.Max(0, (now - chargedAt).Ticks / Interval.Ticks);
            var charges = Math.Min(due, (missing + PerCharge - 1) / PerCharge);
            account[Item] += charges * PerCharge;
            return account[Item] >= Maximum ? now : chargedAt.AddTicks(Interval.Ticks * charges);
        }
    }
}
