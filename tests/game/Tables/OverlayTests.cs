/*
 * Checks where a table's rows come from and which source wins: the built-in resource, an encrypted
 * download laid over it, a file under the root path, or a resource read ahead. Most tests write a
 * file into the download folder with Fixture.WriteEncrypted, then call OverLoad on one table or
 * OverLaod on the navigator and look at the rows. The navigator, the shared table instances and
 * the download folder outlive a test, so CleanUp puts back what the tests change in them.
 */
using Wyrmspin.Tables;
using Wyrmspin.Tests;

namespace Wyrmspin.Game.Tests.Tables;

public sealed class OverlayTests : GameTest
{
    private static CDataManagerNavigator Navigator => CDataManagerNavigator.Instance;

    private static string Downloads => Device.Folders.PersistentData;

    [Fact]
    public void AllNavigatedTablesLoadFromTheShippedContent()
    {
        // The second call must register no table again: the counts below stay at 38 after both.
        Navigator.Load();
        Navigator.Load();
        Navigator.LoadInfo();

        Assert.False(Navigator.g_bIsLoadAssetBundle);
        Assert.Equal(38, Navigator.Navigator.Count);
        Assert.Equal(38, Navigator.g_DataCount);
        Assert.All(Navigator.Navigator.Values, table => Assert.NotEmpty(table.Rows));
    }

    [Fact]
    public void TheTablesAfterTheFirstAreReadTogether_InTheirOrder_AndOfSeveralFailuresTheFirstIsThrown()
    {
        // Collects the index of each read that has started, from whichever thread runs it, hence
        // the concurrent bag.
        var ran = new System.Collections.Concurrent.ConcurrentBag<int>();
        Func<int>[] Reads(params int[] failing) => [.. Enumerable.Range(0, 12).Select(index => (Func<int>)(() =>
        {
            ran.Add(index);
            // A failing read waits 20 minus its index in milliseconds, so read 9 fails after 11 ms
            // and read 4 after 16 ms when they run side by side.
            Thread.Sleep(failing.Contains(index) ? 20 - index : 2);
            return failing.Contains(index) ? throw new TableException($"table {index}") : index * 10;
        }))];

        // Results are matched to the order of the reads, 0, 10, 20 up to 110, whatever order they
        // finish in.
        Assert.Equal(Enumerable.Range(0, 12).Select(index => index * 10), CDataManagerNavigator.ReadFirstThenTogether(Reads()));
        // With no reads there is no first one to run, and the result is empty instead of an error.
        Assert.Empty(CDataManagerNavigator.ReadFirstThenTogether(Array.Empty<Func<int>>()));

        // The later failure comes first in time.
        var thrown = Assert.Throws<TableException>(() => CDataManagerNavigator.ReadFirstThenTogether(Reads(9, 4)));
        Assert.Equal("table 4", thrown.Message);

        // Nothing else runs when the first fails, as the strings settle what the rest read.
        ran.Clear();
        Assert.Equal("table 0",
            Assert.Throws<TableException>(() => CDataManagerNavigator.ReadFirstThenTogether(Reads(0, 5))).Message);
        // Index 5 is missing from the bag, which shows that it was not even started, not just that
        // its failure was dropped.
        Assert.Equal([0], ran);
    }

    [Fact]
    public void AnOverlayUpdatesRowsInPlace_AppendsNewOnes_AndRemovesNone()
    {
        var table = new CDT_PathManager().With("1|kept", "2|old");
        // Keeps the row object itself, so that the overlay has to change this object and not put
        // another in its place.
        var held = table.Require(2);

        // The new row 3 comes first in the download but ends up last in the table, as known rows
        // keep their positions.
        Overlay(table, "3|added", "2|new");

        Assert.Equal("new", held.PrefapPath);
        Assert.Equal(["kept", "new", "added"], table.Rows.Select(row => row.PrefapPath));
        Assert.Equal(DownloadOf(table), table.GetXMLPath());
    }

    [Fact]
    public void ADownloadOfWhatTheRowsWereLastReadFromIsPassedOver_WhileAnyOtherIsRead()
    {
        var table = new CDT_PathManager().With("1|boot");
        Overlay(table, "1|download");
        // Data is null when the file holds the same content as the one that ReadFrom stands for,
        // so nothing is parsed or applied.
        Assert.Null(TableFile.ReadDownload(DownloadOf(table), table.ReadFrom).Data);

        // Another write makes the same download needed again.
        table.With("1|written");
        // Rows loaded from other data leave ReadFrom null. Without that, OverLoad would pass over
        // the unchanged file and the row would stay "written".
        Assert.Null(table.ReadFrom);
        table.OverLoad();
        Assert.Equal("download", table.Require(1).PrefapPath);

        Overlay(table, "1|renewed");
        Assert.Equal("renewed", table.Require(1).PrefapPath);
        // This content was read once before, but "renewed" has been read since. Just the latest
        // read counts, so it is applied again.
        Overlay(table, "1|download");
        Assert.Equal("download", table.Require(1).PrefapPath);
    }

