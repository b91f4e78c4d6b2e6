using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Wyrmspin.Content.Art;

/// <summary>
/// A sprite made of SVG text. Its size is the root's width and height, or else its view box; a root attribute
/// <c>data-border="left top right bottom"</c>, or with one number for all, gives the rim. Only the root is read until the
/// sprite is first drawn, so a run without a window never pays for the rest.
/// </summary>
public sealed class SvgSprite : Sprite
{
    // The parser keeps caches in statics.
    private static readonly Lock Parser = new();

    private readonly Lazy<SKPicture> drawing;
    private volatile bool isRead;

    public SvgSprite(string svg)
        : this(svg, () => svg)
    {
    }

    /// <param name="outline">A text whose root is the drawing's, from which the size and the rim are read.</param>
    /// <param name="document">Gives the whole drawing when it is first drawn or parsed, on any thread.</param>
    public SvgSprite(string outline, Func<string> document)
    {
        using var root = XmlReader.Create(new StringReader(outline));
        root.MoveToContent();
        Size = (Numbers(root, "width"), Numbers(root, "height"), Numbers(root, "viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vec2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vec2(width, height),
            _ => throw new FormatException("An SVG needs a width and a height, or a viewBox."),
        };
        Border = Numbers(root, "data-border") switch
        {
            [] => default,
            [var all] => new Insets(all),
            [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
            _ => throw new FormatException("data-border takes one number or four."),
        };
        drawing = new Lazy<SKPicture>(() => Record(document));
    }

    public override Vec2 Size { get; }

    public override Insets Border { get; }

    /// <summary>Whether the parser is through with it, so that drawing it waits for nothing; a faulty one then throws at once.</summary>
    public bool IsParsed => isRead;

    public override Bitmap Rasterise(int width, int height) => Raster.PaintInBands(width, height, canvas =>
    {
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.DrawPicture(drawing.Value);
    });

    /// <summary>Reads the whole drawing ahead of its first use, on any thread.</summary>
    public void Parse() => _ = drawing.Value;

    private SKPicture Record(Func<string> document)
    {
        try
        {
            string svg = document();
            lock (Parser)
                return SKSvg.CreateFromSvg(svg).Picture ?? throw new FormatException("The SVG cannot be drawn.");
        }
        finally
        {
            isRead = true;
        }
    }

    private static float[] Numbers(XmlReader element, string attribute) => Array.ConvertAll(
        (element.GetAttribute(attribute) ?? "").Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
        number => float.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture));
}
