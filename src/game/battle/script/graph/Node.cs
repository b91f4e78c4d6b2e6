namespace Wyrmspin.Battle.Script;

/// <summary>One step of a graph: a function, its arguments and the nodes that may follow.</summary>
public sealed class Node
{
    public const int LinkCount = 6;
    public const int NotConnected = -1;

    /// <summary>Names the node's function.</summary>
    [Authored] public int id;

    /// <summary>The arguments, whose meaning the function fixes.</summary>
    [Authored] public List<Variable> variable = [];

    /// <summary>For each outgoing link, the place of the following node in the script's list.</summary>
    [Authored] public int[] next = [.. Enumerable.Repeat(NotConnected, LinkCount)];

    /// <summary>None until the script is built, and for an unknown id.</summary>
    public VEZFunction.BaseFunction? Function { get; internal set; }

    /// <summary>An event node's outputs are always the same variables, so they are looked up by name only once.</summary>
    internal EventOutputs? Outputs { get; set; }
}
