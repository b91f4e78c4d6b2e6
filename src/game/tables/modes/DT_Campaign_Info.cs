/*
 * Holds the campaign stages as read from their table and derives from each row its rewards, texts,
 * prefabs and slot machine prizes. The table fills the numbered columns first; the derived members
 * then look up other tables at first use, and many keep the result in the row. Coin prizes form a
 * chain: TopPrize computes the three-bundle prize from the stage's Id and constants, and Share
 * divides it down to the smaller ones. The expedition level is picked by the section of stages in
 * which Id falls.
 */
using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;

namespace Wyrmspin.Tables;

/// <summary>A campaign stage. Ids run in play order.</summary>
public sealed class DT_Campaign_Info : BaseDTInfo
{
    private List<NItemInstance?>? autoPlayReward;
    private DT_String_Info? worldNameDT;
    private DT_String_Info? worldDescDT;
    private DT_SlotMachine_Info? slotMachineData;
    /// <summary>
    /// Null means not yet worked out, so a result of 0 is kept as well and not computed again.
    /// </summary>
    private int? expeditionNeedDragonLevel;
    private long? bundle3MatchGold;
    private long? coin3MatchGold;

    /// <summary>Not 0 when the world list shows this stage's world.</summary>
    [Column(1)] public int Show { get; init; }

    [Column(2)] public int Grade { get; init; }
    [Column(3)] public int World { get; init; }
    [Column(4)] public int Stage { get; init; }
    [Column(5)] public int Wave { get; init; }

    /// <summary>The cards from which each wave position draws its enemy.</summary>
    [Column(6)] public List<int> WaveDragon { get; init; } = [];

    /// <summary>One (star, level) pair for each position.</summary>
    [Column(7)] public List<int> WaveTierNLevel { get; init; } = [];

    /// <summary>The deck slot, 1 to 5, of each position.</summary>
    [Column(8)] public List<int> WavePosition { get; init; } = [];

    [Column(9)] public List<int> WaveScale { get; init; } = [];
    [Column(10)] public List<int> BossDragon { get; init; } = [];
    [Column(11)] public List<int> BossTierNLevel { get; init; } = [];
    [Column(12)] public int RandomDragon { get; init; }
    [Column(13)] public List<int> BossPosition { get; init; } = [];
    [Column(14)] public List<int> BossScale { get; init; } = [];

    /// <summary>Coins per five seconds of idle play.</summary>
    [Column(15)] public float MoneyReward { get; init; }

    /// <summary>Experience per five seconds of idle play.</summary>
    [Column(16)] public float ExpReward { get; init; }

    [Column(17)] public int AutoPlayRewardID { get; init; }
    [Column(18)] public int StageClearPotion { get; init; }
    [Column(19)] public int StageClearExp { get; init; }
    [Column(20)] public int StageClearSpin { get; init; }
    [Column(21)] public List<int> StageClearChest { get; init; } = [];
    [Column(22)] public int StageClearRewardID { get; init; }
    [Column(23)] public string WorldAreaImg { get; init; } = "";
    [Column(24)] public string WorldIcon { get; init; } = "";
    [Column(25)] public int WorldName { get; init; }
    [Column(26)] public int WorldDesc { get; init; }
    [Column(27)] public int SlotMachineId { get; init; }
    [Column(28)] public List<int> NormalMatch { get; init; } = [];
    [Column(29)] public List<int> EpicMatch { get; init; } = [];
    [Column(30)] public List<int> ExpeditionRandomId369 { get; init; } = [];
    [Column(31)] public List<int> FuseResult { get; init; } = [];
    [Column(32)] public List<int> ArenaReward { get; init; } = [];
    [Column(33)] public List<int> ExpeditionRewardGoods { get; init; } = [];
    /// <summary>
    /// The next new column takes 35, because TableColumn.Of throws on a gap or a repeated position.
    /// </summary>
    [Column(34)] public List<int> ExpeditionRewardCount { get; init; } = [];

    /// <summary>What five seconds of idle play earn. An entry is null for a reward row without an item.</summary>
    public List<NItemInstance?> AutoPlayReward
    {
        get
        {
            // The list is built once and handed to every caller, so a change that one makes to it
            // is seen by the others.
            if (autoPlayReward == null)
            {
                autoPlayReward = [];
                var group = CDT_RewardDataManager.Instance.GetRewardGroup(AutoPlayRewardID);
                autoPlayReward.AddRange(group.Select(reward => reward.ItemInstaceData));
            }

            return autoPlayReward;
        }
    }

    /// <summary>
    /// A row filled from a table has at least one entry here, since an empty cell does not convert
    /// to a list of numbers. A chest that is not found stays null and is looked up again at the
    /// next use.
    /// </summary>
    public DT_Chest_Info? NormalMatchChest => field ??= CDT_ChestManager.Instance.GetInfo(NormalMatch[0]);

