using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// The events that are running for the signed-in player. A reply never changes a stored event's points: it queues an effect, and
/// the lobby copies them when it plays that. The newest manager is the one that counts.
/// </summary>
public sealed class EventManager
{
    /// <summary>The effects still to play, the next one first.</summary>
    public static readonly List<EventEffData> EventEffectStack = [];

    /// <summary>
    /// Round rewards that a reply has announced and whose popup has yet to hand them over. The server holds them already, so the
    /// totals of every later reply count them too.
    /// </summary>
    public static readonly List<ItemData> RewardsOnTheirWay = [];

    public static EventManager instance = null!;

    /// <summary>In the order in which they were first seen.</summary>
    public readonly List<Event> EventDatas = [];

    /// <summary>Those that the last list brought, until they have been introduced.</summary>
    public readonly List<Event> NewEvents = [];

    public readonly List<Event> RemovedEvents = [];

    /// <summary>The event to come, whose start has the lobby ask for the list again.</summary>
    public Event? NextEventData { get; private set; }

    public EventManager()
    {
        instance = this;
        EventEffectStack.Clear();
        RewardsOnTheirWay.Clear();
    }

    /// <summary>How much of an item the popups have yet to hand over.</summary>
    public static long OnTheirWay(ItemEnum item) =>
        RewardsOnTheirWay.Where(reward => reward.id == (long)item).Sum(reward => reward.count);

    /// <summary>Whether the popup adds the reward when it closes. Coins come with the totals of replies.</summary>
    public static bool IsHandedOverByPopup(ItemData reward) => reward.id != (long)ItemEnum.Coin;

    /// <summary>Whether the lobby shows it as a gauge, and not as a button.</summary>
    public static bool HasGauge(Event record) => record.GetDTData()?.EventType is NEventType.G or NEventType.SG;

    public Event? GetEvent(int id) => EventDatas.Find(stored => stored.id == id);

    /// <summary>Takes the server's list of all running events.</summary>
    public void RefreshEventDatas(List<Event>? packetEvents)
    {
        NewEvents.Clear();
        if (packetEvents is null)
            return;

        NewEvents.AddRange(packetEvents);
        foreach (var stored in Enumerable.Reverse(EventDatas).ToList())
        {
            if (packetEvents.FindLast(listed => listed.id == stored.id) is not { } current)
            {
                Drop(stored, isRemembered: true);
                continue;
            }

            NewEvents.Remove(current);
            CountDown(stored, current.endtime);
            if (stored.point != current.point)
                EventEffectStack.Add(new EventEffData(current, null));
        }

        EventDatas.AddRange(NewEvents);
        NewEvents.ForEach(arrival => CountDown(arrival, arrival.endtime));
    }

    /// <summary>Keeps the event to come, with a countdown to its start.</summary>
    public void SetNextEvent(Event? next)
    {
        if (NextEventData is { } old)
            StopCountdown(old);
        NextEventData = next;
        if (next is { starttime.Length: > 0 })
            CountDown(next, next.starttime);
    }

    /// <summary>Takes what a spin or a plunder did to the running event. An event id of 0 says that none runs.</summary>
    /// <param name="clearEvents">The rounds that were completed, in parallel with their <paramref name="rewardItems"/>.</param>
    public void RefreshEventDatas(Event? eventInfo, List<Event>? clearEvents, List<ItemData>? rewardItems)
    {
        if (eventInfo is null)
            return;

        if (eventInfo.id == 0)
        {
            foreach (var ended in Enumerable.Reverse(EventDatas).ToList())
                Drop(ended, isRemembered: HasGauge(ended));
            return;
        }

        foreach (var (index, round) in (clearEvents ?? []).Index())
        {
            round.id = eventInfo.id;
            var reward = rewardItems?.ElementAtOrDefault(index);
            EventEffectStack.Add(new EventEffData(round, reward));
            if (reward is not null && IsHandedOverByPopup(reward))
                RewardsOnTheirWay.Add(reward);
        }

        if (EventDatas.FindLast(stored => stored.id == eventInfo.id) is not { } running || running.point == eventInfo.point)
            return;
        if (EventEffectStack is not [.., var last] || last.Event.point != running.point)
            EventEffectStack.Add(new EventEffData(eventInfo, null));
    }

    // The lobby watches the finished timers, and asks for the list again when an event's has ended.
    private static void CountDown(Event stored, string endtime)
    {
        StopCountdown(stored);
        stored.FinishTimer =
            new Timer(TimerManager.TimerType.Event, ServerDate.Parse(endtime), caster: stored, addFinishList: true);
        TimerManager.Instance.AddTimer(stored.FinishTimer);
    }

    private static void StopCountdown(Event stored)
    {
        if (stored.FinishTimer is { } timer)
            TimerManager.Instance.RemoveTimer(timer, withFinished: true);
    }

    private void Drop(Event ended, bool isRemembered)
    {
        StopCountdown(ended);
        EventDatas.Remove(ended);
        if (isRemembered)
            RemovedEvents.Add(ended);
    }
}
