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

    /// <summary>How each language groups the digits of a number, by thousands.</summary>
    private static readonly NumberFormatInfo[] Numbers = [.. Enum.GetValues<Language>().Select(NumbersOf)];

    /// <summary>
    /// The text with <paramref name="argument"/> for its {0}, its digits grouped as the language writes them; empty for an id
    /// without a row.
    /// </summary>
    public string Format(int id, Language language, long argument = 0) => rows.TryGetValue(id, out var texts)
        ? string.Format(CultureInfo.InvariantCulture, texts[(int)language], argument.ToString("#,0", Numbers[(int)language]))
        : "";

    // The server runs without cultures of its own, so the separators are written out. French and Russian put a space that
    // keeps a number on one line.
    private static NumberFormatInfo NumbersOf(Language language)
    {
        var numbers = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        numbers.NumberGroupSeparator = language switch
        {
            Language.German or Language.Spanish => ".",
            Language.French or Language.Russian => "\u00A0",
            _ => ",",
        };
        return numbers;
    }
}
