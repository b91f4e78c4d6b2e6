using Wyrmspin.Battle.Script;
using Wyrmspin.Net;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

// Damage, healing and mana.
public partial class NPlayer
{
    private const int ManaForHit = 10, ManaForCriticalHit = 20;
    private const float HitFlashSeconds = 0.2f;

    private static readonly Color HitFlashColor = new(5, 2.5f, 2.5f, 1);

    public long totalDealDamage;
    public long totalTakeDamage;
    public long totalHealAmount;

    private bool CanBeHit =>
        m_PlayerState == NPlayerState.Enable
        && Manager is null or { BattleGameStep: NBattleGameManager.NBattleGameStep.BattleBegin }
        && NSession.TimeScale != 0;

    /// <summary>Takes one hit. It is ignored by a fallen unit, outside the fighting and while time stands still.</summary>
    public void TakeDamage(AttackEvent hit)
    {
        if (!CanBeHit)
            return;

        int damage = m_Ability.Exists() ? Suffer(hit) : DamageOf(hit);
        if (damage > 0)
            SetFlash(HitFlashColor, HitFlashSeconds);
        m_Ai.IfExists()?.AniState_Damage();
        m_VitalGaugeGui.IfExists()?.AddDamageText(damage, hit.DealType);
    }

    /// <summary>
    /// The healer is credited with the whole amount, also with what did not fit. The number over the unit shows what it gained.
    /// </summary>
    public void HPRecovery(NPlayer? healer, long amount)
    {
        long before = m_Ability.Hp;
        m_Ability.Hp += amount;
        if (healer.Exists())
            healer.totalHealAmount += amount;
        if (m_Ability.Hp > before)
            m_VitalGaugeGui.IfExists()?.AddDamageText(m_Ability.Hp - before, NVitalDealType.Recover);
    }

    public void MPRecovery(int amount) => m_Ability.Mana += amount;

    public void MPDamage(int amount) => m_Ability.Mana -= amount;

    private static int DamageOf(AttackEvent hit) => Math.Max(0, hit.GetTakeDamage());

    private int Suffer(AttackEvent hit)
    {
        if (hit.SkillInst?.DTData?.SkillType is NSkillType.Active or NSkillType.Base)
            MPRecovery(hit.IsCritical ? ManaForCriticalHit : ManaForHit);

        hit.EventType = NBattleEventType.TakeDamage;
        VEZManager.VEZEventCast(VEZEvent.PlayerEvent.Hit, hit);
        m_Ability.ClassifySituation_GameEvent(hit);

        int damage = DamageOf(hit);
        int dealt = hit.GetDealDamage();
        totalTakeDamage += dealt;
        if (hit.Caster.Exists())
            hit.Caster.totalDealDamage += dealt;
        Manager?.Notify_BattleGameEvent(new BattleEvent(NBattleEventType.TakeDamage, hit.Caster, this));

        // An answer to this hit may have felled the unit already, and a death is announced and rewarded only once.
        if (damage >= m_Ability.Hp && m_PlayerState == NPlayerState.Enable)
            return SufferLethal(hit);

        m_Ability.Hp -= damage;
        return damage;
    }

    private int SufferLethal(AttackEvent hit)
    {
        VEZManager.VEZEventCast(VEZEvent.PlayerEvent.Dead, hit);
        Manager?.Notify_BattleGameEvent(new BattleEvent(NBattleEventType.Death, hit.Caster, this));

        // Read anew, since those who heard of the death may have softened the blow.
        int damage = DamageOf(hit);
        m_Ability.Hp -= damage;
        if (m_Ability.Hp > 0 || m_PlayerState != NPlayerState.Enable)
            return damage;

        if (m_Ability.GetDeathEnableState())
            Fall();
        else
            m_Ability.Hp = 1;
        return damage;
    }

    private void Fall()
    {
        Manager?.DeadPlayers.Add(this);
        SetPlayerState(NPlayerState.Disable);
        m_Ability.RemoveBuffs();
        GrayPortrait(true);
    }
}
