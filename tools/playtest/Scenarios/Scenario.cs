using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>A whole-game test. It gets a process of its own, and a player whose game has not booted yet.</summary>
public sealed record Scenario(string Name, Action<Player> Play)
{
    /// <summary>Changes the surroundings: platform, region, server settings.</summary>
    public Func<Setup, Setup> Arrange { get; init; } = setup => setup;

    /// <summary>The scenario that the same install has played a day earlier, for one about a returning player.</summary>
    public string? After { get; init; }
}
