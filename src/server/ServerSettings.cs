namespace Wyrmspin.Server;

/// <summary>The operator's switches: what no table holds. The switches are all off by default.</summary>
public sealed record ServerSettings
{
    /// <summary>Allows the developer request that sets a player's spins.</summary>
    public bool DeveloperMode { get; init; }

    /// <summary>
    /// For development: moves the system clock's reading, as if it had been set forward or back. The server's own now still
    /// never runs backwards, so a shift back shows only on a database that holds no later moment.
    /// </summary>
    public TimeSpan ClockShift { get; init; }

    /// <summary>The notice that turns every login away while the server is under maintenance.</summary>
    public string? Maintenance { get; init; }

    public ForcedUpdate? ForcedUpdate { get; init; }

    public IReadOnlyList<Sanction> Sanctions { get; init; } = [];

    public EmergencyNotice? EmergencyNotice { get; init; }

    /// <summary>The news, newest first.</summary>
    public IReadOnlyList<Notice> Notices { get; init; } = [new(3, 35561, 35562), new(2, 35563, 35564), new(1, 35565, 35566)];

    /// <summary>The events in the order in which they take turns, again and again from <see cref="EventsFrom"/>.</summary>
    public IReadOnlyList<EventPlan> Events { get; init; } =
    [
        new(1, TimeSpan.FromDays(3), [new(40, 1003, 30), new(60, 1008, 3), new(80, 1007, 30), new(100, 1003, 60)]),
        new(2, TimeSpan.FromDays(3), [new(40, 1003, 20), new(60, 1001, 40), new(80, 1002, 200), new(100, 1003, 60)]),
    ];

    /// <summary>When the first turn of the schedule began.</summary>
    public DateTimeOffset EventsFrom { get; init; } = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
}

/// <summary>A piece of news. A <paramref name="Seq"/> that a player has not seen opens the news at the next login.</summary>
public sealed record Notice(int Seq, int TitleStringId, int ContentsStringId);

/// <summary>Sends every player to the store page in place of logging in.</summary>
public sealed record ForcedUpdate(string Message, string StoreUrl);

/// <summary>Bars one account from logging in.</summary>
/// <param name="UserKey">The account's <c>ukey</c>.</param>
/// <param name="Reason">A text, or "table:" and a string id.</param>
/// <param name="Until">When the sanction ends; none makes it permanent.</param>
public sealed record Sanction(string UserKey, string Reason, DateTimeOffset? Until = null);

/// <summary>A banner that runs across every player's screen between two moments.</summary>
public sealed record EmergencyNotice(string Contents, DateTimeOffset Start, DateTimeOffset End);
