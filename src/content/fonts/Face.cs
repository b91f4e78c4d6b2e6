using System.Text;
using SkiaSharp;

namespace Wyrmspin.Content.Fonts;

/// <summary>One typeface, measured in ems and without hints, so that text takes the same room at every size.</summary>
internal sealed class Face(SKTypeface typeface)
{
    private const float Em = 1024;

    private static readonly Dictionary<string, Face> SystemFaces = [];

    private readonly SKFont font = new(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    public static Face Shipped(string fileName)
    {
        string file = Path.Combine(ContentFiles.Folder, "fonts", fileName);
        return new Face(SKTypeface.FromFile(file) ?? throw new IOException($"The font {file} cannot be read."));
    }

    /// <summary>A bold face of this machine that has the character, if there is one.</summary>
    public static Face? OfSystem(Rune character)
    {
        if (SKFontManager.Default.MatchCharacter("", SKFontStyle.Bold, null, character.Value) is not { } typeface)
            return null;

        if (!SystemFaces.TryGetValue(typeface.FamilyName, out var face))
            SystemFaces[typeface.FamilyName] = face = new Face(typeface);
        return face;
    }

    public bool Has(Rune character) => font.GetGlyph(character.Value) != 0;

    public float Advance(Rune character) => font.MeasureText([font.GetGlyph(character.Value)]) / Em;

    /// <summary>The character's contour with the pen at the origin and y downward; none for a blank.</summary>
    public SKPath? Contour(Rune character)
    {
        if (font.GetGlyphPath(font.GetGlyph(character.Value)) is not { IsEmpty: false } path)
            return null;

        path.Transform(SKMatrix.CreateScale(1 / Em, 1 / Em));
        return path;
    }
}
