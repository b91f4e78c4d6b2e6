using System.Globalization;
using System.Xml.Linq;

namespace Wyrmspin.Server.Tables;

/// <summary>One row of a table file, read by column name.</summary>
internal readonly struct Cells(string table, XElement row)
{
    public string Text(string column) => row.Element(column)?.Value ?? throw Fault($"has no column {column}");

    public int Int(string column) => Number<int>(column);

    /// <summary>For a column that only some rows of a table need: an absent cell reads as 0.</summary>
    public int IntOrZero(string column) => row.Element(column) is null ? 0 : Int(column);

    public T Number<T>(string column) where T : IParsable<T> => Parse<T>(column, Text(column));

    public T[] Numbers<T>(string column) where T : IParsable<T>
    {
        var cells = this;
        return [.. Text(column).Split(',').Select(piece => cells.Parse<T>(column, piece))];
    }

    /// <summary>For a list that only some tables carry: an absent cell reads as no numbers.</summary>
    public T[] NumbersOrNone<T>(string column) where T : IParsable<T> => row.Element(column) is null ? [] : Numbers<T>(column);

    public T Member<T>(string column) where T : struct, Enum =>
        Enum.TryParse<T>(Text(column), out var member) ? member : throw Unreadable(column);

    private T Parse<T>(string column, string text) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw Unreadable(column);

    private ServerStartException Unreadable(string column) => Fault($"has an unreadable {column}, \"{Text(column)}\"");

    private ServerStartException Fault(string fault) => new($"Row {row.Element("Id")?.Value} of the table {table} {fault}.");
}
