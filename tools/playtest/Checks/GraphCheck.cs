/*
 * Walks a copy of a script's node graph without running it, and yields a line for each broken
 * node, repeated event or misused event output. FindFaults first builds the variable lists, which
 * IsDangling measures indexes against, then tests the nodes one by one, and last follows the links
 * from each event to see which outputs its chain reads. The template itself is left alone, since
 * the work is done on the copy.
 */
using Wyrmspin.Battle.Script;
using static Wyrmspin.Battle.Script.Variable;

namespace Wyrmspin.Playtest.Checks;

/// <summary>Finds what would make a graph fail, or read zeroes, on a branch that a battle may seldom reach.</summary>
public sealed class GraphCheck(BasicVEZ template)
{
    // Under a holder outside the scene the copy does not wake, so an unknown event is reported here and not thrown.
    private readonly BasicVEZ script = template.Copy(new Entity());

    public IEnumerable<string> FindFaults()
    {
        script.BuildVarList();
        var events = script.nodeList.OfType<Node>().Where(IsEvent).ToList();
        return
        [
            .. script.nodeList.SelectMany((node, index) => NodeFaults(node).Select(fault => $"node {index} {fault}")),
            .. events.CountBy(node => node.variable[0].sValue).Where(kind => kind.Value > 1)
                .Select(kind => $"{kind.Key} has more than one node"),
            .. events.SelectMany(node => EventFaults(node).Select(fault => $"{node.variable[0].sValue} {fault}")),
        ];
    }

    /// <summary>
    /// The count is tested here because the callers read variable[0], the event's name, without
    /// looking.
    /// </summary>
    private static bool IsEvent(Node node) =>
        VEZManager.GetNodeFunction(node.id) is VEZFunction.IEvent && node.variable.Count > 0;

    /// <summary>
    /// Follows a chain of member reads. A step names a type in sValue and a member of it by index
    /// in iValue, and the type of the step after it decides whether the index counts object members
    /// or value members. With three names, index 3 is a fault. The last step reads no further
    /// member, so it is not tested.
    /// </summary>
    private static IEnumerable<string> PathFaults(Variable? step)
    {
        for (; step?.NextStep is { } next; step = next)
        {
            if (!VEZManager.GetClassMemeberDic.TryGetValue(step.sValue, out var collector))
                yield return $"reads a member of the unknown type \"{step.sValue}\"";
            else if (step.iValue >= (next.type == Variable.Type._class ? collector.memberObjNames : collector.memberValueNames)
                .Length)
                yield return $"reads the unknown member {step.iValue} of {step.sValue}";
        }
    }

    private IEnumerable<string> NodeFaults(Node? node)
    {
        if (node is null || VEZManager.GetNodeFunction(node.id) is not { } function)
        {
            // The later tests all need the function, so nothing more can be said of this node.
            yield return "has no function";
            yield break;
        }

        if (node.variable.Count < function.ArgumentCount)
            yield return $"has {node.variable.Count} of the {function.ArgumentCount} arguments of {function.GetType().Name}";
        // Links past tailCnt are ignored, as the function has no use for them by its own count.
        if (node.next.Take(function.tailCnt).Any(link => NodeAt(link) is null))
            yield return "has an open link";
        if (function is VEZFunction.IBuffOnly && script is not PelnaBuffVEZ)
            yield return "works only in a buff's script";
        if (node.variable.Exists(IsDangling))
            yield return "refers to a variable that does not exist";
        foreach (string fault in node.variable.SelectMany(argument => PathFaults(argument.NextStep)))
            yield return fault;
    }

    /// <summary>
    /// The cast turns a negative index into a huge one, -1 into 4294967295, so one comparison
    /// catches both ends. Arguments from other sources are measured against long.MaxValue and so
    /// never dangle.
    /// </summary>
    private bool IsDangling(Variable argument) => (uint)argument.iValue >= argument.from switch
    {
        FromType.VEZ_VARIABLE => script.variableList.Count,
        FromType.CODE_LOCAL => script.codeVariableList.Count,
        FromType.CODE_GLOBAL => VEZManager.globalVariableList.Count,
        _ => long.MaxValue,
    };

    /// <summary>
    /// Outputs follow the event's name in the variable list. Unnamed ones drop out and equal names
    /// merge in the set, so an event with two outputs both called "a" counts one and is reported.
    /// The chain is searched only once the names are known to be complete, or reads would be blamed
    /// for a faulty declaration.
    /// </summary>
    private IEnumerable<string> EventFaults(Node start)
    {
        if (!VEZManager.EventDic.TryGetValue(start.variable[0].sValue, out var kind))
            return ["is no event"];

        int count = VEZManager.EventFunctionDic.GetValueOrDefault(kind)?.OutputCount ?? 0;
        var outputs = start.variable.Skip(1).Take(count).Select(output => output.name).OfType<string>().ToHashSet();
        if (outputs.Count < count)
            return [$"needs {count} outputs, each with a name of its own"];

        return ChainFrom(start).SelectMany(node => node.variable)
            .Where(argument => argument.from == FromType.VEZ_EVENT && !outputs.Contains(argument.sValue))
            .Select(argument => $"has no output \"{argument.sValue}\"")
            .Distinct();
    }

    /// <summary>
    /// Gathers the nodes reachable from the start, itself included. The list grows while the loop
    /// walks it, and Except leaves out nodes already in it, so a graph that loops back still comes
    /// to an end.
    /// </summary>
    private List<Node> ChainFrom(Node start)
    {
        List<Node> chain = [start];
        for (int i = 0; i < chain.Count; i++)
            chain.AddRange([.. chain[i].next.Select(NodeAt).OfType<Node>().Except(chain)]);
        return chain;
    }

    /// <summary>
    /// Gives null for a link outside the list, such as -1, as well as for an empty place in it.
    /// </summary>
    private Node? NodeAt(int link) => script.nodeList.ElementAtOrDefault(link);
}
