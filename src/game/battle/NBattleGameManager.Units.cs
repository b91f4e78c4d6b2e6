/*
 * Holds battle state as plain lists and values that callers change directly, and picks the enabled
 * units out of the player list on request.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

// TODO: steps, turns and targets; this is only what units call.
public sealed partial class NBattleGameManager
{
    public bool skip;
    public List<Entity> userPosList = [], userMeleePosList = [], enemyPosList = [], enemyMeleePosList = [];
    public List<NZeroTimeUpdater> m_MonopolyObjList = [];

    public enum NBattleGameStep
    {
        None,
        GameBegin,
        IntroWave,
        SynergyBuff,
        BattleBegin,
        GameClearWait,
        GameClear,
        GameReward,
        GameEnd,
    }

    public List<NPlayer> Players { get; } = [];
    public List<NPlayer> DeadPlayers { get; } = [];
    /// <summary>
    /// Starts as None, the enum's zero value; the setter accepts any step in any order.
    /// </summary>
    public NBattleGameStep BattleGameStep { get; set; }
    public float MonopolyTime { get; set; }

    public void AddTurnQueue(NPlayer queuePlayer) { }

    public void RemoveTurnQueue(NPlayer nPlayer) { }

    public void Notify_BattleGameEvent(BattleEvent gameEvent) { }

    public void GetAppyPlayerList(NPlayer castPlayer, List<NPlayer> targetList, NApplyType applyType) { }

    /// <summary>
    /// Filters into a new list on each call, in the order of Players and empty if none match, so a
    /// caller may add to or remove from Players while looping over the result.
    /// </summary>
    public List<NPlayer> GetEnablePlayers() => Players.FindAll(unit => unit.m_PlayerState == NPlayerState.Enable);
}
