using Wyrmspin.Net;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using TimerType = Wyrmspin.Shell.TimerManager.TimerType;

namespace Wyrmspin.Screens.Lobby;

// What time changes on the server, and the client has to ask for or copy. Each countdown renews itself when it ends.
public sealed partial class SceneEnterMainPanel
{
    private const int DailyDungeonKeys = 3;

    // So that the server's day has surely changed too.
    private static readonly TimeSpan DayChangeSlack = TimeSpan.FromSeconds(0.3);

    private static TimerManager Timers => TimerManager.Instance;

    /// <param name="timer">The countdown that has ended; none to start it.</param>
    public void SetDailyQuestTimer(Timer? timer)
    {
        if (timer is not null)
            NSession.CoSend(new GetQuestSend(NQuestType.DailyCoinCollect).OnReply(StartQuestDay));

        var now = TimerManager.NowServerUTCTime;
        var timeOfDay = CDT_ConstantManager.Get(ConstantType.DAILYQUEST_REFRESH_TIME).StringValues[0].TimeSpanParse();
        var today = now.Date + timeOfDay + DayChangeSlack;
        timer ??= new Timer(TimerType.DailyQuest, today, WhileHere(SetDailyQuestTimer), addFinishList: true);
        timer.TargetTime = today <= now ? today.AddDays(1) : today;
        Timers.AddTimer(timer);
    }

    /// <inheritdoc cref="SetDailyQuestTimer"/>
    public void SetCoinDungeonTimer(Timer? timer) => NSession.CoSend(new GetCoinDungeonSend().OnReply(dungeons =>
    {
        if (timer is not null)
        {
            foreach (var keys in (NItemInstance[])[User.Item(ItemEnum.Key), User.Item(ItemEnum.DungeonKeyB)])
                keys.Count = Math.Max(keys.Count, DailyDungeonKeys);
        }

        var dayEnd = ServerDate.Parse(dungeons.ExpireDate);
        Timers.AddTimer(new Timer(TimerType.CoinDungeon, dayEnd, WhileHere(SetCoinDungeonTimer), addFinishList: true));
        User.PktDungeonRecv = dungeons;
    }));

    /// <summary>Asks for the season and the tickets, and starts the countdowns of both anew.</summary>
    public void SetArenaTimer(Timer? timer) => FetchArena(null);

    /// <inheritdoc cref="SetArenaTimer"/>
    /// <param name="then">Run once the reply is taken; a failed request runs nothing.</param>
    public void FetchArena(Action? then)
    {
        StopArenaTimers();
        NSession.CoSend(new GetNewArenaSend().OnReply(arena =>
        {
            TakeArena(arena);
            then?.Invoke();
        }));
    }

    /// <summary>Asks when the spins were last charged and which events run.</summary>
    public void SendRuletteDataPacket(bool onInitGame) => NSession.CoSend(new ReadyRouletteSend().OnReply(reply =>
    {
        NSlotGameManager.TakeRefreshCharge(reply.spinGentime);
        if (OnStartRoutineTutorial)
            return;

        InitCheckTutorial(TutoInitType.Orther, null);
        UpdateEventPacket(reply);
    }));

    private static void StopArenaTimers()
    {
        Timers.RemoveTimer(TimerType.ArenaSeason);
        Timers.RemoveTimer(TimerType.ArenaTicket);
    }

    private void StartQuestDay(GetQuestRecv reply)
    {
        User.ReplaceDailyQuests(reply);
        SlotPanel?.DailyCoinRewardInit();
        RefreshRedDot();
        QuestPanel.Instance.IfExists()?.ResetDailyQuest();
    }

    private void TakeArena(GetNewArenaRecv arena)
    {
        User.Arena.newPacketData = arena;
        SlotPanel?.userDataUI.Refresh();
        User.Item(ItemEnum.PVPTicket).Count = arena.arenaTicket;

        // Two requests can be under way at once, and only one pair of countdowns may come of them.
        StopArenaTimers();
        if (arena.isMaintenance)
        {
            Ticket_ArenaPanel.Instance.IfExists()?.ClosePanel();
            CountDown(TimerType.ArenaSeason, ServerDate.Parse(arena.seasonStartDate));
            return;
        }

        CountDown(TimerType.ArenaSeason, ServerDate.Parse(arena.seasonEndDate));
        CountDown(TimerType.ArenaTicket, ServerDate.Parse(arena.arenaTicketGenTime));
        NSession.CoSend(new GetQuestSend(NQuestType.PVPSeasonQuest).OnReply(User.ReplaceSeasonQuest));

        void CountDown(TimerType type, DateTime date) => Timers.AddTimer(new Timer(type, date, WhileHere(SetArenaTimer)));
    }

    // The timers outlive the scene, and on the title there is nobody to ask for.
    private Action<Timer> WhileHere(Action<Timer> renew) => timer =>
    {
        if (this.Exists())
            renew(timer);
    };
}
