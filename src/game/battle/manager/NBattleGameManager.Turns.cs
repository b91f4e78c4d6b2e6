using Wyrmspin.Battle.Script;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

// One unit acts at a time, the fastest first. A round is over when every unit that can act has had its turn.
public partial class NBattleGameManager
{
    private const string TurnMark = "turn";

    /// <summary>The units that have had their turn in this round.</summary>
    public readonly List<NPlayer> turnedPlayers = [];

    /// <summary>All units, the fastest first: the order of the portraits.</summary>
    public readonly List<NPlayer> sortedPlayers = [];

    /// <summary>Stops the turns, but not the battle's clock.</summary>
    public bool Pause;

    /// <summary>The rounds completed.</summary>
    public int round;

    /// <summary>How many units can act in this round, those that have already acted included.</summary>
    public int turnablePlayer;

    /// <summary>The unit whose turn it is. It may have been destroyed.</summary>
    public NPlayer? turnPlayer;

    private readonly List<NQueueInfo> m_QueuePlayerList = [];
    private readonly List<NQueueInfo> deleteList = [];
    private readonly List<float> sortedSpeeds = [];

    private enum TurnChoice
    {
        /// <summary>A unit is still acting.</summary>
        Wait,
        NewTurn,
        RoundOver,
    }

    public void BeginTrun()
    {
        SetRound(0);
        deleteList.Clear();
        m_QueuePlayerList.Clear();
        VEZManager.VEZEventCast(VEZEvent.PlayerEvent.BattleStart, null);
    }

    /// <summary>
    /// One pass of the scheduler: moves every unit's action on, and hands out the next turn once all are at rest.
    /// </summary>
    public void UpdateTrun()
    {
        if (Pause || m_BattleGameStep != NBattleGameStep.BattleBegin || clearCounter > 0)
            return;

        if (skip && turnPlayer.Exists())
            CutTurnShort(turnPlayer);
        turnedPlayers.RemoveAll(static unit => !IsLive(unit));

        var choice = ChooseTurn();
        UpdateUnits(isRoundOver: choice == TurnChoice.RoundOver);
        if (choice == TurnChoice.RoundOver)
            VEZManager.VEZEventCast(VEZEvent.PlayerEvent.EndOfRound, null);
        SortPortraits();
        if (choice == TurnChoice.NewTurn && turnPlayer is { } next)
            GiveTurn(next);
        RunTurnQueue();
    }

    public void AddTurnQueue(NPlayer queuePlayer)
    {
        if (!m_QueuePlayerList.Exists(entry => entry.m_Player == queuePlayer))
            m_QueuePlayerList.Add(new NQueueInfo(queuePlayer));
    }

    public void RemoveTurnQueue(NPlayer? nPlayer) => m_QueuePlayerList.RemoveAll(entry => entry.m_Player == nPlayer);

    private static bool IsBusy(NPlayer? unit) => unit.Exists() && unit.m_Ai.AiState != NAiState.AiState_None;

    private static bool CanAct(NPlayer unit) => unit.m_Ability.GetEnableState();

    private static float SpeedOf(NPlayer unit) => (float)unit.m_Ability.GetTotalBuffedStat(NStatType.AttSpeed, true);

    private static void MarkPortrait(NPlayer? unit, bool hasTurn) =>
        unit.IfExists()?.PortraitAnimator.IfExists()?.SetBool(TurnMark, hasTurn);

    private void SetRound(int completed)
    {
        round = completed;
        VEZManager.ShareRound(round);
        turnedPlayers.Clear();
    }

    private void CutTurnShort(NPlayer unit)
    {
        unit.m_Ai.DoTurnActionByQueue();
        unit.m_Ai.SetAiState_None();
        EndTurn();
    }

    private void EndTurn()
    {
        MarkPortrait(turnPlayer, false);
        turnPlayer = null;
    }

    private TurnChoice ChooseTurn()
    {
        if (IsBusy(turnPlayer))
            return TurnChoice.Wait;

        EndTurn();
        float best = 0;
        foreach (var unit in Players)
        {
            if (!IsLive(unit))
                continue;
            if (IsBusy(unit))
                return TurnChoice.Wait;

            bool isOnlyTarget = BattleType == BattleTypeEnum.Wave && unit.m_TeamFlag == NTeamFlag.Enemy;
            if (CanAct(unit) && !isOnlyTarget && !turnedPlayers.Contains(unit) && SpeedOf(unit) is var speed && speed > best)
                (turnPlayer, best) = (unit, speed);
        }

        MarkPortrait(turnPlayer, true);
        if (turnPlayer is not null)
            return TurnChoice.NewTurn;

        SetRound(round + 1);
        return TurnChoice.RoundOver;
    }

    private void UpdateUnits(bool isRoundOver)
    {
        turnablePlayer = 0;
        for (int i = 0; i < Players.Count; i++)
        {
            if (Players[i].IfExists() is not { } unit)
                continue;

            unit.m_Ai.UpdateAi();
            if (isRoundOver)
                unit.Notify_PlayerGameEvent(new BattleEvent(NBattleEventType.TurnEnd, null, null, 0));
            // One that acted and was stunned after still counts, or the HUD would show more turns taken than there are.
            if (IsLive(unit) && (unit == turnPlayer || CanAct(unit) || turnedPlayers.Contains(unit)))
                turnablePlayer++;
        }
    }

    // Units of one speed keep the order in which they act.
    private void SortPortraits()
    {
        sortedPlayers.Clear();
        sortedSpeeds.Clear();
        foreach (var unit in Players)
        {
            if (!unit.Exists())
                continue;

            float speed = SpeedOf(unit);
            int place = sortedSpeeds.Count;
            while (place > 0 && sortedSpeeds[place - 1] < speed)
                place--;
            sortedPlayers.Insert(place, unit);
            sortedSpeeds.Insert(place, speed);
        }

        for (int place = 0; place < sortedPlayers.Count; place++)
            sortedPlayers[place].Portrait.IfExists()?.Entity.SiblingIndex = place;
    }

    // Scripts hear of a turn twice, before and after it is booked. One that acts once a turn has to guard itself.
    private void GiveTurn(NPlayer unit)
    {
        unit.m_Ai.TryAddTurnQueue();
        VEZManager.VEZEventCast(VEZEvent.PlayerEvent.GetTurn, unit);
        turnedPlayers.Add(unit);
        VEZManager.VEZEventCast(VEZEvent.PlayerEvent.GetTurn, unit);
    }

    // An action can take entries off the queue, its own included.
    private void RunTurnQueue()
    {
        for (int i = 0; i < m_QueuePlayerList.Count; i++)
        {
            var entry = m_QueuePlayerList[i];
            if (!entry.m_Player.Exists() || RunAction(entry.m_Player))
                deleteList.Add(entry);
        }

        foreach (var entry in deleteList)
            m_QueuePlayerList.Remove(entry);
        deleteList.Clear();
    }

    private bool RunAction(NPlayer unit)
    {
        if (!unit.m_Ai.DoTurnActionByQueue())
            return false;

        unit.m_Ai.m_TurnQueueProcTime = 0;
        if (skip && unit == turnPlayer)
            EndTurn();
        return true;
    }

    /// <summary>A unit that waits to carry out its turn.</summary>
    private sealed record NQueueInfo(NPlayer m_Player);
}
