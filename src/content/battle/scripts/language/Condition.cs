namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>A question that a script asks.</summary>
/// <param name="write">Writes the nodes, leaves open the links for yes and gives those for no.</param>
public sealed class Condition(Func<GraphWriter, List<Link>> write)
{
    public static Condition operator !(Condition condition) => new(graph =>
    {
        var no = condition.Write(graph);
        (no, graph.Open) = (graph.Open, no);
        return no;
    });

    /// <summary>They are asked in order, and none after the first no.</summary>
    public static Condition All(params Condition[] conditions) =>
        new(graph => [.. conditions.SelectMany(condition => condition.Write(graph))]);

    public List<Link> Write(GraphWriter graph) => write(graph);

    public Step Then(params Step[] steps) => graph =>
    {
        var no = Write(graph);
        foreach (var step in steps)
            step(graph);
        graph.Open.AddRange(no);
    };
}
