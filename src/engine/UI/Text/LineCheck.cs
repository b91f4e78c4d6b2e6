using System.Text;

namespace Wyrmspin.Engine.UI;

/// <summary>
/// What a reader of Chinese or Japanese finds wrong in a text's lines as they are laid out: a line that ends inside a word of
/// the dictionary, a number torn from its counter or a name from its number, a line that begins with closing punctuation or ends on an opening bracket,
/// and a run that ends on a line of a character or two.
/// </summary>
internal static class LineCheck
{
    // Of each side of a break, so much is quoted.
    private const int Quoted = 3;

    private static bool[] splits = [];

    public static List<string> Of(Paragraph text)
    {
        List<string> faults = [];
        var characters = text.Text();
        if (!HasWordsWithoutBlanks(characters))
            return faults;

        if (splits.Length < characters.Length)
            splits = new bool[Math.Max(characters.Length, splits.Length * 2)];
        if (!LineBreaks.FindSplits(characters, splits.AsSpan(0, characters.Length), text.Words))
            faults.Add("is broken without a dictionary");

        for (int k = 0; k < text.Lines.Count; k++)
        {
            var line = text.Lines[k];
            bool endsRun = k == text.Lines.Count - 1 || IsHard(characters, text.Lines[k + 1].Start);
            bool isInRun = k > 0 && !IsHard(characters, line.Start);
            if (endsRun && isInRun && text.IsShort(line))
                faults.Add($"leaves 「{Quote(characters, line.Start, line.End)}」 alone");
            if (endsRun || line.End == line.Start)
                continue;

            int at = text.Lines[k + 1].Start;
            var (last, first) = (characters[line.End - 1], characters[at]);
            string where = $"「{Quote(characters, Math.Max(line.Start, line.End - Quoted), line.End)}／"
                + $"{Quote(characters, at, Math.Min(text.Lines[k + 1].End, at + Quoted))}」";
            if (!LineBreaks.MayStartLine(first))
                faults.Add($"begins a line with 「{first}」 at {where}");
            if (!LineBreaks.MayEndLine(last))
                faults.Add($"ends a line on 「{last}」 at {where}");
            if (LineBreaks.PartsANumber(last, first))
                faults.Add($"tears a number from its counter at {where}");
            else if (LineBreaks.PartsANameFromItsNumber(characters, at))
                faults.Add($"tears a name from its number at {where}");
            else if (splits[at])
                faults.Add($"splits a word at {where}");
        }

        return faults;
    }

    private static bool HasWordsWithoutBlanks(ReadOnlySpan<Rune> characters)
    {
        foreach (var character in characters)
        {
            if (LineBreaks.StandsAlone(character))
                return true;
        }

        return false;
    }

    private static bool IsHard(ReadOnlySpan<Rune> characters, int start) => start > 0 && characters[start - 1].Value == '\n';

    private static string Quote(ReadOnlySpan<Rune> characters, int start, int end)
    {
        var quote = new StringBuilder();
        foreach (var character in characters[start..end])
            quote.Append(character.ToString());
        return quote.ToString();
    }
}
