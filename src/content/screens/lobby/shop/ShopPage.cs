/*
 * Builds the lobby's shop page and registers it with SceneEnter_Shop. AddTo sizes the scene's
 * lookups by store type, then for each entry of Sections makes a tab, its section and a scrolling
 * grid. Serve then files the grid, a hidden template tile and the tab under the section's store
 * types, while TokenSection files its own four. The cast store type is the index into those
 * lookups, whereas StoreToggleList goes by tab position, so the order of Sections matters too.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.Util;
using static Wyrmspin.Screens.Lobby.UserDataUI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>
/// The lobby's shop page: a tab for each kind of goods, each with a grid of tiles. Every store type has its placement and
/// template in one of the tabs, so that a tile made from the table and one listed by the server stand together.
/// </summary>
public static class ShopPage
{
    /// <summary>
    /// The tab bar starts 6 down and is 56 high, so it ends at 62; sections begin at 64, which
    /// leaves a gap of 2.
    /// </summary>
    private const float TabsHeight = 56, SectionTop = 64;
    /// <summary>
    /// Length of the four lookups below: a store type must lie between 0 and 25, or indexing with
    /// it throws.
    /// </summary>
    private const int StoreTypes = 26;

    /// <summary>
    /// Order here is tab order, and the free marks find their tabs by position. Daily's range
    /// starts at 12 and counts 6, giving types 12 to 17. Tokens lists none because TokenSection
    /// registers its stores itself.
    /// </summary>
    private static readonly (string Name, string Icon, int Caption, NStoreType[] Types)[] Sections =
    [
        ("Gems", "gem", Text.ShopTabGems, [NStoreType.Charge_Gem_First, NStoreType.Charge_Gem]),
        ("Coins", "coin", Text.ShopTabCoins, [NStoreType.Charge_Coin]),
        ("Tickets", "ticket", Text.ShopTabTickets, [NStoreType.Charge_Spin, NStoreType.PVPTicket]),
        ("Eggs", "egg", Text.ShopTabEggs, [NStoreType.RandomBox]),
        ("Daily", "calendar", Text.ShopTabDaily, [.. Enumerable.Range(12, 6).Select(type => (NStoreType)type)]),
        ("Tokens", "token_gold", Text.ShopTabTokens, []),
        ("Offers", "gift", Text.ShopTabOffers,
            [NStoreType.EventStore, NStoreType.EventStore_WorldClear, NStoreType.Subscribed, NStoreType.Buff,
             NStoreType.EventStore_RunePack]),
    ];

    /// <summary>
    /// Name also makes the icon, as in "token_bronze", and Grade is added to 2000 for the token's
    /// item id: Bronze gives 2002, Platinum 2005.
    /// </summary>
    private static readonly (string Name, NStoreType Type, int Grade)[] TokenStores =
    [
        ("Bronze", NStoreType.TokenExchange_Bronze, 2), ("Silver", NStoreType.TokenExchange_Silver, 3),
        ("Gold", NStoreType.TokenExchange_Gold, 4), ("Platinum", NStoreType.TokenExchange_Platinum, 5),
    ];

    /// <summary>
    /// Needs lobby.Main with its mainScroll in place, since the grids take it while the page is
    /// being built.
    /// </summary>
    public static void AddTo(LobbyFrame lobby)
    {
        var entity = lobby.AddPage(LobbyPage.Shop);
        var shop = entity.Add(new SceneEnter_Shop { UIStack = false });
        // Slots start as null, and a store type that no section places keeps its null.
        shop.templateList = [.. new ProductDataUI?[StoreTypes]];
        shop.typePrefapParent = [.. new Entity?[StoreTypes]];
        shop.StoreToggleByType = [.. new Toggle?[StoreTypes]];
        shop.ToggleFreeMark = [.. new Entity?[StoreTypes]];
        shop.NaviFreeMark = lobby.RedDot(LobbyPage.Shop);

        var body = LobbyFrame.FreeArea(entity);
        var tabs = Kit.TabBar(body).Named("ShopTabs").AcrossTop(TabsHeight, 6, 8);
        foreach (var (name, icon, caption, types) in Sections)
        {
            var tab = Kit.Tab(tabs, icon: icon).Named($"Shop{name}Tab");
            tab.Changed.Bind(shop.OnToggleStoreType);
            // Must come before the section is built: TokenSection takes the last toggle of this
            // list as its own shop tab.
            shop.StoreToggleList.Add(tab);
            var section = Section(lobby, body, tab, name, caption);
            var list = name switch
            {
                "Daily" => DailySection(lobby, shop, section),
                "Tokens" => TokenSection(lobby, shop, section, tabs),
                "Eggs" => EggSection(lobby, shop, section),
                _ => Grid(lobby, Kit.Well(section).Fill(6, 40, 6, 4)),
            };
            if (name == "Daily")
                tab.Changed.Bind(shop.OnScrollMoveStart, (Entity?)null);
            // For Tokens the types are empty, so this call does nothing. Offers show no count, as
            // a package's contents tell it.
            Serve(shop, tab, list.Content, types, count: name != "Offers");
        }

        // The free marks are lit by store type, and a tab's switching clears the mark of the type after its position.
        foreach (var type in (NStoreType[])[NStoreType.Charge_Gem, NStoreType.Charge_Coin, NStoreType.RandomBox,
                     NStoreType.DailyStore])
            shop.ToggleFreeMark[(int)type] = Kit.RedDot(shop.StoreToggleList[(int)type - 1].Entity).Named("Free").Hidden().Entity;
    }

    /// <summary>
    /// Takes the tab's present state first, because the binding only acts on later changes; without
    /// that, a section whose tab is off would start out visible.
    /// </summary>
    private static Entity Section(LobbyFrame lobby, Entity body, Toggle tab, string name, int caption)
    {
        var section = Kit.Group(body, $"Shop{name}").Fill(top: SectionTop);
        section.SetActive(tab.IsOn);
        tab.Changed.Bind(section.SetActive);
        Kit.Label(section, caption, TextStyle.Heading).AcrossTop(34, 0, 16);
        return section;
    }

    /// <summary>A grid of tiles that scrolls, and hands sideways drags to the lobby's pager.</summary>
    private static ScrollList Grid(LobbyFrame lobby, Entity well)
    {
        var list = Kit.ScrollList<OverScrollRect>(well, cell: ProductTiles.Size, spacing: 8).Inset(4);
        ((OverScrollRect)list.View).BaseScrollRect = lobby.Main.mainScroll;
        // The grid layout is there because a cell size was given to the list.
        list.Content.Get<GridLayout>()!.Align = Align.Top;
        return list;
    }

    /// <summary>Gives each type of the section its placement and the template of its listed products.</summary>
    private static void Serve(SceneEnter_Shop shop, Toggle tab, Entity content, NStoreType[] types, bool count)
    {
        // Without this exit, Tokens would get a stray hidden tile in the Bronze grid, the list
        // that TokenSection returns.
        if (types.Length == 0)
            return;

        // One template serves all types of the section. It lives hidden in the grid and is named
        // after the tab, as in "ShopGemsTabTile".
        var template = ProductTiles.Tile(content, count: count).Named($"{tab.Entity.Name}Tile").Hidden();
        // Only Offers contains EventStore, and its five types share the template, so all of them
        // carry the package popup.
        if (types.Contains(NStoreType.EventStore))
            template.packagePanelPrefab = ShopPopups.Package();
        foreach (var type in types)
        {
            shop.templateList[(int)type] = template;
            shop.typePrefapParent[(int)type] = content;
            shop.StoreToggleByType[(int)type] = tab;
        }
    }

    private static ScrollList EggSection(LobbyFrame lobby, SceneEnter_Shop shop, Entity section)
    {
        // Holds the user data that the bar, its caption and the label below the gauge all read.
        // Gauge and label end at 94, and the grid's well starts at 96.
        var user = Kit.Group(section, "Gauge").AcrossTop(34, 38, 16).Add(new UserDataUI { RefreshWhenUpdate = true });
        Kit.Icon(user.Entity, "egg", 30).AtLeft(0);
        var bar = Kit.Bar(user.Entity, Tone.Gold).Fill(36, 4, 0, 4).Showing(user, TextType.GachaPointPerMax);
        Kit.Caption(bar).Showing(user, TextType.GachaPointPerMax);
        Kit.Label(section, Text.ShopBonusReady, TextStyle.Caption).AcrossTop(22, 72, 16)
            .Entity.ShownWhen(user, TextType.GachaPointPerMax).Hidden();
        var list = Grid(lobby, Kit.Well(section).Fill(6, 96, 6, 4));
        shop.randomBoxScroll = list.View;
        return list;
    }

    private static ScrollList DailySection(LobbyFrame lobby, SceneEnter_Shop shop, Entity section)
    {
        var bar = Kit.Group(section, "Refresh").AcrossTop(70, 38, 8);
        // One data component feeds both refresh buttons: the price on the paid one and the
        // remaining count on the video one.
        var user = bar.Add(new UserDataUI { RefreshWhenUpdate = true });
        var renews = Kit.Counter(bar, "clock").Named("Renews").Sized(170, 32).At(Align.TopLeft, 12, 2);
        var timer = renews.Entity.Add(new TimerDataUI
        {
            timerData = new TimerDataUI.TimerData(TimerManager.TimerType.DailyStore),
            RefreshWhenUpdate = true,
        });
        renews.Label.Showing(timer, TimerDataUI.TextType.RemaindTime);
        Kit.Label(bar, Text.ShopRefreshHint, TextStyle.Caption.Left).Fill(12, 36, 246, 0);

        // Measured from the right, the video button spans 8 to 120 and this one 128 to 246. The
        // hint's right margin is that same 246, so widening a button means moving the hint.
        var paid = Kit.BlankButton(bar, Tone.Blue, shop.OnClick_BuyRefreshDailyStore).Named("RefreshDaily").Sized(118, 58)
            .At(Align.TopRight, 128, 2);
        Kit.Label(paid.Face, Text.ShopRefresh, TextStyle.Tag).AcrossTop(22, 1, 6);
        user.DailyItemPriceUIList.Add(ItemViews.Price(Kit.Group(paid.Face, "Cost").AcrossBottom(26, 3), TextStyle.Tag));
        var video = Kit.BlankButton(bar, Tone.Gold, shop.OnClick_ShowRefreshDailyStoreVideo).Named("RefreshDailyVideo")
            .Sized(112, 58).At(Align.TopRight, 8, 2);
        Kit.Label(video.Face, Text.ShopRefresh, TextStyle.Tag).AcrossTop(22, 1, 6);
        var left = Kit.PriceTag(Kit.Group(video.Face, "Left").AcrossBottom(26, 3), "video", style: TextStyle.Tag);
        left.Label.Showing(user, TextType.VideoDailyStoreRefreshPerLimit);
        return Grid(lobby, Kit.Well(section).Fill(6, 112, 6, 4));
    }

    private static ScrollList TokenSection(LobbyFrame lobby, SceneEnter_Shop shop, Entity section, ToggleGroup shopTabs)
    {
        Kit.Label(section, Text.ShopExchangeHint, TextStyle.Caption).AcrossTop(22, 36, 16);
        var grades = Kit.TabBar(section).Named("TokenTabs").AcrossTop(48, 62, 12);
        ScrollList? first = null;
        foreach (var (name, type, grade) in TokenStores)
        {
            var tab = Kit.Tab(grades, icon: $"token_{name.ToLowerInvariant()}").Named($"Token{name}Tab");
            var store = Kit.Group(section, $"Token{name}").Fill(top: 114);
            store.SetActive(tab.IsOn);
            tab.Changed.Bind(store.SetActive);

            // Each store shows its own token, so that no order of the tabs' messages can show another's.
            var held = ItemViews.Balance(section, (ItemEnum)(2000 + grade)).Sized(140, 32).At(Align.TopRight, 14, 2);
            // The balance hangs on the section, level with its caption, and not on the store, so
            // hiding the store would not hide it; it needs its own start state and binding.
            held.Entity.SetActive(tab.IsOn);
            tab.Changed.Bind(held.Entity.SetActive);
            if (type == NStoreType.TokenExchange_Bronze)
                (shop.brondzeToggle, shop.tokenCuruncy) = (tab, held);
            var list = Grid(lobby, Kit.Well(store).Fill(6, 0, 6, 4));
            var template = ProductTiles.Tile(list.Content).Named($"Token{name}Tile").Hidden();
            (shop.templateList[(int)type], shop.typePrefapParent[(int)type]) = (template, list.Content);
            // Points at the shop's Tokens tab, not at the grade's tab inside it.
            shop.StoreToggleByType[(int)type] = shop.StoreToggleList[^1];
            first ??= list;
        }

        // Gives back the Bronze list, the first made; TokenStores must not be empty, or this is
        // null.
        return first!;
    }
}
