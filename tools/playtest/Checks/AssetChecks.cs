/*
 * Loads the sprites and the fonts of the languages, and yields a line for a sprite that overlaps
 * its own rims or draws nothing and for a character that a font lacks. Both public methods wrap
 * each path or language in Faults.Of, so a load that throws becomes a fault of that item and the
 * rest are still tested.
 */
using Wyrmspin.Content.Art;
using Wyrmspin.Tables;

namespace Wyrmspin.Playtest.Checks;

internal static class AssetChecks
{
    private static readonly string[] BlankOnPurpose = ["img_gradeStar_0"];

    public static IEnumerable<string> SpritesDraw()
    {
        HashSet<Sprite> seen = [];
        // The set stops a sprite that several paths return from being rasterised and reported
        // twice. A sprite that is no SvgSprite passes untested.
        return Resources.Paths<Sprite>().ToList().SelectMany(path =>
            Faults.Of(path, () => Resources.Load<Sprite>(path) is SvgSprite sprite && seen.Add(sprite) ? FaultsOf(sprite) : []));
    }

    public static IEnumerable<string> StringsHaveGlyphs() =>
        CDT_StringManager.Languages.SelectMany(language => Faults.Of($"{language}", () => MissingGlyphs(language)));

    private static IEnumerable<string> MissingGlyphs(Language language)
    {
        string path = CDT_StringManager.Instance.FontResourcePathList[language];
        if (Resources.Load<Font>(path) is not { } font)
            return [$"there is no font \"{path}\""];

        return from row in CDT_StringManager.Instance.Rows
               from character in row.TextIn(language).EnumerateRunes().Distinct()
               where !font.Covers(character)
               select $"string {row.Id} has \"{character}\" (U+{character.Value:X4}); tools/fonts/make-fonts.py adds it";
    }

    private static IEnumerable<string> FaultsOf(Sprite sprite)
    {
        if (sprite.Border.Horizontal > sprite.Size.X || sprite.Border.Vertical > sprite.Size.Y)
            yield return "its rims overlap";

        // Sizes are rounded up, so a width of 0.5 still gives one pixel to draw on.
        var bitmap = sprite.Rasterise((int)MathF.Ceiling(sprite.Size.X), (int)MathF.Ceiling(sprite.Size.Y));
        if (!bitmap.Pixels.ContainsAnyExcept((byte)0) && !BlankOnPurpose.Contains(sprite.Name))
            yield return "it draws nothing";
    }
}
