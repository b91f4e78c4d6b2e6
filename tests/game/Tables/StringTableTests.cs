/*
 * Checks how the string table picks a language column, formats texts and builds its lookups by key
 * and by language. Each test reads a few rows into its own manager, but the chosen language is a
 * shared setting that a read may itself change. CleanUp therefore sets it back to English.
 */
using Wyrmspin.Shell;
using Wyrmspin.Tables;

namespace Wyrmspin.Game.Tests.Tables;

public sealed class StringTableTests : GameTest
{
    /// <summary>
    /// Row 1 names the languages: each column holds the short name of its own language, from which
    /// the language lookups are built.
    /// </summary>
    private const string Names = "1|Name|ko|en|ja|sc|tc|de|es|fr|ru";
    /// <summary>
    /// Row 50000 holds the font path for each language, and a table without it is refused.
    /// </summary>
    private const string Fonts = "50000|Font|f/ko|f/en|f/ja|f/sc|f/tc|f/de|f/es|f/fr|f/ru";
    /// <summary>
    /// The two languages use the arguments in opposite order, so a mix-up of column or argument
    /// shows in the text.
    /// </summary>
    private const string Score = "7|Score|-|{1} of {0:N0}|{0}中{1}|-|-|-|-|-|-";

    [Fact]
    public void RowsFollowALanguageSwitch_UnlessTheLanguageHasNoColumn()
    {
        var table = new CDT_StringManager().With(Names, Fonts, Score);
        var row = table.GetInfoByStringID("Score")!;
        Assert.Equal("1.5 of 3,000", row.GetString2(3000, 1.5f));

        // Thai has no column, so the second pass must leave the Japanese text in place.
        foreach (var language in (Language[])[Language.Japanese, Language.Thai])
        {
            SettingManager.Language = language;
            table.SetLaguge();
            Assert.Equal("3中5", row.GetString2(3, 5));
        }
    }

    [Fact]
    public void ALanguageWithoutAColumnBecomesEnglishAtTheFirstRead()
    {
        SettingManager.Language = Language.Thai;

        var table = new CDT_StringManager().With(Names, Fonts);

        // The setting itself is changed, not just the text that the table shows.
        Assert.Equal(Language.English, SettingManager.Language);
        Assert.Equal("en", table.Require(1).GetString());
    }

    [Fact]
    public void EachReadRebuildsTheLanguageChoiceAndTheKeys()
    {
        var table = new CDT_StringManager().With(Names, Fonts, Score);
        Assert.Equal(["de", "en", "es", "fr", "ja", "ko", "ru", "sc", "tc"], table.LanguageNameToEnum.Keys);
        Assert.All(table.LanguageNameToEnum, name => Assert.Equal($"f/{name.Key}", table.FontResourcePathList[name.Value]));

        // "aa" sorts before the other names, which moves Korean to the front. The count stays 9
        // because the old name "ko" is dropped, and so is the old key of row 7. The font row is
        // not repeated, as earlier rows stay.
        table.With(Names.Replace("ko", "aa"), Score.Replace("Score", "Tally"));

        Assert.Equal(Language.Korean, table.LanguageNameToEnum.Values[0]);
        Assert.Equal(9, table.LanguageNameToEnum.Count);
        Assert.Equal("aa", table.LanguageEnumToName[Language.Korean]);
        Assert.Null(table.GetInfoByStringID("Score"));
    }

    /// <summary>
    /// The second case uses the key "Font" twice, and the later row is blamed. The third names two
    /// languages "en". Rows are numbered from 2, so the third one is reported at 4.
    /// </summary>
    [Theory]
    [InlineData("row 50000 is missing", Names)]
    [InlineData("fixture.tsv:4: row 8, column Sentence", Names, Fonts, "8|Font|||||||||")]
    [InlineData("fixture.tsv:2: row 1, column Korean", "1|Name|en|en|ja|sc|tc|de|es|fr|ru", Fonts)]
    public void ATableThatCannotBeIndexedSaysWhere(string expected, params string[] rows) =>
        Assert.Contains(expected, Assert.Throws<TableException>(() => new CDT_StringManager().With(rows)).Message);

    protected override void CleanUp() => SettingManager.Language = Language.English;
}
