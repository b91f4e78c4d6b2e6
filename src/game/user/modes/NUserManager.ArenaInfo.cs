using System.Globalization;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.User;

public sealed partial class NUserManager
{
    /// <summary>The arena's last replies, and the grades that follow from them.</summary>
    public sealed class ArenaInfo
    {
        private const int Unranked = -1;

        public StateType State;
        public bool CheckPreseason = true;
        public GetArenaRecv? packetData;
        public GetNewArenaRecv? newPacketData;
        public MatchMakingRecv? matchPacketData;
        public RankingRecv? rankingData;
        public PrevRankingRecv? prevRanking;
        public QuestInstance? PVPSeasonQuest;

        private DT_ArenaData_Info? grade;

        public enum StateType
        {
            Season,
            Rest,
        }

        /// <summary>The start of the first season.</summary>
        public static DateTime StartTime { get; private set; }

        public static TimeSpan SesonTime { get; private set; }

        public static TimeSpan RestTime { get; private set; }

        /// <summary>The best grade that the present standing earns. While none admits it, the last grade stays.</summary>
        public DT_ArenaData_Info? Grade =>
            grade = (newPacketData is { } now ? BestGrade(now.ranking, now.rankPoint, now.ranking != Unranked) : null) ?? grade;

        /// <summary>Reads the season schedule.</summary>
        public void SetTimer()
        {
            var start = CDT_ConstantManager.Get(ConstantType.RANKING_START_TIME).StringValues[0];
            var periods = CDT_ConstantManager.Get(ConstantType.RANKING_ROUTINE_PERIOD).StringValues;
            StartTime = DateTime.ParseExact(start, "yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            (SesonTime, RestTime) = (periods[0].TimeSpanParse(), periods[1].TimeSpanParse());
        }

        /// <summary>The grade that the previous season ended on.</summary>
        public DT_ArenaData_Info? GetPreGrade() =>
            prevRanking is { } then ? BestGrade(then.ranking, then.rankPoint, byRanking: true) : null;

        /// <summary>The arena's screens arm their own countdowns, from the server's dates.</summary>
        public void SetSeasonTimer() { }

        /// <inheritdoc cref="SetSeasonTimer"/>
        public void SetArenaDailyTimer() { }

        private static DT_ArenaData_Info? BestGrade(int ranking, int rankPoint, bool byRanking) =>
            CDT_ArenaDataManager.Instance.Rows.LastOrDefault(row =>
                (byRanking || row.ConditionType != NConditionType.Value) && row.Admits(ranking, rankPoint));
    }
}
