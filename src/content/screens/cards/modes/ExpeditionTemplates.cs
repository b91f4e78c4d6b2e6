/*
 * Builds the expedition's main sheet and the sheet that holds the raid deck. Enter lays out the
 * progress bar with its reward boxes, the buttons and a scroll list, to which it adds two hidden
 * pattern rows: StageRow for a battle and PickRow for a choice among three skills. Both rows use
 * the same data component, whose OnClick tells the buttons apart by a string. Parts that have no
 * bound value go to the row's EctObjects by position, so the order of those lists is a contract
 * with the component.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Tables;
using static Wyrmspin.Screens.Cards.ExpeditionsDataUI;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The expedition's screen, its two kinds of row, and the panel of the raid deck's health.</summary>
public static class ExpeditionTemplates
{
    /// <summary>
    /// Taken from the panel, so the bar's length in stages and the boxes follow its count.
    /// </summary>
    private const int Stages = Ticket_ExpeditionsEnterPanel.stageCnt;
    private const float StageRowHeight = 124, PickRowHeight = 236, BarWidth = 440;

    public static Ticket_ExpeditionsEnterPanel Enter()
    {
        var panel = Kit.Sheet<Ticket_ExpeditionsEnterPanel>(Text.ExpeditionTitle, "map");
        panel.abilityForCalc = CardViews.Ability(panel.Entity);
        Progress(panel, Kit.Plate(panel.Body, 134, plum: true));

        var buttons = Kit.Group(panel.Body, "Buttons").AcrossTop(70, 142);
        Kit.Button(buttons, Text.ExpeditionDeck, Tone.Blue, panel.OnClick_OpenStatusPanel, "cards").Named("RaidDeck")
            .Sized(172, 66).AtLeft(4);
        Kit.Button(buttons, Text.ExpeditionReset, Tone.Gold, panel.OnClick_Reset, "map").Named("ResetRun")
            .Sized(172, 66).AtLeft(184);
        ItemViews.Balance(buttons, ItemEnum.RaidTicket).Entity.Wide(120).AtRight(8);

        var well = Kit.Well(panel.Body).Fill(top: 218);
        var list = Kit.ScrollList(well).Inset(6);
        (panel.scrollrect, panel.parent, panel.expeditionList) = (list.View, list.Content, well);
        panel.expeditionPrefab = StageRow(list.Content).Hidden();
        panel.buffPrefab = PickRow(list.Content).Hidden();
        // The sheet starts with the list off and the continue button in its place; pressing that
        // calls OnClick_OpenExpedition.
        well.SetActive(false);
        panel.openExpeditionButton = Kit.Button(panel.Body, Text.ExpeditionContinue, Tone.Green, panel.OnClick_OpenExpedition)
            .Named("ContinueRun").Sized(300, 72).Centred(0, -60).Entity;
        return panel;
    }

    public static Ticket_ExpeditionStatusPanel Status()
    {
        var panel = Kit.Sheet<Ticket_ExpeditionStatusPanel>(Text.ExpeditionDeck, "cards");
        Kit.Label(panel.Body, Text.ExpeditionDeckHint, TextStyle.Body).AcrossTop(48, sides: 12);
        // The holder's content is handed over empty, for the panel to put its cards in.
        var holder = DeckParts.Holder<ScrollView>(Kit.Well(panel.Body).Fill(top: 56, bottom: 4)).Fill(top: 4, bottom: 4);
        panel.myInventoryParent = holder.Content;
        return panel;
    }

    /// <summary>The stages won along a bar, with the five boxes above the stages that hold them.</summary>
    private static void Progress(Ticket_ExpeditionsEnterPanel panel, Entity plate)
    {
        Kit.Label(plate, Text.ExpeditionHint, TextStyle.Body with { Size = 17 }).AcrossTop(46, 8, 16);
        panel.stageSlider = Kit.Bar(plate, Tone.Gold, 24).Wide(BarWidth).AtBottom(18);
        (panel.stageSlider.Max, panel.stageSlider.WholeNumbers) = (Stages, true);
        // A box stands at every third stage. The last gets the gold chest if the count is a
        // multiple of 3; otherwise no box would match it.
        for (int stage = 3; stage <= Stages; stage += 3)
        {
            // The handler gets a position counted from zero, so the box of stage 3 passes 2.
            var box = Kit.Tappable(plate).Named($"Box{stage}").Calling(panel.OnClick_RewardBox, stage - 1).Sized(48)
                .At(Align.Bottom, BarWidth * (stage / (float)Stages - 0.5f), 30);
            Kit.Icon(box.Face, stage == Stages ? "chest_gold" : "chest_silver", 44).Centred();
            Kit.Label(box.Face, $"{stage}", TextStyle.Tag).Sized(30, 20).At(Align.Bottom, 0, -4);
            // Marks are added in stage order, so the first belongs to the box of stage 3 and the
            // second to that of stage 6.
            panel.openedBoxMarks.Add(Kit.Icon(box.Face, "check", 26).Named("Opened").At(Align.TopRight, -6, -4).Hidden().Entity);
        }
    }

    private static ExpeditionsDataUI StageRow(Entity parent)
    {
        var plate = Kit.Plate(parent, StageRowHeight).Named("Stage");
        var row = plate.Add<ExpeditionsDataUI>();
        var badge = Kit.Cell(plate, Tone.Blue, 80).AtLeft(12, 4);
        Kit.Label(badge, style: TextStyle.Display with { Size = 36 }).Fill(4, 14, 4, 8).Showing(row, TextType.StageNum);
        Kit.Badge(badge, Text.ExpeditionStage, Tone.Plum).Sized(88, 24).AtTop(-12).Label.Showing(row, TextType.StageNum);

        // The height comes to 124 - 12 - 80 = 32. The right inset of 140 clears the two rewards,
        // which reach 72 + 52 = 124 from the edge.
        Kit.Label(plate, style: TextStyle.Prose.Left).Named("Rival").Fill(108, 12, 140, StageRowHeight - 44)
            .Showing(row, TextType.EnemyPlayerNickNmae);
        var level = Kit.Badge(plate, "", Tone.Blue).Sized(76, 26).At(Align.TopLeft, 108, 48);
        level.Label.Showing(row, TextType.EnemyPlayerLevel, "Lv.{1}");

        // Set at 128 because the check hangs 18 to its left, which brings the whole to 110, close
        // to the texts above at 108.
        var won = Kit.Badge(plate, Text.ExpeditionWon, Tone.Green).Sized(110, 28).At(Align.TopLeft, 128, 82);
        Kit.Icon(won.Entity, "check", 32).AtLeft(-18);
        won.Entity.ShownWhen(row, TextType.IsClear);

        var gold = ItemViews.Cell(plate, 52, Tone.Gold).At(Align.TopRight, 72, 8);
        var potion = ItemViews.Cell(plate, 52, Tone.Green).At(Align.TopRight, 14, 8);

        // Only the stage to play next shows its rival's power and the way into its battle.
        var current = Kit.Group(plate, "Current");
        Kit.Selection(current).Inset(-2);
        Kit.Button(current, Text.ExpeditionFight, Tone.Red, icon: "sword").Named("Fight").Calling<string?>(row.OnClick, null)
            .Sized(156, 52).At(Align.BottomRight, 12, 8);
        // This lies where the won badge does; a stage to be played next has not been won, so they
        // take turns.
        var strength = Kit.Row(current, 4, Align.Left).Named("Power").Sized(150, 28).At(Align.TopLeft, 108, 82);
        strength.Get<HorizontalLayout>()!.Widths = ChildSize.Preferred;
        Kit.Icon(strength, "sword", 26);
        var power = Kit.Label(strength, style: TextStyle.Number with { Color = Palette.Gold });
        power.Wrap = false;

        var box = Kit.Icon(plate, "chest_silver", 36).Named("BoxMark").At(Align.BottomLeft, 70, 2);
        // By position: gold, potion, the current group, the box mark, the power. The power is
        // inside the current group, so it disappears with it whatever its own state.
        row.EctObjects.AddRange([gold, potion, current, box.Entity, power]);
        return row;
    }

    /// <summary>
    /// The row has three faces built over each other: ahead with three locked tiles, open with the
    /// options, and picked with the skill taken. The hint and the detail share the strip under the
    /// options.
    /// </summary>
    private static ExpeditionsDataUI PickRow(Entity parent)
    {
        var plate = Kit.Plate(parent, PickRowHeight, plum: true).Named("Pick");
        var row = plate.Add<ExpeditionsDataUI>();

        var ahead = Kit.Group(plate, "Ahead");
        Kit.Label(ahead, Text.ExpeditionPickAhead, TextStyle.Heading with { Size = 20 }).AcrossTop(40, 12, 16);
        var mystery = Kit.Row(ahead, 18).Fill(16, 58, 16, 24);
        for (int i = 0; i < 3; i++)
        {
            var tile = Kit.Cell(mystery, Tone.Plum, 112);
            Kit.Icon(tile, "lock", 56).Centred();
        }

        var open = Kit.Group(plate, "Open");
        Kit.Ribbon(open, Text.ExpeditionPickTitle, Tone.Gold).Entity.AcrossTop(50, 2, 80);
        // The insets leave 236 - 54 - 82 = 100, the height of an option.
        var options = Kit.Row(open, 14).Fill(16, 54, 16, 82);
        // The number given to an option becomes its place in skills and the end of its click
        // string, so the two always agree.
        row.skills = [.. Enumerable.Range(0, 3).Select(option => Option(options, row, option))];

        var hint = Kit.Label(plate, Text.ExpeditionPickHint, TextStyle.Caption with { Size = 17 }).AcrossBottom(60, 10, 16);
        var detail = Kit.Group(plate, "Detail");
        var description = Kit.Label(detail, style: TextStyle.Body.Left with { Size = 17 }).Fill(18, 158, 172, 10);
        // Taking a pick is a second press: an option sends "select0" to "select2", and this button
        // sends "confirm" to the same handler.
        Kit.Button(detail, Text.ExpeditionPickTake, Tone.Green).Named("TakePick").Calling<string?>(row.OnClick, "confirm")
            .Sized(140, 60).At(Align.BottomRight, 16, 10);

        var picked = Kit.Group(plate, "Picked");
        Kit.Ribbon(picked, Text.ExpeditionPickTaken, Tone.Green).Entity.AcrossTop(50, 2, 80);
        row.selectedSkillDataUi = Chosen(picked);

        // By position: ahead, open, hint, detail, picked, description. The description comes last
        // although it lies inside detail, because its text is set apart from the group's
        // visibility.
        row.EctObjects.AddRange([ahead, open, hint.Entity, detail, picked, description]);
        return row;
    }

    /// <summary>A tile to tap. What it shows is its first extra, which the row hides when the option is not to be seen.</summary>
    private static SkillDataUI Option(Entity parent, ExpeditionsDataUI row, int position)
    {
        var tile = Kit.Group(parent, $"Option{position}").Sized(140, 100);
        var skill = tile.Add<SkillDataUI>();
        var button = Kit.Tappable(tile).Named($"Pick{position}").Calling<string?>(row.OnClick, $"select{position}").Fill();
        Kit.Plate(button.Face).Fill();
        Kit.Icon(button.Face, "star_gold", 54).AtTop(6).Showing(skill, SkillDataUI.ImageType.Icon);
        Kit.Label(button.Face, style: TextStyle.Tag with { Color = Palette.Prose, Inked = false }).AcrossBottom(30, 6, 6)
            .Showing(skill, SkillDataUI.TextType.Name);
        var chosen = Kit.Selection(button.Face).Named("Chosen").Hidden();
        // The button comes first and the selection frame second; the frame starts hidden, as
        // nothing is chosen yet.
        skill.EctObjects.AddRange([button.Entity, chosen.Entity]);
        return skill;
    }

    private static SkillDataUI Chosen(Entity parent)
    {
        var box = Kit.Group(parent, "Chosen").Fill(16, 58, 16, 14);
        var skill = box.Add<SkillDataUI>();
        Kit.Cell(box, Tone.Gold, 110).AtLeft(4);
        // The icon is centred on the cell behind it: 15 + 44 and 4 + 55 both give 59.
        Kit.Icon(box, "star_gold", 88).AtLeft(15).Showing(skill, SkillDataUI.ImageType.Icon);
        Kit.Label(box, style: TextStyle.Heading.Left).Fill(128, 6, 6, 114).Showing(skill, SkillDataUI.TextType.Name);
        Kit.Label(box, style: TextStyle.Body.Left with { Size = 17 }).Fill(128, 46, 6, 8)
            .Showing(skill, SkillDataUI.TextType.Descript);
        return skill;
    }
}
