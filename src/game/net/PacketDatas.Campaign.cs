/*
 * Holds the requests and replies of the campaign: fetching a boss's deck, starting the boss,
 * clearing waves and bosses, and collecting the idle reward. Clearing a wave and clearing a boss
 * use the same path and reply class, and a fixed type value tells them apart. Both the clear and
 * the collection replies carry the idle reward's time, from which the next one is counted.
 */
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>Asks for the deck of a stage's boss.</summary>
    [PacketName("campaign/begin", Command, 6001)]
    public sealed record CampaignStartCampaignSend(int campaignId, int wave)
        : BaseSendData<CampaignStartCampaignSend, CampaignStartCampaignRecv>
    {
        public int type => 1;
        /// <summary>
        /// Declared by hand without a setter, so a with expression can change campaignId but not
        /// wave.
        /// </summary>
        public int wave { get; } = wave;
    }

    public sealed class CampaignStartCampaignRecv
    {
        public EnemyData enemy = null!;

        /// <summary>
        /// Three lists that run in step. Card i has its star at tierNLevel[2 * i], its level at
        /// tierNLevel[2 * i + 1] and its slot at position[i]. With tierNLevel 3, 10, 4, 12, the
        /// second card has star 4 and level 12. Take 1 from a slot to index an array.
        /// </summary>
        public sealed class EnemyData
        {
            public List<int> dragons = [];

            /// <summary>Two entries per card: its star, then its level.</summary>
            public List<int> tierNLevel = [];

            /// <summary>The deck slot of each card, from 1.</summary>
            public List<int> position = [];
        }
    }

    [PacketName("campaign/beginboss", Command, 6002)]
    public sealed record CampaignStartBossSend(int campaignBossId) : BaseSendData<CampaignStartBossSend, CampaignStartBossRecv>;

    /// <summary>
    /// Empty, since the boss's deck comes with CampaignStartCampaignRecv.
    /// </summary>
    public sealed class CampaignStartBossRecv;

    [PacketName("campaign/end", Command, 6003)]
    public sealed record CampaignClearWaveSend(int campaignId, int wave) : BaseSendData<CampaignClearWaveSend, CampaignClearRecv>
    {
        /// <summary>
        /// Marks a cleared wave; CampaignClearBossSend sends 1 on the same path.
        /// </summary>
        public int type => 0;
        public int wave { get; } = wave;
    }

    [PacketName("campaign/end", Command, 6004)]
    public sealed record CampaignClearBossSend(int campaignId, int wave) : BaseSendData<CampaignClearBossSend, CampaignClearRecv>
    {
        public int type => 1;
        public int wave { get; } = wave;
    }

    /// <summary>
    /// Answers both clear requests, so a shared callback must look at type: 0 for a wave, 1 for a
    /// boss.
    /// </summary>
    public sealed class CampaignClearRecv : RewardRecv
    {
        public int campaignId;
        public int type;
        public int wave;

        /// <summary>When the idle reward was last collected.</summary>
        public string campaignMoneyRewardtime = "";
    }

    /// <summary>Collects the idle reward, raised when a video was watched for it.</summary>
    [PacketName("campaign/reward", Command, 6005)]
    public sealed record CampaignGetRewardSend(bool isAD) : BaseSendData<CampaignGetRewardSend, CampaignGetRewardRecv>;

    public sealed class CampaignGetRewardRecv
    {
        public long totalExp;
        public long totalMoney;
        public long totalRuneDusty;
        public string campaignMoneyRewardtime = "";
        /// <summary>
        /// Holds the amounts collected, apart from the totals above. Set the balances from the
        /// totals or add these, not both.
        /// </summary>
        public Reward reward = null!;

        public sealed class Reward
        {
            public long exp;
            public long money;
            public long runeDusty;
        }
    }
}
