using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using static Wyrmspin.Screens.Lobby.ProductDataUI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The tile of a product, in the shop and in the popups that sell one.</summary>
internal static class ProductTiles
{
    /// <summary>The size of a shop tile, for the grids.</summary>
    public static readonly Vec2 Size = new(238, 232);

    private const float IconSize = 84;

    /// <summary>A tile with the product's picture, name, description, and a button that shows its price.</summary>
    /// <param name="count">Whether it shows how many of the item come: not for a package, whose contents say it.</param>
    /// <param name="countdown">
    /// Whether it shows the time left of what was bought: not for a coin charm, whose time belongs to every charm alike.
    /// </param>
    public static ProductDataUI Tile(Entity parent, Tone tone = Tone.Green, bool count = true, bool countdown = true)
    {
        var plate = Kit.Plate(parent, Size.Y).Named("Product").Sized(Size.X, Size.Y);
        var tile = plate.Add<ProductDataUI>();
        Kit.Glow(plate, Palette.Gold with { A = 0.35f }, 130).AtTop(-8);
        Kit.Icon(plate, "gift", IconSize).AtTop(6).Showing(tile, ImageType.Portrait, orItsOwn: true);
        if (count)
        {
            tile.giveItemDataUI = plate.AddChild("Amount").Add<ItemInstanceDataUI>();
            Kit.Label(tile.giveItemDataUI.Entity, style: TextStyle.Number).Sized(90, 26).At(Align.TopRight, 20, 66)
                .Showing(tile.giveItemDataUI, ItemInstanceDataUI.TextType.Count, "x{1}").Wrap = false;
        }

        Kit.Label(plate, style: TextStyle.Prose).Showing(tile, TextType.ProductName).AcrossTop(26, 94, 10);
        Kit.Label(plate, style: TextStyle.Note).Showing(tile, TextType.ProductDesc).AcrossTop(46, 119, 10);
        // In the corner that the first-buy badge and a charm's countdown leave free.
        Kit.Label(plate, style: TextStyle.Note.Right).Showing(tile, TextType.BuyPerLimit).Sized(70, 20).At(Align.TopRight, 10, 8);
        AddBonus(plate, tile);
        AddBuyButton(plate, tile, tone).AtBottom(10);
        if (countdown)
            AddCountdown(plate, tile);
        AddCovers(plate, tile);
        return tile;
    }

    /// <summary>The button of a tile: the price, or "Free", or a video's sign.</summary>
    public static Button AddBuyButton(Entity parent, ProductDataUI tile, Tone tone, float width = 200)
    {
        var button = Kit.BlankButton(parent, tone).Named("Buy").Sized(width, 58);
        button.Calling<string?>(tile.OnClick, null);
        tile.currencyItemDataUI = ItemViews.Price(button.Face);
        var free = Kit.Label(button.Face, Text.Free, TextStyle.Heading).Named("Free").Fill(8, 2, 8, 4).Entity;
        var video = Kit.PriceTag(button.Face, "video", Text.ShopWatch).Named("Video").Entity;
        tile.ShowOneOf(TextType.IsFree, [null, free, video]);
        return button;
    }

    /// <summary>The time until the bought product ends, for coin charms and subscriptions.</summary>
    public static TimerDataUI AddCountdown(Entity parent, ProductDataUI tile)
    {
        var pill = Kit.Counter(parent, "clock").Named("Expiry").Sized(150, 30).At(Align.TopLeft, 6, 4);
        var timer = tile.expireTimeDataUI = pill.Entity.Add(new TimerDataUI
        {
            timerData = new TimerDataUI.TimerData(TimerManager.TimerType.Unknown),
            RefreshWhenUpdate = true,
        });
        pill.Label.Showing(timer, TimerDataUI.TextType.RemaindTime);
        pill.Entity.ShownWhen(timer, TimerDataUI.TextType.HaveTimer).Hidden();
        return timer;
    }

    private static void AddBonus(Entity plate, ProductDataUI tile)
    {
        var badge = Kit.Badge(plate, Text.ShopFirstBonus, Tone.Red).Named("FirstBonus").Wide(170).At(Align.TopLeft, -6, -8);
        Kit.Label(badge.Entity, style: TextStyle.Tag).Sized(120, 20).AtBottom(-18).ShowingGain(tile, TextType.FirstBonus);
        badge.Entity.ShownWhen(tile, TextType.HaveFirstBonus).Hidden();

        var ready = Kit.Badge(plate, Text.ShopBonusGauge, Tone.Gold).Named("BonusReady").Wide(150).At(Align.TopRight, -6, -8);
        Kit.Sparkles(ready.Entity, 70, 16, 4);
        ready.Entity.ShownWhen(tile, TextType.CanGetGachaBonus).Hidden();
    }

    /// <summary>What lies over a tile that cannot be bought now. A touch goes through, and the purchase says why not.</summary>
    private static void AddCovers(Entity plate, ProductDataUI tile)
    {
        var soldOut = Cover(plate, "SoldOut", "check", Text.ShopSoldOut);
        soldOut.ShownWhen(tile, TextType.OverDailyLimit).Hidden();

        // When it opens takes the price's place, on a pill that hides the button beneath.
        var locked = Cover(plate, "Locked", "lock", Text.ShopLocked);
        var opens = Kit.Badge(locked, "", Tone.Plum).Named("Opens").Sized(Size.X - 20, 62).AtBottom(8);
        opens.Label.Fill(10, 2, 10, 6).Showing(tile, TextType.WorldLimitText);
        locked.ShownWhen(tile, TextType.IsLevelLock).Hidden();

        var dragon = Cover(plate, "NeedsDragon", "dragon", Text.ShopNeedDragon);
        dragon.ShownWhen(tile, TextType.NeedDragon).Hidden();
    }

    private static Entity Cover(Entity plate, string name, string icon, int caption)
    {
        var cover = Kit.Group(plate, name);
        // Its mark takes the place of the picture, which shows through only faintly. Its word stands on a pill that hides the
        // name beneath: written over the faint name, the two read as neither.
        cover.Add(new Image { Color = Palette.Night with { A = 0.9f }, TakesHits = false });
        Kit.Icon(cover, icon, 72).AtTop(12);
        var word = Kit.Badge(cover, caption, Tone.Plum).Named("Word").Sized(Size.X - 12, 36).AtTop(90);
        TextStyle.Heading.ApplyTo(word.Label);
        return cover;
    }
}
