using System.Text;

namespace Wyrmspin.Engine.UI;

/// <summary>
/// Where a line may end. Chinese and Japanese break between any two characters, but not inside a word of katakana; all else
/// breaks at blanks and hyphens, and before a bracket. No line begins with closing punctuation or a small kana, and none ends on
/// an opening bracket.
/// </summary>
internal static class LineBreaks
{
    private const string NeverFirst =
        "!%),.:;?]}»’”…‥、。々〻〉》」』】〕〗〙〛〟〜・ーゝゞヽヾ゛゜！％），．：；？］｝～｡｣､･ｰ"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿｧｨｩｪｫｬｭｮｯ";

    private const string NeverLast = "([{«‘“〈《「『【〔〖〘〚〝（［｛｢";

    /// <summary>A blank that a line may end on. The no-break spaces are not.</summary>
    public static bool IsBlank(Rune character) => character.Value is ' ' or '\t' or '\u3000' or '\u200B';

    public static bool MayStartLine(Rune character) => !IsBlank(character) && !IsAmong(NeverFirst, character);

    /// <summary>Whether a line may end after <paramref name="before"/>, given the character that follows it.</summary>
    public static bool IsBetween(Rune before, Rune after) =>
        MayStartLine(after) && !IsAmong(NeverLast, before)
        && (IsBlank(before) || (before.Value == '-' && Rune.IsLetter(after)) || after.Value == '('
            || ((StandsAlone(before) || StandsAlone(after)) && !(IsKatakana(before) && IsKatakana(after))));

    private static bool IsAmong(string set, Rune character) => character.IsBmp && set.Contains((char)character.Value);

    // Han, kana and the full-width forms, but not Hangul, which is written in words.
    private static bool StandsAlone(Rune character) => character.Value
        is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFF9F)
        or (>= 0x20000 and <= 0x3FFFF);

    // A word in katakana is a loan word, read as one, so it wraps whole. A middle dot between two of them is a place to break.
    private static bool IsKatakana(Rune character) => character.Value
        is (>= 0x30A1 and <= 0x30FA) or (>= 0x30FC and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);
}
