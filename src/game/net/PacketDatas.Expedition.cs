/*
 * Carries an expedition through its stages. GetRaidSend and ResetRaidSend both answer with
 * GetRaidRecv, which holds the Raid, its stages and an opponent's deck. PlayRaidSend,
 * FinishRaidSend, SelectBuffRaidSend and GetBoxRaidSend then each act on the one stage named by
 * raidStage. All six requests share the address "raid" and differ in the number that follows it.
 */
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>The expedition under way.</summary>
    public sealed class Raid
    {
        public int matchedCampaignId;
        public long raidTicket;
        public long battlePoint;
        public long raidDeckPower;
        public short raidStage;
        public string raidStarttime = "";
    }

    /// <summary>One stage of an expedition, with its opponent.</summary>
    public sealed class RaidStage : OtherUserInfo
    {
        public int stage;

        /// <summary>The skill ids of the buffs on offer, separated by commas.</summary>
        public string stageBuff = "";

        /// <summary>0 until one is chosen.</summary>
        public int selectedBuff;

        /// <summary>Not 0 once the stage is won.</summary>
        public int isSuccess;

        /// <summary>1 when the stage has a bonus box, and 2 once that is taken.</summary>
        public int bonusReward;
    }

    [PacketName("raid", 1, Command, 0)]
    public sealed record GetRaidSend : BaseSendData<GetRaidSend, GetRaidRecv>;

    [PacketName("raid", 6, Command, 0)]
    public sealed record ResetRaidSend : BaseSendData<ResetRaidSend, GetRaidRecv>;

    public class GetRaidRecv
    {
        /// <summary>
        /// Null until the reply is filled in, in spite of its type: null! only quiets the compiler.
        /// The two lists below start empty instead and can be read at once.
        /// </summary>
        public Raid info = null!;
        public List<RaidStage> matchInfos = [];
        public List<ItemData> opponentDeckInfo = [];
    }

    [PacketName("raid", 2, Command, 0)]
    public sealed record PlayRaidSend(int raidStage) : BaseSendData<PlayRaidSend, PlayRaidRecv>;

    public sealed class PlayRaidRecv
    {
        /// <summary>
        /// Text here, although the request and FinishRaidRecv hold the stage as an int, so
        /// comparing them needs a conversion first.
        /// </summary>
        public string raidStage = "";
    }

    [PacketName("raid", 3, Command, 0)]
    public sealed record FinishRaidSend(int raidStage, int endResult, float[] dragonHpRates, float[] opponentDragonHpRates)
        : BaseSendData<FinishRaidSend, FinishRaidRecv>;

    public sealed class FinishRaidRecv
    {
        public int result;
        public int raidStage;
        public long totalMoney;
        public long totalDragonPotion;
        public long rewardMoney;
        public long rewardDragonPotion;
    }

    [PacketName("raid", 4, Command, 0)]
    public sealed record SelectBuffRaidSend(int raidStage, int selectedBuff)
        : BaseSendData<SelectBuffRaidSend, SelectBuffRaidRecv>;

    /// <summary>
    /// Choosing a buff answers with the same fields as GetRaidSend, so code that takes a
    /// GetRaidRecv can handle this reply too.
    /// </summary>
    public sealed class SelectBuffRaidRecv : GetRaidRecv;

    [PacketName("raid", 5, Command, 0)]
    public sealed record GetBoxRaidSend(int raidStage) : BaseSendData<GetBoxRaidSend, GetBoxRaidRecv>;

    /// <summary>
    /// Derives from PendingChest and not from ChestRecv because the contents come as a box with two
    /// lists, normals and primiums, where ChestRecv has a single list under the same field name.
    /// </summary>
    public sealed class GetBoxRaidRecv : PendingChest
    {
        public VillageRewardBox chest = null!;
    }
}
