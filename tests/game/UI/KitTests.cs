using Wyrmspin.Content;
using Wyrmspin.Content.UI;
using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Game.Tests.UI;

public sealed class KitTests : GameTest
{
    private const int FramesToSettle = 30;

    private readonly Entity canvas;

    // Made once the shared game has started, which a field's initializer would come before in the first test of a run.
    public KitTests() => canvas = Entity.Spawn("Canvas").Add<Canvas>().Entity;

    [Fact]
    public void TheMessagePopupOpensAndEndsByItsButton()
    {
        var notice = NConstants.sm_Instance.Panels.NoticePanel.Copy(canvas);
        Step(FramesToSettle);
        Assert.True(notice.IsOpened);
        Assert.Equal("Notice", notice.Frame.Title!.Text);

        Click(notice.Entity.Find("OK")!);
        Step(FramesToSettle);

        Assert.False(notice.Exists());
    }

    [Fact]
    public void AClosingPanelCoversItsControlsAndCanBeUsedAgain()
    {
        var screen = new Entity("Screen").Fill();
        var template = Kit.Popup<RewardPanel>(Text.Rewards, parent: screen);
        Kit.Button(template.Entity, Text.Claim, Tone.Green, template.Claim);
        var panel = screen.Copy(canvas).GetBelow<RewardPanel>(includeInactive: true)!;

        for (int showing = 1; showing <= 2; showing++)
        {
            panel.Entity.SetActive(true);
            Step(FramesToSettle);
            Click(panel.Entity.Find("Claim")!);
            Click(panel.Entity.Find("Claim")!);
            Assert.True(panel.Entity.ActiveSelf);
            Step(FramesToSettle);

            Assert.Equal((showing, false), (panel.Claims, panel.Entity.ActiveSelf));
        }
    }

    [Fact]
    public void APanelToldToCloseAtEveryStepStillEnds()
    {
        var panel = Kit.Sheet<BasicUIPanel>(Text.Settings).Copy(canvas);

        for (int frame = 0; frame < FramesToSettle && panel.Exists(); frame++)
        {
            panel.PanelAnimator!.SetTrigger(BasicUIPanel.CloseTrigger);
            Step();
        }

        Assert.False(panel.Exists());
    }

    [Fact]
    public void ACopiedButtonSinksAndGraysByItself()
    {
        var template = Kit.Button(new Entity("Row"), Text.Buy, Tone.Green, icon: "gem");
        template.Usable = false;
        var button = template.Copy(canvas);
        Assert.Equal(("button_gray", Paint.Gray), LookOf(button));

        button.Usable = true;
        Assert.Equal(("button_green", Paint.Normal), LookOf(button));
        Assert.Equal(("button_gray", Paint.Gray), LookOf(template));

        var rest = button.Face.Position;
        InputQueue.Press(button.Entity.Box.WorldRect.Centre);
        Step();
        Assert.True(button.Face.Position.Y < rest.Y);
        InputQueue.Release(button.Entity.Box.WorldRect.Centre);
        Step();
        Assert.Equal(rest, button.Face.Position);

        static (string, Paint) LookOf(Button button) =>
            (button.Face.Get<Image>()!.Texture!.Name, button.Face.Find("Icon")!.Get<Image>()!.Paint);
    }

    [Fact]
    public void PlacesHoldThoughATemplateHasNoSizeUntilItIsCopied()
    {
        var template = new Entity("Screen").Fill();
        Kit.Label(template).High(30).AtTop(10);
        Kit.Paper(template).Sized(200, 100).At(Align.BottomRight, 8, 16);

        var screen = template.Copy(canvas);

        Rect[] expected = [new(0, 920, 540, 30), new(332, 16, 200, 100)];
        Assert.Equal(expected, screen.Children.Select(child => child.Box.WorldRect));
    }

    [Fact]
    public void AListIsEmptyWhileItHasOnlyHiddenRows()
    {
        var template = Kit.ScrollList(new Entity("Screen"), Text.NothingHere);
        Kit.Plate(template.Content).Hidden();
        var list = template.Copy(canvas);
        Step();
        Assert.True(list.EmptyState!.ActiveSelf);

        list.Content.Children[0].SetActive(true);
        Step();

        Assert.False(list.EmptyState.ActiveSelf);
    }

    protected override void CleanUp()
    {
        canvas.Destroy();
        Step(FramesToSettle);
    }

    private static void Click(Entity control)
    {
        InputQueue.Press(control.Box.WorldRect.Centre);
        Step();
        InputQueue.Release(control.Box.WorldRect.Centre);
        Step();
    }

    private sealed class RewardPanel : BasicUIPanel
    {
        public int Claims { get; private set; }

        public void Claim()
        {
            Claims++;
            ClosePanel();
        }
    }
}
