using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

// What the unit's buffs let it do, and let others do to it.
public partial class NAbilityBase
{
    /// <summary>While set, the unit takes no buffs from hits, and those that it holds do not hinder it.</summary>
    public bool DebuffNotWork { get; set; }

    /// <summary>While set, the unit cannot be targeted or hit.</summary>
    public bool ForceTargetLock { get; set; }

    /// <summary>Whether the unit is under that state, from a table buff or a script.</summary>
    public bool GetState(DragonStateEffectType type)
    {
        if (DebuffNotWork)
            return false;

        foreach (var script in BuffVEZList)
        {
            if (script.StateEffect.Contains(type))
                return true;
        }

        return AnyBuff(type, static (buff, state) => !buff.GetState(state));
    }

    /// <summary>Whether it can act at all.</summary>
    public virtual bool GetEnableState() => DebuffNotWork || BuffInstList.TrueForAll(static buff => buff.GetEnableState());

    public virtual bool GetMoveEnableState() =>
        DebuffNotWork || BuffInstList.TrueForAll(static buff => buff.GetMoveEnableState());

    /// <summary>False while it fights for the other side.</summary>
    public virtual bool GetTeamEnableState() => BuffInstList.TrueForAll(static buff => buff.GetTeamEnableState());

    public virtual bool GetTargetEnableState() =>
        !ForceTargetLock && BuffInstList.TrueForAll(static buff => buff.GetTargetEnableState());

    /// <summary>While false, a lethal hit leaves it with 1 health.</summary>
    public virtual bool GetDeathEnableState() => BuffInstList.TrueForAll(static buff => buff.GetDeathEnableState());

    /// <summary>Whether that skill can interrupt it.</summary>
    public virtual bool GetOnHitEnableState(DT_SkillData_Info skillData) =>
        !AnyBuff(skillData, static (buff, skill) => !buff.GetOnHitEnableState(skill));

    public virtual bool GetCommandEnableState(DT_SkillData_Info skillData) =>
        !AnyBuff(skillData, static (buff, skill) => !buff.GetCommandEnableState(skill));

    public virtual bool GetObstacleReflectionProjEnableState(NProjectile proj) =>
        AnyBuff(proj, static (buff, projectile) => buff.GetObstacleReflectionProjEnableState(projectile));

    public virtual bool GetReflectionProjEnableState(NSkillInstance skillInst) =>
        AnyBuff(skillInst, static (buff, skill) => buff.GetReflectionProjEnableState(skill));

    public virtual bool GetReviveEnableState() => true;

    public virtual bool GetBuffReflectionEnableState(DT_BuffData_Info? deBuff, NPlayer castPlayer) => deBuff is null;

    /// <summary>Whether a hit may leave that buff on the unit. One that the unit reflects goes to the caster instead.</summary>
    public virtual bool GetDeBuffEnableState(DT_BuffData_Info? deBuff, AttackEvent battleEvent, bool isReflect)
    {
        if (deBuff is null)
            return true;
        if (DebuffNotWork)
            return false;
        if (isReflect || battleEvent.Caster.IfExists() is not { } caster || !GetBuffReflectionEnableState(deBuff, caster))
            return true;

        if (caster.m_Ability.GetDeBuffEnableState(deBuff, battleEvent, isReflect: true))
            caster.m_Ability.AddBuffInstance(deBuff, battleEvent);
        return false;
    }

    // The argument is passed along so that the test captures nothing, and asking costs no allocation.
    private bool AnyBuff<T>(T argument, Func<NBuffInstance, T, bool> test)
    {
        foreach (var buff in BuffInstList)
        {
            if (test(buff, argument))
                return true;
        }

        return false;
    }
}
