using Wyrmspin.Battle.Script;

namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>Something that a script does, as the nodes that it writes.</summary>
public delegate void Step(GraphWriter graph);

/// <summary>An outgoing link of a node.</summary>
public readonly record struct Link(Node Node, int Index);

/// <summary>Appends nodes to a script. Each is joined to all links that are open, which is how branches meet again.</summary>
public sealed class GraphWriter(BasicVEZ script)
{
    public BasicVEZ Script => script;

    /// <summary>The links that the next node will follow.</summary>
    public List<Link> Open { get; set; } = [];

    /// <summary>The template of a script that follows the rules. Those of one event run in the order given.</summary>
    public static Entity Template<TScript>(string name, params Rule[] rules) where TScript : BasicVEZ, new()
    {
        var template = new Entity(name);
        var graph = new GraphWriter(template.Add<TScript>());
        foreach (var chain in rules.GroupBy(rule => rule.Event))
        {
            graph.Write<VEZFunction.Event>([new Variable { sValue = $"{chain.Key}" }, .. Output.AllOf(chain.Key)]);
            foreach (var rule in chain)
                rule.Step(graph);
            graph.Write<VEZFunction.Finish>();
        }

        return template;
    }

    /// <summary>An argument that is read as it stands: a mode, a stat or an index.</summary>
    public static Variable Literal(int value) => new() { from = Variable.FromType.CONST, iValue = value };

    public static Variable Literal(Enum value) => Literal(Convert.ToInt32(value));

    public static Variable Reference(Variable.FromType list, int index) =>
        new() { from = list, type = Variable.Type._class, iValue = index };

    /// <summary>Writes a node and goes on from its first link.</summary>
    /// <returns>Its other links.</returns>
    public List<Link> Write<TFunction>(params Variable[] arguments) where TFunction : VEZFunction.BaseFunction, new()
    {
        var function = new TFunction();
        var node = new Node { id = function.id, variable = [.. arguments] };
        foreach (var link in Open)
            link.Node.next[link.Index] = script.nodeList.Count;
        script.nodeList.Add(node);

        var links = Enumerable.Range(0, function.tailCnt).Select(index => new Link(node, index)).ToList();
        Open = [.. links.Take(1)];
        return [.. links.Skip(1)];
    }

    /// <summary>
    /// The index of the graph variable of that name, which is added if need be. Without a name it is always a new one.
    /// </summary>
    public int Declare(Variable.Type type, string? name = null)
    {
        var variables = script.variableList;
        if (variables.FindIndex(variable => variable.name == name) is >= 0 and var known)
            return known;

        // Any other origin would make a variable that holds an object stand for the graph's first variable.
        variables.Add(new Variable { from = Variable.FromType.CONST, type = type, name = name ?? $"#{variables.Count}" });
        return variables.Count - 1;
    }
}
