using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

/// <summary>The arena's screen.</summary>
public sealed class Ticket_ArenaPanel : BasicUIPanel
{
    // TODO: show the season, the matches and the ranking.
    public void Refresh() { }
}
