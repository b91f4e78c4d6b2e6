using System.Reflection;

namespace Wyrmspin.Tables;

/// <summary>The binding of one cell position to one property of a row.</summary>
public sealed class TableColumn
{
    private static readonly MethodInfo MakeSetter =
        typeof(TableColumn).GetMethod(nameof(SetterOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly PropertyInfo property;
    private readonly CellKind kind;
    private readonly Action<BaseDTInfo, object> set;

    private TableColumn(int position, PropertyInfo property)
    {
        Position = position;
        this.property = property;
        kind = CellKind.Of(property.PropertyType);
        set = property.SetMethod is { } setter
            ? MakeSetter.MakeGenericMethod(setter.DeclaringType!, property.PropertyType)
                .CreateDelegate<Func<MethodInfo, Action<BaseDTInfo, object>>>()(setter)
            : (row, value) => property.SetValue(row, value);
    }

    public int Position { get; }

    public string Name => property.Name;

    /// <summary>The columns of a row type, by position.</summary>
    public static IReadOnlyList<TableColumn> Of(Type rowType)
    {
        var columns = new List<TableColumn>();
        foreach (var property in rowType.GetProperties())
        {
            if (property.GetCustomAttribute<ColumnAttribute>() is { } column)
                columns.Add(new TableColumn(column.Position, property));
        }

        var ordered = columns.OrderBy(column => column.Position).ToArray();
        if (ordered.Where((column, index) => column.Position != index).FirstOrDefault() is { } misplaced)
            throw new InvalidOperationException($"The columns of {rowType.Name} have a gap or a repeat at {misplaced.Name}.");

        return ordered;
    }

    public object? ValueIn(BaseDTInfo row) => property.GetValue(row);

    internal void Fill(BaseDTInfo row, TableRow source)
    {
        if (Position >= source.Cells.Length)
            throw TableException.At(source.Source, source.Key, Name, "the row has no such cell");

        var cell = source.Cells[Position];
        var value = kind.Convert(cell)
            ?? throw TableException.At(source.Source, source.Key, Name, $"\"{cell}\" is not {kind.Description}");
        set(row, value);
    }

    // A call through a delegate made once: the runtime would otherwise compile a stub for each property that it sets by
    // reflection more than once, some 900 of them at every start.
    private static Action<BaseDTInfo, object> SetterOf<TRow, TValue>(MethodInfo setter) where TRow : BaseDTInfo
    {
        var typed = setter.CreateDelegate<Action<TRow, TValue>>();
        return (row, value) => typed((TRow)row, (TValue)value);
    }
}
