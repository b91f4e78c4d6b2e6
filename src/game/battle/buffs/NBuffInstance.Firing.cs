using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

// A firing: its limit, its chance, its targets and the chain after it.
public sealed partial class NBuffInstance
{
    private NBuffInstance? AdditionalActivation;

    /// <summary>How often it has fired, failed chances included.</summary>
    public int m_ActiveCouner { get; private set; }

    /// <summary>The targets of the last firing.</summary>
    public List<NPlayer> targetList { get; } = [];

    private static NBattleGameManager? Manager => NBattleGameManager.sm_Instance.IfExists();

    /// <summary>These are rolled against each target's immunity, in place of once for the firing.</summary>
    private bool IsCrowdControl => Kind.Maintain == MaintainType.Duration
        && Type is NBuffType.Stun or NBuffType.Silence or NBuffType.Fear or NBuffType.DealDamage;

    private bool ChangesItsEvent =>
        Type is NBuffType.IncreaseDamage or NBuffType.DecreaseDamage or NBuffType.IncreaseHeal or NBuffType.DecreaseHeal;

    public void Notify_Event(GameEvent gameEvent)
    {
        if (CanActive(gameEvent))
            TryActive(gameEvent);
    }

    /// <summary>Fires the buff and then those chained to it, whose own events and conditions play no part.</summary>
    public void TryActive(GameEvent gameEvent)
    {
        NBuffInstance? caller = null;
        for (var buff = this; buff is not null && buff.Fire(gameEvent, caller); buff = buff.FindChained())
            caller = buff;
    }

    public List<NPlayer> FindBuffApplyTargetList(GameEvent gameEvent, List<NPlayer>? calledBuffTargetList)
    {
        targetList.Clear();
        if (Manager is not { } manager || Holder is not { } holder)
            return targetList;

        switch (BuffData.ApplyType)
        {
            case NApplyType.Self: targetList.Add(holder); break;
            case NApplyType.EventCaster when gameEvent.BattleEvent?.Caster is { } caster: targetList.Add(caster); break;
            case NApplyType.EventTarget when gameEvent.BattleEvent?.Target is { } target: targetList.Add(target); break;
            case NApplyType.CalledBuffTargets: targetList.AddRange(calledBuffTargetList ?? []); break;
            default: manager.GetAppyPlayerList(holder, targetList, BuffData.ApplyType); break;
        }

        return targetList;
    }

    public void ListActive(GameEvent gameEvent, List<NPlayer> targets)
    {
        if (Type == NBuffType.CounterAttack)
        {
            Holder?.m_Ai.UseBaseSkill();
            return;
        }

        // A copy, because an effect may make this same buff fire again.
        foreach (var target in targets.ToArray())
        {
            if (!target.Exists())
                continue;

            if (!IsCrowdControl || NUtil.TestChance(ChanceAgainst(target)))
                Active(gameEvent, target);
            else
                Util.Debug.Log("Immuned");
        }
    }

    /// <returns>Whether the chain goes on.</returns>
    private bool Fire(GameEvent gameEvent, NBuffInstance? caller)
    {
        if (BuffData.ActiveLimit != 0 && ActivationsLeft == 0)
        {
            Retire();
            return false;
        }

        m_ActiveCouner++;
        if (!IsCrowdControl && !NUtil.TestChance(BuffData.ChancePer * 0.01f))
            return false;

        if (ChangesItsEvent)
        {
            // The announcement of a heal names no target, and only the healed unit's buffs hear it.
            if ((gameEvent.BattleEvent?.Target ?? Holder) is { } target)
                Active(gameEvent, target);
            return false;
        }

        if (FindBuffApplyTargetList(gameEvent, caller?.targetList).Count == 0)
            return false;

        calledBuffValue = caller?.lastBuffValue ?? calledBuffValue;
        ListActive(gameEvent, targetList);
        return true;
    }

    private NBuffInstance? FindChained()
    {
        if (BuffData.TryPassiveBuffId == 0)
            return null;

        // The one found earlier may have run out since, and been given anew.
        if (AdditionalActivation is not { IsBegin: true })
            AdditionalActivation = Ability.FindBuffInst(BuffData.ActiveBuffData);
        return AdditionalActivation == this ? null : AdditionalActivation;
    }

    private float ChanceAgainst(NPlayer target)
    {
        float immunity = (float)target.m_Ability.GetTotalBuffedStat(NStatType.CCImmun) * 0.01f;
        return immunity == 1 ? 0 : BuffData.ChancePer == 100 ? 1 : BuffData.ChancePer * 0.1f * (1 - immunity);
    }
}
