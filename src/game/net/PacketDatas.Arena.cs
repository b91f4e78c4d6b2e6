/*
 * Holds the arena's requests and replies, from the season's state and rankings to a battle. A
 * battle takes three requests in order: MatchMakingSend lists opponents, BeginBattleSend opens the
 * chosen match and EndBattleSend reports its outcome. Replies that can change the ticket count
 * share ArenaTicketRecv, so one handler can refresh it.
 */
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>A reply with the arena tickets held and the time of the next one.</summary>
    public abstract class ArenaTicketRecv
    {
        public int arenaTicket;
        public string arenaTicketGenTime = "";
    }

    [PacketName("arena", Get, 3001)]
    public sealed record GetNewArenaSend : BaseSendData<GetNewArenaSend, GetNewArenaRecv>;

    public sealed class GetNewArenaRecv : ArenaTicketRecv
    {
        /// <summary>
        /// Maintenance of the arena arrives inside an ordinary reply, so check this before using
        /// the season's fields.
        /// </summary>
        public bool isMaintenance;
        public string seasonStartDate = "";
        public string seasonEndDate = "";
        public NRankGrade myGrade;
        public int rankPoint;
        public int ranking;
    }

    [PacketName("arena/prevranking", Get, 3002)]
    public sealed record PrevRankingSend : BaseSendData<PrevRankingSend, PrevRankingRecv>;

    public sealed class PrevRankingRecv
    {
        public int season;
        public int rankPoint;
        public int ranking;
        public NRankGrade grade;
        public int rewardGroupId;
    }

    [PacketName("arena/ranking", Get, 3003)]
    public sealed record RankingSend : BaseSendData<RankingSend, RankingRecv>;

    public sealed class RankingRecv
    {
        /// <summary>
        /// Both lists start empty rather than null, so a new reply can be looped over.
        /// </summary>
        public List<OtherUserInfo> global = [];
        public List<OtherUserInfo> social = [];
    }

    [PacketName("arena/matchmaking", Command, 3004)]
    public sealed record MatchMakingSend : BaseSendData<MatchMakingSend, MatchMakingRecv>;

    public sealed class MatchMakingRecv
    {
        public List<OtherUserInfo> matchList = [];
    }

    [PacketName("arena/beginbattle", Command, 3005)]
    public sealed record BeginBattleSend(string matchId) : BaseSendData<BeginBattleSend, BeginBattleRecv>;

    /// <summary>
    /// Repeats the maintenance flag and season dates, which may have changed since GetNewArenaRecv
    /// was read. The end date has another name there, so the two replies need separate mapping.
    /// </summary>
    public sealed class BeginBattleRecv : ArenaTicketRecv
    {
        public bool isMaintenance;
        public string seasonStartDate = "";

        /// <summary>The season's end.</summary>
        public string seasonStartEnd = "";
    }

    /// <summary>
    /// The record keeps the caller's damage array itself, not a copy, so leave the array alone once
    /// it is handed over.
    /// </summary>
    [PacketName("arena/endbattle", Command, 3006)]
    public sealed record EndBattleSend(int result, int[] dmgList) : BaseSendData<EndBattleSend, EndBattleRecv>;

    public sealed class EndBattleRecv : ArenaTicketRecv
    {
        public int ranking;
        public NRankGrade myGrade;
        /// <summary>
        /// Signed, so it has room for points lost as well as won.
        /// </summary>
        public int addedPoint;
        public int rankPoint;
    }
}
