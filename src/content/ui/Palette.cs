/*
 * Holds the UI's shared colours as hexadecimal values, so that a change here reaches all the code
 * that names them. Placing.Tinted works on a copy when it scales the alpha, so the shared value
 * stays as it is.
 */
namespace Wyrmspin.Content.UI;

/// <summary>The colours of the UI. The gradients of its sprites are in content/art/paint.svg.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x261738);
    public static readonly Color Night = Color.Hex(0x150c2b);
    public static readonly Color Plum = Color.Hex(0x5a44a0);
    /// <summary>
    /// About half of Plum in each channel, so the two should be changed together.
    /// </summary>
    public static readonly Color DeepPlum = Color.Hex(0x2e2158);
    public static readonly Color Lilac = Color.Hex(0xcdbff7);
    public static readonly Color Cream = Color.Hex(0xfffaf0);

    /// <summary>Text on cream.</summary>
    public static readonly Color Prose = Color.Hex(0x43306e);

    /// <summary>
    /// Lighter than Prose in each channel, and so weaker against Cream.
    /// </summary>
    public static readonly Color FaintProse = Color.Hex(0x7d6b9e);

    public static readonly Color Green = Color.Hex(0x9bec5c);
    public static readonly Color Blue = Color.Hex(0x82d6ff);
    public static readonly Color Gold = Color.Hex(0xffd94a);
    public static readonly Color Red = Color.Hex(0xff6b5e);

    /// <summary>
    /// Fire, Water and Wood are darker in each channel than Red, Blue and Green above, so they are
    /// not interchangeable.
    /// </summary>
    public static readonly Color Fire = Color.Hex(0xf2543d);
    public static readonly Color Water = Color.Hex(0x3aa6f0);
    public static readonly Color Wood = Color.Hex(0x5cc24a);
    public static readonly Color Earth = Color.Hex(0xc98a45);
    public static readonly Color Light = Color.Hex(0xfff0c2);
    public static readonly Color Dark = Color.Hex(0x6a46b8);
}
