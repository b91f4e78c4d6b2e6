using Wyrmspin.Shell;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>A timed event, with the player's round in it.</summary>
    public sealed class Event
    {
        public int id;
        public int round;
        public long point;
        public string starttime = "";
        public string endtime = "";
        public long progressMin;
        public long progressMax;
        public long rewardItemId;
        public long rewardItemCnt;
        [IgnorPacketParam] public Timer? FinishTimer;

        private DT_Event_Info? dtData;

        public DT_Event_Info? GetDTData() => dtData?.Id == id ? dtData : dtData = CDT_EventManager.Instance.GetInfo(id);

        /// <summary>Takes over everything that the server sends but the id.</summary>
        public void SetData(Event other)
        {
            (round, point) = (other.round, other.point);
            (starttime, endtime) = (other.starttime, other.endtime);
            (progressMin, progressMax) = (other.progressMin, other.progressMax);
            (rewardItemId, rewardItemCnt) = (other.rewardItemId, other.rewardItemCnt);
        }
    }

    /// <summary>A reply to an action that may have earned event points.</summary>
    public abstract class EventProgressRecv
    {
        public Event? eventInfo;

        /// <summary>The rounds that the action completed.</summary>
        public List<Event> eventClears = [];

        public List<ItemData> eventRewards = [];
    }

    [PacketName("roulette/ready", Get, 19001)]
    public sealed record ReadyRouletteSend : BaseSendData<ReadyRouletteSend, ReadyRouletteRecv>;

    public sealed class ReadyRouletteRecv
    {
        public int spin;
        public string spinGentime = "";
        public List<Event> events = [];
        public Event? nextEvent;
    }

    [PacketName("roulette/play", Command, 19002)]
    public sealed record PlayRouletteSend(int betSpin) : BaseSendData<PlayRouletteSend, PlayRouletteRecv>;

    public sealed class PlayRouletteRecv : EventProgressRecv
    {
        /// <summary>The code of the spin's result.</summary>
        public int roulette;

        /// <summary>The amount won. Spins, tickets, potions and money are totals.</summary>
        public int addValue;

        public long spin;
        public string spinGentime = "";
        public int raidTicket;
        public int dragonLvUpPotion;
        public long money;

        /// <summary>The part of a coin win that a bonus added.</summary>
        public long buffMoney;

        /// <summary>The match to name in <see cref="ReadyAttackSend"/> when the spin won a plunder.</summary>
        public int matchIdx;

        public int chestId;
        public List<ItemData> chest = [];
    }

    [PacketName("roulette/daily", Command, 19003)]
    public sealed record PlayDalilyRouletteSend : BaseSendData<PlayDalilyRouletteSend, PlayDalilyRouletteRecv>;

    public sealed class PlayDalilyRouletteRecv
    {
        /// <summary>The sector on which the wheel stops.</summary>
        public int roulette;

        public long addValue;
        public long money;
        public int dailyRouletteStep;
        public string dailyRoulettePlaytime = "";
    }
}
