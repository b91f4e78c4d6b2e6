namespace Wyrmspin.Server;

/// <summary>What a <see cref="LocalServer"/> is started with.</summary>
public sealed record ServerOptions
{
    /// <summary>
    /// Holds the database, and is created when missing. It must not be the client's persistent data or cache folder,
    /// which a table download empties.
    /// </summary>
    public required string DataFolder { get; init; }

    /// <summary>The loopback port to listen on; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>Holds "config.json" and, in "xmlData", the built tables.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A folder of "DT_*.xml" files to play by, and to offer for download, in place of the content folder's.</summary>
    public string? TableFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes every draw repeatable. Tokens never depend on it.</summary>
    public int? Seed { get; init; }

    public ServerSettings Settings { get; init; } = new();

    /// <summary>Gets one line for each request that is turned away. No line holds anything that the caller sent.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Gets the server's own faults: the requests that it answered with status 500, and a failed warm-up.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;
}
