namespace Wyrmspin.Battle.Script;

/// <summary>
/// A script: one node graph that runs whenever an event that it handles is raised, from <see cref="Init"/> until it is
/// destroyed. Its variables keep their values between runs.
/// </summary>
public partial class BasicVEZ : Component
{
    [Authored] public List<Node?> nodeList = [];
    [Authored] public List<Variable> variableList = [];

    /// <summary>The event node of each kind that the graph handles; of two, the later.</summary>
    public readonly Dictionary<Enum, Node> sysEventDic = [];

    /// <summary>The kind of each event node.</summary>
    public readonly List<Enum> eventKeyList = [];

    public readonly List<VEZManager.VEZAction> eventActions = [];
    public readonly List<Variable> returnValueList = [];
    public readonly Queue<Variable> paramValue = [];

    /// <summary>None for a party script.</summary>
    public NPlayer? Owner { get; protected set; }

    /// <summary>The side that the script acts for.</summary>
    public NTeamFlag OwnedTeamFlag { get; protected set; }

    /// <summary>Looks up the nodes' functions and events. An unknown event throws.</summary>
    public void BuildNodeList()
    {
        sysEventDic.Clear();
        eventKeyList.Clear();
        foreach (var node in nodeList.OfType<Node>())
        {
            node.Function = VEZManager.GetNodeFunction(node.id);
            node.Function?.BuildNode(this, node);
            if (node.Function is not VEZFunction.IEvent)
                continue;

            var selector = node.variable[0];
            var kind = selector.eValue = VEZManager.EventDic[selector.sValue];
            sysEventDic[kind] = node;
            eventKeyList.Add(kind);
        }
    }

    /// <summary>Starts to listen, and runs the graph's OnInit. Without a manager nothing ever reaches the script.</summary>
    public virtual void Init() => VEZManager.Instance.IfExists()?.OnCreateVEZ(this);

    public Node? FindSysEventNode(Enum kind) => sysEventDic.GetValueOrDefault(kind);

    /// <summary>Runs the chain that begins at an event node.</summary>
    /// <returns>False when the chain ends in a refusal or at an open link.</returns>
    public bool RunEvent(Node eventNode, object? data)
    {
        if (((VEZFunction.IEvent)eventNode.Function!).GetEventVarList(this, eventNode, data) is not { } outputs)
            return false;

        var node = eventNode;
        int result = Run(node, outputs);
        while (result >= 0 && result < node.next.Length)
        {
            if (node.next[result] == Node.NotConnected)
            {
                Log.Warning($"완성되지 않은 노드 name : {Entity.Name}");
                return false;
            }

            var following = nodeList[node.next[result]]!;
            result = Run(following, outputs);
            if (following == node)
                break;
            node = following;
        }

        return result != VEZFunction.BaseFunction.Refuse;
    }

    /// <summary>Moves a cursor along one link of its node.</summary>
    public void SetNextNode(Context context, int link) => context.curNode = nodeList[context.curNode!.next[link]];

    public void PushRetunValue(Variable value) => returnValueList.Add(value);

    /// <summary>Takes the oldest value; none when there is none.</summary>
    public Variable? PopReturnValue()
    {
        if (returnValueList is not [var first, ..])
            return null;

        returnValueList.RemoveAt(0);
        return first;
    }

    public void PushParam(Variable value) => paramValue.Enqueue(value);

    public Variable PopParam() => paramValue.Dequeue();

    public void ClearParamValue() => paramValue.Clear();

    /// <summary>The upper bound is excluded.</summary>
    public virtual int Random(int min, int max) => Rng.Range(min, max);

    /// <summary>Both ends are included.</summary>
    public virtual float Random(float min, float max) => Rng.Range(min, max);

    /// <summary>Asked each time that an event which the graph handles is raised.</summary>
    protected internal virtual bool Accepts(Enum kind) => true;

    protected override void OnCreated()
    {
        BuildNodeList();
        BuildVarList();
    }

    protected override void OnDestroyed() => VEZManager.Instance.IfExists()?.OnDestroyVEZ(this);

    private int Run(Node node, EventOutputs outputs) =>
        (node.Function ?? throw new InvalidOperationException($"No node function has the id {node.id}."))
            .Update(this, node, outputs);

    /// <summary>A cursor for stepping through a graph.</summary>
    public sealed class Context
    {
        public float waitTime;
        public Node? curNode, forStartNode;
        public int forCount;
    }
}
