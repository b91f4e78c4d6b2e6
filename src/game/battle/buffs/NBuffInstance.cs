using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

/// <summary>
/// One buff row on one unit. Stat changes, stuns and the like act by being held; everything else acts when the buff fires.
/// </summary>
public sealed partial class NBuffInstance
{
    private readonly List<Entity> m_InitEffectList = [];

    /// <summary>All that is set on the stand-in that a script buff makes for its graph.</summary>
    public DT_BuffType_Info? DTData { get; private set; }

    /// <summary>The unit that gave the buff, if any.</summary>
    public NPlayer? m_CastPlayer { get; private set; }

    public NSkillInstance? BySkillInst { get; private set; }

    /// <summary>The holder's.</summary>
    public NAbilityBase Ability { get; private set; } = null!;

    public DT_BuffData_Info BuffData { get; private set; } = null!;

    /// <summary>Used up or cleansed. It leaves once its holder's buffs have all heard the current event.</summary>
    public bool ForceDelete { get; private set; }

    /// <summary>True from the end of its initialisation to <see cref="BuffEnd"/>.</summary>
    public bool IsBegin { get; private set; }

    /// <summary>The value as it was when the buff was given, which is what a stat buff adds.</summary>
    public double fixedBuffValue { get; private set; }

    internal DT_BuffType_Info Kind => BuffData.BuffTypeData!;

    private NBuffType Type => Kind.BuffType;

    private NPlayer? Holder => Ability.m_Player.IfExists();

    /// <summary>The types that announce themselves when they are given, and only show their effect when they fire.</summary>
    private bool ActsByBeingHeld => Type is NBuffType.Stun or NBuffType.Fear or NBuffType.Immun
        or (>= NBuffType.IncreaseHp and <= NBuffType.SubtractCCI and not (NBuffType.IncreaseCCI or NBuffType.DecreaseCCI));

    public void Init(DT_BuffType_Info buffType) => DTData = buffType;

    /// <summary>Begins the buff. The row must have a type.</summary>
    public void InitBuffInst(NAbilityBase abilityBase, DT_BuffData_Info buffData, BattleEvent? battleEvent)
    {
        (Ability, BuffData, m_CastPlayer, BySkillInst) = (abilityBase, buffData, battleEvent?.Caster, battleEvent?.SkillInst);
        BuffBegin(battleEvent);
        KeepEffect(SpawnBuffEffect(Kind.BeginEffectPathId, Holder?.Entity, autoDestroy: false));
        fixedBuffValue = GetBuffValue(battleEvent);
        IsBegin = true;
    }

    public void BuffBegin(BattleEvent? battleEvent)
    {
        if (Holder is not { } holder || !ActsByBeingHeld)
            return;

        if (Type == NBuffType.Stun)
            Freeze(holder);
        Announce(holder, battleEvent, out _);
    }

    public void BuffEnd()
    {
        if (Type == NBuffType.Stun && Holder is { } holder && !Ability.IsEnableBuff(NBuffType.Stun))
        {
            holder.RecoverShader();
            holder.m_Ai.SetAniSacle(1);
        }

        m_InitEffectList.ForEach(DestroyEffect);
        m_InitEffectList.Clear();
        IsBegin = false;
    }

    public Entity? SpawnBuffEffect(int pathId, Entity? attachObj, bool autoDestroy) =>
        BuffEffects.Spawn(Holder, pathId, attachObj, autoDestroy);

    public void DestroyEffect(Entity? effect) => BuffEffects.Destroy(effect);

    public void ShowBuff(bool show) => m_InitEffectList.ForEach(effect => effect.SetActive(show));

    /// <summary>True when this buff does not put its holder under that state.</summary>
    public bool GetState(DragonStateEffectType type) => (type, Type)
        is not ((DragonStateEffectType.DiableBaseAttack, NBuffType.Stun or NBuffType.Fear)
        or (DragonStateEffectType.DiableActiveAttack, NBuffType.Silence));

    public bool GetEnableState() => Type != NBuffType.Stun;

    public bool GetMoveEnableState() => Type != NBuffType.Stun;

    public bool GetTeamEnableState() => Type != NBuffType.Betrayal;

    public bool GetCommandEnableState(DT_SkillData_Info skillData) => Type != NBuffType.Betrayal;

    public bool GetDeathEnableState() => true;

    public bool GetOnHitEnableState(DT_SkillData_Info skillData) => true;

    public bool GetTargetEnableState() => true;

    public bool GetObstacleReflectionProjEnableState(NProjectile proj) => false;

    public bool GetReflectionProjEnableState(NSkillInstance skillInst) => false;

    /// <summary>Whether this buff is an immunity against the row's family.</summary>
    public bool IsImmunedBuff(DT_BuffData_Info buffData) =>
        Type == NBuffType.Immun && (int)GetBuffValue(null) == buffData.BuffTypeData?.ImmunityId;

    internal bool IsLiveMemberOf(int family) => !ForceDelete && Kind.ImmunityId == family;

    private static void Freeze(NPlayer unit)
    {
        if (unit.m_Ai.IsSkillSync())
            unit.m_Ai.StopSkillSync();
        unit.m_Ai.SetAiState_None();
        unit.m_Ai.SetAniSacle(0);
        unit.SetGrayShader();
    }

    /// <summary>Tells a unit's buffs that this one takes effect on it. They may change the value of the event.</summary>
    private BuffEvent Announce(NPlayer unit, BattleEvent? cause, out int value)
    {
        value = (int)GetBuffValue(cause);
        var announcement = new BuffEvent(cause, BySkillInst, this, value);
        unit.m_Ability.NoifyVariables_BuffEvent(new GameEvent(NBuffEventType.BuffActivedMe, announcement));
        return announcement;
    }

    private void Retire()
    {
        ForceDelete = true;
        Ability.AddRemoveList(this);
    }

    private void KeepEffect(Entity? effect)
    {
        // Those that ended themselves would pile up on a buff that lasts as long as the idle battle.
        m_InitEffectList.RemoveAll(static shown => !shown.Exists());
        if (effect is not null)
            m_InitEffectList.Add(effect);
    }
}
