using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using static Wyrmspin.Screens.Lobby.ProductDataUI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>
/// What to do when something runs short: a product to buy on the spot, a video, and the way to the shop's tab. One template
/// per item, each with its own video and shortcuts.
/// </summary>
public static class NeedResourceTemplate
{
    private const float RowHeight = 112;
    private const string SpinVideo = "NeedSpin_GiveItem", CoinVideo = "NeedCoin_GiveItem", GemVideo = "NeedGem_GiveItem";
    private const string TicketVideo = "NeedArenaTicket_GiveItem";

    /// <summary>The videos of the four panels, each of which pays an item of its own ad placement's row.</summary>
    public static IReadOnlyList<string> Placements { get; } = [SpinVideo, CoinVideo, GemVideo, TicketVideo];

    // Spins are sold under the tickets' tab, and bought with gems.
    public static NeedResourcePanel Spins() => Build(Text.NeedSpinsTitle, SpinVideo, Tickets(Text.NeedShopSpins, "bolt"), GemTab);

    public static NeedResourcePanel Coins() => Build(Text.NeedCoinsTitle, CoinVideo, CoinTab, GemTab);

    public static NeedResourcePanel Gems() => Build(Text.NeedGemsTitle, GemVideo, GemTab);

    public static NeedResourcePanel ArenaTickets() =>
        Build(Text.NeedTicketsTitle, TicketVideo, Tickets(Text.NeedShopTickets, "ticket"));

    private static Shortcut GemTab => new(NeedResourcePanel.GemTab, Text.NeedShopGems, "gem");

    private static Shortcut CoinTab => new(NeedResourcePanel.CoinTab, Text.NeedShopCoins, "coin");

    private static Shortcut Tickets(int caption, string icon) => new(NeedResourcePanel.ArenaTicketTab, caption, icon);

    private static NeedResourcePanel Build(int title, string placement, params Shortcut[] tabs)
    {
        var panel = Kit.Popup<NeedResourcePanel>(title, height: 548, Tone.Red);
        panel.adPlacementName = placement;
        Kit.Label(panel.Body, Text.NeedHint, TextStyle.Body).Named("Hint").AcrossTop(34);
        // Without an offer the video stands alone in the middle.
        var ways = Kit.Column(panel.Body, 14, Align.Centre).Named("Ways").Fill(top: 40, bottom: 84);
        panel.productDataUI = Offer(Kit.Plate(ways, RowHeight, plum: true).Named("Offer"));
        AddVideo(panel, Kit.Plate(ways, RowHeight, plum: true).Named("Video"));
        AddShortcuts(panel, Kit.Group(panel.Body, "Shortcuts").AcrossBottom(72, 2), tabs);
        return panel;
    }

    private static ProductDataUI Offer(Entity plate)
    {
        var tile = plate.Add<ProductDataUI>();
        tile.giveItemDataUI = ItemViews.Cell(plate, 84, Tone.Gold).Named("Goods").At(Align.Left, 12);
        Kit.Label(plate, Text.NeedOffer, TextStyle.Caption.Left).Fill(108, 16, 176, 66);
        Kit.Label(plate, style: TextStyle.Number.Left).Named("Name").Fill(108, 40, 176, 12).Showing(tile, TextType.ProductName);

        var buy = Kit.BlankButton(plate, Tone.Green).Calling<string?>(tile.OnClick, null).Named("Buy").Sized(156, 72)
            .At(Align.Right, 14);
        tile.currencyItemDataUI = ItemViews.Price(buy.Face);
        return tile;
    }

    private static void AddVideo(NeedResourcePanel panel, Entity plate)
    {
        Kit.Icon(plate, "video", 64).At(Align.Left, 16);
        Kit.Label(plate, Text.NeedVideo, TextStyle.Caption.Left).Fill(92, 16, 176, 62);
        panel.videoRewardDataUI = ItemViews.Price(plate.AddChild("Reward").Fill(84, 44, 176, 12), TextStyle.Heading);
        Kit.Button(plate, Text.NeedFree, Tone.Gold, panel.ShowRewardVideo, "video").Named("Watch").Sized(156, 72)
            .At(Align.Right, 14);
    }

    private static void AddShortcuts(NeedResourcePanel panel, Entity bar, Shortcut[] tabs)
    {
        var row = Kit.Row(bar, 12).Named("Tabs");
        panel.ChangeStoreTapButton = [null, null, null];
        foreach (var (tab, caption, icon) in tabs)
        {
            Action move = tab switch
            {
                NeedResourcePanel.CoinTab => panel.OnClick_MoveShopCoin,
                NeedResourcePanel.ArenaTicketTab => panel.OnClick_MoveShopArenaTicket,
                _ => panel.OnClick_MoveShopGem,
            };
            var button = Kit.Button(row, caption, Tone.Blue, move, icon).Named($"Shop{tab}").Sized(tabs.Length > 1 ? 212 : 300, 68);
            panel.ChangeStoreTapButton[tab] = button.Entity;
        }
    }

    /// <summary>A button that leads to a tab of the shop, by the tab's position.</summary>
    private readonly record struct Shortcut(int Tab, int Caption, string Icon);
}
