using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using static Wyrmspin.Screens.Lobby.ProductDataUI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The popups that sell one product: the question before a purchase, a package, and the coin charms.</summary>
internal static class ShopPopups
{
    /// <summary>Asks before a purchase; with <paramref name="dragonOffer"/>, it offers more of a dragon just found.</summary>
    public static BuyProdectPanel Confirm(bool dragonOffer = false)
    {
        var title = dragonOffer ? Text.ShopDragonOfferTitle : Text.ShopConfirmTitle;
        var panel = Kit.Popup<BuyProdectPanel>(title, height: 420, dragonOffer ? Tone.Gold : Tone.Blue);
        panel.productDataUI = Showcase(panel.Body);
        RateInfoTemplate.AddTo(panel);
        if (dragonOffer)
        {
            Kit.Rays(panel.Body, Palette.Gold with { A = 0.5f }, 300).AtTop(-40).Entity.SiblingIndex = 0;
            Kit.IconButton(panel.Body, "info", Tone.Blue, panel.OnClick_OpenSimpleInfoPanel).Named("DragonInfo").Sized(52)
                .At(Align.TopRight, 0, 0);
        }

        return panel;
    }

    /// <summary>A package's contents, offered at login or after a boss. The login's offer can be hidden for the day.</summary>
    public static ProductPackagePanel Package()
    {
        var panel = Kit.Popup<ProductPackagePanel>(Text.ShopPackageTitle, height: 620, Tone.Gold);
        Kit.Rays(panel.Body, Palette.Gold with { A = 0.45f }, 320).AtTop(-60).Entity.SiblingIndex = 0;
        panel.productDataUI = Showcase(panel.Body, buttonBottom: 44, count: false);
        Kit.Label(panel.Body, Text.ShopContents, TextStyle.Heading).AcrossTop(28, 250);
        var list = Kit.ScrollList(Kit.Well(panel.Body).AcrossTop(150, 282), cell: ItemViews.TileSize, spacing: 4);
        list.Content.Get<GridLayout>()!.Align = Align.Centre;
        panel.giveItemUIPrefap = ItemViews.Tile(list.Content).Hidden();
        panel.hideToggle = Kit.CheckBox(panel.Body, Text.ShopHideToday).Named("HideToday").AcrossBottom(40, -6, 40);
        panel.hideToggle.Changed.Bind(panel.OnClick_HideTodayToggle);
        return panel;
    }

    /// <summary>
    /// The two coin charms side by side, and below them the time that the running charm has left. Either charm extends the
    /// one charm, so its time is on neither card: on the great charm's it read as the great charm's after a video's short one.
    /// </summary>
    public static BuffProductPanel Buffs()
    {
        var panel = Kit.Popup<BuffProductPanel>(Text.ShopBuffTitle, height: 480, Tone.Gold);
        Kit.Label(panel.Body, Text.ShopBuffHint, TextStyle.Body).AcrossTop(52);
        var row = Kit.Row(panel.Body, 12).Named("Charms").Fill(top: 60, bottom: 44);
        panel.AdBuffProduct = ProductTiles.Tile(row, Tone.Blue, count: false, countdown: false).Named("VideoCharm");
        panel.GemBuffProduct = ProductTiles.Tile(row, Tone.Green, count: false, countdown: false).Named("GemCharm");

        // The countdown stays awake beside its pill, which it shows only while a charm runs.
        var holder = Kit.Group(panel.Body, "CharmTime").Sized(170, 34).AtBottom(2);
        var running = holder.Add(new TimerDataUI
        {
            timerData = new TimerDataUI.TimerData(TimerManager.TimerType.CoinBuff),
            RefreshWhenUpdate = true,
        });
        var pill = Kit.Counter(holder, "clock").Named("Left").Fill();
        pill.Label.Showing(running, TimerDataUI.TextType.RemaindTime);
        pill.Entity.ShownWhen(running, TimerDataUI.TextType.HaveTimer).Hidden();
        return panel;
    }

    /// <summary>
    /// The round button over the slot page that opens the coin charms. It holds the lobby's two charm tiles, whose records the
    /// purchases update, and shows the time that the running charm has left.
    /// </summary>
    public static void AddBuffButton(LobbyFrame lobby)
    {
        var main = lobby.Main;
        var button = LobbyFrame.SideButton(lobby.RightRow, "charm", Text.ShopBuffButton, main.OnClick_OpenBuffProductPopup)
            .Named("CoinCharm");
        main.AdBuffProduct = HiddenTile(button.Entity, "VideoCharm");
        main.GemBuffProduct = HiddenTile(button.Entity, "GemCharm");

        var glow = Kit.Glow(button.Face, Palette.Gold with { A = 0.7f }, 90).Pulsing(1.4f, 0.12f);
        glow.Entity.SiblingIndex = 0;
        var running = button.Face.Add(new TimerDataUI
        {
            timerData = new TimerDataUI.TimerData(TimerManager.TimerType.CoinBuff),
            RefreshWhenUpdate = true,
        });
        glow.Entity.ShownWhen(running, TimerDataUI.TextType.HaveTimer).Hidden();
        var left = Kit.Label(button.Face, style: TextStyle.Tag with { Size = 13 }).Named("CharmTime").AcrossBottom(16, -21, -20);
        left.Showing(running, TimerDataUI.TextType.RemaindTime).Wrap = false;
    }

    private static ProductDataUI HiddenTile(Entity parent, string name)
    {
        var tile = parent.AddChild(name).Add<ProductDataUI>();
        tile.expireTimeDataUI = tile.Entity.AddChild("Expiry").Add(new TimerDataUI
        {
            timerData = new TimerDataUI.TimerData(TimerManager.TimerType.Unknown),
        });
        tile.Entity.SetActive(false);
        return tile;
    }

    /// <summary>The popup's own tile: the product large, its description, and the button that buys it.</summary>
    private static ProductDataUI Showcase(Entity body, float buttonBottom = 0, bool count = true)
    {
        var plate = Kit.Paper(body).Named("Product").AcrossTop(236);
        var tile = plate.Add<ProductDataUI>();
        Kit.Glow(plate, Palette.Gold with { A = 0.4f }, 170).AtTop(-20);
        Kit.Icon(plate, "gift", 110).AtTop(0).Showing(tile, ImageType.Portrait, orItsOwn: true);
        if (count)
        {
            // The count sits on the picture's lower corner, as on an item cell.
            tile.giveItemDataUI = Kit.Group(plate, "Amount").Add<ItemInstanceDataUI>();
            Kit.Label(tile.giveItemDataUI.Entity, style: TextStyle.Number with { Size = 24 }).Sized(96, 30).At(Align.Top, 62, 78)
                .Showing(tile.giveItemDataUI, ItemInstanceDataUI.TextType.Count, "x{1}").Wrap = false;
        }

        Kit.Label(plate, style: TextStyle.Prose).Showing(tile, TextType.ProductName).AcrossTop(28, 110, 12);
        Kit.Label(plate, style: TextStyle.Note).Showing(tile, TextType.ProductDesc).AcrossTop(40, 140, 16);
        Kit.Label(plate, style: TextStyle.Note).Showing(tile, TextType.BuyPerLimit).Sized(80, 20).At(Align.TopLeft, 10, 8);
        ProductTiles.AddBuyButton(body, tile, Tone.Green, width: 260).AtBottom(buttonBottom);
        return tile;
    }
}
