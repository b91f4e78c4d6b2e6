namespace Wyrmspin.Tables;

/// <summary>Fills a row's property from the cell at <paramref name="position"/>. The file's column names do not count.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ColumnAttribute(int position) : Attribute
{
    public int Position => position;
}
