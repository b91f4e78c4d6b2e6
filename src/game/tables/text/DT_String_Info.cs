using System.Globalization;
using Wyrmspin.Shell;

namespace Wyrmspin.Tables;

/// <summary>One text in all nine languages.</summary>
public sealed class DT_String_Info : BaseDTInfo
{
    /// <summary>A key that is unique over the table.</summary>
    [Column(1)] public string Sentence { get; init; } = "";

    [Column(2)] public string Korean { get; init; } = "";
    [Column(3)] public string English { get; init; } = "";
    [Column(4)] public string Japanese { get; init; } = "";
    [Column(5)] public string ChineseSimplified { get; init; } = "";
    [Column(6)] public string ChineseTraditional { get; init; } = "";
    [Column(7)] public string German { get; init; } = "";
    [Column(8)] public string Spanish { get; init; } = "";
    [Column(9)] public string French { get; init; } = "";
    [Column(10)] public string Russian { get; init; } = "";

    /// <summary>The text in the current language.</summary>
    public string LagugeString { get; private set; } = "";

    public string GetString() => LagugeString;

    public string GetString1(object? arg0) => Format(arg0);

    public string GetString2(object? arg0, object? arg1) => Format(arg0, arg1);

    public string GetString3(object? arg0, object? arg1, object? arg2) => Format(arg0, arg1, arg2);

    public string GetString4(object? arg0, object? arg1, object? arg2, object? arg3) => Format(arg0, arg1, arg2, arg3);

    /// <summary>The text in one of <see cref="CDT_StringManager.Languages"/>.</summary>
    public string TextIn(Language language) => language switch
    {
        Language.Korean => Korean,
        Language.English => English,
        Language.Japanese => Japanese,
        Language.ChineseSimplified => ChineseSimplified,
        Language.ChineseTraditional => ChineseTraditional,
        Language.German => German,
        Language.Spanish => Spanish,
        Language.French => French,
        Language.Russian => Russian,
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, "The string table has no such column."),
    };

    public void SetLagugeString(Language laguegeField) => LagugeString = TextIn(laguegeField);

    public override void PostLoad()
    {
        // Stored, not just used, so that the font and the server agree with the texts.
        if (!CDT_StringManager.Languages.Contains(SettingManager.Language))
            SettingManager.Language = Language.English;

        SetLagugeString(SettingManager.Language);
    }

    private string Format(params ReadOnlySpan<object?> args) => string.Format(CultureInfo.InvariantCulture, LagugeString, args);
}

public sealed class CDT_StringManager : TableManager<CDT_StringManager, DT_String_Info>
{
    /// <summary>The row that holds each language's own name.</summary>
    public const int LanguageNameRow = 1;

    /// <summary>The row that holds each language's font path.</summary>
    public const int FontPathRow = 50000;

    // The keys of the dragons' names begin so.
    private const string DragonNamePrefix = "Dragon_";

    private readonly Dictionary<string, DT_String_Info> stringDic = [];

    /// <summary>The languages that have a column.</summary>
    public static IReadOnlyList<Language> Languages { get; } =
    [
        Language.English, Language.French, Language.German,
        Language.Japanese, Language.Korean, Language.Russian,
        Language.Spanish, Language.ChineseSimplified, Language.ChineseTraditional,
    ];

    /// <summary>The languages by their own names, in the order of the language choice.</summary>
    public SortedList<string, Language> LanguageNameToEnum { get; } = new(StringComparer.InvariantCulture);

    public SortedList<Language, string> LanguageEnumToName { get; } = [];

    public SortedList<Language, string> FontResourcePathList { get; } = [];

    public DT_String_Info? GetInfoByStringID(string key) => stringDic.GetValueOrDefault(key);

    /// <summary>Makes every row follow the stored language. Text already on screen stays until it is set again.</summary>
    public void SetLaguge()
    {
        var language = SettingManager.Language;
        if (!Languages.Contains(language))
            return;

        foreach (var row in Rows)
            row.SetLagugeString(language);
        KeepNamesWhole(language);
    }

    public override void PostLoad()
    {
        IndexSentences();
        IndexLanguages(SpecialRow(LanguageNameRow), SpecialRow(FontPathRow));
        if (Languages.Contains(SettingManager.Language))
            KeepNamesWhole(SettingManager.Language);
    }

    /// <summary>
    /// No dictionary knows the dragons' names, and one read 小火星 as 小 + 火星 and began a line with the second word; the
    /// lines keep them whole.
    /// </summary>
    private void KeepNamesWhole(Language language) => Label.KeepNamesWhole(Rows
        .Where(row => row.Sentence.StartsWith(DragonNamePrefix, StringComparison.Ordinal))
        .Select(row => row.TextIn(language)));

    private void IndexSentences()
    {
        stringDic.Clear();
        foreach (var row in Rows)
        {
            if (!stringDic.TryAdd(row.Sentence, row))
                throw TableException.At(row, nameof(row.Sentence), $"row {stringDic[row.Sentence].Id} has the same key");
        }
    }

    private void IndexLanguages(DT_String_Info names, DT_String_Info fonts)
    {
        LanguageNameToEnum.Clear();
        foreach (var language in Languages)
        {
            if (!LanguageNameToEnum.TryAdd(names.TextIn(language), language))
                throw TableException.At(names, $"{language}", "another language has the same name");

            LanguageEnumToName[language] = names.TextIn(language);
            FontResourcePathList[language] = fonts.TextIn(language);
        }
    }

    private DT_String_Info SpecialRow(int id) => GetInfo(id) ?? throw new TableException($"{FileName}: row {id} is missing");
}
