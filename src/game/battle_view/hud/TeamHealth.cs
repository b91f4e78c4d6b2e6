using Wyrmspin.Battle;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.BattleView;

/// <summary>The health of a whole team, the fallen included.</summary>
internal readonly record struct TeamHealth(long Left, long Max)
{
    public long Lost => Max - Left;

    /// <summary>Rounded down; 0 for a team without units.</summary>
    public long LostPercent => Max == 0 ? 0 : Lost * 100 / Max;

    public static TeamHealth Of(NTeamFlag team)
    {
        long left = 0, max = 0;
        foreach (var unit in NBattleGameManager.sm_Instance.IfExists()?.GetPlayerList(team, forceAll: true) ?? [])
        {
            left += unit.m_Ability.Hp;
            max += (long)unit.m_Ability.GetTotalBuffedStat(NStatType.MaxHealth);
        }

        return new TeamHealth(left, max);
    }
}
