/*
 * Checks a scroll view's position, its drag and fling, its wheel and its bar. List builds a view
 * of 200 by 200 whose content hangs from the top edge, and Scrolled reads how far that content has
 * been pushed up. Position 1 is therefore the top with 0 scrolled, and position 0 is the bottom
 * with the content's height less 200.
 */
namespace Wyrmspin.Engine.Tests.UI;

public sealed class ScrollViewTests : UITest
{
    /// <summary>
    /// The range is 1000 - 200 = 800, so 0.25 gives 0.75 * 800 = 600, while -1 and 2 are clamped to
    /// the two ends.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 600)]
    [InlineData(-1, 0, 800)]
    [InlineData(2, 1, 0)]
    public void APositionMovesTheContentAtOnceAndIsClampedEvenAtScaleZero(float written, float read, float scrolled)
    {
        var view = List(Root, contentHeight: 1000);
        view.Entity.LocalScale = Vec3.Zero;
        // Set so that the check can tell that writing a position also stops the movement.
        view.Velocity = new Vec2(0, 500);

        view.VerticalPosition = written;

        Assert.Equal((read, scrolled, Vec2.Zero), (view.VerticalPosition, Scrolled(view), view.Velocity));
    }

    [Fact]
    public void AnAxisWithNothingToScrollIgnoresWritesAndComesBackToItsPivot()
    {
        var view = List(Root, contentHeight: 1000);
        view.VerticalPosition = 0;
        // 50 is less than the view's 200, so the content has to travel back from the bottom, which
        // the 60 steps give it time for.
        view.Content!.Box.SetSize(Axis.Vertical, 50);
        Step(60);

        (view.VerticalPosition, view.HorizontalPosition) = (0.5f, 0.5f);

        Assert.Equal((1f, 0f), (view.VerticalPosition, view.HorizontalPosition));
        Assert.Equal(0, Scrolled(view), 0.01);
    }

    [Fact]
    public void APositionCountsRowsThatWereAddedInTheSameFrame()
    {
        var view = List(Root, contentHeight: 0);
        view.Content!.Add<VerticalLayout>().Entity.Add(new FitToContent { Height = true });
        for (int i = 0; i < 5; i++)
            Area(view.Content, 0, 0, 200, 100);

        // No frame has passed since the rows came, so the write itself has to count them: 5 * 100
        // - 200 = 300.
        view.VerticalPosition = 0;

        Assert.Equal(300, Scrolled(view));
    }

    [Fact]
    public void AFlingGlidesOnAndAPullPastTheEndSpringsBack()
    {
        var view = List(Root, contentHeight: 5000);
        Press(10, 10);
        for (int y = 30; y <= 130; y += 20)
            Move(10, y);
        // The first move, to 30, goes into starting the drag, so the content has followed from 30
        // to 130.
        Assert.Equal(100, Scrolled(view), 0.01);
        Release(10, 130);
        Step(200);
        // The end lies at 4800, far enough away not to stop the glide.
        Assert.InRange(Scrolled(view), 300, 600);

        view.VerticalPosition = 1;
        Press(10, 190);
        Move(10, 170);
        Move(10, 20);
        // The pointer went 150 past the top, from 170 to 20, but the content gives way by less
        // than half of that.
        Assert.InRange(Scrolled(view), -67, -20);
        Release(10, 20);
        Step(60);
        Assert.Equal(0, Scrolled(view), 0.01);
    }

    [Fact]
    public void TheWheelGoesToTheNearestViewThatCanScrollAndABarFollowsAndLeads()
    {
        var outer = List(Root, contentHeight: 1000);
        // Content of 100 fits into this view of 200, so the wheel above it has to pass on to the
        // outer view.
        List(outer.Entity, contentHeight: 100);
        var track = Plate(Root, 300, 0, 20, 200);
        outer.VerticalBar = track.Add(new Scrollbar { Axis = Axis.Vertical, Handle = track.AddChild("Handle") });
        // From here on the copy is tested. Its bar was not part of what was copied, as the track
        // hangs under Root.
        outer = outer.Copy(Root);

        InputQueue.Wheel(new Vec2(10), -2);
        Step(60);
        Assert.Equal(180, Scrolled(outer), 0.01);
        Assert.Equal(outer.VerticalPosition, outer.VerticalBar!.Value);

        // The track spans x from 300 to 320, and a click near its lower end takes the view to the
        // bottom.
        Click(310, 1);
        Assert.Equal(0, outer.VerticalPosition);
    }

    private static float Scrolled(ScrollView view) => view.Content!.Box.AnchoredPosition.Y;

    private static ScrollView List(Entity parent, float contentHeight)
    {
        var view = Plate(parent, 0, 0, 200, 200);
        var content = view.AddChild("Content");
        // The box is anchored along the top edge with its pivot at the top left, so a width of 0
        // means as wide as the view.
        content.Box.Set(Vec2.UnitY, Vec2.One, Vec2.UnitY, Vec2.Zero, new Vec2(0, contentHeight));
        return view.Add(new ScrollView { Content = content });
    }
}
