using Wyrmspin.Server;
using Wyrmspin.Shell;

namespace Wyrmspin.Playtest.Playing;

/// <summary>The surroundings of a scripted run. Equal set-ups give equal runs.</summary>
public sealed record Setup
{
    /// <summary>Without one the run gets a new install, which is deleted after it.</summary>
    public string? DataFolder { get; init; }

    public DevicePlatform Platform { get; init; }

    public Language Language { get; init; } = Language.English;

    public ProjectRegionType Region { get; init; }

    public ServerSettings Server { get; init; } = new();

    public int Seed { get; init; } = 1;

    public DateTimeOffset Start { get; init; } = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

    /// <summary>In pixels; without one the run is headless.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>
    /// Leaves a new account at the start of the first tutorial. Otherwise the player plays that through, as a newcomer would,
    /// as soon as the lobby shows it.
    /// </summary>
    public bool IsNewPlayer { get; init; }

    /// <summary>Draws every frame at the real pace, for someone who watches.</summary>
    public bool Watched { get; init; }

    /// <summary>Whether the game reaches its server through a <see cref="FaultyLine"/>, and whether that draws its faults.</summary>
    public LineFaults Faults { get; init; }
}

public enum LineFaults
{
    None,

    /// <summary>Only the faults that the script plans.</summary>
    Planned,

    /// <summary>Faults drawn from the seed, besides those planned.</summary>
    Drawn,
}
