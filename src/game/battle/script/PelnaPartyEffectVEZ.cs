namespace Wyrmspin.Battle.Script;

// TODO: run its graph.
/// <summary>The script of a synergy, which acts for a whole side.</summary>
public sealed class PelnaPartyEffectVEZ : PelnaSkillVEZ
{
    public void Init(NTeamFlag team, NSkillInstance skillInstance) { }
}
