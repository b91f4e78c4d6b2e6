/*
 * Adds the menu entry for the notices, and separately builds the popup that lists them page by
 * page. Each row is a heading over a sheet of paper, and a toggle in a group shared by the list
 * shows the paper. Tapping a heading goes to the row's widget and does not flip the toggle
 * directly.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The list of notices, and its entry in the lobby's menu.</summary>
internal static class NewsTemplate
{
    /// <summary>
    /// Makes the entry alone: the popup comes from Build, and the main panel's handler answers the
    /// tap.
    /// </summary>
    public static void AddTo(LobbyFrame lobby) =>
        lobby.MenuButton("scroll", Text.NewsTitle, lobby.Main.OnClick_News).Named("News");

    public static NewsPopup Build()
    {
        var panel = Kit.Popup<NewsPopup>(Text.NewsTitle, height: 620, width: 492);
        var list = Kit.ScrollList(Kit.Well(panel.Body).Fill(bottom: 66), Text.NothingHere).Inset(8);
        panel.scrollrect = list.Entity.GetBelow<ScrollView>()!;
        // The group sits on the list and not in the row, so that one open notice closes another.
        // AllowNone lets the open one be closed with nothing in its place.
        panel.NewsDataUIPrefab = Row(list.Content, list.Content.Add(new ToggleGroup { AllowNone = true })).Hidden();

        var pages = Kit.Group(panel.Body, "Pages").AcrossBottom(56, sides: 100);
        Kit.IconButton(pages, "arrow_left", Tone.Blue, panel.OnClickPrePage).Named("Previous").Sized(56).AtLeft();
        Kit.IconButton(pages, "arrow_right", Tone.Blue, panel.OnClikNextPage).Named("Next").Sized(56).AtRight();
        panel.pageText = Kit.Label(pages, style: TextStyle.Heading).Named("Page").Fill(60, 0, 60, 0);
        return panel;
    }

    private static NewsDataUI Row(Entity list, ToggleGroup oneOpen)
    {
        var row = list.AddChild("Notice").Add<NewsDataUI>();
        row.Entity.Add(new VerticalLayout { Spacing = 2, Widths = ChildSize.Fill, Heights = ChildSize.Preferred });
        // The row's height follows its contents: about the 62 units of the heading while closed,
        // and more by the paper's height once open.
        row.Entity.Add(new FitToContent { Height = true });

        var heading = Kit.BlankButton(row.Entity, Tone.Blue).Calling<string?>(row.OnClick, null).Named("Heading");
        // The parent layout uses preferred heights, so the heading has to state its own.
        heading.Entity.Add(new LayoutElement { PreferredHeight = 62 });
        // A scroll to the left and a caret to the right say that a heading opens into its notice.
        Kit.Icon(heading.Face, "scroll", 38).AtLeft(10, 1);
        // The right inset of 124 clears the badge, which reaches 48 + 72 = 120 units in from the
        // edge.
        Kit.Label(heading.Face, style: TextStyle.Number.Left).Showing(row, NewsDataUI.TextType.Title).Fill(56, 4, 124, 8);
        Kit.Icon(heading.Face, "caret", 24).AtRight(16, 1);
        var isNew = Kit.Badge(heading.Face, Text.New).Sized(72, 26).AtRight(48, 2).Hidden();

        var paper = Kit.Paper(row.Entity).Named("Contents");
        // Passes the text's preferred height up to the row, so a longer notice makes a taller
        // paper.
        paper.Add(
            new VerticalLayout { Padding = new Insets(20, 16, 20, 18), Widths = ChildSize.Fill, Heights = ChildSize.Preferred });
        Kit.Label(paper, style: (TextStyle.Prose with { Size = 19 }).Left).Showing(row, NewsDataUI.TextType.Contents);

        // Only code switches it, once the contents have come.
        var expanded = row.Entity.AddChild("Expanded").Floating().Add(new Toggle { OnMark = paper, Group = oneOpen });
        // The toggle goes in first and the badge second; code that reads the list by index depends
        // on that order.
        row.EctObjects.AddRange([expanded, isNew.Entity]);
        return row;
    }
}
