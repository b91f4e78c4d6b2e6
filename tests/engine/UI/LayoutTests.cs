/*
 * Checks the sizes and places that rows, columns and grids give their children, and that a hidden
 * list does not keep destroyed rows alive. Tests build entities under Root, let Step or
 * Layout.RebuildAll lay them out, and compare boxes with sums worked out by hand. In these sums a
 * letter is 10 wide, a line of text 20 high, and y grows upwards.
 */
using System.Runtime.CompilerServices;

namespace Wyrmspin.Engine.Tests.UI;

public sealed class LayoutTests : UITest
{
    [Theory]
    [InlineData(300, 100, 130)]
    [InlineData(120, 50, 0)]
    public void ARowGivesSpareRoomToTheFlexibleAndTakesMissingRoomFromLabels(float width, float label, float spacer)
    {
        // Padding takes 10, two gaps 20 and the icon 40. A width of 300 leaves 230: 100 for the
        // ten letters and 130 for the spacer. A width of 120 leaves 50, all of it for the label,
        // which gives way while the icon keeps its 40.
        var row = Area(Root, 0, 0, width, 50);
        row.Add(new HorizontalLayout { Padding = new Insets(5), Spacing = 10, Widths = ChildSize.Preferred, Align = Align.Left });
        var text = Area(row, 0, 0, 1, 20).Add(new Label { Text = "ten letter" }).Entity;
        // An inactive child takes neither room nor spacing; counting it would upset the sums.
        Area(row, 0, 0, 99, 20).SetActive(false);
        var gap = Area(row, 0, 0, 1, 20).Add(new LayoutElement { FlexibleWidth = 1 }).Entity;
        var icon = Area(row, 0, 0, 40, 40);
        var badge = Area(row, 7, 7, 9, 9).Add(new LayoutElement { Ignored = true }).Entity;

        Step();

        Assert.Equal(new Rect(5, 15, label, 20), text.Box.WorldRect);
        Assert.Equal(spacer, gap.Box.Size.X);
        Assert.Equal(new Rect(width - 45, 5, 40, 40), icon.Box.WorldRect);
        Assert.Equal(new Rect(7, 7, 9, 9), badge.Box.WorldRect);
    }

    [Fact]
    public void AChangedTextResizesNestedSelfSizingColumnsInTheSameFrame()
    {
        var outer = Column(Root);
        var label = Column(outer).AddChild("Text").Add(new Label { Text = "short" });
        var footer = Area(outer, 0, 0, 100, 30).Add(new LayoutElement { PreferredHeight = 30 }).Entity;
        Step();
        // One line of 20 and the footer's 30.
        Assert.Equal(50, outer.Box.Size.Y);

        label.Text = "this text needs four lines";
        Step();
        // At 90 wide a line holds nine letters, so the text breaks into four lines: 80 and the
        // footer's 30. A single step must carry the change through the inner column to the outer
        // one.
        Assert.Equal(110, outer.Box.Size.Y);

        footer.Destroy();
        Step(2);
        Assert.Equal(80, outer.Box.Size.Y);

        static Entity Column(Entity parent) => Area(parent, 0, 0, 90, 1)
            .Add(new VerticalLayout { Widths = ChildSize.Fill, Heights = ChildSize.Preferred }).Entity
            .Add(new FitToContent { Height = true }).Entity;
    }

    [Fact]
    public void AGridFillsItsWidthAndFollowsTheOrderOfItsChildren()
    {
        // Three cells of 50 and two gaps of 10 fill the 170 exactly, so five cells make two rows,
        // 110 high.
        var grid = Area(Root, 0, 0, 170, 1).Add(new GridLayout { CellSize = new Vec2(50), Spacing = new Vec2(10) }).Entity;
        grid.Add(new FitToContent { Height = true });
        var cells = Enumerable.Range(0, 5).Select(_ => grid.AddChild("Cell")).ToList();
        Step();

        // The front is the end of the child order, so this cell becomes the fifth: second column,
        // lower row.
        cells[0].MoveToFront();
        Layout.RebuildAll();

        Assert.Equal(110, grid.Box.Size.Y);
        Assert.Equal(new Rect(60, 0, 50, 50), cells[0].Box.WorldRect);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHiddenListLetsGoOfTheRowsThatWereMadeAnewMeanwhile(bool isGrid)
    {
        var list = Area(Root, 0, 0, 100, 300);
        if (isGrid)
            list.Add(new GridLayout { CellSize = new Vec2(100, 30) });
        else
            list.Add(new VerticalLayout());
        var oldRow = FillAnew(list);
        // Lays the old rows out first, so that the layout has had them in hand before the list is
        // hidden.
        Step();

        list.SetActive(false);
        FillAnew(list);
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what was still held by objects awaiting their finalizers
        // during the first.
        GC.Collect();

        Assert.False(oldRow.IsAlive);
    }

    /// <summary>Destroys the rows of a list and adds three new ones, the last of which it gives.</summary>
    // Apart, so that no local of the test holds a row.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference FillAnew(Entity list)
    {
        foreach (var row in list.Children)
            row.Destroy();
        var rows = Enumerable.Range(0, 3).Select(_ => Area(list, 0, 0, 100, 30)).ToList();
        return new WeakReference(rows[^1]);
    }
}
