using Wyrmspin.Battle;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Playtest.Battles;

/// <summary>
/// Keeps the skills that no battle has shown to work yet. An attack counts only when it was watched and did damage, since a
/// skipped one uses no clip and no projectile. A passive or synergy counts once its script has been in a fight.
/// </summary>
internal sealed class SkillTally
{
    private readonly SortedSet<int> unused =
    [
        .. CDT_CardDataManager.Instance.Rows.SelectMany(card => card.BaseAttSkillArr.Concat(card.SkillIdArr)),
        .. CDT_ConstantManager.Rule_Synergy.GAMERULE_SYNERGYS.OfType<DT_Constant_Info>().Select(rule => rule.IntValues[0]),
    ];

    private readonly Dictionary<NPlayer, (DT_SkillData_Info Skill, long DealtBefore)> actions = [];

    public IReadOnlyCollection<int> Unused => unused;

    /// <summary>For every frame of a battle.</summary>
    public void Watch(NBattleGameManager manager)
    {
        if (manager.skip)
        {
            actions.Clear();
            return;
        }

        foreach (var unit in manager.Players)
        {
            WatchAction(unit);
            foreach (var script in unit.m_Ability.SkillVEZList)
            {
                if (script.SkillInstance?.DTData is { SkillType: NSkillType.Passive } passive)
                    unused.Remove(passive.Id);
            }
        }
    }

    private void WatchAction(NPlayer unit)
    {
        var now = unit.m_Ai.ActiveSkillData;
        if (actions.TryGetValue(unit, out var action) && action.Skill != now)
        {
            if (action.Skill.DamageDisable != 0 || unit.totalDealDamage > action.DealtBefore)
                unused.Remove(action.Skill.Id);
            actions.Remove(unit);
        }

        if (now is not null)
            actions.TryAdd(unit, (now, unit.totalDealDamage));
    }
}
