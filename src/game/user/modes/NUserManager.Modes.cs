using Wyrmspin.Shell;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.User;

public sealed partial class NUserManager
{
    public readonly DailyRouletteInfo Roulette = new();

    /// <summary>The enemy of the next battle against a deck. It is filled in place.</summary>
    public readonly NInvadeInfo m_InvadeInfo = new();

    /// <summary>When the idle reward was last collected, in UTC.</summary>
    public DateTime WaveMoneyTime;

    /// <summary>The opponent of the battle being prepared.</summary>
    public OtherUserInfo? MathcedPlayerData;

    public int RaidStage;
    public GetRaidRecv? RaidDatas;
    public GetPlunderHistoryRecv? PlunderHistoryData;
    public GetCoinDungeonRecv? coinDungeonPData;

    private static List<TimeSpan>? rewardSteps;

    public CampaignWave CampaignWaveData { get; private set; } = new();

    public ArenaInfo Arena { get; private set; } = new();

    public NInvadeInfo InvadeInfo => m_InvadeInfo;

    public GetCoinDungeonRecv? PktDungeonRecv { get => coinDungeonPData; set => coinDungeonPData = value; }

    /// <summary>The deepest stage cleared; null before the first.</summary>
    public DT_DungeonData_Info? CoinDungeonDTData => Dungeon(coinDungeonPData?.CoinDungeonId);

    /// <inheritdoc cref="CoinDungeonDTData"/>
    public DT_DungeonData_Info? StoneDungeonDTData => Dungeon(coinDungeonPData?.StoneDungeonId);

    /// <summary>How high the idle reward has piled up, from 1; 0 until the very first wave is cleared.</summary>
    public int WaveRewardStep
    {
        get
        {
            if (CampaignWaveData is { ID: 1, CleardWaveRound: 0 })
                return 0;

            var idle = TimerManager.NowServerUTCTime - WaveMoneyTime;
            return Math.Max(0, SetCampiaignStepData().FindIndex(limit => idle < limit)) + 1;
        }
    }

    public bool IsAwayWaveRewardOpenStep =>
        WaveRewardStep - 1 >= CDT_ConstantManager.Get(ConstantType.CAMPAIGN_REWARD_TIMESTEP).IntValues[0];

    public bool CanWaveRewardOpenStep => IsAwayWaveRewardOpenStep;

    /// <summary>The idle times at which each step of the reward ends. They are read once.</summary>
    public static List<TimeSpan> SetCampiaignStepData() => rewardSteps ??=
        CDT_ConstantManager.Get(ConstantType.CAMPAIGN_REWARD_TIMESTEP).StringValues.ConvertAll(text => text.TimeSpanParse());

    private static DT_DungeonData_Info? Dungeon(int? id) => id > 0 ? CDT_DungeonDataManager.Instance.GetInfo(id.Value) : null;

    private void ClearModes() => (CampaignWaveData, Arena, PlunderHistoryData, coinDungeonPData) = (new(), new(), null, null);

    /// <summary>Another player, with the deck to fight.</summary>
    public sealed class NInvadeInfo : OtherUserInfo
    {
        /// <summary>The coins of which a plunder takes its share.</summary>
        public long m_UserGold;

        /// <summary>The card of each slot, null where there is none.</summary>
        public List<NCardInstance?> m_Deck = [];
    }
}
