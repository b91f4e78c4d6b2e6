/*
 * Covers an attack on another player for coins. ReadyAttackSend names the match, and its reply
 * brings the opponent, their deck and the stake. FinishAttackSend reports the steal rate and the
 * damage without naming the match again, so it depends on the attack begun before it.
 * GetPlunderHistorySend fetches past battles.
 */
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    public sealed class PlunderBattleInfo : BattleInfo
    {
        public long plunderMoney;

        /// <summary>The player has not been shown it yet.</summary>
        public bool isFirstExposure;
    }

    [PacketName("attack/begin", Command, 4001)]
    public sealed record ReadyAttackSend(int matchIdx) : BaseSendData<ReadyAttackSend, ReadyAttackRecv>;

    public sealed class ReadyAttackRecv : OtherUserInfo
    {
        /// <summary>The coins at stake per unit of bet.</summary>
        public long plunderMoney;

        /// <summary>
        /// Separate from the inherited deck list, so filling one leaves the other unchanged.
        /// </summary>
        public ItemData[] opponentDeckInfo = [];
    }

    [PacketName("attack/end", Command, 4002)]
    public sealed record FinishAttackSend(int stealRate, int[] dmgList) : BaseSendData<FinishAttackSend, FinishAttackRecv>;

    /// <summary>
    /// The inherited eventInfo can be null, so check it before reading event progress from this
    /// reply.
    /// </summary>
    public sealed class FinishAttackRecv : EventProgressRecv
    {
        public long stealMoney;
        public long totalMoney;
    }

    [PacketName("attack", Get, 4003)]
    public sealed record GetPlunderHistorySend : BaseSendData<GetPlunderHistorySend, GetPlunderHistoryRecv>;

    public sealed class GetPlunderHistoryRecv
    {
        public List<PlunderBattleInfo> history = [];
    }
}
