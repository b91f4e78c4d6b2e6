using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Wyrmspin.Content.Fonts;

/// <summary>Takes each character from the first shipped face that has it, and from the system's fonts when none has.</summary>
internal sealed class FallbackFont(params Lazy<Face>[] faces) : Font
{
    private readonly Dictionary<Rune, Letter> letters = [];
    private readonly Dictionary<(Rune Character, float Size, float Outline), Glyph?> glyphs = [];

    // Tighter than the faces' own lines, and set so that capitals and Han both sit in the middle of theirs.
    public override float Ascent => 0.96f;

    public override float LineHeight => 1.2f;

    public override bool Covers(Rune character) => IsInvisible(character) || ShippedFace(character) is not null;

    public override float Advance(Rune character) => Find(character).Advance;

    public override Glyph? GetGlyph(Rune character, float size, float outline)
    {
        if (!glyphs.TryGetValue((character, size, outline), out var glyph))
        {
            glyph = Find(character).Contour is { } contour ? new ContourGlyph(contour, size, outline) : null;
            glyphs[(character, size, outline)] = glyph;
        }

        return glyph;
    }

    private static bool IsInvisible(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format;

    private Face? ShippedFace(Rune character) => faces.Select(face => face.Value).FirstOrDefault(face => face.Has(character));

    private Letter Find(Rune character)
    {
        if (!letters.TryGetValue(character, out var letter))
            letters[character] = letter = IsInvisible(character) ? default : Read(character);
        return letter;
    }

    private Letter Read(Rune character)
    {
        // The first face draws its "missing" box for what nobody has.
        var face = ShippedFace(character) ?? Face.OfSystem(character) ?? faces[0].Value;
        return new Letter(face.Advance(character), face.Contour(character));
    }

    private readonly record struct Letter(float Advance, SKPath? Contour);
}
