/*
 * Copies the data of each event into the outputs of an event node, by position, so that the graph
 * can read them as variables. BaseEvent.GetEventVarList names the outputs on the node's first run,
 * then calls Fill when there is data, and Fill hands its values to Store. Store writes value i to
 * node variable i + 1, so the order of its arguments is the order that graphs rely on, and their
 * number must match outputCount.
 */
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle.Script;

// The outputs of each event, in order. A kind that has no builder has none.
public static partial class VEZEvent
{
    public sealed class HitEvent() : BaseEvent(PlayerEvent.Hit, outputCount: 3)
    {
        protected override void Fill(Node node, object data)
        {
            // Data of another type sets all three outputs to null here, whereas Dead casts and
            // throws.
            var hit = data as AttackEvent;
            Store(node, hit?.Caster, hit?.Target, hit);
        }
    }

    public sealed class Dead() : BaseEvent(PlayerEvent.Dead, outputCount: 3)
    {
        protected override void Fill(Node node, object data)
        {
            var hit = (AttackEvent)data;
            Store(node, hit.Caster, hit.Target, hit);
        }
    }

    public sealed class ReadyToAttackEvent() : BaseEvent(PlayerEvent.GetTurn, outputCount: 1)
    {
        protected override void Fill(Node node, object data) => Store(node, data as NPlayer);
    }

    public sealed class UseActiveSkill() : BaseEvent(PlayerEvent.UseActiveSkill, outputCount: 2)
    {
        protected override void Fill(Node node, object data)
        {
            var (unit, skill) = (Param)data;
            Store(node, unit, skill);
        }

        public readonly record struct Param(NPlayer ActivePlayer, NSkillInstance ActivedSkill);
    }

    public sealed class Recorver() : BaseEvent(PlayerEvent.Recorver, outputCount: 1)
    {
        /// <summary>
        /// The data object itself becomes the output, so a script that changes it works on the very
        /// object that was raised.
        /// </summary>
        protected override void Fill(Node node, object data) => Store(node, data);
    }

    public sealed class SkillActive() : BaseEvent(PlayerEvent.ActiveSkill, outputCount: 3)
    {
        protected override bool NeedsData => true;

        protected override void Fill(Node node, object data)
        {
            var acted = (EventData)data;
            // A list wins over a single unit, and with neither the first output is null.
            Store(node, (object?)acted.TargetList ?? acted.Target, acted.Ownner, acted.SkillDT);
        }

        public readonly record struct EventData(
            NPlayer? Target, List<NPlayer>? TargetList, NPlayer? Ownner, DT_SkillData_Info? SkillDT);
    }

    public sealed class ActiveBuff() : BaseEvent(PlayerEvent.ActiveBuff, outputCount: 6)
    {
        protected override bool NeedsData => true;

        protected override void Fill(Node node, object data)
        {
            // The record's order is not the outputs' order: its third field, the list, merges with
            // the first, so seven fields fill six outputs.
            var (target, caster, targets, owner, skill, buff, values) = (EventData)data;
            Store(node, (object?)targets ?? target, caster, owner, skill, buff, values);
        }

        public readonly record struct EventData(
            NPlayer? Target, NPlayer? Caster, List<NPlayer>? TargetList, NPlayer? Ownner, DT_SkillData_Info? Skill,
            NBuffInstance? Buff, List<float>? BuffValues);
    }
}
