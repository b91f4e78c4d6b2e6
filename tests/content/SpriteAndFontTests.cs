/*
 * Checks what sprites and fonts paint by comparing sizes and raw pixels, four bytes each with
 * alpha last. The sprite tests build small SVG texts from a shared opening tag and cover
 * stretching, delayed reading, painting in bands and the border attribute. The font tests load the
 * fonts by path, which is why the constructor registers them first. They then look at coverage,
 * advance widths and the pixels of single glyphs.
 */
using System.Text;
using Wyrmspin.Content.Art;
using Wyrmspin.Content.Fonts;

namespace Wyrmspin.Content.Tests;

public sealed class SpriteAndFontTests
{
    /// <summary>
    /// The tag is left open so that each test can add its own attributes and close it.
    /// </summary>
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg'";

    public SpriteAndFontTests() => GameFonts.Register();

    [Theory]
    [InlineData("viewBox='0 0 40 20'", 40, 20)]
    [InlineData("width='80px' height='40' viewBox='0 0 40 20'", 80, 40)]
    public void ASpriteFillsAnyBitmapWithPremultipliedPixels(string root, float width, float height)
    {
        var sprite = new SvgSprite($"{Svg} {root}><rect x='20' width='20' height='10' fill='#f00' opacity='.5'/></svg>");

        // Each of the 2 by 2 pixels covers 20 by 10 units of the view box, so the rectangle fills
        // just the top right one. Half-opaque red is 128, 0, 0, 128 there, as premultiplying
        // halves the red too.
        var bitmap = sprite.Rasterise(2, 2);

        Assert.Equal(new Vec2(width, height), sprite.Size);
        Assert.Equal([0, 0, 0, 0, 128, 0, 0, 128, 0, 0, 0, 0, 0, 0, 0, 0], bitmap.Pixels);
    }

    [Fact]
    public void ASpriteWithAnOutlineReadsItsWholeDrawingOnlyWhenItIsDrawn()
    {
        int reads = 0;
        string whole = $"{Svg} viewBox='0 0 40 20'><rect width='40' height='20' fill='#00f'/></svg>";

        // The tuple counts the read and hands back the text in one expression. The first argument
        // has a view box but no shapes, so it can give the size and nothing to paint.
        var sprite = new SvgSprite($"{Svg} viewBox='0 0 40 20'/>", () => (++reads, whole).whole);

        Assert.Equal((new Vec2(40, 20), 0), (sprite.Size, reads));
        Assert.Equal([0, 0, 255, 255], sprite.Rasterise(1, 1).Pixels);
        sprite.Rasterise(2, 2);
        // Two drawings with one read show that the text or its result is kept.
        Assert.Equal(1, reads);
    }

    [Fact]
    public void ABigSpritePaintedInBandsMatchesOnePaintedWhole()
    {
        // A blur and a gradient reach across the seams between bands.
        string svg = $"""
            {Svg} viewBox='0 0 100 100'>
              <defs>
                <filter id='soft'><feGaussianBlur stdDeviation='6'/></filter>
                <linearGradient id='fade' x2='0' y2='1'><stop offset='0' stop-color='#fc0'/><stop offset='1' stop-color='#30f'/></linearGradient>
              </defs>
              <rect width='100' height='100' fill='url(#fade)'/>
              <circle cx='50' cy='37' r='20' fill='#0f8' filter='url(#soft)'/>
              <path d='M10 90 L50 5 L90 90 Z' fill='none' stroke='#000' stroke-width='1.3' opacity='.7'/>
            </svg>
            """;
        // The sides differ and neither is a multiple of 100, so the scales are uneven fractions:
        // 6.13 across and 5.87 down.
        const int Width = 613, Height = 587;

        var banded = new SvgSprite(svg).Rasterise(Width, Height);
        var whole = Raster.Paint(Width, Height, canvas =>
        {
            canvas.Scale(Width / 100f, Height / 100f);
            canvas.DrawPicture(global::Svg.Skia.SKSvg.CreateFromSvg(svg).Picture);
        });

        // A path that a band's edge cuts is anti-aliased a little differently; a band out of place would move whole edges.
        Assert.Equal((Width, Height), (banded.Width, banded.Height));
        Assert.InRange(banded.Pixels.Zip(whole.Pixels).Max(pair => Math.Abs(pair.First - pair.Second)), 0, 32);
    }

    [Fact]
    public void TheRimIsOneNumberOrFour()
    {
        Assert.Equal(new Insets(3), WithRim("3").Border);
        Assert.Equal(new Insets(1, 2, 3, 4.5f), WithRim("1 2 3 4.5").Border);
        // Two numbers are refused rather than taken as a pair of sides.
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
            // A blank bitmap has no byte of 255, so this proves that the glyph leaves ink.
            Assert.Contains((byte)255, font.GetGlyph(character, 40, 0)!.Rasterise(40, 40).Pixels);
        });
        // A letter outside the shipped scripts shows that Covers can also say no.
        Assert.False(font.Covers(new Rune('ก')));
        // A space has nothing to draw, even with an outline.
        Assert.Null(font.GetGlyph(new Rune(' '), 40, 2));
    }

    [Fact]
    public void AnOutlineGrowsAGlyphAllRoundWithRoundCorners()
    {
        var font = Resources.Load<Font>(GameFonts.Main)!;
        Glyph plain = font.GetGlyph(new Rune('■'), 40, 0)!, grown = font.GetGlyph(new Rune('■'), 40, 8)!;

        byte[] pixels = grown.Rasterise(48, 48).Pixels;

        // An outline of 8 starts 8 further up and left and adds 8 on both sides, hence 16 to the
        // size.
        Assert.Equal(plain.Offset - new Vec2(8), grown.Offset);
        Assert.Equal(plain.Size + new Vec2(16), grown.Size);
        // Both indexes pick the alpha of a pixel in row 1: column 1, near the corner, is empty
        // because the corner is round, and column 24, mid-edge, is solid.
        Assert.Equal((0, 255), (pixels[(48 + 1) * 4 + 3], pixels[(48 + 24) * 4 + 3]));
    }
}
