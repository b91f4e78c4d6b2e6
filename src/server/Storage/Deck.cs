namespace Wyrmspin.Server.Storage;

internal enum DeckType
{
    Plunder,
    Arena,
    CoinDungeon,
    Raid,
    StoneDungeon,
}

/// <summary>A deck as the client sent it, known by its type and its position among the decks of that type.</summary>
/// <param name="ClientIndex">The client's own number for the deck, which can repeat.</param>
/// <param name="Slots">Card ids by slot, 0 for an empty one. They need not be owned.</param>
internal sealed record Deck(DeckType Type, int Position, int ClientIndex, int[] Slots)
{
    public const int SlotCount = 5;
    public const int PerType = 5;
}
