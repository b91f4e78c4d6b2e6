using System.Xml;
using System.Xml.Linq;

namespace Wyrmspin.Server.Tables;

/// <summary>The table files as they were at the start, so that the rules and the download can never disagree.</summary>
internal sealed class TableFiles
{
    private TableFiles(SortedDictionary<string, byte[]> byName) => ByName = byName;

    /// <summary>The plain contents by file name, in name order.</summary>
    public IReadOnlyDictionary<string, byte[]> ByName { get; }

    public static TableFiles Read(string folder)
    {
        try
        {
            var files = Directory.GetFiles(folder, "DT_*.xml").ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
            return new TableFiles(new SortedDictionary<string, byte[]>(files, StringComparer.Ordinal));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The tables in {folder} cannot be read.", error);
        }
    }

    public List<T> Rows<T>(string table, Func<Cells, T> read)
    {
        if (!ByName.TryGetValue($"DT_{table}.xml", out var bytes))
            throw new ServerStartException($"The table {table} is missing.");

        try
        {
            return [.. XElement.Load(new MemoryStream(bytes)).Elements().Select(row => read(new Cells(table, row)))];
        }
        catch (XmlException error)
        {
            throw new ServerStartException($"The table {table} is not well-formed XML.", error);
        }
    }

    /// <summary>The rows by their id. Of two with one id the later counts, as it does in the client.</summary>
    public Dictionary<int, T> RowsById<T>(string table, Func<Cells, T> read)
    {
        var rows = new Dictionary<int, T>();
        foreach (var (id, row) in Rows(table, cells => (cells.Int("Id"), read(cells))))
            rows[id] = row;
        return rows;
    }
}
