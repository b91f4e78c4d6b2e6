using Wyrmspin.Battle.Script;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;

namespace Wyrmspin.Battle;

// A synergy's rule has the skill as its first int, and as texts 1 and 2 the effects shown on its own side and on the other.
public partial class NBattleGameManager
{
    private const float SynergyWaitTime = 1.2f;
    private const float SynergyShowTime = 0.7f;

    /// <summary>Where a side's synergy effects appear.</summary>
    [Authored] public Entity userTeamBuffPos = null!, enemyTeamBuffPos = null!;

    /// <summary>The rules that the decks on the field have met and that are still to be granted.</summary>
    public DT_Constant_Info? userSynergy, enemySynergy;

    private readonly Dictionary<NTeamFlag, (PelnaSkillVEZ Script, NAbilityBase Holder)> partyScripts = [];

    /// <summary>Grants each side its synergy and starts the fighting.</summary>
    public IEnumerator SynergyBuff()
    {
        if (userSynergy is not null || enemySynergy is not null)
            yield return Wait.Seconds(SynergyWaitTime);

        // The waves' deck can be changed during any of these waits, and the new one may bring a synergy of its own.
        while (Players.Count > 0 && (userSynergy ?? enemySynergy) is { } rule)
        {
            if (userSynergy is not null)
            {
                ShowSynergy(GrantSynergy(rule, NTeamFlag.User, userTeamBuffPos, enemyTeamBuffPos));
                userSynergy = null;
            }
            else
            {
                GrantSynergy(rule, NTeamFlag.Enemy, enemyTeamBuffPos, userTeamBuffPos);
                enemySynergy = null;
            }

            yield return Wait.Seconds(SynergyShowTime);
        }

        m_BattleBeginCo = null;
        SetBattleGameStep(NBattleGameStep.BattleBegin);
    }

    private static void ShowSynergy(DT_SkillData_Info? skill)
    {
        Hud?.synergyDataUI.Init(skill);
        Hud?.synergyDataUI.Refresh();
    }

    private static void HideSynergy()
    {
        Hud?.synergyDataUI.Extra<Entity>(0).SetActive(false);
        ShowSynergy(null);
    }

    private static void ShowSynergyEffect(string? name, Entity place)
    {
        if (!string.IsNullOrEmpty(name))
            Loader.LoadAsset<Entity>(CDT_PathManager.Join(PathId.SynergyEffects, name))!.Copy(place);
    }

    // No rule is an answer too: one still waiting from the deck before must not go to this one.
    private void FindSynergy(List<NCardInstance?> deck, NTeamFlag team)
    {
        EndPartyScript(team);
        var rule = CDT_ConstantManager.Rule_Synergy.GetDT(deck);
        (team == NTeamFlag.Enemy ? ref enemySynergy : ref userSynergy) = rule;
        if (rule is not null && BattleType == BattleTypeEnum.Wave)
            SetBattleGameStep(NBattleGameStep.SynergyBuff);
    }

    private DT_SkillData_Info GrantSynergy(DT_Constant_Info rule, NTeamFlag team, Entity ownSide, Entity otherSide)
    {
        var skill = CDT_SkillDataManager.Instance.Require(rule.IntValues[0]);
        var holder = Players[0];
        var script = (PelnaPartyEffectVEZ)skill.ActionScript!.Copy(holder.Entity);
        script.Init(team, new NSkillInstance(skill));
        holder.m_Ability.SkillVEZList.Add(script);
        partyScripts[team] = (script, holder.m_Ability);
        ShowSynergyEffect(rule.StringValues.ElementAtOrDefault(1), ownSide);
        ShowSynergyEffect(rule.StringValues.ElementAtOrDefault(2), otherSide);
        return skill;
    }

    // The script may hang under a unit of the other team, which outlives any number of waves.
    private void EndPartyScript(NTeamFlag team)
    {
        if (!partyScripts.Remove(team, out var party) || !party.Script.Exists())
            return;

        party.Holder.SkillVEZList.Remove(party.Script);
        party.Script.Entity.Destroy();
    }
}
