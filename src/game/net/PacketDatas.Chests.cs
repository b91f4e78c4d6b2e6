using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>A chest that was won. Its contents are credited only by <see cref="ConfirmChestSend"/>.</summary>
    public class PendingChest
    {
        /// <summary>The chest's table row, or 0 for no chest.</summary>
        public int chestId;

        public int chestType;
    }

    /// <summary>A chest with its contents, alone or as the start of a reply that hands one over.</summary>
    public class ChestRecv : PendingChest
    {
        public List<ItemData> chest = [];
    }

    /// <summary>A chest whose contents come as one list per choice.</summary>
    public sealed class ChoiceChest : PendingChest
    {
        public List<List<ItemData>> chest = [];
    }

    /// <summary>A reply with rewards, perhaps a chest, and the state of the spin refill after them.</summary>
    public abstract class RewardRecv : ChestRecv
    {
        public List<ItemData> rewards = [];
        public int chargedSpin;
        public string spinGenTime = "";
        public int spinGenTimeRemainSec;
    }

    public sealed class VillageRewardBox
    {
        public List<ItemData> normals = [];
        public List<ItemData> primiums = [];
    }

    public sealed class VillageAdBox
    {
        public List<ItemData> ad = [];
        public List<ItemData> vip1Ad = [];
        public List<ItemData> vip2Ad = [];
    }

    [PacketName("chest", Get, 7001)]
    public sealed record GetChestSend : BaseSendData<GetChestSend, GetChestRecv>;

    public sealed class GetChestRecv
    {
        public List<PendingChest> chests = [];
    }

    // The next three share an address: the chest's type tells the caller which shape of reply to expect.
    [PacketName("chest", Get, 7002)]
    public sealed record GetChestIdPremiumSend(int id) : BaseSendData<GetChestIdPremiumSend, GetChestIdPremiumRecv>;

    public sealed class GetChestIdPremiumRecv
    {
        public List<ChestRecv> chests = [];
    }

    [PacketName("chest", Get, 7003)]
    public sealed record GetChestIdListTypeSend(int id) : BaseSendData<GetChestIdListTypeSend, GetChestIdListTypeRecv>;

    public sealed class GetChestIdListTypeRecv
    {
        public List<ChestRecv> chests = [];
    }

    [PacketName("chest", Get, 7004)]
    public sealed record GetChestIdSelectTypeSend(int id) : BaseSendData<GetChestIdSelectTypeSend, GetChestIdSelectTypeRecv>;

    public sealed class GetChestIdSelectTypeRecv
    {
        public List<ChoiceChest> chests = [];
    }

    [PacketName("chest", Command, 7005)]
    public sealed record ConfirmChestSend(int chestId, int[]? selected = null) : BaseSendData<ConfirmChestSend, ConfirmChestRecv>
    {
        public int[] selected { get; } = selected ?? [];
    }

    public sealed class ConfirmChestRecv;
}
