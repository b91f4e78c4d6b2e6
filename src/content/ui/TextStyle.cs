namespace Wyrmspin.Content.UI;

/// <summary>How a label is lettered. Vary one with <c>with</c>: <c>TextStyle.Number with { Color = Palette.Gold }</c>.</summary>
/// <param name="Inked">With the ink outline and drop shadow, which make it readable on anything.</param>
public sealed record TextStyle(float Size, Color Color, bool Inked = false, Align Align = Align.Centre)
{
    /// <summary>No label shrinks below this size.</summary>
    public const float Smallest = 13;

    public static readonly TextStyle Display = new(44, Palette.Gold, Inked: true);
    public static readonly TextStyle Title = new(28, Color.White, Inked: true);
    public static readonly TextStyle Heading = new(23, Color.White, Inked: true);
    public static readonly TextStyle Number = new(19, Color.White, Inked: true);
    public static readonly TextStyle Tag = new(15, Color.White, Inked: true);

    /// <summary>Running text on plum.</summary>
    public static readonly TextStyle Body = new(19, Palette.Cream);

    /// <summary>A remark on plum.</summary>
    public static readonly TextStyle Caption = new(15, Palette.Lilac);

    /// <summary>Running text on cream.</summary>
    public static readonly TextStyle Prose = new(20, Palette.Prose);

    /// <summary>A remark on cream.</summary>
    public static readonly TextStyle Note = new(15, Palette.FaintProse);

    public TextStyle Left => this with { Align = Align.Left };

    public TextStyle Right => this with { Align = Align.Right };

    internal void ApplyTo(Label label)
    {
        (label.Size, label.MinSize, label.Color, label.Align) = (MathF.Max(Size, Smallest), Smallest, Color, Align);
        if (!Inked)
            return;

        // In half units, so that few outlines of a glyph are ever rasterised.
        float outline = MathF.Round(1.5f + Size / 7) / 2;
        (label.Outline, label.OutlineColor, label.LineSpacing) = (outline, Palette.Ink, 0.9f);
        (label.Shadow, label.ShadowColor) = (new Vec2(0, -MathF.Round(Size / 13)), Palette.Ink);
    }
}
