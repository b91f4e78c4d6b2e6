using System.Xml;
using System.Xml.Linq;

namespace Wyrmspin.Server.Tables;

/// <summary>The table files as they were at the start, so that the rules and the download can never disagree.</summary>
internal sealed class TableFiles
{
    private IReadOnlyDictionary<string, XElement>? parsedAhead;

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

    /// <summary>
    /// Parses every file at once on all cores, for a reader about to take rows from most of them, and lets the parsed files go
    /// when disposed. A file that does not parse is left to <see cref="Rows"/>, which reports it.
    /// </summary>
    public IDisposable ParsedAhead()
    {
        parsedAhead = ByName.AsParallel()
            .Select(file => (file.Key, Root: TryParse(file.Value)))
            .Where(file => file.Root is not null)
            .ToDictionary(file => file.Key, file => file.Root!);
        return new Forgetting(this);
    }

    public List<T> Rows<T>(string table, Func<Cells, T> read)
    {
        string name = $"DT_{table}.xml";
        if (!ByName.TryGetValue(name, out var bytes))
            throw new ServerStartException($"The table {table} is missing.");

        try
        {
            var root = parsedAhead?.GetValueOrDefault(name) ?? XElement.Load(new MemoryStream(bytes));
            return [.. root.Elements().Select(row => read(new Cells(table, row)))];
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

    private static XElement? TryParse(byte[] bytes)
    {
        try
        {
            return XElement.Load(new MemoryStream(bytes));
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private sealed class Forgetting(TableFiles files) : IDisposable
    {
        public void Dispose() => files.parsedAhead = null;
    }
}
