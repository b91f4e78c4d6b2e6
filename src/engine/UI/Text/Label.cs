namespace Wyrmspin.Engine.UI;

/// <summary>
/// Text in a box. It wraps, then shrinks down to <see cref="MinSize"/>, and what still does not fit runs over the box rather
/// than being cut off. It takes no hits unless told to.
/// </summary>
public sealed class Label : Graphic, IMeasurable
{
    private const float Tolerance = 0.5f;
    private const float ShrinkToSpareALine = 0.8f;

    private readonly Paragraph paragraph;
    private bool isRead;

    public Label()
        : this(WordDictionary.System)
    {
    }

    /// <summary>A label whose Chinese and Japanese break between the words of the given dictionary.</summary>
    internal Label(WordDictionary words) => paragraph = new(words);

    /// <summary>For labels without a font of their own. Content sets it before the first scene.</summary>
    public static Font? DefaultFont { get; set; }

    /// <summary>
    /// The game's own names in the current language, which Chinese and Japanese lines never break inside: no dictionary
    /// knows them. Replaces those given before; set them before the texts that hold them are laid out.
    /// </summary>
    public static void KeepNamesWhole(IEnumerable<string> names) => LineBreaks.KeepNamesWhole(names);

    [Authored]
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => Reflow(ref field, value ?? ""); } = "";

    [Authored] public Font? Font { get; set => Reflow(ref field, value); }

    /// <summary>The height of an em in canvas units.</summary>
    [Authored] public float Size { get; set => Reflow(ref field, value); } = 20;

    /// <summary>How far the text may shrink to fit its box; none keeps it at <see cref="Size"/>.</summary>
    [Authored] public float? MinSize { get; set => Reflow(ref field, value); }

    [Authored] public Align Align { get; set => Change(ref field, value); } = Align.Centre;

    [Authored] public bool Wrap { get; set => Reflow(ref field, value); } = true;

    /// <summary>A factor on the font's line height.</summary>
    [Authored] public float LineSpacing { get; set => Reflow(ref field, value); } = 1;

    /// <summary>Whether <c>&lt;color=#RRGGBB&gt;</c> spans are read. Switch it off for what players wrote.</summary>
    [Authored] public bool Markup { get; set => Reflow(ref field, value); } = true;

    /// <summary>The outline's thickness in canvas units.</summary>
    [Authored] public float Outline { get; set => Change(ref field, value); }

    [Authored] public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>From the text to its drop shadow; zero for none.</summary>
    [Authored] public Vec2 Shadow { get; set => Change(ref field, value); }

    [Authored] public Color ShadowColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>At full size and without wrapping.</summary>
    public float PreferredWidth => Broken(float.PositiveInfinity, Size).Width * Size;

    /// <summary>At full size and the box's present width.</summary>
    public float PreferredHeight => HeightOf(Broken(Entity.Box.Size.X, Size), Size);

    /// <summary>The size at which it is drawn in its present box.</summary>
    public float FittedSize
    {
        get
        {
            float size = Size, smallest = MinSize ?? Size;

            // Whole steps, so that few sizes of a glyph are ever rasterised.
            while (size > smallest && !FitsAt(size))
                size = MathF.Max(MathF.Ceiling(size) - 1, smallest);
            if (!Wrap)
                return size;

            // A character or two alone on the last line reads worse than the whole text smaller.
            bool leavesOneAlone = Broken(Entity.Box.Size.X, size).LeavesOneAlone;
            if (size == Size && !leavesOneAlone)
                return size;

            // Text that has to shrink anyway looks better a little smaller still than crammed into two lines.
            float unwrapped = MathF.Floor(Entity.Box.Size.X / Broken(float.PositiveInfinity, size).Width);
            float least = leavesOneAlone ? smallest : MathF.Max(smallest, size * ShrinkToSpareALine);
            return unwrapped < size && unwrapped >= least ? unwrapped : size;
        }
    }

    /// <summary>Whether even at its smallest size it runs over its box or has to cut a word in two.</summary>
    public bool Overflows => !FitsAt(FittedSize);

    /// <summary>
    /// Where its lines, as they are drawn, break Chinese or Japanese as a reader would not: inside a word, between a number
    /// and its counter, by the rules of punctuation, or onto a last line of a character or two.
    /// </summary>
    public IReadOnlyList<string> LineFaults => LineCheck.Of(Broken(Entity.Box.Size.X, FittedSize));

    /// <summary>The lines as they are drawn, without markup.</summary>
    public IReadOnlyList<string> Lines => Broken(Entity.Box.Size.X, FittedSize).Lines.ConvertAll(line =>
        string.Concat(paragraph.Letters[line.Start..line.End].Select(letter => letter.Character)));

    private Font? Face => Font ?? DefaultFont;

    public Extent Measure(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    /// <summary>The x, in the label's own space, of the gap before a character of its first line.</summary>
    internal float GapBefore(int character)
    {
        float size = FittedSize;
        var area = Entity.Box.Rect;
        var text = Broken(area.Width, size);
        return StartOf(text.Lines.FirstOrDefault(), area, size) + text.WidthOf(0, Math.Min(character, text.Letters.Count)) * size;
    }

    protected override void OnEnabled() => Layout.MarkDirty(Entity);

    protected override void OnDisabled() => Layout.MarkDirty(Entity);

    protected override void Build(List<Quad> mesh, Rect area)
    {
        if (Face is not { } font)
            return;

        float size = FittedSize;
        Broken(area.Width, size);

        // Layer by layer, so that no letter's outline covers its neighbour.
        if (Shadow != Vec2.Zero)
            AddLayer(mesh, font, area with { Min = area.Min + Shadow }, size, Outline, ShadowColor);
        if (Outline > 0)
            AddLayer(mesh, font, area, size, Outline, OutlineColor);
        AddLayer(mesh, font, area, size, 0, null);
    }

    private void AddLayer(List<Quad> mesh, Font font, Rect area, float size, float outline, Color? ink)
    {
        float top = area.Max.Y - (area.Height - HeightOf(paragraph, size)) * (1 - Align.Point.Y);
        var pen = new Vec2(0, top - font.Ascent * size);
        foreach (var line in paragraph.Lines)
        {
            pen.X = StartOf(line, area, size);
            for (int i = line.Start; i < line.End; i++)
            {
                var letter = paragraph.Letters[i];
                var color = (ink ?? letter.Color) is { } own ? own with { A = own.A * Color.A } : Color;
                if (font.GetGlyph(letter.Character, size, outline) is { } glyph)
                    mesh.Add(QuadMath.Upright(new Rect(pen + glyph.Offset, glyph.Size), color, glyph, QuadMath.WholeTexture));
                pen.X += letter.Advance * size;
            }

            pen.Y -= font.LineHeight * LineSpacing * size;
        }
    }

    private float StartOf(Paragraph.Line line, Rect area, float size) =>
        area.Min.X + (area.Width - line.Width * size) * Align.Point.X;

    private float HeightOf(Paragraph text, float size) =>
        text.Lines.Count == 0 ? 0 : Face!.LineHeight * size * (1 + (text.Lines.Count - 1) * LineSpacing);

    private bool FitsAt(float size)
    {
        var room = Entity.Box.Size;
        var text = Broken(room.X, size);
        if (text.Lines.Count == 0)
            return true;

        // The air that a line has above and below its letters need not lie inside the box.
        float air = MathF.Max(Face!.LineHeight - 1, 0) * size;
        return !text.CutsAWord && text.Width * size <= room.X + Tolerance && HeightOf(text, size) - air <= room.Y + Tolerance;
    }

    private Paragraph Broken(float width, float size)
    {
        if (!isRead)
            paragraph.Read(Text, Face, Markup);
        isRead = Face is not null;
        paragraph.Break(Wrap ? width / size : float.PositiveInfinity);
        return paragraph;
    }

    private void Reflow<T>(ref T setting, T value)
    {
        if (!Change(ref setting, value))
            return;

        isRead = false;
        if (IsRunning)
            Layout.MarkDirty(Entity);
    }
}
