using System.Reflection;

namespace Wyrmspin.Tables;

/// <summary>The binding of one cell position to one property of a row.</summary>
public sealed class TableColumn
{
    private readonly PropertyInfo property;
    private readonly CellKind kind;

    private TableColumn(int position, PropertyInfo property)
    {
        Position = position;
        this.property = property;
        kind = CellKind.Of(property.PropertyType);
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
        property.SetValue(row, value);
    }
}
