/*
 * Runs the table audit on the shipped tables, which must give no fault, and on copies with one
 * thing spoiled, which must give the expected one. AuditWith hands the audit a reader that alters
 * a single named table and passes the others on as shipped. The tables read that way are kept in a
 * static dictionary, so later cases need not read them again. Each case still gets its own
 * instance, with its own temporary folder and a fresh start of the game loop.
 */
using Wyrmspin.Engine.Storage;
using Wyrmspin.Playtest.Checks.Tables;
using Wyrmspin.Tables;

namespace Wyrmspin.Content.Tests.Tables;

public sealed class TableAuditTests : IDisposable
{
    /// <summary>
    /// Shared by the instances that xUnit makes for the cases. It runs the tests of one class one
    /// after another, so a plain dictionary does. It must hold only unaltered tables, or one case's
    /// fault would show up in the next.
    /// </summary>
    private static readonly Dictionary<string, TableData> Shipped = [];

    private readonly InstallFolders folders = new(Directory.CreateTempSubdirectory("wyrmspin-").FullName);

    public TableAuditTests()
    {
        GameLoop.Start(new Host(folders));
        GameContent.Register();
    }

    public void Dispose() => Directory.Delete(folders.Root, recursive: true);

    /// <summary>
    /// Joining the faults into one text makes a failure print them all instead of a count.
    /// </summary>
    [Fact]
    public void TheShippedTablesAreSound() => Assert.Equal("", string.Join('\n', TableAudit.FindFaults()));

    /// <summary>
    /// A case gives the table, the row's id, the column, the cell to plant and a fragment of the
    /// expected message. The row must exist in the shipped tables, and the rest of it should stay
    /// sound, so that the planted cell is what the audit trips over. For example, a CumulativeEx of
    /// 1 at level 2 breaks the rule that the figure must grow.
    /// </summary>
    [Theory]
    [InlineData("CardData", "120001", "InitHP", "1.5", "is not a 32-bit whole number")]
    [InlineData("CardData", "120001", "SkillIdArr", "999", "999 is no skill")]
    [InlineData("CardData", "120001", "InitSpeed", "0", "never gets a turn")]
    [InlineData("CardData", "120001", "InitArmor", "90", "armor absorbs")]
    [InlineData("CardData", "120001", "PrefapPathId", "1000,1000", "each look")]
    [InlineData("SkillData", "1200010", "TarBuffIds", "0,999", "999 is no buff")]
    [InlineData("SkillData", "1200010", "ApplyType", "EnemyDeathAny", "selects nobody")]
    [InlineData("SkillData", "1200010", "LinkedSkillId", "1200010", "leads back")]
    [InlineData("BuffData", "10101", "TryPassiveBuffId", "10101", "leads back")]
    [InlineData("BuffType", "101", "StackLimit", "0", "without end")]
    [InlineData("SkillData", "2200041", "DamageDisable", "0", "its own side")]
    [InlineData("SkillData", "1300033", "Values", "16", "must begin with Damage")]
    [InlineData("SkillData", "1500012", "Buff1_Values", "40,3", "described buff differs")]
    [InlineData("SkillData", "1500012", "Buff1_ID", "101", "no buff type with a script")]
    [InlineData("BuffData", "14101", "EventType", "None", "without firing")]
    [InlineData("BuffData", "12101", "BuffValueFrom", "EventCaster", "no caster")]
    [InlineData("Campaign", "2", "WaveDragon", "120001,430005", "430005 is no card without a passive that deals damage")]
    [InlineData("Rune", "101", "RuneLevel", "2", "must be 1")]
    [InlineData("Chest", "11001", "RandomId", "999", "999 is no random group")]
    [InlineData("Campaign", "2", "WavePosition", "0,1,2", "slots from 1 to 5")]
    [InlineData("Campaign", "2", "AutoPlayRewardID", "999", "999 is no reward group")]
    [InlineData("UserLevel", "2", "CumulativeEx", "1", "must grow")]
    [InlineData("QuestData", "70002", "QuestNum", "1", "must be 2")]
    [InlineData("ProductData", "2201", "PlacementName", "Nowhere", "no ad placement")]
    [InlineData("Path", "60000", "PrefapPath", "gui/portrait", "ends in")]
    [InlineData("Constant", "109", "StringValues", "1h", "minutes")]
    [InlineData("Constant", "216", "StringValues", "1s,1m,30s", "three that rise")]
    [InlineData("Constant", "41", "IntValues", "1,2,3,4", "needs 5")]
    [InlineData("Constant", "218", "IntValues", "999", "999 is no constant")]
    [InlineData("Constant", "214", "IntValues", "0,410,1", "must pair")]
    [InlineData("String", "410", "Russian", "", "missing")]
    [InlineData("String", "411", "German", "{1} mehr", "placeholders are [{1}], in English [{0}]")]
    [InlineData("String", "411", "French", "{0", "brace")]
    [InlineData("String", "410", "English", "{0} full", "with 0 argument")]
    [InlineData("String", "120002", "Korean", "{Damage} {Damgae}", "placeholders")]
    [InlineData("String", "37211", "ChineseTraditional", "去與其他馴龍者對戰吧。", "calls the player \"馴龍者\"")]
    [InlineData("String", "37025", "Russian", "Идём в колоду!", "calls the deck")]
    [InlineData("String", "37211", "Korean", "투기장이 열렸어요!", "calls the arena \"투기장\", where the game's word is \"아레나\"")]
    [InlineData("String", "37026", "Japanese", "新しい仲間を入れよう。オートで！", "without naming it as it reads, \"おまかせ\"")]
    [InlineData("String", "37009", "German", "Schweinehund Ei", "\"SilberSchweinehund\" has 18 characters")]
    [InlineData("String", "37009", "Japanese", "ハンマー・ ブタ", "neither a letter nor a digit")]
    [InlineData("String", "44018", "Japanese", "もう一回", "names a rival \"もう一回\", which Tutorial_")]
    [InlineData("String", "44001", "Russian", "Уголёк", "which Dragon_Cinder says as well")]
    public void APlantedFaultIsFound_WithItsFileRowAndColumn(string table, string id, string column, string cell, string hint)
    {
        // Filled by Plant while the audit reads the table, so it has its value only once AuditWith
        // has returned.
        var source = "";
        var faults = AuditWith(
            table, data => data with { Rows = [.. data.Rows.Select(row => row.Key == id ? Plant(row, data) : row)] });

        // An id that matches no row leaves the source empty and fails here, before the search for
        // the fault. Otherwise the source is a folder, a file and a line number.
        Assert.Matches(@"^(tables|strings)/[\w.]+\.tsv:\d+$", source);
        // One planted cell may upset several rules, so other faults are allowed beside the
        // expected one. The start must name the very row and column that were changed.
        Assert.Contains(faults, fault => fault.StartsWith($"{source}: row {id}, column {column}: ") && fault.Contains(hint));

        TableRow Plant(TableRow row, TableData data)
        {
            source = row.Source;
            // Cells and column names are paired by position. A misspelt column would change
            // nothing, and the case would then fail for want of its fault.
            return row with { Cells = [.. row.Cells.Zip(data.Columns, (sound, name) => name == column ? cell : sound)] };
        }
    }

