/*
 * Splits the sprites under gui/common/ over two sheets. Emblems takes the paths that start with a
 * listed family or the star row prefix, and adds gui/skill/; Icons takes what is left, so a new
 * common icon turns up there by itself. Both pass their paths to Show, which fills one grid.
 */
using Wyrmspin.Content.UI;

namespace Wyrmspin.Playtest.Tour;

/// <summary>All icons at a glance.</summary>
internal static class IconPages
{
    private const string Common = "gui/common/";
    private const string StarRows = "img_gradeStar_";

    /// <summary>The families that table rows and game code ask for by name.</summary>
    private static readonly string[] Families =
        ["Attribute_", "JobIcon_", "item_", "chest_", "rank_", "world_", "buff_", "event_"];

    public static void Icons(Entity root) => Show(KitPages.Sheet(root, "Icons", "gem"), new Vec2(49), Below(Common)
        .Where(path => !Families.Append(StarRows).Any(family => path.StartsWith(Common + family, StringComparison.Ordinal))));

    public static void Emblems(Entity root)
    {
        var body = KitPages.Sheet(root, "Emblems", "rank_gold");
        Show(body, new Vec2(49), Families.SelectMany(family => Below(Common + family)).Concat(Below("gui/skill/")));
        // Star rows get a second grid with cells of 90 by 22, not the 49 by 49 of the others.
        Show(body, new Vec2(90, 22), Below(Common + StarRows)).AcrossBottom(176);
    }

    private static IEnumerable<string> Below(string prefix) =>
        Resources.Paths<Sprite>().Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Order().ToList();

    private static Entity Show(Entity parent, Vec2 cell, IEnumerable<string> paths)
    {
        var grid = Kit.Grid(parent, cell);
        foreach (string path in paths)
            Kit.Icon(grid, path);
        return grid;
    }
}
