/*
 * Runs TableCompiler over small tab-separated files in a temporary folder and judges it by the XML
 * it leaves in the out folder and by the faults it returns. Write lays down the sources, Compile
 * turns them into one DT_ file per table, and Read loads such a file back as strings of source,
 * line and second cell. The test instance owns the folder, and Dispose deletes it with everything
 * in it.
 */
using Wyrmspin.TableBuild;
using Wyrmspin.Tables;

namespace Wyrmspin.Content.Tests.Tables;

public sealed class TableCompilerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wyrmspin-").FullName;

    private string Output => Path.Combine(folder, "out");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheFilesOfATableAreJoined_AndEveryCellReachesTheGameUnchanged()
    {
        // The extra file is written first, yet its row must come last, so the order of writing
        // cannot decide the order of joining.
        Write("tables/Path.extra.tsv", "Id\tText\r\n3\t<a & \"b\">\r\n");
        Write("tables/Path.tsv", "Id\tText\n1\tone\\ntwo\n\n2\t \n");
        Write("strings/b.tsv", "Id\tText\n1\t🐉\n");
        Write("strings/a.tsv", "Id\tText\n2\t\n");

        Assert.Empty(TableCompiler.Compile(folder, Output));

        Assert.Equal(["tables/Path.tsv:2=one\ntwo", "tables/Path.tsv:4= ", "tables/Path.extra.tsv:2=<a & \"b\">"], Read("Path"));
        Assert.Equal(["strings/a.tsv:2=", "strings/b.tsv:2=🐉"], Read("String"));
    }

    [Fact]
    public void OnlyATableThatChangedIsWrittenAgain()
    {
        // Both compilations may fall within one tick of the file clock, so the outputs are
        // backdated, and a date other than this one proves a rewrite.
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Write("tables/Item.tsv", "Id\n1\n");
        Write("tables/Path.tsv", "Id\n1\n");
        TableCompiler.Compile(folder, Output);
        foreach (var file in Directory.GetFiles(Output))
            File.SetLastWriteTimeUtc(file, longAgo);

        Write("tables/Path.tsv", "Id\n2\n");
        TableCompiler.Compile(folder, Output);

        var written = Directory.GetFiles(Output).Where(file => File.GetLastWriteTimeUtc(file) != longAgo);
        Assert.Equal("DT_Path.xml", Path.GetFileName(Assert.Single(written)));
    }

    [Theory]
    [InlineData("Path.more", "Id\tText\n2\ta\n3\n", 3, "1 cells")]
    [InlineData("Path.more", "Id\tText\n2\ta\t\n", 2, "3 cells")]
    [InlineData("Path.more", "Id\tName\n", 1, "tables/Path.tsv")]
    [InlineData("Path.more", "Id\tText\n\n1\tagain\n", 3, "tables/Path.tsv:2")]
    [InlineData("Path.more", "Id\tText\n2\t\a\n", 2, "column Text")]
    [InlineData("Item", "Id\tTwo words\n", 1, "Two words")]
    [InlineData("Item", "Id\tName\tName\n", 1, "twice")]
    [InlineData("Item", "", 1, "no header")]
    public void AMalformedFileIsNamedWithItsLine_AndNothingIsWritten(string name, string text, int line, string hint)
    {
        Write("tables/Path.tsv", "Id\tText\n1\tsound\n");
        Write($"tables/{name}.tsv", text);

        // Path.tsv is sound in every case, so the single fault must come from the file under test,
        // even where the two clash over a header or a repeated Id.
        var fault = Assert.Single(TableCompiler.Compile(folder, Output));

        Assert.Equal(($"tables/{name}.tsv", line), (fault.File, fault.Line));
        Assert.Contains(hint, fault.Message);
        Assert.False(Directory.Exists(Output));
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private IEnumerable<string> Read(string table) =>
        TableFile.ReadPlain(Path.Combine(Output, $"DT_{table}.xml")).Rows.Select(row => $"{row.Source}={row.Cells[1]}");
}
