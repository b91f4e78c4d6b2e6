/*
 * Lays out the level badge and three balances on one UserDataUI, whose widgets fill them in by
 * key. Build then lays a hidden group of shop links over the coins and gems and returns it, so the
 * caller decides when the links appear.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;
using static Wyrmspin.Screens.Lobby.UserDataUI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The player's level and balances, above every page.</summary>
internal static class TopBar
{
    private const float Height = 62;

    /// <summary>Gives the links from the balances to the shop, which start hidden.</summary>
    public static Entity Build(SceneEnterMainPanel main)
    {
        var user = Kit.Group(main.Entity, "TopBar").AcrossTop(Height).Add(new UserDataUI { RefreshWhenUpdate = true });
        LevelBadge(user.Entity, user).AtLeft(4, -1);
        // Each balance starts past the end of the one before: coins end at 82 + 158 = 240 and gems
        // start at 256.
        var coins = Balance(user, "Coins", "coin", TextType.Gold, left: 82, width: 158);
        var gems = Balance(user, "Gems", "gem", TextType.TotalGem, left: 256, width: 108);
        Balance(user, "Spins", "bolt", TextType.Spin, left: 378, width: 98);

        // The links have a group of their own, so one switch shows or hides them while the
        // balances stay in view.
        var links = Kit.Group(user.Entity, "ShopLinks").Hidden();
        (Entity, int)[] balances = [(coins, NeedResourcePanel.CoinTab), (gems, NeedResourcePanel.GemTab)];
        foreach (var (balance, tab) in balances)
        {
            var link = Kit.Tappable(links).Calling(main.OnClick_OpenShopTab, tab)
                .Named($"More{balance.Name}");
            // Takes width and left edge from the counter, so a link still covers its balance after
            // the numbers above change. The balances must therefore be placed first.
            link.Sized(balance.Box.Size.X, 44).AtLeft(balance.Box.AnchoredPosition.X);
            Kit.Picture(link.Face, Sprites.Icon("gui/lobby/more")).At(Align.BottomLeft, 18, -1);
        }

        return links;
    }

    /// <summary>The level on a medal, inside a ring that fills with experience.</summary>
    private static Entity LevelBadge(Entity parent, UserDataUI user)
    {
        var badge = Kit.Picture(parent, Sprites.Icon("gui/lobby/level")).Named("Level").Entity;
        var ring = Kit.Picture(badge, Sprites.Icon("gui/lobby/level_ring")).Named("Experience").Fill();
        ring.Fill = ImageFill.Clockwise;
        // The slider drives the ring's clockwise fill and sits on the same entity as the
        // experience widget added next.
        badge.Add(new Slider { Fill = ring.Entity });
        user.AddWidget<DataUISliderCounter>(badge, TextType.ExpPerLevelUp).countDown = false;
        Kit.Label(badge, style: TextStyle.Number).Fill(13, 0, 13, 3).ShowingNumber(user, TextType.Level).Wrap = false;
        return badge;
    }

    private static Entity Balance(UserDataUI user, string name, string icon, TextType key, float left, float width)
    {
        var counter = Kit.Counter(user.Entity, icon).Named(name).Wide(width).AtLeft(left).Tagged(name);
        // The widget goes on the label's entity, not the counter's, because the label is what
        // shows the running number.
        user.AddWidget<DataUILongCounterUpText>(counter.Label.Entity, key).CountUpTime = 0.5f;
        return counter.Entity;
    }
}
