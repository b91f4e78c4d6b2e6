using System.IO;
using System.Xml;
using System.Xml.Linq;

namespace Wyrmspin.Tables;

/// <summary>The cells of one row, and where it was written.</summary>
public sealed record TableRow(string Source, string[] Cells)
{
    public string Key => Cells.Length > 0 ? Cells[0] : "";
}

/// <summary>A table file as plain text cells. Every row has a cell for each column.</summary>
public sealed record TableData(IReadOnlyList<string> Columns, IReadOnlyList<TableRow> Rows)
{
    private static readonly XNamespace Schema = "http://www.w3.org/2001/XMLSchema";

    /// <summary>Settings for every reader of table XML: these files also come from a download, so no DTD is honoured.</summary>
    internal static XmlReaderSettings ReaderSettings { get; } = new() { DtdProcessing = DtdProcessing.Prohibit };

    /// <inheritdoc cref="Read(XmlReader, string)"/>
    public static TableData Read(Stream stream, string fileName)
    {
        using var reader = XmlReader.Create(stream, ReaderSettings);
        return Read(reader, fileName);
    }

    /// <inheritdoc cref="Read(XmlReader, string)"/>
    public static TableData Read(TextReader text, string fileName)
    {
        using var reader = XmlReader.Create(text, ReaderSettings);
        return Read(reader, fileName);
    }

    /// <summary>Reads the first table of an XML document. <paramref name="fileName"/> only serves messages.</summary>
    public static TableData Read(XmlReader reader, string fileName)
    {
        var root = ReadRoot(reader, fileName);
        var elements = root.Elements().Where(element => element.Name.Namespace != Schema).ToList();
        if (elements.Count == 0)
            return new TableData([], []);

        var rows = root.Elements(elements[0].Name).ToList();
        var columns = DeclaredColumns(root, elements[0].Name.LocalName)
            .Union(rows.Elements().Select(cell => cell.Name.LocalName))
            .ToList();

        return new TableData(columns, [.. rows.Select((row, index) => ToRow(row, columns, $"{fileName} #{index + 1}"))]);
    }

    private static XElement ReadRoot(XmlReader reader, string fileName)
    {
        try
        {
            return XDocument.Load(reader).Root!;
        }
        catch (XmlException e)
        {
            throw new TableException($"{fileName}: not a table file: {e.Message}", e);
        }
    }

    private static IEnumerable<string> DeclaredColumns(XElement root, string rowName) =>
        root.Elements(Schema + "schema")
            .Descendants(Schema + "element")
            .Where(declaration => (string?)declaration.Attribute("name") == rowName)
            .Descendants(Schema + "element")
            .Attributes("name")
            .Select(name => name.Value);

    private static TableRow ToRow(XElement row, List<string> columns, string place)
    {
        var cells = new string[columns.Count];
        Array.Fill(cells, "");
        foreach (var cell in row.Elements())
            cells[columns.IndexOf(cell.Name.LocalName)] = cell.Value;

        return new TableRow((string?)row.Attribute("source") ?? place, cells);
    }
}
