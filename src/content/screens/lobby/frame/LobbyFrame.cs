using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>
/// Builds the main panel with its pager and bars, and lets the features add their pages, buttons and panels. A page's tab and the
/// menu's button appear only with what they lead to.
/// </summary>
public sealed class LobbyFrame
{
    /// <summary>The free area of a page lies between these two, counted from the top and from the bottom.</summary>
    public const float TopBarHeight = 70, PageBarHeight = 84;

    private const float SideRowTop = 128, SideRowHeight = 62, SideRowSpacing = 12;

    private readonly PageBar pageBar;
    private readonly Submenu submenu;
    private readonly Entity shopLinks;

    public LobbyFrame()
    {
        var root = new Entity(nameof(SceneEnterMainPanel)).Fill();
        Main = root.Add(new SceneEnterMainPanel { UIStack = false });
        Main.paytable = root.AddChild("Stage").Add<StageDataUI>();
        AddPager(root);

        // Beside the pager, so that the slot page can be filled in any order and still lie under these.
        var overSlotPage = OverSlotPage = Kit.Group(root, "OverSlotPage");
        overSlotPage.Add(new PageFollower { Page = Page(LobbyPage.Slot) });
        var sides = Kit.Group(overSlotPage, "SideMenus").AcrossTop(SideRowHeight, SideRowTop, sides: 6);
        sides.Add<GraphicGroup>();
        Main.menuPanelAnimator = sides.Add(new Animator { Controller = SideMenuController() });
        // Far enough apart that two captions that fill their width keep their outlines clear of each other.
        LeftRow = Kit.Row(sides, SideRowSpacing, Align.Left).Named("Left");
        RightRow = Kit.Row(sides, SideRowSpacing, Align.Right).Named("Right");
        Main.NudgeAnimation = Nudge.Build(overSlotPage);

        pageBar = PageBar.Build(Main);
        shopLinks = TopBar.Build(Main);
        submenu = new Submenu(Main);
        Panels = Kit.Group(root, "Panels");
        Main.TutoBlock = Kit.Blocker(root).Named("TutoBlock").Hidden().Entity;
    }

    public SceneEnterMainPanel Main { get; }

    /// <summary>What lies over the slot page and moves with it.</summary>
    public Entity OverSlotPage { get; }

    /// <summary>The two rows of buttons over the waves of the slot page. Whatever is put in one keeps its own size.</summary>
    public Entity LeftRow { get; }

    /// <inheritdoc cref="LeftRow"/>
    public Entity RightRow { get; }

    /// <summary>The parent of embedded panels, above the bars.</summary>
    public Entity Panels { get; }

    /// <summary>A box on a page that fills what the bars leave free.</summary>
    public static Entity FreeArea(Entity page) => Kit.Group(page, "Body").Fill(top: TopBarHeight, bottom: PageBarHeight);

    /// <summary>A round button with a caption, for <see cref="LeftRow"/> or <see cref="RightRow"/>.</summary>
    public static Button SideButton(Entity row, string icon, Wording caption, Action? onClick = null)
    {
        var button = Kit.Tappable(row, onClick).Sized(SideRowHeight);
        Kit.Picture(button.Face, Sprites.Icon("gui/lobby/side_button")).AtTop();
        Kit.Icon(button.Face, icon, 38).AtTop(5);
        Kit.Label(button.Face, caption, TextStyle.Tag with { Size = 14 }).AcrossBottom(19, -2, -4).Wrap = false;
        return button;
    }

    /// <summary>
    /// Shows a page's tab and gives the page, which is the size of the screen and gets the pager's messages. All but the slot
    /// page have their ground already.
    /// </summary>
    public Entity AddPage(LobbyPage page)
    {
        pageBar.Tabs[(int)page].SetActive(true);
        if (page == LobbyPage.Shop)
            shopLinks.SetActive(true);
        return Page(page);
    }

    /// <summary>A new red dot on a page's tab, hidden, for the page's code to switch.</summary>
    public Entity RedDot(LobbyPage page) => pageBar.AddRedDot(page);

    public Label TabStandIn(LobbyPage page) => pageBar.AddStandIn(page);

    /// <summary>An entry of the menu under the top bar's button. It also closes the menu.</summary>
    public Button MenuButton(string icon, Wording caption, Action? onClick = null) => submenu.Add(icon, caption, onClick);

    private static AnimatorController SideMenuController()
    {
        var controller = new AnimatorController().Bool("reverce");
        controller.State("rest");

        // No code plays them back, so both end as they began.
        var dip = new Clip(0.5f).Drive("", (menus, t) => menus.Get<GraphicGroup>()!.Alpha = 1 - MathF.Sin(t * MathF.PI));
        controller.State(NEnterManager.MenuInState, dip);
        controller.State(NEnterManager.MenuOutState, dip);
        return controller;
    }

    private Entity Page(LobbyPage page) => Main.scrollObjects[(int)page];

    private void AddPager(Entity root)
    {
        var pager = Main.mainScroll = Kit.Blocker(root).Named("Pager").Entity.Add<MagneticScrollRect>();
        Main.mask = Kit.Group(pager.Entity, "Viewport").Add<Mask>();
        var pages = Enum.GetValues<LobbyPage>();
        var content = Main.mask.Entity.AddChild("Pages").Sized(Screen.Width * pages.Length, Screen.Height).At(Align.TopLeft);
        (pager.Viewport, pager.Content, pager.startIndex, pager.time) = (Main.mask.Entity, content, (int)LobbyPage.Slot, 0.36f);
        Main.scrollObjects = [.. pages.Select(page => BlankPage(content, page))];
    }

    private static Entity BlankPage(Entity content, LobbyPage which)
    {
        var page = content.AddChild($"{which}Page");
        page.Box.Set(
            Align.Left.Point, Align.Left.Point, Align.Centre.Point, new Vec2(((int)which + 0.5f) * Screen.Width, 0), Screen.Size);
        if (which == LobbyPage.Slot)
            return page;

        // One opaque picture over the whole screen spares the renderer the world behind it.
        Kit.Picture(page, Sprites.Piece("sheet")).Fill();
        Kit.Picture(page, Sprites.Piece("header")).AcrossTop(TopBarHeight + 6);
        return page;
    }
}
