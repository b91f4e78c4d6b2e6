namespace Wyrmspin.Battle.Script;

// TODO: derive from the graph runtime, and give it its owner, its skill and their variables.
/// <summary>The script of a skill, run for the unit that has the skill.</summary>
public class PelnaSkillVEZ : Component
{
    public void Init(NPlayer owner, NSkillInstance skillInstance) { }
}
