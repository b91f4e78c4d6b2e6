using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using static Wyrmspin.Screens.Lobby.ItemInstanceDataUI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The kit's item pieces, bound to an item widget on their root.</summary>
public static class ItemViews
{
    /// <summary>The size of a <see cref="Tile"/>, for a grid.</summary>
    public static readonly Vec2 TileSize = new(116, 140);

    /// <summary>The icon in a frame, with the count in its corner.</summary>
    public static ItemInstanceDataUI Cell(Entity parent, float size = 80, Tone tone = Tone.Plum) =>
        Bind(Kit.ItemCell(parent, tone: tone).Sized(size), TextType.Count);

    /// <summary>A cell over the item's name, which is lettered for plum.</summary>
    public static ItemInstanceDataUI Tile(Entity parent, Tone tone = Tone.Blue)
    {
        var item = parent.AddChild("Item").Sized(TileSize.X, TileSize.Y).Add<ItemInstanceDataUI>();
        Bind(Kit.ItemCell(item.Entity, tone: tone).Named("Cell").Sized(96).AtTop(), TextType.Count, item);
        NameLine(item.Entity).Showing(item, TextType.Name);
        return item;
    }

    /// <summary>The icon beside an amount, in the middle of the parent.</summary>
    public static ItemInstanceDataUI Price(Entity parent, TextStyle? style = null, TextType amount = TextType.Count) =>
        Bind(Kit.PriceTag(parent, style: style), amount);

    /// <summary>What the player holds of an item, kept up to date.</summary>
    public static ItemInstanceDataUI Balance(Entity parent, ItemEnum id)
    {
        var item = Bind(Kit.Counter(parent, $"item_{(int)id}").Named($"{id}"), TextType.Count);
        (item.InvenID, item.RefreshWhenUpdate) = ((int)id, true);
        return item;
    }

    /// <summary>How far a tile's name may run past each side of it, for a name as wide as ドラゴンポーション.</summary>
    internal const float NameOverhang = 2;

    internal static Label NameLine(Entity tile) => Kit.Label(tile, style: TextStyle.Tag with { Align = Align.Top }).Named("Name")
        .AcrossBottom(40, sides: -NameOverhang);

    private static ItemInstanceDataUI Bind(Captioned piece, TextType amount, ItemInstanceDataUI? item = null)
    {
        item ??= piece.Entity.Add<ItemInstanceDataUI>();
        piece.Image.Showing(item, ImageType.Portrait);
        piece.Label.Showing(item, amount);
        return item;
    }
}
