using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

/// <summary>The arena's screen.</summary>
public sealed class Ticket_ArenaPanel : BasicUIPanel
{
    public static Ticket_ArenaPanel? Instance { get; private set; }

    // TODO: show the season, the matches and the ranking.
    public void Refresh() { }

    protected override void OnCreated() => Instance = this;
}
