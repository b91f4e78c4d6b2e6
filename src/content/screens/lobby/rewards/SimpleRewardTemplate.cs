/*
 * Builds the reward overlay: rays and a gift behind, a banner with a centred grid, a title ribbon
 * and an OK button. The grid holds two hidden templates of equal size, one for items and one for
 * dragons, so both can stand in the same rows. A third, large view covers the grid with its own
 * banner. The panel receives these pieces and decides which to show.
 */
using Wyrmspin.Content.Screens.Cards;
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The reward popup: a banner across the screen, on which the rewards pop up one after the other.</summary>
public static class SimpleRewardTemplate
{
    private const float BannerHeight = 396;
    /// <summary>
    /// Room for two rows of tiles: 2 * 140 + 6 = 286, with 18 to spare.
    /// </summary>
    private const float ListHeight = 304;

    public static SimpleRewardPanel Build()
    {
        var panel = Kit.Overlay<SimpleRewardPanel>();
        // Relies on the overlay bringing an NPlaySound with it; without one this line would fail.
        panel.Entity.Get<NPlaySound>()!.audioClipRandom = [GameSounds.Reward];
        Kit.Rays(panel.Body, Palette.Gold with { A = 0.55f }, 520).Centred(y: 236);
        Kit.Icon(panel.Body, "gift", 132).Centred(y: 298).PoppingIn(0.1f);
        var banner = Kit.Banner(panel.Body, BannerHeight).Centred(y: 20);
        Kit.Glow(banner, Palette.Gold with { A = 0.25f }, 360);

        var list = Kit.ScrollList(banner, cell: ItemViews.TileSize, spacing: 6).AcrossTop(ListHeight, 46, 16);
        var grid = list.Content.Get<GridLayout>()!;
        (grid.Align, grid.CentresLastRow) = (Align.Centre, true);
        // Keeps the content at least as tall as the view, so that a single row is centred in it
        // and does not cling to the top.
        list.Content.Add(new LayoutElement { MinHeight = ListHeight });
        // The second number adds a delay per sibling, which makes the tiles pop up in turn.
        panel.ItemInstanceDataUI = ItemViews.Tile(list.Content).PoppingIn(0.15f, 0.07f).Hidden();
        panel.CardInstanceDataUI = DragonTile(list.Content).PoppingIn(0.15f, 0.07f).Hidden();
        // Made after the list so that it covers it, and before the ribbon so that the title stays
        // on top.
        panel.ItemBigInstanceDatUI = LargeItem(banner).Hidden();

        var title = Kit.Ribbon(banner, Text.Rewards).Wide(400).AtTop(-32);
        Kit.Sparkles(title.Entity, 230, 56);
        // The ribbon was given a text, so its label already has this component; the description
        // below has none and must add its own.
        panel.titleTxt = title.Label.Entity.Get<DTStringText>()!;
        panel.descTxt = Kit.Label(banner).Named("Description").AcrossBottom(44, 10, 24).Hidden().Entity.Add<DTStringText>();
        Kit.Button(panel.Body, Text.Ok, Tone.Green, panel.ClosePanel).Named("OK").Wide(240).Centred(y: -246);
        return panel;
    }

    private static CardInstanceDataUI DragonTile(Entity parent)
    {
        // Takes the item tile's size because the grid mixes both kinds in cells of that size.
        var dragon = parent.AddChild("Dragon").Sized(ItemViews.TileSize.X, ItemViews.TileSize.Y).Add<CardInstanceDataUI>();
        // Passing the widget binds the card's face to it; the level label is then put to use for
        // the count.
        var card = CardViews.Face(dragon.Entity, dragon).Sized(84, 108).AtTop(-2);
        card.Level.Showing(dragon, CardInstanceDataUI.TextType.Count, "x{1}");
        ItemViews.NameLine(dragon.Entity).High(32).Showing(dragon, CardInstanceDataUI.TextType.Name);
        return dragon;
    }

    private static ItemInstanceDataUI LargeItem(Entity banner)
    {
        // The widget sits on the group, so hiding that one entity takes away the banner, glow,
        // icon and texts together.
        var item = Kit.Group(banner, "LargeItem").Add<ItemInstanceDataUI>();

        // On a banner of its own, which covers the list.
        Kit.Banner(item.Entity, BannerHeight);
        Kit.Glow(item.Entity, Palette.Gold with { A = 0.6f }, 280).Centred(y: 44);
        Kit.Icon(item.Entity, "coin", 160).Centred(y: 44).Showing(item, ItemInstanceDataUI.ImageType.Portrait).PoppingIn(0.15f);
        Kit.Label(item.Entity, style: TextStyle.Display).Centred(y: -68).Showing(item, ItemInstanceDataUI.TextType.Count);
        Kit.Label(item.Entity, style: TextStyle.Heading).Centred(y: -116).Showing(item, ItemInstanceDataUI.TextType.Name);
        return item;
    }
}
