namespace Wyrmspin.Engine.Drawing;

/// <summary>One character of a font at one size.</summary>
public abstract class Glyph : Sprite
{
    /// <summary>From the pen on the baseline to the picture's bottom left corner.</summary>
    public abstract Vec2 Offset { get; }
}
