using System.Globalization;
using Wyrmspin.Shell;

namespace Wyrmspin.Tables;

/// <summary>
/// A number that a text counts things with. "{0}" shows the number; "{0:# battle|# battles}" shows the form that the current
/// language uses for it, with # for the number: "1 battle", "5 battles". Russian takes three forms (one, few, many), and a
/// language without plurals, one. The digits are grouped by "," in every language, as the game's other numbers are: "20,000 coins".
/// </summary>
public readonly record struct Counted(long Value) : IFormattable
{
    public override string ToString() => Value.ToString("#,0", CultureInfo.InvariantCulture);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format))
            return ToString();

        var forms = format.Split('|');
        var form = forms[Math.Min(FormOf(SettingManager.Language), forms.Length - 1)];
        return form.Replace("#", ToString(), StringComparison.Ordinal);
    }

    private int FormOf(Language language)
    {
        long units = Math.Abs(Value) % 10, tens = Math.Abs(Value) % 100;
        return language switch
        {
            Language.Russian => units == 1 && tens != 11 ? 0 : units is >= 2 and <= 4 && tens is < 12 or > 14 ? 1 : 2,
            Language.French => Value is 0 or 1 ? 0 : 1,
            Language.Korean or Language.Japanese or Language.ChineseSimplified or Language.ChineseTraditional => 0,
            _ => Value == 1 ? 0 : 1,
        };
    }
}
