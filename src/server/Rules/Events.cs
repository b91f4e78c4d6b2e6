using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>A turn of the event schedule that runs an event.</summary>
/// <param name="Number">Counts the turns from the schedule's start. A player's points belong to one turn.</param>
internal sealed record EventRun(long Number, EventPlan Plan, EventRow Row, DateTimeOffset Start, DateTimeOffset End);

/// <summary>What a deed did to the running event, for a reply. The rewards are still to be granted.</summary>
/// <param name="Info">The event as it stands now, or a record with id 0 when none runs.</param>
/// <param name="Clears">A record of each round that the deed completed, in parallel with <paramref name="Rewards"/>.</param>
internal sealed record EventProgress(object Info, List<object> Clears, List<Reward> Rewards);

/// <summary>
/// The events, which take turns on the schedule of the server's settings. Points start at 0 with each turn, and are earned
/// only once the lobby has listed the turn to the player, since the client shows no other.
/// </summary>
internal static class Events
{
    /// <summary>The event that runs now, or none during a rest.</summary>
    public static EventRun? RunningEvent(this Call call) => RunAt(call, call.Now);

    /// <summary>The first event to start after the one that runs now.</summary>
    public static EventRun? NextEvent(this Call call)
    {
        var moment = call.Now;
        for (int turns = 0; turns <= call.Settings.Events.Count && TurnAt(call.Settings, moment) is { } turn; turns++)
        {
            moment = turn.End;
            if (RunAt(call, moment) is { } next)
                return next;
        }

        return null;
    }

    /// <summary>Shows the player the running event, which starts the player's points in it.</summary>
    public static object? ListRunningEvent(this Call call, Player player)
    {
        if (call.RunningEvent() is not { } run)
            return null;

        var standing = player.Account.Event;
        if (standing.Turn != run.Number)
            (standing.Turn, standing.Points) = (run.Number, 0);
        return Record(run, standing.Points);
    }

    /// <summary>Whether the reels may show the running event's symbol to this player.</summary>
    public static bool HasEventSymbol(this Call call, Player player) =>
        call.RunningEvent() is { Row.HasSymbol: true } run && player.Account.Event.Turn == run.Number;

    /// <summary>Adds points to the running event, if the player has been shown it.</summary>
    public static EventProgress EarnEventPoints(this Call call, Player player, Func<EventPoints, int> points)
    {
        if (call.RunningEvent() is not { } run)
            return new EventProgress(NoEvent(call.Now), [], []);

        var standing = player.Account.Event;
        if (standing.Turn != run.Number)
            return new EventProgress(Record(run, 0), [], []);

        var (clears, rewards) = (new List<object>(), new List<Reward>());
        long reached = standing.Points + Math.Max(points(run.Row.Points), 0);
        for (var round = RoundOf(run.Plan, standing.Points); round.Max <= reached; round = RoundOf(run.Plan, round.Max))
        {
            clears.Add(Record(run, round.Max, round));
            rewards.Add(new Reward(round.Prize.RewardItemId, round.Prize.RewardCount));
        }

        standing.Points = reached;
        return new EventProgress(Record(run, reached), clears, rewards);
    }

    /// <summary>Pays the rounds that a reply has announced. The client adds them when their popups close, so a reply's
    /// totals must be taken before this.</summary>
    public static void GrantEventRewards(this Player player, EventProgress progress) =>
        player.Grant(progress.Rewards, CoinCounting.Uncounted);

    private static EventRun? RunAt(Call call, DateTimeOffset moment) =>
        TurnAt(call.Settings, moment) is { Plan.Rounds.Count: > 0 } turn
        && call.Tables.Events.TryGetValue(turn.Plan.EventId, out var row)
            ? new EventRun(turn.Number, turn.Plan, row, turn.Start, turn.End)
            : null;

    private static (long Number, EventPlan Plan, DateTimeOffset Start, DateTimeOffset End)? TurnAt(
        ServerSettings settings, DateTimeOffset moment)
    {
        var plans = settings.Events.Where(plan => plan.Length > TimeSpan.Zero).ToList();
        long cycle = plans.Sum(plan => plan.Length.Ticks);
        if (cycle == 0)
            return null;

        long elapsed = (moment - settings.EventsFrom).Ticks;
        long cycles = (long)Math.Floor((double)elapsed / cycle);
        var start = settings.EventsFrom + TimeSpan.FromTicks(cycles * cycle);
        foreach (var (index, plan) in plans.Index())
        {
            if (moment < start + plan.Length)
                return (cycles * plans.Count + index, plan, start, start + plan.Length);
            start += plan.Length;
        }

        // Only where the floor above has rounded the wrong way.
        return (cycles * plans.Count + plans.Count - 1, plans[^1], start - plans[^1].Length, start);
    }

    /// <summary>The round that a player with so many points is in; the last round repeats.</summary>
    private static Round RoundOf(EventPlan plan, long points)
    {
        long min = 0;
        for (int index = 0; ; index++)
        {
            var prize = plan.Rounds[Math.Min(index, plan.Rounds.Count - 1)];
            long max = min + Math.Max(prize.Points, 1);
            if (points < max)
                return new Round(index + 1, min, max, prize);
            min = max;
        }
    }

    public static object Record(EventRun run, long points = 0, Round? round = null)
    {
        var (number, min, max, prize) = round ?? RoundOf(run.Plan, points);
        return new
        {
            id = run.Row.Id,
            round = number,
            point = points,
            starttime = run.Start,
            endtime = run.End,
            progressMin = min,
            progressMax = max,
            rewardItemId = prize.RewardItemId,
            rewardItemCnt = prize.RewardCount,
        };
    }

    // Id 0 tells the client that every event it holds has ended.
    private static object NoEvent(DateTimeOffset now) => new
    {
        id = 0,
        round = 0,
        point = 0,
        starttime = now,
        endtime = now,
        progressMin = 0,
        progressMax = 0,
        rewardItemId = 0,
        rewardItemCnt = 0,
    };

    internal readonly record struct Round(int Number, long Min, long Max, EventRound Prize);
}
