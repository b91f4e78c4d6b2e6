using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

// TODO: borrow the card list when it opens, and return it.
/// <summary>Shows the health that the player's dragons have left in the expedition.</summary>
public sealed class Ticket_ExpeditionStatusPanel : BasicUIPanel
{
    [Authored] public Entity myInventoryParent = null!;
}
