/*
 * Carries out a firing on one target. Active announces the buff to the target's own buffs first,
 * then ApplyEffect acts by type, and last the visual effect is spawned and kept for BuffEnd to
 * destroy. Buffs that act by being held skip the first two steps and only show their effect. The
 * announcement doubles as a channel back: heal modifiers on the target change its BuffValue before
 * the heal is read from it.
 */
using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

// What each type does to a target when it fires.
public sealed partial class NBuffInstance
{
    public void Active(GameEvent gameEvent, NPlayer targetPlayer)
    {
        var cause = gameEvent.BattleEvent;
        if (HasEffectOn(cause))
        {
            // Must come before ApplyEffect. If a heal of 100 is announced and the target holds an
            // IncreaseHeal of 20, that buff fires during this call and raises BuffValue to 120,
            // which is what gets healed.
            var announcement = Announce(targetPlayer, cause, out int value);
            ApplyEffect(targetPlayer, value, announcement);
        }
        else if (!ActsByBeingHeld)
        {
            // Neither an effect for this event nor a held state, so nothing is shown either.
            return;
        }

        var anchor = targetPlayer.AniEventListener.IfExists()?.EffectParent.IfExists() ?? targetPlayer.Entity;
        KeepEffect(SpawnBuffEffect(Kind.ActEffectPathId, anchor, autoDestroy: false));
    }

    // Revival is not among them: only scripts bring a unit back.
    private bool HasEffectOn(BattleEvent? cause) => Type switch
    {
        NBuffType.IncreaseDamage or NBuffType.DecreaseDamage => cause is AttackEvent,
        NBuffType.IncreaseHeal or NBuffType.DecreaseHeal => cause is BuffEvent { BuffInst.Type: NBuffType.HPRecovery },
        NBuffType.DealDamage or NBuffType.DealAllDuratioDamage or NBuffType.HPRecovery or NBuffType.MPRecovery
            or NBuffType.MPDamage or NBuffType.AddBuff or NBuffType.AddRandomBuff or NBuffType.RemoveBuff
            or NBuffType.ChangeBaseAttack => true,
        _ => false,
    };

    /// <summary>
    /// Call it only after HasEffectOn has agreed to the cause: the casts and null-forgiving marks
    /// below rely on that check.
    /// </summary>
    private void ApplyEffect(NPlayer target, int value, BuffEvent announcement)
    {
        var cause = announcement.CalledBy;
        switch (Type)
        {
            // Damage modifiers deal nothing themselves; they add to a sum on the attack that set
            // them off, so several of them stack.
            case NBuffType.IncreaseDamage: ((AttackEvent)cause!).BuffIncreseDmg += value; break;
            case NBuffType.DecreaseDamage: ((AttackEvent)cause!).BuffIncreseDmg -= value; break;
            case NBuffType.IncreaseHeal: cause!.BuffValue += value; break;
            case NBuffType.DecreaseHeal: cause!.BuffValue -= value; break;
            case NBuffType.DealDamage: Hurt(target, value, announcement); break;
            case NBuffType.DealAllDuratioDamage: Hurt(target, value + SumDamageToCome(family: value), announcement); break;
            case NBuffType.HPRecovery: Heal(target, (long)announcement.BuffValue); break;
            case NBuffType.MPRecovery: target.MPRecovery(value); break;
            case NBuffType.MPDamage: target.MPDamage(value); break;
            case NBuffType.AddBuff: GiveAll(target, cause); break;
            case NBuffType.AddRandomBuff: GiveOne(target, cause); break;
            // The value is a family here, not an amount. Retire marks and queues each buff and
            // does not take it out of the list at once.
            case NBuffType.RemoveBuff: Ability.ImuunityBuffList(value, static buff => buff.Retire()); break;
            // Without a linked skill no case matches and the base attack stays as it is.
            case NBuffType.ChangeBaseAttack when BuffData.LinkedSkill is { } skill:
                target.m_Ability.ChangeBaseSkill([skill]);
                break;
        }
    }

    /// <summary>
    /// The new attack keeps the announcement as its cause and this buff as its source; its caster
    /// is null once the giver is gone.
    /// </summary>
    private void Hurt(NPlayer target, double damage, BuffEvent announcement) =>
        target.TakeDamage(new AttackEvent(announcement, damage, NBattleEventType.None, m_CastPlayer.IfExists(), target, this));

    // Health must not cross 0 here in either direction: the unit would be neither standing nor fallen.
    private void Heal(NPlayer target, long amount)
    {
        if (amount > 0 && target.m_PlayerState == NPlayerState.Enable)
            target.HPRecovery(m_CastPlayer, amount);
    }

    /// <summary>What the holder's damage over time of one family has yet to deal.</summary>
    private double SumDamageToCome(int family) => Ability.BuffInstList
        .Where(buff => buff.IsLiveMemberOf(family) && buff.Type == NBuffType.DealDamage)
        .Where(buff => buff.Kind.Maintain == MaintainType.Duration)
        .Sum(buff => buff.GetBuffValue(null) * buff.ActivationsLeft);

    private void GiveAll(NPlayer target, BattleEvent? cause)
    {
        foreach (float id in BuffData.BuffValue)
        {
            // The first buff that is refused ends the round, so the order of ids in the row
            // matters.
            if (!Give(target, id, cause))
                return;
        }
    }

    private void GiveOne(NPlayer target, BattleEvent? cause) =>
        Give(target, BuffData.BuffValue[NUtil.Random(0, BuffData.BuffValue.Count)], cause);

    private bool Give(NPlayer target, float buffId, BattleEvent? cause)
    {
        // Ids share the float list with plain values. A float holds whole numbers exactly only up
        // to 16,777,216, so ids have to stay within that.
        var row = CDT_BuffDataManager.Instance.GetInfo((int)buffId);
        if (row is null)
            Log.Error($"Table have not {buffId}buff by{BuffData.Id}bufff");
        if (target.m_Ability.AddBuffInstance(row, cause) is not { } given)
            return false;

        // Fire hands this figure to the next buff in the chain. After GiveAll it is that of the
        // last buff given.
        lastBuffValue = given.lastBuffValue;
        return true;
    }
}
