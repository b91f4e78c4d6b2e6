using System.Globalization;
using System.Text;

namespace Wyrmspin.Engine.UI;

/// <summary>
/// Where a line may begin. Latin, Cyrillic and Hangul break at blanks and hyphens, and before a bracket, but never before a
/// signed figure, which keeps to the stat that it raises ("critical damage +10%"). Chinese and Japanese
/// break between the words of the system's dictionary, of a short list of our own and of the game's names, and between any
/// two characters where there is no dictionary. On top of it: no line begins with closing punctuation or a small kana, none
/// ends on an opening bracket, a word in katakana stays whole, a number keeps its counter, a name keeps the number that ends it, hiragana keep to the kanji before
/// them and break among themselves only after a particle, and a Chinese particle that closes a clause or a negation keeps to
/// its word.
/// </summary>
internal static class LineBreaks
{
    private const string NeverFirst =
        "!%),.:;?]}»’”…‥、。々〻〉》」』】〕〗〙〛〟〜・ーゝゞヽヾ゛゜！％），．：；？］｝～｡｣､･ｰ"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿｧｨｩｪｫｬｭｮｯ";

    private const string NeverLast = "([{«‘“〈《「『【〔〖〘〚〝（［｛｢";

    // The dictionary reads a verb's endings in kana as words of their own (しま, island, in しましょう; 来|て), so the
    // hiragana after a kanji stay with it, and inside a run of hiragana a line begins only after a particle.
    private const string Particles = "をはがにでともへのや";

    // Chinese particles that close a clause. Before its punctuation, or at the end, one stays with the word before it: a
    // line that began with it (歸你|了：) would read as the start of another word.
    private const string ClosingParticles = "了吧呢嗎吗啊呀啦喔哦";

    // A negation belongs to what it negates (不|滿意), and "every" to its counter (每|个): no line ends on either.
    private const string HeldToNext = "不每";

    // What comes before a number and belongs to it: 第 makes it an ordinal.
    private const string Prefixes = "第";

    // Words of our texts that the system's dictionary reads as single characters, mostly in simplified Chinese, whose
    // dictionary knows fewer words than the traditional one, and a few Japanese ones that it reads as two words (何|度,
    // お|名前, 引き|直す, 会心|率). A line never begins inside one.
    private static readonly Rune[][] KeptWords =
    [
        .. new[]
        {
            "符文", "符石", "回合", "卡牌", "账号", "关卡", "代币", "代幣", "升星", "龙蛋", "龍蛋", "客服", "限购", "限購",
            "转轮", "轉輪", "联赛", "赛季", "賽季", "绑定", "綁定", "暴击", "暴擊", "全队", "养龙人", "養龍人", "驯龙", "馴龍",
            "龙鳞", "龍鱗", "页面", "頁面", "金龙", "金龍", "重置", "满级", "滿級", "招财", "招財", "充能", "倒计时", "龙巢",
            "龍巢", "素早", "日目", "变强", "變強", "何度", "お名前", "引き直", "越多", "星越多", "攻撃力", "防御力", "の間",
            "護甲", "护甲", "連上", "连上", "会心率",
        }.Select(word => word.EnumerateRunes().ToArray()),
    ];

    // The game's own names, which no dictionary knows: it read 小火星 as 小 + 火星 (Mars) and began a line with the planet.
    private static Rune[][] names = [];

    // The text in UTF-16 for the dictionary, where each character begins in it, and the dictionary's answer.
    private static char[] units = [];
    private static int[] offsets = [];
    private static bool[] answers = [];

    /// <summary>
    /// Names that a line never breaks inside, in place of those given before. A text already broken keeps its lines until it
    /// is set again.
    /// </summary>
    public static void KeepNamesWhole(IEnumerable<string> words) =>
        names = [.. words.Where(word => word.Length > 1).Select(word => word.EnumerateRunes().ToArray())];

    /// <summary>A blank that a line may end on. The no-break spaces are not.</summary>
    public static bool IsBlank(Rune character) => character.Value is ' ' or '\t' or '\u3000' or '\u200B';

    public static bool MayStartLine(Rune character) => !IsBlank(character) && !IsAmong(NeverFirst, character);

    public static bool MayEndLine(Rune character) => !IsAmong(NeverLast, character);

    /// <summary>What a reader counts when a line is judged short: neither blanks nor punctuation.</summary>
    public static bool Counts(Rune character) => !IsBlank(character) && Rune.GetUnicodeCategory(character)
        is not (>= UnicodeCategory.ConnectorPunctuation and <= UnicodeCategory.OtherPunctuation);

    /// <summary>Sets <c>starts[i]</c> to whether a line may begin at <c>text[i]</c>; never at the first.</summary>
    public static void Find(ReadOnlySpan<Rune> text, Span<bool> starts, WordDictionary words)
    {
        bool withoutBlanks = false;
        starts[0] = false;
        for (int i = 1; i < text.Length; i++)
        {
            starts[i] = IsBetween(text[i - 1], text[i]) && !BeginsSignedFigure(text, i) && !PartsANameFromItsNumber(text, i);
            withoutBlanks |= StandsAlone(text[i]);
        }

        if (!withoutBlanks)
            return;
        if (words.FindLineStarts(ToUtf16(text, out var found), found))
        {
            for (int i = 1; i < text.Length; i++)
                starts[i] &= found[offsets[i]] || !(StandsAlone(text[i - 1]) || StandsAlone(text[i]));
        }

        for (int i = 1; i < text.Length; i++)
            starts[i] &= !HoldsToNeighbour(text, i);
        MarkKeptWords(text, starts, value: false);
    }