    [Fact]
    public void ABuiltInTableKnowsItsContent_SoThatTheSameDownloadIsPassedOver()
    {
        var table = new CDT_PathManager();
        table.LoadAsset();
        // The download is encrypted and the resource is plain text, yet they count as the same, so
        // the comparison has to rest on the decrypted content.
        Fixture.WriteEncrypted(DownloadOf(table), Resources.Load<TextAsset>(table.ResourcePath)!.Text);
        Assert.Null(TableFile.ReadDownload(DownloadOf(table), table.ReadFrom).Data);

        Fixture.WriteEncrypted(DownloadOf(table), Fixture.Xml($"{(int)PathId.Tutorials}|downloaded/"));
        Assert.NotNull(TableFile.ReadDownload(DownloadOf(table), table.ReadFrom).Data);
    }

    [Fact]
    public void TheCipherReadsAFileMadeByAnotherTool()
    {
        var table = new CDT_PathManager();
        // Fixed bytes, not made by Fixture.WriteEncrypted: if the writer and the reader changed
        // together, the other tests would still pass, but this one would not.
        var file = Convert.FromBase64String("QbYVnGww+mXi7iJJ9jT86fEdP+JQXYZYsZQejO0A4L/Pun64sGv6RO6W0xdeqpoI");
        File.WriteAllBytes(DownloadOf(table), file);

        table.OverLoad();

        Assert.Equal("known", table.Require(1).PrefapPath);
    }

    [Fact]
    public void ReadingADownloadBorrowsNoBufferTheSizeOfTheFile()
    {
        var table = new CDT_PathManager();
        // A hundred rows make a file whose size stands out from that of small working buffers.
        Fixture.WriteEncrypted(DownloadOf(table), Fixture.Xml([.. Enumerable.Range(1, 100).Select(id => $"{id}|path/{id}")]));
        long size = new FileInfo(DownloadOf(table)).Length;

        // Opened after the file is written, so that buffers borrowed for the writing are not
        // counted.
        using var borrowed = new PoolWatch();
        var (data, _) = TableFile.ReadDownload(DownloadOf(table), held: null);

        Assert.DoesNotContain(borrowed.Sizes, borrowedSize => borrowedSize >= size);
        Assert.Equal(100, data!.Rows.Count);
    }

    [Fact]
    public void AMissingDownloadIsLogged_AndTheOtherTablesAreStillOverlaid()
    {
        DownloadEverything();
        File.Delete(DownloadOf(CDT_StringManager.Instance));

        // A missing file is no failure of the overlay as a whole: the result is still true, with
        // one error logged.
        Assert.True(Navigator.OverLaod());

        Assert.Equal(["Coud not found " + DownloadOf(CDT_StringManager.Instance)], TakeErrors());
        Assert.Equal("downloaded/", CDT_PathManager.Join(PathId.Tutorials, ""));
    }

    /// <summary>
    /// The first two cases are files that are not validly encrypted. The other three decrypt well
    /// but hold broken XML, a table without rows, and an id that is not a number.
    /// </summary>
    [Theory]
    [InlineData("not encrypted", false)]
    [InlineData("", false)]
    [InlineData("<Table><Row>", true)]
    [InlineData("<Table/>", true)]
    [InlineData("<Table><Row><Id>one</Id></Row></Table>", true)]
    public void ADamagedDownloadIsLoggedAndEndsTheOverlay(string content, bool encrypted)
    {
        DownloadEverything();
        var damaged = DownloadOf(CDT_RewardDataManager.Instance);
        if (encrypted)
            Fixture.WriteEncrypted(damaged, content);
        else
            File.WriteAllText(damaged, content);

        Assert.False(Navigator.OverLaod());

        Assert.Contains("DT_RewardData", Assert.Single(TakeErrors()));
        // The path table's own download is sound, so its unchanged path shows that the damaged
        // table kept it from being applied.
        Assert.NotEqual("downloaded/", CDT_PathManager.Join(PathId.Tutorials, ""));
    }

