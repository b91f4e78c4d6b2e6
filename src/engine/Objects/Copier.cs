using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wyrmspin.Engine.Objects;

/// <summary>
/// Copies authored values. References into the copied tree are re-targeted to the copy, references out of it and to assets are
/// kept, and lists, arrays and plain records are copied deeply.
/// </summary>
public sealed class Copier
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Shape> Shapes = [];

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> sources = [];

    /// <summary>A deep copy of a plain record that shares only entities, components and assets with it.</summary>
    public static T CopyRecord<T>(T record) where T : class => (T)new Copier().Copy(record)!;

    /// <summary>
    /// Learns ahead how to copy every component type of <paramref name="assemblies"/>, and the types of their members. The
    /// first copy of each took its screen's first frame a good part of a tenth of a second in reflection. Not to be called
    /// while anything is being copied.
    /// </summary>
    public static void LearnComponents(IEnumerable<Assembly> assemblies)
    {
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters)
                Learn(type);
        }
    }

    /// <summary>The members that a copy of this type takes over.</summary>
    public static IReadOnlyList<FieldInfo> AuthoredFields(Type type) => ShapeOf(type).Fields;

    internal static Entity CopyTree(Entity root)
    {
        if (root.IsDestroyed)
            throw new InvalidOperationException($"{root} has been destroyed and cannot be copied.");

        var copier = new Copier();
        var copy = copier.Build(root, null);
        foreach (var component in copier.sources)
            copier.CopyFields(component, copier.copies[component]);
        return copy;
    }

    private static Shape ShapeOf(Type type)
    {
        if (Shapes.TryGetValue(type, out var shape))
            return shape;

        List<FieldInfo> all = [], marked = [];
        for (var level = type; level is not null; level = level.BaseType)
        {
            all.AddRange(level.GetFields(Own));
            marked.AddRange(level.GetFields(Own).Where(IsAuthored));
            marked.AddRange(level.GetProperties(Own).Where(IsAuthored).Select(BackingField));
        }

        bool isPlain = type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsAssignableTo(typeof(MemberInfo))
            || (type.IsValueType && all.TrueForAll(field => field.FieldType.IsValueType && ShapeOf(field.FieldType).IsPlain));
        return Shapes[type] = new Shape(isPlain, marked.Count > 0, [.. marked.Count > 0 ? marked : all]);
    }

    // A member's declared type is what a copy mostly meets there.
    private static void Learn(Type type)
    {
        if (Shapes.ContainsKey(type))
            return;
        foreach (var field in ShapeOf(type).Fields)
        {
            var met = field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType;
            if (!met.IsAbstract && !met.IsInterface && !met.ContainsGenericParameters && !met.IsPointer && !met.IsByRef)
                Learn(met);
        }
    }

    private static bool IsAuthored(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), inherit: false);

    private static FieldInfo BackingField(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Own)
        ?? throw new InvalidOperationException(
            $"{property.DeclaringType.Name}.{property.Name} has no field of its own to author.");

    private Entity Build(Entity source, Entity? parent)
    {
        var copy = source.CopyAlone();
        copies[source] = copy;
        if (source.HasBox)
            copies[source.Box] = copy.Box;
        if (parent is not null)
            copy.Link(parent);

        foreach (var component in source.Components)
        {
            copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            sources.Add(component);
        }

        foreach (var child in source.Children)
            Build(child, copy);
        return copy;
    }

    private object? Copy(object? value)
    {
        if (value is null || ShapeOf(value.GetType()).IsPlain)
            return value;
        if (copies.TryGetValue(value, out var known))
            return known;

        return value switch
        {
            EngineObject or Box => value,
            Delegate call => Retarget(call),
            Array array => CopyArray(array),
            IDictionary map => CopyMap(map),
            _ => CopyObject(value),
        };
    }

    private Delegate Retarget(Delegate call) => call.Target is { } target && copies.TryGetValue(target, out var copy)
        ? Delegate.CreateDelegate(call.GetType(), copy, call.Method)
        : call;

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        copies[source] = copy;
        for (int i = 0; i < source.Length; i++)
            copy.SetValue(Copy(source.GetValue(i)), i);
        return copy;
    }

    // Keys that are copied get new hash codes, so a map is filled anew and not taken field by field.
    private IDictionary CopyMap(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        copies[source] = copy;
        foreach (DictionaryEntry entry in source)
            copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }

    private object CopyObject(object source)
    {
        var type = source.GetType();
        var copy = ShapeOf(type).IsMarked ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);
        copies[source] = copy;
        CopyFields(source, copy);
        return copy;
    }

    private void CopyFields(object source, object copy)
    {
        foreach (var field in ShapeOf(source.GetType()).Fields)
            field.SetValue(copy, Copy(field.GetValue(source)));
    }

    private sealed record Shape(bool IsPlain, bool IsMarked, FieldInfo[] Fields);
}
