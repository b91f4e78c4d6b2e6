/*
 * Lookup tables are built on first read and then kept. Those for event builders, functions and
 * member collectors come from reflection over the public nested classes of a family, while event
 * names come from two enums. The global variables instead exist from the start and are found by
 * position, so the battle code writes units and rounds into fixed slots that graphs read.
 */
namespace Wyrmspin.Battle.Script;

// What all scripts share: the events, functions and member collectors that graphs can name, and the global variables.
public partial class VEZManager
{
    /// <summary>Places in <see cref="globalVariableList"/>.</summary>
    public const int UnitsVariable = 0, DeadUnitsVariable = 1, RoundVariable = 2;

    public static readonly List<Variable> globalVariableList = [.. NewGlobalVariables()];
    public static readonly List<string?> globalVarNameList = [];

    private static List<string>? eventKeys;
    private static Dictionary<string, Enum>? eventDic;

    /// <summary>
    /// Whichever of the two event properties is read first fills both fields.
    /// </summary>
    public static IReadOnlyList<string> EventKeys => eventKeys ?? SetEvnet().Names;

    public static IReadOnlyDictionary<string, Enum> EventDic => eventDic ?? SetEvnet().Kinds;

    /// <summary>The builder of each kind of event that has outputs.</summary>
    public static IReadOnlyDictionary<Enum, VEZEvent.BaseEvent> EventFunctionDic =>
        field ??= OneOfEach<VEZEvent.BaseEvent>(typeof(VEZEvent)).ToDictionary(builder => builder.EventType);

    /// <summary>
    /// Two functions with the same id make ToDictionary throw on the first read, so a new class
    /// needs an unused id and a parameterless constructor.
    /// </summary>
    public static IReadOnlyDictionary<int, VEZFunction.BaseFunction> GetNodeFuncDic =>
        field ??= OneOfEach<VEZFunction.BaseFunction>(typeof(VEZFunction)).ToDictionary(function => function.id);

    public static IReadOnlyDictionary<string, VEZMemeberClollector.Base> GetClassMemeberDic =>
        field ??= OneOfEach<VEZMemeberClollector.Base>(typeof(VEZMemeberClollector))
            .ToDictionary(collector => VEZMemeberClollector.KeyOf(collector.dataType));

    /// <summary>
    /// An unknown id gives null, not an exception.
    /// </summary>
    public static VEZFunction.BaseFunction? GetNodeFunction(int id) => GetNodeFuncDic.GetValueOrDefault(id);

    /// <summary>Lets scripts read these very lists, which their owner therefore never replaces.</summary>
    public static void ShareUnits(List<NPlayer> onField, List<NPlayer> fallen) =>
        (globalVariableList[UnitsVariable].oValue, globalVariableList[DeadUnitsVariable].oValue) = (onField, fallen);

    public static void ShareRound(int completed) => globalVariableList[RoundVariable].SetNumber(completed);

    /// <summary>
    /// Puts new variables in place of the old ones, so units and round shared earlier are gone from
    /// the list until ShareUnits and ShareRound run again.
    /// </summary>
    public static void BuildVarList()
    {
        globalVariableList.Clear();
        globalVariableList.AddRange(NewGlobalVariables());
        BuildVarNameList();
    }

    public static void BuildVarNameList()
    {
        globalVarNameList.Clear();
        globalVarNameList.AddRange(globalVariableList.Select(variable => variable.name));
    }

    private static (List<string> Names, Dictionary<string, Enum> Kinds) SetEvnet()
    {
        (eventKeys, eventDic) = ([], []);
        foreach (var kind in Enum.GetValues<VEZEvent.BasicEvent>().Cast<Enum>()
            .Concat(Enum.GetValues<VEZEvent.PlayerEvent>().Cast<Enum>()))
        {
            // Names must be unique across both enums because graphs look events up by name alone.
            // On a clash the BasicEvent entry, added first, stays and the later one is only
            // logged.
            if (eventDic.TryAdd(kind.ToString(), kind))
                eventKeys.Add(kind.ToString());
            else
                Log.Error($"VEZErr | Two or more define same Event Enum \nEnumType : {kind.GetType().Name}  | EnumName : {kind}");
        }

        return (eventKeys, eventDic);
    }

    /// <summary>
    /// The order must match UnitsVariable, DeadUnitsVariable and RoundVariable: the round is third,
    /// at index 2.
    /// </summary>
    private static Variable[] NewGlobalVariables() =>
    [
        Variable.Holding<List<NPlayer>>("전장 드래곤 리스트(NPlayerList)"),
        Variable.Holding<List<NPlayer>>("전장 사망드래곤 리스트(NPlayerList)"),
        new() { name = "현재 라운드", type = Variable.Type._float },
    ];

    // A class joins its registry by being declared in the family.
    private static IEnumerable<T> OneOfEach<T>(Type family) => family.GetNestedTypes()
        .Where(member => member.IsSubclassOf(typeof(T)) && !member.IsAbstract)
        .Select(member => (T)Activator.CreateInstance(member)!);
}