    [Fact]
    public void QuestsThatALaterOverlayBringsJoinTheGroupMap()
    {
        var quests = new CDT_QuestDataManager();
        string Step(int id, int group, int step) => quests.Row(("Id", id), ("QuestGroup", group), ("QuestNum", step));
        quests.With(Step(1, 5, 1), Step(2, 3, 1));
        // Groups stand in the order in which they first appear, 5 before 3, not sorted by number.
        // GetGroupByIndex counts in this order.
        Assert.Equal([5, 3], quests.QuestGroup.Keys);

        Overlay(quests, Step(3, 5, 2), Step(4, 4, 1));

        Assert.Equal([5, 3, 4], quests.QuestGroup.Keys);
        // Index 0 is group 5. The 2 in brackets is a QuestNum and not a position, as the group
        // holds just two quests.
        Assert.Equal(3, quests.GetGroupByIndex(0)?[2].Id);
        Assert.Null(quests.GetGroupByIndex(3));
    }

    [Fact]
    public void InFileModeAPlainFileWinsOverAnEncryptedOne_AndThatOverTheBuiltInTable()
    {
        // A root path that is not empty makes Load look for files below it. CleanUp sets it back
        // to empty for later tests.
        Navigator.g_szRootPath = Downloads;
        var folder = Directory.CreateDirectory(Path.Combine(Downloads, "Resources")).FullName;

        // The folder is still empty here, so the rows come from the built-in table.
        Assert.NotEmpty(Read().GetRewardGroup(CDT_RewardDataManager.Instance.Rows[0].RewardGroupID));
        Fixture.WriteEncrypted(Path.Combine(folder, "xeDataDT_RewardData.xml"), Fixture.Xml("1|7|1003|11"));
        Assert.Equal(11, Read().GetInfoByRewardGroup(7, 0).Count);
        // The encrypted file with count 11 is still there, so reading 22 shows that the plain one
        // goes first.
        File.WriteAllText(Path.Combine(folder, "xmlDataDT_RewardData.xml"), Fixture.Xml("1|7|1003|22"));
        Assert.Equal(22, Read().GetInfoByRewardGroup(7, 0).Count);

        // Takes a new manager each time, so that no row of an earlier read can answer for a later
        // one.
        static CDT_RewardDataManager Read()
        {
            var table = new CDT_RewardDataManager();
            table.Load();
            return table;
        }
    }

    [Fact]
    public void ATableReadAheadIsHandedOutOnce_WithTheFailureThatItsReadingMet()
    {
        Resources.Add("tests/read-ahead/DT_Good", () => new TextAsset(Fixture.Xml("1|a", "2|b")));
        Resources.Add("tests/read-ahead/DT_Broken", () => new TextAsset("<Table><Row>"));
        TableFile.ReadAhead(["tests/read-ahead/DT_Good", "tests/read-ahead/DT_Broken", "tests/read-ahead/DT_Missing"]);
        // Replaces the resource after it was read ahead. The first ReadResource still gives the
        // two rows held ready, and the second reads afresh and finds one.
        Resources.Add("tests/read-ahead/DT_Good", () => new TextAsset(Fixture.Xml("3|c")));

        Assert.Equal(2, TableFile.ReadResource("tests/read-ahead/DT_Good").Rows.Count);
        Assert.Single(TableFile.ReadResource("tests/read-ahead/DT_Good").Rows);
        // ReadAhead itself did not throw for the broken and the missing table: each failure waits
        // until its own table is asked for.
        Assert.Throws<TableException>(() => TableFile.ReadResource("tests/read-ahead/DT_Broken"));
        Assert.Throws<TableException>(() => TableFile.ReadResource("tests/read-ahead/DT_Missing"));
    }

    protected override void CleanUp()
    {
        Navigator.g_szRootPath = "";
        Directory.Delete(Downloads, recursive: true);
        Directory.CreateDirectory(Downloads);
        // DownloadEverything gives the other tables their shipped text, so the path table is the
        // shared one whose overlaid content has to be read back.
        CDT_PathManager.Instance.LoadAsset();
    }

    private static string DownloadOf(BaseDTInfoManager table) => $"{Downloads}/{table.FileName}.xml";

    private static void Overlay(BaseDTInfoManager table, params string[] rows)
    {
        Fixture.WriteEncrypted(DownloadOf(table), Fixture.Xml(rows));
        table.OverLoad();
    }

    /// <summary>The shipped tables, but for one changed path.</summary>
    private static void DownloadEverything()
    {
        // Loading comes first because it fills the navigator's list, which the loop goes through.
        Navigator.Load();
        foreach (var table in Navigator.Navigator.Values)
            Fixture.WriteEncrypted(DownloadOf(table), Resources.Load<TextAsset>($"xmlData/{table.FileName}")!.Text);

        // Written after the loop to replace the path file made there. One row is enough, as an
        // overlay leaves the rows that it does not name.
        Fixture.WriteEncrypted(DownloadOf(CDT_PathManager.Instance), Fixture.Xml($"{(int)PathId.Tutorials}|downloaded/"));
    }
}
