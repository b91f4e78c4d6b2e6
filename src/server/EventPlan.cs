namespace Wyrmspin.Server;

/// <summary>One turn of the event schedule: which event runs, for how long, and what its rounds pay.</summary>
/// <param name="EventId">A row of the event table; an id without one is a rest, in which no event runs.</param>
/// <param name="Rounds">The last round repeats for as long as the event runs.</param>
public sealed record EventPlan(int EventId, TimeSpan Length, IReadOnlyList<EventRound> Rounds);

/// <summary>A round of an event, which the player completes with <paramref name="Points"/> more points.</summary>
/// <param name="RewardItemId">An item other than coins: the round's popup hands over everything else.</param>
public sealed record EventRound(long Points, int RewardItemId, long RewardCount);