    public DT_Chest_Info? EpicMatchChest => field ??= CDT_ChestManager.Instance.GetInfo(EpicMatch[0]);

    /// <summary>
    /// Only the text's row is kept; GetString runs at each access. An id without a row throws,
    /// unlike the chest lookups.
    /// </summary>
    public string WorldNameString => (worldNameDT ??= CDT_StringManager.Instance.Require(WorldName)).GetString();

    public string WorldDescString => (worldDescDT ??= CDT_StringManager.Instance.Require(WorldDesc)).GetString();

    public string GetStageText() => $"{World}-{Stage}";

    public DT_SlotMachine_Info? GetSlotMachineData() =>
        slotMachineData ??= CDT_SlotMachineManager.Instance.GetInfo(SlotMachineId);

    public Entity? GetUIPrefab() => Loader.LoadAsset<Entity>(CDT_PathManager.Join(PathId.WorldIcons, WorldIcon));

    public Entity? GetBattleGroundPrefab() => Loader.LoadAsset<Entity>(CDT_PathManager.Join(PathId.BattleGrounds, WorldAreaImg));

    /// <summary>The level that a card needs to join an expedition at this stage.</summary>
    public int GetExpeditionNeedDragonLevel() => expeditionNeedDragonLevel ??= Ints(ConstantType.EXPEDITION_UNLOCK_LV)[Section()];

    /// <summary>The prize of three bundles, from which all other coin prizes of the stage derive.</summary>
    public long GetBundle3MatchGold() => bundle3MatchGold ??= TopPrize();

    /// <summary>
    /// The positions passed to Share index SLOTMACHINE_MONEY_FACTOR, which therefore needs at least
    /// five entries.
    /// </summary>
    public long GetBundle2MatchGold() => Share(GetBundle3MatchGold(), divisorPosition: 4);

    public long GetBundle1MatchGold() => Share(GetBundle3MatchGold(), divisorPosition: 3);

    public long GetCoin3MatchGold() => coin3MatchGold ??= Share(GetBundle3MatchGold(), divisorPosition: 2);

    /// <summary>
    /// Divides the three-coin prize, which is already rounded, so the order of the divisions
    /// matters. With a top prize of 500 and divisors 3 and 2, 166 becomes 100 and then 50, where a
    /// single division by 6 would give 83.
    /// </summary>
    public long GetCoin2MatchGold() => Share(GetCoin3MatchGold(), divisorPosition: 1);

    public long GetCoin1MatchGold() => Share(GetCoin3MatchGold(), divisorPosition: 0);

    public long GetSpinMatchRewardCount() => Ints(ConstantType.SYMBOL_SPIN_3MATCH_VALUE)[0];

    private static List<int> Ints(ConstantType constant) => CDT_ConstantManager.Get(constant).IntValues;

    /// <summary>
    /// A divisor of 0 in the constants gives 0 instead of an exception: no prize in Share, no
    /// growth in TopPrize.
    /// </summary>
    private static long Divide(long amount, int divisor) => divisor == 0 ? 0 : amount / divisor;

    private static long FloorToHundreds(long amount) => amount / 100 * 100;

    private static long Share(long prize, int divisorPosition)
    {
        var share = Divide(prize, Ints(ConstantType.SLOTMACHINE_MONEY_FACTOR)[divisorPosition]);
        // Rounds down to hundreds only above 100, since a smaller share would fall to 0: 1,250
        // becomes 1,200, but 80 stays 80.
        return share > 100 ? FloorToHundreds(share) : share;
    }

    private long TopPrize()
    {
        // Subtracting 1 gives the first step its full length: with a divisor of 10, ids 1 to 10
        // make 0 steps and id 11 makes 1.
        var steps = Divide(Id - 1, Ints(ConstantType.BASE_MONEY_FACTOR2)[0]);
        var growth = steps * Ints(ConstantType.LEVEL_MONEY_INCREASE_FACTOR)[0];
        // With a base price of 10,000, an increase of 550 and 3 steps, 11,650 is rounded down to
        // 11,600.
        return FloorToHundreds(Ints(ConstantType.SLOTMACHINE_BUNDLE3_PRICE)[0] + growth);
    }

    // The last section has no end.
    private int Section() => Ints(ConstantType.LEVEL_SECTION).SkipLast(1).TakeWhile(lastStage => Id > lastStage).Count();
}

/// <summary>
/// A later read refills the row object that already has the id, so references to a stage held
/// elsewhere see the new column values.
/// </summary>
public sealed class CDT_CampaignManager : TableManager<CDT_CampaignManager, DT_Campaign_Info>;
