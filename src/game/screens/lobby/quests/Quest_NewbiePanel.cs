using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// TODO: list the quests, take claims, and run the continuation when destroyed.
/// <summary>The quests of a new player.</summary>
public sealed class Quest_NewbiePanel : BasicUIPanel
{
    public Action? destroyAction;
}
