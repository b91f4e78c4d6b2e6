using Wyrmspin.Battle.Script;

namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>An object that a script is handed, or one that it reaches from there through members.</summary>
/// <param name="start">Gives a new reference to the object at which the path begins.</param>
/// <param name="path">Members of the collectors' enumerations.</param>
public class Subject(Func<GraphWriter, Variable> start, params Enum[] path)
{
    protected Subject(Subject other) : this(other.Start, other.Path)
    {
    }

    private Func<GraphWriter, Variable> Start => start;
    private Enum[] Path => path;

    public Subject Follow(Enum member) => new(start, [.. path, member]);

    public Number Read(Enum member) => new(graph => Follow(member).Write(graph, Variable.Type._float));

    public Condition Is(Subject other) => new(graph =>
        graph.Write<VEZFunction.If>(Write(graph), GraphWriter.Literal(VEZFunction.If.Comparison.Equal), other.Write(graph)));

    public Variable Write(GraphWriter graph) => Write(graph, Variable.Type._class);

    private static string CollectorOf(Enum member) =>
        VEZManager.GetClassMemeberDic.Single(entry => entry.Value.GetType() == member.GetType().DeclaringType).Key;

    private Variable Write(GraphWriter graph, Variable.Type end)
    {
        var reference = start(graph);
        if (path.Length == 0)
            return reference;

        // Each step names the member that fills the one after it, so the chain is put together from its end.
        var step = new Variable { from = Variable.FromType.CONST, type = end };
        for (int i = path.Length - 1; i >= 0; i--)
        {
            step = new Variable
            {
                from = Variable.FromType.CONST,
                type = Variable.Type._class,
                sValue = CollectorOf(path[i]),
                iValue = Convert.ToInt32(path[i]),
                subVariables = [step],
            };
        }

        reference.subVariables.Add(step);
        return reference;
    }
}
