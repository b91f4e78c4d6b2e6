/*
 * Names the values a widget can ask this class for. One TextType key can serve several getters in
 * the other half of the class: SpinPerMax, for instance, gives both a text and a slider fraction.
 */
namespace Wyrmspin.Screens.Lobby;

public sealed partial class UserDataUI
{
    /// <summary>
    /// Members take their numbers from their position, starting at 0, so one inserted in the middle
    /// shifts each later one.
    /// </summary>
    public enum TextType
    {
        Non,
        NickNmae,
        CardInvenPerSize,
        Gem,
        FreeGem,
        TotalGem,
        Gold,
        Exp,
        ExpPerLevelUp,
        Level,
        Bet,
        Spin,
        SpinPerMax,
        SpinTime,
        CanLvStepUp,
        LvStepWeightedCardId,
        WaveStage,
        WaveRound,
        WaveRoundMax,
        WaveRoundPerMax,
        IsMaxSpin,
        CanBattleToBoss,
        WaveWorldName,
        WaveWorld,
        MathedPlayerName,
        MathedPlayerLevel,
        WaveRewardStep,
        CanBattleSkip,
        CanChangeBattleSpeed,
        ExpeditionStepPerMax,
        ArenaRank,
        ArenaRankPoint,
        ArenaGrade,
        HaveDragonCount,
        DragonDictionaryCount,
        DragonHavePerDictionary,
        BuyDailyStoreRefreshPrice,
        VideoDailyStoreRefreshPerLimit,
        MainVideoRewardCountPerLimit,
        PreArenaRank,
        PreArenaRankPoint,
        PreArenaGrade,
        IsMaintenance,
        GachaPoint,
        GachaPointMax,
        GachaPointPerMax,
        HasCoinDungeonTicket,
        HasStoneDungeonTicket,
    }

    /// <summary>
    /// Numbers are written out and 2 is unassigned, so adding or reordering members leaves the
    /// others' values alone.
    /// </summary>
    public enum ImageType
    {
        Non = 0,
        Portrait = 1,
        ArenaGrade = 3,
        PreArenaGrade = 4,
    }
}
