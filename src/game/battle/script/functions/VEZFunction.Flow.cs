/*
 * Starts, branches and ends the chains of nodes in a script's graph. The number that Run returns
 * decides how the chain goes on: Event and Log continue, If picks a branch, and the Finish
 * functions end or refuse. FinishSkillVEZ and FinishBuffVEZ can first announce what was done
 * through VEZManager, which runs the other scripts' handlers before the call returns. The
 * announced records are unpacked again by the builders in VEZEvent.
 */
using System.Numerics;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle.Script;

// Where chains begin, branch and end.
public static partial class VEZFunction
{
    /// <summary>The event's name, then its outputs.</summary>
    public sealed class Event() : BaseFunction(id: 1, argumentCount: 1, headCnt: 0), IEvent
    {
        /// <summary>
        /// A node whose kind is unset or has no builder gets an empty set of outputs, created once
        /// and kept on the node.
        /// </summary>
        public EventOutputs GetEventVarList(BasicVEZ script, Node node, object? data) =>
            node.variable[0].eValue is { } kind && VEZManager.EventFunctionDic.TryGetValue(kind, out var builder)
                ? builder.GetEventVarList(script, node, data)
                : node.Outputs ??= [];

        protected override int Run(NodeCall call) => Continue;
    }

    public sealed class Finish() : BaseFunction(id: 4, argumentCount: 0, tailCnt: 0)
    {
        protected override int Run(NodeCall call) => End;
    }

    /// <summary>Does nothing.</summary>
    public sealed class Log() : BaseFunction(id: 8, argumentCount: 0)
    {
        protected override int Run(NodeCall call) => Continue;
    }

    /// <summary>Left, comparison, right. The left one's kind decides how they are compared.</summary>
    public sealed class If() : BaseFunction(id: 11, argumentCount: 3, tailCnt: 2)
    {
        /// <summary>
        /// Graphs store these as numbers, Equal as 0 up to AtMost as 4, so a new comparison belongs
        /// at the end.
        /// </summary>
        public enum Comparison
        {
            Equal,
            Greater,
            Less,
            AtLeast,
            AtMost,
        }

        protected override int Run(NodeCall call)
        {
            var (left, comparison, right) = (call[0], (Comparison)call.Literal(1), call[2]);
            // The right side is converted to the left one's kind, so swapping the two arguments
            // can change the result. Objects are equal only if they are the same instance.
            return Branch(left.type switch
            {
                Variable.Type._bool => OnlyEqual(left.bValue == right.bValue, comparison, "bool는 == 연산만 가능하다."),
                Variable.Type._integer => Compare(left.iValue, comparison, VariableCast_Integer(right)),
                Variable.Type._float => Compare(left.fValue, comparison, VariableCast_Float(right)),
                Variable.Type._sceneObject => OnlyEqual(
                    left.goValue.IfExists() == VariableCast_Entity(right).IfExists(), comparison, "gameobject는 == 연산만 가능하다."),
                Variable.Type._class => left.oValue == right.oValue,
                _ => Complain("지원하지 않는 타입이 있습니다. if 확인 해볼것!"),
            });
        }

        /// <summary>
        /// A number outside the enum compares as false, as does an ordered comparison with a float
        /// NaN.
        /// </summary>
        private static bool Compare<T>(T left, Comparison comparison, T right) where T : INumber<T> => comparison switch
        {
            Comparison.Equal => left == right,
            Comparison.Greater => left > right,
            Comparison.Less => left < right,
            Comparison.AtLeast => left >= right,
            Comparison.AtMost => left <= right,
            _ => false,
        };

        /// <summary>
        /// Any comparison but Equal is logged and yields false, even when the two values are equal.
        /// </summary>
        private static bool OnlyEqual(bool areEqual, Comparison comparison, string complaint) =>
            comparison == Comparison.Equal ? areEqual : Complain(complaint);

        private static bool Complain(string complaint)
        {
            Util.Debug.Log(complaint);
            return false;
        }
    }

    /// <summary>Mode, and perhaps the targets that the other scripts are to hear of.</summary>
    public sealed class FinishSkillVEZ() : BaseFunction(id: 104, argumentCount: 1, tailCnt: 0)
    {
        public enum Mode
        {
            Announce,
            Refuse,
        }

        protected override int Run(NodeCall call)
        {
            var mode = (Mode)call.Literal(0);
            // The node needs only its mode, so the targets are looked for before they are read;
            // without them nothing is announced.
            if (mode == Mode.Announce && call.Has(1))
                Announce(call, call[1].oValue);
            return mode == Mode.Refuse ? Refuse : End;
        }

        /// <summary>
        /// The casts put the targets in one field or the other, and SkillActive.Fill joins them
        /// again. An object of any other type leaves both null, and the event is still raised.
        /// </summary>
        private static void Announce(NodeCall call, object? targets) => VEZManager.VEZEventCast(
            VEZEvent.PlayerEvent.ActiveSkill,
            new VEZEvent.SkillActive.EventData(
                targets as NPlayer, targets as List<NPlayer>, call.Code<NPlayer>(PelnaSkillVEZ.OwnerVariable),
                call.Code<DT_SkillData_Info>(PelnaSkillVEZ.SkillVariable)));
    }

    /// <summary>Mode, and perhaps the targets that the other scripts are to hear of.</summary>
    public sealed class FinishBuffVEZ() : BaseFunction(id: 105, argumentCount: 1, tailCnt: 0)
    {
        /// <summary>
        /// The numbers differ from those of FinishSkillVEZ.Mode: Refuse is 2 here and 1 there.
        /// </summary>
        public enum Mode
        {
            Announce,
            Remove,
            Refuse,
        }

        protected override int Run(NodeCall call)
        {
            var mode = (Mode)call.Literal(0);
            if (mode == Mode.Announce && call.Has(1))
                Announce(call, call[1].oValue);
            if (mode == Mode.Remove)
                Remove(call);
            return mode == Mode.Refuse ? Refuse : End;
        }

        /// <summary>
        /// The skill is left null, so the fourth output of ActiveBuff is empty for events raised
        /// here.
        /// </summary>
        private static void Announce(NodeCall call, object? targets) => VEZManager.VEZEventCast(
            VEZEvent.PlayerEvent.ActiveBuff,
            new VEZEvent.ActiveBuff.EventData(
                targets as NPlayer, call.Code<NPlayer>(PelnaBuffVEZ.CasterVariable), targets as List<NPlayer>,
                call.Code<NPlayer>(PelnaBuffVEZ.OwnerVariable), Skill: null, call.Code<NBuffInstance>(PelnaBuffVEZ.BuffVariable),
                call.Code<List<float>>(PelnaBuffVEZ.ValuesVariable)));

        /// <summary>
        /// Takes just this script out of its owner's list, not others of the same buff type, then
        /// destroys its entity. Without an owner it throws before anything is changed.
        /// </summary>
        private static void Remove(NodeCall call)
        {
            call.Owner.m_Ability.BuffVEZList.RemoveAll(buff => buff == call.Script);
            call.Script.Entity.Destroy();
        }
    }
}
