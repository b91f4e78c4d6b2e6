using Wyrmspin.UI;
using Wyrmspin.Util;

namespace Wyrmspin.Game.Tests.UI;

public sealed class PagerTests : UITest
{
    private const int FramesOfAnEase = 30;

    private readonly List<string> heard = [];

    [Theory]
    [InlineData(1, 1, -100, 2)]
    [InlineData(1, 1, 100, 0)]
    [InlineData(1, 1, -10, 1)]
    [InlineData(1, 0, 100, 0)]
    [InlineData(0, 1, -100, 1)]
    [InlineData(3, 0, -100, 3)]
    [InlineData(3, 9, 100, 6)]
    public void ADragEndsOnAWholePage(int pageSize, int start, float distance, int end)
    {
        var pager = Pager(pages: 10, start);
        pager.moveCntOfOnce = pageSize;
        Step(2);

        Drag(distance);
        Release(distance);

        AssertRestsOn(pager, end);
        Assert.Equal(
            end == start
                ? [$"{start} returned", $"{start} reached"]
                : [$"{start} left for {end}", $"{end} after {start}", $"{end} reached"],
            heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVetoThatChangesDuringADragLeavesThePagerOnItsPageAndUsable(bool allowedAtFirst)
    {
        var pager = Pager(pages: 3, start: 1);
        bool allowed = allowedAtFirst;
        pager.CanScroll = () => allowed;
        Step(2);

        Drag(-200);
        allowed = !allowed;
        Release(-220);
        AssertRestsOn(pager, 1);

        pager.MoveToTargetIndex(0);
        Step(FramesOfAnEase);
        AssertRestsOn(pager, 0);
    }

    [Fact]
    public void AnEaseWhoseStepsAddUpExactlyStillArrives()
    {
        var pager = Pager(pages: 3, start: 0);
        pager.time = 2 * Time.FixedDelta;
        Step(2);

        pager.MoveToTargetIndex(2);
        Step(5);

        Assert.Single(heard, "2 reached");
        AssertRestsOn(pager, 2);
    }

    [Fact]
    public void ASinglePageStaysWhereItIs()
    {
        var pager = Pager(pages: 1, start: 0);
        Step(2);

        pager.SetCenterByIndex(0);
        pager.MoveToTargetIndex(0);
        Step(FramesOfAnEase);

        AssertRestsOn(pager, 0);
    }

    [Fact]
    public void TheStartIndexCountsAHiddenTemplate()
    {
        var pager = Pager(pages: 4, start: 3);
        pager.Content!.Children[0].SetActive(false);

        Step(2);

        AssertRestsOn(pager, 3);
    }

    [Fact]
    public void ATargetAskedForBeforeTheStartWinsOverTheStartPage()
    {
        var pager = Pager(pages: 3, start: 1);

        pager.MoveToTargetIndex(2);
        Step(FramesOfAnEase);

        AssertRestsOn(pager, 2);
        Assert.Equal("2 reached", heard[^1]);
    }

    [Fact]
    public void AListInAPageKeepsUpwardDragsAndHandsSidewaysOnesToThePager()
    {
        var pager = Pager(pages: 3, start: 1);
        var page = pager.Content!.Children[1].Add<Image>().Entity;
        var rows = page.AddChild("Rows");
        rows.Box.Set(Vec2.UnitY, Vec2.One, Vec2.UnitY, Vec2.Zero, new Vec2(0, 5000));
        var list = page.Add(new OverScrollRect { Content = rows, BaseScrollRect = pager, Inertia = false });
        Step(2);

        Act(InputQueue.Press, 270, 300);
        Act(InputQueue.MovePointer, 260, 340);
        Act(InputQueue.Release, 100, 440);
        Assert.Equal(100, rows.Box.AnchoredPosition.Y, 0.01);
        Assert.Empty(heard);

        Drag(-100);
        Release(-100);
        AssertRestsOn(pager, 2);
        Assert.True(list.VerticalPosition < 1);
    }

    private static void Drag(float distance)
    {
        Act(InputQueue.Press, 270 - MathF.Sign(distance) * 30);
        Act(InputQueue.MovePointer, 270);
        Act(InputQueue.MovePointer, 270 + distance);
    }

    private static void Release(float distance)
    {
        Act(InputQueue.Release, 270 + distance);
        Step(FramesOfAnEase);
    }

    private static void AssertRestsOn(MagneticScrollRect pager, int page)
    {
        Assert.Equal(0, Vec2.Distance(Screen.Size / 2, pager.Content!.Children[page].Position.XY), 0.05);
        Assert.False(pager.Draging || pager.IsScroll);
    }

    private MagneticScrollRect Pager(int pages, int start)
    {
        var view = Root.AddChild("Pager").Add<Image>().Entity;
        view.Box.Fill();
        var content = view.AddChild("Pages").Add<HorizontalLayout>().Entity.Add(new FitToContent { Width = true }).Entity;
        content.Box.Set(Vec2.UnitY, Vec2.UnitY, Vec2.UnitY, Vec2.Zero, Screen.Size);
        for (int i = 0; i < pages; i++)
            content.AddChild($"{i}").Add(new Page(heard)).Entity.Box.ExtraSize = Screen.Size;
        return view.Add(new MagneticScrollRect { Content = content, startIndex = start });
    }

    private sealed class Page(List<string> heard) : Component
    {
        public void OnScrollLeave(Entity next) => heard.Add($"{Entity.Name} left for {next.Name}");

        public void OnScrollMoveStart(Entity? last) => heard.Add($"{Entity.Name} after {last?.Name}");

        public void OnScrollReturn() => heard.Add($"{Entity.Name} returned");

        public void OnScrollReached() => heard.Add($"{Entity.Name} reached");
    }
}
