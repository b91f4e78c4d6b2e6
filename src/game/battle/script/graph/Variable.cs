namespace Wyrmspin.Battle.Script;

/// <summary>
/// A typed value of a graph or of a node. It can also stand for another variable, and be a step of a member path.
/// </summary>
public sealed class Variable
{
    public FromType from = FromType.FIX;
    public Type type = Type._integer;

    public object? oValue;
    public Enum? eValue;
    public Entity? goValue;

    /// <summary>Also the name of an event or of its output, and on a step of a path the member collector that reads on.</summary>
    public string sValue = "";

    /// <summary>Also the index that a reference stands for, and on a step of a path the member's number.</summary>
    public int iValue;

    /// <summary>Numeric members land here, and nodes read amounts and ids from here whatever the kind.</summary>
    public float fValue;

    public Vec3 vec3Value;
    public bool bValue;
    public string comment = "";
    public string? name;

    /// <summary>The next step of the member path. Only the first counts.</summary>
    public List<Variable> subVariables = [];

    public enum FromType
    {
        /// <summary>
        /// A literal. One of kind <see cref="Type._varIndex"/> or <see cref="Type._class"/> is a graph variable's index.
        /// </summary>
        FIX,

        /// <summary>The end of its own member path.</summary>
        FIX_MEMEBER,

        /// <summary>Itself, whatever it holds.</summary>
        CONST,

        /// <summary>An output of the running event.</summary>
        VEZ_EVENT,

        /// <summary>A variable of the graph.</summary>
        VEZ_VARIABLE,

        /// <summary>A variable that the script's class provides.</summary>
        CODE_LOCAL,
        CODE_GLOBAL,
    }

    public enum Type
    {
        _bool,
        _integer,
        _string,
        _float,
        _vector3,
        _sceneObject,
        _varIndex,
        _enum,
        _class,
    }

    public Variable? NextStep => subVariables.Count > 0 ? subVariables[0] : null;

    /// <summary>A variable through which the game hands scripts an object of that type.</summary>
    internal static Variable Holding<T>(string name, Type type = Type._class) =>
        new() { name = name, type = type, sValue = VEZMemeberClollector.KeyOf(typeof(T)) };

    /// <summary>Stores a whole number so that it reads alike as either kind.</summary>
    internal void SetNumber(int number) => (iValue, fValue) = (number, number);
}
