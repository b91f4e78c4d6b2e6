using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>A dragon's colours, each as 0xRRGGBB. The accent goes on crests and markings, the trim on cloth and armour.</summary>
public sealed class Palette(uint skin, uint belly, uint wing, uint horn, uint accent, uint trim, uint eye)
{
    public static readonly Color Ink = new(Toon.Ink.X, Toon.Ink.Y, Toon.Ink.Z);
    public static readonly Color Gold = Color.Hex(0xffc83d);
    public static readonly Color Ivory = Color.Hex(0xfffaf0);
    public static readonly Color Wood = Color.Hex(0x9a6238);

    public Color Skin { get; } = Color.Hex(skin);
    public Color Belly { get; } = Color.Hex(belly);
    public Color Wing { get; } = Color.Hex(wing);
    public Color Horn { get; } = Color.Hex(horn);
    public Color Accent { get; } = Color.Hex(accent);
    public Color Trim { get; } = Color.Hex(trim);
    public Color Eye { get; } = Color.Hex(eye);
}

internal static class Shades
{
    extension(Color color)
    {
        /// <summary>Darker and warmer, never merely grayer.</summary>
        public Color Darker(float amount = 0.5f) => color.LerpTo(color * color * new Color(0.72f, 0.58f, 0.74f), amount);

        public Color Lighter(float amount = 0.5f) => color.LerpTo(new Color(1, 1, 0.94f), amount);

        public Color Faded(float alpha) => color with { A = alpha };
    }
}
