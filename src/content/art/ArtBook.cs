using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Wyrmspin.Content.Art;

/// <summary>
/// The SVG source of every sprite: the files of the art folder and the families made from them. A drawing may refer to an id
/// that it does not define; that is a paint of "paint.svg", or else the icon of that name in "gui/common".
/// </summary>
public sealed partial class ArtBook
{
    private const string PaintFile = "paint";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly Dictionary<string, Func<string>> drawings = [];
    private readonly Lazy<Dictionary<string, XElement>> paints;

    public ArtBook(IEnumerable<(string Path, string File)> files)
    {
        foreach (var (path, file) in files)
            drawings[path] = () => File.ReadAllText(file);

        drawings.Remove(PaintFile, out var readPaints);
        paints = new(() => XElement.Parse(readPaints!()).Elements().ToDictionary(paint => paint.Attribute("id")!.Value));
        AddFamilies();
    }

    public IEnumerable<string> Paths => drawings.Keys;

    /// <summary>
    /// A sprite's document as it is drawn, without what it borrows: its root is that of <see cref="Read"/>, and it comes many
    /// times quicker.
    /// </summary>
    public string Outline(string path) => drawings[path]();

    /// <summary>A sprite's document, complete with everything that it borrows. Safe to call from any thread.</summary>
    public string Read(string path)
    {
        var document = XElement.Parse(drawings[path]());
        var borrowed = new XElement(Svg + "defs");
        document.AddFirst(borrowed);
        while (FirstUndefinedId(document) is { } id)
            borrowed.Add(Borrow(id) ?? throw new InvalidDataException($"The drawing {path} uses the unknown id #{id}."));
        return document.ToString(SaveOptions.DisableFormatting);
    }

    private static string? FirstUndefinedId(XElement document)
    {
        var attributes = document.Descendants().Attributes().ToList();
        return attributes
            .Select(ReferredId)
            .Except(["", .. attributes.Where(attribute => attribute.Name == "id").Select(attribute => attribute.Value)])
            .FirstOrDefault();
    }

    /// <summary>Empty for an attribute that refers to nothing.</summary>
    private static string ReferredId(XAttribute attribute) =>
        attribute.Name == "href" ? attribute.Value.TrimStart('#') : Url().Match(attribute.Value).Groups[1].Value;

    [GeneratedRegex(@"^url\(#(.+)\)$")]
    private static partial Regex Url();

    private XElement? Borrow(string id)
    {
        if (paints.Value.TryGetValue(id, out var paint))
            return new XElement(paint);

        return drawings.TryGetValue(Common + id, out var icon)
            ? WithOwnFilters(new XElement(Svg + "g", new XAttribute("id", id), XElement.Parse(icon()).Elements()), id)
            : null;
    }

    // The rasteriser remembers a filter's result by the bounds of its source, so of two shapes of one size that share a filter
    // both would show the first.
    private XElement WithOwnFilters(XElement icon, string iconId)
    {
        foreach (var uses in icon.Descendants().Attributes("filter").GroupBy(ReferredId).ToList())
        {
            if (!paints.Value.TryGetValue(uses.Key, out var shared))
                continue;

            var own = new XElement(shared);
            own.SetAttributeValue("id", $"{iconId}-{uses.Key}");
            icon.AddFirst(own);
            foreach (var use in uses)
                use.Value = $"url(#{iconId}-{uses.Key})";
        }

        return icon;
    }
}
