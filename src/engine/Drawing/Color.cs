/*
 * Holds a colour as four floats, built from packed integers, from hex text or by combining two
 * colours. Channels are stored as given; only the interpolation weight is clamped.
 */
using System.Globalization;

namespace Wyrmspin.Engine.Drawing;

/// <summary>An sRGB colour with straight alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The length test comes first because the hex parse alone would accept other digit counts.
        // Null, empty or malformed text returns false with a zeroed colour.
        if (text is not ['#', .. var digits] || digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        // Eight digits keep alpha in the lowest byte: "#FF000080" shifts down to 0xFF0000 for the
        // colour, and 0x80 gives 128/255, about 0.5.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8) with { A = (value & 255) / 255f };
        return true;
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public Color LerpTo(Color to, float t) =>
        new(Maths.Lerp(R, to.R, t), Maths.Lerp(G, to.G, t), Maths.Lerp(B, to.B, t), Maths.Lerp(A, to.A, t));
}
