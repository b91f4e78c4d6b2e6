/*
 * Builds the panel shown before a battle and fills the fields through which BattleReadyPanel runs
 * it. Build lays out the body in bands, one method to a band, and the order of calls also decides
 * what covers what. The stakes hold one hidden set for each kind of battle, of which the panel can
 * show the one that applies. Both teams use the same board and strip from DeckParts, and taps go
 * to the panel's own handlers. The card list and the countdown are overlays that start hidden.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>
/// The pre-battle panel, from the top: what is at stake, the enemy's team, the two powers, the player's team and the buttons.
/// The card list opens over the first two.
/// </summary>
public static class BattleReadyTemplate
{
    /// <summary>
    /// The bands follow each other closely: stakes to 96, enemy 100 to 332, powers 334 to 402, own
    /// team 404 to 654, tools 662 to 718. Whoever changes a height must move the tops below it.
    /// </summary>
    private const float StakesHeight = 96;
    private const float EnemyTop = 100, EnemyHeight = 232;
    private const float PowersTop = 334, PowersHeight = 68;
    private const float OwnTop = 404, OwnHeight = 250;
    private const float ToolsTop = 662;
    private const float StripHeight = 56;

    /// <summary>
    /// The order is that of the counters in both of the panel's lists, and each name is also part
    /// of an icon's name, such as Attribute_FIRE.
    /// </summary>
    private static readonly string[] CountedAttributes = ["FIRE", "WATER", "WOOD", "EARTH", "DARK", "LIGHT"];
    /// <summary>
    /// The panel gets the sprites as a list in this order, so the position of a sign carries its
    /// meaning.
    /// </summary>
    private static readonly string[] Signs = ["much_stronger", "stronger", "much_weaker", "weaker"];

    public static BattleReadyPanel Build()
    {
        var panel = Kit.Sheet<BattleReadyPanel>("", icon: "daggers");

        // Over the header, since each kind of battle brings its own title.
        panel.Body.Fill(4, 88, 4, 12).MoveToFront();
        AddStakes(panel, Kit.Group(panel.Body, "Stakes").AcrossTop(StakesHeight, 0, 4));
        AddEnemy(panel, DeckParts.Board(panel.Body, isEnemy: true).Named("Enemy").AcrossTop(EnemyHeight, EnemyTop));
        // Comes after the stakes and the enemy so as to lie over them. It starts at -4 and is 336
        // high, so it ends at 332, where the enemy's board ends, and leaves the powers in view.
        AddCardList(panel, Kit.Group(panel.Body, "Inventory").AcrossTop(PowersTop + 2, -4, 8));
        AddPowers(panel, Kit.Group(panel.Body, "Powers").AcrossTop(PowersHeight, PowersTop));
        AddOwn(panel, DeckParts.Board(panel.Body).Named("Team").AcrossTop(OwnHeight, OwnTop));
        AddTools(panel, Kit.Row(panel.Body, 10).Named("Tools").AcrossTop(56, ToolsTop));
        // Stays last, because it also adds the countdown, which has to lie over all the bands
        // above the Fight button.
        AddStart(panel, Kit.Group(panel.Body, "Start").Fill(top: ToolsTop + 60));
        return panel;
    }

    private static void AddStakes(BattleReadyPanel panel, Entity box)
    {
        Kit.Plate(box, StakesHeight, plum: true);
        panel.bossSet = Lair("Boss", Text.ReadyBoss, "skull", Text.ReadyBossHint);
        // Takes the last child, which is the hint because Lair adds it last. This must run before
        // the next line, which adds another hint to the same set.
        panel.bossHint = panel.bossSet.Children[^1];
        // Fills the same place as the boss hint, so only one of the two can be shown at a time.
        panel.campaignCompleteHint = Hint(panel.bossSet, Text.ReadyCampaignComplete).Named("Complete").Hidden().Entity;
        panel.coinDuneonset = Lair("CoinDungeon", Text.BattleCoinDungeon, "coin_pile", Text.ReadyCoinDungeonHint);
        panel.stoneDuneonset = Lair("StoneDungeon", Text.BattleStoneDungeon, "runestone_fine", Text.ReadyStoneDungeonHint);

        // Has to exist before the plunder and arena sets, whose loot and trophy are bound to its
        // data, and lies beneath them because it is added first.
        panel.invadeEnemyInfo = Rival(box).Hidden();
        panel.enemyInfoObj = panel.invadeEnemyInfo.Entity;
        panel.plunderSet = Kind("Plunder", Text.ReadyPlunder);
        Loot(panel.plunderSet).ShowingNumber(panel.invadeEnemyInfo, OtherUserDataUI.TextType.PlundedCoin);
        var bet = Kit.Badge(box, "", Tone.Red).Named("Bet").Sized(58, 26).At(Align.TopRight, 10, 8).Hidden();
        bet.Label.Showing(bet.Entity.Add<UserDataUI>(), UserDataUI.TextType.Bet, "x{1}");
        panel.betObject = bet.Entity;

        panel.arenaSet = Kind("Arena", Text.ReadyArena);
        Kit.Icon(panel.arenaSet, "trophy", 68).AtRight(18, 3)
            .Showing(panel.invadeEnemyInfo, OtherUserDataUI.ImageType.ArenaGrade, true);
        // Hangs on the box and not on the arena set, so it is switched on and off separately.
        panel.arenaRevengeSet = Kit.Badge(box, Text.ReadyRevenge).Sized(112, 26).AtRight(94, -12).Hidden().Entity;

        // No player stands behind an expedition's stage, so its plate covers the rival's.
        panel.raidSet = Kind("Raid", Text.ReadyRaid);
        Kit.Plate(panel.raidSet, StakesHeight, plum: true);
        panel.raidBtnImage = Emblem(panel.raidSet, "map");
        // The margin on the right is 186 in place of 16, since the loot counter takes up 14 + 156
        // = 170 there. The label is made from a text number and so carries a DTStringText, which
        // the panel gets in order to fill in the level.
        panel.raidText = Hint(panel.raidSet, Text.ReadyRaidLevel).Fill(100, 8, 186, 14).Entity.Get<DTStringText>()!;
        panel.tx_rewardMoney = Loot(panel.raidSet);

        Entity Kind(string name, int title)
        {
            var set = Kit.Group(box, name).Hidden();
            // The title starts 84 above the box, in the header: the body begins at 88, so it
            // stands 4 below the sheet's top.
            Kit.Label(set, title, TextStyle.Title).Named("Title").AcrossTop(54, -84, 68);
            return set;
        }

        Entity Lair(string name, int title, string icon, int hint)
        {
            var set = Kind(name, title);
            Emblem(set, icon);
            // The hint must remain the last thing added, as bossHint is found by that position.
            Hint(set, hint);
            return set;
        }

        static Label Hint(Entity set, int words) =>
            Kit.Label(set, words, TextStyle.Body.Left with { Size = 20 }).Fill(100, 8, 16, 14);

        static Label Loot(Entity set) =>
            Kit.Counter(set, "coin").Named("Loot").Sized(156, 34).AtRight(14, -6).Label.Tinted(Palette.Gold);
    }

    private static Image Emblem(Entity set, string icon)
    {
        // Glow and icon share a centre: -5 + 110 / 2 and 16 + 68 / 2 are both 50.
        Kit.Glow(set, Palette.Gold with { A = 0.4f }, 110).AtLeft(-5, 3);
        return Kit.Icon(set, icon, 68).AtLeft(16, 3);
    }

    private static OtherUserDataUI Rival(Entity box)
    {
        var rival = Kit.Group(box, "Rival").Add<OtherUserDataUI>();
        var frame = Kit.ItemCell(rival.Entity, "guest", tone: Tone.Red).Sized(72).AtLeft(14, 3);
        // The guest picture given to the cell is what remains when the rival has no portrait to
        // show.
        frame.Image.Showing(rival, OtherUserDataUI.ImageType.Portrate, orItsOwn: true);
        Kit.Label(rival.Entity, style: TextStyle.Heading.Left).Named("Name").Sized(236, 32).At(Align.TopLeft, 100, 14)
            .Showing(rival, OtherUserDataUI.TextType.NickNameSingleLine);
        Kit.Label(rival.Entity, style: TextStyle.Caption.Left with { Size = 18 }).Sized(120, 26).At(Align.TopLeft, 100, 46)
            .Showing(rival, OtherUserDataUI.TextType.Level, "Lv.{1}");
        return rival;
    }

    private static void AddEnemy(BattleReadyPanel panel, Entity board)
    {
        (panel.enemySynergySkillDataUI, panel.tx_EnemyDeckAttributeCount) = Strip(board);
        var slots = Kit.Group(board, "Slots").AcrossTop(DeckParts.SlotsHeight(Kit.CardSize.Y), StripHeight + 2);
        panel.enemyDeckUIPos = DeckParts.Slots(slots, Kit.CardSize.Y);
        // Makes one ability view for each slot, so the two lists can be read with the same index.
        panel.enemyAbiltys = panel.enemyDeckUIPos.ConvertAll(_ => CardViews.Ability(panel.Entity));

        // A single cell is built here, and ListOf makes the enemy's card list from it. A change to
        // this cell is a change to each enemy card.
        var cell = CardViews.Tappable(slots);
        CardViews.Health(CardViews.FaceOf(cell), cell).AtBottom(-8);
        panel.enemyDeckUIList = CardViews.ListOf(cell);
    }

    private static void AddOwn(BattleReadyPanel panel, Entity board)
    {
        (panel.mySynergySkillDataUI, panel.tx_MyDeckAttributeCount) = Strip(board);
        var slots = Kit.Group(board, "Slots").AcrossTop(DeckParts.SlotsHeight(DeckCells.Size.Y), StripHeight + 2);
        // These slots take their height from DeckCells, the enemy's from Kit.CardSize, so the two
        // boards differ in height. The chooser below needs the finished list of slots.
        panel.myDeckUIPos = DeckParts.Slots(slots, DeckCells.Size.Y);
        panel.myDeckSelecter = DeckParts.SlotChooser(slots, panel.myDeckUIPos);
    }

    /// <summary>
    /// Builds the top strip of a board and returns its parts, so that each caller can store them in
    /// the fields of its own side.
    /// </summary>
    private static (SkillDataUI Synergy, List<Label> Counters) Strip(Entity board)
    {
        // Aligned to the right with no gap, so the counters that remain in view close up towards
        // the board's edge.
        var counters = Kit.Row(board, 0, Align.Right).Named("Attributes").Sized(260, 32).At(Align.TopRight, 12, 15);
        return (DeckParts.SynergyChip(board).Wide(240).At(Align.TopLeft, 12, 9), [.. CountedAttributes.Select(Counter)]);

        // The icon hangs on the label, which the panel hides at 0.
        Label Counter(string attribute)
        {
            var count = Kit.Label(counters, style: TextStyle.Number.Right).Named(attribute).Sized(52, 32);
            Kit.Icon(count.Entity, $"Attribute_{attribute}", 30).AtLeft(8);
            return count;
        }
    }

    private static void AddPowers(BattleReadyPanel panel, Entity band)
    {
        panel.tx_MyDeckPower = Side("OwnPower", -1, Palette.Blue);
        panel.tx_EnemyDeckPower = Side("EnemyPower", 1, Color.Hex(0xff9d8a));
        // The equals sign is always there, under the larger sign of 66 that covers it. Hiding
        // gapImage is enough to show that the powers are even.
        var even = Kit.Picture(band, Sprites.Piece("medallion")).Sized(58).Centred();
        Kit.Label(even.Entity, "=", TextStyle.Title).Fill(bottom: 4);
        panel.gapSprites = [.. Signs.Select(sign => Sprites.Icon($"gui/deck/{sign}"))];
        // Reads the first sprite, so the list must be filled before. The picture is only a start
        // until the panel picks the sign that fits.
        panel.gapImage = Kit.Picture(band, panel.gapSprites[0]).Named("Sign").Sized(66).Centred().Pulsing();

        Label Side(string name, int side, Color color)
        {
            // The sides are centred at -143 and 149. At 196 wide they end at -45 and begin at 51,
            // clear of the sign, which reaches 33 either way.
            var power = DeckParts.Power(band).Named(name).Sized(196, 40).Centred(side * 146 + 3);
            power.Label.Size = 26;
            return power.Label.Tinted(color);
        }
    }

    private static void AddCardList(BattleReadyPanel panel, Entity box)
    {
        // Made solid so that taps between the cards do not fall through to the enemy's board
        // beneath.
        Kit.Picture(box, Sprites.Piece("row_plum")).Solid().Fill(-8, 0, -8, -4);
        var list = DeckParts.CardScroller<ScrollView>(Kit.Well(box).Fill(0, 10, 0, 10)).Fill(top: 4, bottom: 4);
        (panel.invenObj, panel.cardListScroll, panel.myInventoryParent) = (box.Hidden(), list.View, list.View.Viewport!);
        panel.seleclterParent = Kit.Group(panel.myInventoryParent, "Menus");
    }

    private static void AddTools(BattleReadyPanel panel, Entity row)
    {
        // The handlers are methods of the panel built here, so each panel answers to its own
        // buttons.
        panel.deckSelectToggles = DeckParts.DeckToggles(row, panel.OnClickToggle_DeckSelect);
        DeckParts.AutoButton(row, panel.OnClick_AutoDeck);
        var edit = Kit.ToggleButton(row, (Text.EditDeck, Tone.Blue, "cards"), (Text.EditDone, Tone.Green, "check"));
        // One change of the toggle calls two handlers: the first is bound here and the second on
        // the next line. Code that sets the toggle must expect both.
        edit.Named("EditDeck").Sized(174, 56).Changed.Bind(panel.OnChange_InvenToggle);
        edit.Changed.Bind(panel.OnClick_InvenOpen);
    }

    private static void AddStart(BattleReadyPanel panel, Entity box)
    {
        Kit.Glow(box, Palette.Red with { A = 0.45f }, 200).Wide(460).Centred();
        var fight = Kit.BlankButton(box, Tone.Red, panel.OnClick_Finish).Named("Fight").Sized(320, 96).Centred();
        Kit.PriceTag(fight.Face, "sword", Text.Fight, TextStyle.Title with { Size = 36 });

        // Any tap stops the countdown, so that nobody is sent into battle while editing.
        var countdown = Kit.HitArea(panel.Body, panel.OnClickAutoContinue).Named("Countdown").Fill(bottom: box.Box.Size.Y);
        // The area ends where the Start box begins, so Fight can still be tapped while the seconds
        // run.
        panel.AutoContinueUI = countdown.Hidden().Entity;
        // Runs from 656 to 728 and so covers the row of tools, which cannot be used until the
        // countdown is gone.
        var plate = Kit.Plate(countdown.Entity, 72).AcrossTop(72, ToolsTop - 6, 4);
        var clock = Kit.Picture(plate, Sprites.Piece("medallion")).Sized(52).AtLeft(10, 3).Entity;
        // The dots stand in the clock until the panel writes the first number.
        panel.AutoContinueText = Kit.Label(clock, "…", TextStyle.Display with { Size = 36 }).Named("Seconds").Inset(-4);
        // The margins keep the words clear of both neighbours: the clock ends at 62 on the left,
        // and the button takes up 158 on the right.
        Kit.Label(plate, Text.ReadyStartsIn, TextStyle.Prose.Left).Fill(72, 4, 164, 10);
        // Calls the same handler as the area around it, so the button only makes plain what a tap
        // anywhere there does.
        Kit.Button(plate, Text.ReadyWait, Tone.Blue, panel.OnClickAutoContinue).Named("Wait").Sized(148, 52).AtRight(10, 3);
    }
}
