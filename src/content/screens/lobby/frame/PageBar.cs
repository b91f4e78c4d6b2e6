using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The row of tabs along the bottom. A tab rises as its page comes into view, so the bar follows a drag too.</summary>
internal sealed class PageBar : Component
{
    private const float TabWidth = 90;
    private const float PlateHeight = 104;
    private const float IconRise = 7;

    // A wait of two units reads whole in the width of a tab at this size.
    private const float StandInSmallest = 11;

    private static readonly (string Icon, int Caption)[] Looks =
    [
        ("shop", Text.ShopTab), ("elixir", Text.CombineTab), ("coin", Text.SlotTab),
        ("cards", Text.DeckTab), ("daggers", Text.ModesTab), ("wheel", Text.WheelTab),
    ];

    [Authored] private readonly List<TabParts> parts = [];
    [Authored] private ScrollView pager = null!;
    private float shownPosition = -1;

    /// <summary>By page. They start hidden.</summary>
    [Authored] public List<Entity> Tabs { get; } = [];

    public static PageBar Build(SceneEnterMainPanel main)
    {
        var ground = Kit.Picture(main.Entity, Sprites.Icon("gui/lobby/page_bar")).Named("PageBar").Solid();
        var bar = ground.AcrossBottom(LobbyFrame.PageBarHeight).Entity.Add(new PageBar { pager = main.mainScroll });
        var row = Kit.Row(bar.Entity, spacing: 0);
        foreach (var page in Enum.GetValues<LobbyPage>())
        {
            var tab = Kit.Tappable(row).Calling(main.OnClick_ChangeScrollIncdex, (int)page).Named($"{page}Tab");
            bar.Tabs.Add(tab.Sized(TabWidth, LobbyFrame.PageBarHeight).Tagged($"{page}Tab").Hidden().Entity);
            bar.parts.Add(Dress(tab, Looks[(int)page].Icon, Looks[(int)page].Caption));
        }

        return bar;
    }

    public Entity AddRedDot(LobbyPage page) => Kit.RedDot(parts[(int)page].Icon).Hidden().Entity;

    /// <summary>
    /// A text that takes the place of the tab's caption while it shows, such as the wait until the page has something again:
    /// below the icon and within the tab, where the caption stands.
    /// </summary>
    public Label AddStandIn(LobbyPage page)
    {
        var part = parts[(int)page];
        var label = Kit.Label(part.Caption.Entity.Parent!, style: TextStyle.Tag with { Size = 15 }).AcrossBottom(22, 4, 3);
        (label.Wrap, label.MinSize) = (false, StandInSmallest);
        part.StandIn = label;
        return label;
    }

    protected override void OnLateFrame()
    {
        foreach (var part in parts)
            part.ShowCaption();

        float position = pager.HorizontalPosition * (parts.Count - 1);
        if (position == shownPosition)
            return;

        shownPosition = position;
        for (int page = 0; page < parts.Count; page++)
            parts[page].Pose(Maths.Clamp01(1 - MathF.Abs(position - page)));
    }

    private static TabParts Dress(Button tab, string icon, int caption)
    {
        var plate = Kit.Picture(tab.Entity, Sprites.Icon("gui/lobby/page_tab")).Sized(TabWidth, PlateHeight).AtBottom();
        plate.Entity.SiblingIndex = 0;
        var picture = Kit.Icon(tab.Face, icon, 46).Centred();
        var label = Kit.Label(tab.Face, caption, TextStyle.Tag with { Size = 16 }).AcrossBottom(22, 4, 5);
        label.Wrap = false;
        return new TabParts { Plate = plate.Entity, Icon = picture.Entity, Caption = label };
    }

    private sealed class TabParts
    {
        public required Entity Plate { get; init; }

        public required Entity Icon { get; init; }

        public required Label Caption { get; init; }

        public Label? StandIn { get; set; }

        public void ShowCaption()
        {
            if (StandIn is not null)
                Caption.Entity.SetActive(!StandIn.Entity.ActiveSelf);
        }

        /// <param name="nearness">1 while its page is in the middle, 0 from one page away.</param>
        public void Pose(float nearness)
        {
            Plate.Box.AnchoredPosition = new Vec2(0, -14 - PlateHeight * (1 - nearness));
            Icon.Box.AnchoredPosition = new Vec2(0, 6 + IconRise * nearness);
            Icon.LocalScale = new Vec3(1 + 0.24f * nearness);
            Caption.Color = Palette.Lilac.LerpTo(Color.White, nearness);
            if (StandIn is not null)
                StandIn.Color = Caption.Color;
        }
    }
}