    /// <summary>
    /// Sets <c>splits[i]</c> where a line that began at <c>text[i]</c> would break Chinese or Japanese inside a word: one of
    /// the dictionary's, or one that the rules above keep together. False where the dictionary was not there to ask, and
    /// only our own rules were.
    /// </summary>
    public static bool FindSplits(ReadOnlySpan<Rune> text, Span<bool> splits, WordDictionary words)
    {
        bool asked = words.FindWordStarts(ToUtf16(text, out var found), found);
        splits[0] = false;
        for (int i = 1; i < text.Length; i++)
        {
            var (before, after) = (text[i - 1], text[i]);
            splits[i] = ((StandsAlone(before) || StandsAlone(after))
                    && ((asked && !found[offsets[i]]) || (IsKatakana(before) && IsKatakana(after)) || InsidePhrase(before, after)))
                || HoldsToNeighbour(text, i);
        }

        MarkKeptWords(text, splits, value: true);
        return asked;
    }

    /// <summary>Sets <c>marks[i]</c> to the value wherever <c>text[i]</c> stands inside one of the kept words or names.</summary>
    private static void MarkKeptWords(ReadOnlySpan<Rune> text, Span<bool> marks, bool value)
    {
        var known = names;
        for (int at = 0; at < text.Length - 1; at++)
        {
            if (!StandsAlone(text[at]))
                continue;
            MarkWordsAt(text[at..], marks[at..], KeptWords, value);
            MarkWordsAt(text[at..], marks[at..], known, value);
        }
    }

    private static void MarkWordsAt(ReadOnlySpan<Rune> text, Span<bool> marks, Rune[][] words, bool value)
    {
        foreach (var word in words)
        {
            if (text.StartsWith(word))
                marks.Slice(1, word.Length - 1).Fill(value);
        }
    }

    /// <summary>Whether a break between the two would part a number from its counter or its prefix.</summary>
    public static bool PartsANumber(Rune before, Rune after) =>
        (Rune.IsDigit(before) && StandsAlone(after)) || (IsAmong(Prefixes, before) && Rune.IsDigit(after));

    /// <summary>
    /// Whether a line that began at <c>text[i]</c> would part a name from the number that ends it without a blank, as in
    /// コケばあちゃん303: a number straight after a letter, with nothing after it but a blank or the end.
    /// </summary>
    public static bool PartsANameFromItsNumber(ReadOnlySpan<Rune> text, int i)
    {
        if (!Rune.IsLetter(text[i - 1]) || !Rune.IsDigit(text[i]))
            return false;

        int end = i;
        while (end < text.Length && Rune.IsDigit(text[end]))
            end++;
        return end == text.Length || IsBlank(text[end]) || text[end].Value == '\n';
    }

    public static bool StandsAlone(Rune character) => character.Value
        is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFF9F)
        or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsBetween(Rune before, Rune after) =>
        MayStartLine(after) && MayEndLine(before) && !PartsANumber(before, after)
        && (IsBlank(before) || (before.Value == '-' && Rune.IsLetter(after)) || after.Value == '('
            || ((StandsAlone(before) || StandsAlone(after)) && !(IsKatakana(before) && IsKatakana(after))
                && !InsidePhrase(before, after)));

    private static bool BeginsSignedFigure(ReadOnlySpan<Rune> text, int i) =>
        text[i].Value is '+' or '-' or '−' && i + 1 < text.Length && Rune.IsDigit(text[i + 1]);

    /// <summary>Whether a line that began at <c>text[i]</c> would part a closing particle, a negation or an "every" from its word.</summary>
    private static bool HoldsToNeighbour(ReadOnlySpan<Rune> text, int i) =>
        IsKanji(text[i - 1]) && IsKanji(text[i])
        && ((IsAmong(ClosingParticles, text[i]) && (i + 1 == text.Length || IsAmong(NeverFirst, text[i + 1])))
            || IsAmong(HeldToNext, text[i - 1]));

    private static bool InsidePhrase(Rune before, Rune after) =>
        IsHiragana(after) && (IsHiragana(before) ? !IsAmong(Particles, before) : IsKanji(before));

    /// <summary>The text in UTF-16, as the dictionary reads it, and room for its answer, cleared.</summary>
    private static ReadOnlySpan<char> ToUtf16(ReadOnlySpan<Rune> text, out Span<bool> answer)
    {
        if (offsets.Length < text.Length + 1)
            offsets = new int[Math.Max(text.Length + 1, offsets.Length * 2)];
        if (units.Length < text.Length * 2)
            units = new char[Math.Max(text.Length * 2, units.Length * 2)];

        int length = 0;
        for (int i = 0; i < text.Length; i++)
        {
            offsets[i] = length;
            length += text[i].EncodeToUtf16(units.AsSpan(length));
        }

        offsets[text.Length] = length;
        if (answers.Length < length + 1)
            answers = new bool[Math.Max(length + 1, answers.Length * 2)];
        answer = answers.AsSpan(0, length + 1);
        answer.Clear();
        return units.AsSpan(0, length);
    }

    private static bool IsAmong(string set, Rune character) => character.IsBmp && set.Contains((char)character.Value);

    private static bool IsHiragana(Rune character) => character.Value is >= 0x3041 and <= 0x309F;

    private static bool IsKanji(Rune character) => character.Value
        is 0x3005 or (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0x20000 and <= 0x3FFFF);

    // A word in katakana is a loan word, read as one, so it wraps whole. A middle dot between two of them is a place to break.
    private static bool IsKatakana(Rune character) => character.Value
        is (>= 0x30A1 and <= 0x30FA) or (>= 0x30FC and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);
}
