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

    /// <exception cref="TableException">The downloaded copy is damaged or empty. A missing one is only logged.</exception>
    public override void OverLoad()
    {
        m_xmlPath = DownloadPathOf(FileName);
        if (!File.Exists(m_xmlPath))
        {
            Log.Error("Coud not found " + m_xmlPath);
            return;
        }

        var data = TableFile.ReadEncrypted(m_xmlPath);
        if (data.Rows.Count == 0)
            throw new TableException($"{m_xmlPath}: the file holds no rows");

        Apply(data);
    }

    private protected override string LoosePath(string folder) => $"{folder}{FileName}.xml";
}
