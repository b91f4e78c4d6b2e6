using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

// TODO: list the plunders.
public sealed class PlunderHistoryPanel : BasicUIPanel
{
    public Action? action;
}
