using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle.Script;

// Damage, healing and revival, in the name of the script's owner. A target is one unit or a list of them.
public static partial class VEZFunction
{
    /// <summary>Target, damage.</summary>
    public sealed class DealDamage() : ActionFunction(id: 102, argumentCount: 2)
    {
        protected override void Act(NodeCall call)
        {
            float damage = call.Number(1);
            foreach (var unit in call.Targets(0))
                Deal(damage, unit, call.Script.Owner);
        }

        private static void Deal(float damage, NPlayer target, NPlayer? caster) =>
            target.TakeDamage(new AttackEvent(NBattleEventType.Hit, damage, caster, target));
    }

    /// <summary>A hit that is about to land, and what to add to its damage before all factors.</summary>
    public sealed class AddDamage() : ActionFunction(id: 203, argumentCount: 2)
    {
        protected override void Act(NodeCall call) => ((AttackEvent)call[0].oValue!).AddDamage(call.Number(1));
    }

    /// <summary>A battle event, such as a recovery that is under way, and what to add to its value.</summary>
    public sealed class AddEventValue() : ActionFunction(id: 205, argumentCount: 2)
    {
        protected override void Act(NodeCall call) => ((BattleEvent)call[0].oValue!).BuffValue += call.Number(1);
    }

    /// <summary>Target, vital, amount. The fallen are not healed, but do get mana.</summary>
    public sealed class Recovery() : ActionFunction(id: 202, argumentCount: 3)
    {
        public enum Vital
        {
            Health,
            Mana,
        }

        protected override void Act(NodeCall call)
        {
            var (vital, amount) = ((Vital)call.Literal(1), call.Number(2));
            foreach (var unit in call.Targets(0))
            {
                if (vital == Vital.Health)
                    Heal(amount, unit, call.Script.Owner);
                else
                    RaiseMana(amount, unit, call.Script.Owner);
            }
        }

        private static void Heal(float amount, NPlayer target, NPlayer? caster)
        {
            if (target.m_Ability.Hp <= 0)
                return;

            // Handlers may take away more than there was. A recovery never wounds: health that it took to 0 would leave the unit
            // neither standing nor fallen.
            long settled = (long)Announce(NBattleEventType.RecoverHP, amount, target, caster);
            if (target.m_Ability.Hp > 0 && settled > 0)
                target.HPRecovery(caster, settled);
        }

        private static void RaiseMana(float amount, NPlayer target, NPlayer? caster) =>
            target.MPRecovery((int)Announce(NBattleEventType.RecoverMP, amount, target, caster));

        /// <returns>The amount as the other scripts leave it.</returns>
        private static double Announce(NBattleEventType type, float amount, NPlayer target, NPlayer? caster)
        {
            var recovery = new BattleEvent(type, caster, target, amount);
            VEZManager.VEZEventCast(VEZEvent.PlayerEvent.Recorver, recovery);
            return recovery.BuffValue;
        }
    }

    /// <summary>Target, measure, amount. It does not ask whether the unit has fallen.</summary>
    public sealed class Resurrection() : ActionFunction(id: 201, argumentCount: 3)
    {
        public enum Measure
        {
            Points,
            ShareOfMaxHealth,
        }

        protected override void Act(NodeCall call)
        {
            var (measure, amount) = ((Measure)call.Literal(1), call.Number(2));
            foreach (var unit in call.Targets(0))
                Resullercte(amount, measure, unit);
        }

        private static void Resullercte(float amount, Measure measure, NPlayer target)
        {
            long health = measure switch
            {
                Measure.Points => (long)amount,
                Measure.ShareOfMaxHealth => (long)(amount * target.m_Ability.GetTotalBuffedStat(NStatType.MaxHealth)),
                _ => 0,
            };
            if (health <= 0)
                return;

            target.m_Ability.Hp = health;
            target.Entity.SetActive(true);
            target.SetPlayerState(NPlayerState.Enable);
            target.m_Ai.SetAiState_None();

            // The units of the wave battle have none.
            target.VitalGaugeGui.IfExists()?.Init(target);
        }
    }
}
