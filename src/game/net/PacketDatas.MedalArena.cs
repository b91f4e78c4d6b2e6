/*
 * Describes the medal arena from the choice of an opponent to the ranking. GetArenaSend and
 * ResetArenaSend both answer with GetArenaRecv, which lists the matches. StartArenaSend and
 * FinishArenaSend each name a match by matchIdx, and the finish reply brings the medals of both
 * sides. The battle record, the ranking and two deck lookups have requests of their own. All eight
 * requests share the address "arena" and differ in the number that follows it.
 */
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    // The arena that is fought for medals. No screen sends its requests: the seasons' arena has taken its place.
    public sealed class ArenaInfo
    {
        public int raidTicket;
        public int arenaSeason;
        public long arenaMedal;
        public int arenaRank;
    }

    public sealed class ArenaBattleInfo : BattleInfo
    {
        public long plunderArenaMadal;
    }

    [PacketName("arena", 1, Command, 0)]
    public sealed record GetArenaSend : BaseSendData<GetArenaSend, GetArenaRecv>;

    [PacketName("arena", 6, Command, 0)]
    public sealed record ResetArenaSend : BaseSendData<ResetArenaSend, GetArenaRecv>;

    public sealed class GetArenaRecv
    {
        public ArenaInfo info = null!;
        public List<OtherUserInfo> topRanks = [];
        public List<OtherUserInfo> matchInfos = [];
        /// <summary>
        /// Holds several decks, each wrapped in an OpponentDeckInfo, whereas the similarly named
        /// list in GetDeckArenaRecv is the cards of a single deck.
        /// </summary>
        public List<OpponentDeckInfo> opponentDeckInfos = [];
    }

    [PacketName("arena", 2, Command, 0)]
    public sealed record StartArenaSend(int matchIdx, int type) : BaseSendData<StartArenaSend, StartArenaRecv>;

    public sealed class StartArenaRecv;

    [PacketName("arena", 3, Command, 0)]
    public sealed record FinishArenaSend(int matchIdx, int type, int endResult) : BaseSendData<FinishArenaSend, FinishArenaRecv>;

    /// <summary>
    /// The inherited chestId is 0 when the battle gave no chest. Otherwise the contents shown here
    /// are only credited by a later ConfirmChestSend.
    /// </summary>
    public sealed class FinishArenaRecv : ChestRecv
    {
        public long rewardArenaMedal;
        public long totalArenaMedal;
        public long opponentRewardArenaMedal;
        public long totalOpponentArenaMedal;
    }

    [PacketName("arena", 4, Command, 0)]
    public sealed record GetRecordArenaSend : BaseSendData<GetRecordArenaSend, GetRecordArenaRecv>;

    public sealed class GetRecordArenaRecv
    {
        public List<ArenaBattleInfo> history = [];
    }

    [PacketName("arena", 5, Command, 0)]
    public sealed record GetRankingArenaSend : BaseSendData<GetRankingArenaSend, GetRankingArenaRecv>;

    public sealed class GetRankingArenaRecv
    {
        public List<OtherUserInfo> topRanks = [];
    }

    /// <summary>
    /// Finds a deck by its match, while GetRankDeckArenaSend finds one by rank. Both take a plain
    /// int and share a reply type, so the compiler does not catch a rank passed in place of a match
    /// index.
    /// </summary>
    [PacketName("arena", 7, Command, 0)]
    public sealed record GetRevegeDeckArenaSend(int matchIdx) : BaseSendData<GetRevegeDeckArenaSend, GetDeckArenaRecv>;

    [PacketName("arena", 8, Command, 0)]
    public sealed record GetRankDeckArenaSend(int rank) : BaseSendData<GetRankDeckArenaSend, GetDeckArenaRecv>;

    public sealed class GetDeckArenaRecv
    {
        public List<ItemData> opponentDeckInfo = [];
    }
}
