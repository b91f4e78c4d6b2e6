/*
 * Builds the rune popup of a dragon, with the choice and carving popups nested in it, and a
 * separate panel for upgrading a single bonus. `Info` shows either an invitation to choose a rune
 * or the worn rune, depending on the dragon view it puts on the popup's body. `Worn`, `Choice` and
 * `Carving` fill in the parts and store their widgets in the popup or in the rune views, through
 * which data reaches them later. `Bonus` draws a bonus in words, and `BonusButton` wraps it where
 * it must react to taps.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Content.Screens.Cards.GrowthParts;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The worn rune with its three slots, the popups that open from it, and the panel of the single rune skill.</summary>
public static class RuneTemplates
{
    private const float Width = 500;

    /// <summary>
    /// The names complete the icon paths `gui/skill/rune_…`. The length also sets how many icons
    /// stand in the circle and how many plates `Choice` offers.
    /// </summary>
    private static readonly string[] Kinds = ["fury", "vigor", "leech", "focus"];

    public static RuneInfoPopup Info()
    {
        var popup = Kit.Popup<RuneInfoPopup>(Text.Runes, height: 690, width: Width);
        // Must be set before `Choice` runs, which adds its rune views to this dragon's list.
        var dragon = popup.curDragonDataui = popup.Body.Add<CardInstanceDataUI>();

        // This group and `Worn` below test the same value, here for 0, so that the two layouts
        // filling the body take turns.
        var bare = Kit.Group(popup.Body, "NoRune").ShownWhen(dragon, CardInstanceDataUI.TextType.IsEquipRune, 0);
        Kit.Rays(bare, Palette.Blue with { A = 0.4f }, 400).Centred(y: 116);
        foreach (var (index, kind) in Kinds.Index())
        {
            // Goes clockwise from the top: index 0 lands at (0, 212), 1 at (104, 116), 2 at (0,
            // 20) and 3 at (-104, 116). The icons pop in along the same way, 0.08 seconds apart.
            var (sin, cos) = MathF.SinCos(index * MathF.Tau / Kinds.Length);
            Kit.Icon(bare, $"gui/skill/rune_{kind}", 108).Centred(sin * 104, 116 + cos * 96).PoppingIn(0.15f + index * 0.08f);
        }

        Kit.Label(bare, Text.RuneHelp).Sized(400, 100).Centred(y: -124);
        Kit.Button(bare, Text.ChooseRune, Tone.Green, popup.OnClick_OpenChangeRunePopup).Named("ChangeRune").Sized(300, 76)
            .AtBottom(4);

        dragon.EquipRuneDataUI =
            Worn(popup, Kit.Group(popup.Body, "Worn").ShownWhen(dragon, CardInstanceDataUI.TextType.IsEquipRune));
        // Both popups are parented to the popup's entity and not its body, so they are no part of
        // the layout they cover.
        popup.changeEquipRunePanel = Choice(popup);
        popup.changeOptionPanel = Carving(popup.Entity);
        return popup;
    }

    public static RuneUpgradePanel Upgrade()
    {
        var panel = Kit.Popup<RuneUpgradePanel>(Text.DustBonus, height: 530, width: Width);
        panel.curDataUI = CardViews.Card(panel.Body, 108).AtTop(4);
        var column = Kit.Column(panel.Body, 14).AcrossTop(190, 162);
        (panel.runeDataUI, panel.newRuneDataUI) = (Marked("Present"), Marked("Offered"));

        // The two buttons for deciding and the single OK below take up the same strip at the
        // bottom. The panel holds each set as one entity, so it can swap them whole.
        panel.btnConvertSet = Kit.Row(panel.Body).Named("Deciding").AcrossBottom(70);
        Kit.Button(panel.btnConvertSet, Text.AnotherOffer, Tone.Gold, panel.OnClick_Convert).Wide(216);
        Kit.Button(panel.btnConvertSet, Text.Confirm, Tone.Green, panel.OnClick_ConvertConfirm).Wide(216);
        panel.btnResultSet = Kit.Button(panel.Body, Text.Ok, Tone.Green, panel.ClosePanel).Named("OK").AtBottom(2).Entity;
        return panel;

        // Adds a hidden selection frame to the bonus as an extra, which lets the panel mark one of
        // the two offers through the bonus view alone.
        SkillDataUI Marked(string name)
        {
            var bonus = BonusButton(column, name, 84);
            bonus.EctObjects.Add(Kit.Selection(bonus.Entity).Hidden().Entity);
            return bonus;
        }
    }

    private static RuneInstanceDataUI Worn(RuneInfoPopup popup, Entity box)
    {
        var rune = box.Add<RuneInstanceDataUI>();
        var top = Kit.Group(box, "Rune").AcrossTop(252);
        var main = rune.mainSkillDataUi = top.Add<SkillDataUI>();
        Kit.Rays(top, Palette.Blue with { A = 0.45f }, 220).Centred(y: 54);
        Kit.Icon(top, "tablet_blue", 124).AtTop(10).Showing(main, SkillDataUI.ImageType.Icon);
        Kit.Badge(top, Text.RuneLevel, Tone.Gold).Sized(124, 26).AtTop(128)
            .Label.Showing(rune, RuneInstanceDataUI.TextType.Level);
        Kit.Label(top, style: TextStyle.Title).AcrossTop(38, 158).Showing(main, SkillDataUI.TextType.Name);
        Kit.Label(top, style: TextStyle.Body with { Size = 18 }).AcrossBottom(52, 2).Showing(main, SkillDataUI.TextType.Descript);
        ItemViews.Balance(top, ItemEnum.Coin).Sized(136, 32).At(Align.TopRight, 0, 8);
        // A hidden template: each copy plays once and removes itself, so this one has to stay
        // unplayed to be copied again.
        popup.upgradeEffect = Burst(top, 130).Centred(y: 54);

        var slots = Kit.Column(box, 6).Named("Slots").AcrossTop(252, 258);
        for (int slot = 0; slot < RuneInstance.OptionSlotCount; slot++)
        {
            // An empty slot shows the stone that belongs to it: slot 0 takes `RuneStoneA`, slot 1
            // the next enum value. The stones' values must therefore follow one another in slot
            // order.
            var option = BonusButton(slots, $"Option{slot + 1}", 80, empty: $"item_{(int)ItemEnum.RuneStoneA + slot}");
            Kit.Icon(option.Entity.Get<Button>()!.Face, "refresh", 32).AtRight(12, 3);
            rune.optionSkillDataUis.Add(option);
        }

        Kit.Button(box, Text.ChangeRune, Tone.Blue, popup.OnClick_OpenChangeRunePopup).Named("ChangeRune").Sized(176, 80)
            .At(Align.BottomLeft);
        var (upgrade, price) = PricedButton(box, Text.UpgradeRune, Tone.Green, popup.OnClick_Upgrade);
        // The price view sits on the price box and is handed to the rune view, so the icon and
        // count on the tag follow whatever upgrade cost the rune puts there.
        var cost = rune.UpgradePriceItemDataUI = price.Add<ItemInstanceDataUI>();
        var tag = Kit.PriceTag(price, style: TextStyle.Number);
        tag.Image.Showing(cost, ItemInstanceDataUI.ImageType.Portrait);
        tag.Label.ShowingNumber(cost, ItemInstanceDataUI.TextType.Count);
        // Button and mark share the bottom right corner, so just one may show. The order in the
        // array goes with the value of `IsMaxLevel`: the button for 0, the mark for 1.
        rune.ShowOneOf(
            RuneInstanceDataUI.TextType.IsMaxLevel,
            [upgrade.Wide(262).At(Align.BottomRight).Entity, TopLevelMark(box).Wide(262).At(Align.BottomRight, 0, 4)]);
        return rune;
    }

    private static BasicUIPanel Choice(RuneInfoPopup popup)
    {
        var panel = Kit.Popup<BasicUIPanel>(Text.ChooseRune, height: 620, width: Width, parent: popup.Entity).Named("RuneChoice");
        var column = Kit.Column(panel.Body, 8).Fill(top: 8, bottom: 80);
        // Lets the group stand with no rune chosen, so the equip handler can be called without a
        // choice.
        var group = column.Add(new ToggleGroup { AllowNone = true });
        // Types count from 1 while the dragon's list counts from 0, so `Rune1` is entry 0. The
        // views must be added in this order for a position to tell the type.
        for (int type = 1; type <= Kinds.Length; type++)
        {
            var plate = Kit.Plate(column, 104).Named($"Rune{type}");
            var rune = plate.Add<RuneInstanceDataUI>();
            var main = rune.mainSkillDataUi = Kit.Group(plate, "Skill").Add<SkillDataUI>();
            Kit.Icon(plate, "tablet_blue", 72).AtLeft(12, 3).Showing(main, SkillDataUI.ImageType.Icon);
            Kit.Label(plate, style: TextStyle.Prose.Left with { Size = 21 }).Fill(94, 10, 126, 64)
                .Showing(main, SkillDataUI.TextType.Name);
            Kit.Label(plate, style: TextStyle.Note with { Size = 16, Align = Align.TopLeft }).Fill(94, 42, 14, 14)
                .Showing(main, SkillDataUI.TextType.Descript);
            Kit.Badge(plate, Text.RuneLevel, Tone.Gold).Sized(108, 26).At(Align.TopRight, 12, 12).Label
                .Showing(rune, RuneInstanceDataUI.TextType.Level);

            // Added after the texts so that it covers the whole plate, and a tap anywhere on it
            // chooses the rune.
            var toggle = Kit.Blocker(plate).Named("Choose").Entity.Add<Toggle>();
            toggle.Entity.Add<NPlaySound>();
            (toggle.OnMark, toggle.Group) = (Kit.Selection(plate).Entity, group);
            // The rune view carries its own toggle as an extra, so code that has the view can
            // reach the choice without searching the plate.
            rune.EctObjects.Add(toggle);
            popup.curDragonDataui.HaveRuneDataUIs.Add(rune);
        }

        Kit.Button(panel.Body, Text.EquipRune, Tone.Green, popup.OnClick_ChangeRune).Sized(280, 70).AtBottom();
        return panel;
    }

    private static RuneConvertPopup Carving(Entity parent)
    {
        var popup = Kit.Popup<RuneConvertPopup>(Text.SlotBonus, height: 420, width: Width, parent: parent);
        var stones = Kit.Row(popup.Body, 14).Named("Stones").AcrossTop(40, 6);
        foreach (var stone in (ItemEnum[])[ItemEnum.RuneStoneA, ItemEnum.RuneStoneB, ItemEnum.RuneStoneC])
            ItemViews.Balance(stones, stone).Wide(132);

        var plate = Kit.Plate(popup.Body).AcrossTop(104, 66);
        // Root and plate are the same entity here, unlike in `BonusButton`, so this bonus is shown
        // but does not react to taps.
        popup.m_currentSkill = Bonus(plate, plate, empty: "tablet_blue");
        popup.m_levelUpEffect = Burst(plate, 150);
        Kit.Label(popup.Body, Text.CarveHelp, TextStyle.Caption with { Size = 17 }).AcrossTop(56, 182, 10);

        Kit.IconButton(popup.Body, "help", Tone.Blue, popup.OnClick_HelpButton).Sized(84, 80).At(Align.BottomLeft, 20);
        var (carve, price) = PricedButton(popup.Body, Text.CarveBonus, Tone.Green, popup.OnClick_SubmitButton);
        carve.Wide(310).At(Align.BottomRight, 20);
        popup.m_buyButtonDataUI = ItemViews.Price(price, TextStyle.Number);

        var help = popup.m_runeOptionListPopup =
            Kit.Popup<RuneOptionListPopup>(Text.PossibleBonuses, height: 720, width: Width, parent: popup.Entity);
        var list = Kit.ScrollList(Kit.Well(help.Body).Fill(top: 6), spacing: 4).Fill(top: 4, bottom: 4);
        // A single row serves as the hidden model for the entries of the list. It lives inside the
        // list's content, so it must stay hidden itself.
        var row = Kit.Plate(list.Content, 72).Named("Bonus");
        (help.m_scrollRect, help.m_itemPrefab) = (list.View, Bonus(row, row).Hidden());
        return popup;
    }

    /// <summary>
    /// The view goes on the button's root while its pictures go on the face, so they move with the
    /// face. The tap is bound last because it needs the finished view, and it passes null as the
    /// argument.
    /// </summary>
    private static SkillDataUI BonusButton(Entity parent, string name, float height, string empty = "tablet_blue")
    {
        var button = Kit.Tappable(parent).Named(name).High(height);
        var bonus = Bonus(button.Entity, Kit.Plate(button.Face).Fill(), empty);
        button.Calling<string?>(bonus.OnClick, null);
        return bonus;
    }

    /// <summary>
    /// A bonus in words beside its icon, or what the widget says of an empty slot beside <paramref name="empty"/>.
    /// </summary>
    private static SkillDataUI Bonus(Entity root, Entity plate, string empty = "tablet_blue")
    {
        var bonus = root.Add<SkillDataUI>();
        // The `empty` icon is the picture's own sprite, and `orItsOwn` lets it stand when the
        // bonus has no icon to give.
        Kit.Icon(plate, empty, 50).AtLeft(12, 3).Showing(bonus, SkillDataUI.ImageType.Icon, orItsOwn: true);
        Kit.Label(plate, style: TextStyle.Prose.Left with { Size = 18 }).Fill(74, 6, 50, 12)
            .Showing(bonus, SkillDataUI.TextType.Descript);
        return bonus;
    }
}
