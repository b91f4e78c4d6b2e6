/*
 * Covers the running events from the server's data to what the player sees. RefreshEventDatas
 * takes either a full list or the result of a single event; it updates the event lists, the
 * countdowns and the static stack of point effects. The later tests go through the panels: a
 * round's reward, the timer for the next event and the chain of introductions. The effect stack is
 * static, so it outlives a panel and has to be emptied by User.Clear.
 */
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Game.Tests.Screens.Lobby;

public sealed class EventTests : LobbyTest
{
    private const int Lanterns = 1, Other = 99;

    private static EventManager Events => EventManager.instance;

    /// <summary>
    /// Writes each queued effect as id:points:reward id. Without a reward the last part is empty,
    /// so 55 new points on Lanterns read "1:55:".
    /// </summary>
    private static string Queue =>
        string.Join(' ',
            EventManager.EventEffectStack.Select(effect => $"{effect.Event.id}:{effect.Event.point}:{effect.RewardData?.id}"));

    [Fact]
    public void A_list_adds_and_drops_events_with_their_countdowns_and_only_queues_new_points()
    {
        var (stays, ends) = (At(Lanterns, 40), At(Other, 0));
        Events.RefreshEventDatas([stays, ends]);
        Assert.Equal([stays, ends], Events.NewEvents);

        // The second list raises Lanterns from 40 to 55 and leaves out Other. The known event
        // object is kept and its points stay at 40, since the new total is only queued, but its
        // countdown moves to 90 minutes.
        Events.RefreshEventDatas([At(Lanterns, 55, minutesLeft: 90)]);

        Assert.Equal(("1:55:", 40), (Queue, stays.point));
        Assert.Equal([stays], Events.EventDatas);
        Assert.Equal([ends], Events.RemovedEvents);
        Assert.Empty(Events.NewEvents);
        Assert.Same(stays, Assert.Single(Timers.GetTimers(TimerManager.TimerType.Event)).Caster);
        Assert.Equal(90, MinutesTo(TimerManager.TimerType.Event));
    }

    /// <summary>
    /// From 40 points, two completed rounds are queued at their full 100 and 200 with rewards 1003
    /// and 1008, and then the 230 of the running round. A result of 40 equals the points already
    /// known, so no last entry follows the rounds.
    /// </summary>
    [Theory]
    [InlineData(230, "1:100:1003 1:200:1008 1:230:")]
    [InlineData(40, "1:100:1003 1:200:1008")]
    public void A_result_queues_each_completed_round_full_and_then_the_new_points(int points, string queue)
    {
        Events.RefreshEventDatas([At(Lanterns, 40)]);

        Events.RefreshEventDatas(
            At(Lanterns, points), [new() { progressMax = 100 }, new() { progressMax = 200 }], [new(1003, 5), new(1008, 1)]);

        Assert.Equal(queue, Queue);
    }

    [Fact]
    public void A_result_without_an_event_ends_all_and_a_new_login_forgets_the_effects()
    {
        Events.RefreshEventDatas([At(Lanterns, 40), At(Other, 0)]);
        Events.RefreshEventDatas(At(Lanterns, 41), null, null);

        // An event with the default id of 0 means that none is running. Lanterns moves to the
        // removed events, and showing an effect for it afterwards returns 0.
        Events.RefreshEventDatas(new Event(), [], []);

        Assert.Empty(Events.EventDatas);
        Assert.Equal(Lanterns, Assert.Single(Events.RemovedEvents).id);
        Assert.Equal(0, Main.ShowEventEff(At(Lanterns, 41)));
        User.Clear();
        Assert.Equal("", Queue);
    }

    /// <summary>
    /// The panel itself adds gems and raid tickets on closing, 7 of each here. For coins the item
    /// count must stay at 0.
    /// </summary>
    [Theory]
    [InlineData(ItemEnum.Gem, 7)]
    [InlineData(ItemEnum.RaidTicket, 7)]
    [InlineData(ItemEnum.Coin, 0)]
    public void A_rounds_reward_is_added_when_its_panel_closes(ItemEnum reward, int added)
    {
        var panel = Main.Entity.AddChild("Reward").Add<EventRewardPanel>();
        panel.itemDataUI = panel.Entity.Add<ItemInstanceDataUI>();
        panel.Init(new NItemInstance(Item(reward, 7)));

        panel.ClosePanel();

        Assert.Equal(added, User.Item(reward).Count);
    }

    [Fact]
    public void The_next_event_counts_down_to_its_start_in_place_of_the_one_before()
    {
        // Start and end times differ on purpose: a countdown to the end of the later event would
        // read 150 minutes instead of 90.
        var (soon, later) = (At(Lanterns, 0, minutesLeft: 90), At(Other, 0, minutesLeft: 150));
        (soon.starttime, later.starttime) = (In(30), In(90));

        Main.UpdateEventPacket(new ReadyRouletteRecv { nextEvent = soon });
        Main.UpdateEventPacket(new ReadyRouletteRecv { nextEvent = later });

        Assert.Same(later, Assert.Single(Timers.GetTimers(TimerManager.TimerType.Event)).Caster);
        Assert.Equal((90, later), (MinutesTo(TimerManager.TimerType.Event), Events.NextEventData));
    }

    // Each new event's introduction opens as the one before closes, but none from a scene that ends with one open.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_introductions_follow_one_another_until_the_scene_ends(bool sceneEnds, int opened)
    {
        // The popup chain takes each event out of this very list as it opens it. After the first
        // opening one is left; closing that introduction opens the second and empties the list,
        // while ending the scene leaves it waiting.
        List<Event> waiting = [At(Lanterns, 0), At(Lanterns, 0)];
        Main.OpenNewEventPopup(waiting);
        Step();
        var first = Assert.Single(Introductions);

        if (sceneEnds)
            EndSceneOf(first.Entity);
        else
            first.ClosePanel();
        Settle();

        Assert.Equal((opened, 1 - opened), (Introductions.Count(intro => intro != first), waiting.Count));
    }

    // A returning player's login introduces each running event again; only one without points yet is called new.
    [Theory]
    [InlineData(0, true)]
    [InlineData(58, false)]
    public void Only_an_event_without_points_is_introduced_as_new(long point, bool isNew)
    {
        Main.OpenNewEventPopup([At(Lanterns, point)]);
        Step();
        var intro = Assert.Single(Introductions);
        Assert.Equal(isNew, intro.Entity.Find(EventPopupPanel.NewBadgeName)!.ActiveSelf);
    }

    /// <summary>
    /// Looks through active entities only, so an introduction that has closed no longer counts.
    /// OfType drops the nulls of entities without the panel.
    /// </summary>
    private static List<EventPopupPanel> Introductions =>
        [.. Scenes.ActiveEntities.Select(entity => entity.Get<EventPopupPanel>()).OfType<EventPopupPanel>()];

    /// <summary>Ends the scene with the entity as its only root. The other roots are kept, now and at any later load.</summary>
    private static void EndSceneOf(Entity doomed)
    {
        const int Elsewhere = 99;
        var root = Entity.Spawn("Doomed");
        doomed.SetParent(root);
        // Roots that do not survive loads go with the old scene, and the main panel must stay for
        // the test to show that it opens nothing more.
        foreach (var other in Scenes.Roots.Where(other => other != root))
            other.SurviveLoads();
        Scenes.Add(Elsewhere, _ => { });
        Scenes.Load(Elsewhere);
        Step();
    }

    private static Event At(int id, long point, double minutesLeft = 60) =>
        new() { id = id, point = point, endtime = In(minutesLeft) };
}
