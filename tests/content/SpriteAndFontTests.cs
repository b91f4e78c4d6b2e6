using System.Text;
using Wyrmspin.Content.Art;
using Wyrmspin.Content.Fonts;

namespace Wyrmspin.Content.Tests;

public sealed class SpriteAndFontTests
{
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg'";

    public SpriteAndFontTests() => GameFonts.Register();

    [Theory]
    [InlineData("viewBox='0 0 40 20'", 40, 20)]
    [InlineData("width='80px' height='40' viewBox='0 0 40 20'", 80, 40)]
    public void ASpriteFillsAnyBitmapWithPremultipliedPixels(string root, float width, float height)
    {
        var sprite = new SvgSprite($"{Svg} {root}><rect x='20' width='20' height='10' fill='#f00' opacity='.5'/></svg>");

        var bitmap = sprite.Rasterise(2, 2);

        Assert.Equal(new Vec2(width, height), sprite.Size);
        Assert.Equal([0, 0, 0, 0, 128, 0, 0, 128, 0, 0, 0, 0, 0, 0, 0, 0], bitmap.Pixels);
    }

    [Fact]
    public void TheRimIsOneNumberOrFour()
    {
        Assert.Equal(new Insets(3), WithRim("3").Border);
        Assert.Equal(new Insets(1, 2, 3, 4.5f), WithRim("1 2 3 4.5").Border);
        Assert.Throws<FormatException>(() => WithRim("1 2"));

        static SvgSprite WithRim(string rim) => new($"{Svg} viewBox='0 0 9 9' data-border='{rim}'/>");
    }

    [Theory]
    [InlineData(GameFonts.Main)]
    [InlineData(GameFonts.Korean)]
    [InlineData(GameFonts.Japanese)]
    [InlineData(GameFonts.Simplified)]
    [InlineData(GameFonts.Traditional)]
    public void EveryFontShipsEveryScript(string path)
    {
        var font = Resources.Load<Font>(path)!;

        Assert.All("Aßñœ¿«ЖёŁ힝가あヴー竜龙龍。！「…★×".EnumerateRunes(), character =>
        {
            Assert.True(font.Covers(character), $"{character}");
            Assert.InRange(font.Advance(character), 0.2f, 1.3f);
            Assert.Contains((byte)255, font.GetGlyph(character, 40, 0)!.Rasterise(40, 40).Pixels);
        });
        Assert.False(font.Covers(new Rune('ก')));
        Assert.Null(font.GetGlyph(new Rune(' '), 40, 2));
    }

    [Fact]
    public void AnOutlineGrowsAGlyphAllRoundWithRoundCorners()
    {
        var font = Resources.Load<Font>(GameFonts.Main)!;
        Glyph plain = font.GetGlyph(new Rune('■'), 40, 0)!, grown = font.GetGlyph(new Rune('■'), 40, 8)!;

        byte[] pixels = grown.Rasterise(48, 48).Pixels;

        Assert.Equal(plain.Offset - new Vec2(8), grown.Offset);
        Assert.Equal(plain.Size + new Vec2(16), grown.Size);
        Assert.Equal((0, 255), (pixels[(48 + 1) * 4 + 3], pixels[(48 + 24) * 4 + 3]));
    }
}
