namespace Wyrmspin.Battle.Script;

/// <summary>
/// The script of a skill, run for the unit that has the skill. It hears of a battle's start only once in its life.
/// </summary>
public class PelnaSkillVEZ : BasicVEZ
{
    /// <summary>Places in the code variables.</summary>
    public const int OwnerVariable = 0, SkillVariable = 1;

    public bool started;

    public NSkillInstance? SkillInstance { get; private set; }

    public void Init(NPlayer owner, NSkillInstance skillInstance)
    {
        Prepare(owner.m_TeamFlag, skillInstance);
        codeVariableList[OwnerVariable].oValue = Owner = owner;
        Init();
    }

    protected internal override bool Accepts(Enum kind)
    {
        if (kind is not VEZEvent.PlayerEvent.BattleStart)
            return true;

        bool isFirst = !started;
        started = true;
        return isFirst;
    }

    protected override Variable[] NewCodeVariables() =>
        [Variable.Holding<NPlayer>("소유자(NPlayer)"), Variable.Holding<NSkillInstance>("스킬(NSkillInstance)")];

    protected void Prepare(NTeamFlag team, NSkillInstance skillInstance)
    {
        BuildVarList();
        OwnedTeamFlag = team;
        codeVariableList[SkillVariable].oValue = SkillInstance = skillInstance;
    }
}
