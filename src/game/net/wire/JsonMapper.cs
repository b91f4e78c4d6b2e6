using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wyrmspin.Net.Wire;

/// <summary>
/// Turns records into JSON and back. The library's own mapper will not do for replies, whose every leaf is a text once it has
/// been unscrambled.
/// </summary>
public static class JsonMapper
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Writes every public field and property under its declared name, with enumerations as numbers.</summary>
    public static JsonObject Write(object record) => new(
        WireMember.Of(record.GetType()).Values.Select(member => KeyValuePair.Create(member.Name, ToNode(member.Get(record)))));

    /// <summary>
    /// Fills a new record. Names match in any case, and of two names for one value the later wins. An unknown name is passed
    /// over, and logged as a lapse: it is a member that the two sides of the wire spell apart.
    /// </summary>
    /// <exception cref="JsonException">A value does not fit its member, which the message names.</exception>
    public static T Read<T>(JsonObject json) where T : new() => (T)ReadRecord(json, typeof(T));

    private static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        string or ValueType => JsonSerializer.SerializeToNode(value),
        IEnumerable items => new JsonArray([.. items.Cast<object?>().Select(ToNode)]),
        _ => Write(value),
    };

    private static object ReadRecord(JsonObject json, Type type)
    {
        object record = Activator.CreateInstance(type)!;
        var members = WireMember.Of(type);
        foreach (var (name, node) in json)
        {
            if (members.GetValueOrDefault(name) is not { } member)
                Log.Lapse($"{json.GetPath()}.{name} has no member in {type.Name}.");
            else if (member.Set is { } set && ReadValue(node, member.Type) is { } value)
                set(record, value);
        }

        return record;
    }

    private static object? ReadValue(JsonNode? node, Type type) => node switch
    {
        null => null,
        JsonValue when type == typeof(string) => node.LeafText(),
        JsonValue when type.IsValueType => ReadScalar(node, type),

        // Scrambling turns a null inside an array into the empty text.
        JsonValue when node.LeafText() == "" => null,
        JsonArray items when ElementOf(type) is { } element => ReadList(items, type, element),
        JsonObject members when type.IsClass && !type.IsAssignableTo(typeof(IEnumerable)) => ReadRecord(members, type),
        _ => throw Misfit(node, type),
    };

    private static Type? ElementOf(Type type) =>
        type.IsAssignableTo(typeof(IList)) ? type.GetElementType() ?? type.GenericTypeArguments[0] : null;

    private static IList ReadList(JsonArray items, Type type, Type element)
    {
        var values = Array.CreateInstance(element, items.Count);
        for (int i = 0; i < items.Count; i++)
            values.SetValue(ReadValue(items[i], element), i);
        return type.IsArray ? values : (IList)Activator.CreateInstance(type, [values])!;
    }

    private static object ReadScalar(JsonNode node, Type type)
    {
        string text = node.LeafText();
        try
        {
            if (type.IsEnum)
                return Enum.Parse(type, text, ignoreCase: true);
            return type == typeof(float)
                ? float.Parse(text, NumberStyles.Float, Invariant)
                : Convert.ChangeType(text, type, Invariant);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            throw Misfit(node, type);
        }
    }

    private static JsonException Misfit(JsonNode node, Type type) => new($"{node.GetPath()} cannot be read as {type.Name}.");
}
