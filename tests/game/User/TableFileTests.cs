/*
 * Checks the routines that verify, unpack and download the table files in the data folder. Each
 * reports through the shared state object, which a test reads after Run has brought the routine to
 * its end. The helpers for hashes, manifests and emptying the folder also serve the login tests.
 */
using System.Collections;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Wyrmspin.Engine.Net;
using Wyrmspin.User;

namespace Wyrmspin.Game.Tests.User;

public sealed class TableFileTests : UserTest
{
    private readonly IEnumeratorState<bool> state = new();

    private static string Data => Device.Folders.PersistentData;

    /// <summary>
    /// "rowz" has the right length but another hash, and "row" has the wrong length too. "./a.xml"
    /// leads to the same unchanged file and still fails, because a listed name may not contain a
    /// path.
    /// </summary>
    [Theory]
    [InlineData("a.xml", "rows", true)]
    [InlineData("a.xml", "rowz", false)]
    [InlineData("a.xml", "row", false)]
    [InlineData("missing.xml", "rows", false)]
    [InlineData("../data/a.xml", "rows", false)]
    [InlineData("./a.xml", "rows", false)]
    [InlineData(null, "rows", false)]
    public void AFilePassesOnlyUnchangedAndUnderABareName(string? name, string listedContent, bool passes)
    {
        File.WriteAllText($"{Data}/a.xml", "rows");

        Run(User.CheckFileByMetadata(Manifest(Entry(name, listedContent)), state));

        Assert.Equal((passes, passes ? 100 : 1), (state.result, state.progress));
    }

    [Fact]
    public void AManifestWithoutFilesFailsTheCheck()
    {
        foreach (var manifest in new[] { null, Manifest(), Manifest() with { FileList = null } })
        {
            // A result left at true shows that the check itself sets it to false.
            state.result = true;
            Run(User.CheckFileByMetadata(manifest, state));
            Assert.False(state.result);
        }

        Assert.Equal(["metaData is null", "metaData.FileList is empty", "metaData.FileList is empty"], TakeErrors());
    }

    [Fact]
    public void AnArchiveUnpacksFlatAndNeverOutsideTheDataFolder()
    {
        using (var zip = ZipFile.Open($"{Data}/datas.zip", ZipArchiveMode.Create))
        {
            // Only the part after the last slash or backslash names the file. The last three names
            // leave "..", "." or nothing, and "sub/" is a folder, so none of these four produces a
            // file.
            foreach (var name in new[] { "sub/", "sub/a.xml", "../b.xml", @"..\..\c.xml", "sub/..", @"sub\.", @"sub\" })
            {
                // The writer must close within each round, because an archive being created allows
                // only one open entry at a time.
                using var writer = new StreamWriter(zip.CreateEntry(name).Open());
                writer.Write(name);
            }
        }

        Run(User.UnzipResouces($"{Data}/datas.zip", state));

        Assert.True(state.result);
        Assert.Equal(
            ["a.xml", "b.xml", "c.xml", "datas.zip"],
            Directory.GetFileSystemEntries(Data).Select(Path.GetFileName).Order());
        Assert.Equal("../b.xml", File.ReadAllText($"{Data}/b.xml"));
    }

    [Fact]
    public void AnEntryThatCannotBeWrittenFailsTheUnpacking()
    {
        using (var zip = ZipFile.Open($"{Data}/datas.zip", ZipArchiveMode.Create))
            zip.CreateEntry("taken");
        // A folder of the same name stands in the way of the file.
        var obstacle = Directory.CreateDirectory($"{Data}/taken");

        Run(User.UnzipResouces($"{Data}/datas.zip", state));
        // EmptyDataFolder deletes only files, so the folder has to go here.
        obstacle.Delete();

        Assert.False(state.result);
        Assert.StartsWith("taken could not be unpacked", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AFailedDownloadWritesNothing()
    {
        Server.Answer("an error page", status: 404);

        Run(User.DownLoad(new Transfer(HttpMethod.Get, Server.Address), $"{Data}/meta.json", state));

        // The body of the 404 answer must not end up on disk as if it were the metadata.
        Assert.False(state.result || File.Exists($"{Data}/meta.json"));
    }

    internal static string Hash(string content) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(content)));

    /// <summary>
    /// The size counts characters, which equals the bytes only for ASCII content.
    /// </summary>
    internal static FileMetaData Entry(string? name, string content) => new(name, content.Length, Hash(content));

    internal static FileMetaJson Manifest(params FileMetaData?[] files) => new("v1", null, null, [.. files]);

    internal static void EmptyDataFolder() => Array.ForEach(Directory.GetFiles(Data), File.Delete);

    protected override void CleanUp()
    {
        EmptyDataFolder();
        base.CleanUp();
    }

    /// <summary>
    /// Fails if the routine is still running after Settle, so no test reads a half-finished state.
    /// A null routine counts as ended.
    /// </summary>
    private static void Run(IEnumerator steps)
    {
        var routine = User.StartRoutine(steps);
        Settle();
        Assert.True(routine?.IsDone ?? true);
    }
}
