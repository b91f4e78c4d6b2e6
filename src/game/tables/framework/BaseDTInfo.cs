namespace Wyrmspin.Tables;

/// <summary>
/// One row of a design table. A later read of the table writes into the same object, so a row may be held for good.
/// </summary>
public abstract class BaseDTInfo
{
    [Column(0)] public int Id { get; init; }

    /// <summary>Where the row was written, such as "tables/Item.tsv:12".</summary>
    public string RowSource { get; internal set; } = "";

    /// <summary>Runs each time the row's columns have been set.</summary>
    public virtual void PostLoad()
    {
    }
}
