namespace Wyrmspin.Server;

/// <summary>The operator's switches: what no table holds. All are off by default.</summary>
public sealed record ServerSettings
{
    /// <summary>Allows the developer request that sets a player's spins.</summary>
    public bool DeveloperMode { get; init; }

    /// <summary>The notice that turns every login away while the server is under maintenance.</summary>
    public string? Maintenance { get; init; }

    public ForcedUpdate? ForcedUpdate { get; init; }

    public IReadOnlyList<Sanction> Sanctions { get; init; } = [];

    public EmergencyNotice? EmergencyNotice { get; init; }
}

/// <summary>Sends every player to the store page in place of logging in.</summary>
public sealed record ForcedUpdate(string Message, string StoreUrl);

/// <summary>Bars one account from logging in.</summary>
/// <param name="UserKey">The account's <c>ukey</c>.</param>
/// <param name="Reason">A text, or "table:" and a string id.</param>
/// <param name="Until">When the sanction ends; none makes it permanent.</param>
public sealed record Sanction(string UserKey, string Reason, DateTimeOffset? Until = null);

/// <summary>A banner that runs across every player's screen between two moments.</summary>
public sealed record EmergencyNotice(string Contents, DateTimeOffset Start, DateTimeOffset End);
