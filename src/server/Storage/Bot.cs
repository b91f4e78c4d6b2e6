namespace Wyrmspin.Server.Storage;

/// <summary>A made-up rival.</summary>
/// <param name="NameId">A string id, so that the name follows the player's language.</param>
/// <param name="Level">Only shown.</param>
/// <param name="Deck">By slot, null where there is no card.</param>
internal sealed record Bot(int NameId, int Level, BotCard?[] Deck)
{
    /// <summary>A number after the name, which tells apart two bots of one name on a ladder; 0 for none.</summary>
    public int Tag { get; init; }
}

internal sealed record BotCard(int Id, int Star, int Level);
