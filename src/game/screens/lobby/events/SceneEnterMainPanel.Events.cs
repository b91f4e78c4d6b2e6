using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.Util;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

// One gauge or button for each running event, its windows, and the symbols that fly to it.
public sealed partial class SceneEnterMainPanel
{
    [Authored] public EventDataUI gameEventButtonPrefab = null!;
    [Authored] public EventPopupPanel eventGuagePrefab = null!;
    [Authored] public ObjectSpreader eventObjectSpreader = null!;

    /// <summary>Gauges and buttons alike: what shows the event, and the object that goes when the event does.</summary>
    private readonly List<(EventDataUI Widget, Entity Root)> eventUIs = [];

    private static EventManager Events => EventManager.instance;

    public void UpdateEventPacket(ReadyRouletteRecv recvData)
    {
        Events.RefreshEventDatas(recvData.events);
        Events.SetNextEvent(recvData.nextEvent);
        RemoveEndedEventUIs();
        foreach (var running in Events.EventDatas.Where(
            running => !eventUIs.Exists(shown => shown.Widget.Data!.id == running.id)))
            ShowEventUIs(running);
        OpenNewEventPopup(Events.NewEvents);
    }

    public void ShowEventUIs(Event newEventData)
    {
        var (widget, root) = EventManager.HasGauge(newEventData) ? NewGauge(newEventData) : NewButton(newEventData);
        eventUIs.Add((widget, root));
        root.SetActive(true);
        widget.SetOnClickEvent(OnClick_OpenEventPopup);
        widget.Refresh();
        if (newEventData.GetDTData()?.GetRolletPrefab() is { } drum)
            ReplaceDrums(drum);
    }

    /// <summary>Sends a symbol flying for each point gained.</summary>
    /// <returns>The seconds until the last has landed; 0 for an event that is not running.</returns>
    public float ShowEventEff(Event newEventData)
    {
        if (Events.GetEvent(newEventData.id) is not { } running)
            return 0;

        // A new run of the same event starts with fewer points.
        eventObjectSpreader.count += (int)Math.Max(newEventData.point - running.point, 0);
        var symbol = eventObjectSpreader.Prefab!.Get<EventDataUI>()!;
        symbol.Init(running);
        symbol.Refresh();
        return eventObjectSpreader.interval * eventObjectSpreader.count + 1;
    }

    public void RemoveEventUI(Event oldEventData)
    {
        foreach (var shown in eventUIs.FindAll(shown => shown.Widget.Data!.id == oldEventData.id))
        {
            shown.Root.Destroy();
            eventUIs.Remove(shown);
        }
    }

    public void OnClick_OpenEventPopup(EventDataUI dataUI, string? command)
    {
        if (TryClick(command) && dataUI.Data is { } running)
            OpenEventWindow(running.GetDTData()!.EventWindowPath).Init(running, null);
    }

    /// <summary>Introduces the events one after the other, taking each out of the list.</summary>
    public void OpenNewEventPopup(List<Event> events)
    {
        if (events is not [var first, ..])
            return;

        events.RemoveAt(0);
        OpenEventWindow(first.GetDTData()!.EventIntroWindowPath).Init(first, () => OpenNewEventPopup(events));
    }

    private static EventPopupPanel OpenEventWindow(string name) =>
        SceneGUIManager.Instantiate(Loader.LoadAsset<EventPopupPanel>(CDT_PathManager.Join(PathId.EventTemplates, name))!);

    private static void ReplaceDrums(Entity template)
    {
        foreach (var reel in NSlotGameManager.sm_Instance.IfExists()?.m_Rollers.OfType<NSlotRoller>() ?? [])
        {
            reel.RullerObj.Destroy();
            reel.RullerObj = template.Copy(reel.Entity);
        }
    }

    private (EventDataUI, Entity) NewGauge(Event running)
    {
        var gauge = SceneGUIManager.Instantiate(eventGuagePrefab, eventGuagePrefab.Entity.Parent);
        gauge.Entity.SiblingIndex = 0;
        gauge.Init(running, null);
        return (gauge.DataUI!, gauge.Entity);
    }

    private (EventDataUI, Entity) NewButton(Event running)
    {
        var button = SceneGUIManager.Instantiate(gameEventButtonPrefab, gameEventButtonPrefab.Entity.Parent);
        button.Init(running);
        return (button, button.Entity);
    }

    // By record and not by id: an event that comes back is a new record, and its old widget would show the last run.
    private void RemoveEndedEventUIs()
    {
        for (int i = eventUIs.Count - 1; i >= 0; i--)
        {
            if (eventUIs[i].Widget.Data is { } shown && !Events.EventDatas.Contains(shown))
                RemoveEventUI(shown);
        }
    }

    private void UpdateEvent()
    {
        // The reply to a spin can end an event too.
        RemoveEndedEventUIs();
        bool isRefreshDue = false;
        while (Timers.GetTimerFromFinish(TimerManager.TimerType.Event) is { } ended)
        {
            Timers.FinishTimers.Remove(ended);
            isRefreshDue |= ended.Caster is Event owner && (owner == Events.NextEventData || Events.EventDatas.Contains(owner));
        }

        if (isRefreshDue)
            SendRuletteDataPacket(onInitGame: false);
    }
}
