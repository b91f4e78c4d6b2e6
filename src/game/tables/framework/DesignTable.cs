using System.Globalization;
using System.IO;
using System.Xml;

namespace Wyrmspin.Tables;

/// <summary>
/// The rows, lookups and reading that all table managers share. A manager made with <c>new</c> is empty;
/// <see cref="Instance"/> is the game's own, read at its first use.
/// </summary>
public abstract class DesignTable<TSelf, TRow> : BaseDTInfoManager
    where TSelf : DesignTable<TSelf, TRow>, new()
    where TRow : BaseDTInfo, new()
{
    private static TSelf? instance;
    private static IReadOnlyList<TableColumn>? columns;

    private readonly OrderedDictionary<string, TRow> m_Table = [];

    // Spares the battle a text for each lookup. Holds only the keys that are a number's plain text, so not "007".
    private readonly Dictionary<long, TRow> rowsByNumber = [];

    private protected string m_xmlPath = "";

    /// <exception cref="TableException">The table cannot be read. The next use tries again.</exception>
    public static TSelf Instance => instance ?? CreateInstance();

    /// <summary>Whether <see cref="Instance"/> has been read, so that a read of the table ahead of it would go unused.</summary>
    public static bool IsRead => instance is not null;

    public override IReadOnlyList<TableColumn> Columns => columns ??= TableColumn.Of(typeof(TRow));

    public override IReadOnlyList<TRow> Rows => m_Table.Values;

    /// <summary>The path of the built-in resource.</summary>
    public abstract string ResourcePath { get; }

    public TRow? GetInfo(int Id) => GetInfo((long)Id);

    public TRow? GetInfo(long Id) => rowsByNumber.GetValueOrDefault(Id);

    public TRow? GetInfo(string Id) => m_Table.GetValueOrDefault(Id);

    /// <summary>The row of an id that the caller cannot do without.</summary>
    public TRow Require(long id) => GetInfo(id) ?? throw new KeyNotFoundException($"{FileName} has no row {id}.");

    /// <summary>The rows of some ids, in their order. An id without a row is passed over.</summary>
    public List<TRow> RowsOf(IEnumerable<int> ids) => [.. ids.Select(GetInfo).OfType<TRow>()];

    public TRow? GetInfoByIndex(int Index) => Index >= 0 && Index < m_Table.Count ? m_Table.GetAt(Index).Value : null;

    public int GetInfoSize() => m_Table.Count;

    public IReadOnlyDictionary<string, TRow> GetInfos() => m_Table;

    /// <summary>The last file that the manager set out to read; empty while it has only read its built-in resource.</summary>
    public string GetXMLPath() => m_xmlPath;

    /// <summary>Reads the loose plain file, else the loose encrypted one, else the built-in resource.</summary>
    public void Load()
    {
        if (SeekLooseFile("xmlData"))
            Apply(TableFile.ReadPlain(m_xmlPath));
        else if (SeekLooseFile("xeData"))
            Apply(TableFile.ReadEncrypted(m_xmlPath));
        else
            LoadAsset();
    }

    public void LoadAsset()
    {
        if (Apply(TableFile.ReadResource(ResourcePath)))
            ReadFrom = TableFile.DigestOfResource(ResourcePath);
    }

    public void Load(Stream stream) => Load(TableData.Read(stream, FileName));

    public void Load(TextReader reader) => Load(TableData.Read(reader, FileName));

    public void Load(XmlReader reader) => Load(TableData.Read(reader, FileName));

    /// <summary>Where the table's file lies under "Resources/", given the name of the folder.</summary>
    private protected abstract string LoosePath(string folder);

    /// <returns>Whether the rows were read, which they are not from a table without any.</returns>
    private protected bool Apply(TableData data)
    {
        if (data.Rows.Count == 0)
            return false;

        Load(data);
        PostLoad();
        return true;
    }

    private protected void Fill(TRow row, TableRow source)
    {
        ReadFrom = null;
        row.RowSource = source.Source;
        foreach (var column in Columns)
            column.Fill(row, source);

        row.PostLoad();
    }

    private protected TRow Add(string key, TRow row)
    {
        ReadFrom = null;
        m_Table.Add(key, row);
        if (long.TryParse(key, CultureInfo.InvariantCulture, out var id) && id.ToString(CultureInfo.InvariantCulture) == key)
            rowsByNumber.Add(id, row);

        return row;
    }

    private protected void Clear()
    {
        ReadFrom = null;
        m_Table.Clear();
        rowsByNumber.Clear();
    }

    // The instance is in place before the read, because a post-load step may look its own table up.
    private static TSelf CreateInstance()
    {
        var table = instance = new TSelf();
        try
        {
            if (CDataManagerNavigator.Instance.g_bIsLoadAssetBundle)
                table.Load();
            else
                table.LoadAsset();

            return table;
        }
        catch
        {
            instance = null;
            throw;
        }
    }

    private bool SeekLooseFile(string folder)
    {
        m_xmlPath = $"{CDataManagerNavigator.Instance.g_szRootPath}/Resources/{LoosePath(folder)}";
        return File.Exists(m_xmlPath);
    }
}
