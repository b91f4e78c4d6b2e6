using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>What the deck page and the pre-battle panel have in common, and what the card list's other hosts need.</summary>
public static class DeckParts
{
    private const int FrontSlots = 2;
    private const int PlunderDecks = 3;
    private const float SlotPitch = 99;
    private const float RowGap = 10;
    private const float CaptionHeight = 24;

    private static readonly string[] Attributes = ["fire", "water", "wood", "earth", "dark", "light"];

    /// <summary>The height that <see cref="Slots"/> takes above its cells.</summary>
    internal static float SlotsHeight(float cellHeight) => CaptionHeight + cellHeight + 8;

    /// <summary>The seven toggles that filter the card list, along the parent's top. The last, for all, is on.</summary>
    public static List<Toggle> AttributeFilter(Entity parent, Action<bool> onChange)
    {
        var bar = Kit.TabBar(parent).Named("Filter");
        List<Toggle> toggles =
        [
            .. Attributes.Select(name => Kit.Tab(bar, icon: $"Attribute_{name.ToUpperInvariant()}").Named($"mask_{name}")),
            Kit.Tab(bar, Text.All).Named("all"),
        ];
        toggles[^1].Entity.SiblingIndex = 0;
        toggles[^1].SetSilently(true);
        toggles.ForEach(toggle => toggle.Changed.Bind(onChange));

        // The tint of a tab that is off would make light look like earth.
        bar.Entity.GetAllBelow<Image>(includeInactive: true).FindAll(image => image.KeepAspect)
            .ForEach(icon => icon.Tinted(Color.White));
        bar.Entity.GetAllBelow<Label>(includeInactive: true).ForEach(caption => caption.Wrap = false);
        return toggles;
    }

    /// <summary>A scrolling place that fills its parent, whose content is as high as the card list that it borrows.</summary>
    internal static ScrollList Holder<TView>(Entity parent) where TView : ScrollView, new()
    {
        var list = Kit.ScrollList<TView>(parent).Named("Cards");
        list.Content.Get<VerticalLayout>()!.Padding = default;
        return list;
    }

    /// <summary>The ground of a team, blue for the player's and red for the enemy's.</summary>
    internal static Entity Board(Entity parent, bool isEnemy = false) =>
        Kit.Picture(parent, Sprites.Icon(isEnemy ? "gui/deck/board_enemy" : "gui/deck/board_own")).Entity;

    /// <summary>The anchors of a deck's cells in two groups, the front row and the back row, across the box.</summary>
    internal static List<Entity> Slots(Entity box, float cellHeight)
    {
        const int count = NUserManager.NFormationInfo.SlotCount;
        Row(Text.FrontRow, "shield", 0, FrontSlots - 1);
        Row(Text.BackRow, "bow", FrontSlots, count - 1);
        return
        [
            .. Enumerable.Range(0, count)
                .Select(slot => box.AddChild($"Slot{slot + 1}").Sized(96, cellHeight).Centred(XOf(slot), -11)),
        ];

        static float XOf(int slot) => (slot - (count - 1) / 2f) * SlotPitch + (slot < FrontSlots ? -RowGap : RowGap) / 2;

        void Row(int caption, string icon, int first, int last)
        {
            var ground = Kit.Picture(box, Sprites.Piece("round")).Tinted(Palette.Night, 0.3f)
                .Sized((last - first + 1) * SlotPitch + 4, SlotsHeight(cellHeight)).AtTop(0, (XOf(first) + XOf(last)) / 2);
            Kit.PriceTag(ground.Entity, icon, caption, TextStyle.Tag).Named("Caption").AcrossTop(CaptionHeight, 1, 4);
        }
    }

