using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Soak;

/// <summary>
/// Something that a player does. It begins on the slot page of a lobby at rest and may end anywhere, even in a battle.
/// </summary>
/// <param name="Weight">How often it is chosen, against the others.</param>
/// <param name="Play">Takes all its choices from the given generator, so that a seed repeats the run.</param>
internal sealed record Activity(string Name, int Weight, Action<Player, Random> Play)
{
    /// <summary>Whether it can be done now, such as with spins left or a mode unlocked.</summary>
    public Func<bool> When { get; init; } = () => true;

    /// <summary>Whether it lets hours or days go by.</summary>
    public bool IsAbsence { get; init; }
}
