using System.Text;

namespace Wyrmspin.Engine.UI;

/// <summary>
/// A text as measured characters, broken into lines. All lengths are in ems, so one measuring serves every size.
/// </summary>
internal sealed class Paragraph
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    // A box that was sized to its text must still hold it after rounding.
    private const float Slack = 0.001f;

    private static readonly Stack<Color> OpenColors = [];

    public List<Letter> Letters { get; } = [];

    public List<Line> Lines { get; } = [];

    /// <summary>Of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool CutsAWord { get; private set; }

    public void Read(ReadOnlySpan<char> text, Font? font, bool markup)
    {
        Letters.Clear();
        OpenColors.Clear();
        while (font is not null && !text.IsEmpty)
        {
            int length = markup && text[0] == '<' ? TakeTag(text) : 0;
            if (length == 0)
            {
                Rune.DecodeFromUtf16(text, out var character, out length);
                if (character.Value == '\t')
                    character = new Rune(' ');
                if (character.Value != '\r')
                    Letters.Add(new Letter(character, character.Value == '\n' ? 0 : font.Advance(character), CurrentColor()));
            }

            text = text[length..];
        }

        static Color? CurrentColor() => OpenColors.TryPeek(out var color) ? color : null;
    }

    public void Break(float width)
    {
        Lines.Clear();
        (Width, CutsAWord) = (0, false);
        int start = 0, lastBreak = 0;
        float used = 0;
        for (int i = 0; i < Letters.Count; i++)
        {
            var character = Letters[i].Character;
            if (character.Value == '\n')
            {
                AddLine(start, i);
                (start, used) = (i + 1, 0);
                continue;
            }

            if (i > start && LineBreaks.IsBetween(Letters[i - 1].Character, character))
                lastBreak = i;
            used += Letters[i].Advance;
            if (used <= width + Slack || i == start || LineBreaks.IsBlank(character))
                continue;

            CutsAWord |= lastBreak <= start;
            int end = lastBreak > start ? lastBreak : i;
            AddLine(start, end);
            (start, used, i) = (end, 0, end - 1);
        }

        if (Letters.Count > 0)
            AddLine(start, Letters.Count);
    }

    public float WidthOf(int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++)
            width += Letters[i].Advance;
        return width;
    }

    /// <summary>Applies the tag that the text begins with and gives its length; 0 if there is none.</summary>
    private static int TakeTag(ReadOnlySpan<char> text)
    {
        if (text.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
            return OpenColors.TryPop(out _) ? CloseTag.Length : 0;

        int end = text.IndexOf('>');
        bool opens = end >= 0 && text.StartsWith(OpenTag, StringComparison.OrdinalIgnoreCase);
        if (!opens || ColorOf(text[OpenTag.Length..end]) is not { } color)
            return 0;

        OpenColors.Push(color);
        return end + 1;
    }

    private static Color? ColorOf(ReadOnlySpan<char> name) => name switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "red" => new Color(1, 0, 0),
        "green" => new Color(0, 0.5f, 0),
        "blue" => new Color(0, 0, 1),
        "yellow" => new Color(1, 1, 0),
        _ => Color.TryParse(name, out var color) ? color : null,
    };

    private void AddLine(int start, int end)
    {
        while (end > start && LineBreaks.IsBlank(Letters[end - 1].Character))
            end--;
        Lines.Add(new Line(start, end, WidthOf(start, end)));
        Width = MathF.Max(Width, Lines[^1].Width);
    }

    public readonly record struct Letter(Rune Character, float Advance, Color? Color);

    public readonly record struct Line(int Start, int End, float Width);
}
