using Wyrmspin.Tables.Combat;
using static Wyrmspin.Tables.Combat.NApplyType;

namespace Wyrmspin.Battle;

// Whom a skill or a buff applies to. Teams are the ones that the units were spawned for, whatever a betrayal says.
public partial class NBattleGameManager
{
    /// <summary>What the last row query found.</summary>
    public readonly List<NPlayer> tempsCurPlayers = [];

    /// <summary>
    /// Adds the targets to the list. Where the type names a count, random entries are then dropped until the whole list, with
    /// what it held before, is no longer than that. The types that depend on an event add nothing.
    /// </summary>
    public virtual void GetAppyPlayerList(NPlayer castPlayer, List<NPlayer>? targetList, NApplyType applyType)
    {
        if (targetList is null)
        {
            Util.Debug.Log("FindSkillApplyTarget");
            return;
        }

        AddCandidates(castPlayer, targetList, applyType);
        int most = MostTargets(applyType);
        while (most > 0 && targetList.Count > most)
            targetList.RemoveAt(Rng.Range(0, targetList.Count));
    }

    public void SetLiveFrontPlayerListToCurPlayers(NTeamFlag flag) => QueryRow(TeamOf(flag).Front);

    public void SetLiveBackPlayerListToCurPlayers(NTeamFlag flag) => QueryRow(TeamOf(flag).Back);

    private static bool IsEligible(NPlayer unit) => IsLive(unit) && IsEnabled(unit);

    private static int MostTargets(NApplyType type) => type switch
    {
        TeamAll or EnemyAll => DeckSize,
        TeamFrontAll or EnemyFrontAll => FrontRowSize,
        TeamBackAll or EnemyBackAll or TeamLine or EnemyLine => BackRowSize,
        EnemyForefront => 1,
        >= Team1 and <= Team5 => type - TeamExcept,
        >= TeamFront1 and <= TeamFront3 => type - TeamFrontAll,
        >= TeamBack1 and <= TeamBack3 => type - TeamBackAll,
        >= Enemy1 and <= Enemy5 => type - EnemyForefront,
        >= EnemyFront1 and <= EnemyFront3 => type - EnemyFrontAll,
        >= EnemyBack1 and <= EnemyBack3 => type - EnemyBackAll,
        _ => 0,
    };

    private void AddCandidates(NPlayer caster, List<NPlayer> targets, NApplyType type)
    {
        switch (type)
        {
            case Self:
                targets.Add(caster);
                break;
            case All or AllExcept:
                AddUnits(targets, side: null, except: type == AllExcept ? caster : null);
                break;
            case TeamAll or TeamExcept or (>= Team1 and <= Team5) or EnemyAll or (>= Enemy1 and <= Enemy5):
                AddUnits(targets, Side(), except: type == TeamExcept ? caster : null);
                break;
            case (>= TeamFrontAll and <= TeamFront3) or (>= EnemyFrontAll and <= EnemyFront3):
                targets.AddRange(NearestRow(Side(), backFirst: false));
                break;
            case (>= TeamBackAll and <= TeamBack3) or (>= EnemyBackAll and <= EnemyBack3):
                targets.AddRange(NearestRow(Side(), backFirst: true));
                break;
            case TeamLine or EnemyLine:
                targets.AddRange(NearestRow(Side(), backFirst: Rng.Range(0, 2) == 1));
                break;
            case EnemyForefront when NearestRow(Side(), backFirst: false) is [var first, ..]:
                targets.Add(first);
                break;
            case TeamLowestHp or EnemyLowestHp when Weakest(Side()) is { } weakest:
                targets.Add(weakest);
                break;
        }

        // All of the types that aim at the other team come after those that aim at the caster's own.
        NTeamFlag Side() =>
            type < EnemyAll ? caster.m_TeamFlag : caster.m_TeamFlag == NTeamFlag.Enemy ? NTeamFlag.User : NTeamFlag.Enemy;
    }

    private void AddUnits(List<NPlayer> targets, NTeamFlag? side, NPlayer? except)
    {
        foreach (var unit in Players)
        {
            if (IsEligible(unit) && unit != except && (side is null || unit.m_TeamFlag == side))
                targets.Add(unit);
        }
    }

    /// <summary>The row asked for, or the other one when nobody in it is left.</summary>
    private List<NPlayer> NearestRow(NTeamFlag side, bool backFirst)
    {
        var (_, front, back) = TeamOf(side);
        QueryRow(backFirst ? back : front);
        if (tempsCurPlayers.Count == 0)
            QueryRow(backFirst ? front : back);
        return tempsCurPlayers;
    }

    private void QueryRow(List<NPlayer> row)
    {
        tempsCurPlayers.Clear();
        foreach (var unit in row)
        {
            if (IsEligible(unit))
                tempsCurPlayers.Add(unit);
        }
    }

    private NPlayer? Weakest(NTeamFlag side)
    {
        NPlayer? weakest = null;
        foreach (var unit in Players)
        {
            if (IsEligible(unit) && unit.m_TeamFlag == side && (weakest is null || unit.m_Ability.Hp <= weakest.m_Ability.Hp))
                weakest = unit;
        }

        return weakest;
    }
}
