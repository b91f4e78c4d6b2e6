using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// TODO: list the friends and send gifts.
/// <summary>The friends and their gifts.</summary>
public sealed class FriendsPanel : BasicUIPanel
{
    public void SetActive(bool active, bool useHideToggle) => Entity.SetActive(active);
}
