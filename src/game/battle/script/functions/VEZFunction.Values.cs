/*
 * Draws random numbers and does arithmetic for scripts, writing the results to graph variables.
 * The target is found through the index that its argument holds, while the operands are resolved
 * as ordinary arguments. The target's kind, not the operands', decides the arithmetic, and
 * operands are converted before the calculation. So 7 divided by 2 gives 3 in a whole-number
 * variable and 3.5 in a float.
 */
using System.Numerics;

namespace Wyrmspin.Battle.Script;

// Working out numbers. The result goes into a graph variable, whose kind decides between whole numbers and floats.
public static partial class VEZFunction
{
    /// <summary>The graph variable, the least and the most, which a whole number stays below.</summary>
    public sealed class Random() : ActionFunction(id: 14, argumentCount: 3)
    {
        protected override void Act(NodeCall call)
        {
            var (target, min, max) = (call.GraphVariable(0), call[1], call[2]);
            // Any target that is not a whole number gets its result in the float field.
            if (target.type == Variable.Type._integer)
                target.iValue = call.Script.Random(VariableCast_Integer(min), VariableCast_Integer(max));
            else
                target.fValue = call.Script.Random(VariableCast_Float(min), VariableCast_Float(max));
        }
    }

    /// <summary>Mode, the graph variable, operation, left, right. An assignment takes the left.</summary>
    public sealed class Operator() : ActionFunction(id: 17, argumentCount: 5)
    {
        public enum Mode
        {
            Assign,
            Compute,
        }

        public enum Operation
        {
            Add,
            Subtract,
            Multiply,
            Divide,
        }

        protected override void Act(NodeCall call)
        {
            var (mode, target, operation) = ((Mode)call.Literal(0), call.GraphVariable(1), (Operation)call.Literal(2));
            // Both operands are resolved even for an assignment, so the node must have its fifth
            // argument although only the left is used.
            var (left, right) = (call[3], call[4]);
            switch (mode, target.type)
            {
                case (Mode.Assign, Variable.Type._sceneObject):
                    target.goValue = VariableCast_Entity(left);
                    break;
                case (Mode.Assign, Variable.Type._integer):
                    target.iValue = VariableCast_Integer(left);
                    break;
                case (Mode.Assign, Variable.Type._float):
                    target.fValue = VariableCast_Float(left);
                    break;
                case (Mode.Compute, Variable.Type._integer):
                    // An unknown operation computes null, which leaves the target at its old
                    // value.
                    target.iValue =
                        ComputeWhole(VariableCast_Integer(left), operation, VariableCast_Integer(right)) ?? target.iValue;
                    break;
                case (Mode.Compute, Variable.Type._float):
                    target.fValue = Compute(VariableCast_Float(left), operation, VariableCast_Float(right)) ?? target.fValue;
                    break;
                // Reached by a known mode whose target is of another kind; it is logged and the
                // target stays as it was. A mode outside the enum matches no case and does
                // nothing.
                case (Mode.Assign or Mode.Compute, _):
                    Util.Debug.Log("연산 오류");
                    break;
            }
        }

        /// <summary>
        /// Whole division by zero would throw, so it yields 0 instead. Floats skip this check, and
        /// there 1 / 0 gives infinity and 0 / 0 gives NaN.
        /// </summary>
        private static int? ComputeWhole(int left, Operation operation, int right) =>
            operation == Operation.Divide && right == 0 ? 0 : Compute(left, operation, right);

        private static T? Compute<T>(T left, Operation operation, T right) where T : struct, INumber<T> => operation switch
        {
            Operation.Add => left + right,
            Operation.Subtract => left - right,
            Operation.Multiply => left * right,
            Operation.Divide => left / right,
            _ => null,
        };
    }
}
