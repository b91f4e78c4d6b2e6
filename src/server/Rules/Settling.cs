using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>Nothing runs in the background: all that time does to an account is caught up before each of its requests.</summary>
internal static class Settling
{
    /// <summary>Given to a wait that the client times itself, whose clock may be a moment ahead.</summary>
    public static readonly TimeSpan Slack = TimeSpan.FromSeconds(2);

    private const int DailyDungeonKeys = 3;

    public static void Settle(this Player player)
    {
        var account = player.Account;
        FollowTables(player);
        CountFromNow(player);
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

    /// <summary>
    /// A clock that has been set back finds times of the account ahead of it. A wait that lies further ahead than its own
    /// length counts from now, and whatever was done on a day ahead counts as done today: the player keeps the day's counts,
    /// nothing of the day is paid again, and every refill comes in its own time from now. A wait within its length stays.
    /// </summary>
    private static void CountFromNow(Player player)
    {
        var (account, now) = (player.Account, player.Now);

        // The last refills, the last spin of the wheel and the last collection of the idle reward lie in the past.
        account.SpinsChargedAt = Earlier(account.SpinsChargedAt, now);
        account.ArenaTicketsChargedAt = Earlier(account.ArenaTicketsChargedAt, now);
        account.WheelSpunAt = Earlier(account.WheelSpunAt, now);
        account.Campaign.IdleRewardCollectedAt = Earlier(account.Campaign.IdleRewardCollectedAt, now);

        account.NextVideoAt = Earlier(account.NextVideoAt, now + player.Constants.Duration(Constant.FreeVideoInterval));
        foreach (var mail in account.Mails)
            mail.ExpiresAt = Earlier(mail.ExpiresAt, now + Mailbox.Lifetime);
        var subscriptions = account.Shop.Subscriptions;
        foreach (var (id, end) in subscriptions.ToList())
            subscriptions[id] = Earlier(end, now + player.SubscriptionLength(id));

        var today = DateOnly.FromDateTime(now.UtcDateTime);
        if (account.Today.Day > today)
            account.Today.Day = today;
        if (account.LastAttended > today)
            account.LastAttended = today;
        var mailed = account.Shop.SubscriptionMailed;
        foreach (var (id, _) in mailed.Where(subscription => subscription.Value > today).ToList())
            mailed[id] = today;

        static DateTimeOffset Earlier(DateTimeOffset time, DateTimeOffset latest) => time < latest ? time : latest;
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
