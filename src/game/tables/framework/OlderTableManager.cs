namespace Wyrmspin.Tables;

/// <summary>A table outside the navigator: it is never overlaid, and each read replaces all its rows.</summary>
public abstract class OlderTableManager<TSelf, TRow> : DesignTable<TSelf, TRow>
    where TSelf : OlderTableManager<TSelf, TRow>, new()
    where TRow : BaseDTInfo, new()
{
    public override string ResourcePath => $"xmlData/{FileName}";

    public override void Load(TableData data)
    {
        Clear();
        foreach (var source in data.Rows)
        {
            if (GetInfo(source.Key) != null)
                throw TableException.At(source.Source, source.Key, nameof(BaseDTInfo.Id), "the id occurs twice");

            var row = new TRow();
            Fill(row, source);
            Add(source.Key, row);
        }
    }

    private protected override string LoosePath(string folder) => $"{folder}/{FileName}.xml";
}
