using System.Reflection;

namespace Wyrmspin.Net.Wire;

/// <summary>A public field or property of a record. A get-only property has no <paramref name="Set"/>.</summary>
internal sealed record WireMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?>? Set)
{
    private static readonly Dictionary<Type, OrderedDictionary<string, WireMember>> Known = [];

    /// <summary>The members of a record that travel, in the order of their declaration and by name in any case.</summary>
    public static OrderedDictionary<string, WireMember> Of(Type record)
    {
        if (!Known.TryGetValue(record, out var members))
            Known[record] = members = new(Find(record), StringComparer.OrdinalIgnoreCase);
        return members;
    }

    private static IEnumerable<KeyValuePair<string, WireMember>> Find(Type record) => record
        .GetMembers(BindingFlags.Public | BindingFlags.Instance)
        .Where(member => !member.IsDefined(typeof(PacketDatas.IgnorPacketParam)))
        .OrderBy(member => member.MetadataToken)
        .Select(Describe)
        .OfType<WireMember>()
        .Select(member => KeyValuePair.Create(member.Name, member));

    private static WireMember? Describe(MemberInfo member) => member switch
    {
        FieldInfo data => new(data.Name, data.FieldType, data.GetValue, data.SetValue),
        PropertyInfo data => new(data.Name, data.PropertyType, data.GetValue, data.GetSetMethod() is null ? null : data.SetValue),
        _ => null,
    };
}
