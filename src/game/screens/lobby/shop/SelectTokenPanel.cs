using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// TODO: list the copies and confirm the choice.
/// <summary>Lets the player choose the copies to pay with.</summary>
public sealed class SelectTokenPanel : BasicUIPanel;
