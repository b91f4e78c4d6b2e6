namespace Wyrmspin.Screens.Lobby;

/// <summary>The lobby's pages, from left to right.</summary>
public enum LobbyPage
{
    Shop,
    Combine,
    Slot,
    Deck,
    Modes,
    Wheel,
}
