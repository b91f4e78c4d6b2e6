using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

// TODO: the expedition's stages, boxes and buffs.
/// <summary>The expedition's screen, to which each of its battles returns.</summary>
public sealed class Ticket_ExpeditionsEnterPanel : BasicUIPanel;
