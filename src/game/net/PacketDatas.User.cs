/*
 * Pairs each request about the player's account or items with the class its reply fills. Exchange
 * takes address and method from the request's PacketName and writes its public members into the
 * path or body. JsonMapper then fills the reply class from the reply's data object, for the
 * OnReply callback. The pairs hold no logic and need no order of calls.
 */
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>The signed-in player's account. Every figure is a total.</summary>
    public sealed class UserData
    {
        public string ukey = "";
        public string nickname = "";
        public int level;
        public int exp;
        public long spin;
        public long money;

        /// <summary>The player's gems are these and <see cref="freeGem"/> together.</summary>
        public long gem;

        public long freeGem;

        /// <summary>The random boxes' bonus gauge.</summary>
        public int gachaPoint;

        /// <summary>The last spin refill, from which the next one is counted.</summary>
        public string spinGentime = "";

        public int dailyRouletteStep;
        public string dailyRoulettePlaytime = "";
        public int campaignId;
        public int campaignWave;
        public int campaignBossId;

        /// <summary>When the idle reward was last collected.</summary>
        public string campaignMoneyRewardtime = "";

        public long coinKey;
        public long stoneKey;
        /// <summary>
        /// An sbyte ends at 127: a 128 overflows in JsonMapper, and Exchange.Read then gives up the
        /// whole reply, not just this member.
        /// </summary>
        public sbyte dailyRefreshCount;
        public sbyte dailyAdRefreshCount;
        public string nextAdViewTime = "";
        public sbyte dailyAdCount;
        public int runeStoneA;
        public int runeStoneB;
        public int runeStoneC;

        /// <summary>The server's time, by which the client sets its clock.</summary>
        public string nowtime = "";

        public long cashmoney;
        public int raidTicket;
        public long runeDusty;
        public int dragonPotion;
        public int vip;
        public int dragonMaxSize;
        public string raidStarttime = "";
        public int raidStage;
        public string primiumEndtime = "";
    }

    [PacketName("user", Get, 20001)]
    public sealed record GetUserSend : BaseSendData<GetUserSend, GetUserRecv>;

    public sealed class GetUserRecv
    {
        /// <summary>
        /// Stays null, in spite of its type, when the data object leaves it out or holds null.
        /// </summary>
        public UserData user = null!;
    }

    /// <summary>
    /// With no members to write, this posts no body, so the account shows only in the access
    /// token's header.
    /// </summary>
    [PacketName("user/levelup", Command, 20002)]
    public sealed record LevelUpUserSend : BaseSendData<LevelUpUserSend, LevelUpUserRecv>;

    public sealed class LevelUpUserRecv
    {
        public int level;
        /// <summary>
        /// A long, while UserData.exp is an int, so carrying it over takes a narrowing cast.
        /// </summary>
        public long exp;
        public List<ItemData> rewards = [];
    }

    [PacketName("user/nickname", Command, 20003)]
    public sealed record NicknameSend(string nickname) : BaseSendData<NicknameSend, NicknameRecv>;

    /// <summary>
    /// With no members here, success shows only in the envelope's result, and a name inside data is
    /// logged as a lapse.
    /// </summary>
    public sealed class NicknameRecv;

    [PacketName("user/attendance", Command, 20004)]
    public sealed record AttendanceSend : BaseSendData<AttendanceSend, AttendanceRecv>;

    public sealed class AttendanceRecv : ChestRecv
    {
        public List<int> alreadyCompleted = [];
        public List<int> currentlyCompleted = [];
        public List<ItemData> rewards = [];
        public string expiryDate = "";
    }

    /// <summary>Sets the spins held. Only a server in developer mode accepts it.</summary>
    [PacketName("user", Command, 0)]
    public sealed record SpinCheatSend(long spin) : BaseSendData<SpinCheatSend, SpinCheatRecv>;

    public sealed class SpinCheatRecv;

    [PacketName("item", Get, 13001)]
    public sealed record GetItemSend : BaseSendData<GetItemSend, GetItemRecv>;

    public sealed class GetItemRecv
    {
        public List<ItemData> items = [];
    }

    /// <summary>
    /// The 1 is the command, which makes the address end in item/1; the last 0 is the packet ID.
    /// </summary>
    [PacketName("item", 1, Command, 0)]
    public sealed record UsePuzzleItemSend(int itemId, long itemCnt) : BaseSendData<UsePuzzleItemSend, UsePuzzleItemRecv>;

    public sealed class UsePuzzleItemRecv
    {
        /// <summary>
        /// A null inside the array turns into an empty text in unscrambling and is read back as
        /// null, so check the elements.
        /// </summary>
        public List<ItemData> summonDragons = [];
    }
}
