using System.Globalization;

namespace Wyrmspin.Server.Tables;

/// <summary>The languages of the string table, named as its columns are.</summary>
internal enum Language
{
    English,
    Korean,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
    German,
    Spanish,
    French,
    Russian,
}

/// <summary>The string table, for the texts that the client shows as they are sent.</summary>
internal sealed class Strings(TableFiles files)
{
    private readonly Dictionary<int, string[]> rows =
        files.RowsById("String", cells => Enum.GetNames<Language>().Select(cells.Text).ToArray());

    /// <summary>
    /// The text with <paramref name="argument"/> for its {0}, its digits grouped by "," in every language, as all the other
    /// texts of the game write numbers; empty for an id without a row.
    /// </summary>
    public string Format(int id, Language language, long argument = 0) => rows.TryGetValue(id, out var texts)
        ? string.Format(CultureInfo.InvariantCulture, texts[(int)language], Grouped(argument))
        : "";

    private static string Grouped(long number) => number.ToString("#,0", CultureInfo.InvariantCulture);
}
