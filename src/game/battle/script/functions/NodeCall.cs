namespace Wyrmspin.Battle.Script;

/// <summary>One run of one node, and the ways in which its function reads the arguments.</summary>
public readonly struct NodeCall(BasicVEZ script, Node node, EventOutputs? outputs)
{
    public BasicVEZ Script => script;

    public PelnaBuffVEZ Buff => script as PelnaBuffVEZ ?? throw new InvalidOperationException("The node needs a buff's script.");

    public NPlayer Owner => script.Owner ?? throw new InvalidOperationException("The node needs a script with an owner.");

    /// <summary>The variable that an argument stands for.</summary>
    public Variable this[int argument] => script.GetRealVar(node.variable[argument], outputs);

    public bool Has(int argument) => argument < node.variable.Count;

    /// <summary>The argument's own whole number, which is how modes are given.</summary>
    public int Literal(int argument) => node.variable[argument].iValue;

    /// <summary>The graph variable whose index the argument holds, to be written.</summary>
    public Variable GraphVariable(int argument) => script.variableList[Literal(argument)];

    public float Number(int argument) => this[argument].fValue;

    public int Whole(int argument) => (int)Number(argument);

    /// <summary>The units of an argument that is one unit or a list of them, which it must be.</summary>
    public NPlayer[] Targets(int argument) =>
        TargetsOrNone(argument)
            ?? throw new InvalidOperationException("The node's target is neither a unit nor a list of units.");

    public NPlayer[]? TargetsOrNone(int argument) => this[argument].oValue switch
    {
        NPlayer unit when unit.Exists() => [unit],
        List<NPlayer> units => [.. units.Where(static unit => unit.Exists())],
        _ => null,
    };

    /// <summary>The object in one of the script's code variables, if it is of that type.</summary>
    public T? Code<T>(int index) where T : class => script.codeVariableList[index].oValue as T;
}
