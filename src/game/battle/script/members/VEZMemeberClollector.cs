namespace Wyrmspin.Battle.Script;

/// <summary>What graphs can read of the objects that they are handed. Each type of object has one collector.</summary>
public static partial class VEZMemeberClollector
{
    /// <summary>The name by which a step of a member path asks for a type's collector, such as "NPlayerList".</summary>
    public static string KeyOf(Type dataType) =>
        dataType.GenericTypeArguments is [var element] ? $"{element.Name}List" : dataType.Name;

    private static float Entry(List<float> values, int index) => (uint)index < values.Count ? values[index] : 0;

    /// <summary>Object members lead on along a path and numeric ones end it. Each kind is numbered by an enumeration.</summary>
    public abstract class Base(Type dataType, Type? memberObjType, Type memberValueType)
    {
        public readonly Type dataType = dataType, memberValueType = memberValueType;
        public readonly Type? memberObjType = memberObjType;

        public string[] memberObjNames { get; } = memberObjType?.GetEnumNames() ?? [];
        public string[] memberValueNames { get; } = memberValueType.GetEnumNames();
        public string[] memberNames => ["Object", .. memberObjNames, .. memberValueNames];

        public virtual object? GetObjectMemeberValue(object? data, int member) => null;

        public virtual float GetFloatMemeberValue(object? data, int member) => 0;

        public virtual Type? GetObjectMemeberType(int member) => null;
    }
}
