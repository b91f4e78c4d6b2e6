/*
 * Checks the countdowns that the lobby starts and renews. A test queues the server's replies,
 * calls the Main method that asks for them, and lets frames or seconds pass. It then reads the
 * shared timer manager, the user's data and the paths requested. Replies are used up in the order
 * they were queued, so they must be in place before the call.
 */
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using TimerType = Wyrmspin.Shell.TimerManager.TimerType;

namespace Wyrmspin.Game.Tests.Screens.Lobby;

public sealed class CountdownTests : LobbyTest
{
    private const int DailyCoins = 700, SeasonWins = 800;

    [Fact]
    public void A_new_day_leaves_nothing_of_yesterdays_quests()
    {
        // One second before midnight UTC, so Pass(2) crosses into the next day. The new countdown
        // then has a second or so less than a day left, which rounds to 24 * 60 minutes.
        TimerManager.SetSync(new DateTime(2030, 3, 1, 23, 59, 59, DateTimeKind.Utc));
        PacketDatas.Quest tutorial = new() { groupId = 1, step = 1, isFinish = true };
        User.SetQuests(new() { quests = [tutorial, new PacketDatas.Quest { groupId = DailyCoins, step = 3, progress = 9 }] });
        Quest(NQuestCondition.UseSpinCount, [1], NQuestType.Daily);
        var dot = Main.Entity.AddChild("Dot");
        Main.QuestRedDotList.Add(dot);
        // The goal is 1, so this single spin completes the daily quest and lights the dot, which
        // the new day must put out again.
        User.AddQuest(NQuestCondition.UseSpinCount, 1);
        Assert.True(User.haveDayliQuestReward && dot.ActiveSelf);
        Server.Answer(Reply($$"""{"quests":[{"groupId":{{DailyCoins}},"step":1}]}"""));

        Step();
        Main.SetDailyQuestTimer(null);
        Pass(2);

        Assert.Equal(["/quest/type/DailyCoinCollect"], Server.Paths);
        var coins = Assert.Single(User.questInstances, quest => quest.packetData.groupId == DailyCoins);
        Assert.Equal((1, 0, coins), (coins.packetData.step, coins.packetData.progress, User.dailyCoinCollectQueset));
        Assert.False(User.haveDayliQuestReward || dot.ActiveSelf);
        Assert.Equal(24 * 60, MinutesTo(TimerType.DailyQuest));
    }

    [Fact]
    public void Keys_are_topped_up_when_the_dungeons_day_ends_and_not_at_the_start()
    {
        var (few, many) = (User.Item(ItemEnum.Key), User.Item(ItemEnum.DungeonKeyB));
        (few.Count, many.Count) = (1, 5);
        // 0.05 minutes is 3 seconds: still ahead after Settle, but over within Pass(4). The second
        // reply then sets the next countdown to 60 minutes.
        Server.Answer(Reply($$"""{"ExpireDate":"{{In(0.05)}}"}"""));
        Server.Answer(Reply($$"""{"ExpireDate":"{{In(60)}}"}"""));

        Main.SetCoinDungeonTimer(null);
        Settle();
        Assert.Equal(1, few.Count);

        Pass(4);
        // Keys are filled up to a level and not added to: 1 becomes 3, while a count of 5, already
        // above it, stays as it is.
        Assert.Equal((3, 5, 60), (few.Count, many.Count, MinutesTo(TimerType.CoinDungeon)));
    }

    /// <summary>
    /// A running season counts to its end in 90 minutes, with a ticket timer and a season quest. A
    /// resting arena counts to the season's start in 10 minutes and has neither of them.
    /// </summary>
    [Theory]
    [InlineData(false, 90.0, 30.0, 1)]
    [InlineData(true, 10.0, null, 0)]
    public void The_arena_keeps_one_countdown_of_each_kind_and_one_season_quest(
        bool rests, double season, double? ticket, int quests)
    {
        string arena = Reply($$"""
            {"isMaintenance":{{(rests ? "true" : "false")}},"arenaTicket":2,
             "seasonStartDate":"{{In(10)}}","seasonEndDate":"{{In(90)}}","arenaTicketGenTime":"{{In(30)}}"}
            """);
        Server.Answer(arena);
        // The same answer serves both calls below, so a second timer or quest could come only from
        // adding where the first should be replaced.
        Server.Answer(arena);

        Main.SetArenaTimer(null);
        Main.SetArenaTimer(null);
        Settle();

        Assert.Equal((season, ticket, 2),
            (MinutesTo(TimerType.ArenaSeason), MinutesTo(TimerType.ArenaTicket), User.Item(ItemEnum.PVPTicket).Count));
        Assert.Single(Timers.GetTimers(TimerType.ArenaSeason));
        Assert.Equal(quests, User.questInstances.Count(quest => quest.packetData.groupId == SeasonWins));
    }

    /// <summary>
    /// The last charge was 4 minutes ago and the next is due in 11, which makes a 15-minute
    /// interval. At 50 spins no timer may remain, not even the 2-minute one added beforehand.
    /// </summary>
    [Theory]
    [InlineData(49, 11.0)]
    [InlineData(50, null)]
    public void The_refresh_times_the_next_spins_from_the_last_charge(int spins, double? minutes)
    {
        User.Spin = spins;
        Timers.AddTimer(new(TimerType.Spin, TimerManager.NowServerUTCTime.AddMinutes(2), TimerManager.SpinTimerSet));
        Server.Answer(Reply($$"""{"spinGentime":"{{In(-4)}}"}"""));

        Main.SendRuletteDataPacket(onInitGame: false);
        Settle();

        Assert.Equal(minutes, MinutesTo(TimerType.Spin));
    }

    [Fact]
    public void A_charge_that_the_server_made_before_the_timer_fired_is_counted_once()
    {
        User.Spin = 20;
        var timer = new Wyrmspin.Shell.Timer(TimerType.Spin, TimerManager.NowServerUTCTime.AddMinutes(2), TimerManager.SpinTimerSet);
        Timers.AddTimer(timer);

        // The timer has come due, but the frame that fires it has not run yet when the server's answer arrives.
        timer.TargetTime = TimerManager.NowServerUTCTime.AddSeconds(-1);
        Server.Answer(Reply($$"""{"spinGentime":"{{timer.TargetTime:O}}"}"""));
        Main.SendRuletteDataPacket(onInitGame: false);
        Settle();
        Pass(1);

        // If the answer and the overdue timer both counted this charge, the spins would rise by
        // two charges.
        Assert.Equal(20 + CDT_ConstantManager.SpinCharge.ConstSPIN_CHARGE_COUNT, User.Spin);
        Assert.Equal(15.0, MinutesTo(TimerType.Spin));
    }

    [Fact]
    public void A_countdown_that_outlives_the_lobby_asks_for_nothing()
    {
        Server.Answer(Reply($$"""{"ExpireDate":"{{In(0.05)}}"}"""));
        Main.SetCoinDungeonTimer(null);
        Settle();

        // The panel goes while its 3-second countdown still runs, so the timer fires without a
        // lobby. The first /dungeon request must remain the only one.
        Main.Entity.Destroy();
        Pass(4);

        Assert.Equal(["/dungeon"], Server.Paths);
    }
}
