using System.Text;

namespace Wyrmspin.Engine.UI;

/// <summary>
/// A text as measured characters, broken into lines. All lengths are in ems, so one measuring serves every size. Chinese and
/// Japanese break between the words of <paramref name="words"/>.
/// </summary>
internal sealed class Paragraph(WordDictionary words)
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    // A box that was sized to its text must still hold it after rounding.
    private const float Slack = 0.001f;

    // A line of so few characters at the end of a run stands alone. Punctuation is not counted: 「と粉。」 is two.
    private const int ShortLine = 2;

    private static readonly Stack<Color> OpenColors = [];

    // The balancing's workspace, kept between calls: text is laid out on the one thread.
    private static readonly List<int> Stops = [];
    private static readonly List<(float Width, int Characters)> Sums = [];
    private static float[] Costs = [];
    private static int[] Starts = [];
    private static Rune[] Characters = [];

    // Whether a line may begin at each letter: found once for the text, since it is broken at many widths.
    private bool[] opens = [];

    public WordDictionary Words => words;

    public List<Letter> Letters { get; } = [];

    public List<Line> Lines { get; } = [];

    /// <summary>Of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool CutsAWord { get; private set; }

    /// <summary>Whether a run of several lines ends on a short one that no other layout of as many lines avoids.</summary>
    public bool LeavesOneAlone { get; private set; }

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

        FindOpenings();

        static Color? CurrentColor() => OpenColors.TryPeek(out var color) ? color : null;
    }

    /// <summary>
    /// Breaks each run between hard line ends where it fills its lines. A run that would end on a line of one or two
    /// characters, with or without a stop, is broken again into as many lines of even length, if it can be, so that no word
    /// or character is left alone.
    /// </summary>
    public void Break(float width)
    {
        Lines.Clear();
        (CutsAWord, LeavesOneAlone) = (false, false);
        if (Letters.Count > 0)
        {
            int start = 0;
            for (int i = 0; i <= Letters.Count; i++)
            {
                if (i < Letters.Count && Letters[i].Character.Value != '\n')
                    continue;
                BreakRun(start, i, width);
                start = i + 1;
            }
        }

        Width = 0;
        foreach (var line in Lines)
            Width = MathF.Max(Width, line.Width);
    }

    /// <summary>The letters' characters, from the workspace that the next text read overwrites.</summary>
    public ReadOnlySpan<Rune> Text()
    {
        if (Characters.Length < Letters.Count)
            Characters = new Rune[Math.Max(Letters.Count, Characters.Length * 2)];
        for (int i = 0; i < Letters.Count; i++)
            Characters[i] = Letters[i].Character;
        return Characters.AsSpan(0, Letters.Count);
    }

    public float WidthOf(int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++)
            width += Letters[i].Advance;
        return width;
    }

    private void BreakRun(int from, int to, float width)
    {
        int first = Lines.Count, start = from, lastBreak = from;
        bool cuts = false;
        float used = 0;
        for (int i = from; i < to; i++)
        {
            var character = Letters[i].Character;
            if (i > start && opens[i])
                lastBreak = i;
            used += Letters[i].Advance;
            if (used <= width + Slack || i == start || LineBreaks.IsBlank(character))
                continue;

            cuts |= lastBreak <= start;
            int end = lastBreak > start ? lastBreak : i;
            AddLine(start, end);
            (start, used, i) = (end, 0, end - 1);
        }

        AddLine(start, to);
        CutsAWord |= cuts;
        if (!cuts && Lines.Count - first > 1 && IsShort(Lines[^1]))
        {
            Balance(from, to, width, first);
            LeavesOneAlone |= IsShort(Lines[^1]);
        }
    }

    public bool IsShort(Line line)
    {
        int characters = 0;
        for (int i = line.Start; i < line.End && characters <= ShortLine; i++)
            characters += LineBreaks.Counts(Letters[i].Character) ? 1 : 0;
        return characters <= ShortLine;
    }

    /// <summary>
    /// Lays the run out anew in as many lines as the greedy pass took: the layout whose lines leave the least room unused,
    /// squared, so that they come out even, and which ends on a short line only if every layout does.
    /// </summary>
    private void Balance(int from, int to, float width, int first)
    {
        int count = Lines.Count - first;
        Stops.Clear();
        Stops.Add(from);
        for (int i = from + 1; i < to; i++)
        {
            if (opens[i])
                Stops.Add(i);
        }

        Stops.Add(to);
        Sums.Clear();
        Sums.Add((0, 0));
        for (int i = from; i < to; i++)
        {
            var (before, counted) = Sums[^1];
            Sums.Add((before + Letters[i].Advance, counted + (LineBreaks.Counts(Letters[i].Character) ? 1 : 0)));
        }

        int stops = Stops.Count;
        if (Costs.Length < (count + 1) * stops)
            (Costs, Starts) = (new float[(count + 1) * stops * 2], new int[(count + 1) * stops * 2]);

        // Costs[k * stops + j] is the least cost of k lines that end at stop j; Starts[...] is the stop where the last begins.
        Array.Fill(Costs, float.PositiveInfinity, 0, (count + 1) * stops);
        Costs[0] = 0;
        float shortLine = width * width * (count + 1);
        for (int lines = 1; lines <= count; lines++)
        {
            for (int end = lines; end < stops; end++)
            {
                int at = lines * stops + end;
                var last = Trimmed(Stops[end - 1], Stops[end]);
                int characters = Sums[Stops[end] - from].Characters;
                for (int begin = end - 1; begin >= lines - 1; begin--)
                {
                    var (start, earlier) = Sums[Stops[begin] - from];
                    float used = last.Width + Sums[Stops[end - 1] - from].Width - start;
                    if (used > width + Slack)
                        break;

                    bool endsShort = end == stops - 1 && characters - earlier <= ShortLine;
                    float cost = Costs[at - stops - end + begin] + (width - used) * (width - used) + (endsShort ? shortLine : 0);
                    if (cost < Costs[at])
                        (Costs[at], Starts[at]) = (cost, begin);
                }
            }
        }

        Lines.RemoveRange(first, count);
        for (int lines = count, end = stops - 1; lines > 0; end = Starts[lines * stops + end], lines--)
            Lines.Insert(first, Trimmed(Stops[Starts[lines * stops + end]], Stops[end]));
    }

    private void FindOpenings()
    {
        if (opens.Length < Letters.Count)
            opens = new bool[Letters.Count];
        if (Letters.Count > 0)
            LineBreaks.Find(Text(), opens.AsSpan(0, Letters.Count), words);
    }

    private Line Trimmed(int start, int end)
    {
        while (end > start && LineBreaks.IsBlank(Letters[end - 1].Character))
            end--;
        return new Line(start, end, WidthOf(start, end));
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

    private void AddLine(int start, int end) => Lines.Add(Trimmed(start, end));

    public readonly record struct Letter(Rune Character, float Advance, Color? Color);

    public readonly record struct Line(int Start, int End, float Width);
}
