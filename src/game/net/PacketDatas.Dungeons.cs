/*
 * Fetches the current dungeon ids and brackets a run between BeginDungeonSend and EndDungeonSend,
 * which both carry the dungeon's id. The begin reply is empty; the end reply inherits rewards,
 * chest and spin refill from RewardRecv and adds the key counts.
 */
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    [PacketName("dungeon", Get, 10001)]
    public sealed record GetCoinDungeonSend : BaseSendData<GetCoinDungeonSend, GetCoinDungeonRecv>;

    public sealed class GetCoinDungeonRecv
    {
        public int CoinDungeonId;
        public int StoneDungeonId;
        public string ExpireDate = "";
    }

    [PacketName("dungeon/begin", Command, 10002)]
    public sealed record BeginDungeonSend(int dungeonId) : BaseSendData<BeginDungeonSend, BeginDungeonRecv>;

    public sealed class BeginDungeonRecv;

    [PacketName("dungeon/end", Command, 10003)]
    public sealed record EndDungeonSend(int dungeonId, int[] dmgList, bool isAD) : BaseSendData<EndDungeonSend, EndDungeonRecv>;

    /// <summary>
    /// This is also a PendingChest through its base types, so a chestId other than 0 still needs a
    /// ConfirmChestSend before the contents are credited.
    /// </summary>
    public sealed class EndDungeonRecv : RewardRecv
    {
        public int needCoinKey;
        public int totalCoinKey;
        public int needStoneKey;
        public int totalStoneKey;
    }
}
