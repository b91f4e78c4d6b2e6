using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle.Script;

// Script buffs: giving, finding and removing them, and what they do to their holder. Table buffs are out of their reach.
public static partial class VEZFunction
{
    /// <summary>What the id that a node is given is compared with.</summary>
    public enum BuffMatch
    {
        Type,
        Family,
        Any,
    }

    private static bool Matches(PelnaBuffVEZ buff, BuffMatch match, int id) => match switch
    {
        BuffMatch.Type => buff.DTData?.Id == id,
        BuffMatch.Family => buff.DTData?.ImmunityId == id,
        _ => true,
    };

    private static bool Holds(NPlayer unit, BuffMatch match, int id)
    {
        foreach (var buff in unit.m_Ability.BuffVEZList)
        {
            if (Matches(buff, match, id))
                return true;
        }

        return false;
    }

    private static int IdIn(Variable variable) =>
        variable.type == Variable.Type._integer ? variable.iValue : (int)variable.fValue;

    /// <summary>Target, buff type, five values for the buff's script. It heeds neither stack limits nor immunities.</summary>
    public sealed class AddBuff() : ActionFunction(id: 103, argumentCount: 2 + ValueCount)
    {
        public const int ValueCount = 5;

        protected override void Act(NodeCall call)
        {
            int typeId = call.Whole(1);
            List<float> values = [.. Enumerable.Range(2, ValueCount).Select(call.Number)];
            if (CDT_BuffTypeManager.Instance.GetInfo(typeId) is not { } type)
            {
                Engine.Log.Warning($"need buffType table{typeId}");
                return;
            }

            foreach (var unit in call.TargetsOrNone(0) ?? [])
                Addbuff(unit, type, call.Script.Owner, values);
        }

        private static void Addbuff(NPlayer owner, DT_BuffType_Info type, NPlayer? caster, List<float> values)
        {
            if (type.ActionScript is not { } template)
            {
                Engine.Log.Warning($"needScript name : {type.ActionScriptPath}");
                return;
            }

            var buff = template.Copy(owner.Entity);
            buff.Init(owner, type, caster, values);
            owner.m_Ability.BuffVEZList.Add(buff);
            owner.VitalGaugeGui.IfExists()?.TryAddBuffUI(type);
        }
    }

    /// <summary>Target, match, id, and how many of the newest matches to remove: 0 for all.</summary>
    public sealed class RemoveBuff() : ActionFunction(id: 204, argumentCount: 4)
    {
        protected override void Act(NodeCall call)
        {
            var (match, buffId, count) = ((BuffMatch)call.Literal(1), IdIn(call[2]), call.Whole(3));
            foreach (var unit in call.TargetsOrNone(0) ?? [])
                RemovePlayerBuff(unit, match, buffId, count);
        }

        private static void RemovePlayerBuff(NPlayer owner, BuffMatch match, int buffId, int count)
        {
            var buffs = owner.m_Ability.BuffVEZList;
            for (int i = buffs.Count - 1; i >= 0; i--)
            {
                if (!Matches(buffs[i], match, buffId))
                    continue;

                buffs[i].Entity.Destroy();
                buffs.RemoveAt(i);
                if (count != 0 && --count == 0)
                    return;
            }
        }
    }

    /// <summary>Unit, match, id. A fallen unit holds nothing.</summary>
    public sealed class HaveBuff() : BaseFunction(id: 109, argumentCount: 3, tailCnt: 2)
    {
        protected override int Run(NodeCall call)
        {
            var (unit, match, buffId) = (call[0].oValue as NPlayer, (BuffMatch)call.Literal(1), IdIn(call[2]));
            if (!unit.Exists() || unit.m_Ability.Hp <= 0)
                return Otherwise;
            return match is BuffMatch.Type or BuffMatch.Family ? Branch(Holds(unit, match, buffId)) : End;
        }
    }

    /// <summary>Stat, amount.</summary>
    public sealed class AddStat() : ActionFunction(id: 107, argumentCount: 2), IBuffOnly
    {
        protected override void Act(NodeCall call)
        {
            var (stat, amount) = ((NStatType)call.Literal(0), call.Number(1));
            if (call.Script is PelnaBuffVEZ buff)
                buff.AddStat[stat] = buff.AddStat.GetValueOrDefault(stat) + amount;
            else
                Engine.Log.Error("Need PelnaBuffVEZ");
        }
    }

    /// <summary>State, and whether to switch it on.</summary>
    public sealed class SetState() : ActionFunction(id: 106, argumentCount: 2), IBuffOnly
    {
        protected override void Act(NodeCall call)
        {
            var state = (DragonStateEffectType)call.Literal(0);
            if (call[1].bValue)
                call.Buff.StateEffect.Add(state);
            else
                call.Buff.StateEffect.Remove(state);
        }
    }

    /// <summary>Target, an argument that is not read, and the path row of an effect that ends with the buff.</summary>
    public sealed class SpwnEffect() : ActionFunction(id: 206, argumentCount: 3), IBuffOnly
    {
        private const float RoundingNudge = 0.0000001f;

        protected override void Act(NodeCall call)
        {
            var (buff, pathId) = (call.Buff, (int)(call.Number(2) + RoundingNudge));
            foreach (var unit in call.Targets(0))
                buff.SpawnBuffEffect(pathId, unit.Entity, destroyWithBuff: true, autoDestroy: false);
        }
    }

    /// <summary>The skill that becomes the owner's only base attack.</summary>
    public sealed class ChangeBaseAttack() : ActionFunction(id: 108, argumentCount: 1)
    {
        protected override void Act(NodeCall call) =>
            call.Owner.m_Ability.ChangeBaseSkill([CDT_SkillDataManager.Instance.GetInfo(call.Whole(0))]);
    }
}