    /// <summary>Marks every slot while a dragon waits for its place. It takes no hits.</summary>
    internal static Entity SlotChooser(Entity box, List<Entity> slots)
    {
        var chooser = Kit.Group(box, "SlotChooser");
        foreach (var slot in slots)
        {
            var mark = Kit.Group(chooser, "Mark").Sized(Kit.CardSize.X - 6, Kit.CardSize.Y - 6)
                .AtTop(CaptionHeight + 6, slot.Box.AnchoredPosition.X);
            Kit.Selection(mark).Pulsing(0.8f, 0.03f);
        }

        var hint = Kit.Badge(chooser, Text.ChooseSlot, Tone.Gold).Sized(508, 32).AtTop(-10);
        (hint.Image.BorderScale, hint.Label.Size) = (32f / 26, 18);
        hint.PoppingIn();
        return chooser.Hidden();
    }

    /// <summary>The toggles of the plunder decks, under a parent of their own.</summary>
    internal static List<Toggle> DeckToggles(Entity parent, Action<bool> onChange)
    {
        var bar = Kit.TabBar(parent).Named("Decks").Sized(PlunderDecks * 54, 48);
        var toggles =
            Enumerable.Range(1, PlunderDecks).Select(number => Kit.Tab(bar, $"{number}").Named($"Deck{number}")).ToList();
        toggles.ForEach(toggle => toggle.Changed.Bind(onChange));
        return toggles;
    }

    internal static Captioned Power(Entity parent)
    {
        var power = Kit.Counter(parent, "daggers").Named("Power").Sized(164, 36);
        (power.Label.Size, power.Label.Color) = (23, Palette.Gold);
        power.Image.Sized(46).AtLeft(-8);
        return power;
    }

    internal static Button AutoButton(Entity parent, Action onClick) =>
        Kit.Button(parent, Text.AutoDeck, Tone.Gold, onClick, icon: "refresh").Named("AutoDeck").Sized(164, 56);

    /// <summary>The name of a team's synergy, or that it has none. A tap reports to its owner.</summary>
    internal static SkillDataUI SynergyChip(Entity parent)
    {
        var button = Kit.Tappable(parent).Named("Synergy").Sized(250, 44);
        var chip = button.Entity.Add<SkillDataUI>();
        button.Calling<string?>(chip.OnClick, null);
        Kit.Picture(button.Face, Sprites.Piece("pill")).Fill(8, 4, 0, 4);

        var none = Kit.Group(button.Face, "None").ShownWhen(chip, SkillDataUI.TextType.Type, 0);
        Kit.Icon(none, "star_empty", 38).AtLeft(2);
        Name(none, Text.NoSynergy, TextStyle.Caption with { Size = 17 });

        var active = Kit.Group(button.Face, "Active");
        chip.ShowAsManyAs(SkillDataUI.TextType.Type, [active]);
        Kit.Glow(active, Palette.Gold with { A = 0.7f }, 76).AtLeft(-16).Pulsing(1.6f, 0.2f);
        Kit.Icon(active, "star_gold", 44).AtLeft().Showing(chip, SkillDataUI.ImageType.Icon);
        Name(active, default, TextStyle.Number with { Color = Palette.Green }).Showing(chip, SkillDataUI.TextType.Name);
        Kit.Icon(button.Face, "info", 26).AtRight(6);
        return chip;

        static Label Name(Entity parent, Wording wording, TextStyle style) =>
            Kit.Label(parent, wording, style.Left).Named("Name").Fill(50, 0, 34, 2).High(26);
    }

    /// <summary>A scrolling place for the card list that fills its parent. Its content is the list's own, or stands in.</summary>
    internal static ScrollList CardScroller<TView>(Entity parent, SelfSizing? fitter = null) where TView : ScrollView, new()
    {
        var list = Kit.ScrollList<TView>(parent, Text.NoDragonsToShow, DeckCells.Size, fitter: fitter).Named("Cards");
        var grid = list.Content.Get<GridLayout>()!;
        (grid.Spacing, grid.Padding, grid.Align) = (new Vec2(4, 10), new Insets(Kit.ListSide, 14, Kit.ListSide, 8), Align.TopLeft);
        return list;
    }
}
