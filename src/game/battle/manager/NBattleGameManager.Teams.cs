using Wyrmspin.Tables.Combat;
using Wyrmspin.User;

namespace Wyrmspin.Battle;

// Who is on the field. The lists only refer to the units, and an entry may have been destroyed.
public partial class NBattleGameManager
{
    private const int DeckSize = NUserManager.NFormationInfo.SlotCount;
    private const int FrontRowSize = 2;
    private const int BackRowSize = DeckSize - FrontRowSize;

    /// <summary>A unit that dies adds itself. Scripts hold on to this list, as they do to <see cref="Players"/>.</summary>
    public readonly List<NPlayer> DeadPlayers = [];

    public readonly List<NPlayer> m_UserPlayers = [], m_UserFrontPlayers = [], m_UserBackPlayers = [];
    public readonly List<NPlayer> m_EnemyPlayers = [], m_EnemyFrontPlayers = [], m_EnemyBackPlayers = [];

    /// <summary>Both teams, in the order in which they were spawned.</summary>
    public List<NPlayer> Players { get; } = [];

    /// <summary>Whether a unit that was spawned for the team has health left.</summary>
    public bool IsLivePlayer(NTeamFlag teamFlag)
    {
        foreach (var unit in Players)
        {
            if (IsLive(unit) && unit.m_TeamFlag == teamFlag)
                return true;
        }

        return false;
    }

    public List<NPlayer> GetEnablePlayers() => Players.FindAll(IsEnabled);

    /// <summary>The units that fight for a team now, which a betrayed one does for the other.</summary>
    /// <param name="forceAll">Takes the fallen too.</param>
    public List<NPlayer> GetPlayerList(NTeamFlag teamFlag, bool forceAll = false) =>
        Players.FindAll(unit => unit.Exists() && unit.GetTeamFlag() == teamFlag && (forceAll || IsEnabled(unit)));

    /// <summary>Destroys all units.</summary>
    public void ClearPlayer()
    {
        RemoveTeam(NTeamFlag.User);
        RemoveTeam(NTeamFlag.Enemy);
        Players.ForEach(unit => unit.IfExists()?.Entity.Destroy());
        Players.Clear();
        DeadPlayers.Clear();
    }

    /// <summary>Hears of all damage and healing. The units keep their own totals, so there is nothing to add up.</summary>
    public void AddVitalDeal(NPlayer? attacker, NPlayer? target, NVitalDealType dealType, long amount) { }

    private static bool IsLive(NPlayer? unit) => unit.Exists() && unit.m_Ability.Exists() && unit.m_Ability.Hp >= 1;

    private static bool IsEnabled(NPlayer unit) => unit.Exists() && unit.m_PlayerState == NPlayerState.Enable;

    private static long FullHealth(NPlayer unit) => (long)unit.m_Ability.GetTotalBuffedStat(NStatType.MaxHealth, true);

    private (List<NPlayer> All, List<NPlayer> Front, List<NPlayer> Back) TeamOf(NTeamFlag team) => team == NTeamFlag.Enemy
        ? (m_EnemyPlayers, m_EnemyFrontPlayers, m_EnemyBackPlayers)
        : (m_UserPlayers, m_UserFrontPlayers, m_UserBackPlayers);

    private void Join(NPlayer unit)
    {
        var (all, front, back) = TeamOf(unit.m_TeamFlag);
        Players.Add(unit);
        all.Add(unit);
        (unit.m_DeckLine == NPlayer.DeckLineType.Front ? front : back).Add(unit);
    }

    private void RemoveTeam(NTeamFlag team)
    {
        var (all, front, back) = TeamOf(team);
        all.Clear();
        front.Clear();
        back.Clear();
        var leaving = Players.FindAll(unit => unit.Exists() && unit.m_TeamFlag == team);
        foreach (var unit in leaving)
        {
            DeadPlayers.RemoveAll(dead => dead == unit);
            Players.Remove(unit);
            unit.Entity.Destroy();
        }

        // A unit keeps its last targets to face them. Those of a wave that has gone each held a whole unit, its model and
        // scripts, until the next skill.
        foreach (var unit in Players)
            unit.IfExists()?.m_Ai.TargetList.RemoveAll(leaving.Contains);
        Script.VEZManager.Instance.IfExists()?.Forget(leaving);
    }
}
