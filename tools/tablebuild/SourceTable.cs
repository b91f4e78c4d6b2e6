/*
 * Gathers the rows of one table from several TSV files and checks them on the way in. Append is
 * called once per file: it checks the header, then each row, and adds what fails to the fault list
 * shared with the caller instead of throwing. The header and the ids seen so far carry over
 * between calls, so files are checked against each other.
 */
using System.Xml;

namespace Wyrmspin.TableBuild;

/// <summary>Something that makes a TSV file unusable. <paramref name="File"/> is relative to the content folder.</summary>
public sealed record SourceFault(string File, int Line, string Message);

internal sealed record SourceRow(string Source, string[] Cells);

/// <summary>One table, gathered from the TSV files that it is spread over.</summary>
internal sealed class SourceTable(string name, List<SourceFault> faults)
{
    private readonly Dictionary<string, string> sourceById = [];
    private string? headerFile;

    public string Name => name;

    public string[] Header { get; private set; } = [];

    public List<SourceRow> Rows { get; } = [];

    public void Append(string file, string[] lines)
    {
        if (HeaderFault(file, lines) is { } headerFault)
        {
            faults.Add(new SourceFault(file, 1, headerFault));
            return;
        }

        for (var index = 1; index < lines.Length; index++)
        {
            if (lines[index].Length == 0)
                continue;

            var row = new SourceRow($"{file}:{index + 1}", lines[index].Replace(@"\n", "\n").Split('\t'));
            if (RowFault(row) is { } rowFault)
                faults.Add(new SourceFault(file, index + 1, rowFault));
            else
                Rows.Add(row);
        }
    }

    private string? HeaderFault(string file, string[] lines)
    {
        if (lines.Length == 0)
            return "the file has no header row";

        var header = lines[0].Split('\t');
        // The first file with a valid header sets it; later files must repeat the same columns in
        // the same order.
        if (headerFile != null)
            return header.SequenceEqual(Header) ? null : $"the header differs from that of {headerFile}";

        if (header.FirstOrDefault(column => !IsColumnName(column)) is { } badName)
            return $"\"{badName}\" cannot name a column";

        // Without a repeat, the default pair has a null key and the pattern does not match.
        if (header.CountBy(column => column).FirstOrDefault(count => count.Value > 1).Key is { } repeated)
            return $"the column {repeated} occurs twice";

        (Header, headerFile) = (header, file);
        return null;
    }

    private string? RowFault(SourceRow row)
    {
        if (row.Cells.Length != Header.Length)
            return $"the row has {row.Cells.Length} cells, the header {Header.Length}";

        // IsXmlChar rejects each half of a surrogate pair, so surrogates are let through
        // separately.
        var unwritable = Array.FindIndex(row.Cells, cell => !cell.All(c => XmlConvert.IsXmlChar(c) || char.IsSurrogate(c)));
        if (unwritable >= 0)
            return $"column {Header[unwritable]} holds a control character";

        var id = row.Cells[0];
        // The id is claimed last, so a row rejected above does not reserve its id.
        return sourceById.TryAdd(id, row.Source) ? null : $"the id {id} is already used at {sourceById[id]}";
    }

    private static bool IsColumnName(string text) =>
        text.Length > 0 && char.IsAsciiLetter(text[0]) && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
