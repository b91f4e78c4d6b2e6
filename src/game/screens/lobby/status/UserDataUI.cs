/*
 * Turns a key into a delegate that reads the signed-in player's model when called, so a getter
 * hands out a way to fetch a number, text, slider fraction or image rather than a stored copy.
 * Creation binds the user manager and looks up the spin timer, and the first step then refreshes.
 * Texts come from TextOf, which falls back to GetLongValue for keys without wording of their own,
 * so a plain numeric key needs an entry only in the latter.
 */
using Wyrmspin.Platform;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Tables.CDT_ConstantManager.SpinCharge;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Shows the signed-in player's status. It binds itself, and reads the user model anew at each refresh.</summary>
public sealed partial class UserDataUI : BaseDataUI<UserDataUI, NUserManager>
{
    /// <summary>
    /// Row ids for Words. This text takes two values and ExtraSpinsString takes one; the other two
    /// are shown as they are.
    /// </summary>
    private const int NextSpinsString = 409;
    private const int FullString = 410;
    private const int ExtraSpinsString = 411;
    private const int UnrankedString = 4519;
    /// <summary>
    /// Compared with the ranking in TextOf only; GetLongValue passes the -1 through as a number.
    /// </summary>
    private const int Unranked = -1;
    /// <summary>
    /// Only the number after the slash in the expedition text; RaidStage is not limited by it here.
    /// </summary>
    private const int ExpeditionStages = 15;

    /// <summary>They show the price of refreshing the daily shop.</summary>
    [Authored] public List<ItemInstanceDataUI> DailyItemPriceUIList = [];

    /// <summary>
    /// Holds the latest result of FindSpinTimer, and is null when that lookup found no timer.
    /// </summary>
    public Timer? spinTimer;

    // An owner higher in the tree wakes first, and may refresh this before it has bound itself.
    private NUserManager User => Data ?? NUserManager.sm_Instance;

    private CampaignWave Campaign => User.CampaignWaveData;

    public void BindToUser()
    {
        Init(NUserManager.sm_Instance);
        FindSpinTimer();
    }

    public override void Refresh(bool forced = false)
    {
        // Each price widget is given the current price before it is redrawn, so a changed price
        // shows at the next refresh.
        foreach (var price in DailyItemPriceUIList)
        {
            price.Init(NUserManager.DailyStoreRefreshPrice);
            price.Refresh();
        }

        base.Refresh(forced);
    }

    /// <summary>-1 for a key that has no number.</summary>
    public long GetLongValue(TextType type) => type switch
    {
        TextType.Gem or TextType.FreeGem or TextType.TotalGem => User.TotalGem,
        TextType.Gold => User.Coin,
        TextType.Exp => User.Exp,
        TextType.Level => User.Level,
        TextType.Bet => User.m_Betting,
        TextType.Spin => User.Spin,
        TextType.LvStepWeightedCardId => 0,
        TextType.WaveStage => Campaign.DTData.Stage,
        TextType.WaveRound => Campaign.WaveRound,
        TextType.WaveRoundMax => Campaign.DTData.Wave,
        TextType.WaveWorld => Campaign.DTData.World,
        TextType.IsMaxSpin => Flag(User.Spin >= ConstSPIN_CHARGE_MAX),
        TextType.CanBattleToBoss => Flag(Campaign.CleardWaveRound >= Campaign.DTData.Wave),
        TextType.MathedPlayerLevel => User.MathcedPlayerData?.level ?? 0,
        TextType.WaveRewardStep => User.TutorialState ? 0 : User.WaveRewardStep,
        TextType.CanBattleSkip => Flag(Campaign.CanBattleSkip),
        TextType.CanChangeBattleSpeed => Flag(Campaign.CanCangeBattleSpeed),
        TextType.ArenaRank => User.Arena.newPacketData?.ranking ?? 0,
        TextType.ArenaRankPoint => User.Arena.newPacketData?.rankPoint ?? 0,
        TextType.HaveDragonCount => User.OwnedCards.Count(),
        TextType.DragonDictionaryCount => User.CardDictionary.Count,
        TextType.PreArenaRank => User.Arena.prevRanking?.ranking ?? 0,
        TextType.PreArenaRankPoint => User.Arena.prevRanking?.rankPoint ?? 0,
        TextType.IsMaintenance => Flag(User.Arena.newPacketData?.isMaintenance ?? true),
        TextType.GachaPoint => User.gachaPoint,
        TextType.GachaPointMax => User.maxGachaPoint,
        TextType.GachaPointPerMax => Flag(User.gachaPoint >= User.maxGachaPoint),
        _ => -1,
    };

    /// <summary>
    /// Null means the enum is not a TextType. A TextType without a number still gets a delegate,
    /// which returns -1.
    /// </summary>
    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => GetLongValue(key) : null;

    /// <summary>The two ticket keys give 0 without a dungeon key and -1 with one: their entry 0 is the look of "none left".</summary>
    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => type switch
    {
        TextType.HasCoinDungeonTicket => () => -Flag(User.Item(ItemEnum.Key).Count > 0),
        TextType.HasStoneDungeonTicket => () => -Flag(User.Item(ItemEnum.DungeonKeyB).Count > 0),
        _ => GetTextLong(type),
    };

    /// <summary>
    /// A key that neither TextOf nor GetLongValue lists, such as Non, reads "-1".
    /// </summary>
    public override GetValueEvent<string?>? GetTextString(Enum type) => type is TextType key ? () => TextOf(key) : null;

