/*
 * Turns C# arithmetic and comparisons into nodes of a script graph. The operators calculate
 * nothing themselves: each wraps its operands in a function that runs only when Write is given a
 * graph. Compute and Compare then write the operands before the node that uses them. Memory
 * differs in that its variable is declared under a name and can be assigned through Set.
 */
using Wyrmspin.Battle.Script;
using static Wyrmspin.Battle.Script.VEZFunction;
using static Wyrmspin.Content.Battle.Scripts.GraphWriter;

namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>A number that a script works out anew wherever it is used.</summary>
/// <param name="write">Writes whatever nodes that takes, and gives the argument that stands for the result.</param>
public class Number(Func<GraphWriter, Variable> write)
{
    /// <summary>
    /// A constant needs no node, so the graph goes unused.
    /// </summary>
    public static implicit operator Number(float value) =>
        new(_ => new Variable { from = Variable.FromType.CONST, type = Variable.Type._float, fValue = value });

    public static Number operator +(Number left, Number right) => Compute(left, Operator.Operation.Add, right);

    public static Number operator -(Number left, Number right) => Compute(left, Operator.Operation.Subtract, right);

    public static Number operator *(Number left, Number right) => Compute(left, Operator.Operation.Multiply, right);

    public static Number operator /(Number left, Number right) => Compute(left, Operator.Operation.Divide, right);

    public static Condition operator >(Number left, Number right) => left.Compare(If.Comparison.Greater, right);

    public static Condition operator <(Number left, Number right) => left.Compare(If.Comparison.Less, right);

    public Condition Is(Number other) => Compare(If.Comparison.Equal, other);

    public Condition Is(Enum value) => Is(Convert.ToInt32(value));

    /// <summary>
    /// Multiplies before it divides: 25 percent of 80 becomes 80 * 25 = 2000, then 2000 / 100 = 20.
    /// </summary>
    public Number PercentOf(Number whole) => whole * this / 100;

    public Variable Write(GraphWriter graph) => write(graph);

    private static Number Compute(Number left, Operator.Operation operation, Number right) => new(graph =>
    {
        int result = graph.Declare(Variable.Type._float);
        graph.Write<Operator>(Literal(Operator.Mode.Compute), Literal(result), Literal(operation), left.Write(graph),
            right.Write(graph));
        return Reference(Variable.FromType.VEZ_VARIABLE, result);
    });

    private Condition Compare(If.Comparison comparison, Number other) =>
        new(graph => graph.Write<If>(Write(graph), Literal(comparison), other.Write(graph)));
}

/// <summary>A number that a script keeps from run to run. It begins at 0.</summary>
public sealed class Memory(string name)
    : Number(graph => Reference(Variable.FromType.VEZ_VARIABLE, graph.Declare(Variable.Type._float, name)))
{
    /// <summary>
    /// C# evaluates the arguments before the call, so a value that reads this same memory, such as
    /// times + 1, is written before the assignment. The two zeros fill the places where Compute
    /// passes the operation and the right operand.
    /// </summary>
    public Step Set(Number value) => graph => graph.Write<Operator>(
        Literal(Operator.Mode.Assign), Literal(Write(graph).iValue), Literal(0), value.Write(graph), Literal(0));
}
