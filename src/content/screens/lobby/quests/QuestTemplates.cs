/*
 * Builds the quest sheet with its daily and main pages, the separate popup of the newbie quests,
 * and the buttons that lead to them. Row makes the one layout used throughout; RowsIn puts a
 * hidden copy of it in a scroll list as the template. Page pairs a tab with its list and returns
 * the template and the red dot, which AddTo stores on the panel.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;
using static Wyrmspin.Screens.Lobby.QuestInstanceDataUI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The quest sheet, the popup of the newbie quests, and their buttons over the slot page.</summary>
internal static class QuestTemplates
{
    /// <summary>
    /// TextRight keeps the texts clear of the button, which takes 104 units plus 12 from the right
    /// edge, with 6 to spare.
    /// </summary>
    private const float RowHeight = 112, TextLeft = 96, TextRight = 122;

    public static void AddTo(LobbyFrame lobby)
    {
        var panel = Kit.Sheet<QuestPanel>(Text.QuestsTitle, "scroll", lobby.Panels);
        var tabs = Kit.TabBar(panel.Body);
        (panel.dailyQuestPrefab, panel.redDotDailyTarget) = Page(panel, tabs, "Daily", Text.QuestsDaily, Text.QuestsDailyHint);
        (panel.nomalQuestPrefab, panel.redDotMainTarget) = Page(panel, tabs, "Main", Text.QuestsMain, Text.QuestsMainHint);
        // Added to the template of the main quests after it is built, so daily and newbie rows go
        // without this step count.
        Kit.Label(panel.nomalQuestPrefab.Entity, style: TextStyle.Note).Sized(100, 20).At(Align.TopRight, 14, 8)
            .Showing(panel.nomalQuestPrefab, TextType.StepPerMax);

        var main = lobby.Main;
        var quests = LobbyFrame.SideButton(lobby.LeftRow, "scroll", Text.QuestsTitle).Calling<BasicUIPanel>(main.OnClick_OpenSheet, panel);
        // The main panel keeps its dots in lists, so this one is added to what may be there and
        // replaces nothing.
        main.QuestRedDotList.Add(Dot(quests.Named("Quests").Face));

        var newbie = LobbyFrame.SideButton(lobby.LeftRow, "egg", Text.NewbieButton, main.OnClick_NewbieQeustPanel);
        main.NewbieQuestRedDotList.Add(Dot(newbie.Face));
        // Starts hidden, and the main panel holds the entity with which to show it.
        main.newbieQuestOpenButton = newbie.Named("NewbieQuests").Hidden().Entity;
    }

    public static Quest_NewbiePanel Newbie()
    {
        var panel = Kit.Popup<Quest_NewbiePanel>(Text.NewbieTitle, height: 780, Tone.Gold, width: 508);
        panel.Body.Fill(16, 46, 16, 24);
        Kit.Label(panel.Body, Text.NewbieHint, TextStyle.Body).AcrossTop(50, sides: 12);
        // A real row that stays in view above the list, unlike the hidden template below.
        panel.newbieMasterQuest = Row(panel.Body, Tone.Gold).Named("MasterQuest").AcrossTop(RowHeight, 58, sides: 8);
        Kit.Selection(panel.newbieMasterQuest.Entity).Inset(-4);
        // The master row ends at 58 + 112 = 170, and the list starts at 112 + 70 = 182, which
        // leaves a gap of 12.
        panel.newbieQuestPrefab = RowsIn(Kit.Well(panel.Body).Fill(top: RowHeight + 70));
        return panel;
    }

    private static (QuestInstanceDataUI Row, Entity Dot) Page(QuestPanel panel, ToggleGroup tabs, string name, int title, int hint)
    {
        var tab = Kit.Tab(tabs, title).Named($"{name}QuestsTab");
        var page = Kit.Group(panel.Body, $"{name}Quests").Fill(top: 64);
        // Sets the first state by hand, since the handler bound next runs on later changes.
        // Without it both pages could show at once until a tab is tapped.
        page.SetActive(tab.IsOn);
        tab.Changed.Bind(page.SetActive);
        Kit.Label(page, hint, TextStyle.Caption).AcrossBottom(28);
        // The dot sits on the tab and not on the page, so it can be seen while the other page is
        // open.
        return (RowsIn(Kit.Well(page).Fill(bottom: 34)), Dot(tab.Entity));
    }

    private static Entity Dot(Entity parent) => Kit.RedDot(parent).Named("QuestDot").Hidden().Entity;

    /// <summary>Fills the well with a list, and gives the template of its rows.</summary>
    private static QuestInstanceDataUI RowsIn(Entity well) => Row(Kit.ScrollList(well).Inset(8).Content, Tone.Blue).Hidden();

    /// <summary>
    /// Gives a visible row; callers that want a template hide it themselves.
    /// </summary>
    private static QuestInstanceDataUI Row(Entity parent, Tone rewardTone)
    {
        var plate = Kit.Plate(parent, RowHeight).Named("Quest");
        var row = plate.Add<QuestInstanceDataUI>();
        row.rewardDataUI = ItemViews.Cell(plate, 76, rewardTone).AtLeft(12, 2);
        Kit.Label(plate, style: TextStyle.Prose.Left).Showing(row, TextType.Name).Fill(TextLeft, 8, TextRight, 78);
        Kit.Label(plate, style: TextStyle.Note.Left).Showing(row, TextType.Desc).Fill(TextLeft, 33, TextRight, 41);

        // Below the texts: the bar runs from 72 to 112 - 16 = 96 units down the plate.
        var bar = Kit.Bar(plate, Tone.Gold).Fill(TextLeft, 72, TextRight, 16).Showing(row, TextType.Prograss);
        // Bound to the same key as the bar, so the figure and the fill tell the same progress.
        Kit.Caption(bar).Showing(row, TextType.Prograss);

        var running = Kit.Tappable(plate).Named("QuestRunning");
        Kit.Label(running.Face, Text.QuestRunning, TextStyle.Note with { Size = 17 }).Fill();
        var due = Kit.Button(plate, Text.Claim, Tone.Green).Named("ClaimQuest");
        var done = Kit.Tappable(plate).Named("QuestDone");
        Kit.Icon(done.Face, "check", 52).Centred();
        // The order carries meaning: ShowOneOf below gets the buttons in this sequence to choose
        // from by the quest's step. A new state has to go in at its matching place.
        Button[] states = [running, due, done];
        // The three lie on the same spot and call the same handler, which suits a row that shows
        // one of them at a time.
        foreach (var button in states)
            button.Calling<string?>(row.OnClick, null).Sized(104, 56).AtRight(12, 2);
        row.ShowOneOf(TextType.Step, states.Select(button => button.Entity));
        return row;
    }
}
