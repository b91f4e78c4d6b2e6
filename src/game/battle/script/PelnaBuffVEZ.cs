using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle.Script;

/// <summary>
/// A buff that another script has attached to a unit. Its stats and states count while it is in the unit's list.
/// </summary>
public sealed class PelnaBuffVEZ : BasicVEZ
{
    /// <summary>Places in the code variables.</summary>
    public const int CasterVariable = 0, OwnerVariable = 1, BuffVariable = 2, ValuesVariable = 3;

    private readonly List<Entity> m_InitEffectList = [];

    public DT_BuffType_Info? DTData { get; private set; }
    public SortedList<NStatType, double> AddStat { get; } = [];

    /// <summary>A state is listed as often as it has been switched on.</summary>
    public List<DragonStateEffectType> StateEffect { get; } = [];

    /// <param name="values">Not copied: all buffs that one node gives at a time share the list.</param>
    public void Init(NPlayer owner, DT_BuffType_Info buffTypeDT, NPlayer? caster, List<float> values)
    {
        (Owner, DTData, OwnedTeamFlag) = (owner, buffTypeDT, owner.m_TeamFlag);
        var buff = new NBuffInstance();
        buff.Init(buffTypeDT);
        codeVariableList[CasterVariable].oValue = caster;
        codeVariableList[OwnerVariable].oValue = owner;
        codeVariableList[BuffVariable].oValue = buff;
        codeVariableList[ValuesVariable].oValue = values;
        Init();
        SpawnBuffEffect(buffTypeDT.BeginEffectPathId, owner.Entity, destroyWithBuff: true, autoDestroy: false);
    }

    public void SpawnBuffEffect(int pathId, Entity? attachObj, bool destroyWithBuff, bool autoDestroy)
    {
        if (BuffEffects.Spawn(Owner, pathId, attachObj, autoDestroy) is { } effect && destroyWithBuff)
            m_InitEffectList.Add(effect);
    }

    public void DestroyEffect(Entity? effect) => BuffEffects.Destroy(effect);

    protected override Variable[] NewCodeVariables() =>
    [
        Variable.Holding<NPlayer>("시전자(NPlayer)"),
        Variable.Holding<NPlayer>("소유자(NPlayer)"),
        Variable.Holding<NBuffInstance>("버프(NBuffInstance)"),
        Variable.Holding<List<float>>("버프 벨류(float[])"),
    ];

    protected override void OnDestroyed()
    {
        m_InitEffectList.ForEach(DestroyEffect);
        m_InitEffectList.Clear();
        base.OnDestroyed();
    }
}
