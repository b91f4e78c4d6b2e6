/*
 * Builds the arena sheet and hands its views to the Ticket_ArenaPanel, which fills and switches
 * them later. Build goes down the sheet part by part, then adds the rewards dialog and the last
 * season's popup to the panel's root entity instead of its body. Labels and icons are tied to a
 * data component on their plate, so a plate's component has to exist before anything can show its
 * values. One such component, the player's status, is shared: AddStatus stores it in the panel and
 * AddLastSeason reads it back, which fixes their order. Repeated rows are built once, hidden, and
 * given to the panel as patterns.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Rival = Wyrmspin.Screens.Cards.OtherUserDataUI;
using Status = Wyrmspin.Screens.Lobby.UserDataUI;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>
/// The arena, from the top: the player's standing, the season quest, the arena team, and three tabs of rivals, the best
/// players and friends. The grades' rewards and the last season's result open over it.
/// </summary>
public static class ArenaTemplate
{
    /// <summary>As many as the server offers at a time.</summary>
    private const int MatchCells = 3;

    /// <summary>
    /// Used for the player's team and for a rival's deck alike, so a change here resizes both rows
    /// of cards.
    /// </summary>
    private const int DeckSize = 5;
    /// <summary>
    /// The bands are placed by hand and do not follow from one another: standing 0 to 118, quest
    /// 126 to 208, team 216 to 344, tabs 352 to 404, then the pages from 410. Making one taller
    /// means moving the tops below it.
    /// </summary>
    private const float StatusHeight = 118, QuestTop = 126, QuestHeight = 82, TeamTop = 216, TeamHeight = 128;
    private const float TabsTop = 352, PagesTop = 410;
    /// <summary>
    /// Three match plates of 126 with two gaps of 8 need 394, plus 58 for the foot of the rivals'
    /// page.
    /// </summary>
    private const float MatchHeight = 126, RankHeight = 66;

    public static Ticket_ArenaPanel Build()
    {
        var panel = Kit.Sheet<Ticket_ArenaPanel>(Text.ArenaTitle, "trophy");
        AddStatus(panel, Kit.Plate(panel.Body, StatusHeight, plum: true).Named("Standing"));
        AddSeasonQuest(panel, Kit.Plate(panel.Body, QuestHeight).Named("SeasonQuest").AcrossTop(QuestHeight, QuestTop));
        AddTeam(panel, Kit.Well(panel.Body).Named("Team").AcrossTop(TeamHeight, TeamTop));

        var tabs = Kit.TabBar(Kit.Group(panel.Body, "Tabs").AcrossTop(52, TabsTop));
        AddRivals(panel, Page(panel, tabs, "Rivals", Text.ArenaRivals));
        panel.globalRankerDataUIPrefap = Ranking(Page(panel, tabs, "TopPlayers", Text.ArenaRanking), Text.ArenaNoRanking, 0);
        AddFriends(panel, Page(panel, tabs, "Friends", Text.ArenaFriends));

        AddRewards(panel);
        AddLastSeason(panel);
        return panel;
    }

    /// <summary>
    /// Makes a tab and the page it opens, named alike: "Friends" gives the page Friends and the tab
    /// FriendsTab. The caller fills the page that is returned.
    /// </summary>
    private static Entity Page(Ticket_ArenaPanel panel, ToggleGroup tabs, string name, int title)
    {
        var tab = Kit.Tab(tabs, title).Named($"{name}Tab");
        var page = Kit.Group(panel.Body, name).Fill(top: PagesTop);
        // The page takes the tab's present state first and follows its changes after that, so the
        // pages of tabs that are off start hidden.
        page.SetActive(tab.IsOn);
        tab.Changed.Bind(page.SetActive);
        return page;
    }

    private static void AddStatus(Ticket_ArenaPanel panel, Entity plate)
    {
        // This component feeds the labels on the plate and, through the panel's field, the last
        // season's popup as well.
        var status = panel.userDataUI = plate.Add<Status>();
        Kit.Glow(plate, Palette.Gold with { A = 0.35f }, 130).AtLeft(-12, 4);
        Kit.Icon(plate, "rank_bronze", 96).AtLeft(6, 4).Showing(status, Status.ImageType.ArenaGrade, orItsOwn: true);

        Figure(plate, 112, Text.ArenaPlace).Showing(status, Status.TextType.ArenaRank);
        Figure(plate, 250, Text.ArenaPoints).ShowingNumber(status, Status.TextType.ArenaRankPoint);

        Kit.Label(plate, Text.ArenaSeasonEnds, TextStyle.Caption.Right).Sized(160, 22).At(Align.TopRight, 14, 10);
        var timer = Kit.Label(plate, style: TextStyle.Number.Right).Named("SeasonTimer").Sized(160, 28).At(Align.TopRight, 14, 32);
        // The timer sits on the label's own entity, and the label reads the remaining time from
        // it, so it must be added before the label can be bound.
        var season = timer.Entity.Add(new TimerDataUI
        {
            timerData = new(TimerManager.TimerType.ArenaSeason),
            RefreshWhenUpdate = true,
        });
        timer.Showing(season, TimerDataUI.TextType.RemaindTime);

        // The balance runs from 118 to 246, which leaves 6 before the button to the store at 252.
        ItemViews.Balance(plate, ItemEnum.PVPTicket).Entity.Sized(128, 32).At(Align.BottomLeft, 118, 12);
        Kit.IconButton(plate, "plus", Tone.Green, panel.MoveToStore).Sized(40, 42).At(Align.BottomLeft, 252, 8);
        Kit.Button(plate, Text.Rewards, Tone.Gold, panel.OnClick_OpenRewardInfoPanel, "gift").Named("ArenaRewards")
            .Sized(170, 50).At(Align.BottomRight, 12, 8);
    }

    /// <summary>A caption over a number, at a distance from the plate's left.</summary>
    private static Label Figure(Entity plate, float left, int caption)
    {
        // Captions are 128 wide, so the figures placed at 112 and 250 stay 10 apart. The number is
        // returned unbound, because one caller shows plain text and the other a number.
        Kit.Label(plate, caption, TextStyle.Caption.Left).Sized(128, 22).At(Align.TopLeft, left, 10);
        return Kit.Label(plate, style: TextStyle.Title.Left).Sized(128, 36).At(Align.TopLeft, left, 30);
    }

    private static void AddSeasonQuest(Ticket_ArenaPanel panel, Entity plate)
    {
        var quest = panel.SeasonQuestDataUI = plate.Add<QuestInstanceDataUI>();
        // The reward ends at 10 + 64 = 74, and the texts and the bar start at 84 to stay clear of
        // it.
        quest.rewardDataUI = ItemViews.Cell(plate, 64, Tone.Gold).AtLeft(10, 1);
        Kit.Label(plate, style: TextStyle.Prose.Left).Showing(quest, QuestInstanceDataUI.TextType.Name).Fill(84, 6, 12, 50);
        // Of the plate's 82, the name takes 6 to 32, the bar 34 to 54 and the two notes 58 to 76.
        // The bar and its caption read the same progress value, one as a length and the other as
        // words.
        var bar = Kit.Bar(plate, Tone.Gold, 20).Fill(84, 34, 12, 28).Showing(quest, QuestInstanceDataUI.TextType.Prograss);
        Kit.Caption(bar).Showing(quest, QuestInstanceDataUI.TextType.Prograss);
        var soFar = Kit.Label(plate, style: TextStyle.Note.Left).Named("WinsSoFar").Fill(84, 58, 200, 6);
        var toGo = Kit.Label(plate, style: TextStyle.Note.Right).Named("WinsToGo").Fill(250, 58, 12, 6);
        // The notes are not bound to a value; the quest gets them by position, wins so far first
        // and wins to go second. Swapping them would swap their texts.
        quest.EctObjects.AddRange([soFar, toGo]);
    }

    private static void AddTeam(Ticket_ArenaPanel panel, Entity well)
    {
        Kit.Label(well, Text.ArenaTeam, TextStyle.Caption).AcrossTop(24, 4);
        var cards = Kit.Row(well, 10).Fill(top: 28, bottom: 6);
        // The spread runs the lazy query at once, so the five cards are created here, a single
        // time, in the order in which the row lays them out.
        panel.userDeckCardList = [.. Enumerable.Range(0, DeckSize).Select(_ => CardViews.Card(cards, 72))];
    }

    private static void AddRivals(Ticket_ArenaPanel panel, Entity page)
    {
        var cells = Kit.Column(page, 8).Fill(bottom: 58);
        // These cells are the real ones, not a hidden pattern: the panel holds a fixed set of
        // three and a new search can refill them in place.
        panel.matchUserDataUIs = [.. Enumerable.Range(0, MatchCells).Select(_ => Match(cells))];
        var foot = Kit.Group(page, "Foot").AcrossBottom(52);
        Kit.Label(foot, Text.ArenaFightHint, TextStyle.Caption.Left).Fill(4, 0, 196, 0);
        Kit.Button(foot, Text.ArenaNewRivals, Tone.Blue, panel.OnClick_MatchResetButton, "refresh").Sized(186, 52).AtRight();
    }

    private static Rival Match(Entity parent)
    {
        var plate = Kit.Plate(parent, MatchHeight).Named("Match");
        var rival = plate.Add<Rival>();
        Level(plate, rival).At(Align.TopLeft, 10, 8);
        Kit.Label(plate, style: TextStyle.Prose.Left).Sized(230, 30).At(Align.TopLeft, 56, 9)
            .Showing(rival, Rival.TextType.NickNameSingleLine);
        Kit.Icon(plate, "rank_bronze", 36).At(Align.TopRight, 92, 6).Showing(rival, Rival.ImageType.ArenaGrade);
        Kit.Label(plate, style: TextStyle.Prose.Left with { Size = 18 }).Sized(80, 28).At(Align.TopRight, 10, 10)
            .ShowingNumber(rival, Rival.TextType.ArenaMedal);

        var deck = Kit.Row(plate, 4, Align.Left).Fill(8, 36, 126, 2);
        // The right inset of 126 keeps the cards off the fight button, which is 112 wide and sits
        // 10 from the edge.
        rival.deckUIs = [.. Enumerable.Range(0, DeckSize).Select(_ => CardViews.Tappable(deck, 68))];
        // The type argument is spelled out because a bare null gives the compiler nothing to infer
        // it from.
        Kit.Button(plate, Text.Fight, Tone.Red).Named("ChallengeRival").Calling<string?>(rival.OnClick, null)
            .Sized(112, 60).At(Align.BottomRight, 10, 10);
        return rival;
    }

    private static Entity Level(Entity plate, Rival rival)
    {
        // The cell is returned unplaced, since match plates put it in the top corner and ranking
        // rows at the left of the plate.
        var level = Kit.Cell(plate, Tone.Blue, 40);
        Kit.Label(level, style: TextStyle.Number).Fill(2, 0, 2, 2).ShowingNumber(rival, Rival.TextType.Level);
        return level;
    }

    /// <summary>A list of places, whose hidden row it gives.</summary>
    private static Rival Ranking(Entity page, int empty, float bottom)
    {
        // The bottom inset makes room for a foot: 0 for the best players, who have none, and 62
        // for friends, whose foot is 54 high.
        var list = Kit.ScrollList(Kit.Well(page).Fill(bottom: bottom), empty, spacing: 4).Inset(6);
        var plate = Kit.Plate(list.Content, RankHeight).Named("Place");
        var row = plate.Add<Rival>();
        Kit.Label(plate, style: TextStyle.Title).Sized(64, 40).AtLeft(6, 2).ShowingNumber(row, Rival.TextType.Rank);
        Kit.Icon(plate, "rank_bronze", 48).AtLeft(70, 2).Showing(row, Rival.ImageType.ArenaGrade);
        Level(plate, row).AtLeft(124, 2);
        Kit.Label(plate, style: TextStyle.Prose.Left).Fill(172, 6, 110, 6).Showing(row, Rival.TextType.NickNameSingleLine);
        Kit.Icon(plate, "trophy", 28).AtRight(84, 2);
        Kit.Label(plate, style: TextStyle.Prose.Right).Sized(76, 30).AtRight(10, 2).ShowingNumber(row, Rival.TextType.ArenaMedal);
        // Hidden last, once its views are bound. Each call makes its own list and row, so the two
        // rankings do not share a pattern.
        return row.Hidden();
    }

    private static void AddFriends(Ticket_ArenaPanel panel, Entity page)
    {
        panel.socialRankerDataUIPrefap = Ranking(page, Text.NothingHere, 62);
        var foot = Kit.Group(page, "Foot").AcrossBottom(54);

        // This group and the sign-in group below fill the same space and both start hidden; the
        // panel decides which to show. The 196 kept free at the right holds the 186-wide invite
        // button.
        panel.LinkFacebook = Kit.Group(foot, "LinkFacebook").Fill(right: 196).Hidden();
        Kit.Label(panel.LinkFacebook, Text.ArenaLinkHint, TextStyle.Caption.Left).Fill(4, 0, 190, 0);
        Kit.Button(panel.LinkFacebook, Text.ArenaLinkFacebook, Tone.Blue, panel.OnClickFaceBookSingin).Sized(180, 52).AtRight();

        panel.LoginFacebook = Kit.Group(foot, "LoginFacebook").Fill(right: 196).Hidden();
        Kit.Button(panel.LoginFacebook, Text.ArenaSignInFacebook, Tone.Blue, panel.OnClickFaceBookSingin).Sized(300, 52);

        Kit.Button(foot, Text.ArenaInvite, Tone.Green, panel.OnClickFBIvite, "friends").Sized(186, 52).AtRight();
    }

    private static void AddRewards(Ticket_ArenaPanel panel)
    {
        // Parented to the panel's entity, so it is not confined to the body. Its close button
        // merely deactivates the dialog, which keeps it ready to be opened again.
        var dialog = Kit.Dialog(panel.Entity, Text.Rewards, height: 830, Tone.Gold, width: 508).Named("ArenaRewardsInfo").Hidden();
        panel.rewardPanel = dialog.Entity;
        dialog.Body.Fill(20, 46, 20, 26);
        Kit.CloseButton(dialog.Window).Calling(dialog.Entity.SetActive, false).At(Align.TopRight, -10, -16);

        var tabs = Kit.TabBar(dialog.Body);
        var tab = Kit.Tab(tabs, Text.ArenaGradeRewards).Named("GradeRewardsTab");
        tab.Changed.Bind(panel.OnChange_RewardInfoTap);
        // The panel expects a list of toggles, so the single tab is wrapped in one.
        panel.rewardTypeToggleList = [tab];

        // The bottom inset of 176 clears the row of win rewards, 132 high, and its heading, which
        // spans 138 to 168 from the bottom.
        var grades = Kit.ScrollList(Kit.Well(dialog.Body).Fill(top: 60, bottom: 176), spacing: 4).Inset(6);
        panel.rewardPrefap = Grade(grades.Content).Hidden();

        Kit.Label(dialog.Body, Text.ArenaWinRewards, TextStyle.Heading).AcrossBottom(30, 138);
        var wins = Kit.ScrollRow(Kit.Well(dialog.Body).AcrossBottom(132), spacing: 6);
        panel.questRewardPrefap = Step(wins.Content).Hidden();
    }

    private static ArenaRewardDataUI Grade(Entity parent)
    {
        var plate = Kit.Plate(parent, 72).Named("Grade");
        var row = plate.Add<ArenaRewardDataUI>();
        Kit.Icon(plate, "rank_bronze", 56).AtLeft(8, 2).Showing(row, ArenaRewardDataUI.ImageType.Icon);
        Kit.Label(plate, style: TextStyle.Prose.Left).Fill(74, 8, 92, 34).Showing(row, ArenaRewardDataUI.TextType.RankDescription);
        var place = Kit.Label(plate, Text.ArenaPlace, TextStyle.Note.Left).Sized(90, 22).At(Align.TopLeft, 74, 40);
        var points = Kit.Label(plate, Text.ArenaPoints, TextStyle.Note.Left).Sized(90, 22).At(Align.TopLeft, 74, 40);
        // Both captions lie on the same spot and the condition type picks one by position: the
        // second is the place, the fourth the points. The nulls hold the positions at which
        // neither caption is shown, so they cannot be dropped.
        row.ShowOneOf(ArenaRewardDataUI.TextType.ConditionType, [null, place.Entity, null, points.Entity]);
        Kit.Label(plate, style: TextStyle.Prose.Left with { Size = 17 }).Sized(110, 22).At(Align.TopLeft, 166, 40)
            .Showing(row, ArenaRewardDataUI.TextType.RankCondition);
        row.rewardDataUI = ItemViews.Cell(plate, 60, Tone.Gold).AtRight(10, 2);
        return row;
    }

    private static QuestInstanceDataUI Step(Entity parent)
    {
        var cell = parent.AddChild("WinStep").Sized(96, 120).Add<QuestInstanceDataUI>();
        cell.rewardDataUI = ItemViews.Cell(cell.Entity, 64, Tone.Blue).AtTop(6);
        var done = Kit.Icon(cell.Entity, "check", 40).At(Align.TopRight, 8, 0);
        // The check is in third position, so the first two steps show no mark.
        cell.ShowOneOf(QuestInstanceDataUI.TextType.Step, [null, null, done.Entity]);
        Kit.Label(cell.Entity, style: TextStyle.Tag with { Size = 13, Align = Align.Top }).Fill(2, 72, 2, 2)
            .Showing(cell, QuestInstanceDataUI.TextType.Desc);
        return cell;
    }

    private static void AddLastSeason(Ticket_ArenaPanel panel)
    {
        var popup = Kit.Popup<BasicUIPanel>(Text.ArenaLastSeason, height: 470, Tone.Gold, parent: panel.Entity);
        popup.Entity.Named("LastSeason");
        panel.preseasonPanel = popup;
        // Set by AddStatus, so this method must run after it. The popup shows the Pre values of
        // the same component that the standing shows the current ones of.
        var status = panel.userDataUI;
        Kit.Glow(popup.Body, Palette.Gold with { A = 0.4f }, 190).AtTop(-14);
        Kit.Icon(popup.Body, "rank_bronze", 120).AtTop(4).Showing(status, Status.ImageType.PreArenaGrade, orItsOwn: true);
        var figures = Kit.Row(popup.Body, 40).AcrossTop(64, 132);
        Captioned(figures, Text.ArenaPlace).Showing(status, Status.TextType.PreArenaRank);
        Captioned(figures, Text.ArenaPoints).ShowingNumber(status, Status.TextType.PreArenaRankPoint);
        panel.preseasonRewardDataUI = ItemViews.Cell(popup.Body, 80, Tone.Gold).AtTop(204);
        Kit.Label(popup.Body, Text.ArenaRewardsInMail, TextStyle.Body).AcrossTop(28, 292);
        Kit.Button(popup.Body, Text.Ok, Tone.Green, popup.ClosePanel).Named("OK").AtBottom();

        // The box is 64 high: 22 for the caption, 38 for the number and 4 between. The number
        // comes back unbound for the caller to tie to its value.
        static Label Captioned(Entity row, int caption)
        {
            var box = row.AddChild("Figure").Sized(130, 64);
            Kit.Label(box, caption, TextStyle.Caption).AcrossTop(22);
            return Kit.Label(box, style: TextStyle.Title).AcrossBottom(38);
        }
    }
}
