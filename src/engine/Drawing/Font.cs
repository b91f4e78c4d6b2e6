using System.Text;

namespace Wyrmspin.Engine.Drawing;

/// <summary>A typeface with its fallbacks. Measures are in ems, so they hold for every size and need no window.</summary>
public abstract class Font : Asset
{
    /// <summary>From the top of a line to its baseline.</summary>
    public abstract float Ascent { get; }

    public abstract float LineHeight { get; }

    /// <summary>Whether the character can be drawn without the help of a system font.</summary>
    public abstract bool Covers(Rune character);

    public abstract float Advance(Rune character);

    /// <summary>
    /// The character's white shape at a size in canvas units, grown by <paramref name="outline"/> units all round; none for
    /// a blank. Equal arguments give the same object.
    /// </summary>
    public abstract Glyph? GetGlyph(Rune character, float size, float outline);
}
