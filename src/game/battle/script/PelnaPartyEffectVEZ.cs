namespace Wyrmspin.Battle.Script;

/// <summary>The script of a synergy. It acts for a whole side, whose number it holds in the place of an owner.</summary>
public sealed class PelnaPartyEffectVEZ : PelnaSkillVEZ
{
    public void Init(NTeamFlag team, NSkillInstance skillInstance)
    {
        Prepare(team, skillInstance);
        Owner = null;
        codeVariableList[OwnerVariable].SetNumber((int)team);
        Init();
    }

    protected override Variable[] NewCodeVariables() =>
        [Variable.Holding<NPlayer>("소유자(파티값)", Variable.Type._integer), base.NewCodeVariables()[SkillVariable]];
}
