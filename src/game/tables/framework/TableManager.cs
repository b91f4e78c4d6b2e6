using System.IO;

namespace Wyrmspin.Tables;

/// <summary>A table that is read at boot and overlaid at every login. Reads update and add rows, and never remove one.</summary>
public abstract class TableManager<TSelf, TRow> : DesignTable<TSelf, TRow>
    where TSelf : TableManager<TSelf, TRow>, new()
    where TRow : BaseDTInfo, new()
{
    public override string ResourcePath => $"{CDataManagerNavigator.ResourceFolder}/{FileName}";

    public override void Load(TableData data)
    {
        foreach (var source in data.Rows)
            Fill(GetInfo(source.Key) ?? Add(source.Key, new TRow()), source);
    }

    /// <summary>
    /// Lays the downloaded copy over the table, unless it holds what the rows were last read from: reading that again
    /// would change nothing, and took the game's thread a good part of every login.
    /// </summary>
    /// <exception cref="TableException">The downloaded copy is damaged or empty. A missing one is only logged.</exception>
    public override void OverLoad()
    {
        m_xmlPath = DownloadPathOf(FileName);
        if (!File.Exists(m_xmlPath))
        {
            Log.Error("Coud not found " + m_xmlPath);
            return;
        }

        var (data, digest) = TableFile.ReadDownload(m_xmlPath, ReadFrom);
        if (data is null)
            return;

        if (data.Rows.Count == 0)
            throw new TableException($"{m_xmlPath}: the file holds no rows");

        Apply(data);
        ReadFrom = digest;
    }

    private protected override string LoosePath(string folder) => $"{folder}{FileName}.xml";
}
