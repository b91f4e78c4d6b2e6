namespace Wyrmspin.Battle.Script;

/// <summary>Knows the live scripts and tells them what happens in a battle. It must wake before the battle manager.</summary>
public sealed partial class VEZManager : Component
{
    /// <summary>The live scripts, oldest first.</summary>
    public readonly List<BasicVEZ> vezLiat = [];

    /// <summary>Who handles each event, by its name, oldest first.</summary>
    public readonly SortedList<string, List<VEZSet>> eventVEZScriptList = new(StringComparer.Ordinal);

    /// <summary>The handlers that are running now, one inside the other.</summary>
    private readonly List<VEZSet> runedActionStack = [];

    public delegate bool VEZAction(object? data);

    public static VEZManager? Instance { get; private set; }

    /// <summary>
    /// Runs every script that handles the event, those that appear meanwhile too, but none inside itself. They may change the
    /// data. A script that fails is logged and does not stop the others.
    /// </summary>
    public static void VEZEventCast(Enum kind, object? data) => Instance.IfExists()?.Dispatch(kind.ToString(), data);

    /// <summary>Registers a script for its events and runs its OnInit, whose failure reaches the caller.</summary>
    public void OnCreateVEZ(BasicVEZ script)
    {
        vezLiat.Add(script);
        foreach (var kind in script.eventKeyList)
        {
            if (!eventVEZScriptList.TryGetValue(kind.ToString(), out var handlers))
                eventVEZScriptList.Add(kind.ToString(), handlers = []);

            var node = script.sysEventDic[kind];
            VEZAction action = data => !script.Accepts(kind) || script.RunEvent(node, data);
            script.eventActions.Add(action);
            handlers.Add(new VEZSet(script, action));
        }

        if (script.FindSysEventNode(VEZEvent.BasicEvent.OnInit) is { } start)
            script.RunEvent(start, null);
    }

    public void OnDestroyVEZ(BasicVEZ script)
    {
        foreach (var handlers in eventVEZScriptList.Values)
            handlers.RemoveAll(handler => handler.VEZScript == script);
        vezLiat.Remove(script);
    }

    /// <summary>
    /// Lets go of units that have left the field. An event node keeps the last event's outputs until the event comes again,
    /// so the scripts of the units still fighting held those of a wave that had gone, with their models and scripts, for the
    /// rest of the battle.
    /// </summary>
    public void Forget(IReadOnlyCollection<NPlayer> gone)
    {
        foreach (var script in vezLiat)
        {
            foreach (var node in script.nodeList)
            {
                foreach (var output in node?.Outputs?.Values ?? [])
                {
                    if (Involves(output.oValue, gone))
                        output.oValue = null;
                }
            }
        }
    }

    private static bool Involves(object? value, IReadOnlyCollection<NPlayer> gone) => value switch
    {
        NPlayer unit => gone.Contains(unit),
        BattleEvent happened => Involves(happened.Caster, gone) || Involves(happened.Target, gone) || Involves(happened.CalledBy, gone),
        List<NPlayer> units => units.Exists(gone.Contains),
        NBuffInstance buff => Involves(buff.m_CastPlayer, gone),
        _ => false,
    };

    protected override void OnCreated()
    {
        Instance = this;
        SetEvnet();
        BuildVarList();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private void Dispatch(string name, object? data)
    {
        if (!eventVEZScriptList.TryGetValue(name, out var handlers))
            return;

        for (int i = 0; i < handlers.Count; i++)
        {
            if (!runedActionStack.Contains(handlers[i]))
                Run(handlers[i], data);
        }
    }

    private void Run(VEZSet handler, object? data)
    {
        runedActionStack.Add(handler);
        try
        {
            handler.Action(data);
        }
        catch (Exception error)
        {
            Log.Exception(error, handler.VEZScript);
        }

        runedActionStack.Remove(handler);
    }

    /// <summary>A script with its handler of one event.</summary>
    public sealed class VEZSet(BasicVEZ script, VEZAction action)
    {
        public BasicVEZ VEZScript => script;
        public VEZAction Action => action;
    }
}
