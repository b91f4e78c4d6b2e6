using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Wyrmspin.TableBuild;

/// <summary>Turns the TSV files of the content folder into the XML tables that client and server read.</summary>
public static class TableCompiler
{
    private static readonly XmlWriterSettings Layout = new()
    {
        Encoding = new UTF8Encoding(false),
        Indent = true,
        NewLineChars = "\n",
    };

    /// <summary>Writes DT_NAME.xml for each table, and info.xml. If any source has a fault, nothing is written.</summary>
    public static IReadOnlyList<SourceFault> Compile(string contentFolder, string outputFolder)
    {
        var faults = new List<SourceFault>();
        var tables = Read(contentFolder, faults);
        if (faults.Count > 0)
            return faults;

        Directory.CreateDirectory(outputFolder);
        foreach (var table in tables)
            WriteIfChanged(Path.Combine(outputFolder, $"DT_{table.Name}.xml"), ToXml(table));

        WriteIfChanged(Path.Combine(outputFolder, "info.xml"), InfoXml(tables.Count));
        return [];
    }

    private static List<SourceTable> Read(string contentFolder, List<SourceFault> faults)
    {
        var tables = new List<SourceTable>();
        foreach (var files in Sources(contentFolder, "tables").Concat(Sources(contentFolder, "strings")).GroupBy(TableOf))
        {
            var table = new SourceTable(files.Key, faults);
            foreach (var file in files)
                table.Append(file, File.ReadAllLines(Path.Combine(contentFolder, file)));

            tables.Add(table);
        }

        return tables;
    }

    // Sorted without the extension, so that "Path.tsv" comes before "Path.combat.tsv".
    private static IEnumerable<string> Sources(string contentFolder, string subfolder)
    {
        var folder = Path.Combine(contentFolder, subfolder);
        var paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tsv") : [];
        return paths
            .OrderBy(Path.GetFileNameWithoutExtension, StringComparer.Ordinal)
            .Select(path => $"{subfolder}/{Path.GetFileName(path)}");
    }

    private static string TableOf(string file) =>
        file.StartsWith("strings/", StringComparison.Ordinal) ? "String" : Path.GetFileName(file).Split('.')[0];

    // The source attribute lets the game name the TSV line of a bad cell.
    private static XElement ToXml(SourceTable table) =>
        new("Table", table.Rows.Select(row => new XElement(
            "Row",
            new XAttribute("source", row.Source),
            table.Header.Zip(row.Cells, (column, cell) => new XElement(column, cell)))));

    // Author and date stay empty so that the same sources always build the same files.
    private static XElement InfoXml(int tableCount) =>
        new("Data", new XElement(
            "Info",
            new XAttribute("LastModifiedUser", ""),
            new XAttribute("LastModifiedDate", ""),
            new XAttribute("DataCount", tableCount)));

    // An untouched file is not copied again, and the rename keeps a second build from seeing half a file.
    private static void WriteIfChanged(string path, XElement document)
    {
        using var buffer = new MemoryStream();
        using (var writer = XmlWriter.Create(buffer, Layout))
            document.Save(writer);

        var bytes = buffer.ToArray();
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;

        var draft = $"{path}.{Environment.ProcessId}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }
}
