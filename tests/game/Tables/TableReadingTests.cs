/*
 * Checks how table XML becomes typed rows: converting cells, finding columns, keying rows and
 * reporting errors. Fixture.With turns short texts into XML and reads them, while two tests pass
 * their own XML to Load. A small sample table with one column of each kind covers the conversions.
 * The older managers are read from resources and, unlike the others, drop their former rows at
 * each read.
 */
using System.Globalization;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Game.Tests.Tables;

public sealed class TableReadingTests : GameTest
{
    /// <summary>
    /// One valid cell for each column of the sample table. The bad-cell test replaces one at a
    /// time, so that no other cell can cause the error.
    /// </summary>
    private static readonly string[] SoundCells = ["5", "1", "1", "1", "Gem", "1", "a"];

    [Fact]
    public void EveryKindOfCellConverts_WhateverTheCulture()
    {
        // InvariantCulture is read-only, so a clone is needed to set the comma as decimal
        // separator.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = comma;
        try
        {
            // Numbers may have spaces around them, while texts keep theirs: " b" stays as it is.
            // 3000000000 needs a long, 255 is the most a byte holds, and 1.5e1 is 15. An enum cell
            // may hold a name or a number, as 1010 for Coin.
            var table = new CDT_SampleManager().With(" -7 |3000000000|255|1.5e1|Gem| 1, -2 |a,, b", "8|0|0|0|1010|0|");

            var row = table.Rows[0];
            Assert.Equal((-7, 3_000_000_000L, 255, 15f, ItemEnum.Gem), (row.Id, row.Big, (int)row.Small, row.Share, row.Item));
            Assert.Equal([1, -2], row.Numbers);
            Assert.Equal(["a", "", " b"], row.Texts);
            Assert.Equal(ItemEnum.Coin, table.Require(8).Item);
            // An empty cell in a text list gives one empty text, not an empty list.
            Assert.Equal([""], table.Require(8).Texts);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Among the refused cells are 256, one above a byte, and 3000000000, too large for an int
    /// list. Enum names must match in case, and a pair such as "Gem,Coin" is refused, although
    /// Enum.Parse would combine it. A number list may not be empty or end with a comma.
    /// </summary>
    [Theory]
    [InlineData(1, "Big", "1.0")]
    [InlineData(1, "Big", "")]
    [InlineData(2, "Small", "256")]
    [InlineData(3, "Share", "1,5")]
    [InlineData(3, "Share", "NaN")]
    [InlineData(4, "Item", "gem")]
    [InlineData(4, "Item", "Gem,Coin")]
    [InlineData(5, "Numbers", "")]
    [InlineData(5, "Numbers", "1,2,")]
    [InlineData(5, "Numbers", "1,3000000000")]
    public void ABadCellEndsTheRead_NamingFileRowAndColumn(int position, string column, string cell)
    {
        var table = new CDT_SampleManager();
        var bad = string.Join('|', SoundCells.Select((sound, index) => index == position ? cell : sound));

        var error = Assert.Throws<TableException>(() => table.With("4|1|1|1|Gem|1|a", bad, "6|1|1|1|Gem|1|a"));

        Assert.StartsWith($"fixture.tsv:3: row 5, column {column}: \"{cell}\" is not ", error.Message);
        Assert.NotNull(table.GetInfo(4));
        Assert.Null(table.GetInfo(6));
    }

    [Fact]
    public void ATableWithTooFewColumnsNamesTheFirstThatIsMissing()
    {
        var error = Assert.Throws<TableException>(() => new CDT_SampleManager().With("5|1|1"));

        // Three cells fill positions 0 to 2, so position 3, Share, is the first without one.
        Assert.StartsWith("fixture.tsv:2: row 5, column Share:", error.Message);
    }

    [Fact]
    public void RowsAreKeyedByTheTextOfTheirId()
    {
        // "007" is found by that text and not by 7, whose text is "7". The second row 9 takes the
        // place of the first at index 2, which leaves three rows.
        var table = new CDT_PathManager().With("007|padded", "-3|negative", "9|first", "9|second");

        Assert.Null(table.GetInfo(7));
        Assert.Equal(7, table.GetInfo("007")?.Id);
        Assert.Equal("negative", table.GetInfo(-3)?.PrefapPath);
        Assert.Equal("second", table.GetInfoByIndex(2)?.PrefapPath);
        Assert.Null(table.GetInfoByIndex(-1));
        Assert.Null(table.GetInfoByIndex(3));
    }

    /// <summary>
    /// All three documents give the same rows. Without a schema, A comes first because it appears
    /// first. In the last one the row starts with B, and the schema's order puts A back in front.
    /// Other elements add no rows, and a cell that is missing reads as empty.
    /// </summary>
    [Theory]
    [InlineData("<T><R><A>1</A><B> x </B><Extra/></R><Other><A>9</A></Other><R><B/><A>2</A></R></T>")]
    [InlineData("<T><R><A>1</A><B> x </B></R><R><A>2</A></R></T>")]
    [InlineData("""
        <T><xs:schema xmlns:xs="http://www.w3.org/2001/XMLSchema"><xs:element name="R"><xs:complexType><xs:sequence>
        <xs:element name="A"/><xs:element name="B"/></xs:sequence></xs:complexType></xs:element></xs:schema>
        <R><B> x </B><A>1</A></R><R><A>2</A></R></T>
        """)]
    public void ColumnsFollowTheSchemaOrTheirFirstAppearance(string xml)
    {
        var table = new CDT_PathManager();

        table.Load(new StringReader(xml));

        Assert.Equal([(1, " x "), (2, "")], table.Rows.Select(row => (row.Id, row.PrefapPath)));
    }

    [Fact]
    public void ADocumentTypeIsRefused()
    {
        // The entity would be harmless text, so it is the document type as such that has to be
        // refused.
        const string Xml = """<!DOCTYPE T [<!ENTITY e "text">]><T><R><A>1</A><B>&e;</B></R></T>""";

        Assert.Throws<TableException>(() => new CDT_PathManager().Load(new StringReader(Xml)));
    }

    [Fact]
    public void TheOlderManagersReadTheirResource_AndEachReadReplacesAllRows()
    {
        var text = ReadOlder<CDT_LocalManager, DT_Local_Info>("Tag_Confirm|ko|ja|en|sc|tc|th|de|es|fr|ru|pt|vi|id|tr|it|ar");
        Assert.Equal((SentenceType.Tag_Confirm, "en", "ar"), (text.Sentence, text.English, text.Arabic));
        Assert.Equal(0.5f, ReadOlder<CDT_RandomTempManager, DT_RandomTemp_Info>("20|0|Gem|3|0.5|0").Chance);
        Assert.Equal([7, 8], ReadOlder<CDT_SlotMatchChanceManager, DT_SlotMatchChance_Info>("1|Round|1|2|7,8").In3MactchChance);
        Assert.Equal([5], ReadOlder<CDT_UserLevelTempManager, DT_UserLevelTemp_Info>("10|20|3|4|5|6").LevelUpChest);
        Assert.Equal([1.5f, 2f], ReadOlder<CDT_VillageManager, DT_Village_Info>("1|2|1.5,2|4|5|6|7|8|9|10|11").IncGold);
        Assert.Equal(77, ReadOlder<CDT_GroundManager, DT_Ground_Info>("77").GroundPath);
        Assert.Equal(9, ReadOlder<CDT_DragonGachaTempManager, DT_DragonGachaTemp_Info>("3|9").WeightedDragon);
    }

    private static TRow ReadOlder<TManager, TRow>(string cells)
        where TManager : OlderTableManager<TManager, TRow>, new()
        where TRow : BaseDTInfo, new()
    {
        // The resource is registered before Instance is used, because the instance gets its rows
        // from there without a call to Load.
        Resources.Add($"xmlData/{new TManager().FileName}", () => new TextAsset(Fixture.Xml($"1|{cells}", $"2|{cells}")));
        var table = OlderTableManager<TManager, TRow>.Instance;
        var first = table.Require(1);

        var error = Assert.Throws<TableException>(() => table.With($"2|{cells}", $"7|{cells}", $"7|{cells}", $"8|{cells}"));

        Assert.StartsWith("fixture.tsv:4: row 7, column Id:", error.Message);
        Assert.Equal([2, 7], table.Rows.Select(row => row.Id));
        Assert.Null(table.GetInfo(1));
        // The row was taken before the second read, so its cells can still be checked after the
        // table has dropped it.
        return first;
    }

    /// <summary>
    /// One column for each kind of cell that the tests convert. Position 0 is the Id of the base
    /// class, so the positions here start at 1.
    /// </summary>
    private sealed class DT_Sample_Info : BaseDTInfo
    {
        // Declared out of order: only the positions count.
        [Column(6)] public List<string> Texts { get; init; } = [];
        [Column(1)] public long Big { get; init; }
        [Column(2)] public byte Small { get; init; }
        [Column(3)] public float Share { get; init; }
        [Column(4)] public ItemEnum Item { get; init; }
        [Column(5)] public List<int> Numbers { get; init; } = [];
    }

    private sealed class CDT_SampleManager : TableManager<CDT_SampleManager, DT_Sample_Info>;
}
