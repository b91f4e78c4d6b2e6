using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The events that are running for the signed-in player. The newest manager is the one that counts.</summary>
public sealed class EventManager
{
    // TODO: keep the server's events and queue the effects of their changes.
    public static EventManager instance = null!;

    public static readonly List<object> EventEffectStack = [];

    public readonly List<Event> EventDatas = [];

    public EventManager() => instance = this;

    public void RefreshEventDatas(Event? eventInfo, List<Event> eventClears, List<ItemData> eventRewards) { }
}