    /// <summary>
    /// With the row gone there is no line or column to point at, so the expected message names just
    /// the file and the id. These are compared whole, unlike the fragments above.
    /// </summary>
    [Theory]
    [InlineData("Constant", "333", "tables/Constant.tsv: row 333 is missing")]
    [InlineData("String", "4913", "strings/*.tsv: row 4913 is missing")]
    [InlineData("Item", "1010", "tables/Item.tsv: row 1010 is missing")]
    [InlineData("DragonLevel", "141", "tables/DragonLevel.tsv: row 141 is missing")]
    public void ARowThatTheCodeNamesIsMissed(string table, string id, string fault) =>
        Assert.Contains(fault, AuditWith(table, data => data with { Rows = [.. data.Rows.Where(row => row.Key != id)] }));

    // Gems for coins at 1 to 10,000 and coins for a subscription that mails gems: a ring that pays 7 to 1.
    [Fact]
    public void ARingOfPurchasesThatPaysIsFound()
    {
        var faults = AuditWith("ProductData", data =>
        {
            // The price is found by its header name, so the test survives a reordering of columns.
            // An unknown name would give -1, alter no cell and leave the ring unprofitable.
            int price = data.Columns.ToList().IndexOf("CurrencyCount");
            return data with { Rows = [.. data.Rows.Select(row => row.Key == "201" ? Cheaper(row) : row)] };

            TableRow Cheaper(TableRow row) => row with { Cells = [.. row.Cells.Select((cell, i) => i == price ? "1" : cell)] };
        });

        Assert.Contains("tables/ProductData.tsv: the products 201, then 2101 make a profit when bought in a ring", faults);
    }

    [Fact]
    public void SwappedColumns_AnEmptyTable_AndAPaddedIdAreFound()
    {
        // Columns 3 and 4 are both out of place, yet the whole list is the one message about
        // column 3: the audit names the first mismatch and says nothing more of the table.
        Assert.Equal(
            ["tables/RewardData.tsv: column 3 of the header must be ItemID"],
            AuditWith("RewardData", data => data with { Columns = ["Id", "RewardGroupID", "Count", "ItemID"] }));
        // Single also proves that an empty table sets off no further complaints.
        Assert.Contains("no rows", Assert.Single(AuditWith("EventRound", data => data with { Rows = [] })));
        // "01" would parse as 1, so it is the spelling of the id that is refused. The row has a
        // single cell, yet the id is the one fault reported, and the message opens with the row's
        // own source, "here".
        Assert.StartsWith(
            "here: row 01, column Id",
            Assert.Single(AuditWith("EventRound", data => data with { Rows = [new TableRow("here", ["01"])] })));
    }

    /// <summary>
    /// The change must return a copy, as the callers do with "with" expressions, because its
    /// argument is the cached table itself.
    /// </summary>
    private static IReadOnlyList<string> AuditWith(string name, Func<TableData, TableData> change) =>
        TableAudit.FindFaults(table =>
        {
            // The table is stored before any change is applied, so the cache keeps the shipped
            // rows.
            if (!Shipped.TryGetValue(table.Name, out var data))
                data = Shipped[table.Name] = TableAudit.ReadBuiltIn(table);

            return table.Name == name ? change(data) : data;
        });
}
