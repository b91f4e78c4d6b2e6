namespace Wyrmspin.Tables;

/// <summary>A table that cannot be read. The message says where, in words fit for whoever edits the tables.</summary>
public sealed class TableException(string message, Exception? cause = null) : Exception(message, cause)
{
    public static TableException At(string source, string key, string column, string problem) =>
        new($"{source}: row {key}, column {column}: {problem}");

    public static TableException At(BaseDTInfo row, string column, string problem) =>
        At(row.RowSource, $"{row.Id}", column, problem);
}