    /// <summary>
    /// The casts come before the division, since whole numbers would drop the fraction: 30 points
    /// of 120 give 0.25. Nothing is clamped here, so spins above the maximum give more than 1.
    /// </summary>
    public override GetValueEvent<float>? GetSliderValue(Enum type) => type switch
    {
        TextType.ExpPerLevelUp => LevelProgress,
        TextType.SpinPerMax => () => (float)((double)User.Spin / ConstSPIN_CHARGE_MAX),
        TextType.GachaPointPerMax => () => (float)User.gachaPoint / User.maxGachaPoint,
        _ => null,
    };

    /// <summary>
    /// A null delegate means the key has no image; a delegate that returns null means the player
    /// has no such grade at the moment.
    /// </summary>
    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type switch
    {
        ImageType.Portrait => () => FacebookService.ImageSprite,
        ImageType.ArenaGrade => () => User.Arena.Grade?.IconSprite,
        ImageType.PreArenaGrade => () => User.Arena.GetPreGrade()?.IconSprite,
        _ => null,
    };

    protected override void OnCreated() => BindToUser();

    protected override void OnFirstStep() => Refresh();

    private static long Flag(bool isSet) => isSet ? 1 : 0;

    private static DT_String_Info Words(int id) => CDT_StringManager.Instance.Require(id);

    /// <summary>
    /// Grows by a fixed step with each refresh already bought: with a base of 20 and a step of 10,
    /// two bought make the next one cost 40.
    /// </summary>
    private static int NextStoreRefreshPrice(int bought) =>
        NUserManager.STORE_DAILY_REFRESH.IntValues[1] + bought * NUserManager.STORE_DAILY_REFRESH.IntValues[2];

    /// <summary>
    /// Null while there is no matched player to name. A missing arena packet gives an empty rank,
    /// not the unranked wording, which needs a ranking of exactly -1. RaidStage counts from 0, so
    /// stage 0 reads "1/15", and only while a raid timer exists.
    /// </summary>
    private string? TextOf(TextType key) => key switch
    {
        TextType.NickNmae => FacebookService.fbName == "" ? User.NickName : $"{User.NickName}({FacebookService.fbName})",
        TextType.CardInvenPerSize => $"{User.OwnedCards.Count()}/{User.CardInventory.InventorySize}",
        TextType.Gold => $"{User.Coin:#,0}",
        TextType.SpinPerMax =>
            User.Spin >= ConstSPIN_CHARGE_MAX ? Words(FullString).GetString() : $"{User.Spin}/{ConstSPIN_CHARGE_MAX}",
        TextType.SpinTime => SpinTimeText(),
        TextType.WaveRoundPerMax => $"{Campaign.WaveRound}/{Campaign.DTData.Wave}",
        TextType.WaveWorldName => Campaign.DTData.WorldNameString,
        TextType.MathedPlayerName => User.MathcedPlayerData?.nickname,
        TextType.ExpeditionStepPerMax =>
            TimerManager.Instance.GetTimer(TimerManager.TimerType.Raid) is null ? "" : $"{User.RaidStage + 1}/{ExpeditionStages}",
        TextType.ArenaRank =>
            User.Arena.newPacketData?.ranking is Unranked ? Words(UnrankedString).GetString() : $"{User.Arena.newPacketData?.ranking}",
        // Counts what the collection shows as found, which keeps the dragons that a combine used up.
        TextType.DragonHavePerDictionary =>
            $"{User.CollectionEntries.Count(card => card.IsCollected)}/{User.CardDictionary.Count}",
        TextType.BuyDailyStoreRefreshPrice => $"{NextStoreRefreshPrice(User.dailyStoreRefreshCount)}",
        TextType.VideoDailyStoreRefreshPerLimit =>
            $"{User.dailyStoreVideoReFreshCount}/{NUserManager.ADS_STORE_DAILY_REFRESH_LIMIT.IntValues[0]}",
        TextType.MainVideoRewardCountPerLimit => $"{User.dailyMainVideoRewardCount}/{NUserManager.ADS_REWARD_LIMITCOUNT.IntValues[0]}",
        TextType.GachaPointPerMax => $"{User.gachaPoint}/{User.maxGachaPoint}",
        _ => $"{GetLongValue(key)}",
    };

    private string SpinTimeText()
    {
        // The sign picks the text. If the maximum were 50, 53 spins would announce 3 extra, 50
        // would show nothing and 47 would go on to the wait for the refill.
        long extra = User.Spin - ConstSPIN_CHARGE_MAX;
        if (User.TutorialState || extra == 0)
            return "";
        if (extra > 0)
            return Words(ExtraSpinsString).GetString1(extra);

        // Spins spent in the shop from a full gauge start no refill.
        if (FindSpinTimer() is not { } refill)
            return "";

        // Measured against the server's clock, so a wrong clock on the device does not change the
        // wait shown.
        string wait = NEncoder.TimeToStringDefault(refill.TargetTime - TimerManager.NowServerUTCTime);
        return Words(NextSpinsString).GetString2($" {ConstSPIN_CHARGE_COUNT} ", $" {wait} ");
    }

    /// <summary>
    /// Stores and returns the timer in one step. SpinTimeText calls it each time instead of
    /// trusting the field, so a refill that started after binding is found.
    /// </summary>
    private Timer? FindSpinTimer() => spinTimer = TimerManager.Instance.GetTimer(TimerManager.TimerType.Spin, withFinished: true);

    /// <summary>
    /// Exp is a running total, so what the current level had already taken is subtracted first: 250
    /// in all, 200 at this level's start and 100 needed for the next give 0.5. Without a row for
    /// the next level the bar is full.
    /// </summary>
    private float LevelProgress()
    {
        // Returns before Require is asked for a row of level 0.
        if (User.Level == 0)
            return 0;

        var levels = CDT_UserLevelManager.Instance;
        return levels.GetInfo(User.Level + 1) is { } next
            ? (float)((double)(User.Exp - levels.Require(User.Level).CumulativeEx) / next.NeedEx)
            : 1;
    }
}
