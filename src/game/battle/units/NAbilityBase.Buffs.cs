using Wyrmspin.Battle.Script;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

// How buffs come and go.
public partial class NAbilityBase
{
    /// <summary>An effect of the template that is shown and hidden with those of the buffs.</summary>
    [Authored] public Entity? m_SetItemEffObj;

    /// <summary>The table buffs, newest first.</summary>
    public List<NBuffInstance> BuffInstList { get; } = [];

    /// <summary>The buffs that end at the next <see cref="FlushBuffInst"/>.</summary>
    public List<NBuffInstance> RemoveList { get; } = [];

    /// <summary>The buffs that scripts have attached.</summary>
    public List<PelnaBuffVEZ> BuffVEZList { get; } = [];

    public bool ShowItemEffObj { get; private set; } = true;

    /// <summary>A buff has stopped the unit on its way to <see cref="m_RecoverMovePos"/>.</summary>
    public bool m_RecoverMove { get; set; }

    public Vec3 m_RecoverMovePos { get; set; }

    /// <summary>Puts a buff on the unit. An instant one fires and ends inside this call.</summary>
    /// <returns>None when the unit is immune to it, or holds as many of its type as it can.</returns>
    public virtual NBuffInstance? AddBuffInstance(DT_BuffData_Info? buffData, BattleEvent? battleEvent)
    {
        if (buffData?.BuffTypeData is not { } kind || IsImmuned(buffData))
            return null;
        if (kind.StackLimit > 0 && GetBuffInstCount(kind) >= kind.StackLimit)
            return null;

        var buff = new NBuffInstance();
        buff.InitBuffInst(this, buffData, battleEvent);
        NoteInterruptedMove(buff);
        if (kind.Maintain == MaintainType.Instant)
        {
            if (IsInBattle)
                Offer([buff], new GameEvent(NBuffEventType.HitTarget, battleEvent));
            buff.BuffEnd();
        }
        else
        {
            BuffInstList.Insert(0, buff);
        }

        if (m_Player.Exists())
        {
            m_Player.VitalGaugeGui.IfExists()?.TryAddBuffUI(buffData);
            m_Player.TryAddPortraitBuffIcon(buffData);
        }

        OnBuffNotify_OnAddBuff(buff);
        return buff;
    }

    public void AddRemoveList(NBuffInstance buffInst)
    {
        if (!RemoveList.Contains(buffInst))
            RemoveList.Add(buffInst);
    }

    public void ClearBuffInst(List<NBuffInstance>? buffInsts) => buffInsts?.ForEach(AddRemoveList);

    public void FlushBuffInst()
    {
        foreach (var buff in RemoveList)
        {
            BuffInstList.Remove(buff);
            buff.BuffEnd();
        }

        RemoveList.Clear();
    }

    /// <summary>All table buffs stop counting now, and end at the next flush.</summary>
    public void ClearBuffInstALL()
    {
        ClearBuffInst(BuffInstList);
        BuffInstList.Clear();
    }

    /// <summary>Ends every buff, those of scripts too.</summary>
    public void ClearBuff()
    {
        ClearBuffInst(BuffInstList);
        FlushBuffInst();
        DestroyScripts(BuffVEZList);
    }

    /// <summary>Ends the table buffs that last for some rounds.</summary>
    public void RemoveBuffs()
    {
        ClearBuffInst(BuffInstList.FindAll(static buff => buff.Kind.Maintain == MaintainType.Duration));
        FlushBuffInst();
    }

    /// <summary>Ends every table buff, but leaves it listed.</summary>
    public void ClearBuffEff() => BuffInstList.ForEach(static buff => buff.BuffEnd());

    public void ClearAblilityEff() => ClearBuffEff();

    public void ShowBuff(bool show)
    {
        ShowItemEffObj = show;
        BuffInstList.ForEach(buff => buff.ShowBuff(show));
        m_SetItemEffObj.IfExists()?.SetActive(show);
    }

    /// <summary>The newest instance of a buff row.</summary>
    public virtual NBuffInstance? GetBuffInst(int id) => BuffInstList.Find(buff => buff.BuffData.Id == id);

    public virtual NBuffInstance? FindBuffInst(int buffDataId) => GetBuffInst(buffDataId);

    public virtual NBuffInstance? FindBuffInst(DT_BuffData_Info? buffData) => buffData is null ? null : GetBuffInst(buffData.Id);

    public virtual int GetBuffInstCount(DT_BuffType_Info buffTypeData) => BuffInstList.Count(buff => buff.Kind == buffTypeData);

    public bool IsEnableBuff(NBuffType type) => GetEnableBuffCount(type) > 0;

    public int GetEnableBuffCount(NBuffType type) => BuffInstList.Count(buff => buff.Kind.BuffType == type);

    /// <summary>Whether it holds a buff of that family that is not used up.</summary>
    public bool HaveImuunityBuff(int ImmunityId) => BuffInstList.Exists(buff => buff.IsLiveMemberOf(ImmunityId));

    /// <summary>Visits the buffs of a family that are not used up, oldest first.</summary>
    public void ImuunityBuffList(int immunityId, Action<NBuffInstance>? action)
    {
        for (int i = BuffInstList.Count - 1; i >= 0; i--)
        {
            if (BuffInstList[i].IsLiveMemberOf(immunityId))
                action?.Invoke(BuffInstList[i]);
        }
    }

    public virtual bool IsImmuned(DT_BuffData_Info buffData) => AnyBuff(buffData, static (buff, row) => buff.IsImmunedBuff(row));

    public virtual void OnBuffNotify_OnSkill(DT_SkillData_Info skillData, int skill_idx) { }

    public virtual void OnBuffNotify_OnAddBuff(NBuffInstance newBuffInst) { }

    public virtual void OnBuffNotify_OnPostSkill(DT_SkillData_Info skillData, int skill_idx) { }

    private void NoteInterruptedMove(NBuffInstance buff)
    {
        if (m_RecoverMove || (buff.GetEnableState() && buff.GetMoveEnableState()))
            return;

        var ai = m_Player.IfExists()?.m_Ai.IfExists();
        if (ai?.AiState == NAiState.AiState_Move && ai.GetAiStateInfo()?.targetForMove is { } goal)
            (m_RecoverMove, m_RecoverMovePos) = (true, goal.Position);
    }
}
